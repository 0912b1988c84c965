/*
 * Holds the fixed colours the art is drawn with, a table of the piece colours by name, and the
 * blends that derive shades from them, where Lighter and Darker both hand over to Mix for the
 * arithmetic.
 */
using SkiaSharp;

namespace Tarvo.Art;

/// <summary>The game's colours. Shades mix toward ink, never toward black.</summary>
public static class Palette
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these stay above Pieces, which copies their
    /// values when it is built.
    /// </summary>
    public static readonly SKColor Ink = SKColor.Parse("#1E2242");
    public static readonly SKColor Blue = SKColor.Parse("#2468F2");
    public static readonly SKColor Cyan = SKColor.Parse("#2FD8E8");
    public static readonly SKColor Green = SKColor.Parse("#33BE45");
    public static readonly SKColor Orange = SKColor.Parse("#FF8A1E");
    public static readonly SKColor Pink = SKColor.Parse("#FF8FCB");
    public static readonly SKColor Red = SKColor.Parse("#E62E3A");
    public static readonly SKColor Violet = SKColor.Parse("#8E44E0");
    public static readonly SKColor Yellow = SKColor.Parse("#FFDD2E");
    public static readonly SKColor Grey = SKColor.Parse("#7E8697");
    public static readonly SKColor Black = SKColor.Parse("#353945");

    /// <summary>The colours of cars, guests and cones, by the names the game knows them under.</summary>
    public static readonly (string Name, SKColor Color)[] Pieces =
    [
        (nameof(Blue), Blue),
        (nameof(Cyan), Cyan),
        (nameof(Green), Green),
        (nameof(Orange), Orange),
        (nameof(Pink), Pink),
        (nameof(Red), Red),
        (nameof(Violet), Violet),
        (nameof(Yellow), Yellow),
        (nameof(Grey), Grey),
        (nameof(Black), Black),
    ];

    public static SKColor Lighter(this SKColor color, float amount) => color.Mix(SKColors.White, amount);

    public static SKColor Darker(this SKColor color, float amount) => color.Mix(Ink, amount);

    /// <summary>
    /// Interpolates red, green and blue separately and keeps the alpha of from. With amount at 0.5,
    /// Blue toward Ink gives red 33, halfway between 36 and 30; amounts belong between 0 and 1.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, amount));
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), from.Alpha);
    }
}
