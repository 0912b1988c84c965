using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>The process-wide tick of offer and event countdowns: raised on every frame once the interval has passed since start.</summary>
public sealed class GameUpdater : Component
{
    static Action? onTick;
    float m_Elapsed;

    static GameUpdater() => Runtime.OnReset(() => onTick = null);

    /// <summary>Seconds before the first tick.</summary>
    public float m_TickInterval { get; set; } = 1f;

    public static event Action OnTick
    {
        add
        {
            Action? current,
                next;
            do
            {
                current = onTick;
                next = current + value;
            } while (Interlocked.CompareExchange(ref onTick, next, current) != current);
        }
        remove
        {
            Action? current,
                next;
            do
            {
                current = onTick;
                next = current - value;
            } while (Interlocked.CompareExchange(ref onTick, next, current) != current);
        }
    }

    protected override void Update()
    {
        m_Elapsed += Time.DeltaTime;
        if (m_Elapsed > m_TickInterval)
            onTick?.Invoke();
    }

    protected override void Destroyed() => onTick = null;
}

/// <summary>Forwards the frame, first-frame and destruction hooks to plain callbacks, so plain objects can run every frame.</summary>
public sealed class DummyComponent : Component
{
    public Action? OnUpdate { get; set; }
    public Action? OnStart { get; set; }
    public Action? OnRemoved { get; set; }

    protected override void Update() => OnUpdate?.Invoke();

    protected override void Start() => OnStart?.Invoke();

    protected override void Destroyed() => OnRemoved?.Invoke();
}
