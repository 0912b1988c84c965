using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine.Graphics;

/// <summary>
/// Small copies of a picture turned by a whole step and sized to a whole number of pixels, for particles that are
/// drawn as plain copies at a whole pixel. A turned, filtered draw through the canvas's matrix costs about ten
/// times as much for the same pixels, and a soft puff looks the same a few degrees either way.
/// <para>
/// A particle grows and spins through many sizes and turns, so a burst asks for dozens of new copies in its first
/// frames. They are made on a worker, and meanwhile the kept copy nearest in size and turn stands in, or, with none
/// near, the picture is drawn through the matrix. Only a picture with nothing of it in memory is copied at once.
/// </para>
/// </summary>
public static class TurnedCopies
{
    /// <summary>Beyond this many copies all are let go; a scale change makes a new set, and the old one is not drawn again.</summary>
    const int Limit = 2048;

    /// <summary>The largest copy made; particles landing bigger than this are left to the matrix.</summary>
    public const int LargestPixels = 160;

    /// <summary>
    /// How much bigger or smaller a kept copy may be and still stand in for one being made: a few pixels, or a fifth
    /// of a big copy, since a flash that grows by a tenth from one frame to the next finds no copy a few pixels off.
    /// </summary>
    const int StandInPixels = 3;

    const int StandInShare = 5;

    static readonly SKSamplingOptions Resample = new(SKCubicResampler.Mitchell);
    static readonly Dictionary<Key, Entry> copies = [];

    // Copies still being made when the set was let go of: their pictures are let go of as they come in.
    static readonly List<Task<SKImage?>> orphans = [];

    readonly record struct Key(Sprite Sprite, int Turn, int Steps, int Pixels);

    struct Entry
    {
        public SKImage? Image;
        public Task<SKImage?>? Making;
    }

    static TurnedCopies() =>
        Runtime.OnReset(() =>
        {
            Clear();
            Task.WaitAll([.. orphans]);
            CollectOrphans();
        });

    /// <summary>Copies held or being made now, for tests and the benchmark.</summary>
    public static int Count => copies.Count;

    /// <summary>
    /// The picture turned by <paramref name="turn"/> of <paramref name="steps"/> steps to the full turn, its longer
    /// side <paramref name="pixels"/> long; or, while that copy is being made, the nearest kept copy. Null when
    /// there is none to stand in, or the copy could not be made: the caller then draws the picture through the
    /// matrix, from <see cref="Sprite.InMemory"/>.
    /// </summary>
    public static SKImage? Get(Sprite sprite, int turn, int steps, int pixels)
    {
        var key = new Key(sprite, turn, steps, pixels);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(copies, key);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (entry.Making is null)
                return entry.Image;
            if (!entry.Making.IsCompleted)
                return StandIn(key);
            var made = entry.Making;
            entry.Making = null;
            // One that failed stays empty, as one too big to allocate does: it is not tried at every frame.
            entry.Image = made.IsCompletedSuccessfully ? made.Result : null;
            return entry.Image;
        }
        if (copies.Count >= Limit)
            Clear();
        var standIn = StandIn(key);
        // With nothing near kept, a picture in memory is drawn through the matrix meanwhile (null here says so).
        if (standIn is not null || sprite.InMemory is not null)
        {
            copies[key] = new Entry { Making = Tasks.Wait.Polled(() => sprite.FromImage(image => Make(image, key))) };
            return standIn;
        }
        var copy = Make(sprite.Image, key);
        copies[key] = new Entry { Image = copy };
        return copy;
    }

    /// <summary>The kept copy of the same picture nearest to a size and turn: the turn matters least.</summary>
    static SKImage? StandIn(Key key)
    {
        var sizes = Math.Max(StandInPixels, key.Pixels / StandInShare);
        for (var turns = 0; turns <= key.Steps / 2; turns++)
        for (var size = 0; size <= sizes; size++)
        {
            var found = Kept(key, turns, size) ?? Kept(key, -turns, size) ?? Kept(key, turns, -size);
            if ((found ?? Kept(key, -turns, -size)) is { } near)
                return near;
        }
        return null;
    }

    static SKImage? Kept(Key key, int turns, int size)
    {
        if (turns == 0 && size == 0)
            return null;
        var near = key with
        {
            Turn = ((key.Turn + turns) % key.Steps + key.Steps) % key.Steps,
            Pixels = key.Pixels + size,
        };
        return copies.TryGetValue(near, out var entry) && entry.Making is null ? entry.Image : null;
    }

    static SKImage? Make(SKImage image, Key key)
    {
        var pixels = key.Pixels;
        var degrees = key.Turn * 360f / key.Steps;
        var scale = pixels / (float)Math.Max(image.Width, image.Height);
        return Sprite.Painted(
            pixels,
            pixels,
            canvas =>
            {
                canvas.Translate(pixels / 2f, pixels / 2f);
                // Turned the way the particle's matrix turns it: counter-clockwise in the world, y up.
                canvas.RotateDegrees(-degrees);
                canvas.Scale(scale);
                canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, Resample);
            }
        );
    }

    /// <summary>Ends a drawn frame: lets go of the pictures of copies that came in after their set was let go of.</summary>
    internal static void EndFrame()
    {
        if (orphans.Count > 0)
            CollectOrphans();
    }

    static void CollectOrphans()
    {
        for (var i = orphans.Count - 1; i >= 0; i--)
        {
            if (!orphans[i].IsCompleted)
                continue;
            if (orphans[i].IsCompletedSuccessfully)
                orphans[i].Result?.Dispose();
            orphans.RemoveAt(i);
        }
    }

    static void Clear()
    {
        foreach (var entry in copies.Values)
        {
            entry.Image?.Dispose();
            if (entry.Making is not null)
                orphans.Add(entry.Making);
        }
        copies.Clear();
    }
}
