namespace Tarvo.Services.Analytics;

/// <summary>Where a resource came from, for a resource logging that sends nothing.</summary>
public sealed class ResourceData(string eventSource, string eventSourceType)
{
    public string EventSource { get; } = eventSource;
    public string EventSourceType { get; } = eventSourceType;
}

/// <summary>The sources of resources.</summary>
public static class EventSource
{
    public const string lose = "lose";
    public const string daily_quest = "daily_quest";
    public const string shop = "shop";
    public const string buy_booster = "buy_booster";
    public const string daily_reward = "daily_reward";
}

/// <summary>The kinds of resource source.</summary>
public static class EventSourceType
{
    public const string purchase = "purchase";
    public const string reward = "reward";
    public const string rewarded_ad = "rewarded_ad";
}
