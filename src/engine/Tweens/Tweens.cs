/*
 * Keeps the list of running tweens, and makes, finds and kills them. Each factory registers its
 * tween at once, and Update then steps it every frame until it ends. Killing only marks a tween
 * inactive; it leaves the list at the next Update, so scans must test IsActive and expect empty
 * slots. A Sequence is itself a tween in this list: it takes its children out and moves them from
 * its own progress, so nested sequences work the same way.
 */
namespace Tarvo.Engine.Tweens;

/// <summary>The running tweens, and the ways to make and kill them.</summary>
public static class Tweens
{
    /// <summary>
    /// The roll reads and writes each tween's place through these functions, so other code must
    /// leave that field alone.
    /// </summary>
    static readonly Roll<Tween> running = new(static t => t.place, static (t, at) => t.place = at);
    /// <summary>
    /// A copy of the running list for one Update, so callbacks can add or remove tweens during the
    /// loop. A tween they start first steps in the next Update.
    /// </summary>
    static readonly List<Tween> stepping = [];

    /// <summary>A tween of a value read when it starts and written on every step.</summary>
    public static Tween To<T>(
        Func<T> get,
        Action<T> set,
        T end,
        float duration,
        Func<T, T, float, T> lerp,
        object? target
    )
    {
        // Filled by Prepare, which runs before the first write. The lerp receives eased progress,
        // so it can be asked for values beyond either end.
        T from = default!;
        var tween = new Tween(duration, t => set(lerp(from, end, t)), target) { Prepare = () => from = get() };
        return Add(tween);
    }

    public static Tween Float(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        To(get, set, end, duration, float.Lerp, target);

    public static Tween Vector(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration,
        object? target = null
    ) => To(get, set, end, duration, Vector3.Lerp, target);

    public static Tween Vector(
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float duration,
        object? target = null
    ) => To(get, set, end, duration, Vector2.Lerp, target);

    /// <summary>A tween that only waits.</summary>
    public static Tween Interval(float duration, object? target = null) => Add(new Tween(duration, null, target));

    /// <summary>Calls back with eased progress from 0 to 1.</summary>
    public static Tween Progress(float duration, Action<float> apply, object? target = null) =>
        Add(new Tween(duration, apply, target));

    /// <summary>An empty sequence to fill with Append, Join and Insert.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence(target);
        Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween whose identifier or target equals the key. Returns how many.</summary>
    public static int Kill(object key, bool complete = false)
    {
        var count = 0;
        // By index: a kill leaves a hole rather than moving the rest, and what its callbacks start comes after the end.
        var end = running.Count;
        for (var i = 0; i < end; i++)
            if (running[i] is { IsActive: true } tween && Belongs(tween, key))
            {
                tween.Kill(complete);
                count++;
            }
        return count;
    }

    /// <summary>Puts every tween of the key back at its start (delays included), then kills it. Returns how many.</summary>
    public static int Rewind(object key)
    {
        var count = 0;
        var end = running.Count;
        for (var i = 0; i < end; i++)
            if (running[i] is { IsActive: true } tween && Belongs(tween, key))
            {
                // Rewinding first means that kill callbacks and awaiting code see the value
                // already put back. A tween still in its delay has written nothing, so its value
                // is left alone.
                tween.Rewind();
                tween.Kill();
                count++;
            }
        return count;
    }

    public static bool IsTweening(object key)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i] is { IsActive: true } tween && Belongs(tween, key))
                return true;
        return false;
    }

    public static int Count
    {
        get
        {
            // Counted by scanning, since running.Count can include empty slots and tweens killed
            // since the last Update.
            var count = 0;
            for (var i = 0; i < running.Count; i++)
                if (running[i] is { IsActive: true })
                    count++;
            return count;
        }
    }

    /// <summary>
    /// Equals compares by value and accepts a null Id or Target, so a string key matches any equal
    /// string.
    /// </summary>
    static bool Belongs(Tween tween, object key) => Equals(tween.Id, key) || Equals(tween.Target, key);

    internal static Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    internal static bool Contains(Tween tween) => running.Contains(tween);

    internal static void Remove(Tween tween) => running.Remove(tween);

    internal static void Update()
    {
        // Closes the gaps that removals left, so that the copy below finds no null.
        running.Compact();
        if (running.Count == 0)
            return;
        stepping.Clear();
        for (var i = 0; i < running.Count; i++)
            stepping.Add(running[i]!);
        foreach (var tween in stepping)
        {
            bool ended;
            try
            {
                ended = tween.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
            catch (Exception error)
            {
                Log.Exception(error, "Error in a tween");
                // A tween that throws is dropped, so it does not fail again each frame, and the
                // others still get their step.
                tween.IsActive = false;
                ended = true;
            }
            if (ended)
                running.Remove(tween);
        }
        stepping.Clear();
    }

    /// <summary>
    /// Also catches tweens whose target is a component of the node, which Kill with the node as key
    /// would miss. Completion callbacks do not run.
    /// </summary>
    internal static void KillFor(Node node)
    {
        var end = running.Count;
        for (var i = 0; i < end; i++)
            if (
                running[i] is { IsActive: true } tween
                && (tween.Target == node || (tween.Target is Component c && c.Node == node))
            )
                tween.Kill();
    }

    internal static void Reset() => running.Clear();
}

