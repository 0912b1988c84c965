using Tarvo.Engine;

namespace Tarvo.Kit.Vfx;

/// <summary>Reports when its effect has stopped; a pooled effect goes back to its pool so.</summary>
public sealed class ParticleSystemCallback : Component
{
    Action? onParticleSystemStop;
    bool isInited;
    SpriteBurst? burst;

    protected override void Start()
    {
        burst = Node.GetComponent<SpriteBurst>();
        if (burst is null)
            return;
        burst.StopAction = StopAction.Callback;
        burst.Stopped += () => onParticleSystemStop?.Invoke();
    }

    /// <summary>Takes the first callback only: a reused effect keeps it.</summary>
    public void RegisterParticleStopCallback(Action callback)
    {
        if (isInited)
            return;
        onParticleSystemStop += callback;
        isInited = true;
    }
}
