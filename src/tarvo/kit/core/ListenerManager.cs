namespace Tarvo.Kit.Core;

/// <summary>The channels of the event bus.</summary>
public enum ListenType
{
    PurchaseNonConsumable = 0,
    PurchaseRemoveAds = 1,
    OnNetworkActive = 3,
    GetAnalyticsInstanceId = 4,
    UpdateBannerViewHeight = 5,
    UpdateItemData = 6,
    BuyInfiniteHeart = 7,
    StartGame = 8,
    AddScoreLevelRace = 9,
    LevelRaceLose = 10,
    OnSetActiveBannerAd = 11,
}

/// <summary>
/// The listeners of one channel. A broadcast walks the live list by position: a listener added meanwhile is called
/// in the same broadcast, and removing one makes the listener after it be skipped this time.
/// </summary>
public sealed class ListenerGroup
{
    readonly List<Action<object?>> actions = [];

    public int Count => actions.Count;

    public void Attach(Action<object?> listener)
    {
        foreach (var action in actions)
            if (action.Equals(listener))
                return;
        actions.Add(listener);
    }

    public void Detach(Action<object?> listener)
    {
        for (var i = 0; i < actions.Count; i++)
            if (actions[i].Equals(listener))
            {
                actions.RemoveAt(i);
                return;
            }
    }

    public void Broadcast(object? payload)
    {
        for (var index = 0; index < actions.Count; index++)
            actions[index](payload);
    }
}

/// <summary>The process-wide event bus: one boxed payload per channel, delivered in order of registration.</summary>
public sealed class ListenerManager
{
    static ListenerManager? instance;

    readonly Dictionary<ListenType, ListenerGroup> listeners = [];

    static ListenerManager() => Tarvo.Engine.Runtime.OnReset(() => instance = null);

    public static ListenerManager Instance => instance ??= new ListenerManager();

    public void Register(ListenType type, Action<object?> listener)
    {
        if (!listeners.TryGetValue(type, out var group))
            listeners[type] = group = new ListenerGroup();
        group.Attach(listener);
    }

    public void Unregister(ListenType type, Action<object?> listener)
    {
        if (listeners.TryGetValue(type, out var group))
            group.Detach(listener);
    }

    /// <summary>Removes a listener from every channel.</summary>
    public void UnresgisterAll(Action<object?> listener)
    {
        foreach (var key in listeners.Keys.ToArray())
            Unregister(key, listener);
    }

    public void BroadCast(ListenType type, object? payload = null)
    {
        if (listeners.TryGetValue(type, out var group))
            group.Broadcast(payload);
    }

    internal bool HasGroup(ListenType type) => listeners.ContainsKey(type);
}
