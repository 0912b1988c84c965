using System.Globalization;
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Lays out and paints text in the game's font, with rich-text tags for size, colour and strike-through, an ink
/// outline and a small drop. Painted texts are cached as pictures at the window's scale.
/// </summary>
public static class TextPainter
{
    const int CacheLimit = 600;

    /// <summary>A piece of text of one look; a struck piece's line takes the colour that stood where the strike began.</summary>
    readonly record struct Run(string Text, float Size, SKColor Color, bool Strike, SKColor StrikeColor = default);

    readonly record struct Key(string Text, TextStyle Style, int Width, int Height, int Scale);

    static readonly Dictionary<Key, Painted> cache = [];
    static int uses;

    /// <summary>A painted text and when it was last asked for, counted in asks.</summary>
    sealed class Painted(PaintedText text)
    {
        public PaintedText Text { get; } = text;
        public int Used;
    }

    static SKTypeface? typeface;

    static SKTypeface Typeface =>
        typeface ??= File.Exists(Assets.Library.FontPath)
            ? SKTypeface.FromFile(Assets.Library.FontPath)
            : SKTypeface.Default;

    /// <summary>The picture of a text laid out in a box of the given size in reference pixels, at a scale.</summary>
    public static PaintedText? Paint(string text, TextStyle style, float width, float height, float scale)
    {
        var job = new TextJob(text, style, width, height, scale);
        if (IsEmpty(job))
            return null;
        var key = KeyOf(job);
        if (cache.TryGetValue(key, out var painted))
        {
            painted.Used = ++uses;
            return painted.Text;
        }
        return Keep(key, Painting(job));
    }

    /// <summary>
    /// Paints texts on a worker and keeps them, so that the frame that first shows them finds them painted. The
    /// letters a look has not drawn before cost most of a text's painting, so the <paramref name="letters"/> are
    /// painted and let go: the font keeps their outlines for every later text in that look.
    /// </summary>
    public static async Task PaintAhead(IReadOnlyList<TextJob> texts, IReadOnlyList<TextJob> letters)
    {
        var fresh = texts.Where(job => !IsEmpty(job) && !cache.ContainsKey(KeyOf(job))).DistinctBy(KeyOf).ToArray();
        var warm = letters.Where(job => !IsEmpty(job)).ToArray();
        // Made here, so that the worker and this thread never race to make it.
        _ = Typeface;
        var painted = await Tasks.Wait.Worker(() =>
        {
            foreach (var job in warm)
                Painting(job).Ink.Image.Dispose();
            var painted = fresh.Select(Painting).ToArray();
            // The worker's thread goes back to the pool: it keeps no surface.
            scratch?.Dispose();
            scratch = null;
            scratchSize = default;
            return painted;
        });
        for (var i = 0; i < fresh.Length; i++)
        {
            var key = KeyOf(fresh[i]);
            if (cache.ContainsKey(key))
                painted[i].Ink.Image.Dispose();
            else
                Keep(key, painted[i]);
        }
    }

    /// <summary>How many painted texts are kept.</summary>
    internal static int Count => cache.Count;

    /// <summary>Whether a text is painted and kept.</summary>
    internal static bool IsPainted(TextJob job) => cache.ContainsKey(KeyOf(job));

    static bool IsEmpty(TextJob job) => string.IsNullOrEmpty(job.Text) || job.Width <= 0 || job.Height <= 0;

    static Key KeyOf(TextJob job) =>
        new(
            job.Text,
            job.Style,
            (int)MathF.Round(job.Width),
            (int)MathF.Round(job.Height),
            (int)MathF.Round(job.Scale * 100)
        );

    /// <summary>Paints a text cut to its ink. It touches nothing shared but the font, so a worker may run it.</summary>
    static PaintedText Painting(TextJob job) => Render(job.Text, job.Style, job.Width, job.Height, job.Scale);

    static PaintedText Keep(Key key, PaintedText text)
    {
        if (cache.Count >= CacheLimit)
            ForgetOldest();
        cache[key] = new Painted(text) { Used = ++uses };
        return text;
    }

    /// <summary>
    /// Lets go of the half of the cache asked for longest ago. Dropping it all at once, as a changing count or a
    /// countdown fills it, would have every text on screen painted again in one frame.
    /// </summary>
    static void ForgetOldest()
    {
        var stamps = new int[cache.Count];
        var i = 0;
        foreach (var painted in cache.Values)
            stamps[i++] = painted.Used;
        Array.Sort(stamps);
        var before = stamps[stamps.Length / 2];
        foreach (var (key, painted) in cache)
            if (painted.Used < before)
            {
                cache.Remove(key);
                painted.Text.Ink.Image.Dispose();
            }
    }

    /// <summary>The width and height a text needs at a style, without wrapping.</summary>
    public static Vector2 Measure(string text, TextStyle style, float maxWidth = float.MaxValue)
    {
        var lines = Layout(Parse(text, style), style, maxWidth, out _);
        return new(lines.Max(line => line.Width), lines.Sum(line => line.Height));
    }

