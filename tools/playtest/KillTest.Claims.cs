using System.Diagnostics;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using VekGameKit.DailyReward;
using VekGameKit.DailyReward.Example;
using VekGameKit.UI;

namespace Tarvo.Playtest;

/// <summary>
/// The claim rounds: the calendar is opened again, the program starts, its calendar comes up at the level start,
/// the claim is clicked, and the program is killed at the start of one of the writes that follow, or soon after
/// the click. A claim must pay exactly once: the next start shows the day claimed with its coins, or neither.
/// </summary>
public sealed partial class KillTest
{
    /// <summary>From a level start to a calendar at rest: the loading screen's fade, the check's second, its growth.</summary>
    const int CalendarUpMs = 3_000;
    const int SecondClickMs = 600;
    const int ClaimWritesMs = 3_000;
    const int ClaimEvery = 3;

    int claimRounds;
    int claimsReached;
    int claimsPaid;
    int claimCoins;
    int claimDay;
    (int X, int Y)? claimButton;

    static bool IsClaimRound(int round) => round % ClaimEvery == 2;

    /// <summary>
    /// Makes a claim possible at the next start, through the kit's own records: today's claim open again, as a new
    /// calendar day would, and the player past the first level, from which the calendar opens by itself.
    /// </summary>
    void OpenCalendar()
    {
        using var host = new HeadlessHost(data);
        host.Start();
        var calendar = DataAsset.Load<UserDailyReward>(CONST.DAILY_REWARD_USER_DATA_PATH);
        var player = DataAsset.Load<UserData>(CONST.USER_DATA_PATH);
        calendar.Init();
        player.Init();
        var load = Task.WhenAll(calendar.Load(), player.Load());
        host.StepUntil(() => load.IsCompleted, 600);
        calendar.DayTimeRef = "";
        calendar.Save();
        if (player.CurrentLevel < 2)
        {
            player.CurrentLevel = level = 2;
            player.Save();
        }
        host.Stop();
    }

    /// <summary>A claim round; the program is killed on return.</summary>
    void Claim(LaunchedProgram launched)
    {
        claimRounds++;
        var process = launched.Process;
        if (!launched.WaitForLevel(WindowWaitMs) || ProgramWindow.Find(process) is not { } window)
            return;
        var (x, y) = ClaimButton(window);
        Thread.Sleep(CalendarUpMs);
        // A third of the rounds kill soon after the click, the rest at the start of the first, second or third write.
        var atWrite = chance.Next(0, 4);
        using var writes = new Writes(data, atWrite, () => Kill(process));
        var clock = Stopwatch.StartNew();
        window.Click(x, y);
        if (atWrite == 0)
            Thread.Sleep(chance.Next(0, 300));
        else
        {
            Thread.Sleep(SecondClickMs);
            if (!process.HasExited)
                window.Click(x, y);
            process.WaitForExit(Math.Max(0, ClaimWritesMs - (int)clock.ElapsedMilliseconds));
        }
        writes.Stop();
        if (writes.Begun > 0)
            claimsReached++;
    }

    /// <summary>Where the calendar's claim button falls in the program's window, worked out on the windowless host.</summary>
    (int X, int Y) ClaimButton(ProgramWindow window)
    {
        if (claimButton is { } known)
            return known;
        var folder = Directory.CreateTempSubdirectory("tarvo-kill-claim-").FullName;
        try
        {
            using var game = new PlayedGame(folder, window.Width, window.Height);
            var show = BaseUIManager.Instance!.ShowPopup<PopupDailyReward>(null, false);
            game.Host.StepUntil(() => show.IsCompleted, 600);
            game.Host.Step(60);
            var button = ((PopupDailyReward)show.Result!).claim.Node;
            var (min, size) = button.GetComponent<UiRect>()!.Rect;
            var at = Camera.CanvasToScreen(button.ToWorld(min + size / 2));
            claimButton = ((int)at.X, (int)at.Y);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return claimButton.Value;
    }

    /// <summary>
    /// Starts the player's record and the calendar on a copy of the folder, as the next start would, and checks
    /// that the calendar moved on by at most a day and, in a claim round, that the coins moved by that day's pay.
    /// </summary>
    string? Claims(string folder, bool claimRound)
    {
        using var host = new HeadlessHost(folder);
        host.Start();
        var managers = new Node("Managers");
        var player = managers.AddComponent<UserDataManager>();
        var calendar = managers.AddComponent<BaseDailyRewardManager>();
        var init = Start(player, calendar);
        host.StepUntil(() => init.IsCompleted, 600);
        if (!init.IsCompletedSuccessfully)
            return "the calendar did not start: " + init.Exception?.GetBaseException().Message;
        var (coins, day) = (player.GetAmountItem(ItemType.Coin), calendar.userDailyReward.Day);
        var pay = PayOf(calendar.Config, claimDay);
        host.Stop();
        var claimed = day - claimDay;
        string? fault = null;
        if (claimDay > 0 && claimed is < 0 or > 1)
            fault = $"the calendar went from day {claimDay} to day {day}";
        else if (claimRound && claimDay > 0 && coins - claimCoins != claimed * pay)
            fault = $"the claim of day {claimDay} left the calendar at day {day} and paid {coins - claimCoins} coins";
        if (claimRound && claimed == 1)
            claimsPaid++;
        (claimCoins, claimDay) = (coins, day);
        return fault;
    }

    static async Task Start(UserDataManager player, BaseDailyRewardManager calendar)
    {
        await player.Init();
        await calendar.Init();
    }

    /// <summary>The coins the claim of an absolute day pays, by its week and its place in the week.</summary>
    static int PayOf(DailyRewardConfig config, int day)
    {
        if (day < 1)
            return 0;
        var days = config.TotalDays();
        var items = config.FindDay((day - 1) / days, (day - 1) % days + 1)?.Rewards ?? [];
        return items.Where(item => item.Type == ItemType.Coin).Sum(item => item.Amount);
    }
}
