using System.Text;
using Tarvo.Engine.Input;

namespace Tarvo.Engine.Ui;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits with an optional leading minus.</summary>
    Integer,

    /// <summary>Digits with an optional leading minus and one decimal point.</summary>
    Decimal,

    /// <summary>Letters and digits only.</summary>
    Alphanumeric,
}

/// <summary>
/// A single line of editable text. A click focuses it and puts the caret at the end; typing, Backspace, Delete, the
/// arrows, Home and End edit it; Return, Escape or a press elsewhere ends the edit.
/// </summary>
public sealed class TextField : Component, IPointerDownHandler, IKeyReceiver
{
    /// <summary>Seconds the caret stays lit, then dark.</summary>
    public const float BlinkTime = 0.5f;

    readonly StringBuilder edit = new();
    string text = "";
    int caret;
    Label? textLabel;
    Label? placeholder;
    int pressedFrame = -1;
    float blink;

    /// <summary>Shows the text; a child label of the field, left-aligned and not wrapping.</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Show();
        }
    }

    /// <summary>The thin bar that marks where typing goes.</summary>
    public UiRect? Caret { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>The most characters it holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Keyboard.Focus == this;

    /// <summary>Where the caret stands, in characters from the start.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            blink = 0;
            ShowCaret();
        }
    }

    /// <summary>Raised with the text after each change by typing or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            var clean = Filter(value ?? "", 0, "");
            if (clean == text)
                return;
            SetWithoutNotify(clean);
            ValueChanged?.Invoke(text);
        }
    }

    /// <summary>Sets the text as given, without raising <see cref="ValueChanged"/>.</summary>
    public void SetWithoutNotify(string value)
    {
        text = value;
        caret = Math.Min(caret, text.Length);
        Show();
    }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (!Interactable || !UiInput.IsInteractable(Node))
            return;
        if (Keyboard.Focus is TextField other && other != this)
            other.Unfocus();
        Keyboard.Focus = this;
        CaretPosition = text.Length;
    }

    /// <summary>Gives the keyboard back and raises <see cref="EndEdit"/>.</summary>
    public void Unfocus()
    {
        if (!IsFocused)
            return;
        Keyboard.Focus = null;
        ShowCaret();
        EndEdit?.Invoke(text);
    }

    public void PointerDown(PointerEvent e)
    {
        pressedFrame = Time.FrameCount;
        if (!IsFocused)
            Focus();
    }

    void IKeyReceiver.Key(string key)
    {
        switch (key)
        {
            case "Backspace" when caret > 0:
                caret--;
                Replace(caret, 1, "");
                break;
            case "Delete" when caret < text.Length:
                Replace(caret, 1, "");
                break;
            case "Left":
                caret = Math.Max(0, caret - 1);
                break;
            case "Right":
                caret = Math.Min(text.Length, caret + 1);
                break;
            case "Home":
                caret = 0;
                break;
            case "End":
                caret = text.Length;
                break;
            case "Return" or "Keypad Enter" or "Escape":
                Unfocus();
                return;
        }
        blink = 0;
        ShowCaret();
    }

    void IKeyReceiver.Text(string typed)
    {
        var accepted = Filter(typed, caret, text);
        if (accepted.Length == 0)
            return;
        Replace(caret, 0, accepted);
        caret += accepted.Length;
        blink = 0;
        ShowCaret();
    }

    void Replace(int at, int count, string with)
    {
        edit.Clear().Append(text).Remove(at, count).Insert(at, with);
        text = edit.ToString();
        Show();
        ValueChanged?.Invoke(text);
    }

    /// <summary>The part of <paramref name="typed"/> that may go in at a position of the current text.</summary>
    string Filter(string typed, int at, string current)
    {
        var result = new StringBuilder();
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && current.Length + result.Length >= CharacterLimit)
                break;
            var next = ContentType == ContentType.Decimal && c == ',' ? '.' : c;
            if (char.IsControl(next))
                continue;
            if (ContentType == ContentType.Alphanumeric && !char.IsLetterOrDigit(next))
                continue;
            if (
                ContentType is ContentType.Integer or ContentType.Decimal
                && !IsNumber(current.Insert(at, result.ToString() + next))
            )
                continue;
            result.Append(next);
        }
        return result.ToString();
    }

    /// <summary>Whether a text is a number being typed: a leading minus, digits, and for decimals one point.</summary>
    bool IsNumber(string candidate)
    {
        var points = 0;
        for (var i = 0; i < candidate.Length; i++)
        {
            var c = candidate[i];
            if (c == '-' && i == 0)
                continue;
            if (c == '.' && ContentType == ContentType.Decimal && ++points == 1)
                continue;
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }

    void Show()
    {
        if (TextLabel is not null)
            TextLabel.Text = text;
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0;
        ShowCaret();
    }

    void ShowCaret()
    {
        if (Caret is null)
            return;
        var lit = IsFocused && blink < BlinkTime;
        Caret.Node.SetActive(lit);
        if (!lit || TextLabel is null)
            return;
        // The caret stands after the text before it, as the label draws it: from its left edge past the outline,
        // shrunk with the text when the text is too long for the box. A trailing space counts, so measure with a
        // full stop after it and take the stop away.
        var width = TextLabel.Rect.Size.X;
        var whole = TextLabel.Measure(text).X + TextLabel.Outline * 2;
        var shrink = whole > width ? width / whole : 1;
        var before = caret == 0 ? 0 : TextLabel.Measure(text[..caret] + ".").X - TextLabel.Measure(".").X;
        Caret.AnchorMin = Caret.AnchorMax = new Vector2(0, 0.5f);
        Caret.AnchoredPosition = new Vector2((TextLabel.Outline + before) * shrink, 0);
    }

    protected internal override void Create() => Show();

    protected internal override void LateUpdate()
    {
        if (!IsFocused)
            return;
        // A press anywhere but on the field ends the edit.
        if (Pointer.Began && pressedFrame != Time.FrameCount)
        {
            Unfocus();
            return;
        }
        var wasLit = blink < BlinkTime;
        blink = (blink + Time.UnscaledDeltaTime) % (BlinkTime * 2);
        if (wasLit != blink < BlinkTime)
            ShowCaret();
    }

    protected internal override void Disable() => Unfocus();
}
