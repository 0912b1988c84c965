using SkiaSharp;

namespace Tarvo.Art;

/// <summary>
/// The stacking technique: a footprint in its own frame (x across, y along, the nose toward −y) is turned to its
/// heading and drawn again and again one pixel higher on the screen for every unit of height.
/// </summary>
public sealed class Stack(float headingDegrees)
{
    /// <summary>Heading in degrees, counter-clockwise from Top (screen up).</summary>
    public float Heading { get; } = headingDegrees;

    /// <summary>The footprint's frame turned to the heading and lifted by the height.</summary>
    public SKMatrix At(float height) =>
        SKMatrix.Concat(SKMatrix.CreateTranslation(0, -height), SKMatrix.CreateRotationDegrees(-Heading));

    public SKPath Layer(SKPath local, float height) => local.Transformed(At(height));

    public SKPoint Point(float x, float y, float height) => At(height).MapPoint(x, y);

    /// <summary>Draws the ink outline of every layer (to be covered by the fills afterwards).</summary>
    public void Outline(SKCanvas canvas, Func<int, SKPath?> shape, int from, int to, float width)
    {
        using var stroke = Draw.Stroke(Palette.Ink, width * 2);
        for (var h = from; h <= to; h++)
        {
            using var local = shape(h);
            if (local is null)
                continue;
            using var layer = Layer(local, h);
            canvas.DrawPath(layer, stroke);
        }
    }

    /// <summary>Fills every layer from the bottom up, each in its colour; an optional step adds details per layer.</summary>
    public void Fill(
        SKCanvas canvas,
        Func<int, SKPath?> shape,
        int from,
        int to,
        Func<int, SKColor> color,
        Action<SKCanvas, int, SKPath>? detail = null
    )
    {
        for (var h = from; h <= to; h++)
        {
            using var local = shape(h);
            if (local is null)
                continue;
            using var layer = Layer(local, h);
            using var paint = Draw.Fill(color(h));
            canvas.DrawPath(layer, paint);
            if (detail is null)
                continue;
            canvas.Save();
            canvas.ClipPath(layer, antialias: true);
            canvas.Save();
            canvas.SetMatrix(SKMatrix.Concat(canvas.TotalMatrix, At(h)));
            detail(canvas, h, local);
            canvas.Restore();
            canvas.Restore();
        }
    }

    /// <summary>Runs a drawing step in the footprint's frame at a height.</summary>
    public void InFrame(SKCanvas canvas, float height, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.SetMatrix(SKMatrix.Concat(canvas.TotalMatrix, At(height)));
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>The soft shadow of a footprint on the ground.</summary>
    public void Shadow(
        SKCanvas canvas,
        SKPath local,
        float grow = 2,
        float drop = 5,
        float blur = 4.5f,
        float alpha = 0.42f
    )
    {
        using var ground = Layer(local, 0);
        using var grown = ground.Grown(grow);
        Draw.Shadow(canvas, grown, 0, drop, blur, alpha);
        Draw.Shadow(canvas, ground, 0, 1.5f, 1.5f, alpha * 0.8f);
    }

    public static float Ease(float t) => t * t * (3 - 2 * t);
}
