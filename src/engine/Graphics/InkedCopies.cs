using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Pictures cut to their ink, for drawing as plain copies at a whole pixel. A car's picture is more than half clear
/// margin, so that it fits every heading, and clear pixels cost as much to blend as painted ones. A cut shares its
/// picture's pixels; one that has not been drawn for a while is let go, with its hold on them.
/// </summary>
public static class InkedCopies
{
    /// <summary>Frames after which a cut not drawn is let go.</summary>
    const int IdleFrames = 300;

    const int SweepEvery = 120;

    struct Entry
    {
        public Inked Ink;
        public bool Opaque;
        public int DrawnFrame;
    }

    static readonly Dictionary<SKImage, Entry> entries = new(ReferenceEqualityComparer.Instance);
    static readonly List<SKImage> gone = [];
    static int frame;

    static InkedCopies() => Runtime.OnReset(Clear);

    /// <summary>Cuts held now, for tests.</summary>
    public static int Count => entries.Count;

    /// <summary>
    /// The picture's inked part and where it sits in the whole (the whole when there is little to cut), and whether
    /// every pixel of the picture is fully painted.
    /// </summary>
    public static Inked Of(SKImage image, out bool opaque)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, image, out var known);
        if (!known)
            entry.Ink = Cut(image, out entry.Opaque);
        entry.DrawnFrame = frame;
        opaque = entry.Opaque;
        return entry.Ink;
    }

    static Inked Cut(SKImage image, out bool opaque)
    {
        opaque = false;
        using var pixmap = image.PeekPixels();
        if (pixmap is null)
            return new(image, 0, 0);
        var bounds = Inked.Bounds(pixmap, image.Width, image.Height);
        if (!Inked.WorthCutting(bounds, image.Width, image.Height, out var ink))
        {
            opaque = Inked.IsOpaque(pixmap);
            return new(image, 0, 0);
        }
        return image.Subset(ink) is { } cut ? new(cut, ink.Left, ink.Top) : new(image, 0, 0);
    }

    /// <summary>Ends a drawn frame: now and then lets go of cuts not drawn for a while.</summary>
    internal static void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0)
            return;
        foreach (var (image, entry) in entries)
            if (entry.DrawnFrame < frame - IdleFrames)
                gone.Add(image);
        foreach (var image in gone)
            Drop(image);
        gone.Clear();
    }

    static void Drop(SKImage image)
    {
        if (entries.Remove(image, out var entry) && !ReferenceEquals(entry.Ink.Image, image))
            entry.Ink.Image.Dispose();
    }

    static void Clear()
    {
        foreach (var image in entries.Keys.ToArray())
            Drop(image);
        frame = 0;
    }
}
