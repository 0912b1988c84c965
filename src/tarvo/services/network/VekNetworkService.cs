using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Providers.Connectivity;
using VekGameKit.UI;

namespace Tarvo.Services.Network;

/// <summary>
/// Watches the device's connectivity, broadcasts every change and, while offline, shows the popup that says so.
/// The system reports changes on its own threads; they are handled on the main thread.
/// </summary>
public sealed class VekNetworkService : SingletonComponent<VekNetworkService>
{
    IConnectivity? notifier;
    SynchronizationContext? main;

    protected override async Task OnInited()
    {
        main = SynchronizationContext.Current;
        notifier = ServiceProviders.Connectivity;
        notifier.Start();
        notifier.Changed += OnChangedAnyThread;
        CheckCurrentNetworkStatus();
        await Wait.NextFrame();
    }

    protected override void Destroyed()
    {
        if (notifier is not null)
            notifier.Changed -= OnChangedAnyThread;
    }

    void OnChangedAnyThread(bool connected)
    {
        void Handle()
        {
            if (!IsDestroyed)
                OnInternetConnectivityChange(connected);
        }
        if (main is null || Environment.CurrentManagedThreadId == Runtime.MainThreadId)
            Handle();
        else
            main.Post(_ => Handle(), null);
    }

    public void OnInternetConnectivityChange(bool connected) => HandleNetworkConnectivity(connected);

    public void HandleNetworkConnectivity(bool active)
    {
        ListenerManager.Instance.BroadCast(ListenType.OnNetworkActive, active);
        if (active)
            HideNoInternet();
        else
            ShowNoInternet();
    }

    public void CheckCurrentNetworkStatus() => HandleNetworkConnectivity(IsConnected());

    /// <summary>The system reports a link, and a way through it (a local or a wireless network).</summary>
    public bool IsConnected()
    {
        var connectivity = notifier ?? ServiceProviders.Connectivity;
        return connectivity.IsConnected && connectivity.Reach != Reach.None;
    }

    /// <summary>
    /// Shows the notice at every change to offline. A notice still leaving after the last return is shown again:
    /// the manager leaves a popup that is on screen alone, and the ending hide would take it away.
    /// </summary>
    static void ShowNoInternet()
    {
        var ui = BaseUIManager.Current;
        var leaving = ui?.GetExistPopup<PopupNoInternet>() is { IsHiding: true };
        ui?.ShowPopup<PopupNoInternet>(null, leaving).Forget();
    }

    static void HideNoInternet() => BaseUIManager.Current?.GetExistPopup<PopupNoInternet>()?.Hide();
}
