using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;
using Tarvo.Desktop;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;
using Tarvo.Engine.Ui;
using Tarvo.Headless;
using Tarvo.Kit.Data;
using Tarvo.Providers.Ads;
using Tarvo.Services;
using Tarvo.Services.Ads;
using Tarvo.Services.Boot;
using VekGameKit.UI;
using VekTarvo.Game;

namespace Tarvo.Playtest;

/// <summary>
/// Every ad format in the real window: the game runs in this process on the desktop host, in an SDL window of the
/// display, and each format is shown through the game's own classes, read back from the X server into a PNG and
/// closed with a real click where the ad draws its close control. The banner must cover no button a player could
/// press on the screens the game shows beneath it.
/// </summary>
public sealed partial class WindowAds(string folder)
{
    const int ExitFailed = 1;
    const int ExitNoDisplay = 2;

    /// <summary>The whole run ends by itself after this, whatever hangs.</summary>
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(120);

    /// <summary>A level with cars to spare, so that the clicks between the ads neither win nor lose it.</summary>
    const int PlayLevel = 30;

    /// <summary>The ad rules served on loopback: ads from the first level and at every win.</summary>
    const string ServedRules = "{\"ad_config\":{\"ad_start_at_level\":1,\"win_count_show_ad\":0}}";

    readonly List<FormatReport> reports = [];
    readonly List<string> errors = [];
    readonly List<string> notes = [];
    readonly Stopwatch clock = new();
    DesktopGame game = null!;
    XWindow window = null!;
    PauseProbe probe = null!;
    Car? clickedCar;
    int startedLevel;
    string? broke;
    bool finished;

    static PlaceholderAds Network => (PlaceholderAds)ServiceProviders.Ads;
    static AdsManager Ads => AdsManager.Instance!;
    static AdsConfig Config => Ads.adsConfig;

