using Tarvo.Kit.Data;

namespace VekGameKit.DailyReward;

/// <summary>The player's calendar: the absolute number of the next day to claim and the date of the last claim.</summary>
public sealed class UserDailyReward : VekDataAsset<UserDailyReward>
{
    public int Day = 1;

    /// <summary>The calendar date (midnight) of the last claim as date text; empty before the first.</summary>
    public string DayTimeRef = "";

    protected override IReadOnlyList<string> RequiredFields => [nameof(Day), nameof(DayTimeRef)];

    protected override string? Fault() => Day < 1 ? $"The day {Day} is no day of the calendar." : null;

    public override void Reset()
    {
        Day = 1;
        DayTimeRef = "";
        base.Reset();
    }
}
