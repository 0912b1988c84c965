using System.Collections.Concurrent;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Shop;
using VekGameKit.Store;
using VekGameKit.UI;
using VekTarvo.Offer;

namespace Tarvo.Tests.Shop;

/// <summary>
/// One run of the game's shop on a data folder that outlives it: the player's record, the grant, the shop and the
/// offers started in the boot order, with the log's errors kept. Disposing ends the run and keeps the folder.
/// </summary>
public sealed class ShopRun : IDisposable
{
    public HeadlessHost Host { get; }
    public UserDataManager Player { get; private set; } = null!;
    public ShopManager Shop { get; private set; } = null!;
    public IAPHandle Grant { get; private set; } = null!;
    public OfferController Offers { get; private set; } = null!;

    /// <summary>The interface, in runs started with it.</summary>
    public BaseUIManager Ui { get; private set; } = null!;
    public ConcurrentQueue<string> Errors { get; } = new();

    ShopRun(string folder)
    {
        Host = new HeadlessHost(folder);
        Host.Start();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
                Errors.Enqueue(line);
        };
    }

    /// <summary>
    /// A run at a level, every manager initialised, started some time after the host's first morning (each host
    /// starts its clock afresh); an earlier record in the folder wins over the level.
    /// </summary>
    public static ShopRun Start(
        string folder,
        int level = 1,
        TimeSpan after = default,
        Action<ShopRun>? beforeOffers = null,
        bool ui = false
    )
    {
        var run = new ShopRun(folder);
        run.Wait(after);
        run.Boot(level, beforeOffers);
        if (ui)
            run.BootUi();
        return run;
    }

    void Boot(int level, Action<ShopRun>? beforeOffers)
    {
        var managers = new Node("Managers");
        managers.AddComponent<GameUpdater>();
        Player = managers.AddComponent<UserDataManager>();
        Grant = managers.AddComponent<IAPHandle>();
        Shop = managers.AddComponent<ShopManager>();
        Offers = managers.AddComponent<OfferController>();
        Await(Player.Init());
        if (Player.Session == 1)
        {
            Player.CurrentLevel = level;
            Player.Save();
        }
        Await(Shop.Init());
        beforeOffers?.Invoke(this);
        Await(Offers.Init());
    }

    void BootUi()
    {
        UIRoot.Register();
        ShopTemplates.Register();
        Ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        Await(Ui.Init());
    }

    /// <summary>Runs a task to its end, stepping frames while it waits.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Clicks the centre of a node's rectangle, as a player would.</summary>
    public void Click(Node node)
    {
        var (min, size) = node.GetComponent<UiRect>()!.Rect;
        Host.Click(Camera.CanvasToScreen(node.ToWorld(min + size / 2)));
    }

    /// <summary>Runs frames for some seconds of game time.</summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds / HeadlessHost.FrameTime));

    /// <summary>Saves the frame as a picture when TARVO_SHOTS names a folder.</summary>
    public void Shot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("TARVO_SHOTS");
        if (!string.IsNullOrEmpty(folder))
            Host.SavePng(Path.Combine(folder, name + ".png"));
    }

    public void Await(Task task)
    {
        Assert.True(Host.StepUntil(() => task.IsCompleted, 600), "the task did not finish");
        if (task.IsFaulted)
            throw task.Exception!;
    }

    /// <summary>A level start as the gameplay announces it.</summary>
    public void StartLevel(int level)
    {
        Player.CurrentLevel = level;
        Player.Save();
        ListenerManager.Instance.BroadCast(ListenType.StartGame, level);
    }

    public T Offer<T>()
        where T : BaseOffer => Offers.GetAllOffers().OfType<T>().Single();

    public void Take(string productId) =>
        Grant.OnPurchaseProductComplete(new IAPRequest(productId, IAPSource.shop_screen));

    /// <summary>Moves the device's clock without running frames.</summary>
    public void Wait(TimeSpan span) => Host.ManualClock.Advance(span);

    /// <summary>Lets queued writes reach the disk.</summary>
    public void Settle() => Host.Step(2);

    public void Dispose()
    {
        Settle();
        Host.Stop();
    }
}
