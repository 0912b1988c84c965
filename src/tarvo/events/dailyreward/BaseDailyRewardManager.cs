using System.Globalization;
using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using Tarvo.Services.Network;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;
using VekTarvo.Event;

namespace VekGameKit.DailyReward;

/// <summary>
/// Owns the daily calendar: one claim per calendar day of the internet time, the next day's items by week, and
/// the popup that opens by itself at a level start once a run.
/// </summary>
public class BaseDailyRewardManager : SingletonComponent<BaseDailyRewardManager>, IDailyRewardManager
{
    /// <summary>The popup opens by itself only from this level on, after the first level has taught the game.</summary>
    const int FirstLevelWithPopup = 2;

    public DailyRewardConfig dailyRewardConfig { get; set; } = null!;
    public UserDailyReward userDailyReward { get; set; } = null!;

    protected bool isShownThisSession;

    public DailyRewardConfig Config => dailyRewardConfig;

    /// <summary>The calendar's clock: the internet time, or the device's while none has been fetched.</summary>
    protected static DateTime Now => InternetTime.GetCurrentTime();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Checked when the calendar starts up, so that a week without a day fails its start with the reason.
        dailyRewardConfig ??= DataAsset.Load<DailyRewardConfig>(CONST.DAILY_REWARD_CONFIG_PATH);
        userDailyReward ??= DataAsset.Load<UserDailyReward>(CONST.DAILY_REWARD_USER_DATA_PATH);
    }

    /// <summary>The kind under which the player's record notes the last day it was paid.</summary>
    public const string PaidKind = "daily";

    protected override async Task OnInited()
    {
        dailyRewardConfig.Validate();
        userDailyReward.Init();
        await userDailyReward.Load();
        MarkPaidDay();
        isShownThisSession = false;
    }

    /// <summary>
    /// A claim writes the player's record first; a kill before the calendar's own write leaves the day paid and
    /// still open, and it is marked claimed here rather than paid again.
    /// </summary>
    void MarkPaidDay()
    {
        if (!UserDataManager.HasInstance || !UserDataManager.Instance!.IsInitedSingleton)
            return;
        if (
            UserDataManager.Instance.LastPaid(PaidKind) is not { } paid
            || !int.TryParse(paid.Key, NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            || day < userDailyReward.Day
        )
            return;
        userDailyReward.Day = day + 1;
        userDailyReward.DayTimeRef = paid.At;
        userDailyReward.Save();
        Log.Info($"Day {day} of the calendar was paid before the game closed; it counts as claimed.");
    }

    DateTime LastClaim => userDailyReward.DayTimeRef.VekStringToDateTime();

    int D => Config.TotalDays();

    /// <summary>
    /// A claim is possible: the first, from the calendar day after the last claim on, or when the last claim stands
    /// on a day still to come (a clock that was wrong then must not lock the calendar until that day).
    /// </summary>
    public virtual bool IsOverOneDay() => LastClaim.Date != Now.Date;

    /// <summary>"Get now", or the hours and minutes until the next calendar day.</summary>
    public virtual string GetRemainingTime()
    {
        if (IsOverOneDay())
            return "Get now";
        var span = (LastClaim.AddDays(1) - Now).Duration();
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}h{1:D2}m", (int)span.TotalHours, span.Minutes);
    }

    /// <summary>Grants the day's items; coin-event minutes extend the coin event and bring its popup after this one.</summary>
    /// <remarks>
    /// Written so that a kill at any point pays the day once: the coin event's record first, keyed by the day so
    /// that a claim made again adds no minutes twice; then the player's record, noting the day paid; then the
    /// calendar, which the next start brings up to that note when the kill came before it.
    /// </remarks>
    public virtual void Reward()
    {
        var player = UserDataManager.Instance!;
        var day = userDailyReward.Day;
        LogEvents(day);
        var claim = PaidKind + " " + day.ToString(CultureInfo.InvariantCulture);
        foreach (var item in GetToDayReward()?.Rewards ?? [])
        {
            if (item.Type == ItemType.CoinBlitz)
            {
                var coinBlitz = EventController.Instance?.GetEvent<EventCoinBlitz>(GameEventType.CoinBlitz);
                if (coinBlitz is null)
                    continue;
                coinBlitz.ExtendEvent(item.Amount, claim);
                PopupDailyReward.OnClosePopup += ShowCoinBlitz;
            }
            else
                player.Claim(item, false);
        }
        // Kept as a wall-clock date, so that reading it back in any zone gives the same calendar day.
        var date = DateTime.SpecifyKind(Now.Date, DateTimeKind.Unspecified).VekDateTimeToString();
        player.NotePaid(PaidKind, day.ToString(CultureInfo.InvariantCulture), date);
        player.Save();
        userDailyReward.Day = day + 1;
        userDailyReward.DayTimeRef = date;
        userDailyReward.Save();
    }

    static void ShowCoinBlitz() => BaseUIManager.Instance?.ShowPopup<PopupCoinBlitz>(null, false).Forget();

    /// <summary>Shows the popup at a level start when a claim is possible, once a run.</summary>
    public async Task CheckShowDailyReward()
    {
        if (IsOverOneDay() && UserDataManager.Instance!.CurrentLevel >= FirstLevelWithPopup && !isShownThisSession)
        {
            await BaseUIManager.Instance!.ShowPopupAndWaitForHideAsync<PopupDailyReward>(null);
            isShownThisSession = true;
        }
        await Wait.NextFrame();
    }

    /// <summary>The day claimed last, or the next day while a claim is possible.</summary>
    public int GetUserActualDay() => IsOverOneDay() ? userDailyReward.Day : userDailyReward.Day - 1;

    /// <summary>The 0-based week of the next claim while one is possible, else of the last claim.</summary>
    public int GetCurrentWeek()
    {
        var day = userDailyReward.Day;
        var (week, rest) = (day / D, day % D);
        return rest == 0 || (rest == 1 && !IsOverOneDay()) ? week - 1 : week;
    }

    public virtual int GetCurrentDayInWeek()
    {
        var day = GetUserActualDay() % D;
        return day == 0 ? D : day;
    }

    public virtual int GetFirstDayOfCurrentWeek() => GetCurrentWeek() * D + 1;

    public virtual DailyRewardItem? GetToDayReward() => Config.FindDay(GetCurrentWeek(), GetCurrentDayInWeek());

    public IEnumerable<DailyRewardViewData> GetCurrentWeekViewData()
    {
        var first = GetFirstDayOfCurrentWeek();
        var items = Config.GetWeekItemReward(GetCurrentWeek());
        var actual = GetUserActualDay();
        var canClaim = IsOverOneDay();
        for (var i = 0; i < D; i++)
        {
            var day = first + i;
            var state =
                day < actual ? DailyRewardViewState.Claimed
                : day > actual ? DailyRewardViewState.Default
                : canClaim ? DailyRewardViewState.CanClaim
                : DailyRewardViewState.Claimed;
            yield return new DailyRewardViewData(day, items[i], state);
        }
    }

    /// <summary>Moves the last claim a day back, unsaved, so that the next claim is possible at once.</summary>
    public void Cheat_AddDay()
    {
        if (string.IsNullOrEmpty(userDailyReward.DayTimeRef))
            return;
        userDailyReward.DayTimeRef = LastClaim.AddDays(-1).VekDateTimeToString();
    }

    protected virtual void LogEvents(int day) { }
}