    sealed class Line
    {
        public List<Run> Runs { get; } = [];
        public float Width;
        public float Height;
    }

    /// <summary>
    /// Where the lettering of a text lands in a box of a size, once shrunk to fit it: left, top, right and bottom in
    /// reference pixels from the box's top-left corner, y down, outline included.
    /// </summary>
    public static SKRect Bounds(string text, TextStyle style, float width, float height)
    {
        if (string.IsNullOrEmpty(text))
            return SKRect.Empty;
        var lines = Fitted(text, ref style, width, height);
        var total = lines.Sum(line => line.Height);
        var widest = lines.Max(line => line.Width) + style.Outline * 2;
        var left = style.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => width - widest,
            _ => (width - widest) / 2,
        };
        var top = style.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => height - total,
            _ => (height - total) / 2,
        };
        return SKRect.Create(left, top, widest, total);
    }

    /// <summary>The lines of a text in a box, its style made smaller where it would spill out of the box.</summary>
    static List<Line> Fitted(string text, ref TextStyle style, float width, float height)
    {
        var lines = Layout(Parse(text, style), style, style.Wrap ? width : float.MaxValue, out _);
        var total = lines.Sum(line => line.Height);
        var widest = lines.Max(line => line.Width);
        // Shrink to fit the box rather than spill out of it.
        var shrink = MathF.Min(
            1,
            MathF.Min(width / MathF.Max(1, widest + style.Outline * 2), height / MathF.Max(1, total))
        );
        if (shrink >= 1)
            return lines;
        style = style with { Size = style.Size * shrink };
        return Layout(Parse(text, style, shrink), style, style.Wrap ? width : float.MaxValue, out _);
    }

    static PaintedText Render(string text, TextStyle style, float width, float height, float scale)
    {
        var lines = Fitted(text, ref style, width, height);
        var total = lines.Sum(line => line.Height);
        var pixelWidth = Math.Max(1, (int)MathF.Ceiling(width * scale));
        var pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * scale));
        var surface = Scratch(pixelWidth, pixelHeight);
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(pixelWidth, pixelHeight));
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        var vertical = style.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => height - total,
            _ => (height - total) / 2,
        };
        using var font = new SKFont(Typeface) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var fill = new SKPaint { IsAntialias = true };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var y = vertical;
        foreach (var line in lines)
        {
            var x = style.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => style.Outline,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => width - line.Width - style.Outline,
                _ => (width - line.Width) / 2,
            };
            var baseline = y + line.Height * 0.78f;
            foreach (var run in line.Runs)
            {
                font.Size = run.Size;
                var advance = font.MeasureText(run.Text);
                if (style.Shadow > 0)
                {
                    fill.Color = style.OutlineColor.WithAlpha((byte)(run.Color.Alpha * 0.9f));
                    canvas.DrawText(
                        run.Text,
                        x,
                        baseline + style.Shadow + style.Outline * 0.5f,
                        SKTextAlign.Left,
                        font,
                        fill
                    );
                }
                if (style.Outline > 0)
                {
                    stroke.StrokeWidth = style.Outline * 2 * run.Size / MathF.Max(1, style.Size);
                    stroke.Color = style.OutlineColor.WithAlpha(run.Color.Alpha);
                    canvas.DrawText(run.Text, x, baseline, SKTextAlign.Left, font, stroke);
                }
                fill.Color = run.Color;
                canvas.DrawText(run.Text, x, baseline, SKTextAlign.Left, font, fill);
                if (run.Strike)
                {
                    var strikeY = baseline - run.Size * 0.3f;
                    using var line2 = new SKPaint
                    {
                        Color = run.StrikeColor,
                        StrokeWidth = MathF.Max(2, run.Size * 0.08f),
                        IsAntialias = true,
                    };
                    canvas.DrawLine(x - 2, strikeY, x + advance + 2, strikeY, line2);
                }
                x += advance;
            }
            y += line.Height;
        }
        canvas.Restore();
        // Only the ink is taken from the scratch surface: most of a label's box is clear.
        using var pixmap = surface.PeekPixels();
        Inked.WorthCutting(Inked.Bounds(pixmap, pixelWidth, pixelHeight), pixelWidth, pixelHeight, out var ink);
        return new PaintedText(new Inked(surface.Snapshot(ink), ink.Left, ink.Top), pixelWidth, pixelHeight);
    }

    /// <summary>
    /// A surface of at least a size to paint texts on, one for each thread that paints: making a surface for every
    /// text cost more than painting it.
    /// </summary>
    static SKSurface Scratch(int width, int height)
    {
        if (scratch is null || scratchSize.Width < width || scratchSize.Height < height)
        {
            scratchSize = new SKSizeI(
                Math.Max(scratchSize.Width, Rounded(width)),
                Math.Max(scratchSize.Height, Rounded(height))
            );
            scratch?.Dispose();
            scratch = SKSurface.Create(
                new SKImageInfo(
                    scratchSize.Width,
                    scratchSize.Height,
                    SKImageInfo.PlatformColorType,
                    SKAlphaType.Premul
                )
            );
        }
        return scratch;
    }

    /// <summary>Up to a whole number of 128 pixels, so that the surface grows a few times rather than for every text.</summary>
    static int Rounded(int pixels) => (pixels + 127) / 128 * 128;

    [ThreadStatic]
    static SKSurface? scratch;

    [ThreadStatic]
    static SKSizeI scratchSize;

    static List<Line> Layout(List<Run> runs, TextStyle style, float maxWidth, out bool fits)
    {
        using var font = new SKFont(Typeface);
        var lines = new List<Line> { new() };
        fits = true;
        foreach (var run in runs)
        {
            font.Size = run.Size;
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                    lines.Add(new Line());
                foreach (var word in SplitWords(parts[p]))
                {
                    var line = lines[^1];
                    var w = font.MeasureText(word);
                    if (
                        line.Width + w > maxWidth - style.Outline * 2
                        && line.Runs.Count > 0
                        && !string.IsNullOrWhiteSpace(word)
                    )
                    {
                        TrimEnd(line, font);
                        line = new Line();
                        lines.Add(line);
                    }
                    if (line.Runs.Count == 0 && string.IsNullOrWhiteSpace(word))
                        continue;
                    line.Runs.Add(run with { Text = word });
                    line.Width += w;
                    line.Height = MathF.Max(line.Height, run.Size * style.LineSpacing);
                }
            }
        }
        foreach (var line in lines)
            if (line.Height == 0)
                line.Height = style.Size * style.LineSpacing;
        return lines;
    }

    static void TrimEnd(Line line, SKFont font)
    {
        while (line.Runs.Count > 0 && string.IsNullOrWhiteSpace(line.Runs[^1].Text))
        {
            font.Size = line.Runs[^1].Size;
            line.Width -= font.MeasureText(line.Runs[^1].Text);
            line.Runs.RemoveAt(line.Runs.Count - 1);
        }
    }

    static IEnumerable<string> SplitWords(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
            if (text[i] == ' ')
            {
                if (i > start)
                    yield return text[start..i];
                yield return " ";
                start = i + 1;
            }
        if (start < text.Length)
            yield return text[start..];
    }

    /// <summary>Splits rich text into runs. Tags: &lt;size=N&gt;, &lt;color=#RRGGBB&gt;, &lt;s&gt;, &lt;b&gt; (ignored), and their ends.</summary>
    static List<Run> Parse(string text, TextStyle style, float sizeScale = 1)
    {
        var runs = new List<Run>();
        var sizes = new Stack<float>();
        var colors = new Stack<SKColor>();
        sizes.Push(style.Size);
        colors.Push(style.Color);
        var strike = 0;
        var strikeColors = new Stack<SKColor>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (
                text[i] == '<'
                && text.IndexOf('>', i) is var end and > 0
                && TryTag(text[(i + 1)..end], out var tag, out var value)
            )
            {
                if (i > start)
                    runs.Add(new Run(text[start..i], sizes.Peek(), colors.Peek(), strike > 0, StrikeColor()));
                switch (tag)
                {
                    case "size"
                        when float.TryParse(
                            value.TrimEnd('%'),
                            NumberStyles.Float,
                            CultureInfo.InvariantCulture,
                            out var size
                        ):
                        sizes.Push(value.EndsWith('%') ? style.Size * size / 100 : size * sizeScale);
                        break;
                    case "/size" when sizes.Count > 1:
                        sizes.Pop();
                        break;
                    case "color" when SKColor.TryParse(value, out var color):
                        colors.Push(color);
                        break;
                    case "/color" when colors.Count > 1:
                        colors.Pop();
                        break;
                    case "s":
                        strike++;
                        strikeColors.Push(colors.Peek());
                        break;
                    case "/s" when strike > 0:
                        strike--;
                        strikeColors.Pop();
                        break;
                }
                i = start = end + 1;
                continue;
            }
            i++;
        }
        if (start < text.Length)
            runs.Add(new Run(text[start..], sizes.Peek(), colors.Peek(), strike > 0, StrikeColor()));
        return runs;

        SKColor StrikeColor() => strikeColors.Count > 0 ? strikeColors.Peek() : colors.Peek();
    }

    static bool TryTag(string inner, out string tag, out string value)
    {
        var eq = inner.IndexOf('=');
        tag = (eq < 0 ? inner : inner[..eq]).Trim().ToLowerInvariant();
        value = eq < 0 ? "" : inner[(eq + 1)..].Trim('"', ' ');
        return tag is "size" or "/size" or "color" or "/color" or "s" or "/s" or "b" or "/b" or "i" or "/i";
    }

    internal static void Reset()
    {
        foreach (var painted in cache.Values)
            painted.Text.Ink.Image.Dispose();
        cache.Clear();
        uses = 0;
    }
}
