namespace Tarvo.Engine;

/// <summary>A behaviour on a node. The engine calls its hooks at fixed moments of the frame.</summary>
public abstract class Component
{
    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal FrameHooks frameHooks;

    // Places in the frame loop's rolls, or -1 when not in one.
    internal int livePlace = -1;
    internal int updatePlace = -1;
    internal int latePlace = -1;
    internal int fixedPlace = -1;

    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    public string Name => Node.Name;

    /// <summary>Whether the component runs; toggling it raises the enable and disable hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Runs once when the component is made, after its fields are set.</summary>
    protected internal virtual void Create() { }

    protected internal virtual void Enable() { }

    protected internal virtual void Disable() { }

    /// <summary>Runs once before the component's first update, only while it is active.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void FocusChanged(bool focused) { }

    protected internal virtual void PauseChanged(bool paused) { }

    protected internal virtual void Destroyed() { }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Runtime.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Name}";
}

/// <summary>Life tests: a destroyed object counts as none.</summary>
public static class Life
{
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false };

    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Node? node) =>
        node is { IsDestroyed: false };
}
