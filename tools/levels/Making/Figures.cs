/*
 * Defines the shapes that a level's cars can be laid out in, each as a test that says whether a
 * unit point belongs to the shape. LevelBrief picks an entry by its car minimum and takes one of
 * its heading schemes, and the generator hands both to the packer. The small helpers give the
 * tests polar coordinates and repeating bands, while the two shapes too long for a lambda have
 * methods of their own.
 */
namespace Tarvo.Levels.Making;

/// <summary>The catalogue of lot figures.</summary>
public static class Figures
{
    /// <summary>
    /// Schemes whose headings are only up, left or right. Figures share these arrays by reference,
    /// so a write to one would reach every figure that uses it.
    /// </summary>
    static readonly HeadingScheme[] Straight = [HeadingScheme.Up, HeadingScheme.Sides, HeadingScheme.Rows];
    static readonly HeadingScheme[] Slanted = [HeadingScheme.Fan, HeadingScheme.Diagonal, HeadingScheme.Outward];
    static readonly HeadingScheme[] Any =
    [
        HeadingScheme.Up,
        HeadingScheme.Sides,
        HeadingScheme.Fan,
        HeadingScheme.Diagonal,
        HeadingScheme.Outward,
        HeadingScheme.Rows,
        HeadingScheme.Weave,
    ];

    static float R(float u, float v) => MathF.Sqrt(u * u + v * v);

    /// <summary>
    /// Angle from the +v axis, since u is passed first: 0 points up. The star's cosine therefore
    /// peaks at the top, then every 72 degrees.
    /// </summary>
    static float Theta(float u, float v) => MathF.Atan2(u, v);

