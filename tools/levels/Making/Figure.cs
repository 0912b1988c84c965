using Tarvo.Levels.Data;

namespace Tarvo.Levels.Making;

/// <summary>How the cars of a figure face, given a point of the figure in unit coordinates.</summary>
public enum HeadingScheme
{
    Up,
    Sides,
    Fan,
    Diagonal,
    Outward,
    Rows,
    Weave,
}

/// <summary>A family of lot figures: a shape in unit coordinates (x and y in -1..1) and the headings it suits.</summary>
public sealed record Figure(
    string Name,
    Func<float, float, bool> Inside,
    HeadingScheme[] Schemes,
    bool Symmetric = true,
    int MinCars = 0
)
{
    /// <summary>Heading at a unit point; the mirror side is handled by the packer.</summary>
    public static Directions Heading(HeadingScheme scheme, float u, float v, bool downAllowed)
    {
        switch (scheme)
        {
            case HeadingScheme.Up:
                return Directions.Top;
            case HeadingScheme.Sides:
                return Math.Abs(u) < 0.08f ? Directions.Top
                    : u < 0 ? Directions.Left
                    : Directions.Right;
            case HeadingScheme.Fan:
                return u < -0.3f ? Directions.TopLeft
                    : u > 0.3f ? Directions.TopRight
                    : Directions.Top;
            case HeadingScheme.Diagonal:
                return Math.Abs(u) < 0.08f ? Directions.Top
                    : u < 0 ? Directions.TopLeft
                    : Directions.TopRight;
            case HeadingScheme.Rows:
                return ((int)MathF.Floor((v + 1) * 3f) % 2 == 0) ? Directions.Top
                    : Math.Abs(u) < 0.08f ? Directions.Top
                    : u < 0 ? Directions.Left
                    : Directions.Right;
            case HeadingScheme.Weave:
                var cell = (int)MathF.Floor((u + 1) * 2.5f) + (int)MathF.Floor((v + 1) * 2.5f);
                return cell % 2 == 0 ? Directions.Top
                    : Math.Abs(u) < 0.08f ? Directions.Top
                    : u < 0 ? Directions.Left
                    : Directions.Right;
            default:
                var a = MathF.Atan2(v, u) * 180f / MathF.PI;
                var octant = (int)MathF.Round(((a - 90f + 360f) % 360f) / 45f) % 8;
                var d = (Directions)octant;
                if (!downAllowed && d is Directions.Down or Directions.DownLeft or Directions.DownRight)
                    d =
                        u < -0.1f ? Directions.Left
                        : u > 0.1f ? Directions.Right
                        : Directions.Top;
                return d;
        }
    }
}
