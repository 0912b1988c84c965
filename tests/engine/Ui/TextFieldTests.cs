/*
 * Types into a text field through queued keys and text, and checks its content, caret, events and
 * focus. Field builds the box with its label and caret, and Type feeds it input. A field takes
 * input only while focused, so each test clicks it or calls Focus first.
 */
using Tarvo.Engine.Input;
using Tarvo.Engine.Tests.Ui;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Tests;

[Collection("engine")]
public sealed class TextFieldTests
{
    static TextField Field(ContentType type = ContentType.Standard)
    {
        var box = UiKit.Box("Field", UiKit.Canvas(), new(500, 90));
        var text = UiKit.Box("Text", box.Node, new(460, 70), picture: false);
        var label = text.AddComponent<Label>();
        label.Align = Graphics.TextAlign.Left;
        // One unwrapped line, aligned left, lets the caret's X tell how much text stands before
        // it.
        label.Wrap = false;
        var caret = UiKit.Box("Caret", text.Node, new(4, 56));
        var field = box.AddComponent<TextField>();
        field.TextLabel = label;
        field.Caret = caret;
        field.ContentType = type;
        return field;
    }

    /// <summary>
    /// An input in square brackets is a key name, anything else is text. Everything is queued
    /// before the one step, so the field must handle it in order within a single frame.
    /// </summary>
    static void Type(EngineRun run, params string[] inputs)
    {
        foreach (var input in inputs)
            if (input.StartsWith('[') && input.EndsWith(']'))
                Keyboard.QueueKey(input[1..^1]);
            else
                Keyboard.QueueText(input);
        run.Step();
    }

    [Fact]
    public void AClickFocusesItAndKeysEditAtTheCaret()
    {
        using var run = new EngineRun();
        var field = Field();
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        UiKit.Click(run, field.Rect());
        Assert.True(field.IsFocused);

        // "Helo" gets its second l before the o, then " world" at the end; Home and Delete remove
        // the H, and the typed h leaves the caret at 1.
        Type(run, "Helo", "[Left]", "l", "[End]", " world", "[Home]", "[Delete]", "h");
        Assert.Equal("hello world", field.Text);
        Assert.Equal(1, field.CaretPosition);
        Type(run, "[End]", "[Backspace]", "[Backspace]");
        Assert.Equal("hello wor", field.Text);
        Assert.Equal("hello wor", field.TextLabel!.Text);
        Assert.Equal("hello wor", changes[^1]);

        // The caret stands further right after more text.
        var atEnd = field.Caret!.AnchoredPosition.X;
        Type(run, "[Home]");
        Assert.True(field.Caret.AnchoredPosition.X < atEnd - 100);
    }

    /// <summary>
    /// In "-12a.5-3" the leading minus stays, while the letter, the point and the later minus are
    /// dropped. A decimal keeps its first separator, turns a comma into a point and drops later
    /// separators. Standard text loses only the tab.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Integer, "-12a.5-3", "-1253")]
    [InlineData(ContentType.Integer, "4-2", "42")]
    [InlineData(ContentType.Decimal, "-1.5.2,7", "-1.527")]
    [InlineData(ContentType.Decimal, "3,25", "3.25")]
    [InlineData(ContentType.Standard, "a\tb-1.2", "ab-1.2")]
    public void NumberFieldsTakeOnlyWhatMakesANumber(ContentType type, string typed, string expected)
    {
        using var run = new EngineRun();
        var field = Field(type);
        field.Focus();
        foreach (var c in typed)
            Keyboard.QueueText(c.ToString());
        run.Step();
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AMinusCannotGoBeforeDigitsOnceTheyAreTyped()
    {
        using var run = new EngineRun();
        var field = Field(ContentType.Integer);
        field.Focus();
        // A minus typed at the very start is accepted even after the digits. Once it is there,
        // neither a second minus nor a digit can go in front of it.
        Type(run, "12", "[Home]", "-");
        Assert.Equal("-12", field.Text);
        Type(run, "[Home]", "-", "5");
        Assert.Equal("-12", field.Text);
    }

    [Fact]
    public void ReturnOrAPressElsewhereEndsTheEdit()
    {
        using var run = new EngineRun();
        var field = Field();
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        UiKit.Click(run, field.Rect());
        // "two" is queued in the same frame as Return, yet it is lost because the edit has already
        // ended.
        Type(run, "one", "[Return]", "two");
        Assert.Equal(["one"], ended);
        Assert.Equal("one", field.Text);
        Assert.False(field.IsFocused);

        UiKit.Click(run, field.Rect());
        Type(run, "!");
        run.Host.ClickCanvas(new(100, 100));
        Assert.Equal(["one", "one!"], ended);
        Type(run, "?");
        Assert.Equal("one!", field.Text);
    }
}

static class FieldRect
{
    /// <summary>
    /// The field's node must carry a UiRect, as the one made by Field does.
    /// </summary>
    public static UiRect Rect(this TextField field) => field.Node.GetComponent<UiRect>()!;
}
