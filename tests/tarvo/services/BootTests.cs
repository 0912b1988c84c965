using Tarvo.Engine;
using Tarvo.Events.Timed;
using Tarvo.Headless;
using Tarvo.Kit.Core;
using Tarvo.Services;
using Tarvo.Services.Boot;
using Tarvo.Services.Network;
using VekTarvo.LevelRace;
using VekTarvo.Offer;

namespace Tarvo.Tests.Services;

[Collection("engine")]
public sealed class BootTests
{
    const int HalfASecond = 30;

    static readonly string[] Texts =
    [
        "Loading 10%...",
        "Loading 30%...",
        "Loading 40%...",
        "Loading 50%...",
        "Loading 60%...",
        "Loading 70%...",
        "Loading 80%...",
        "Loading 90%...",
        "Loading 100%...",
    ];

    /// <summary>Starts the game as the program does and returns the boot once its scene is up.</summary>
    static Boot StartGame(ServicesRun run, Action<int>? levelStarted = null)
    {
        if (levelStarted is not null)
            ListenerManager.Instance.Register(ListenType.StartGame, data => levelStarted(Time.FrameCount));
        BootScene.Start();
        Assert.True(run.Host.StepUntil(() => Scenes.Find<Boot>() is not null, 10));
        return Scenes.Find<Boot>()!;
    }

    [Fact]
    public void TheGameStartsThroughTheLoadingScreenIntoTheLevel()
    {
        // Failed tasks that earlier tests dropped are reported when the collector finds them; let that happen now,
        // before this run listens for errors of its own.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var run = new ServicesRun();
        int? startedOn = null;
        var boot = StartGame(run, frame => startedOn ??= frame);
        var screen = boot.screenLoading;
        var faded = false;
        screen.OnLoadingComplete += () => faded = true;
        var errors = new List<string>();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        };
        Assert.True(run.RunUntil(() => startedOn is not null, 10), "the first level never started");
        Assert.Equal(Texts, boot.Shown);
        Assert.True(OfferController.Instance!.IsInitedSingleton && EventController.Instance!.IsInitedSingleton);
        Assert.True(
            run.RunUntil(() => LevelRaceManager.Instance!.IsInitedSingleton, 2),
            "the race starts after the level"
        );
        Assert.Equal(Boot.GameSceneName, Scenes.Active.Name);
        Assert.True(run.RunUntil(() => screen.canvasGroup.Alpha == 0, 5));
        Assert.True(faded);
        Assert.False(screen.canvasGroup.BlocksRaycasts);
        Assert.False(Engine.Input.Pointer.MultiTouch);
        Assert.True(Display.KeepAwake);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Empty(errors);
    }

    [Fact]
    public void OutOfSightTheLoadingScreenKeepsOnlyTheCopiesOfItsPicturesThatItWasDrawnFrom()
    {
        using var run = new ServicesRun();
        var screen = StartGame(run).screenLoading;
        var pictures = screen
            .Node.GetComponentsInChildren<Engine.Ui.Image>(includeInactive: true)
            .Select(image => image.Sprite)
            .OfType<Engine.Graphics.Sprite>()
            .ToList();
        Assert.Contains(pictures, picture => picture.HoldsImage);
        // Drawn a few times, as the window shows it: each picture gets its copy for the window's scale.
        for (var i = 0; i < 3; i++)
        {
            run.Host.Png();
            run.Host.Step();
        }
        Assert.True(run.RunUntil(() => screen.canvasGroup.Alpha == 0, 10));
        Assert.All(pictures, picture => Assert.False(picture.HoldsImage, picture.Name));
    }

    [Fact]
    public void ADeadSlowOrLyingServerNeitherDelaysNorBreaksTheStart()
    {
        int quiet;
        using (var run = new ServicesRun())
        {
            int? frame = null;
            StartGame(run, f => frame ??= f);
            Assert.True(run.RunUntil(() => frame is not null, 10));
            quiet = frame!.Value;
        }
        using var slow = new LoopbackServer(_ => new Answer(Body: "{}", Pause: TimeSpan.FromSeconds(20)));
        using var liar = new LoopbackServer(_ => new Answer(Body: "{\"datetime\":\"later\"}"));
        var settings = new ServicesSettings
        {
            RemoteValues = slow.Address("/values.json").ToString(),
            TimeHost = liar.Address("").ToString().TrimEnd('/'),
        };
        using var busy = new ServicesRun(settings);
        int? started = null;
        StartGame(busy, f => started ??= f);
        Assert.True(busy.RunUntil(() => started is not null, 10), "the level never started");
        // Reads of the player's files finish when the disk allows, so the start may move by a few frames; a wait on
        // either server would cost its whole time limit, five seconds.
        Assert.InRange(started!.Value, 0, quiet + HalfASecond);
        Assert.False(InternetTime.IsFetched);
    }

    [Fact]
    public void AStartThatFailsSaysWhatFailedAndWhereTheLogIs()
    {
        using var run = new ServicesRun();
        var boot = StartGame(run);
        Scenes.Find<VekNetworkService>()!.Destroy();
        var screen = boot.screenLoading;
        // Each step's work on a worker lands at the frame after it, and a busy machine runs fewer frames a second.
        Assert.True(run.RunUntil(() => screen.HasFailed, 10));
        Assert.Contains("Analytics and the network failed", screen.loadingText.Text);
        Assert.Contains("tarvo.log", screen.loadingText.Text);
        Assert.Equal(1, screen.canvasGroup.Alpha);
        Assert.NotEqual(Boot.GameSceneName, Scenes.Active.Name);
    }

    [Theory]
    [InlineData(true, 60000u, 1001u, 60)]
    [InlineData(true, 120u, 1u, 120)]
    [InlineData(true, 0u, 1u, 30)]
    [InlineData(true, 144u, 0u, 30)]
    [InlineData(false, 144u, 1u, 30)]
    public void TheFrameRateFollowsTheDisplayOnlyWhenAsked(bool automatic, uint numerator, uint denominator, int rate)
    {
        using var run = new ServicesRun();
        Display.RefreshRate = (numerator, denominator);
        new ScreenSettings
        {
            setFrameRateAutomatically = automatic,
            defaultFrameRate = ScreenSettings.AllowedFrameRates.Rate30,
        }.Init();
        Assert.Equal(rate, Time.TargetFrameRate);
    }
}