/// <summary>Tweens laid out on one timeline.</summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Start is in seconds on the sequence's timeline and comes before the child's own delay.
    /// </summary>
    readonly List<(float Start, Tween Tween)> items = [];
    readonly List<(float At, Action Callback, bool Done)> callbacks = [];
    /// <summary>
    /// Where the last appended tween starts. Insert and AppendInterval leave it alone, so a later
    /// Join still lines up with that tween.
    /// </summary>
    float lastStart;
    /// <summary>
    /// The end of the timeline so far, which becomes the sequence's duration.
    /// </summary>
    float cursor;

    internal Sequence(object? target)
        : base(0, null, target) => Apply = Seek;

    /// <summary>
    /// The child's delay and duration are read now, so set them before adding it. After a 2 second
    /// tween is appended at 0, joining one with a 0.5 second delay and 3 seconds of duration moves
    /// the cursor to 3.5, where the next Append starts.
    /// </summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = cursor;
        items.Add((cursor, tween));
        cursor += tween.Delay + tween.Duration;
        Refresh();
        return this;
    }

    /// <summary>Plays a tween alongside the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        items.Add((lastStart, tween));
        cursor = MathF.Max(cursor, lastStart + tween.Delay + tween.Duration);
        Refresh();
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        items.Add((at, tween));
        cursor = MathF.Max(cursor, at + tween.Delay + tween.Duration);
        Refresh();
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += seconds;
        Refresh();
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        callbacks.Add((cursor, callback, false));
        return this;
    }

    /// <summary>
    /// The factories have already registered the child. Left there, it would be stepped by Update
    /// as well as by the sequence.
    /// </summary>
    static void Adopt(Tween tween) => Tweens.Remove(tween);

    void Refresh()
    {
        Duration = cursor;
        // Seek turns progress into seconds, so it must be linear. An ease set before another tween
        // is added is replaced here.
        SetEase(Ease.Linear);
    }

    void Seek(float progress)
    {
        var time = progress * Duration;
        foreach (var (start, tween) in items)
        {
            // With 4 seconds in all, progress 0.5 is second 2, so a child starting at 1 with a 0.5
            // delay is 0.5 seconds in. A child whose time has not come is skipped, so it reads its
            // start value only when its turn comes.
            var local = time - start - tween.Delay;
            if (local < 0 && !tween.IsComplete)
                continue;
            // Goto clamps, so children past their end write their end value again on each step.
            // They are applied in the order added, so the later one wins where two write the same
            // value.
            tween.Goto(local);
        }
        for (var i = 0; i < callbacks.Count; i++)
        {
            var (at, callback, done) = callbacks[i];
            if (!done && time >= at)
            {
                // Marked before the call, so a callback that completes the sequence, and so enters
                // Seek again, does not run twice.
                callbacks[i] = (at, callback, true);
                callback();
            }
        }
    }
}
