/*
 * Releases queued cars one at a time through a probe collider in front of the garage. Init fills
 * the queue and subscribes to the static parking events, whose handlers start Release. Release
 * lets one attempt run at a time and repeats if a trigger came meanwhile. TryReleaseOne shapes the
 * probe for the front car, waits a physics step, and dequeues and places the car if nothing blocks
 * it. Appear then animates the car, and UpdateCarQueueInfo refreshes the count and light.
 */
using System.Globalization;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;
using Tarvo.Engine.Tweens;

namespace VekTarvo.Game.Obstacle;

/// <summary>
/// A garage with a queue of cars: each time a car drives off or a cone goes, the next car comes out in front of the
/// exit if that place is free. One release runs at a time; a trigger during one is kept and tried after it.
/// </summary>
public sealed class Garage : Component, IHittable
{
    const float AppearDuration = 0.5f;
    const float AppearScale = 0.2f;
    const float CountPunch = 0.2f;
    const float CountPunchDuration = 0.5f;

    public event Action<Car>? OnCarExitGarage;

    public Collider entrance4Slot { get; set; } = null!;
    public Collider entrance10Slot { get; set; } = null!;
    public SpriteRenderer lightDisplay { get; set; } = null!;
    public TextRenderer carCount { get; set; } = null!;
    public int layerMask { get; set; } = BoardLayers.Blocking;

    GarageInfo garageInfo = new();
    /// <summary>
    /// The live queue; garageInfo.cars catches up with it in GetUpdatedGarageInfo.
    /// </summary>
    Queue<CarInfo> carWaitingQueue = new();
    float textOriginalScale = 1;
    bool releasing;
    /// <summary>
    /// A flag and not a count: three triggers during one attempt lead to one further attempt.
    /// </summary>
    bool pending;
    bool listening;
    readonly List<Collider> touching = [];

    public GarageInfo GarageInfo => garageInfo;
    public int WaitingCount => carWaitingQueue.Count;

    public Garage Init(GarageInfo info)
    {
        ParkingSpaceManager.OnCarMove += OnCarMove;
        ParkingSpaceManager.OnConeDeactivate += OnConeDeactivate;
        listening = true;
        // Read before UpdateCarQueueInfo below, which resets the text to this scale and then
        // punches it.
        textOriginalScale = carCount.Node.LocalScale.X;
        lightDisplay.Node.SetActive(true);
        carWaitingQueue = new Queue<CarInfo>();
        garageInfo = info;
        Node.Position = info.garagePosition;
        foreach (var car in info.cars ?? [])
            carWaitingQueue.Enqueue(car);
        entrance4Slot.Enabled = entrance10Slot.Enabled = false;
        UpdateCarQueueInfo();
        return this;
    }

    public void PerformHit(Vector2 collisionNormal) { }

    /// <summary>
    /// Which car moved does not matter, since a move anywhere may have cleared the exit.
    /// </summary>
    public void OnCarMove(Car car) => OnCarEnterParking();

    public void OnConeDeactivate(Cone cone) => OnCarEnterParking();

    /// <summary>One release attempt, started without waiting.</summary>
    public void OnCarEnterParking() => Release().Forget();

    async Task Release()
    {
        if (releasing)
        {
            pending = true;
            return;
        }
        releasing = true;
        try
        {
            do
            {
                // Cleared before the attempt, so a trigger that arrives while it waits is still
                // seen by the loop condition.
                pending = false;
                await TryReleaseOne();
            } while (pending && this.Alive());
        }
        finally
        {
            // Runs even when an attempt throws; otherwise later triggers would just set pending
            // and no car would come out again.
            releasing = false;
        }
    }

