using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The edges of a nine-slice picture that keep their size when it is stretched, in pixels.</summary>
public readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public Border(int all)
        : this(all, all, all, all) { }
}

/// <summary>Puts finished pictures and sounds into the assets folder.</summary>
public sealed class AssetWriter(string folder)
{
    public string Folder => folder;

    /// <summary>Draws Sprites/NAME.png. The canvas's origin is the picture's centre, which is the sprite's pivot.</summary>
    public void Sprite(string name, int width, int height, Action<SKCanvas> draw, Border? border = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(width / 2f, height / 2f);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Prepare($"Sprites/{name}.png"), png.ToArray());
        if (border is var (left, top, right, bottom))
            File.WriteAllText(
                Prepare($"Sprites/{name}.json"),
                $"{{ \"border\": [{left}, {top}, {right}, {bottom}] }}\n"
            );
    }

    /// <summary>The full path of an asset file, with its folder created.</summary>
    public string Prepare(string relativePath)
    {
        var path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
