/*
 * Holds a convex outline and answers questions about overlap, ray distance, containment and height
 * over a column. The constructor derives a bounding circle, which Overlaps uses to dismiss distant
 * pairs before Separated and Project compare shadows along edge normals. Cast clips a ray edge by
 * edge and reads the winding from Area, so points may run either way round. Center and Radius are
 * computed once, so the points must not change afterwards.
 */
namespace Tarvo.Levels.Geometry;

/// <summary>A convex outline in world units, with the tests the rules need.</summary>
public sealed class Poly
{
    public readonly Vector2[] Points;
    public readonly Vector2 Center;
    public readonly float Radius;

    public Poly(Vector2[] points)
    {
        Points = points;
        var c = Vector2.Zero;
        foreach (var p in points)
            c += p;
        // The mean of the corners, not the centre of area; the circle still covers the outline
        // because Radius is the farthest corner from this point.
        Center = c / points.Length;
        Radius = points.Max(p => Vector2.Distance(p, Center));
    }

    /// <summary>
    /// Corners run clockwise from the top left, so the first two form the top edge.
    /// </summary>
    public static Poly Box(Vector2 center, Vector2 size)
    {
        var h = size / 2;
        return new Poly([
            center + new Vector2(-h.X, h.Y),
            center + new Vector2(h.X, h.Y),
            center + new Vector2(h.X, -h.Y),
            center + new Vector2(-h.X, -h.Y),
        ]);
    }

    /// <summary>The lowest and highest points of the outline over a column it covers.</summary>
    public (float Min, float Max) Span(float x)
    {
        // A column outside the outline leaves these untouched, so Min comes back greater than Max.
        float min = float.MaxValue,
            max = float.MinValue;
        for (var i = 0; i < Points.Length; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % Points.Length];
            if (x < MathF.Min(a.X, b.X) || x > MathF.Max(a.X, b.X))
                continue;
            // Interpolates along the edge: from (0, 0) to (4, 2), x = 1 gives 0.5. A near-vertical
            // edge would divide by almost zero, so its two ends are used instead.
            var y = Math.Abs(b.X - a.X) < 1e-6f ? MathF.Min(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            var top = Math.Abs(b.X - a.X) < 1e-6f ? MathF.Max(a.Y, b.Y) : y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, top);
        }
        return (min, max);
    }

    public Vector2 Min => new(Points.Min(p => p.X), Points.Min(p => p.Y));

    public Vector2 Max => new(Points.Max(p => p.X), Points.Max(p => p.Y));

    /// <summary>True when the outlines share area wider than <paramref name="gap"/> apart (separating axes).</summary>
    public bool Overlaps(Poly other, float gap = 0f)
    {
        if (Vector2.Distance(Center, other.Center) > Radius + other.Radius + gap)
            return false;
        // A separating line may be parallel to an edge of either outline, so both sets of edges
        // are tried.
        return !Separated(this, other, gap) && !Separated(other, this, gap);
    }

    static bool Separated(Poly a, Poly b, float gap)
    {
        var n = a.Points.Length;
        for (var i = 0; i < n; i++)
        {
            var e = a.Points[(i + 1) % n] - a.Points[i];
            // Unit length keeps the projections in world units, comparable with the gap.
            var axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
            Project(a, axis, out var amin, out var amax);
            Project(b, axis, out var bmin, out var bmax);
            // With no gap, outlines that merely touch count as separated.
            if (amax + gap <= bmin || bmax + gap <= amin)
                return true;
        }
        return false;
    }

    static void Project(Poly p, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var q in p.Points)
        {
            var d = Vector2.Dot(q, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }

    /// <summary>Distance along a unit ray to the outline, 0 when the ray starts inside, or null when it misses.</summary>
    public float? Cast(Vector2 origin, Vector2 dir)
    {
        // Clip the ray against each edge's half plane; what survives is the part inside the outline.
        float enter = 0f,
            leave = float.MaxValue;
        var n = Points.Length;
        // The normal below points inward for counter-clockwise points; the sign turns it round for
        // clockwise ones such as Box's.
        var sign = Area() > 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var a = Points[i];
            var e = Points[(i + 1) % n] - a;
            var inward = sign * new Vector2(-e.Y, e.X);
            var num = Vector2.Dot(inward, origin - a);
            var den = Vector2.Dot(inward, dir);
            // A ray parallel to the edge misses if it starts outside it; otherwise this edge sets
            // no limit.
            if (Math.Abs(den) < 1e-9f)
            {
                if (num < 0)
                    return null;
                continue;
            }
            // For a box from -1 to 1, a ray from (-3, 0) along +x enters at 2 and leaves at 4, so
            // the result is 2.
            var t = -num / den;
            if (den > 0)
                enter = Math.Max(enter, t);
            else
                leave = Math.Min(leave, t);
            if (enter > leave)
                return null;
        }
        return enter;
    }

    /// <summary>
    /// The cast gives 0 only from inside or on the border, so any direction would do.
    /// </summary>
    public bool Contains(Vector2 p) => Cast(p, Vector2.UnitX) == 0f;

    float Area()
    {
        var s = 0f;
        for (var i = 0; i < Points.Length; i++)
        {
            var a = Points[i];
            var b = Points[(i + 1) % Points.Length];
            s += a.X * b.Y - b.X * a.Y;
        }
        return s / 2;
    }
}
