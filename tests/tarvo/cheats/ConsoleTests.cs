/*
 * Drives the cheat console as a tester would, through a ConsoleRun that opens the popup, types
 * into it, picks an operation and presses run. The path checked is list, filter, choice, parameter
 * inputs, typed value, run, then the popup's state afterwards. Each test builds its own run and
 * disposes it, so filter text, recent operations and chosen method start fresh. The expected list
 * comes from OperationNames.All, and the expected order in each case is the order of that array. A
 * last test puts a cover over the screen to check which layer takes a click.
 */
using Tarvo.Cheats;
using Tarvo.Engine;
using Tarvo.Engine.Ui;

namespace Tarvo.Tests.Cheats;

/// <summary>
/// xUnit does not run classes of one collection in parallel. The tests need that because they read
/// and change static engine state such as Time.TargetFrameRate and UiInput.
/// </summary>
[Collection("engine")]
public sealed class ConsoleTests
{
    [Fact]
    public void TheListHoldsTheOperationsInOrderAndNothingElse()
    {
        using var run = new ConsoleRun();
        // Assert.Equal on two sequences compares length and order as well as content, so a new
        // public operation, or one moved within the tool, fails here until OperationNames.All
        // matches.
        var names = run.Tool.GetMethods().Select(m => m.Name).ToList();
        Assert.Equal(OperationNames.All, names);
        run.Open();
        Assert.Equal(OperationNames.All, run.Shown);
    }

