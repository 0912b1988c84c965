using Newtonsoft.Json.Linq;
using Tarvo.Levels.Data;

namespace Tarvo.Levels.Geometry;

/// <summary>The board's geometry and the cars' shapes, read from the game's own configuration files.</summary>
public sealed class GameConfig
{
    /// <summary>How far ahead of the front edge the side rays start, and the middle ray beyond them.</summary>
    const float RayLead = 0.01f;

    public Vector2 LotMin { get; private init; }
    public Vector2 LotMax { get; private init; }
    public Vector2 BoundaryMin { get; private init; }
    public Vector2 BoundaryMax { get; private init; }
    public float RayInset { get; private init; }
    public int OrdinarySpaces { get; private init; }
    public Vector2 GarageSize { get; private init; }
    public float GarageShortExit { get; private init; }
    public float GarageLongExit { get; private init; }
    public Vector2 BeltSize { get; private init; }

    readonly Dictionary<CarSize, int> seats = [];
    readonly Dictionary<(Directions, CarSize), Vector2[]> outlines = [];
    readonly Dictionary<(Directions, CarSize), Vector2> arrows = [];
    readonly Dictionary<Directions, float> angles = [];
    readonly Dictionary<ConeType, Vector2[]> cones = [];

    public static GameConfig Load(string assets)
    {
        var layout = JObject.Parse(File.ReadAllText(Path.Combine(assets, "Config", "BoardLayout.json")));
        var cars = JObject.Parse(File.ReadAllText(Path.Combine(assets, "Config", "CarConfig.json")));
        var config = new GameConfig
        {
            LotMin = Vec(layout["lotMin"]),
            LotMax = Vec(layout["lotMax"]),
            BoundaryMin = Vec(layout["boundaryMin"]),
            BoundaryMax = Vec(layout["boundaryMax"]),
            RayInset = (float)layout["rayInset"]!,
            // The first space of the row is the VIP space; the rest are the ordinary ones.
            OrdinarySpaces = ((JArray)layout["spaces"]!).Count - 1,
            GarageSize = Vec(layout["garageSize"]),
            GarageShortExit = (float)layout["garageShortExit"]!,
            GarageLongExit = (float)layout["garageLongExit"]!,
            BeltSize = Vec(layout["beltSize"]),
        };
        foreach (var slot in (JArray)cars["CarSlots"]!)
            config.seats[(CarSize)(int)slot["carSize"]!] = (int)slot["slot"]!;
        foreach (var dir in (JArray)cars["CarDirections"]!)
        {
            var d = (Directions)(int)dir["directions"]!;
            config.angles.TryAdd(d, (float)dir["angle"]!["z"]!);
            foreach (var c in (JArray)dir["colliderConfigs"]!)
            {
                config.outlines.TryAdd((d, (CarSize)(int)c["carSize"]!), Points(c["colliderPoint"]));
                config.arrows.TryAdd((d, (CarSize)(int)c["carSize"]!), Vec(c["arrowPosition"]));
            }
        }
        foreach (var cone in (JArray)cars["ConeConfigs"]!)
            config.cones[(ConeType)(int)cone["coneType"]!] = Points(cone["coneColliderPoints"]);
        return config;
    }

    public int Seats(CarSize size) => seats[size];

    public Vector2 Heading(Directions d)
    {
        var a = angles[d] * 0.017453292f;
        return Vector2.Normalize(new Vector2(-MathF.Sin(a), MathF.Cos(a)));
    }

    /// <summary>The car body's outline at a place and heading.</summary>
    public Poly CarOutline(Vector2 pos, Directions d, CarSize size)
    {
        var a = angles[d] * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Poly(
            outlines[(d, size)].Select(p => pos + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos)).ToArray()
        );
    }

    /// <summary>
    /// How far a car's picture reaches past its body on either side and at either end: the paint, the bumpers and the
    /// shadow. The arrow lies inside it.
    /// </summary>
    const float LookAcross = 0.05f,
        LookAlong = 0.14f;

    /// <summary>The outline of what is drawn of a car: its body grown to the picture's reach.</summary>
    public Poly CarLook(Vector2 pos, Directions d, CarSize size)
    {
        var a = angles[d] * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Poly(
            outlines[(d, size)]
                .Select(p => new Vector2(p.X + MathF.Sign(p.X) * LookAcross, p.Y + MathF.Sign(p.Y) * LookAlong))
                .Select(p => pos + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos))
                .ToArray()
        );
    }

    /// <summary>Where the arrow stands on a car's picture, from its centre: the game sets it there unturned.</summary>
    public Vector2 ArrowAt(Directions d, CarSize size) => arrows[(d, size)];

    /// <summary>Origins of the three rays a car casts along its heading: both front corners inset, and their middle.</summary>
    public Vector2[] RayOrigins(Poly body, Directions d)
    {
        var dir = Heading(d);
        var p = body.Points[0];
        var q =
            Vector2.Distance(body.Points[3], p) < Vector2.Distance(body.Points[1], p) ? body.Points[3] : body.Points[1];
        var w = Vector2.Distance(p, q) > 1e-5f ? Vector2.Normalize(q - p) : Vector2.Zero;
        var a = p + w * RayInset + dir * RayLead;
        var b = q - w * RayInset + dir * RayLead;
        return [a, b, (a + b) / 2 + dir * RayLead];
    }

    public Poly ConeOutline(Vector2 pos, ConeType type) => new(cones[type].Select(p => pos + p).ToArray());

    public Poly GarageOutline(Vector2 pos) => Poly.Box(pos, GarageSize);

    /// <summary>Where a garage puts its next car: in front of the exit, farther out for a big car.</summary>
    public Vector2 GarageExit(Vector2 pos, Directions d, CarSize size)
    {
        var step = Vector2.Normalize(Step(d));
        return pos + step * (size == CarSize.Big10Slots ? GarageLongExit : GarageShortExit);
    }

    public Poly BeltOutline(Vector2 pos) => Poly.Box(pos, BeltSize);

    public Poly Lot => Poly.Box((LotMin + LotMax) / 2, LotMax - LotMin);

    public bool InLot(Poly p)
    {
        var min = p.Min;
        var max = p.Max;
        const float slack = 1e-4f;
        return min.X >= LotMin.X - slack
            && min.Y >= LotMin.Y - slack
            && max.X <= LotMax.X + slack
            && max.Y <= LotMax.Y + slack;
    }

    /// <summary>The eight-way unit step of a heading, diagonals not normalised.</summary>
    public static Vector2 Step(Directions d) =>
        d switch
        {
            Directions.Top => new(0, 1),
            Directions.TopLeft => new(-1, 1),
            Directions.Left => new(-1, 0),
            Directions.DownLeft => new(-1, -1),
            Directions.Down => new(0, -1),
            Directions.DownRight => new(1, -1),
            Directions.Right => new(1, 0),
            Directions.TopRight => new(1, 1),
            _ => Vector2.Zero,
        };

    public static Directions Mirror(Directions d) =>
        d switch
        {
            Directions.TopLeft => Directions.TopRight,
            Directions.TopRight => Directions.TopLeft,
            Directions.Left => Directions.Right,
            Directions.Right => Directions.Left,
            Directions.DownLeft => Directions.DownRight,
            Directions.DownRight => Directions.DownLeft,
            _ => d,
        };

    public static Directions Reverse(Directions d) => (Directions)(((int)d + 4) % 8);

    static Vector2 Vec(JToken? t) => new((float)t!["x"]!, (float)t["y"]!);

    static Vector2[] Points(JToken? t) => ((JArray)t!).Select(Vec).ToArray();
}
