using SkiaSharp;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;

namespace Tarvo.Engine.Assets;

public static partial class Library
{
    /// <summary>
    /// Reads every sprite under some folders of Sprites/ and resamples each for a scale, on a worker, so that the
    /// first frame to show a picture does not pay for it: a full level shows a hundred pictures at once.
    /// Each keeps only its copy, and reads its file again when it needs another: every car of every colour at
    /// reference size would otherwise stay in memory for the few that a level shows. What is already loaded is
    /// copied only where it has no copy for the scale, and lets go of its picture the same way.
    /// </summary>
    public static async Task WarmSprites(IEnumerable<string> folders, float scale)
    {
        var root = PathOf("Sprites");
        var wanted = new List<(string Path, string File, Sprite? Known)>();
        foreach (var folder in folders)
        {
            var directory = Path.Combine(root, folder);
            if (!Directory.Exists(directory))
                continue;
            foreach (var file in Directory.EnumerateFiles(directory, "*.png", SearchOption.AllDirectories))
            {
                var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
                var known = sprites.GetValueOrDefault(path);
                if (known is null || known.NeedsCopyFor(scale))
                    wanted.Add((path, file, known));
                else
                    KeepOnlyCopy(known, scale);
            }
        }
        if (wanted.Count == 0)
            return;
        // One picture at a time, each let go of once copied, so that the worker never holds more than one.
        var made = await Wait.Worker(() => wanted.Select(w => Warmed(w.Path, w.File, w.Known, scale)).ToList());
        // Back on the frame thread: a run that ended meanwhile has an emptied cache, which must stay empty.
        if (!Runtime.IsRunning)
            return;
        foreach (var (path, known, fresh, copy) in made)
        {
            var sprite = known ?? sprites.GetValueOrDefault(path);
            if (sprite is null && fresh is not null)
                sprites[path] = sprite = fresh;
            if (sprite is null)
                continue;
            var ready = copy;
            // A read on the frame thread meanwhile wins, and takes the copy made here.
            if (fresh is not null && fresh != sprite && !fresh.NeedsCopyFor(scale))
                ready = fresh.ForScale(scale);
            if (ready is not null && sprite.NeedsCopyFor(scale))
                sprite.Adopt(scale, ready);
            else
                copy?.Dispose();
            KeepOnlyCopy(sprite, scale);
        }
    }

    /// <summary>Lets a sprite go of its picture at reference size once it has its copy for the scale.</summary>
    static void KeepOnlyCopy(Sprite sprite, float scale)
    {
        if (!Graphics.Sprite.AtOwnSize(scale) && !sprite.NeedsCopyFor(scale))
            sprite.LetGoOfImage();
    }

    /// <summary>
    /// The copy for a scale of a sprite already loaded, or a new sprite read from its file: holding its picture
    /// when the scale is its own, or else only its copy.
    /// </summary>
    static (string Path, Sprite? Known, Sprite? Fresh, SKImage? Copy) Warmed(
        string path,
        string file,
        Sprite? known,
        float scale
    )
    {
        if (known is not null)
            return (path, known, null, known.FromImage(image => Graphics.Sprite.Resampled(image, scale)));
        var border = ReadBorder(Path.ChangeExtension(file, ".json"));
        if (Decode(file) is not { } image)
            return (path, null, null, null);
        var sprite = new Sprite(path, image, border, () => Decode(file));
        // A copy too big to allocate leaves the sprite holding its picture, for the canvas to scale.
        if (!Graphics.Sprite.AtOwnSize(scale) && Graphics.Sprite.Resampled(image, scale) is { } copy)
            sprite.Adopt(scale, copy);
        KeepOnlyCopy(sprite, scale);
        return (path, null, sprite, null);
    }
}
