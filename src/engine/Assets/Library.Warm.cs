using SkiaSharp;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Tasks;

namespace Tarvo.Engine.Assets;

public static partial class Library
{
    /// <summary>
    /// Reads every sprite under some folders of Sprites/ and resamples each for a scale, on a worker, so that the
    /// first frame to show a picture does not pay for it: a full level shows a hundred pictures at once.
    /// What is already loaded or copied is left alone.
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
            }
        }
        if (wanted.Count == 0)
            return;
        var made = await Wait.Worker(() =>
            wanted
                .Select(w =>
                {
                    var image = w.Known?.Image ?? SKImage.FromEncodedData(w.File)?.ToRasterImage(true);
                    var border = w.Known is null ? ReadBorder(Path.ChangeExtension(w.File, ".json")) : default;
                    var copy =
                        image is null || scale is >= 0.95f and <= 1.05f
                            ? null
                            : Graphics.Sprite.Resampled(image, scale);
                    return (w.Path, w.Known, Image: image, Border: border, Copy: copy);
                })
                .ToList()
        );
        // Back on the frame thread: a run that ended meanwhile has an emptied cache, which must stay empty.
        if (!Runtime.IsRunning)
            return;
        foreach (var (path, known, image, border, copy) in made)
        {
            if (image is null)
                continue;
            var sprite = known ?? sprites.GetValueOrDefault(path);
            if (sprite is null)
                sprites[path] = sprite = new Sprite(path, image, border);
            if (copy is not null && sprite.NeedsCopyFor(scale))
                sprite.Adopt(scale, copy);
        }
    }
}
