/*
 * Turns a figure into a layout by a greedy scan over a fixed grid of candidate centres. Pack first
 * collects the outlines that must stay clear, then walks the grid and asks the figure whether each
 * point lies inside it. Points that do go to TryPlace, which adds a car, or a mirrored pair, if
 * Fits finds room. The list of placed outlines grows with each success and nothing is moved later,
 * so earlier candidates limit later ones.
 */
using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Making;

/// <summary>Fills a figure with cars, top row first and from the middle out, as tight as the outlines allow.</summary>
public sealed class Packer(GameConfig config)
{
    /// <summary>Clear space kept between two outlines.</summary>
    public const float Gap = 0.04f;

    /// <summary>Step of the scan over candidate centres.</summary>
    const float ScanStep = 0.05f;

    /// <summary>Space kept free between the belt and the lowest cars.</summary>
    const float BeltClearance = 0.08f;

    /// <summary>
    /// SizeWeights is indexed by the numeric value of CarSize, so its order must follow that enum.
    /// </summary>
    public sealed record Request(
        Figure Figure,
        HeadingScheme Scheme,
        float Scale,
        float[] SizeWeights,
        bool Belt,
        IReadOnlyList<GarageSpot> Garages,
        int Seed
    );

    /// <summary>The lot area the figure may use: above the belt when there is one.</summary>
    public (Vector2 Min, Vector2 Max) Region(bool belt) =>
        (
            belt ? config.LotMin with { Y = config.LotMin.Y + config.BeltSize.Y + BeltClearance } : config.LotMin,
            config.LotMax
        );

    /// <summary>
    /// Centres the belt across the lot with its lower edge on the lot's: with LotMin.Y at -4 and a
    /// belt 1 high, Y is -3.5.
    /// </summary>
    public Vector2 BeltPos => new((config.LotMin.X + config.LotMax.X) / 2, config.LotMin.Y + config.BeltSize.Y / 2);

    /// <summary>Outlines that cars must keep off: garages and the spots in front of their exits.</summary>
    public List<Poly> Reserved(IReadOnlyList<GarageSpot> garages)
    {
        // A fresh list on each call, which matters because Pack goes on adding car bodies to it.
        var list = new List<Poly>();
        foreach (var g in garages)
        {
            list.Add(config.GarageOutline(g.Pos));
            foreach (var size in Enum.GetValues<CarSize>())
                list.Add(config.CarOutline(config.GarageExit(g.Pos, g.Dir, size), g.Dir, size));
        }
        return list;
    }

    public Layout Pack(Request r)
    {
        var rng = new Random(r.Seed);
        var layout = new Layout();
        layout.Garages.AddRange(r.Garages);
        var placed = Reserved(r.Garages);
        if (r.Belt)
            placed.Add(Poly.Box(BeltPos, config.BeltSize + new Vector2(0, 2 * BeltClearance)));
        // The belt box above is padded by BeltClearance at both ends, so its top edge meets the
        // lower bound that Region returns.
        var (min, max) = Region(r.Belt);
        var center = (min + max) / 2;
        var half = (max - min) / 2 * r.Scale;
        var symmetric = r.Figure.Symmetric;
        for (var y = max.Y - 0.29f; y >= min.Y + 0.29f; y -= ScanStep)
        {
            for (var i = 0; i * ScanStep <= half.X + 0.1f; i++)
            {
                // The middle column is tried once. Symmetric figures scan just the right half, as
                // TryPlace adds the left twin.
                foreach (
                    var side in i == 0 ? [1]
                    : symmetric ? [1]
                    : new[] { 1, -1 }
                )
                {
                    var pos = new Vector2(center.X + side * i * ScanStep, y);
                    // Scale shrinks the figure about the centre: at 0.5, a point halfway to the
                    // region's edge already gives u = 1.
                    var u = (pos.X - center.X) / half.X;
                    var v = (pos.Y - center.Y) / half.Y;
                    if (!r.Figure.Inside(u, v))
                        continue;
                    var dir = Figure.Heading(r.Scheme, u, v, !r.Belt);
                    // A car on the axis gets no twin, so the scheme's heading is overridden here.
                    if (i == 0 && symmetric)
                        dir = Directions.Top;
                    // A size is drawn even if no car then fits, so a change to the scan shifts the
                    // sizes of later candidates too.
                    TryPlace(layout, placed, pos, dir, Pick(rng, r.SizeWeights), symmetric && i > 0, center.X);
                }
            }
        }
        if (r.Belt)
            layout.BeltPos = BeltPos;
        return layout;
    }

    void TryPlace(Layout layout, List<Poly> placed, Vector2 pos, Directions dir, CarSize first, bool mirror, float axis)
    {
        // Falls back to the small size when the drawn one does not fit.
        foreach (var size in first == CarSize.Small4Slots ? [first] : new[] { first, CarSize.Small4Slots })
        {
            // Cars are kept apart by what is drawn of them, so that neither their pictures nor their arrows overlap.
            var body = config.CarLook(pos, dir, size);
            if (!Fits(body, placed))
                continue;
            if (!mirror)
            {
                placed.Add(body);
                layout.Spots.Add(
                    new Spot
                    {
                        Pos = pos,
                        Dir = dir,
                        Size = size,
                    }
                );
                return;
            }
            var mpos = new Vector2(2 * axis - pos.X, pos.Y);
            var mdir = GameConfig.Mirror(dir);
            var mbody = config.CarLook(mpos, mdir, size);
            // The twin is also tested against its partner, which is not in the placed list yet;
            // either both go in or neither.
            if (!Fits(mbody, placed) || mbody.Overlaps(body, Gap))
                continue;
            placed.Add(body);
            placed.Add(mbody);
            var a = new Spot
            {
                Pos = pos,
                Dir = dir,
                Size = size,
            };
            var b = new Spot
            {
                Pos = mpos,
                Dir = mdir,
                Size = size,
                Partner = a,
            };
            // Closes the link both ways, since Untangler turns or removes partners together.
            a.Partner = b;
            layout.Spots.Add(a);
            layout.Spots.Add(b);
            return;
        }
    }

    bool Fits(Poly body, List<Poly> placed)
    {
        if (!config.InLot(body))
            return false;
        foreach (var p in placed)
            if (p.Overlaps(body, Gap))
                return false;
        return true;
    }

    static CarSize Pick(Random rng, float[] weights)
    {
        // With weights 1, 2, 1 and a draw of 2.4, x falls to 1.4, then -0.6, which picks index 1.
        // A zero weight is never picked in the loop; if all are zero, the final return applies.
        var x = rng.NextSingle() * weights.Sum();
        for (var i = 0; i < weights.Length; i++)
        {
            x -= weights[i];
            if (x < 0)
                return (CarSize)i;
        }
        return CarSize.Small4Slots;
    }
}
