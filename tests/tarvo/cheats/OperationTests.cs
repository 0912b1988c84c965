/*
 * Runs the cheat operations that need no level or event manager and checks what each one changes.
 * The table in Cases pairs a name with typed inputs and a check, and one theory plays each case in
 * a fresh ConsoleRun. Separate tests cover what a single run cannot show: overlays reused across
 * calls, hiding before anything exists, coins that survive a restart, refused amounts and the
 * screenshot name.
 */
using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Storage;
using Tarvo.Kit.Data;

namespace Tarvo.Tests.Cheats;

[Collection("engine")]
public sealed class OperationTests
{
    /// <summary>An operation, what is typed into its inputs, and what must hold after it ran from the console.</summary>
    public sealed record Case(string Name, string?[] Typed, Action<ConsoleRun> Check)
    {
        /// <summary>
        /// Gives the test runner a short, readable case name in place of the record's full text
        /// with its delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The typed values come last so that they can be left out, in which case the inputs keep their
    /// presets. ExampleMethodA types three of its four inputs, and the last one stays at abc.
    /// </summary>
    static Case Op(string name, Action<ConsoleRun> check, params string?[] typed) => new(name, typed, check);

    /// <summary>
    /// SetCoin appears twice, once with its preset and once with 25 typed. SetScreenResolutionPC is
    /// given 640 by 480 and must leave the surface at 1080 by 1920.
    /// </summary>
    public static TheoryData<Case> Cases =>
        [
            Op(
                "SetCoin",
                run =>
                {
                    Assert.Equal(900000, run.Player.GetAmountItem(ItemType.Coin));
                    Assert.False(run.Popup.Node.ActiveSelf);
                }
            ),
            Op("SetCoin", run => Assert.Equal(25, run.Player.GetAmountItem(ItemType.Coin)), "25"),
            Op("HideCheatButton", run => Assert.False(run.Button.ActiveSelf)),
            Op(
                "ShowIngameDebug",
                run =>
                {
                    Assert.True(run.Tool.BtnLogger!.ActiveSelf);
                    Assert.Equal("IngameDebugConsole", run.Tool.BtnLogger.Name);
                }
            ),
            Op(
                "ShowCurrentFrameRate",
                run =>
                {
                    Assert.True(run.Popup.Node.ActiveSelf);
                    // A returned text takes the place of the input panel and the popup stays open.
                    Assert.True(run.Popup.pShowMessage.ActiveSelf);
                    Assert.False(run.Popup.pInputMethod.ActiveSelf);
                    Assert.Equal(" Time.VSyncCount = 0 \n Time.TargetFrameRate = 60", run.Popup.lblMessage.Text);
                }
            ),
            // The game runs with invariant globalisation: the culture names no language.
            Op("ShowSystemLanguage", run => Assert.Equal("Unknown --- 60", run.Popup.lblMessage.Text)),
            Op(
                "SettingFps",
                run =>
                {
                    // Inputs are filled in parameter order: 30 goes to the frame rate and 1 to the
                    // vertical sync count.
                    Assert.Equal(1, Time.VSyncCount);
                    Assert.Equal(30, Time.TargetFrameRate);
                },
                "30",
                "1"
            ),
            Op("ChangeFps30", run => Assert.Equal((0, 30), (Time.VSyncCount, Time.TargetFrameRate))),
            Op("ChangeFps60", run => Assert.Equal((0, 60), (Time.VSyncCount, Time.TargetFrameRate))),
            Op("ShowFPSDisplay", run => Assert.True(run.Tool.gFPSDisplay!.ActiveSelf)),
            Op("SetScreenResolutionPC", run => Assert.Equal((1080, 1920), run.Host.SurfaceSize), "640", "480"),
            Op(
                "ClearCache",
                run =>
                {
                    // The key was written by the theory just before the operation ran, so its
                    // absence is the operation's doing.
                    Assert.False(Preferences.HasKey("sound"));
                    Assert.Contains(run.Lines, l => l.Text == CheatTool.ClearCacheMessage);
                }
            ),
            Op(
                "TakeScreenshot",
                run =>
                {
                    // The picture is not expected at once; two frames pass before the folder is
                    // read.
                    run.Step(2);
                    // 12:00 UTC on 5 January 2026 at the start of the host's clock, plus the frames run since.
                    var name = Assert.Single(Directory.GetFiles(Path.Combine(run.Host.DataFolder, "Screenshot")));
                    // The name holds the surface size, then day, month and year, then Unix
                    // seconds. Noon UTC on that day is 1767614400, so the two open digits allow
                    // for the first 99 seconds of the run.
                    Assert.Matches(@"Screenshot_1080x1920- 5_1_2026_17676144\d\d\.png$", name);
                    // A PNG file begins with these four bytes, so an empty file or another format
                    // fails.
                    Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(name)[..4]);
                }
            ),
            Op(
                "ExampleMethodA",
                run => Assert.Contains(run.Lines, l => l.Text == "ExampleMethodA hello + para2:  7 : -2.5 : abc"),
                "hello",
                "7",
                "-2.5"
            ),
        ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachOperationRunsFromTheConsole(Case cheat)
    {
        using var run = new ConsoleRun();
        // Must come before the operation, as it gives ClearCache something to remove.
        Preferences.SetInt("sound", 1);
        run.Cheat(cheat.Name, cheat.Typed);
        cheat.Check(run);
        // A failing operation is logged and not thrown, so without this line a case could pass
        // although its operation broke.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheOverlaysAreMadeOnceAndSwitchedOnAndOff()
    {
        using var run = new ConsoleRun();
        run.Cheat("ShowIngameDebug");
        var logger = run.Tool.BtnLogger;
        run.Cheat("ShowIngameDebug");
        Assert.Same(logger, run.Tool.BtnLogger);
        // Inactive objects are counted too, otherwise a second, hidden log console would go
        // unnoticed.
        Assert.Single(Scenes.FindAll<LogConsole>(includeInactive: true));
        run.Cheat("HideDebugButton");
        Assert.False(logger!.ActiveSelf);
        run.Cheat("ShowIngameDebug");
        // Showing after hiding must switch the same object on again, so the log panel keeps the
        // lines it has gathered.
        Assert.Same(logger, run.Tool.BtnLogger);
        Assert.True(logger.ActiveSelf);

        run.Cheat("ShowFPSDisplay");
        var fps = run.Tool.gFPSDisplay!;
        run.Cheat("HideFPSDisplay");
        Assert.False(fps.ActiveSelf);
        run.Cheat("ShowFPSDisplay");
        Assert.Same(fps, run.Tool.gFPSDisplay);
        Assert.True(fps.ActiveSelf);
    }

    [Fact]
    public void HidingWhatDoesNotExistDoesNothing()
    {
        using var run = new ConsoleRun();
        // Both overlays are created on first show. Hiding one earlier must neither create it nor
        // log an error.
        run.Cheat("HideDebugButton");
        run.Cheat("HideFPSDisplay");
        Assert.Null(run.Tool.BtnLogger);
        Assert.Null(run.Tool.gFPSDisplay);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheCoinsThatSetCoinWritesAreSaved()
    {
        using var folder = new Tarvo.Tests.Kit.Data.Scratch();
        // The first run has to end before the second opens the same folder, so that 4321 can come
        // only from what was saved.
        using (var run = new ConsoleRun(folder: folder.Folder))
        {
            run.Cheat("SetCoin", "4321");
            run.Step(2);
        }
        using var again = new ConsoleRun(folder: folder.Folder);
        Assert.Equal(4321, again.Player.GetAmountItem(ItemType.Coin));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("-5")]
    [InlineData("99999999999")]
    public void SetCoinRefusesWhatIsNoAmount(string typed)
    {
        using var run = new ConsoleRun();
        // A known balance other than the preset makes both a wrong write and a fallback to 900000
        // visible.
        run.Player.SetItem(ItemType.Coin, 300);
        // Empty text, a lone minus and 99999999999, which is too large for an int, are read as -1.
        // With -5 all four rows are negative amounts, which are refused with a logged error.
        run.Cheat("SetCoin", typed);
        Assert.Equal(300, run.Player.GetAmountItem(ItemType.Coin));
        Assert.Contains(run.Errors, e => e.StartsWith("SetCoin:"));
    }

    [Fact]
    public void TwoScreenshotsInOneSecondShareTheirName()
    {
        using var run = new ConsoleRun();
        var first = CheatTool.ScreenshotName();
        // The name counts whole seconds. Ten frames at 60 a second take about 0.17 seconds, so the
        // second name is the same as the first.
        run.Step(10);
        Assert.Equal(first, CheatTool.ScreenshotName());
    }
}
