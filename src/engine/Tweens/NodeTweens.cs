/*
 * Builds tweens that write a node's position, scale or rotation through closures, and registers
 * them through Tweens, so they run without a further call. Start values are read in Prepare, when
 * the tween first starts, so a delayed tween or one in a sequence sets out from where the node is
 * by then. Having the node as target lets a kill by node find them and ends them once the node is
 * destroyed.
 */
namespace Tarvo.Engine.Tweens;

/// <summary>Tweens of a node's transform. Their target is the node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 end, float duration) =>
        Tweens.Vector(() => node.Position, value => node.Position = value, end, duration, node);

    /// <summary>
    /// Z is read when this is called, not when the tween starts.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 end, float duration) =>
        node.MoveTo(new Vector3(end, node.Position.Z), duration);

    public static Tween LocalMoveTo(this Node node, Vector3 end, float duration) =>
        Tweens.Vector(() => node.LocalPosition, value => node.LocalPosition = value, end, duration, node);

    public static Tween ScaleTo(this Node node, Vector3 end, float duration) =>
        Tweens.Vector(() => node.LocalScale, value => node.LocalScale = value, end, duration, node);

    public static Tween ScaleTo(this Node node, float end, float duration) =>
        node.ScaleTo(new Vector3(end, end, 1), duration);

    /// <summary>Turns to a world rotation by the shorter way round.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration)
    {
        float from = 0,
            delta = 0;
        var tween = Tweens.Progress(duration, t => node.Rotation = from + delta * t, node);
        // Both values are fixed once, at the start. From 350 to 10 the delta is 20, so the
        // rotation runs up to 370 instead of back through 180.
        tween.Prepare = () =>
        {
            from = node.Rotation;
            delta = ShortestTurn(from, degrees);
        };
        return tween;
    }

    /// <summary>Follows points in world space at a speed in units per second. A path of no length completes.</summary>
    public static Tween MovePath(this Node node, IReadOnlyList<Vector3> points, float speed)
    {
        var path = new List<Vector3>();
        var lengths = new List<float>();
        var total = 0f;
        // The duration of 1 is overwritten at the start by total / speed. That works because the
        // tween runs Prepare, which measures total, before it asks for the duration.
        var tween = Tweens.Progress(
            1,
            t =>
            {
                // Prepare puts the node's own position first, so an empty list of points leaves
                // one entry and the node stays where it was.
                if (path.Count < 2)
                {
                    if (path.Count == 1)
                        node.Position = path[0];
                    return;
                }
                var distance = t * total;
                var i = 0;
                // Walks off whole segments. With lengths 3 and 4 and t at 0.5, distance is 3.5, so
                // the node is 0.5 / 4 along the second. Stopping at the last segment keeps path[i
                // + 1] in range despite rounding.
                while (i < lengths.Count - 1 && distance > lengths[i])
                    distance -= lengths[i++];
                // A segment without length counts as finished, which avoids dividing by zero.
                var segment = lengths[i] <= 0 ? 1 : distance / lengths[i];
                node.Position = Vector3.Lerp(path[i], path[i + 1], Math.Clamp(segment, 0, 1));
            },
            node
        );
        tween.Prepare = () =>
        {
            path.Add(node.Position);
            path.AddRange(points);
            for (var i = 0; i + 1 < path.Count; i++)
            {
                // Only X and Y count towards length, so a change in Z along the way adds no time.
                var length = Vector2.Distance(new(path[i].X, path[i].Y), new(path[i + 1].X, path[i + 1].Y));
                lengths.Add(length);
                total += length;
            }
        };
        // Linear replaces the default OutQuad, which would make the speed vary along the path.
        tween.SetSpeedBased(() => total, speed).SetEase(Ease.Linear);
        return tween;
    }

    /// <summary>Shakes the scale outward and back, settling where it began.</summary>
    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) => Punch(node, punch, duration, vibrato, elasticity, () => node.LocalScale, value => node.LocalScale = value);

    public static Tween PunchPosition(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Punch(
            node,
            punch,
            duration,
            vibrato,
            elasticity,
            () => node.LocalPosition,
            value => node.LocalPosition = value
        );

    /// <summary>
    /// Vibrato counts half swings over the whole duration, and they shrink linearly to nothing.
    /// Elasticity scales the swings only after the first tenth. With vibrato 10, t at 0.05 gives
    /// 0.95 of the punch, and t at 0.15 gives -0.85 times elasticity. The end writes the origin
    /// itself, so no rounding is left behind.
    /// </summary>
    static Tween Punch(
        Node node,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity,
        Func<Vector3> get,
        Action<Vector3> set
    )
    {
        var origin = Vector3.Zero;
        var tween = Tweens.Progress(
            duration,
            t =>
            {
                var decay = 1 - t;
                var wave = MathF.Sin(t * MathF.PI * vibrato) * decay * (t < 0.1f ? 1 : elasticity);
                set(t >= 1 ? origin : origin + punch * wave);
            },
            node
        );
        tween.Prepare = () => origin = get();
        return tween.SetEase(Ease.Linear);
    }

    /// <summary>
    /// The remainder keeps its sign and stays within 360 either way, so one correction is enough:
    /// 350 to 10 gives -340, then 20. A half turn keeps the direction of its sign.
    /// </summary>
    public static float ShortestTurn(float from, float to)
    {
        var delta = (to - from) % 360;
        if (delta > 180)
            delta -= 360;
        if (delta < -180)
            delta += 360;
        return delta;
    }
}
