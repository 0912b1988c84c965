using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Making;

/// <summary>
/// How a lot reads at a glance: how much of its outline the cars cover, and how much of it its mirror repeats.
/// A sparse or lopsided lot is one the player would call unfinished.
/// </summary>
public static class Looks
{
    /// <summary>Cars closer than this, outline to outline, stand together.</summary>
    const float NearGap = 0.3f;

    /// <summary>Narrower than this against its height, a lot reads as a column rather than a figure.</summary>
    const float MinAspect = 0.45f;

    /// <summary>Share of loose cars above which a lot looks scattered.</summary>
    const double MaxLoose = 0.2;

    /// <summary>True when the lot reads as a figure: neither a thin column nor scattered.</summary>
    public static bool Fine(GameConfig config, IReadOnlyList<Spot> spots)
    {
        if (spots.Count < 3)
            return true;
        var bodies = spots.Select(s => config.CarOutline(s.Pos, s.Dir, s.Size)).ToList();
        var min = new Vector2(bodies.Min(b => b.Min.X), bodies.Min(b => b.Min.Y));
        var max = new Vector2(bodies.Max(b => b.Max.X), bodies.Max(b => b.Max.Y));
        return max.X - min.X >= MinAspect * (max.Y - min.Y) && Loose(config, spots) <= MaxLoose;
    }

    /// <summary>Share of the hull of all cars that their bodies cover, from 0 to 1.</summary>
    public static double Fill(GameConfig config, IReadOnlyList<Spot> spots)
    {
        if (spots.Count < 3)
            return 1;
        var bodies = spots.Select(s => config.CarOutline(s.Pos, s.Dir, s.Size)).ToList();
        var hull = Hull(bodies.SelectMany(b => b.Points).ToList());
        var area = Area(hull);
        return area <= 0 ? 1 : Math.Min(1, bodies.Sum(b => Area([.. b.Points])) / area);
    }

    /// <summary>Share of cars that stand near fewer than two others: the mark of a scattered lot.</summary>
    public static double Loose(GameConfig config, IReadOnlyList<Spot> spots)
    {
        if (spots.Count < 3)
            return 0;
        var bodies = spots.Select(s => config.CarOutline(s.Pos, s.Dir, s.Size)).ToList();
        var loose = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var near = 0;
            for (var j = 0; j < bodies.Count && near < 2; j++)
                if (j != i && bodies[i].Overlaps(bodies[j], NearGap))
                    near++;
            if (near < 2)
                loose++;
        }
        return loose / (double)bodies.Count;
    }

    /// <summary>Share of cars whose mirror across the lot's middle is a car of the same size and mirrored heading.</summary>
    public static double Symmetry(GameConfig config, IReadOnlyList<Spot> spots)
    {
        if (spots.Count == 0)
            return 1;
        var axis = (config.LotMin.X + config.LotMax.X) / 2;
        const float Near = 0.06f;
        var matched = spots.Count(s =>
            spots.Any(t =>
                t.Size == s.Size
                && t.Dir == GameConfig.Mirror(s.Dir)
                && Math.Abs(t.Pos.X - (2 * axis - s.Pos.X)) < Near
                && Math.Abs(t.Pos.Y - s.Pos.Y) < Near
            )
        );
        return matched / (double)spots.Count;
    }

    static double Area(List<Vector2> p)
    {
        double a = 0;
        for (var i = 0; i < p.Count; i++)
        {
            var (u, v) = (p[i], p[(i + 1) % p.Count]);
            a += (double)u.X * v.Y - (double)v.X * u.Y;
        }
        return Math.Abs(a) / 2;
    }

    /// <summary>Convex hull, counter-clockwise, by the monotone chain.</summary>
    static List<Vector2> Hull(List<Vector2> points)
    {
        var p = points.Distinct().OrderBy(q => q.X).ThenBy(q => q.Y).ToList();
        if (p.Count < 3)
            return p;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new List<Vector2>();
        foreach (var pass in new[] { p, Enumerable.Reverse(p).ToList() })
        {
            var start = hull.Count;
            foreach (var q in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], q) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(q);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }
}
