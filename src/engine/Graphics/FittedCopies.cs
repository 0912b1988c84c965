using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Copies of pictures made at the whole-pixel size they land at on screen. A picture that lands at one size frame
/// after frame is then drawn as a plain copy of pixels, where a filtered resample through the canvas's matrix costs
/// several times as much: panels, buttons, icons and the backdrop are such pictures. A size has to hold for a few
/// frames before it gets a copy, so a popup growing in is drawn filtered rather than copied at every step, and a copy
/// that has not been drawn for a while is let go.
/// </summary>
public static class FittedCopies
{
    /// <summary>Frames a size must be asked for before a copy is made.</summary>
    const int SteadyFrames = 3;

    /// <summary>Frames after which an unused copy, or a size that never held, is let go.</summary>
    const int IdleFrames = 300;

    const int SweepEvery = 120;

    /// <summary>Sizes kept on probation at once.</summary>
    const int Candidates = 64;

    /// <summary>Pixels kept in copies at most; past it the least recently drawn go first.</summary>
    const long PixelBudget = 4L << 20;

    /// <summary>A single picture bigger than this is drawn filtered: a copy would cost more than it saves.</summary>
    const int MaxPixels = 4096 * 4096;

    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);
    static readonly Dictionary<Key, Entry> entries = [];
    static readonly List<Key> gone = [];

    // Sizes on probation live in a small ring rather than the table, so that a picture whose size changes at every
    // frame costs nothing to keep track of.
    static readonly Candidate[] candidates = new Candidate[Candidates];
    static int nextCandidate;
    static long pixels;
    static int frame;

    static FittedCopies() => Runtime.OnReset(Clear);

    /// <summary>What a copy is made from: the sprite, stretched whole or as nine slices at a corner scale, and its size.</summary>
    readonly record struct Key(Sprite Sprite, int CornerScale, int Width, int Height);

    struct Entry
    {
        /// <summary>The copy cut to its ink, once the worker has made it, and where the ink sits in the whole.</summary>
        public SKImage? Image;
        public int Left;
        public int Top;
        public Task<Inked?>? Making;
        public int DrawnFrame;
    }

    /// <summary>A size on probation: asked for on so many frames, the latest of them this one.</summary>
    struct Candidate
    {
        public Key Key;
        public int Asked;
        public int AskedFrame;
    }

    /// <summary>Copies held now, for tests and the benchmark.</summary>
    public static int Count
    {
        get => entries.Count;
    }

    /// <summary>
    /// Draws a sprite stretched over a rectangle of the canvas's current space as a fitted copy. False when it cannot
    /// be: the matrix turns or flips it, or its size has not held long enough. The caller then draws it filtered.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, Sprite sprite, SKRect rect, SKPaint paint) =>
        TryDraw(canvas, sprite, rect, 0, paint);

    /// <summary>
    /// Draws a nine-slice sprite over a rectangle as a fitted copy, its corners <paramref name="unit"/> units of the
    /// canvas's space to a picture pixel. False as for a stretched picture.
    /// </summary>
    public static bool TryDrawSliced(SKCanvas canvas, Sprite sprite, SKRect rect, float unit, SKPaint paint) =>
        TryDraw(canvas, sprite, rect, unit, paint);

    static bool TryDraw(SKCanvas canvas, Sprite sprite, SKRect rect, float unit, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        var landed = m.MapRect(rect);
        var left = (int)MathF.Round(landed.Left);
        var top = (int)MathF.Round(landed.Top);
        var width = (int)MathF.Round(landed.Right) - left;
        var height = (int)MathF.Round(landed.Bottom) - top;
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
            return false;
        // Corners keep their size in picture pixels, so a sliced copy also depends on how big a picture pixel lands.
        var cornerScale = unit > 0 ? Math.Max(1, (int)MathF.Round(unit * m.ScaleX * 1000)) : 0;
        var key = new Key(sprite, cornerScale, width, height);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            if (Steady(key))
                entries[key] = new Entry { Making = MakeOnWorker(key), DrawnFrame = frame };
            return false;
        }
        entry.DrawnFrame = frame;
        if (entry.Image is null)
        {
            if (entry.Making is not { IsCompleted: true } made)
                return false;
            entry.Making = null;
            if (!made.IsCompletedSuccessfully || made.Result is not { } inked)
            {
                entries.Remove(key);
                return false;
            }
            (entry.Image, entry.Left, entry.Top) = inked;
            pixels += (long)inked.Image.Width * inked.Image.Height;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(entry.Image, left + entry.Left, top + entry.Top, SKSamplingOptions.Default, paint);
        canvas.Restore();
        return true;
    }

    /// <summary>Counts a frame on which a size was asked for; true once it has been asked for on enough frames.</summary>
    static bool Steady(Key key)
    {
        for (var i = 0; i < candidates.Length; i++)
        {
            ref var candidate = ref candidates[i];
            if (candidate.Asked == 0 || candidate.Key != key)
                continue;
            if (candidate.AskedFrame != frame)
            {
                candidate.Asked++;
                candidate.AskedFrame = frame;
            }
            if (candidate.Asked < SteadyFrames)
                return false;
            candidate = default;
            return true;
        }
        candidates[nextCandidate] = new Candidate
        {
            Key = key,
            Asked = 1,
            AskedFrame = frame,
        };
        nextCandidate = (nextCandidate + 1) % candidates.Length;
        return false;
    }

    static Task<Inked?> MakeOnWorker(Key key)
    {
        // The sprite's own picture, held or read for the purpose, outlives the worker; its scaled copies may be let go
        // while the worker runs.
        var sprite = key.Sprite;
        return Tasks.Wait.Polled(() =>
            Make(sprite, key.Width, key.Height, key.CornerScale / 1000f) is { } copy ? Inked.Of(copy) : (Inked?)null
        );
    }

    static SKImage? Make(Sprite sprite, int width, int height, float cornerScale) =>
        sprite.FromImage(image =>
            Sprite.Painted(
                width,
                height,
                canvas =>
                {
                    var target = new SKRect(0, 0, width, height);
                    if (cornerScale > 0)
                    {
                        using var paint = new SKPaint();
                        Nine.Draw(canvas, sprite, image, target, cornerScale, paint, Resample);
                    }
                    else
                        canvas.DrawImage(image, target, Resample);
                }
            )
        );

    /// <summary>Ends a drawn frame: now and then lets go of copies and sizes not drawn for a while.</summary>
    internal static void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0 && pixels <= PixelBudget)
            return;
        var idleBefore = frame - IdleFrames;
        foreach (var (key, entry) in entries)
            if (entry.DrawnFrame < idleBefore && entry.Making is not { IsCompleted: false })
                gone.Add(key);
        foreach (var key in gone)
            Drop(key);
        gone.Clear();
        while (pixels > PixelBudget && Oldest() is { } oldest)
            Drop(oldest);
    }

    static Key? Oldest()
    {
        Key? oldest = null;
        var at = int.MaxValue;
        foreach (var (key, entry) in entries)
            if (entry.Image is not null && entry.DrawnFrame < at)
            {
                oldest = key;
                at = entry.DrawnFrame;
            }
        return oldest;
    }

    static void Drop(Key key)
    {
        if (!entries.Remove(key, out var entry))
            return;
        if (entry.Image is not null)
        {
            pixels -= (long)entry.Image.Width * entry.Image.Height;
            entry.Image.Dispose();
        }
        else if (entry.Making is { IsCompletedSuccessfully: true, Result: { } made })
            made.Image.Dispose();
    }

    static void Clear()
    {
        // A copy still being made reads its sprite's picture, which the end of a run lets go of next.
        foreach (var entry in entries.Values)
            entry.Making?.Wait();
        foreach (var key in entries.Keys.ToArray())
            Drop(key);
        entries.Clear();
        pixels = 0;
        frame = 0;
        Array.Clear(candidates);
        nextCandidate = 0;
    }
}
