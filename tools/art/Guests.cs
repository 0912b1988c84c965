/*
 * Draws the guests: for each colour in Palette.Pieces, four idle frames, six walking frames and
 * one seated picture. Make queues a job per sprite and runs them in parallel. Idle and Walk only
 * turn a frame number into pose values, and Figure draws the body from these. Figure and Seated
 * both finish with Face, which is drawn last so that it lies on top of the head.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>Guests in ten colours: idle and walking frames on the plaza, and the head seen in a seat.</summary>
public sealed class Guests : IArtCollection
{
    public string Verb => "guests";
    public string Description => "Guests in ten colours who idle, walk and sit.";

    /// <summary>
    /// Figure works around (0, 0) and needs room for its moving parts: with the outline it reaches
    /// about 21.5 sideways while leaning and about 28 up at the top of a step.
    /// </summary>
    public const int Width = 56;
    public const int Height = 76;

    public void Make(AssetWriter output)
    {
        var jobs = new List<Action>();
        foreach (var (name, color) in Palette.Pieces)
        {
            for (var i = 0; i < 4; i++)
            {
                // The job runs after the loop has ended, so it needs its own copy. The shared loop
                // variable would then be 4, past the end of the arrays in Idle.
                var frame = i;
                jobs.Add(() => output.Sprite($"Guests/{name}/Idle{frame}", Width, Height, c => Idle(c, color, frame)));
            }
            for (var i = 0; i < 6; i++)
            {
                var frame = i;
                jobs.Add(() => output.Sprite($"Guests/{name}/Walk{frame}", Width, Height, c => Walk(c, color, frame)));
            }
            jobs.Add(() => output.Sprite($"Guests/{name}/Seated", 40, 40, c => Seated(c, color)));
        }
        Parallel.ForEach(jobs, job => job());
    }

    static void Idle(SKCanvas canvas, SKColor color, int frame)
    {
        // One entry per frame, so the frame must be from 0 to 3. Negative values lift the figure;
        // frame 2 is the highest and also the one that blinks.
        float[] bob = [0, -0.8f, -1.4f, -0.6f];
        float[] squash = [0, 0.4f, 0.8f, 0.3f];
        Figure(canvas, color, bob[frame], squash[frame], 0, 0, 0, blink: frame == 2);
    }

    static void Walk(SKCanvas canvas, SKColor color, int frame)
    {
        // Six frames divide one full turn, and a seventh would equal frame 0, so the walk loops
        // without a jump.
        var t = frame / 6f * MathF.PI * 2;
        // The absolute value gives one rise per step, two in a cycle. Frames 1, 2, 4 and 5 rise by
        // about 2.1, while 0 and 3 stay down.
        var bob = -MathF.Abs(MathF.Sin(t)) * 2.4f;
        var step = MathF.Sin(t);
        Figure(canvas, color, bob, 0, step * 3.2f, -step * 3.2f, step * 3f, blink: false, lean: MathF.Cos(t) * 0.8f);
    }

    /// <summary>A little round-headed person seen from the front, standing on (0, 27).</summary>
    public static void Figure(
        SKCanvas canvas,
        SKColor color,
        float bob,
        float squash,
        float leftLeg,
        float rightLeg,
        float armSwing,
        bool blink,
        float lean = 0
    )
    {
        // The shadow ignores bob and stays on the ground line, so the figure seems to leave it
        // when it rises.
        using var shadow = Draw.Ellipse(0, 27, 14, 4.2f);
        using (var paint = Draw.Fill(Palette.Ink.WithAlpha(0.3f)))
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f);
            canvas.DrawPath(shadow, paint);
        }
        var dark = color.Darker(0.38f);
        // Legs.
        using var legLeft = Draw.RoundRect(
            -6.5f,
            21 - MathF.Max(0, leftLeg) + bob * 0.3f,
            8.5f,
            12 - MathF.Abs(leftLeg) * 0.4f,
            4
        );
        using var legRight = Draw.RoundRect(
            6.5f,
            21 - MathF.Max(0, rightLeg) + bob * 0.3f,
            8.5f,
            12 - MathF.Abs(rightLeg) * 0.4f,
            4
        );
        Draw.Outlined(canvas, legLeft, dark, 2.4f);
        Draw.Outlined(canvas, legRight, dark, 2.4f);

        // Body, arms, head.
        var by = 8 + bob + squash;
        // Squash makes the body wider and shorter by the same amount.
        using var body = Draw.RoundRect(lean, by, 27 + squash, 23 - squash, 12, 9);
        using var armLeft = Draw.RoundRect(-14.5f + lean, by + 1 + armSwing, 7.5f, 15, 3.8f);
        using var armRight = Draw.RoundRect(14.5f + lean, by + 1 - armSwing, 7.5f, 15, 3.8f);
        // The top of the body sinks by 1.5 times squash, half of it from the lost height, so the
        // head uses the same factor and keeps its overlap with the body.
        var hy = -11 + bob + squash * 1.5f;
        using var head = Draw.Circle(lean * 1.3f, hy, 12.8f);
        // All outlines are drawn before any fill, so the fills hide the lines where parts overlap
        // and one contour remains. Half of 4.8 shows, matching the 2.4 of the legs.
        using var outline = Draw.Stroke(Palette.Ink, 4.8f);
        foreach (var part in new[] { armLeft, armRight, body, head })
            canvas.DrawPath(part, outline);
        foreach (var arm in new[] { armLeft, armRight })
            Draw.Gradient(canvas, arm, color.Darker(0.08f), color.Darker(0.3f));
        Draw.Gradient(canvas, body, color.Lighter(0.08f), color.Darker(0.28f));
        Draw.Gradient(canvas, head, color.Lighter(0.22f), color.Darker(0.06f));
        // A round belly patch and a shine on the head.
        using var belly = Draw.Ellipse(lean, by + 3, 7.5f, 6);
        using (var paint = Draw.Fill(color.Lighter(0.3f).WithAlpha(0.5f)))
            canvas.DrawPath(belly, paint);
        using var shine = Draw.Ellipse(lean * 1.3f - 5, hy - 6.5f, 3.8f, 2.4f);
        using (var paint = Draw.Fill(SKColors.White.WithAlpha(0.55f)))
            canvas.DrawPath(shine, paint);
        Face(canvas, lean * 1.3f, hy + 1.5f, 1f, blink, color);
    }

    /// <summary>
    /// (x, y) is the point midway between the eyes, and scale multiplies every offset and line
    /// width around it. The colour only sets the strength of the cheeks.
    /// </summary>
    public static void Face(SKCanvas canvas, float x, float y, float scale, bool blink, SKColor color)
    {
        using var white = Draw.Fill(SKColors.White);
        using var ink = Draw.Fill(Palette.Ink);
        using var edge = Draw.Stroke(Palette.Ink, 1.3f * scale);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = x + side * 4.8f * scale;
            if (blink)
            {
                using var lid = Draw.Stroke(Palette.Ink, 1.8f * scale);
                canvas.DrawLine(ex - 2.6f * scale, y, ex + 2.6f * scale, y, lid);
                // Skips the open eye but not the cheeks, which are drawn after the loop.
                continue;
            }
            var eye = new SKRect(ex - 3.3f * scale, y - 4.2f * scale, ex + 3.3f * scale, y + 4.2f * scale);
            canvas.DrawOval(eye, white);
            canvas.DrawOval(eye, edge);
            canvas.DrawCircle(ex + side * 0.4f * scale, y + 0.8f * scale, 2f * scale, ink);
            // The glint is shifted left on both eyes instead of being mirrored, so the light seems
            // to come from one side.
            canvas.DrawCircle(ex + side * 0.4f * scale - 0.7f * scale, y - 0.2f * scale, 0.7f * scale, white);
        }
        // The cheeks are fainter on pink and red guests. The test is for an exact match, so pass
        // the palette colour itself and not a lighter or darker shade.
        using var cheek = Draw.Fill(
            SKColor.Parse("#FF6F8E").WithAlpha(color == Palette.Pink || color == Palette.Red ? 0.25f : 0.42f)
        );
        canvas.DrawOval(new SKRect(x - 10 * scale, y + 3.5f * scale, x - 6 * scale, y + 6 * scale), cheek);
        canvas.DrawOval(new SKRect(x + 6 * scale, y + 3.5f * scale, x + 10 * scale, y + 6 * scale), cheek);
    }

    /// <summary>The head and shoulders of a guest sitting in a car, seen from above and in front.</summary>
    static void Seated(SKCanvas canvas, SKColor color)
    {
        using var shoulders = Draw.RoundRect(0, 9, 24, 12, 6);
        using var head = Draw.Circle(0, -1.5f, 10.8f);
        using var outline = Draw.Stroke(Palette.Ink, 4.2f);
        using (var shade = Draw.Fill(Palette.Ink.WithAlpha(0.3f)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            canvas.DrawOval(new SKRect(-12, 6, 12, 15), shade);
        }
        // As in Figure, both outlines come before the fills, so no line crosses where the head
        // overlaps the shoulders.
        canvas.DrawPath(shoulders, outline);
        canvas.DrawPath(head, outline);
        Draw.Gradient(canvas, shoulders, color.Darker(0.1f), color.Darker(0.35f));
        Draw.Gradient(canvas, head, color.Lighter(0.22f), color.Darker(0.06f));
        using var shine = Draw.Ellipse(-4.2f, -7, 3.2f, 2);
        using (var paint = Draw.Fill(SKColors.White.WithAlpha(0.55f)))
            canvas.DrawPath(shine, paint);
        Face(canvas, 0, 0, 0.85f, false, color);
    }
}
