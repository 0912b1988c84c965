using Tarvo.Kit.Data;

namespace VekGameKit.DailyReward;

/// <summary>The daily reward's weeks; weeks past the last configured one repeat it.</summary>
public sealed class DailyRewardConfig : VekConfigAsset
{
    public List<WeekItemRewardConfig> _Items = [];

    /// <summary>The shipped weeks, refused with a clear error when a week lacks a day.</summary>
    public static DailyRewardConfig Shipped()
    {
        var config = Load<DailyRewardConfig>(CONST.DAILY_REWARD_CONFIG_PATH);
        config.Validate();
        return config;
    }

    /// <summary>Days per week: the first week's count.</summary>
    public int TotalDays() => _Items[0].Items.Count;

    public List<DailyRewardItem> GetWeekItemReward(int week) =>
        (_Items.FirstOrDefault(entry => entry.week == week) ?? _Items[^1]).Items;

    public DailyRewardItem? FindDay(int week, int day) =>
        GetWeekItemReward(week).FirstOrDefault(item => item.Day == day);

    /// <summary>Refuses weeks that do not hold each of the days 1 to the days per week once each.</summary>
    public void Validate()
    {
        if (_Items.Count == 0 || _Items[0].Items.Count == 0)
            throw new InvalidDataException($"The daily reward {Name} has no week with days.");
        var days = TotalDays();
        foreach (var entry in _Items)
        {
            var found = entry.Items.Select(item => item.Day).ToList();
            var missing = Enumerable.Range(1, days).Except(found).ToList();
            if (missing.Count > 0)
                throw new InvalidDataException(
                    $"Week {entry.week} of the daily reward {Name} lacks day {string.Join(", ", missing)} of {days}."
                );
            if (found.Count != days)
                throw new InvalidDataException(
                    $"Week {entry.week} of the daily reward {Name} has {found.Count} days; each week must hold {days}."
                );
        }
    }
}

/// <summary>One week of the calendar: its 0-based number and one entry per day.</summary>
[Serializable]
public sealed class WeekItemRewardConfig
{
    public int week;
    public List<DailyRewardItem> Items = [];
}

/// <summary>One day: its place in the week and its items.</summary>
[Serializable]
public sealed class DailyRewardItem
{
    public int Day;

    /// <summary>Kept with the configuration; nothing reads it.</summary>
    public bool IsGiftBox;

    public List<Item> Rewards = [];
}
