using Tarvo.Kit.Data;

namespace VekGameKit.DailyReward;

/// <summary>The player's calendar: the absolute number of the next day to claim and the date of the last claim.</summary>
public sealed class UserDailyReward : VekDataAsset<UserDailyReward>
{
    public int Day = 1;

    /// <summary>The calendar date (midnight) of the last claim as date text; empty before the first.</summary>
    public string DayTimeRef = "";

    public override void Reset()
    {
        Day = 1;
        DayTimeRef = "";
        base.Reset();
    }
}