    /// <summary>
    /// Parameter types are shown by their C# keywords (int, float) and not as Int32 or Single.
    /// Defaults are left out: ExampleMethodA presets 123, 0.4 and abc, yet its signature mentions
    /// none of them.
    /// </summary>
    [Theory]
    [InlineData("SetLevel", "void SetLevel (int level)")]
    [InlineData("ShowCurrentFrameRate", "string ShowCurrentFrameRate ()")]
    [InlineData("ExampleMethodA", "void ExampleMethodA (string para1, int para2, float para3, string para4)")]
    public void AnOperationShowsItsSignature(string name, string signature)
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Choose(name);
        Assert.Equal(name, run.Popup.lblName.Text);
        Assert.Equal(signature, run.Popup.lblDetail.Text);
    }

    /// <summary>
    /// The filter is trimmed and matched anywhere in the name without regard to case. So " set "
    /// finds SettingFps as well as SetCoin, and "FPS" finds ChangeFps30. Matches keep their list
    /// order, and a filter that fits nothing leaves an empty list.
    /// </summary>
    [Theory]
    [InlineData(" set ", new[] { "SetLevel", "SetCoin", "SettingFps", "SetScreenResolutionPC" })]
    [InlineData("FPS", new[] { "SettingFps", "ChangeFps30", "ChangeFps60", "ShowFPSDisplay", "HideFPSDisplay" })]
    [InlineData("zzz", new string[0])]
    public void TheFilterKeepsTheNamesThatHoldItInAnyCase(string filter, string[] shown)
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Type(run.Popup.ifMethod, filter);
        Assert.Equal(shown, run.Shown);
        run.Click(run.Popup.buttonClear!.Node);
        Assert.Equal("", run.Popup.ifMethod.Text);
        Assert.Equal(OperationNames.All, run.Shown);
        // The items were made once and reused.
        Assert.Equal(OperationNames.All.Length, run.Popup.pMethodContain.Children.Count);
    }

    [Fact]
    public void DefaultsArePresetAndEachTypeHasItsInput()
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Choose("SettingFps");
        // SettingFps declares no defaults, so both inputs start empty rather than at 0.
        Assert.Equal(["", ""], run.Inputs.Select(i => i.ifPara.Text));
        Assert.All(run.Inputs, i => Assert.Equal(ContentType.Integer, i.ifPara.ContentType));
        run.Choose("SetCoin");
        // Assert.Single also proves that the second input left over from SettingFps is no longer
        // among the shown ones.
        Assert.Equal("900000", Assert.Single(run.Inputs).ifPara.Text);
        run.Choose("ExampleMethodA");
        Assert.Equal(["para1", "para2", "para3", "para4"], run.Inputs.Select(i => i.lblName.Text));
        // The float default is written with a point and without a suffix, as "0.4", which is a
        // form the decimal input can read back.
        Assert.Equal(["", "123", "0.4", "abc"], run.Inputs.Select(i => i.ifPara.Text));
        Assert.Equal(
            [ContentType.Alphanumeric, ContentType.Integer, ContentType.Decimal, ContentType.Alphanumeric],
            run.Inputs.Select(i => i.ifPara.ContentType)
        );
        // Two inputs of one type are two objects, each named after the type.
        Assert.Equal(["String", "Int32", "Single", "String"], run.Inputs.Select(i => i.Node.Name));
    }

    [Fact]
    public void TypedTextKeepsToWhatTheParameterTakes()
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Choose("ExampleMethodA");
        var (text, whole, number) = (run.Inputs[0], run.Inputs[1], run.Inputs[2]);
        // Typing goes through the content type of each field. The text field drops the space and
        // the "!", leaving abc9; the integer field drops the x, so -4x2 becomes -42; the decimal
        // field takes the comma as a decimal point, so 1,5 becomes 1.5.
        run.Type(text.ifPara, "ab c!9");
        run.Type(whole.ifPara, "-4x2");
        run.Type(number.ifPara, "1,5");
        Assert.Equal("abc9", text.GetParaValue());
        Assert.Equal(-42, whole.GetParaValue());
        Assert.Equal(1.5f, number.GetParaValue());
    }

    /// <summary>
    /// The members have the values 0, 1 and 2 in this order, which the choice test relies on when
    /// it picks by index and when it passes a bare 2.
    /// </summary>
    public enum Weather
    {
        Sun,
        Rain,
        Snow,
    }

    /// <summary>
    /// Empty text, a lone minus and a number past the range give -1, while blanks around a number
    /// are accepted. 2147483648 is one more than the largest int. Operations that refuse negative
    /// values thereby refuse unreadable text too.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("-", -1)]
    [InlineData("  12 ", 12)]
    [InlineData("2147483648", -1)]
    public void ANumberThatDoesNotParseIsMinusOne(string text, int value)
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Choose("SettingFps");
        var input = run.Inputs[0];
        input.ifPara.SetWithoutNotify(text);
        Assert.Equal(value, input.GetParaValue());
        // The same input object is shown again for a float parameter, so this also checks that
        // Show switches the way the text is read.
        input.Show(new CheatParameter("scale", typeof(float), false, null));
        // A float can hold 2147483648, so the overflow row changes to 1e999. That is beyond the
        // float range and must come back as -1, not as infinity.
        input.ifPara.SetWithoutNotify(text == "2147483648" ? "1e999" : text);
        Assert.Equal((float)value, input.GetParaValue());
    }

    [Fact]
    public void SwitchesAndChoicesTakeBoolsAndEnumerations()
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Choose("SetCoin");
        // The input is borrowed from SetCoin and then given made-up parameters, because the point
        // is how one input adapts to a type and not what the operation does.
        var input = run.Inputs[0];

        input.Show(new CheatParameter("on", typeof(bool), true, true));
        Assert.True(input.tggBool.Node.ActiveSelf);
        // Switching from a number to a bool must hide the text field as well as show the switch,
        // since one input object carries all three controls.
        Assert.False(input.ifPara.Node.ActiveSelf);
        Assert.Equal(true, input.GetParaValue());
        run.Click(input.tggBool.Node);
        Assert.Equal(false, input.GetParaValue());

        input.Show(new CheatParameter("sky", typeof(Weather), true, Weather.Snow));
        Assert.True(input.ddInput.Node.ActiveSelf);
        Assert.Equal(["Sun", "Rain", "Snow"], input.ddInput.Options);
        Assert.Equal(Weather.Snow, input.GetParaValue());
        // The list is opened by a click before Pick, as a player would do it. Index 1 of Sun,
        // Rain, Snow is Rain.
        run.Click(input.ddInput.Node);
        input.ddInput.Pick(1);
        Assert.Equal(Weather.Rain, input.GetParaValue());
        // A default of another type is ignored.
        input.Show(new CheatParameter("sky", typeof(Weather), true, 2));
        // The bare int 2 equals Snow's number, but it is not a Weather, so the choice starts at
        // the first member, Sun.
        Assert.Equal(Weather.Sun, input.GetParaValue());
    }

    [Fact]
    public void ATextResultKeepsTheConsoleOpenAndNoResultClosesAndClears()
    {
        using var run = new ConsoleRun();
        run.Open();
        run.Type(run.Popup.ifMethod, "show");
        run.Choose("ShowCurrentFrameRate");
        run.Run();
        Assert.True(run.Popup.Node.ActiveSelf);
        Assert.True(run.Popup.pDetail.ActiveSelf);
        Assert.Equal("show", run.Popup.ifMethod.Text);
        // The choice is dropped after a successful run, so pressing run again needs a new choice.
        // The filter and the detail panel stay, because the text result has to remain readable.
        Assert.Null(run.Popup.curMethod);

        // The filter "show" is still in force here and keeps ShowFPSDisplay in the list. It
        // returns nothing, so the popup closes and resets its filter and detail panel.
        run.Choose("ShowFPSDisplay");
        run.Run();
        Assert.False(run.Popup.Node.ActiveSelf);
        Assert.Equal("", run.Popup.ifMethod.Text);
        Assert.False(run.Popup.pDetail.ActiveSelf);

        // Opened again, it shows the whole list and the level.
        run.Open();
        Assert.Equal(OperationNames.All, run.Shown);
        Assert.Equal("Level 1", run.Popup.levelText.Text);
    }

    [Fact]
    public void RunWithNothingChosenOrTheWrongInputsDoesNothing()
    {
        using var run = new ConsoleRun();
        run.Open();
        // The handler is called directly with no method chosen. It must neither throw nor add to
        // the recent list.
        run.Popup.OnRunButton();
        Assert.True(run.Popup.Node.ActiveSelf);
        Assert.Empty(run.Popup.recentMethods);

        run.Choose("SettingFps");
        // Switching off the second input leaves one active input for two parameters. RunMethod
        // then returns false before invoking anything or recording the operation, which the
        // unchanged frame rate of 60 confirms.
        run.Popup.pInputContain.Children[1].SetActive(false);
        Assert.False(run.Popup.RunMethod());
        Assert.Empty(run.Popup.recentMethods);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void TheQuickButtonsHoldTheLastFourOldestFirst()
    {
        using var run = new ConsoleRun();
        foreach (var name in new[] { "ChangeFps30", "ChangeFps60", "ShowFPSDisplay", "HideFPSDisplay" })
            run.Cheat(name);
        // A fifth name pushes out the oldest, ChangeFps30, leaving ChangeFps60, ShowFPSDisplay,
        // HideFPSDisplay, ShowCurrentFrameRate.
        run.Cheat("ShowCurrentFrameRate");
        // This name is already held, so it keeps its second place: it is neither added twice nor
        // moved to the end.
        run.Cheat("ShowFPSDisplay");
        var recent = run.Popup.pRecentContain.Children;
        Assert.Equal(
            ["ChangeFps60", "ShowFPSDisplay", "HideFPSDisplay", "ShowCurrentFrameRate"],
            recent.Select(b => b.Children[0].GetComponent<Label>()!.Text)
        );
        Assert.All(recent, b => Assert.True(b.ActiveSelf));

        run.Open();
        // Index 2 is HideFPSDisplay. A quick button chooses the operation and opens its details
        // but does not run it, so curMethod is still set afterwards.
        run.Click(recent[2]);
        Assert.Equal("HideFPSDisplay", run.Popup.curMethod?.Name);
        Assert.True(run.Popup.pDetail.ActiveSelf);
    }

    [Fact]
    public void AFailingOperationLeavesTheConsoleAsItWas()
    {
        using var run = new ConsoleRun();
        // A data folder that is a file cannot hold the screenshot folder.
        File.WriteAllText(Path.Combine(run.Host.DataFolder, CheatTool.ScreenshotFolder), "");
        run.Cheat("TakeScreenshot");
        // After a failure the popup stays open with the same choice, unlike after a success, so
        // the operation can be run again at once. It still counts as recent.
        Assert.True(run.Popup.Node.ActiveSelf);
        Assert.Equal("TakeScreenshot", run.Popup.curMethod?.Name);
        Assert.Contains(run.Popup.recentMethods, m => m.Name == "TakeScreenshot");
        Assert.Contains(run.Errors, e => e.StartsWith("Cheat TakeScreenshot failed"));
        // Called directly, RunMethod lets the exception out in its own type, not wrapped by
        // reflection. In the run above the same failure reached the log instead of the caller.
        Assert.Throws<IOException>(() => run.Popup.RunMethod());
    }

    [Fact]
    public void TheConsoleStandsAboveEveryOtherLayer()
    {
        using var run = new ConsoleRun();
        var cover = new Node("FullScreenAd");
        cover.AddComponent<UiRect>().Stretch();
        // The cover fills the screen at sort order 110 and its image takes hits. The handle and
        // the popup must therefore both sort above 110 to be found by the hit test.
        cover.AddComponent<UiCanvas>().SortOrder = 110;
        cover.AddComponent<Image>();
        run.Step();
        var handle = ConsoleRun.Centre(run.Handle.Node.GetComponent<UiRect>()!);
        Assert.Same(run.Handle, UiInput.HitTest(handle)?.GetComponentInParent<CheatToolButton>());
        run.Open();
        Assert.Same(run.Popup, UiInput.HitTest(new(540, 1800))?.GetComponentInParent<PopupCheatTool>());
    }
}
