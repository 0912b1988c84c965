using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Events;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Tests.Kit.Data;
using VekGameKit.UI;

namespace Tarvo.Tests.Events;

/// <summary>
/// One run of the game at a set time on a data folder that outlives it, with the player's record loaded at a
/// level; managers are made and initialised on demand. Disposing ends the run and keeps the folder.
/// </summary>
public sealed class EventsRun : IDisposable
{
    readonly PlayerRun run;

    EventsRun(PlayerRun run) => this.run = run;

    public HeadlessHost Host => run.Host;
    public UserDataManager Player => run.Player;
    public IReadOnlyCollection<string> Errors => run.Errors;
    public static DateTimeOffset Monday => new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A run starting at a moment, with the player at a level (or as saved when none is given).</summary>
    public static EventsRun Start(string folder, DateTimeOffset? at = null, int? level = null)
    {
        var player = PlayerRun.Before(folder);
        player.Host.ManualClock.Set(at ?? Monday);
        player.Loaded();
        if (level is { } wanted)
        {
            player.Player.CurrentLevel = wanted;
            player.Player.Save();
        }
        return new EventsRun(player);
    }

    /// <summary>The interface root with the events' templates, as the game lays it out.</summary>
    public BaseUIManager Ui
    {
        get
        {
            if (ui.Alive())
                return ui;
            UIRoot.Register();
            EventTemplates.Register();
            ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
            Await(ui.Init());
            return ui;
        }
    }

    BaseUIManager? ui;

    /// <summary>The popup of a class when it is up and not hiding.</summary>
    public T? Shown<T>()
        where T : BasePopup => Ui.GetExistPopup<T>() is { IsHide: false } popup ? popup : null;

    /// <summary>Runs frames until the popup of a class is up, and a little more so that it has come in.</summary>
    public T WaitShown<T>(int maxFrames = 600)
        where T : BasePopup
    {
        Assert.True(Host.StepUntil(() => Shown<T>() is not null, maxFrames), $"{typeof(T).Name} did not show");
        Host.Step(30);
        return Shown<T>()!;
    }

    /// <summary>Clicks the centre of a node's rectangle, as a player would.</summary>
    public void Click(Node node)
    {
        var rect = node.GetComponent<UiRect>()!;
        var (min, size) = rect.Rect;
        Host.Click(Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    /// <summary>Clicks the button whose object has the name.</summary>
    public void Click(Component root, string button) =>
        Click(root.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == button).Node);

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    /// <summary>Saves a picture of the frame when pictures are asked for.</summary>
    public void Shot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    /// <summary>Makes a manager on its own object and waits for its start-up.</summary>
    public T Manager<T>(Action<T>? arrange = null)
        where T : SingletonComponent<T>, new()
    {
        var manager = new Node(typeof(T).Name).AddComponent<T>();
        arrange?.Invoke(manager);
        Await(manager.Init());
        return manager;
    }

    /// <summary>Runs frames until the task ends, and rethrows its failure.</summary>
    public void Await(Task task, int maxFrames = 600)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, maxFrames), "the task did not end in time");
        if (task.IsFaulted)
            throw task.Exception!.InnerException!;
    }

    public void Advance(TimeSpan by) => Host.ManualClock.Advance(by);

    /// <summary>Lets queued writes reach the disk.</summary>
    public void Settle() => run.Settle();

    public void Dispose() => run.Dispose();
}
