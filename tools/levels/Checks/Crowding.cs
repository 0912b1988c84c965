using Tarvo.Levels.Data;
using Tarvo.Levels.Geometry;

namespace Tarvo.Levels.Checks;

/// <summary>
/// Where the pictures of a lot's cars lie over each other beyond what the view from above and in front allows. A car
/// whose footprint is wholly nearer the viewer, over the columns the two share, stands in front and is drawn last:
/// its raised body may hide the bumper of the car behind it, no more. Cars that share no column stand side by side,
/// and their pictures may only touch.
/// </summary>
public static class Crowding
{
    /// <summary>
    /// Pixels by which side-by-side pictures may touch: the soft rim of two outlines, under a pixel of the screen at
    /// the board's usual scale.
    /// </summary>
    public const int Touch = 2;

    /// <summary>
    /// Pixels of the car behind that the one in front may hide, down a column: the height of a car's body over the
    /// ground and its outline, so its bumper.
    /// </summary>
    public const int Bumper = 17;

    /// <summary>One pair of cars whose pictures cross, by car index in the file, and by how much past what is allowed.</summary>
    public readonly record struct Clash(int First, int Second, int Pixels, int Depth, bool Behind)
    {
        public override string ToString() =>
            Behind
                ? $"car {First} hides {Depth} px of car {Second} behind it ({Pixels} px)"
                : $"the pictures of cars {First} and {Second} cross by {Depth} px ({Pixels} px)";
    }

    /// <summary>
    /// Pairs whose pictures cross deeper than <paramref name="touch"/> pixels, or where the car in front hides more
    /// than <paramref name="bumper"/> pixels of the one behind.
    /// </summary>
    public static List<Clash> Clashes(
        GameConfig config,
        Pictures pictures,
        IReadOnlyList<CarInfo> cars,
        int touch = Touch,
        int bumper = Bumper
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
            var (pixels, down, across) = placed[i].Overlap(placed[j]);
            if (pixels == 0)
                continue;
            var front = InFront(bodies[i], bodies[j], cars[i].carPosition.Xy.Y, cars[j].carPosition.Xy.Y);
            if (front is { } f && down > bumper)
                clashes.Add(f ? new Clash(i, j, pixels, down, true) : new Clash(j, i, pixels, down, true));
            else if (front is null && Math.Min(down, across) > touch)
                clashes.Add(new Clash(i, j, pixels, Math.Min(down, across), false));
        }
        return clashes;
    }

    /// <summary>Cars whose arrow leaves their own picture, by index in the file.</summary>
    public static IEnumerable<int> ArrowsOff(Pictures pictures, IReadOnlyList<CarInfo> cars) =>
        Enumerable.Range(0, cars.Count).Where(i => pictures.Place(cars[i]).ArrowOffCar() > 0);

    /// <summary>
    /// True when the first car stands in front of the second, false when behind it, null when neither: when they share
    /// no column, or the one whose footprint is nearer over the columns they share is not the one the game draws last
    /// (it draws the lower position over the higher).
    /// </summary>
    static bool? InFront(Poly a, Poly b, float ay, float by)
    {
        var left = MathF.Max(a.Min.X, b.Min.X);
        var right = MathF.Min(a.Max.X, b.Max.X);
        if (right <= left)
            return null;
        // Outlines that do not overlap are on one side of each other over every column they share.
        var x = (left + right) / 2;
        var aBelow = a.Span(x).Max <= b.Span(x).Min;
        return aBelow == ay < by ? aBelow : null;
    }
}
