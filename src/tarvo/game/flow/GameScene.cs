using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Kit.Data;
using VekTarvo.Game.Character;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

/// <summary>The game scene: the board with its row, queue, edge and exit, the pools, and the managers that play it.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The world point at the centre of the 1080 × 1920 layout.</summary>
    public static readonly Vector2 CameraPosition = new(0, 0.5f);

    const float EdgeThickness = 0.3f;
    const float WingTuck = 0.04f;

    /// <summary>Wings at each side of the backdrop: enough ground for a window about five times as wide as tall.</summary>
    const int WingsEachSide = 3;
    const string VipName = "ParkingVip";

    /// <summary>
    /// Cars and guests made ahead while the game loads: a little more than the fullest level has (66 cars and 282
    /// guests), so that starting it takes everything from the pools.
    /// </summary>
    const int CarsMadeAhead = 72;

    const int GuestsMadeAhead = 288;
    static readonly Vector2 AnchorOffset = new(9f, 0);

    /// <summary>The sprite folders that levels draw from.</summary>
    static readonly string[] BoardPictures = ["Cars", "Guests", "Garages", "Cones", "Belt", "Spaces", "Board", "Fx"];

    /// <summary>A window wider than the layout shows the ground beside the board too.</summary>
    static readonly string[] WideBoardPictures = [.. BoardPictures, "Scenery"];

    /// <summary>Registers the scene and its templates.</summary>
    public static void Register()
    {
        var layout = BoardLayout.Load();
        var config = CarConfig.Load();
        Templates.Register(Car.TemplatePath, Car.Template);
        Templates.Register(GuestTemplate.Path, GuestTemplate.Build);
        ObstacleTemplates.Register(layout, config);
        Scenes.Register(Name, () => Build(layout, config));
    }

    static IEnumerable<Node> Build(BoardLayout layout, CarConfig config)
    {
        var framing = new BoardFraming(layout.boundaryMin.Y);
        Camera.Framing = framing.Frame;
        Camera.Refresh();
        // Read and resampled in the background, so that the first level to show many of them does not stall.
        Library.WarmSprites(ShownWhenWide.HasSides ? WideBoardPictures : BoardPictures, Camera.WorldScale).Forget();
        var board = new Node("Board");
        Backdrop(board);
        var spaces = Row(board, layout);
        var exit = new Node("Exit", board) { LocalPosition = new(layout.exit, 0) };
        var queue = Queue(board, layout, out var anchor);
        var edge = Edge(board, layout);
        var lot = Lot(board, layout);
        var scenery = new Node("LotScenery", board).AddComponent<LotScenery>();
        scenery.Plant(layout.boundaryMin, layout.boundaryMax);
        scenery.Fit(layout.boundaryMin, layout.boundaryMax);
        var cover = Cover(board, layout);
        var cars = new Node("Cars", board);
        var guests = new Node("Guests", board);
        var obstacles = new Node("Obstacles", board);

        var managers = new Node("Managers");
        var carFactory = managers.AddComponent<CarFactory>();
        carFactory.m_ProductPf = Car.TemplatePath;
        carFactory.m_ProductPoolHolder = cars;
        carFactory.config = config;
        carFactory.WarmCount = CarsMadeAhead;
        var guestFactory = managers.AddComponent<GuestConcreteFactory>();
        guestFactory.m_ProductPf = GuestTemplate.Path;
        guestFactory.m_ProductPoolHolder = guests;
        guestFactory.WarmCount = GuestsMadeAhead;
        var coneFactory = managers.AddComponent<ConeConcreteFactory>();
        coneFactory.m_ProductPf = ObstacleTemplates.ConePath;
        coneFactory.m_ProductPoolHolder = obstacles;
        coneFactory.m_CarConfig = config;
        var garageFactory = managers.AddComponent<GarageFactory>();
        garageFactory.carConfig = config;
        garageFactory.holder = obstacles;
        var beltFactory = managers.AddComponent<ConveyorBeltConcreteFactory>();
        beltFactory.m_ProductPf = ObstacleTemplates.BeltPath;
        beltFactory.m_ProductPoolHolder = obstacles;

        var parking = managers.AddComponent<ParkingSpaceManager>();
        parking.m_parkingSpaces = spaces;
        parking.m_ParkingEntrance = exit;
        parking.m_GuestEntrance = queue;
        parking.m_GuestEntranceBaseAnchoredTF = anchor;
        parking.m_CarFactory = carFactory;
        parking.m_GuestFactory = guestFactory;
        parking.m_ConeFactory = coneFactory;
        parking.m_GarageFactory = garageFactory;
        parking.m_ConveyorBeltFactory = beltFactory;
        parking.m_parkingLotCover = cover;
        parking.m_Lot = lot;
        parking.m_LotEdge = edge;
        parking.m_LotScenery = scenery;
        parking.m_Layout = layout;
        parking.m_Framing = framing;
        managers.AddComponent<PlayerInput>();
        var gameplay = managers.AddComponent<GameplayManager>();
        gameplay.m_parkingSpaceManager = parking;
        gameplay.gameConfig = DataAsset.Load<GameConfig>(CONST.GAME_CONFIG_PATH);
        return [board, managers];
    }

    static void Backdrop(Node board)
    {
        if (!Library.HasSprite("Board/Backdrop"))
            return;
        var node = new Node("Backdrop", board) { LocalPosition = new(CameraPosition, 0) };
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Library.Sprite("Board/Backdrop");
        picture.Size = new(Camera.ReferenceWidth / Sprite.PixelsPerUnit, Camera.ReferenceHeight / Sprite.PixelsPerUnit);
        picture.SortingLayer = BoardSorting.Ground;
        for (var n = 1; n <= WingsEachSide; n++)
        {
            // Outward the wings alternate, each meeting its neighbour at their outer or inner edges, which match.
            Wing(board, n % 2 == 1 ? "Scenery/Left" : "Scenery/Right", -n);
            Wing(board, n % 2 == 1 ? "Scenery/Right" : "Scenery/Left", n);
        }
    }

    /// <summary>The ground beside the backdrop, which a window wider than the layout shows: the n-th beside it.</summary>
    static void Wing(Node board, string path, int n)
    {
        if (!Library.HasSprite(path))
            return;
        var width = Camera.ReferenceWidth / Sprite.PixelsPerUnit;
        // Tucked a little under the backdrop or the wing inside it, whose edge would otherwise show a seam.
        var at = CameraPosition + new Vector2(n * (width - WingTuck), 0);
        var node = new Node(path, board) { LocalPosition = new(at, 0) };
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Library.Sprite(path);
        picture.Size = new(width, Camera.ReferenceHeight / Sprite.PixelsPerUnit);
        picture.SortingLayer = BoardSorting.Ground;
        picture.Order = -Math.Abs(n);
        node.AddComponent<ShownWhenWide>().reach = MathF.Abs(n) * (width - WingTuck) - width / 2;
    }

    /// <summary>The VIP space at the left and the ordinary spaces after it, each with its point on the road.</summary>
    static ParkingSpace[] Row(Node board, BoardLayout layout)
    {
        var row = new Node("ParkingRow", board);
        var spaces = new ParkingSpace[layout.spaces.Count];
        for (var i = 0; i < spaces.Length; i++)
        {
            var vip = i == 0;
            var at = layout.spaces[i];
            var node = new Node(vip ? VipName : "Parking" + i, row) { LocalPosition = new(at, 0) };
            var space = node.AddComponent<ParkingSpace>();
            space.isVipParking = vip;
            space.parkingOpen = Mark(node, "Open", vip ? "Spaces/Vip" : "Spaces/Open", 0);
            space.parkingLock = Mark(node, "Locked", "Spaces/Locked", 0);
            space.parkingVip = Mark(node, "Highlight", "Spaces/VipCover", 1);
            space.parkingVip.SetActive(false);
            space.entrance = new Node("Entrance", node) { LocalPosition = new(0, layout.RoadY - at.Y, 0) };
            spaces[i] = space;
        }
        return spaces;
    }

    static Node Mark(Node space, string name, string sprite, int order)
    {
        var node = new Node(name, space);
        var picture = node.AddComponent<SpriteRenderer>();
        picture.Sprite = Library.Sprite(sprite);
        picture.SortingLayer = BoardSorting.Marks;
        picture.Order = order;
        return node;
    }

    static Node[] Queue(Node board, BoardLayout layout, out Node anchor)
    {
        var line = new Node("Queue", board);
        var points = new Node[layout.queue.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Node("Place" + i, line) { LocalPosition = new(layout.queue[i], 0) };
        anchor = new Node("Anchor", line) { LocalPosition = new(layout.queue[0] + AnchorOffset, 0) };
        return points;
    }

    /// <summary>The edge around the lot, laid out first round the layout's whole lot; each level fits it to its own.</summary>
    static LotEdge Edge(Node board, BoardLayout layout)
    {
        var edge = new Node("Edge", board).AddComponent<LotEdge>();
        edge.Build(EdgeThickness);
        edge.Fit(layout.boundaryMin, layout.boundaryMax, layout.RoadY);
        return edge;
    }

    /// <summary>The paved lot, drawn over the backdrop's grass and fitted to each level as it is built.</summary>
    static LotGround Lot(Node board, BoardLayout layout)
    {
        var node = new Node("Lot", board) { LocalPosition = new((layout.boundaryMin + layout.boundaryMax) / 2, 0) };
        var ground = node.AddComponent<LotGround>();
        ground.Size = layout.boundaryMax - layout.boundaryMin;
        ground.SortingLayer = BoardSorting.Ground;
        ground.Order = 1;
        return ground;
    }

    static Node Cover(Node board, BoardLayout layout)
    {
        var lot = new Node("LotCover", board) { LocalPosition = new((layout.boundaryMin + layout.boundaryMax) / 2, 0) };
        var shade = lot.AddComponent<Shade>();
        shade.Size = layout.boundaryMax - layout.boundaryMin;
        shade.SortingLayer = BoardSorting.Cover;
        lot.SetActive(false);
        return lot;
    }
}
