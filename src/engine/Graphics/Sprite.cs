using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// A picture with its pivot at the centre, drawn at reference scale (100 pixels to a world unit). It keeps a few
/// copies resampled with a good filter to the scales it is drawn at.
/// </summary>
public sealed class Sprite(string name, SKImage image, SKRectI border = default)
{
    public const float PixelsPerUnit = 100f;
    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);

    /// <summary>Scaled copies kept at once: one picture is often drawn at a few sizes on the same screen.</summary>
    const int CopiesKept = 4;

    readonly (float Scale, SKImage Image)[] copies = new (float, SKImage)[CopiesKept];
    int copyCount;

    public string Name { get; } = name;
    public SKImage Image { get; } = image;

    /// <summary>The edges that keep their size when the picture stretches (left, top, right, bottom), in pixels.</summary>
    public SKRectI Border { get; } = border;

    public bool IsNineSlice => Border != default;
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The copy for a scale of pixels to reference pixels, made once per scale.</summary>
    public SKImage ForScale(float scale)
    {
        if (scale >= 0.95f && scale <= 1.05f)
            return Image;
        var at = Find(scale);
        if (at >= 0)
        {
            var found = copies[at];
            // The most recently used stays in front, so the one let go is the one unused longest.
            for (var i = at; i > 0; i--)
                copies[i] = copies[i - 1];
            copies[0] = found;
            return found.Image;
        }
        // A copy too big to allocate is not worth failing the frame over; the canvas scales the original instead.
        if (Resampled(Image, scale) is not { } copy)
            return Image;
        Adopt(scale, copy);
        return copy;
    }

    /// <summary>
    /// The copy for a scale when it has been made. Otherwise a worker makes it, and meanwhile the picture itself is
    /// given for the canvas to scale, so that a picture shown at a new size never holds up a frame.
    /// </summary>
    public SKImage Prepared(float scale)
    {
        if (scale >= 0.95f && scale <= 1.05f || Find(scale) >= 0)
            return ForScale(scale);
        if (making is { } job)
        {
            if (!job.IsCompleted)
                return Image;
            making = null;
            lock (jobs)
                jobs.Remove(job);
            if (job.IsCompletedSuccessfully && job.Result is { } copy)
            {
                if (Find(makingFor) < 0)
                    Adopt(makingFor, copy);
                else
                    copy.Dispose();
                if (MathF.Abs(makingFor - scale) < 0.01f)
                    return ForScale(scale);
            }
        }
        StartMaking(scale);
        return Image;
    }

    // Apart from the frame's path: a lambda's captures would otherwise be allocated on every call.
    void StartMaking(float scale)
    {
        makingFor = scale;
        var image = Image;
        making = Tasks.Wait.Worker(() => Resampled(image, scale));
        lock (jobs)
            jobs.Add(making);
    }

    Task<SKImage?>? making;
    float makingFor;

    // Copies being made read their sprite's picture, which the end of a run lets go of after its resets.
    static readonly HashSet<Task> jobs = [];

    static Sprite() =>
        Runtime.OnReset(() =>
        {
            Task[] running;
            lock (jobs)
            {
                running = [.. jobs];
                jobs.Clear();
            }
            Task.WaitAll(running);
        });

    /// <summary>Whether drawing at this scale would first have to resample the picture.</summary>
    public bool NeedsCopyFor(float scale) => (scale < 0.95f || scale > 1.05f) && Find(scale) < 0;

    /// <summary>Takes a copy made ahead for a scale, as <see cref="ForScale"/> would have made it.</summary>
    public void Adopt(float scale, SKImage copy)
    {
        if (copyCount == CopiesKept)
            copies[--copyCount].Image.Dispose();
        for (var i = copyCount; i > 0; i--)
            copies[i] = copies[i - 1];
        copies[0] = (scale, copy);
        copyCount++;
    }

    int Find(float scale)
    {
        for (var i = 0; i < copyCount; i++)
            if (MathF.Abs(copies[i].Scale - scale) < 0.01f)
                return i;
        return -1;
    }

    /// <summary>
    /// A copy of a picture resampled for a scale of pixels to reference pixels, or null when it cannot be allocated.
    /// It touches no sprite, so a worker thread may make it.
    /// </summary>
    public static SKImage? Resampled(SKImage image, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(image.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(image.Height * scale));
        return Painted(width, height, canvas => canvas.DrawImage(image, new SKRect(0, 0, width, height), Resample));
    }

    /// <summary>
    /// A picture of a size painted by the given drawing onto a clear canvas, or null when it cannot be allocated.
    /// It touches no sprite, so a worker thread may make it.
    /// </summary>
    public static SKImage? Painted(int width, int height, Action<SKCanvas> paint)
    {
        // In the platform's own pixel order: drawing across orders swaps every pixel and costs several times as much.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return surface.Snapshot().ToRasterImage(true);
    }

    public override string ToString() => Name;
}