    /// <summary>
    /// Floor, unlike a cast, rounds down below zero too, so bands repeat evenly: -0.25 gives 0.75.
    /// </summary>
    static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>
    /// Must stay below the scheme arrays, because static fields initialise in textual order and the
    /// entries would otherwise hold null. The first entry is the figure of level 1. Reordering or
    /// adding entries changes what a seed yields. Entries without MinCars keep the choice from
    /// running empty on small lots. Tests such as plus have no outer limit and rely on points
    /// within -1..1.
    /// </summary>
    public static readonly Figure[] All =
    [
        new("disc", (u, v) => R(u, v) < 1f, Any),
        new("ring", (u, v) => R(u, v) is > 0.5f and < 1f, Slanted, MinCars: 12),
        new("diamond", (u, v) => Math.Abs(u) + Math.Abs(v) < 1f, Any),
        new("diamond ring", (u, v) => Math.Abs(u) + Math.Abs(v) is > 0.55f and < 1.05f, Straight, MinCars: 20),
        new("heart", Heart, Any),
        new("plus", (u, v) => Math.Abs(u) < 0.36f || Math.Abs(v) < 0.36f, Straight, MinCars: 28),
        new("saltire", (u, v) => Math.Abs(Math.Abs(u) - Math.Abs(v)) < 0.36f, Slanted, MinCars: 12),
        new(
            "arrow",
            (u, v) => (v > 0.05f && Math.Abs(u) < (1f - v) * 1.1f) || (Math.Abs(u) < 0.36f && v <= 0.05f),
            Any,
            MinCars: 12
        ),
        new(
            "spiral",
            Spiral,
            [HeadingScheme.Outward, HeadingScheme.Up, HeadingScheme.Fan],
            Symmetric: false,
            MinCars: 14
        ),
        new("weave", (u, v) => Math.Abs(u) < 1f && Math.Abs(v) < 1f, [HeadingScheme.Weave]),
        new("hourglass", (u, v) => Math.Abs(u) < Math.Abs(v) * 0.9f + 0.22f, Slanted, MinCars: 28),
        new("pyramid", (u, v) => Math.Abs(u) < (1f - v) * 0.5f + 0.08f, Any, MinCars: 16),
        new("hexagon", (u, v) => Math.Abs(v) < 0.9f && Math.Abs(u) + Math.Abs(v) * 0.55f < 1f, Any),
        new(
            "star",
            (u, v) => R(u, v) < 0.5f + 0.5f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * Theta(u, v))), 2f),
            Any,
            MinCars: 20
        ),
        new("bowl", (u, v) => R(u, v) < 1f && R(u, v - 0.55f) > 0.62f, Straight, MinCars: 8),
        new("twin rings", (u, v) => R(Math.Abs(u) - 0.5f, v * 0.9f) is > 0.2f and < 0.52f, Slanted, MinCars: 12),
        new("stripes", (u, v) => Math.Abs(u) < 1f && Frac((v + 1f) * 1.6f) < 0.62f, Straight, MinCars: 40),
        new("pillars", (u, v) => Math.Abs(v) < 1f && Frac(Math.Abs(u) * 1.9f + 0.2f) < 0.6f, Straight, MinCars: 20),
        new("frame", (u, v) => Math.Max(Math.Abs(u), Math.Abs(v)) is > 0.5f and < 1f, Any, MinCars: 8),
        new(
            "butterfly",
            (u, v) => R(u, v) < 0.25f + 0.8f * Math.Abs(MathF.Sin(2f * Theta(u, v))),
            Slanted,
            MinCars: 12
        ),
        new(
            "tree",
            (u, v) => (v > -0.45f && Math.Abs(u) < (1f - v) * 0.62f) || (Math.Abs(u) < 0.22f && v <= -0.45f),
            Straight,
            MinCars: 20
        ),
        new(
            "house",
            (u, v) => (v < 0.15f && Math.Abs(u) < 0.72f) || (v >= 0.15f && Math.Abs(u) < (1f - v) * 1.1f),
            [HeadingScheme.Diagonal, HeadingScheme.Fan, HeadingScheme.Outward, HeadingScheme.Rows],
            MinCars: 14
        ),
        new(
            "chevrons",
            (u, v) => Math.Abs(u) < 1f && Frac((v - Math.Abs(u) * 0.8f + 2f) * 1.5f) < 0.6f,
            Slanted,
            MinCars: 28
        ),
        new(
            "wave",
            (u, v) => Math.Abs(u) < 1f && Math.Abs(v - 0.45f * MathF.Cos(u * MathF.PI * 1.5f)) < 0.5f,
            Straight,
            MinCars: 12
        ),
        new(
            "checker",
            (u, v) => ((int)MathF.Floor((u + 1f) * 2f) + (int)MathF.Floor((v + 1f) * 2f)) % 2 == 0,
            Slanted,
            MinCars: 28
        ),
        new(
            "crown",
            (u, v) => v < 0.2f + 0.6f * Math.Abs(MathF.Cos(u * MathF.PI * 1.5f)) && v > -0.7f && Math.Abs(u) < 1f,
            Straight,
            MinCars: 8
        ),
    ];

    static bool Heart(float u, float v)
    {
        // Scale and shift fit the curve into the unit square: at u = 0 it spans v from about -0.96
        // to the notch near 0.58.
        var x = u * 1.25f;
        var y = v * 1.3f + 0.25f;
        var a = x * x + y * y - 1f;
        // The cube keeps the sign of a, so on the centre line, where x is 0, inside simply means
        // |y| < 1.
        return a * a * a - x * x * y * y * y < 0f;
    }

    static bool Spiral(float u, float v)
    {
        var r = R(u, v);
        if (r > 1f)
            return false;
        // Turns the angle into a fraction of a circle from 0 up to 1, counted from the +u axis.
        var turn = (MathF.Atan2(v, u) / (2f * MathF.PI) + 1f) % 1f;
        // The arm moves outward by 1/2.4 of the radius per turn and fills 55% of that pitch. Along
        // +u it covers r from 0 to 0.23, 0.42 to 0.65 and 0.83 to 1. Where turn drops from 1 to 0
        // the fraction is unchanged, so the arm has no seam.
        return Frac(r * 2.4f - turn) < 0.55f;
    }
}
