using System.Collections.Concurrent;
using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Ui;
using static Tarvo.Cheats.CheatPieces;

namespace Tarvo.Cheats;

/// <summary>
/// The in-game log: the engine's latest log lines over the game, coloured by level, with counts, a clear button and
/// a hide button. It gathers lines from the moment it is made, shown or not.
/// </summary>
public sealed class LogConsole : Component
{
    /// <summary>Lines kept; older ones drop off.</summary>
    public const int KeptLines = 200;

    /// <summary>Lines that fit the panel.</summary>
    public const int ShownLines = 16;

    /// <summary>A longer line is cut, so one line of the log takes one line of the panel.</summary>
    const int LineLength = 96;

    const float Height = 760;

    /// <summary>The panel's top edge below the screen's, clear of the top bar and the frame-rate pill.</summary>
    const float Top = -250;
    const float TextSize = 30;

    // The log may be written from worker threads; lines wait here for the main thread.
    readonly ConcurrentQueue<(LogLevel Level, string Text)> incoming = new();
    readonly List<(LogLevel Level, string Text)> lines = [];
    int infos,
        warnings,
        errors;
    bool dirty = true;

    public Label lblLines = null!;
    public Label lblCounts = null!;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    protected override void Create() => Log.Written += OnWritten;

    protected override void Destroyed() => Log.Written -= OnWritten;

    void OnWritten(LogLevel level, string text) => incoming.Enqueue((level, text));

    public void Clear()
    {
        incoming.Clear();
        lines.Clear();
        infos = warnings = errors = 0;
        dirty = true;
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update() => Refresh();

    /// <summary>Takes in the waiting lines and redraws the text when anything changed.</summary>
    public void Refresh()
    {
        while (incoming.TryDequeue(out var line))
        {
            switch (line.Level)
            {
                case LogLevel.Error:
                    errors++;
                    break;
                case LogLevel.Warning:
                    warnings++;
                    break;
                default:
                    infos++;
                    break;
            }
            foreach (var part in line.Text.Split('\n'))
                if (part.Trim().Length > 0)
                    lines.Add((line.Level, part.TrimEnd()));
            dirty = true;
        }
        if (lines.Count > KeptLines)
            lines.RemoveRange(0, lines.Count - KeptLines);
        if (!dirty)
            return;
        dirty = false;
        lblCounts.Text =
            $"{infos} info   <color=#FFB020>{Count(warnings, "warning")}</color>   <color=#FF6B72>{Count(errors, "error")}</color>";
        lblLines.Text = string.Join("\n", lines.Skip(Math.Max(0, lines.Count - ShownLines)).Select(Coloured));
    }

    static string Count(int count, string noun) => count + " " + noun + (count == 1 ? "" : "s");

    static string Coloured((LogLevel Level, string Text) line)
    {
        // The log has already stripped rich-text tags from the line, so only the colour added here is read as one.
        var text = line.Text.Length > LineLength ? line.Text[..(LineLength - 3)] + "..." : line.Text;
        return line.Level switch
        {
            LogLevel.Error => "<color=#FF6B72>" + text + "</color>",
            LogLevel.Warning => "<color=#FFB020>" + text + "</color>",
            _ => text,
        };
    }

    /// <summary>A dark panel across the upper half of the screen, below the top bar.</summary>
    public static Node Template()
    {
        var root = new Node("IngameDebugConsole");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>().SortOrder = CheatTemplates.SortOrder - 1;
        var rim = Box("Rim", root, new Vector2(1046, Height + 6), new Vector2(0.5f, 1), new Vector2(0, Top + 3));
        Paint(rim, SkiaSharp.SKColors.White.WithAlpha(60), 31);
        var panel = Box("Panel", root, new Vector2(1040, Height), new Vector2(0.5f, 1), new Vector2(0, Top));
        Paint(panel, Ink.WithAlpha(225), 28);
        var console = root.AddComponent<LogConsole>();

        var counts = Box("Counts", panel, new Vector2(640, 80), new Vector2(0, 1), new Vector2(24, -10));
        console.lblCounts = Text(counts, "", 36, SkiaSharp.SKColors.White, TextAlign.Left);
        var clear = Button("Clear", panel, "Clear", Plain, new Vector2(170, 76), 36);
        Place(clear.Node, new Vector2(1, 1), new Vector2(-200, -12));
        clear.AddListener(console.Clear);
        var hide = Button("Hide", panel, "X", Close, new Vector2(76), 40);
        Place(hide.Node, new Vector2(1, 1), new Vector2(-16, -12));
        hide.AddListener(console.Hide);

        var text = Fill("Lines", panel);
        var rect = text.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(24, 16);
        rect.OffsetMax = new Vector2(-24, -100);
        // The newest line at the bottom, as a console scrolls.
        console.lblLines = Text(text, "", TextSize, SkiaSharp.SKColors.White, TextAlign.BottomLeft);
        console.lblLines.LineSpacing = 1.3f;
        return root;
    }

    static void Place(Node node, Vector2 anchor, Vector2 offset)
    {
        var rect = node.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
    }
}