    public int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine(
                "window-ads needs a display: DISPLAY is not set (start Xvfb and export its DISPLAY)."
            );
            return ExitNoDisplay;
        }
        if (XWindow.Missing() is { } tool)
        {
            Console.Error.WriteLine($"window-ads needs {tool} on the path.");
            return ExitFailed;
        }
        Directory.CreateDirectory(folder);
        var data = Directory.CreateTempSubdirectory("tarvo-window-ads-").FullName;
        using var server = new LoopbackServer(_ => new Answer(Body: ServedRules));
        if (!DesktopGame.StartVideo())
        {
            Console.Error.WriteLine($"window-ads cannot reach the display: {DesktopGame.LastError}");
            return ExitNoDisplay;
        }
        Log.Written += OnLog;
        try
        {
            if (DesktopHost.FindAssets() is not { } assets)
                return Fail("the assets folder was not found");
            using var opened = DesktopGame.Open(data, assets);
            if (opened is null)
                return Fail($"no window could be opened ({DesktopGame.LastError})");
            game = opened;
            using var limit = new Timer(_ => game.Host.Quit(), null, TimeLimit, Timeout.InfiniteTimeSpan);
            clock.Start();
            if (!game.Run(() => Started(server)))
                broke ??= "the game stopped on an error";
        }
        finally
        {
            Log.Written -= OnLog;
            DesktopGame.StopVideo();
            Directory.Delete(data, recursive: true);
        }
        return Report();
    }

    int Fail(string why)
    {
        Console.Error.WriteLine($"window-ads: {why}.");
        return ExitFailed;
    }

    /// <summary>Runs once the engine has started, before the game boots: the served rules, and the play itself.</summary>
    void Started(LoopbackServer server)
    {
        ServiceProviders.Settings = Settings.Current.Services with
        {
            RemoteValues = server.Address("/values.json").ToString(),
        };
        PlayerInput.OnClickCar += car => clickedCar = car;
        Play(server).Forget();
    }

    async Task Play(LoopbackServer server)
    {
        try
        {
            await Steps(server);
        }
        catch (Exception error)
        {
            broke = error.Message;
        }
        finally
        {
            game.Host.Quit();
        }
    }

    async Task Steps(LoopbackServer server)
    {
        if (!await Until(() => startedLevel > 0 && BoardReady, 30))
            throw new InvalidOperationException("the game did not start a level");
        var levelAt = clock.Elapsed.TotalSeconds;
        var loading = Scenes.Find<ScreenLoading>();
        if (loading is null || !await Until(() => loading.canvasGroup is { Alpha: <= 0, BlocksRaycasts: false }, 15))
            throw new InvalidOperationException("no loading screen came before the level, or it never went");
        notes.Add(
            $"start: level {startedLevel} built at {levelAt:0.0} s behind the loading screen, "
                + $"which was gone at {clock.Elapsed.TotalSeconds:0.0} s"
        );
        await ClearStartPopups();
        window =
            await Wait.Worker(() => XWindow.Find(GameWindow.Title))
            ?? throw new InvalidOperationException("the X server has no window of this process");
        probe = PauseProbe.Make();
        if (!await Until(FormatsLoaded, 15))
            throw new InvalidOperationException("the ads manager did not make and load every format");
        RemoteRules(server);

        // The rest plays on a fuller board, so that the clicks between the ads neither win nor lose.
        startedLevel = 0;
        UserDataManager.Instance!.CurrentLevel = PlayLevel;
        GameManager.Instance.ReplayGame().Forget();
        if (!await Until(() => startedLevel == PlayLevel && BoardReady, 15))
            throw new InvalidOperationException($"level {PlayLevel} did not start");
        await ClearStartPopups();
        await Until(() => Network.IsViewShown(Config.AppLovin_BannerAdUnit_Android), 5);
        await Wait.RealSeconds(SettleSeconds);

        await Banner();
        await Interstitial();
        await RewardedClosedEarly();
        await Rewarded();
        await AppOpen();
        await MediumRectangle();
        await BannerOnEveryScreen();
        finished = true;
    }

    /// <summary>
    /// Closes, with their own hide, the popups that a level's start brings up (the daily reward and the like),
    /// until none has come for a while.
    /// </summary>
    static async Task ClearStartPopups()
    {
        const float QuietSeconds = 1.6f;
        const float MostSeconds = 8;
        var quiet = Stopwatch.StartNew();
        var all = Stopwatch.StartNew();
        while (quiet.Elapsed.TotalSeconds < QuietSeconds && all.Elapsed.TotalSeconds < MostSeconds)
        {
            foreach (var popup in Scenes.FindAll<BasePopup>().Where(p => !p.IsHide))
            {
                popup.Hide();
                quiet.Restart();
            }
            await Wait.NextFrame();
        }
    }

    static bool BoardReady => GameplayManager.HasInstance && GameplayManager.Instance!.Board.IsBuilt;

    static bool FormatsLoaded() =>
        AdsManager.HasInstance
        && Ads.NextLevelAd?.IsLoaded() == true
        && Ads.RewardedAd?.IsReady == true
        && Ads.OpenAd?.IsAdAvailable == true
        && Ads.BannerAd is not null
        && Network.IsReady(Config.AppLovin_BannerAdUnit_Android);

    /// <summary>The rules served on loopback are the ones the game plays by: an ad at a win of the first level.</summary>
    void RemoteRules(LoopbackServer server)
    {
        var rules = Config.InterstitialAdConfig;
        var report = new FormatReport("remote rules", "served");
        report.Seen = server.Requests > 0;
        report.Check(
            rules is { ad_start_at_level: 1, win_count_show_ad: 0 },
            "the served \"ad_config\" replaced the shipped rules (ads from level 10, every third win)",
            $"the rules stayed at start {rules.ad_start_at_level}, every {rules.win_count_show_ad + 1}th win"
        );
        UserDataManager.Instance!.CurrentLevel = 1;
        report.Check(
            Ads.CanShowInterstitialAd(InterstitialAdFlow.Win),
            "a win of level 1 now gets an interstitial",
            "a win of level 1 still gets no interstitial"
        );
        reports.Add(report);
    }

    void OnLog(LogLevel level, string text)
    {
        if (level >= LogLevel.Error)
            lock (errors)
                errors.Add(text);
        if (StartedLine().Match(text) is { Success: true } started)
            startedLevel = int.Parse(started.Groups[1].Value);
    }

    /// <summary>Waits on the game's frames until the condition holds or the real seconds are over.</summary>
    static async Task<bool> Until(Func<bool> condition, float seconds)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > seconds)
                return false;
            await Wait.NextFrame();
        }
        return true;
    }

    /// <summary>A point of the window in its own points, from a pixel of the game's picture.</summary>
    (int X, int Y) Points(float x, float y)
    {
        var scale = game.Window.PixelsPerPoint();
        return ((int)MathF.Round(x / scale.X), (int)MathF.Round(y / scale.Y));
    }

    async Task<bool> ClickAt(SKRect pixels)
    {
        var (x, y) = Points(pixels.MidX, pixels.MidY);
        return await Wait.Worker(() => window.Click(x, y));
    }

    /// <summary>Grabs the window's picture into the folder; null when the X server gave nothing.</summary>
    async Task<SKBitmap?> Grab(string name)
    {
        // Two frames, so the picture of the latest change has reached the window.
        await Wait.Frames(2);
        var path = Path.Combine(folder, name + ".png");
        return await Wait.Worker(() => window.Grab(path));
    }

    int Report()
    {
        foreach (var note in notes)
            Console.WriteLine(note);
        foreach (var report in reports)
            Console.WriteLine(report.Line());
        if (broke is null && !finished)
            broke = $"the run did not finish within {TimeLimit.TotalSeconds:0} s";
        var failed = reports.Where(r => !r.Passed).Select(r => r.Name).ToList();
        if (broke is not null)
            Console.WriteLine($"stopped: {broke}");
        lock (errors)
            foreach (var error in errors)
                Console.WriteLine($"logged error: {error}");
        var ok = broke is null && failed.Count == 0 && errors.Count == 0 && reports.Count > 0;
        Console.WriteLine(
            ok
                ? $"every ad format seen and closed in the real window in {clock.Elapsed.TotalSeconds:0} s; pictures in {folder}"
                : $"window-ads failed{(failed.Count > 0 ? ": " + string.Join(", ", failed) : "")}"
        );
        return ok ? 0 : ExitFailed;
    }

    [GeneratedRegex(@"^Level (\d+) started")]
    private static partial Regex StartedLine();
}
