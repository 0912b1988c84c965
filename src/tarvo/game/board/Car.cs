using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;
using Tarvo.Engine.Tweens;
using VekTarvo.Game.Character;
using VekTarvo.Game.Obstacle;

namespace VekTarvo.Game;

/// <summary>
/// One car of the board: built from its level record, it tests its way out, drives into a space or bumps and
/// slides back, seats guests and drives out when full. A mystery car shows its colour once it could move.
/// </summary>
public sealed partial class Car : Component, IHittable
{
    const float DefaultSpeed = 20f;

    /// <summary>The animator's parameters: the heading's two axes, and the parked look with its seats shown.</summary>
    static readonly string horizontalHash = "Horizontal",
        verticalHash = "Vertical",
        showChairHash = "ShowChair";

    /// <summary>How far the side rays start inside the front corners.</summary>
    const float WidthInset = 0.05f;

    public int Id { get; private set; }
    public bool IsMoving { get; private set; }
    public bool IsMoved { get; private set; }
    public ParkingSpace? CurrentParkingSpace { get; private set; }

    // Set by the template.
    public Collider carCollider { get; set; } = null!;
    public Collider touchCollider { get; set; } = null!;
    public SpriteRenderer carDisplay { get; set; } = null!;
    public SpriteRenderer mysteryCarDisplay { get; set; } = null!;
    public SpriteRenderer arrowDisplay { get; set; } = null!;
    public Animator anim { get; set; } = null!;
    public Node guestEntrance { get; set; } = null!;
    public Node guestHolder { get; set; } = null!;
    public Node m_DustFXObject { get; set; } = null!;
    public int carCollisionLayerMask { get; set; } = BoardLayers.Blocking;
    public int boundaryCollisionLayerMask { get; set; } = BoardLayers.Edge;
    public float moveSpeed { get; set; } = DefaultSpeed;
    public float widthPointsOffsetRange { get; set; } = WidthInset;

    CarInfo carInfo = new();
    Vector2 startPosition;
    List<Vector2> slotPosition = [];
    List<Guest> guests = [];
    Vector3 angle;
    CarDirection? carDirection;
    bool kinematic;

    /// <summary>The key of the car's drives and slides, apart from the punches keyed by the car itself.</summary>
    readonly object motion = new();

    public ConveyorBelt? ConveyorBeltRef { get; set; }

    public bool IsFull => guests.Count >= slotPosition.Count;
    public int RemainingSeat => slotPosition.Count - guests.Count;
    public ObjectColor CarColor => carInfo.carColor;
    public CarInfo CarInfo => carInfo;
    public SpriteRenderer CarDisplay => carDisplay;
    public bool IsInParkingSpace => CurrentParkingSpace is not null;
    public bool IsInConveyorBelt => ConveyorBeltRef is not null;
    public IReadOnlyList<Guest> Guests => guests;
    public bool IsKinematic => kinematic;
    public object MotionKey => motion;
    public Vector2 StartPosition => startPosition;

    public CarArea Area
    {
        get => carInfo.carArea;
        set => carInfo.carArea = value;
    }

    public Car Init(CarInfo info)
    {
        StopEverything();
        carInfo = info;
        Node.Position = info.carPosition;
        startPosition = new(info.carPosition.X, info.carPosition.Y);
        carInfo.carArea = CarArea.OnMap;
        kinematic = false;
        ConveyorBeltRef = null;
        ToggleDustFX(true);
        carDisplay.Node.LocalPosition = Vector3.Zero;
        carDisplay.Node.LocalScale = Vector3.One;
        mysteryCarDisplay.Enabled = info.isMysteryCar;
        carDisplay.Enabled = !info.isMysteryCar;
        arrowDisplay.Node.SetActive(true);
        anim.SetBool(showChairHash, false);
        UpdateAnimator(info.carDirection);
        Node.LocalScale = Vector3.One;
        SetActiveAllColliders(true);
        CurrentParkingSpace = null;
        IsMoving = IsMoved = false;
        if (info.isMysteryCar)
            ListenForReveal();
        return this;
    }

    public Car SetColor(CarInfoConfig? config, bool isUpdateInfo)
    {
        if (config is null)
            return this;
        // The folder first: a graph chooses its first picture as soon as it is given.
        anim.Folder = config.carAnimation.folder;
        if (anim.Graph is null && config.carAnimation.graph.Length > 0)
            anim.GraphPath = config.carAnimation.graph;
        if (isUpdateInfo)
            carInfo.carColor = config.carColor;
        return this;
    }

    public Car WithSize(CarSizeConfig? config)
    {
        slotPosition = config?.slotPosition ?? [];
        guests = [];
        return this;
    }

    public Car SetDirection(CarDirection? direction)
    {
        if (direction is null)
            return this;
        carDirection = direction;
        arrowDisplay.Sprite = Library.Sprite(carInfo.isMysteryCar ? direction.question : direction.arrow);
        carCollider.Node.LocalRotation = direction.angle.Z;
        touchCollider.Node.LocalRotation = direction.angle.Z;
        angle = direction.angle;
        return this;
    }

    public Car SetCollider(ColliderConfig? config)
    {
        if (config is null)
            return this;
        carCollider.Points = [.. config.colliderPoint];
        touchCollider.Points = [.. config.touchAreaPoints];
        // The arrow stands upright on the roof whatever the heading: the picture's roof is above its centre.
        arrowDisplay.Node.LocalPosition = new(config.arrowPosition, 0);
        mysteryCarDisplay.Sprite = Library.Sprite(config.mysteryCarDisplay);
        return this;
    }

    public Car SetId(int id)
    {
        Id = id;
        return this;
    }

    public Car SetSortingOrder(int order)
    {
        carDisplay.Order = order;
        mysteryCarDisplay.Order = order;
        return this;
    }

    public void UpdateAnimator(Directions direction)
    {
        var v = direction.Get2DDirection();
        anim.SetFloat(horizontalHash, v.X);
        anim.SetFloat(verticalHash, v.Y);
    }

    public void SetActiveAllColliders(bool value)
    {
        carCollider.Enabled = value;
        touchCollider.Enabled = value;
    }

    public void SetTouchCollider(bool value) => touchCollider.Enabled = value;

    public void ToggleCarInput(bool value) => touchCollider.Enabled = value;

    /// <summary>Off while the car rides a belt, which carries it without a wheel turning.</summary>
    public void ToggleDustFX(bool value) => m_DustFXObject.SetActive(value);

    /// <summary>A belt car rides kinematic; elsewhere a car is dynamic. Nothing falls, so this is a flag for the belt.</summary>
    public void SwitchBodyType(bool isKinematic) => kinematic = isKinematic;

    public void UpdateStartPosition() => startPosition = new(carInfo.carPosition.X, carInfo.carPosition.Y);

    public void UpdateStartPosition(float x, float y) => startPosition = new(x, y);

    /// <summary>Ends every drive, slide, punch and reveal of this car; run when it is built and when it goes back to its pool.</summary>
    public void StopEverything()
    {
        Tweens.Kill(motion);
        Tweens.Kill(this);
        if (carDisplay is not null)
            Tweens.Kill(carDisplay.Node);
        StopListeningForReveal();
        life++;
        IsMoving = false;
    }

    protected override void Disable() => StopListeningForReveal();

    protected override void Destroyed() => StopListeningForReveal();
}
