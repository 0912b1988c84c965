using System.Collections.Concurrent;
using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Input;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Cheats;

/// <summary>
/// A run with the player's record and the console's start-scene nodes, on a 1080 × 1920 screen so that screen
/// pixels and interface units agree. It keeps the log and offers the console's controls as a player uses them.
/// </summary>
public sealed class ConsoleRun : IDisposable
{
    readonly bool ownsHost;

    public HeadlessHost Host { get; }
    public UserDataManager Player => UserDataManager.Instance!;
    public ConcurrentQueue<(LogLevel Level, string Text)> Lines { get; } = new();

    public ConsoleRun(bool release = false, string? folder = null)
        : this(new HeadlessHost(folder, width: 1080, height: 1920), release, owns: true) { }

    ConsoleRun(HeadlessHost host, bool release, bool owns)
    {
        Host = host;
        ownsHost = owns;
        if (owns)
        {
            Host.Start();
            var player = new Node("UserDataManager").AddComponent<UserDataManager>();
            var init = player.Init();
            Assert.True(Host.StepUntil(() => init.IsCompleted, 120), "the record did not load");
        }
        Log.Written += (level, line) => Lines.Enqueue((level, line));
        Scenes.Register("Start", () => CheatScene.Nodes(new BuildConfig { isRelease = release }));
        var load = Scenes.LoadAdditive("Start");
        Assert.True(Host.StepUntil(() => load.IsCompleted, 10));
        Host.Step(2);
    }

    /// <summary>The console beside a game that already runs on a host; the host stays the caller's.</summary>
    public static ConsoleRun Beside(HeadlessHost host) => new(host, release: false, owns: false);

    public CheatTool Tool => CheatTool.Instance!;
    public Node Button => Tool.BtnCheat!;
    public CheatToolButton Handle => Button.GetComponentInChildren<CheatToolButton>(includeInactive: true)!;
    public PopupCheatTool Popup => Button.GetComponentInChildren<PopupCheatTool>(includeInactive: true)!;
    public CheatActiveButton Spot => Scenes.FindAll<CheatActiveButton>(includeInactive: true).Single();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Click(UiRect rect) => Host.ClickCanvas(Centre(rect));

    public void Click(Node node) => Click(node.GetComponent<UiRect>()!);

    public static Vector2 Centre(UiRect rect)
    {
        var (min, size) = rect.Rect;
        return rect.Node.ToWorld(min + size / 2);
    }

    /// <summary>Taps the cheat button, opening the console.</summary>
    public PopupCheatTool Open()
    {
        Click(Handle.Node);
        Step();
        Assert.True(Popup.Node.ActiveSelf, "the console did not open");
        return Popup;
    }

    /// <summary>The operation items the list shows, in order.</summary>
    public List<string> Shown => [.. Popup.pMethodContain.Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    /// <summary>Clicks the item of an operation in the list.</summary>
    public void Choose(string name)
    {
        var item = Popup.pMethodContain.Children.Single(c => c.Name == name && c.ActiveSelf);
        LayoutRebuilder.ForceRebuild(Popup.pMethodContain.Parent!.GetComponent<UiRect>()!);
        var scroll = item.Parent!.Parent!.GetComponent<ScrollView>()!;
        scroll.CenterOn(item.GetComponent<UiRect>()!);
        Click(item);
    }

    /// <summary>The shown inputs, in order.</summary>
    public List<CheatInputParaItem> Inputs =>
        [.. Popup.pInputContain.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<CheatInputParaItem>()!)];

    /// <summary>Clicks a text field, empties it with Backspace and types into it.</summary>
    public void Type(TextField field, string text)
    {
        Click(field.Node);
        Keyboard.QueueKey("End");
        foreach (var _ in field.Text)
            Keyboard.QueueKey("Backspace");
        if (text.Length > 0)
            Keyboard.QueueText(text);
        Keyboard.QueueKey("Return");
        Step();
    }

    public void Run()
    {
        Click(Popup.buttonRun!.Node);
        Step();
    }

    /// <summary>
    /// Runs an operation as a player does: opens the console if needed, picks the operation, types a value into
    /// each text input that a typed value is given for (null keeps what is there), and clicks Run.
    /// </summary>
    public void Cheat(string name, params string?[] typed)
    {
        if (!Popup.Node.ActiveSelf)
            Open();
        Choose(name);
        var inputs = Inputs;
        for (var i = 0; i < typed.Length; i++)
            if (typed[i] is { } text)
                Type(inputs[i].ifPara, text);
        Run();
    }

    public void Shot(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(folder);
        Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Dispose()
    {
        if (ownsHost)
            Host.Dispose();
    }
}
