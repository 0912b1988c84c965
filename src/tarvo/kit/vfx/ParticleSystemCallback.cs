using Tarvo.Engine;
using Tarvo.Engine.Graphics;

namespace Tarvo.Kit.Vfx;

/// <summary>Reports when its effect has stopped; a pooled effect goes back to its pool so.</summary>
public sealed class ParticleSystemCallback : Component
{
    bool isInited;

    /// <summary>Whether a stop callback has been taken.</summary>
    public bool IsInited => isInited;

    /// <summary>Raised when the effect has stopped.</summary>
    public event Action? OnParticleSystemStop;

    /// <summary>The effect reports its end instead of removing or hiding itself: its pool decides.</summary>
    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is not { } effect)
            return;
        effect.Settings.StopAction = StopAction.None;
        effect.Stopped += () => OnParticleSystemStop?.Invoke();
    }

    /// <summary>Takes the first callback only: a reused effect keeps it.</summary>
    public void RegisterParticleStopCallback(Action callback)
    {
        if (isInited)
            return;
        OnParticleSystemStop += callback;
        isInited = true;
    }
}
