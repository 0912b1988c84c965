using Tarvo.Engine;
using Tarvo.Kit.Core;
using Tarvo.Kit.Data;
using VekGameKit.UI;
using VekTarvo.GiftBox;

namespace VekTarvo.LevelRace;

/// <summary>
/// Owns the level race for the run: each won level moves the player a step, the rivals move by chance as time
/// passes, and the first three to finish win; a won race pays its place's prize once, in a gift box.
/// </summary>
public sealed class LevelRaceManager : SingletonComponent<LevelRaceManager>
{
    /// <summary>Longest rival name that the race rows have room for.</summary>
    const int NameLength = 6;

    /// <summary>The pause after the racers join, before a new race is saved.</summary>
    const int JoinMilliseconds = 1000;

    const int PopupDelayMilliseconds = 500;
    const int GiftBoxDelayMilliseconds = 1000;

    public LevelRaceConfig config { get; set; } = null!;
    public LevelRaceData data { get; set; } = null!;
    public NicknameDatabaseSO nicknameDatabaseSO { get; set; } = null!;

    public bool IsInitialized { get; private set; }

    /// <summary>A new race has been reset, before the racers join.</summary>
    public Action? OnStarted;

    /// <summary>Racers joined, a win was scored, rivals moved, the race unlocked, or its time ran out.</summary>
    public Action? OnDataUpdated;

    public event Action? OnJoinedEvent;
    public event Action? OnAddProgress;
    public event Action? OnWin;
    public event Action? OnLose;
    public event Action? OnInitSuccess;

