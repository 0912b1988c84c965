using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game.Obstacle;

/// <summary>The templates of cones, garages and belts, sized by the board layout.</summary>
public static class ObstacleTemplates
{
    public const string ConePath = "Prefabs/Game/Cone";
    public const string BeltPath = "Prefabs/Game/ConveyorBelt";

    public static void Register(BoardLayout layout, CarConfig config)
    {
        Templates.Register(ConePath, Cone);
        Templates.Register(BeltPath, () => Belt(layout));
        foreach (var (direction, path) in config.GarageTemplates)
            Templates.Register(path, () => Garage(layout, config, direction));
    }

    /// <summary>
    /// A cone: its picture, standing among the cars as they stand among each other, its blocking outline, and its
    /// number on a badge beside it, above the cars so that none hides it.
    /// </summary>
    static Node Cone()
    {
        var root = new Node("Cone");
        root.AddComponent<Body>();
        var cone = root.AddComponent<Cone>();
        cone.m_ConeSR = root.AddComponent<SpriteRenderer>();
        cone.m_ConeSR.SortingLayer = BoardSorting.Cars;
        cone.m_ConeSR.SortByY = true;
        cone.m_Collider = root.AddComponent<Collider>();
        cone.m_Collider.Layer = BoardLayers.Obstacle;
        var badge = new Node("Badge", root) { LocalPosition = new(ConeBadgeOffset, 0) };
        Badge(badge);
        var count = new Node("Count", badge);
        cone.m_CountTxt = count.AddComponent<TextRenderer>();
        cone.m_CountTxt.FontSize = 30;
        cone.m_CountTxt.Size = new(0.5f, 0.4f);
        cone.m_CountTxt.Lettering();
        cone.m_CountTxt.SortingLayer = BoardSorting.Guests;
        cone.m_CountTxt.Order = CountOrder + 1;
        return root;
    }

    /// <summary>Where a cone's badge stands: at its upper right, clear of its tip.</summary>
    static readonly Vector2 ConeBadgeOffset = new(0.3f, 0.36f);

    /// <summary>The counts' order among the guests' drawings: above every guest seated in a car.</summary>
    const int CountOrder = 10_000;

    /// <summary>The red badge behind a count.</summary>
    static void Badge(Node node)
    {
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Tarvo.Engine.Assets.Library.Sprite("Garages/Count");
        picture.SortingLayer = BoardSorting.Guests;
        picture.Order = CountOrder;
    }

    /// <summary>How far the middle of a garage's roof stands behind the building's centre, away from its door.</summary>
    const float GarageRoofBack = 0.16f;

    /// <summary>A garage facing one way: the building, its count on a plate and its light, and two exit probes in front of it.</summary>
    static Node Garage(BoardLayout layout, CarConfig config, Directions direction)
    {
        var root = new Node("Garage_" + direction);
        root.AddComponent<Body>();
        var garage = root.AddComponent<Garage>();
        var look = root.AddComponent<SpriteRenderer>();
        look.Sprite = Tarvo.Engine.Assets.Library.Sprite("Garages/" + direction);
        look.SortingLayer = BoardSorting.Obstacles;
        var body = root.AddComponent<Collider>();
        body.Layer = BoardLayers.Obstacle;
        body.SetBox(layout.garageSize);

        // The count on a plate and the light beside it stand on the roof, over the back of the building, and draw
        // above the cars, so that neither the car waiting in front nor one behind hides them.
        var heading = Vector2.Normalize(direction.Get2DDirection());
        var roof = -heading * GarageRoofBack;
        var plate = new Node("Plate", root) { LocalPosition = new(layout.garageCountOffset + roof, 0) };
        Badge(plate);
        var count = new Node("Count", plate);
        garage.carCount = count.AddComponent<TextRenderer>();
        garage.carCount.FontSize = 30;
        garage.carCount.Size = new(0.5f, 0.4f);
        garage.carCount.Lettering();
        garage.carCount.SortingLayer = BoardSorting.Guests;
        garage.carCount.Order = CountOrder + 1;

        var light = new Node("Light", root) { LocalPosition = new(layout.garageLightOffset + roof, 0) };
        garage.lightDisplay = light.AddComponent<SpriteRenderer>();
        garage.lightDisplay.SortingLayer = BoardSorting.Guests;
        garage.lightDisplay.Order = CountOrder;

        var turn = config.CarDirections.Find(d => d.directions == direction)?.angle.Z ?? 0;
        garage.entrance4Slot = Probe(root, "ExitSmall", heading * layout.garageShortExit, turn);
        garage.entrance10Slot = Probe(root, "ExitBig", heading * layout.garageLongExit, turn);
        return root;
    }

    static Collider Probe(Node garage, string name, Vector2 at, float turn)
    {
        var node = new Node(name, garage) { LocalPosition = new(at, 0), LocalRotation = turn };
        var probe = node.AddComponent<Collider>();
        probe.Layer = BoardLayers.Probe;
        probe.IgnoresRays = true;
        probe.Enabled = false;
        return probe;
    }

    /// <summary>A belt: the scrolling surface between two hoods, two segments that carry the cars, and its stops.</summary>
    static Node Belt(BoardLayout layout)
    {
        var size = layout.beltSize;
        var root = new Node("ConveyorBelt");
        var belt = root.AddComponent<ConveyorBelt>();
        belt.m_TimeToAddCar = layout.beltInterval;
        belt.m_BeginTF = new Node("Begin", root) { LocalPosition = new(-size.X / 2, 0, 0) };
        belt.m_EndTF = new Node("End", root) { LocalPosition = new(size.X / 2, 0, 0) };

        var surface = new Node("Surface", root).AddComponent<BeltSurface>();
        surface.Size = size;
        surface.Belt = belt;
        surface.SortingLayer = BoardSorting.Ground;
        surface.Order = 2;

        var segments = new RepeatingBelt[2];
        for (var i = 0; i < 2; i++)
        {
            var node = new Node("Segment" + i, root) { LocalPosition = new(-i * size.X, 0, 0) };
            var box = node.AddComponent<Collider>();
            box.SetBox(size);
            box.Layer = BoardLayers.Probe;
            box.IgnoresRays = true;
            segments[i] = node.AddComponent<RepeatingBelt>();
            segments[i].m_BoxCollider = box;
            segments[i].m_SpeedFactor = layout.beltSpeed;
        }
        belt.m_RepeatingBelts = segments;
        surface.Segment = segments[0];

        var hood = layout.beltHoodSize;
        belt.m_CarObstacles = [Stop(root, "StopBegin", -size.X / 2, hood), Stop(root, "StopEnd", size.X / 2, hood)];
        var hoodAt = size.X / 2 + BoardLayout.BeltHoodOverhang - hood.X / 2;
        Hood(root, "HoodBegin", -hoodAt, hood);
        Hood(root, "HoodEnd", hoodAt, hood);
        return root;
    }

    static Node Stop(Node belt, string name, float x, Vector2 size)
    {
        var node = new Node(name, belt) { LocalPosition = new(x, 0, 0) };
        node.AddComponent<Collider>().SetBox(size);
        node.GetComponent<Collider>()!.Layer = BoardLayers.Obstacle;
        node.SetActive(false);
        return node;
    }

    static void Hood(Node belt, string name, float x, Vector2 size)
    {
        var node = new Node(name, belt) { LocalPosition = new(x, 0, 0) };
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Tarvo.Engine.Assets.Library.Sprite("Belt/Hood");
        picture.Size = size;
        picture.FlipX = x > 0;
        picture.SortingLayer = BoardSorting.Guests;
    }
}
