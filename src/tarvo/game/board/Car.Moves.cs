/*
 * Moves the car by tweens: a blocked car slides its picture toward the blocker and back, a free
 * one drives its whole node to a space, and a parked one drives out. Drives and slides share the
 * key motion, so starting one kills the last, while shoves are keyed by the car itself and can run
 * beside them. StopEverything raises life; methods that change the car after a wait compare it
 * with the value they noted and quit if it differs, leaving the new life's state alone.
 */
using Tarvo.Engine;
using Tarvo.Engine.Tweens;
using Tarvo.Kit.Audio;
using Tarvo.Kit.Core;
using Tarvo.Kit.Vfx;

namespace VekTarvo.Game;

public sealed partial class Car
{
    const float SlideSpeedFactor = 0.5f;
    const float PunchDistance = 0.25f;
    const float PunchDuration = 0.15f;

    /// <summary>Slides toward what blocks it and back; the blocker is punched. A test that met nothing does not slide.</summary>
    public async Task MoveFailed(TryMoveResult result)
    {
        // TryMove leaves the distance infinite when nothing blocked the car but no edge was found
        // either, and a slide that long would have no end point.
        if (float.IsInfinity(result.DistanceHit))
            return;
        var run = life;
        touchCollider.Enabled = false;
        IsMoving = true;
        Tweens.Kill(motion);
        var here = new Vector2(Node.Position.X, Node.Position.Y);
        // For a car at (2, 1) heading (0, 1) with a hit 0.1 away, TryMove raises the distance to
        // 0.3, so the target is (2, 1.3).
        var target = here + result.Direction * result.DistanceHit;
        var step = target - here;
        var n = step.Length() > Epsilon ? Vector2.Normalize(step) : Vector2.Zero;
        await Slide(target);
        if (run != life)
            return;
        result.Block?.PerformHit(n);
        if (result.CollisionPoint.LengthSquared() > float.Epsilon && VFXManager.HasInstance)
            VFXManager.Instance!.TriggerHitCollisionFX(new Vector3(result.CollisionPoint, 0));
        if (AudioManager.HasInstance)
            AudioManager.Instance!.PlaySound(SoundType.CarMoveWrong);
        // Aims at the stored start and not at here, so startPosition must match the node's place
        // or the picture ends beside its body.
        await Slide(startPosition);
        if (run != life)
            return;
        IsMoving = false;
        touchCollider.Enabled = true;
    }

    /// <summary>
    /// Moves the picture alone; the node and its colliders stay, so other cars' rays still meet the
    /// car where it stands.
    /// </summary>
    Task Slide(Vector2 to) =>
        carDisplay
            .Node.MovePath([new Vector3(to, 0)], moveSpeed * SlideSpeedFactor)
            .SetId(motion)
            .SetEase(Ease.Linear)
            .Task;

    /// <summary>Being bumped: a short shove along the bump.</summary>
    public void PerformHit(Vector2 collisionNormal)
    {
        // Finishes a running shove first, so that the new one starts from the resting place and
        // repeated bumps don't add up.
        Tweens.Kill(this, complete: true);
        Node.PunchPosition(new Vector3(collisionNormal * PunchDistance, 0), PunchDuration, 1, 1)
            .SetEase(Ease.Linear)
            .SetId(this);
    }

    /// <summary>Drives the found path and then into the space.</summary>
    public async Task MoveSuccess(TryMoveResult result, ParkingSpace space)
    {
        var run = life;
        GameplayManager.Instance?.GameConfig.PlayCarHonkPeriodically();
        SetActiveAllColliders(false);
        CurrentParkingSpace = space;
        IsMoving = true;
        IsMoved = true;
        arrowDisplay.Node.SetActive(false);
        // The copy leaves result.MovePath as it was; the drive takes the edge point, the
        // boundary's points and then the space's entrance.
        var path = new List<Vector2>(result.MovePath ?? []) { space.EntrancePoint };
        await MoveAlongPath(path);
        if (run != life)
            return;
        await MoveIntoParkingSpace(space);
        if (run != life)
            return;
        Node.Position = new(space.Node.Position.X, space.Node.Position.Y, 0);
        IsMoving = false;
    }

    public async Task MoveAlongPath(List<Vector2> path)
    {
        var run = life;
        Tweens.Kill(motion);
        foreach (var point in path)
        {
            // One tween per point lets the picture turn to each leg's direction before that leg is
            // driven.
            var here = new Vector2(Node.Position.X, Node.Position.Y);
            UpdateAnimator(TarvoExtensions.ConvertToDirections(here, point));
            await Node.MovePath([new Vector3(point, 0)], moveSpeed).SetId(motion).Task;
            if (run != life)
                return;
        }
    }

    public async Task MoveIntoParkingSpace(ParkingSpace space)
    {
        Tweens.Kill(motion);
        var here = new Vector2(Node.Position.X, Node.Position.Y);
        var to = new Vector2(space.Node.Position.X, space.Node.Position.Y);
        UpdateAnimator(TarvoExtensions.ConvertToDirections(here, to));
        anim.SetBool(showChairHash, true);
        await Node.MovePath([new Vector3(to, 0)], moveSpeed).SetId(motion).Task;
    }

    /// <summary>The VIP drive: straight to the space, with no path test.</summary>
    public async Task MoveBypassToParkingSpace(ParkingSpace space)
    {
        var run = life;
        if (carInfo.isMysteryCar)
            RevealMysteriousCar();
        SetActiveAllColliders(false);
        CurrentParkingSpace = space;
        IsMoving = true;
        IsMoved = true;
        arrowDisplay.Node.SetActive(false);
        var to = new Vector2(space.Node.Position.X, space.Node.Position.Y);
        await MoveAlongPath([space.EntrancePoint, to]);
        if (run != life)
            return;
        anim.SetBool(showChairHash, true);
        Node.Position = new(to, 0);
        IsMoving = false;
    }

    /// <summary>Tries the way out and drives or bumps; kept for callers that want both in one.</summary>
    public async Task Move(ParkingSpace space)
    {
        if (TryMove(out var result))
            await MoveSuccess(result, space);
        else
            await MoveFailed(result);
    }

    /// <summary>Puts the car in a space at once, as a resumed level has it.</summary>
    public void SetToParkingSpace(ParkingSpace space)
    {
        // Must come after Init, which would clear the space, IsMoved and the parked look and turn
        // the colliders on again.
        SetActiveAllColliders(false);
        CurrentParkingSpace = space;
        IsMoved = true;
        arrowDisplay.Node.SetActive(false);
        anim.SetBool(showChairHash, true);
        UpdateAnimator(Directions.TopLeft);
        Node.Position = new(space.Node.Position.X, space.Node.Position.Y, 0);
    }

    /// <summary>A full car drives out of the lot; its space is free before the first wait.</summary>
    public async Task OnLeaveParkingSpace(Vector2 parkingEntrance)
    {
        var space = CurrentParkingSpace;
        // Without a space, the car's own position stands in for the entrance, which gives a first
        // leg of no length.
        var entrance = space?.EntrancePoint ?? new Vector2(Node.Position.X, Node.Position.Y);
        List<Vector2> path = [entrance, parkingEntrance];
        if (AudioManager.HasInstance)
            AudioManager.Instance!.PlaySound(SoundType.CarCoinCash);
        anim.SetBool(showChairHash, false);
        UpdateAnimator(TarvoExtensions.ConvertToDirections(new(Node.Position.X, Node.Position.Y), entrance));
        space?.ChangeSpaceStatus(ParkingSpaceStatus.Empty);
        CurrentParkingSpace = null;
        await MoveAlongPath(path);
    }
}
