using Tarvo.Engine;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game;

public sealed partial class Car
{
    /// <summary>How far ahead of the front edge the rays start, so they never begin inside the car itself.</summary>
    const float RayLead = 0.01f;

    /// <summary>The shortest slide toward a blocker.</summary>
    const float MinimumHitDistance = 0.3f;

    const float Epsilon = 1e-5f;

    // Four hit buffers, cleared before every test: the path test allocates only its result's path.
    readonly List<RayHit> hitsA = new(4);
    readonly List<RayHit> hitsB = new(4);
    readonly List<RayHit> hitsC = new(4);
    readonly List<RayHit> hitsEdge = new(4);

    const int KeptHits = 2;

    /// <summary>The car's heading: up turned by its angle.</summary>
    public Vector2 Heading
    {
        get
        {
            var (sin, cos) = MathF.SinCos(angle.Z * 0.017453292f);
            var d = new Vector2(-sin, cos);
            var length = d.Length();
            return length > Epsilon ? d / length : Vector2.Zero;
        }
    }

    /// <summary>Tests the way out along the heading: blocked by the nearest car or obstacle, else a path along the edge.</summary>
    public bool TryMove(out TryMoveResult result)
    {
        var d = Heading;
        CastHeadingRays(d, out var originC);
        result = new TryMoveResult
        {
            Direction = d,
            From = new(Node.Position.X, Node.Position.Y),
            DistanceHit = float.PositiveInfinity,
            MovePath = [],
        };
        if (Nearest() is { } hit)
        {
            result.Block = HittableOf(hit.Collider.BodyNode);
            result.CollisionPoint = hit.Point;
            result.DistanceHit = MathF.Max(hit.Distance, MinimumHitDistance);
            return result.CanMove = false;
        }
        hitsEdge.Clear();
        World2D.RaycastAll(originC, d, float.PositiveInfinity, boundaryCollisionLayerMask, hitsEdge);
        if (hitsEdge.Count == 0)
        {
            Log.Error(string.Format("Car: {0} can move, but can't find potential boundary collision", Id));
            return result.CanMove = false;
        }
        var edge = hitsEdge[0];
        result.MovePath.Add(edge.Point);
        if (edge.Collider.Node.GetComponent<Boundary>() is { } boundary)
            foreach (var point in boundary.nodePathBoundary)
                result.MovePath.Add(new(point.Position.X, point.Position.Y));
        return result.CanMove = true;
    }

    static IHittable? HittableOf(Node node)
    {
        foreach (var component in node.Components)
            if (component is IHittable hittable)
                return hittable;
        return null;
    }

    /// <summary>Whether nothing stands in the way along the heading; the edge is not tested.</summary>
    public bool CanMove()
    {
        CastHeadingRays(Heading, out _);
        return hitsA.Count == 0 && hitsB.Count == 0 && hitsC.Count == 0;
    }

    void CastHeadingRays(Vector2 d, out Vector2 originC)
    {
        hitsA.Clear();
        hitsB.Clear();
        hitsC.Clear();
        var (p, q) = WidthPoints();
        var w = q - p;
        w = w.Length() > Epsilon ? Vector2.Normalize(w) : Vector2.Zero;
        var k = widthPointsOffsetRange;
        var originA = p + w * k + d * RayLead;
        var originB = q - w * k + d * RayLead;
        originC = (originA + originB) / 2 + d * RayLead;
        Cast(originA, d, hitsA);
        Cast(originB, d, hitsB);
        Cast(originC, d, hitsC);
    }

    void Cast(Vector2 origin, Vector2 d, List<RayHit> into)
    {
        World2D.RaycastAll(origin, d, float.PositiveInfinity, carCollisionLayerMask, into);
        if (into.Count > KeptHits)
            into.RemoveRange(KeptHits, into.Count - KeptHits);
    }

    /// <summary>The nearest kept hit: ray A's first, then B's, then C's; a later one wins only when strictly nearer.</summary>
    RayHit? Nearest()
    {
        RayHit? best = null;
        foreach (var list in (ReadOnlySpan<List<RayHit>>)[hitsA, hitsB, hitsC])
        foreach (var hit in list)
            if (best is null || hit.Distance < best.Value.Distance)
                best = hit;
        return best;
    }

    /// <summary>The two ends of the front edge: outline point 0 and whichever of points 1 and 3 lies nearer to it.</summary>
    (Vector2 P, Vector2 Q) WidthPoints()
    {
        var points = carCollider.Points;
        if (points.Length < 4)
            return (Node.ToWorld(Vector2.Zero), Node.ToWorld(Vector2.Zero));
        var p0 = points[0];
        var other =
            Vector2.DistanceSquared(p0, points[1]) <= Vector2.DistanceSquared(p0, points[3]) ? points[1] : points[3];
        var body = carCollider.Node;
        return (body.ToWorld(p0), body.ToWorld(other));
    }
}
