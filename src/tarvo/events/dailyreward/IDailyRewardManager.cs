namespace VekGameKit.DailyReward;

/// <summary>The calendar's questions and its claim.</summary>
public interface IDailyRewardManager
{
    bool IsOverOneDay();
    void Reward();
    int GetFirstDayOfCurrentWeek();
    int GetCurrentDayInWeek();
}
