/*
 * Checks that the no-internet popup follows the connection. Start builds the UI and the network
 * service by hand for the small cases, while the last test boots the whole game. The run's
 * SwitchedConnectivity raises the changes, VekNetworkService broadcasts them as OnNetworkActive,
 * and Showing tells whether the popup is up.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tasks;
using Tarvo.Kit.Core;
using Tarvo.Services.Boot;
using Tarvo.Services.Network;
using VekGameKit.UI;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class NetworkTests
{
    /// <summary>
    /// The templates are registered before the UI is instantiated from its path, and the UI exists
    /// before the service starts, so a popup raised at once has a place to appear.
    /// </summary>
    static (VekNetworkService Network, BaseUIManager Ui) Start(ServicesRun run)
    {
        UIRoot.Register();
        PopupNoInternet.Register();
        var ui = Templates.Instantiate(UIRoot.Path)!.GetComponent<BaseUIManager>()!;
        var network = new Node("Network").AddComponent<VekNetworkService>();
        var init = network.Init();
        Assert.True(run.RunUntil(() => init.IsCompleted));
        return (network, ui);
    }

    /// <summary>
    /// False both for a popup that was never created and for one that is hidden.
    /// </summary>
    static bool Showing(BaseUIManager ui) => ui.GetExistPopup<PopupNoInternet>() is { IsHide: false };

    [Fact]
    public void GoingOfflineShowsThePopupAndComingBackHidesIt()
    {
        using var run = new ServicesRun();
        var heard = new List<object?>();
        // Registered before Start, since the first value in the expected list is the state
        // announced at start-up.
        ListenerManager.Instance.Register(ListenType.OnNetworkActive, heard.Add);
        var (_, ui) = Start(run);
        Assert.Null(ui.GetExistPopup<PopupNoInternet>());

        // The system tells of changes on a thread of its own.
        var other = new Thread(() => run.Connectivity.Set(false));
        other.Start();
        // After the join the change has been raised, and the frames stepped next bring the popup
        // up.
        other.Join();
        Assert.True(run.RunUntil(() => Showing(ui), 2));
        run.Connectivity.Set(true);
        Assert.True(run.RunUntil(() => !Showing(ui), 2));
        Assert.Equal([true, false, true], heard);
    }

    [Fact]
    public void StartingOfflineShowsThePopupAtOnce()
    {
        using var run = new ServicesRun();
        run.Connectivity.Set(false);
        var (network, ui) = Start(run);
        Assert.False(network.IsConnected());
        Assert.True(run.RunUntil(() => Showing(ui), 2));
    }

    [Fact]
    public void ADropJustAfterTheConnectionCameBackShowsTheNoticeAgain()
    {
        using var run = new ServicesRun();
        var started = false;
        ListenerManager.Instance.Register(ListenType.StartGame, _ => started = true);
        BootScene.Start();
        Assert.True(run.RunUntil(() => started, 15), "the level never started");
        var ui = BaseUIManager.Instance!;

        run.Connectivity.Set(false);
        Assert.True(run.RunUntil(() => Showing(ui), 2));
        run.Host.Step(60);
        var popup = ui.GetExistPopup<PopupNoInternet>()!;
        run.Connectivity.Set(true);
        // Three frames are meant to land inside the hide animation; the assertion below makes sure
        // that they did.
        run.Host.Step(3);
        Assert.True(popup.hideSequenceController!.IsPlaying, "the notice goes with an animation");
        run.Connectivity.Set(false);
        run.Host.Step(120);

        Assert.True(Showing(ui), "offline with no notice");
        // An interrupted hide must not leave the popup half faded or deaf to input, which Showing
        // alone would not notice.
        Assert.Equal(1f, popup.CanvasGroup.Alpha);
        Assert.True(popup.CanvasGroup.Interactable && popup.CanvasGroup.BlocksRaycasts);
    }
}
