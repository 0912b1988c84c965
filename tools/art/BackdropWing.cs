using SkiaSharp;

namespace Tarvo.Art;

/// <summary>
/// The ground beside the backdrop, left or right, for a window wider than the board: the plaza, the pavement and the
/// road go on, and the grass beside the lot has trees, hedges and flowers. Its edge toward the backdrop meets it band
/// for band.
/// </summary>
public static partial class Backdrop
{
    public static void PaintWing(SKCanvas canvas, bool left)
    {
        canvas.Translate(-540, -960);
        var dice = new Draw.Dice(left ? 11 : 13);
        Ground(canvas, dice);
        PlazaGround(canvas, dice);
        WingPlaza(canvas, dice, left);
        Kerb(canvas);
        Bays(canvas, dice);
        RoadBand(canvas);
        WingGrass(canvas, dice, left);
        BannerBand(canvas);
    }

    /// <summary>Flower beds, trees, lamps and benches strewn along the plaza, thinning away from the board.</summary>
    static void WingPlaza(SKCanvas canvas, Draw.Dice dice, bool left)
    {
        float X(float fromBoard) => left ? 1080 - fromBoard : fromBoard;
        FlowerBed(canvas, X(180), 236, 180, 54, dice);
        FlowerBed(canvas, X(760), 228, 200, 54, dice);
        Tree(canvas, X(420), 270, 46);
        Tree(canvas, X(980), 300, 42);
        Bush(canvas, X(330), 400, 24);
        Bush(canvas, X(610), 412, 20);
        Bush(canvas, X(900), 418, 26);
        Lamp(canvas, X(60), 300);
        Lamp(canvas, X(560), 300);
        Bench(canvas, X(680), 352);
        Bench(canvas, X(240), 350);
    }

    /// <summary>Beside the lot: rows of trees and hedges with flowers between them, and a path across.</summary>
    static void WingGrass(SKCanvas canvas, Draw.Dice dice, bool left)
    {
        float X(float fromBoard) => left ? 1080 - fromBoard : fromBoard;
        using var path = new SKPath();
        path.MoveTo(X(-10), 1180);
        path.CubicTo(X(260), 1130, X(520), 1290, X(1090), 1210);
        using var pathBorder = Draw.Stroke(SKColor.Parse("#C9A56E"), 56);
        canvas.DrawPath(path, pathBorder);
        using var pathFill = Draw.Stroke(SKColor.Parse("#E9CB98"), 46);
        canvas.DrawPath(path, pathFill);

        using var flower = Draw.Fill(SKColors.White);
        SKColor[] petals = [SKColor.Parse("#FF6F91"), SKColor.Parse("#FFDD2E"), SKColor.Parse("#FFFFFF")];
        for (var i = 0; i < 160; i++)
        {
            flower.Color = petals[i % 3];
            canvas.DrawCircle(dice.Range(10, 1070), dice.Range(760, 1725), 3.2f, flower);
        }

        using var hedgeInk = Draw.Stroke(Palette.Ink, 3);
        foreach (var y in new[] { 800f, 1520f })
        {
            using var hedge = Draw.RoundRect(X(520), y, 760, 34, 16);
            Draw.Shadow(canvas, hedge, 0, 6, 5, 0.3f);
            Draw.Gradient(canvas, hedge, SKColor.Parse("#5CBF4E"), SKColor.Parse("#3E9C45"));
            canvas.DrawPath(hedge, hedgeInk);
        }

        (float X, float Y, float R)[] trees =
        [
            (110, 900, 52),
            (330, 960, 44),
            (600, 900, 56),
            (880, 980, 48),
            (200, 1380, 50),
            (470, 1420, 44),
            (760, 1370, 54),
            (1000, 1440, 46),
            (140, 1680, 46),
            (560, 1690, 40),
            (940, 1676, 44),
        ];
        foreach (var (x, y, r) in trees)
            Tree(canvas, X(x), y, r);
        foreach (
            var (x, y, r) in new[] { (60f, 1060f, 26f), (480f, 1060f, 22f), (980f, 1080f, 28f), (300f, 1600f, 24f) }
        )
            Bush(canvas, X(x), y, r);
    }
}
