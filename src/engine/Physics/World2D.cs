/*
 * Answers ray, point and overlap queries by testing the registered colliders one after another,
 * with no spatial index. Colliders enter and leave the shared roll through their own Enable and
 * Disable, and each query compacts the roll, skips null slots, filters by layer bit and Exists,
 * then tests the world-space corners. Rays go through Intersect, which relies on Contains for a
 * start inside; shape overlaps go through Separated, run once from each side. The list queries
 * clear and refill a list passed as into, so its earlier contents are lost.
 */
namespace Tarvo.Engine.Physics;

/// <summary>One result of a ray query.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance)
{
    /// <summary>
    /// Looked up on each read, so it follows the hierarchy as it stands then, not as it stood when
    /// the ray was cast.
    /// </summary>
    public Node Body => Collider.BodyNode;
}

/// <summary>Ray, point and overlap queries over the colliders that exist. Nothing moves by itself.</summary>
public static class World2D
{
    /// <summary>
    /// The roll reads and writes each collider's slot through its place field, which starts at -1.
    /// </summary>
    static readonly Roll<Collider> colliders = new(static c => c.place, static (c, at) => c.place = at);

    internal static void Add(Collider collider)
    {
        colliders.Add(collider);
    }

    internal static void Remove(Collider collider) => colliders.Remove(collider);

    internal static void Compact() => colliders.Compact();

    /// <summary>
    /// Sets one bit per layer: Mask(0, 3) gives 1 | 8 = 9. With no layers the result is 0, which
    /// matches no collider.
    /// </summary>
    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);

    /// <summary>Every hit along a ray within a distance, nearest first. A ray that starts inside an outline hits it at 0.</summary>
    public static List<RayHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask,
        List<RayHit>? into = null
    )
    {
        into ??= [];
        into.Clear();
        if (direction.LengthSquared() == 0)
            return into;
        // With a unit direction, the ray parameter found by Intersect is itself a world distance,
        // comparable with the limit. A zero vector has to leave before this, as normalizing it
        // gives NaN.
        direction = Vector2.Normalize(direction);
        colliders.Compact();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { } collider)
            {
                // The shift binds tighter than &, so this tests the single bit of the collider's
                // layer. Exists also keeps out outlines with fewer than three corners or a zero
                // scale.
                if ((mask & 1 << collider.Layer) == 0 || collider.IgnoresRays || !collider.Exists)
                    continue;
                if (Intersect(collider.WorldPoints, origin, direction, distance) is { } hit)
                    into.Add(new RayHit(collider, origin + direction * hit, hit));
            }
        // List.Sort is not stable, so hits at equal distances come in no fixed order.
        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return into;
    }

    /// <summary>The nearest hit, or null.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        RayHit? best = null;
        if (direction.LengthSquared() == 0)
            return null;
        direction = Vector2.Normalize(direction);
        colliders.Compact();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { } collider)
            {
                if ((mask & 1 << collider.Layer) == 0 || collider.IgnoresRays || !collider.Exists)
                    continue;
                // The strict comparison keeps the first collider in roll order when two hits are
                // equally near.
                if (
                    Intersect(collider.WorldPoints, origin, direction, distance) is { } hit
                    && (best is null || hit < best.Value.Distance)
                )
                    best = new RayHit(collider, origin + direction * hit, hit);
            }
        return best;
    }

    /// <summary>Colliders whose outline holds a point.</summary>
    public static List<Collider> OverlapPoint(Vector2 point, int mask, List<Collider>? into = null)
    {
        into ??= [];
        into.Clear();
        colliders.Compact();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { } collider)
                if ((mask & 1 << collider.Layer) != 0 && collider.Exists && Contains(collider.WorldPoints, point))
                    into.Add(collider);
        return into;
    }

    /// <summary>Colliders that overlap or contain the given one, itself excluded.</summary>
    public static List<Collider> Overlap(Collider probe, int mask, List<Collider>? into = null)
    {
        into ??= [];
        into.Clear();
        if (!probe.Exists)
            return into;
        var outline = probe.WorldPoints.ToArray();
        colliders.Compact();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { } collider)
                if (
                    collider != probe
                    && (mask & 1 << collider.Layer) != 0
                    && collider.Exists
                    && Overlaps(outline, collider.WorldPoints)
                )
                    into.Add(collider);
        return into;
    }

    /// <summary>Whether two convex outlines share any point (separating axis test; touching counts).</summary>
    public static bool Overlaps(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        !Separated(a, b) && !Separated(b, a);

    /// <summary>
    /// Tries only the normals of a's edges, which is why Overlaps calls it both ways round.
    /// </summary>
    static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            float minA = float.MaxValue,
                maxA = float.MinValue,
                minB = float.MaxValue,
                maxB = float.MinValue;
            foreach (var p in a)
            {
                var d = Vector2.Dot(p, axis);
                minA = MathF.Min(minA, d);
                maxA = MathF.Max(maxA, d);
            }
            foreach (var p in b)
            {
                var d = Vector2.Dot(p, axis);
                minB = MathF.Min(minB, d);
                maxB = MathF.Max(maxB, d);
            }
            // Outlines that merely touch are not separated: boxes spanning x 0 to 1 and 1 to 2
            // give maxA = minB = 1. The axis is not normalized, so the margin is measured in units
            // scaled by the edge's length.
            if (maxA < minB - 1e-6f || maxB < minA - 1e-6f)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A point is inside when it lies on the same side of every edge, so either winding works.
    /// Edges whose line passes through the point are skipped, which makes the border count as
    /// inside.
    /// </summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-7f)
                continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0)
                sign = s;
            else if (s != sign)
                return false;
        }
        return true;
    }

    /// <summary>Distance along a ray to a convex outline, 0 when the ray starts inside, null when it misses.</summary>
    static float? Intersect(ReadOnlySpan<Vector2> polygon, Vector2 origin, Vector2 direction, float distance)
    {
        if (Contains(polygon, origin))
            return 0;
        float? best = null;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var edge = b - a;
            // Solves origin + direction * t = a + edge * u with cross products. From (0, 0) along
            // (1, 0), an edge from (3, -1) to (3, 1) gives denominator 2, t = 3 and u = 0.5, a hit
            // halfway along the edge.
            var denominator = direction.X * edge.Y - direction.Y * edge.X;
            // A parallel edge has no single crossing point; the edges that meet it at its ends
            // supply the hit instead.
            if (MathF.Abs(denominator) < 1e-9f)
                continue;
            var offset = a - origin;
            var t = (offset.X * edge.Y - offset.Y * edge.X) / denominator;
            var u = (offset.X * direction.Y - offset.Y * direction.X) / denominator;
            // The slack on u keeps a ray aimed at a corner from slipping between the two edges
            // that share it through rounding.
            if (t >= 0 && t <= distance && u >= -1e-6f && u <= 1 + 1e-6f && (best is null || t < best))
                best = t;
        }
        return best;
    }

    internal static void Reset() => colliders.Clear();
}
