using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// A picture with its pivot at the centre, drawn at reference scale (100 pixels to a world unit). It keeps a few
/// copies resampled with a good filter to the scales it is drawn at. A sprite read from a file may let go of the
/// picture itself and keep only its copies: it reads the file again when it needs the picture.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;
    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);

    /// <summary>Scaled copies kept at once: one picture is often drawn at a few sizes on the same screen.</summary>
    const int CopiesKept = 4;

    readonly (float Scale, SKImage Image)[] copies = new (float, SKImage)[CopiesKept];
    int copyCount;

    // The picture at reference size while held. Once the sprite is shared only the frame thread sets it; workers
    // take it under the gate.
    SKImage? held;
    readonly Func<SKImage?>? read;
    readonly Lock gate = new();

    // Workers drawing from the held picture now: it is not let go of under them.
    int drawing;

    /// <summary>A sprite that holds its picture for good.</summary>
    public Sprite(string name, SKImage image, SKRectI border = default)
        : this(name, image, border, null) { }

    /// <summary>
    /// A sprite that holds its picture and may let go of it (<see cref="LetGoOfImage"/>): <paramref name="read"/>
    /// reads the picture again, from any thread, when it is needed to make another copy or to draw at its own size.
    /// </summary>
    public Sprite(string name, SKImage image, SKRectI border, Func<SKImage?>? read)
    {
        Name = name;
        held = image;
        Width = image.Width;
        Height = image.Height;
        Border = border;
        this.read = read;
    }

    public string Name { get; }

    /// <summary>The picture at reference size; a sprite that let go of it reads it again here and holds it from then on.</summary>
    public SKImage Image => held ??= Read();

    /// <summary>Whether the picture at reference size is in memory, rather than only copies of it.</summary>
    public bool HoldsImage => held is not null;

    /// <summary>The edges that keep their size when the picture stretches (left, top, right, bottom), in pixels.</summary>
    public SKRectI Border { get; }

    public bool IsNineSlice => Border != default;
    public int Width { get; }
    public int Height { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Lets go of the picture at reference size and keeps only the copies, when the sprite has a copy to draw, can
    /// read the picture again and no worker is drawing from it. A board drawn at the window's scale then holds a
    /// quarter or less of its pixels.
    /// </summary>
    public void LetGoOfImage()
    {
        SKImage? image;
        lock (gate)
        {
            if (read is null || copyCount == 0 || drawing > 0)
                return;
            image = held;
            held = null;
        }
        image?.Dispose();
    }

    /// <summary>
    /// Makes something from the picture at reference size: the one held, or one read for the purpose and let go of
    /// after. It touches nothing else of the sprite, so a worker thread may call it.
    /// </summary>
    public T FromImage<T>(Func<SKImage, T> make)
    {
        SKImage? image;
        lock (gate)
        {
            image = held;
            if (image is not null)
                drawing++;
        }
        if (image is null)
        {
            using var fresh = Read();
            return make(fresh);
        }
        try
        {
            return make(image);
        }
        finally
        {
            lock (gate)
                drawing--;
        }
    }

    SKImage Read()
    {
        if (read?.Invoke() is { } image)
            return image;
        // The file went away or broke after the sprite was made: a clear picture keeps the frame going.
        Log.Error($"Sprite {Name} could not be read again.");
        using var bitmap = new SKBitmap(Math.Max(1, Width), Math.Max(1, Height));
        bitmap.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The copy for a scale of pixels to reference pixels, made once per scale.</summary>
    public SKImage ForScale(float scale)
    {
        if (AtOwnSize(scale))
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
        if (ResampledFor(scale) is not { } copy)
            return Image;
        Adopt(scale, copy);
        return copy;
    }

    /// <summary>
    /// The copy for a scale when it has been made. Otherwise a worker makes it, and meanwhile the picture itself, or
    /// the copy drawn last when the picture is not held, is given for the canvas to scale, so that a picture shown at
    /// a new size never holds up a frame.
    /// </summary>
    public SKImage Prepared(float scale)
    {
        var own = AtOwnSize(scale);
        if (own ? held is not null : Find(scale) >= 0)
            return ForScale(scale);
        if (making is { } job)
        {
            if (!job.IsCompleted)
                return Meanwhile;
            making = null;
            lock (jobs)
                jobs.Remove(job);
            if (job.IsCompletedSuccessfully)
            {
                Take(makingFor, job.Result);
                if (own ? held is not null : Find(scale) >= 0)
                    return ForScale(scale);
            }
        }
        StartMaking(scale);
        return Meanwhile;
    }

    /// <summary>What the canvas scales while a copy is made: the picture itself when held, or else the copy drawn last.</summary>
    SKImage Meanwhile => InMemory ?? Image;

    /// <summary>A picture of the sprite to draw from now without reading its file: itself when held, or its copy drawn last.</summary>
    public SKImage? InMemory => held ?? (copyCount > 0 ? copies[0].Image : null);

    // Apart from the frame's path: a lambda's captures would otherwise be allocated on every call.
    void StartMaking(float scale)
    {
        makingFor = scale;
        making = AtOwnSize(scale)
            ? Tasks.Wait.Polled(() => read?.Invoke())
            : Tasks.Wait.Polled(() => ResampledFor(scale));
        lock (jobs)
            jobs.Add(making);
    }

    // Apart from the frame's path too, for the same reason.
    SKImage? ResampledFor(float scale) => FromImage(image => Resampled(image, scale));

    /// <summary>Keeps what a worker made: a copy for a scale, or the picture itself read again.</summary>
    void Take(float scale, SKImage? made)
    {
        if (AtOwnSize(scale))
        {
            if (held is null)
                held = made ?? Read();
            else
                made?.Dispose();
        }
        else if (made is not null && Find(scale) < 0)
            Adopt(scale, made);
        else
            made?.Dispose();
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
    public bool NeedsCopyFor(float scale) => !AtOwnSize(scale) && Find(scale) < 0;

    /// <summary>Whether a scale is near enough to the picture's own for it to be drawn as it is.</summary>
    public static bool AtOwnSize(float scale) => scale is >= 0.95f and <= 1.05f;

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