    async Task TryReleaseOne()
    {
        if (carWaitingQueue.Count == 0 || CarFactory.Instance is not { } factory)
            return;
        // Peeked, not dequeued, so a blocked car keeps its place at the front.
        var next = carWaitingQueue.Peek();
        var big = next.carSize == CarSize.Big10Slots;
        var exit = big ? entrance10Slot : entrance4Slot;
        (big ? entrance4Slot : entrance10Slot).Enabled = false;
        exit.Enabled = true;
        var shape = factory.config.GetColliderConfig(garageInfo.direction, next.carSize);
        if (shape is not null)
            exit.Points = [.. shape.colliderPoint];
        // Lets a physics step pass between changing the probe and testing with it.
        await Wait.FixedStep();
        // During the wait the garage may have been destroyed or its queue changed, so the front
        // car is checked again.
        if (!this.Alive() || carWaitingQueue.Count == 0 || carWaitingQueue.Peek() != next)
            return;
        if (Blocked(exit))
            return;
        carWaitingQueue.Dequeue();
        var car = factory.Get(next);
        car.SetDirection(factory.config.GetCarDirection(garageInfo.direction));
        car.UpdateAnimator(garageInfo.direction);
        car.SetCollider(shape);
        // Touch stays off until Appear's sequence completes.
        car.SetTouchCollider(false);
        var at = exit.Node.Position;
        car.Node.Position = new(at.X, at.Y, 0);
        next.carPosition = car.Node.Position;
        next.carDirection = garageInfo.direction;
        car.UpdateStartPosition();
        Appear(car);
        OnCarExitGarage?.Invoke(car);
        entrance4Slot.Enabled = entrance10Slot.Enabled = false;
        UpdateCarQueueInfo();
    }

    bool Blocked(Collider exit)
    {
        // The probe may touch the garage's own body, which does not count; one collider of another
        // body within the mask is enough to block.
        World2D.Overlap(exit, layerMask, touching);
        foreach (var collider in touching)
            if (collider.BodyNode != Node)
                return true;
        return false;
    }

    /// <summary>The car grows out of the garage; it can be tapped once it has settled.</summary>
    void Appear(Car car)
    {
        var display = car.carDisplay.Node;
        var scale = display.LocalScale;
        // Taken before the display is moved, as the tween must end here. Only the display travels;
        // the car's node already stands at the exit.
        var target = display.Position;
        display.Position = new(Node.Position.X, Node.Position.Y, target.Z);
        // A display of scale 1 starts at 0.2 and grows to 1 in half a second.
        display.LocalScale = scale * AppearScale;
        Tweens.Kill(car.MotionKey);
        var sequence = Tweens.Sequence(car.MotionKey);
        sequence.SetId(car.MotionKey);
        sequence.Append(display.MoveTo(target, AppearDuration).SetEase(Ease.OutExpo));
        sequence.Join(display.ScaleTo(scale, AppearDuration).SetEase(Ease.OutBack));
        sequence.OnComplete(() =>
        {
            display.LocalScale = scale;
            display.LocalPosition = Vector3.Zero;
            car.SetTouchCollider(true);
        });
    }

    public void UpdateCarQueueInfo()
    {
        var text = carCount.Node;
        // Without the kill and reset, a punch cut short would leave its stretched scale as the
        // base of the next one.
        Tweens.Kill(text);
        text.LocalScale = new(textOriginalScale, textOriginalScale, 1);
        text.PunchScale(
            new Vector3(CountPunch * textOriginalScale, CountPunch * textOriginalScale, 0),
            CountPunchDuration,
            10,
            1
        );
        carCount.Text = carWaitingQueue.Count.ToString(CultureInfo.InvariantCulture);
        // With no car left to release, a later move has nothing to trigger.
        if (carWaitingQueue.Count == 0)
        {
            lightDisplay.Node.SetActive(false);
            ParkingSpaceManager.OnCarMove -= OnCarMove;
            return;
        }
        // The light shows the colour of the next car, not of the one that just left.
        var light = GarageFactory.Instance?.GetGarageLight(carWaitingQueue.Peek().carColor);
        lightDisplay.Sprite = light is null ? null : Library.Sprite(light);
    }

    /// <summary>The garage's record with its queue as it stands now, front first.</summary>
    public GarageInfo GetUpdatedGarageInfo()
    {
        garageInfo.cars = [.. carWaitingQueue];
        return garageInfo;
    }

    protected override void Destroyed()
    {
        // The events are static and would keep a destroyed garage subscribed. Removing a handler
        // that an empty queue already removed does nothing.
        if (listening)
        {
            ParkingSpaceManager.OnCarMove -= OnCarMove;
            ParkingSpaceManager.OnConeDeactivate -= OnConeDeactivate;
        }
        OnCarExitGarage = null;
    }
}
