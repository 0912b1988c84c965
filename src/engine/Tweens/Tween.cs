namespace Tarvo.Engine.Tweens;

/// <summary>How a looping tween starts each round.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It has an identifier and a target, both compared as given; killing it releases whoever
/// awaits it, and killing with completion runs its completion callbacks first.
/// </summary>
public class Tween
{
    internal int place = -1;

    Action? onComplete;
    Action? onStart;
    Action? onKill;
    TaskCompletionSource? awaiter;
    bool started;
    int loopsDone;

    internal Tween(float duration, Action<float>? apply, object? target)
    {
        Duration = duration;
        Apply = apply;
        Target = target;
    }

    internal Action<float>? Apply { get; set; }
    internal Action? Prepare { get; set; }
    internal Func<float>? DurationFromSpeed { get; set; }

    public object? Id { get; private set; }
    public object? Target { get; }
    public float Duration { get; internal set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public float Elapsed { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsPaused { get; set; }
    public bool IsComplete { get; private set; }

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task Task => awaiter?.Task ?? (IsActive ? (awaiter = new TaskCompletionSource()).Task : Task.CompletedTask);

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Loops a number of times; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs on unscaled time.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Reads the duration as a speed in units per second; the length is measured when the tween starts.</summary>
    public Tween SetSpeedBased(Func<float> length, float speed)
    {
        DurationFromSpeed = () => speed <= 0 ? 0 : length() / speed;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        onKill += action;
        return this;
    }

    /// <summary>Stops the tween. With completion, it jumps to its end and runs its completion callbacks now.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            EnsureStarted();
            Apply?.Invoke(EndValue());
            Finish();
            return;
        }
        IsActive = false;
        onKill?.Invoke();
        awaiter?.TrySetResult();
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Goes back to the start, as if it had not run.</summary>
    public void Restart()
    {
        Elapsed = 0;
        loopsDone = 0;
        IsComplete = false;
        IsActive = true;
        IsPaused = false;
        if (started)
            Apply?.Invoke(Easing.Apply(Ease, 0));
        if (!Tweens.Contains(this))
            Tweens.Add(this);
    }

    /// <summary>Puts it at its start without playing.</summary>
    public void Rewind()
    {
        Elapsed = 0;
        loopsDone = 0;
        if (started)
            Apply?.Invoke(Easing.Apply(Ease, 0));
        IsPaused = true;
    }

    float EndValue() =>
        LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? Easing.Apply(Ease, 0) : Easing.Apply(Ease, 1);

    internal void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        Prepare?.Invoke();
        if (DurationFromSpeed is not null)
            Duration = DurationFromSpeed();
        onStart?.Invoke();
    }

    /// <summary>Advances the tween; true when it has ended.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive)
            return true;
        if (IsPaused)
            return false;
        if (TargetIsGone())
        {
            IsActive = false;
            awaiter?.TrySetResult();
            return true;
        }
        var delta = Unscaled ? unscaledDelta : scaledDelta;
        if (Delay > 0)
        {
            Delay -= delta;
            if (Delay > 0)
                return false;
            delta = -Delay;
            Delay = 0;
        }
        EnsureStarted();
        Elapsed += delta;
        while (true)
        {
            if (Duration <= 0 || Elapsed >= Duration)
            {
                loopsDone++;
                if (Loops >= 0 && loopsDone >= Loops)
                {
                    Apply?.Invoke(EndValue());
                    Finish();
                    return true;
                }
                Elapsed = Duration <= 0 ? 0 : Elapsed - Duration;
                if (Duration <= 0)
                    return false;
                continue;
            }
            break;
        }
        var t = Elapsed / Duration;
        if (LoopType == LoopType.Yoyo && loopsDone % 2 == 1)
            t = 1 - t;
        Apply?.Invoke(Easing.Apply(Ease, t));
        return false;
    }

    /// <summary>Sets progress directly, as a sequence does for its children.</summary>
    internal void Goto(float time)
    {
        EnsureStarted();
        var t = Duration <= 0 ? 1 : Math.Clamp(time / Duration, 0, 1);
        Apply?.Invoke(Easing.Apply(Ease, t));
    }

    internal void Finish()
    {
        IsActive = false;
        IsComplete = true;
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            awaiter?.TrySetResult();
        }
    }

    bool TargetIsGone() =>
        Target switch
        {
            Node node => node.IsDestroyed,
            Component component => component.IsDestroyed,
            _ => false,
        };
}
