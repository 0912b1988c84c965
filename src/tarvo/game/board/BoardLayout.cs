using Tarvo.Engine.Assets;

namespace VekTarvo.Game;

/// <summary>The board's geometry from Config/BoardLayout: lot, boundary, spaces, exit, queue, obstacle sizes.</summary>
public sealed class BoardLayout
{
    public const string Path = "Config/BoardLayout";

    /// <summary>How far above the lot's top edge cars drive along the road.</summary>
    const float RoadInset = 0.5f;

    /// <summary>
    /// How far a belt's end machine reaches past the end of the belt. The rest of it stands over the belt, hiding the
    /// cars as they come on and go off, so that the whole machine stands on the lot inside its kerb.
    /// </summary>
    public const float BeltHoodOverhang = 0.3f;

    public Vector2 lotMin;
    public Vector2 lotMax;
    public Vector2 boundaryMin;
    public Vector2 boundaryMax;
    public float rayInset;
    public List<Vector2> spaces = [];
    public float spaceAngle;
    public Vector2 exit;
    public List<Vector2> queue = [];
    public Vector2 counterPosition;
    public Vector2 garageSize;
    public float garageShortExit;
    public float garageLongExit;
    public Vector2 garageCountOffset;
    public Vector2 garageLightOffset;
    public Vector2 beltSize;
    public Vector2 beltHoodSize;
    public float beltSpeed;
    public float beltInterval;

    /// <summary>The road's middle line, where cars drive between the lot and the row.</summary>
    public float RoadY => boundaryMax.Y + RoadInset;

    public static BoardLayout Load() =>
        LevelJson.Parse<BoardLayout>(
            Library.Text(Path + ".json") ?? throw new FileNotFoundException("The board layout is missing.", Path)
        ) ?? throw new InvalidDataException("The board layout is empty.");
}
