using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Where the pictures of a lot's cars lie over each other beyond what the view from above and in front allows. A car
/// whose footprint is wholly nearer the viewer, over the columns the two share, stands in front: its raised body may
/// hide the near end of the car behind it, and it is drawn last. Cars that share no column stand side by side, and
/// their pictures must not touch at all.
/// </summary>
public static class Crowding
{
    /// <summary>
    /// Pixels by which side-by-side pictures may touch: the soft rim of two outlines, under a pixel of the screen at
    /// the board's usual scale.
    /// </summary>
    public const int Touch = 2;

    /// <summary>One pair of cars whose pictures cross, by car index in the file.</summary>
    public readonly record struct Clash(int First, int Second, int Pixels, int Depth)
    {
        public override string ToString() =>
            $"the pictures of cars {First} and {Second} cross by {Depth} px ({Pixels} px)";
    }

    /// <summary>Pairs whose pictures cross deeper than <paramref name="touch"/> pixels.</summary>
    public static List<Clash> Clashes(
        GameConfig config,
        Pictures pictures,
        IReadOnlyList<CarInfo> cars,
        int touch = Touch
    )
    {
        var bodies = cars.Select(c => config.CarOutline(c.carPosition.Xy, c.carDirection, c.carSize)).ToList();
        var placed = cars.Select(pictures.Place).ToList();
        var clashes = new List<Clash>();
        for (var i = 0; i < cars.Count; i++)
        for (var j = i + 1; j < cars.Count; j++)
        {
            // Pictures reach no farther than a car length past the footprints.
            if (Vector2.Distance(bodies[i].Center, bodies[j].Center) > bodies[i].Radius + bodies[j].Radius + 1)
                continue;
            if (Natural(bodies[i], bodies[j], cars[i].carPosition.Xy.Y, cars[j].carPosition.Xy.Y))
                continue;
            var (pixels, depth) = placed[i].Overlap(placed[j]);
            if (depth > touch)
                clashes.Add(new Clash(i, j, pixels, depth));
        }
        return clashes;
    }

    /// <summary>Cars whose arrow leaves their own picture, by index in the file.</summary>
    public static IEnumerable<int> ArrowsOff(Pictures pictures, IReadOnlyList<CarInfo> cars) =>
        Enumerable.Range(0, cars.Count).Where(i => pictures.Place(cars[i]).ArrowOffCar() > 0);

    /// <summary>
    /// True when one footprint lies wholly below the other over the columns they share, and the game draws that one
    /// last (it draws the lower position over the higher).
    /// </summary>
    static bool Natural(Poly a, Poly b, float ay, float by)
    {
        var left = MathF.Max(a.Min.X, b.Min.X);
        var right = MathF.Min(a.Max.X, b.Max.X);
        if (right <= left)
            return false;
        // Outlines that do not overlap are on one side of each other over every column they share.
        var x = (left + right) / 2;
        var aBelow = a.Span(x).Max <= b.Span(x).Min;
        return aBelow ? ay < by : by < ay;
    }
}
