using VekGameKit.DailyReward;

/// <summary>How a day of the shown week stands.</summary>
public enum DailyRewardViewState
{
    /// <summary>A day to come.</summary>
    Default = 0,
    CanClaim = 1,
    Claimed = 2,
}

/// <summary>One day of the shown week: its absolute number, its items and its state.</summary>
public readonly record struct DailyRewardViewData(
    int currentDay,
    DailyRewardItem DailyRewardItem,
    DailyRewardViewState state
)
{
    public override string ToString() => "Day: " + currentDay + ", state: " + state;
}
