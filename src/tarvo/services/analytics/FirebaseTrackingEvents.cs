using Tarvo.Kit.Core;

namespace Tarvo.Services.Analytics;

/// <summary>The sender of the analytics platform: typed events, once its dependency check has passed.</summary>
public sealed class FirebaseTrackingEvents
{
    /// <summary>Turns collection on and broadcasts the install's identifier; nothing when the check did not pass.</summary>
    public async Task Init()
    {
        if (!FirebaseInitializer.IsInitialized)
            return;
        var platform = ServiceProviders.Analytics;
        platform.SetCollectionEnabled(true);
        var id = await platform.GetInstanceId();
        ListenerManager.Instance.BroadCast(ListenType.GetAnalyticsInstanceId, id);
    }

    public void Log(string eventName, IReadOnlyList<KeyValuePair<string, object>>? parameters)
    {
        if (!FirebaseInitializer.IsInitialized)
            return;
        ServiceProviders.Analytics.LogEvent(eventName, parameters is { Count: > 0 } ? parameters : null);
    }
}
