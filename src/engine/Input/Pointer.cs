namespace Tarvo.Engine.Input;

/// <summary>The kinds of pointer event that a host reports.</summary>
public enum PointerAction
{
    Down,
    Move,
    Up,
    Wheel,
}

/// <summary>
/// The pointer: the left mouse button is the touch. Hosts queue events; the frame loop hands them to the interface
/// first and keeps the state that gameplay polls.
/// </summary>
public static class Pointer
{
    readonly record struct Event(PointerAction Action, Vector2 Pixel, float Wheel);

    static readonly Queue<Event> queue = new();
    static readonly Lock gate = new();

    /// <summary>Where the pointer is, in device pixels.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>True on the frame a press began.</summary>
    public static bool Began { get; private set; }

    /// <summary>True on the frame a press ended.</summary>
    public static bool Ended { get; private set; }

    /// <summary>Whether the press that began this frame lies over the interface.</summary>
    public static bool BeganOverUi { get; private set; }

    /// <summary>Whether more than one touch counts; a mouse has one, so this only records the game's wish.</summary>
    public static bool MultiTouch { get; set; } = true;

    public static void Queue(PointerAction action, Vector2 pixel, float wheel = 0)
    {
        lock (gate)
            queue.Enqueue(new Event(action, pixel, wheel));
    }

    /// <summary>Whether a device pixel lies over something of the interface that takes clicks.</summary>
    public static bool IsOverUi(Vector2 pixel) => Ui.UiInput.HitTest(Graphics.Camera.ScreenToCanvas(pixel)) is not null;

    internal static void Dispatch()
    {
        Began = Ended = false;
        while (true)
        {
            Event e;
            lock (gate)
                if (!queue.TryDequeue(out e))
                    break;
            Position = e.Pixel;
            switch (e.Action)
            {
                case PointerAction.Down when !IsDown:
                    IsDown = true;
                    Began = true;
                    BeganOverUi = IsOverUi(e.Pixel);
                    Ui.UiInput.Down(e.Pixel);
                    break;
                case PointerAction.Move:
                    Ui.UiInput.Move(e.Pixel);
                    break;
                case PointerAction.Up when IsDown:
                    IsDown = false;
                    Ended = true;
                    Ui.UiInput.Up(e.Pixel);
                    break;
                case PointerAction.Wheel:
                    Ui.UiInput.Wheel(e.Pixel, e.Wheel);
                    break;
            }
            // A press and its release in one frame still count as a press this frame, so stop here and let the
            // rest wait for the next frame.
            if (Began && Ended)
                break;
            if (Began)
            {
                lock (gate)
                    if (queue.TryPeek(out var next) && next.Action == PointerAction.Up)
                        break;
            }
        }
    }

    internal static void Reset()
    {
        lock (gate)
            queue.Clear();
        IsDown = Began = Ended = BeganOverUi = false;
        MultiTouch = true;
        Ui.UiInput.Reset();
        Keyboard.Reset();
    }
}

/// <summary>Keys and typed text, delivered to the focused receiver.</summary>
public static class Keyboard
{
    static readonly Queue<(string? Key, string? Text)> queue = new();
    static readonly Lock gate = new();

    /// <summary>The receiver of keys and text, such as a text field being edited.</summary>
    public static IKeyReceiver? Focus { get; set; }

    /// <summary>Raised for every key press, by name ("Return", "Backspace", "Escape", "F1" ...).</summary>
    public static event Action<string>? KeyPressed;

    public static void QueueKey(string key)
    {
        lock (gate)
            queue.Enqueue((key, null));
    }

    public static void QueueText(string text)
    {
        lock (gate)
            queue.Enqueue((null, text));
    }

    internal static void Dispatch()
    {
        while (true)
        {
            (string? Key, string? Text) item;
            lock (gate)
                if (!queue.TryDequeue(out item))
                    break;
            if (item.Key is { } key)
            {
                Focus?.Key(key);
                KeyPressed?.Invoke(key);
            }
            else if (item.Text is { } text)
                Focus?.Text(text);
        }
    }

    internal static void Reset()
    {
        lock (gate)
            queue.Clear();
        Focus = null;
        KeyPressed = null;
    }
}

/// <summary>Takes keys and typed text while focused.</summary>
public interface IKeyReceiver
{
    void Key(string key);
    void Text(string text);
}