    /// <summary>A gift box is on its way or open for the current win, so that a second popup does not bring another.</summary>
    bool giftBoxPending;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Checked when the race starts up, so that bad rules fail its start with their reason.
        config ??= DataAsset.Load<LevelRaceConfig>(CONST.LEVEL_RACE_CONFIG_PATH);
        data ??= DataAsset.Load<LevelRaceData>(CONST.LEVEL_RACE_DATA_PATH);
        nicknameDatabaseSO ??= DataAsset.Load<NicknameDatabaseSO>(NicknameDatabaseSO.Path);
    }

    protected override async Task OnInited()
    {
        config.Validate();
        data.Init();
        await data.Load();
        MarkPaidPrize();
        var bus = ListenerManager.Instance;
        bus.Register(ListenType.StartGame, OnStartLevel);
        if (!IsUnlocked())
        {
            bus.Register(ListenType.AddScoreLevelRace, CheckToUnlock);
            Initialized();
            return;
        }
        // A win whose prize was paid just before the game closed has been seen; it only waits for the next race.
        if (data.State == LevelRaceState.None || (data.State == LevelRaceState.Win && data.IsPrizeClaimed))
            StartEvent();
        if (data.State == LevelRaceState.Racing && IsTimeOut())
            LoseEvent();
        if (data.State is LevelRaceState.Win or LevelRaceState.Lose)
            await OpenPopup();
        if (data.State == LevelRaceState.Racing)
            bus.Register(ListenType.AddScoreLevelRace, UpdateProgress);
        Initialized();
        await Wait.NextFrame();
    }

    /// <summary>The kind under which the player's record notes the race whose prize it was paid.</summary>
    public const string PaidKind = "race";

    /// <summary>
    /// A prize is written to the player's record first; a kill before the race's own write leaves the prize paid
    /// and the race still waiting to pay it, and it is marked paid here rather than paid again.
    /// </summary>
    void MarkPaidPrize()
    {
        if (
            data.State != LevelRaceState.Win
            || data.IsPrizeClaimed
            || !UserDataManager.HasInstance
            || UserDataManager.Instance!.LastPaid(PaidKind)?.Key != data.StartDate
        )
            return;
        data.IsPrizeClaimed = true;
        data.Save();
        Log.Info("The race's prize was paid before the game closed; it counts as claimed.");
    }

    void Initialized()
    {
        IsInitialized = true;
        OnInitSuccess?.Invoke();
    }

    protected override void Destroyed()
    {
        var bus = ListenerManager.Instance;
        bus.Unregister(ListenType.StartGame, OnStartLevel);
        bus.Unregister(ListenType.AddScoreLevelRace, CheckToUnlock);
        bus.Unregister(ListenType.AddScoreLevelRace, UpdateProgress);
    }

    public bool IsUnlocked() => UserDataManager.Instance!.CurrentLevel >= config.levelUnlock;

    public bool IsActive() => data.State != LevelRaceState.None;

    public bool IsLost() => data.State == LevelRaceState.Lose;

    public int GetPlayerRank() => data.GetUserRank(LevelRaceUserData.PlayerId);

    public Item[] GetRewards(int rank) => config.GetRewards(rank);

    /// <summary>The chance test of a rival's session: above 1 a percentage, else a fraction.</summary>
    public static bool IsGachaWin(float percentage) => PlaySession.IsGachaWin(percentage);

    /// <summary>Starts a new race; returns at its first wait, with the racers joined and the race running.</summary>
    public void StartEvent() => BeginRace().Forget();

    async Task BeginRace()
    {
        data.ResetDataWithoutTutorial();
        giftBoxPending = false;
        data.StartDate = Time.Now.VekDateTimeToString();
        OnStarted?.Invoke();
        await JoinEvent();
        data.Save();
    }

    public async Task JoinEvent()
    {
        if (data.State == LevelRaceState.Racing)
            return;
        data.Join(() => nicknameDatabaseSO.GetRandom(NameLength));
        OnDataUpdated?.Invoke();
        ListenerManager.Instance.Register(ListenType.AddScoreLevelRace, UpdateProgress);
        OnJoinedEvent?.Invoke();
        await Wait.Milliseconds(JoinMilliseconds);
    }

    /// <summary>Scores a won level: the player's step first, so that the player takes the better place on a tie.</summary>
    public void UpdateProgress(object? _)
    {
        if (data.State == LevelRaceState.Racing)
        {
            if (data.AddPlayerStep(config.StepCount))
                WinEvent();
            OnAddProgress?.Invoke();
            data.Save();
        }
        RunCheckBotsCompletion(true);
        OnDataUpdated?.Invoke();
    }

    public void RunCheckBotsCompletion(bool ignoreSave)
    {
        if (data.State != LevelRaceState.Racing)
            return;
        var changed = data.StepRivals(Time.Now, config);
        if (data.WinnerIds is { Count: >= LevelRaceData.Places })
            LoseEvent();
        if (!changed)
            return;
        if (!ignoreSave)
            OnDataUpdated?.Invoke();
        data.Save();
    }

    public void WinEvent()
    {
        data.State = LevelRaceState.Win;
        ListenerManager.Instance.Unregister(ListenType.AddScoreLevelRace, UpdateProgress);
        OnWin?.Invoke();
    }

    public void LoseEvent()
    {
        data.State = LevelRaceState.Lose;
        ListenerManager.Instance.Unregister(ListenType.AddScoreLevelRace, UpdateProgress);
        OnLose?.Invoke();
    }

    public void CheckToUnlock(object? _)
    {
        if (!IsUnlocked())
            return;
        StartEvent();
        OnDataUpdated?.Invoke();
        ListenerManager.Instance.Unregister(ListenType.AddScoreLevelRace, CheckToUnlock);
    }

    DateTime Deadline => data.StartDate.VekStringToDateTime() + config.DurationTS;

    public bool IsTimeOut() => Deadline - Time.Now <= TimeSpan.Zero;

    /// <summary>The time left as text; asking after the deadline ends the race.</summary>
    public string GetRemainingEventTime()
    {
        if (data.State != LevelRaceState.Racing)
            return "00:00";
        var remaining = Deadline - Time.Now;
        if (remaining <= TimeSpan.Zero)
        {
            LoseEvent();
            OnDataUpdated?.Invoke();
            return "00:00";
        }
        return FormatRemaining(remaining);
    }

    public static string FormatRemaining(TimeSpan remaining) =>
        remaining > TimeSpan.FromDays(1) ? $"{(int)remaining.TotalDays:00}d {remaining.Hours:00}h"
        : remaining > TimeSpan.FromHours(1) ? $"{remaining.Hours:00}h {remaining.Minutes:00}m"
        : $"{remaining.Minutes:00}m {remaining.Seconds:00}s";

    /// <summary>The six racers: finishers by place, then by steps, then player before rivals.</summary>
    public List<LevelRaceUserData> GetRaceUserData()
    {
        var racers = new List<LevelRaceUserData>();
        racers.AddCheckNull(data.PlayerData);
        racers.AddRange(data.BotsData ?? []);
        var bySteps = racers.OrderByDescending(racer => racer.StepCount).ToList();
        try
        {
            return bySteps.OrderBy(racer => Place(racer.UserId)).ToList();
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error, "Could not order the race by place");
            return bySteps;
        }
    }

    int Place(int id) => data.GetUserRank(id) is var rank and >= 0 ? rank : int.MaxValue;

    public void OnStartLevel(object? _)
    {
        if (!IsUnlocked())
            return;
        if (data.HasShowPopupOnce)
        {
            if (data.State is LevelRaceState.Win or LevelRaceState.Lose)
                ShowPopupLater().Forget();
        }
        else if (data.State != LevelRaceState.None)
        {
            data.HasShowPopupOnce = true;
            ShowPopupLater().Forget();
            data.Save();
        }
    }

    async Task ShowPopupLater()
    {
        await Wait.Milliseconds(PopupDelayMilliseconds);
        await OpenPopup();
    }

    /// <summary>Moves the rivals, then shows the race popup.</summary>
    public async Task OpenPopup()
    {
        RunCheckBotsCompletion(false);
        var popupData = new PopupLevelRaceData
        {
            OnShowPopup = OnShowPopupLevelRaceCallBack,
            OnHideCallBack = OnHidePopupLevelRaceCallback,
        };
        await BaseUIManager.Instance!.ShowPopup<PopupLevelRace>(popupData, false);
    }

    public void OnShowPopupLevelRaceCallBack()
    {
        if (data.State != LevelRaceState.Win || data.IsPrizeClaimed || giftBoxPending)
            return;
        giftBoxPending = true;
        ShowGiftBox().Forget();
    }

    async Task ShowGiftBox()
    {
        var rank = GetPlayerRank();
        var box = new PopupOpenGiftBoxData
        {
            items = GetRewards(rank),
            color = (GiftBoxColor)rank,
            onHidePopup = OnHideOpenGiftBoxPopup,
        };
        await Wait.Milliseconds(GiftBoxDelayMilliseconds);
        await BaseUIManager.Instance!.ShowPopup<PopupOpenGiftBox>(box, false);
    }

    /// <summary>Pays the prize, then closes the race popup, whose close starts the next race.</summary>
    public void OnHideOpenGiftBoxPopup()
    {
        ClaimRewards();
        giftBoxPending = false;
        var popup = BaseUIManager.Instance?.GetExistPopup<PopupLevelRace>();
        if (popup.Alive() && !popup.IsHide)
            popup.Hide();
        else if (data.State != LevelRaceState.Racing)
            StartEvent();
    }

    /// <summary>
    /// Pays the player's prize once per won race: the player's record is written first, noting the race by its
    /// start, then the race's paid mark, which the next start puts right when a kill came between the two.
    /// </summary>
    public void ClaimRewards()
    {
        var player = UserDataManager.Instance!;
        if (data.State == LevelRaceState.Win && !data.IsPrizeClaimed)
        {
            foreach (var item in GetRewards(GetPlayerRank()))
                player.Claim(item, false);
            player.NotePaid(PaidKind, data.StartDate);
            data.IsPrizeClaimed = true;
        }
        player.Save();
        data.Save();
    }

    /// <summary>Closing the popup after a result starts the next race, unless a won prize is still to be paid.</summary>
    public void OnHidePopupLevelRaceCallback()
    {
        if (data.State == LevelRaceState.Racing)
            return;
        // Closed before its gift box appeared: the box still comes, and its close pays and starts the next race.
        if (data.State == LevelRaceState.Win && !data.IsPrizeClaimed)
            return;
        StartEvent();
    }
}
