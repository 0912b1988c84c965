using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

/// <summary>
/// The lot's drawn bounds for a level: what its cars, garages (with the place before each door), belts and cones
/// cover, with a margin, at least a minimum size, inside the layout's lot and always reaching up to the road.
/// </summary>
public static class LotFit
{
    /// <summary>Room kept between the content and the kerb, in world units.</summary>
    public const float Margin = 0.45f;

    /// <summary>The smallest lot, so that a level of three cars still stands on a lot and not on a mat.</summary>
    public static readonly Vector2 Least = new(5.4f, 4.2f);

    /// <summary>Half the length of the longest car: the room a car coming out of a garage takes around its place.</summary>
    const float CarReach = 0.85f;

    /// <summary>The bounds of a built board, as (min, max) in world units.</summary>
    public static (Vector2 Min, Vector2 Max) Of(ParkingSpaceManager board, BoardLayout layout)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        void Add(Vector2 point)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        void AddBox(Vector2 centre, Vector2 half)
        {
            Add(centre - half);
            Add(centre + half);
        }
        foreach (var car in board.WaitingCars)
            if (!board.CarsInParking.Contains(car) && !car.IsMoved)
                foreach (var point in car.carCollider.WorldPoints)
                    Add(point);
        foreach (var garage in board.Garages)
        {
            var at = Flat(garage.Node.Position);
            AddBox(at, layout.garageSize / 2);
            var heading = Vector2.Normalize(garage.GarageInfo.direction.Get2DDirection());
            AddBox(at + heading * layout.garageLongExit, new Vector2(CarReach));
        }
        foreach (var belt in board.Belts)
            AddBox(Flat(belt.Node.Position), layout.beltSize / 2 + new Vector2(BoardLayout.BeltHoodOverhang, 0));
        foreach (var cone in board.Cones)
        foreach (var point in cone.m_Collider.WorldPoints)
            Add(point);
        return Fitted(min, max, layout);
    }

    /// <summary>Content bounds grown by the margin and to the least size, kept inside the lot and up to the road.</summary>
    public static (Vector2 Min, Vector2 Max) Fitted(Vector2 min, Vector2 max, BoardLayout layout)
    {
        var outer = (Min: layout.boundaryMin, Max: layout.boundaryMax);
        if (!float.IsFinite(min.X) || !float.IsFinite(max.X))
            return outer;
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        // The lot meets the road along its whole top, which is where every car drives out.
        max.Y = outer.Max.Y;
        var width = MathF.Max(Least.X, max.X - min.X);
        var middle = (min.X + max.X) / 2;
        min.X = middle - width / 2;
        max.X = middle + width / 2;
        min.Y = MathF.Min(min.Y, max.Y - Least.Y);
        // Kept inside the layout's lot, shifted rather than cut where a least-sized lot would leave it.
        if (min.X < outer.Min.X)
            (min.X, max.X) = (outer.Min.X, MathF.Min(outer.Max.X, outer.Min.X + width));
        if (max.X > outer.Max.X)
            (min.X, max.X) = (MathF.Max(outer.Min.X, outer.Max.X - width), outer.Max.X);
        min.Y = MathF.Max(min.Y, outer.Min.Y);
        return (min, max);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
