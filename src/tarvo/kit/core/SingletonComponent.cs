using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>
/// A manager placed in a scene: the first instance registers itself, a later duplicate loses its component, and
/// an awaited <see cref="Init"/> runs <see cref="OnInited"/> once.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    static T? instance;
    bool isInitedSingleton;

    static SingletonComponent() => Runtime.OnReset(() => instance = null);

    /// <summary>The registered instance, found by search when none is registered; null and an error when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.Alive())
                instance = Scenes.Find<T>();
            if (!instance.Alive())
            {
                Log.Error("No " + typeof(T).Name + " Singleton Instance.");
                return null;
            }
            return instance;
        }
    }

    /// <summary>Whether a live instance is registered, without searching.</summary>
    public static bool HasInstance => instance.Alive();

    public bool IsInitedSingleton => isInitedSingleton;

    protected sealed override void Create() => OnCreated();

    /// <summary>Runs when the component is made; registers it.</summary>
    protected virtual void OnCreated() => CheckInstance();

    protected bool CheckInstance()
    {
        if (!instance.Alive())
        {
            instance = (T)this;
            return true;
        }
        if (instance == this)
            return true;
        Destroy();
        return false;
    }

    public async Task Init(bool force = false)
    {
        if (isInitedSingleton && !force)
            return;
        await OnInited();
        isInitedSingleton = true;
    }

    /// <summary>The manager's set-up; the base yields one frame.</summary>
    protected virtual async Task OnInited() => await Wait.NextFrame();
}

/// <summary>A plain singleton made on first use, with the same once-only asynchronous set-up.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    static T? instance;

    static Singleton() => Runtime.OnReset(() => instance = null);

    public static T Instance => instance ??= new T();

    public bool IsInited { get; private set; }

    public virtual async Task Init(bool force = false)
    {
        if (IsInited && !force)
            return;
        await OnInited();
        IsInited = true;
    }

    protected virtual async Task OnInited() => await Wait.NextFrame();
}

/// <summary>A component singleton that makes its own scene object on demand and decides whether it survives scene loads.</summary>
public abstract class BaseManager<T> : Component
    where T : BaseManager<T>
{
    static T? _instance;
    static readonly object _lock = new();
    static readonly bool applicationIsQuitting = false;
    bool isInited;

    static BaseManager() => Runtime.OnReset(() => _instance = null);

    /// <summary>Set in the scene: only then does the creation hook register and initialise the manager.</summary>
    public bool AlreadyCreated { get; set; }

    public bool IsCanDestroy { get; set; }

    public bool IsInited => isInited;

    public static bool ApplicationIsQuitting => applicationIsQuitting;

    public static bool HasInstance => Instance is not null;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
                return null;
            lock (_lock)
            {
                if (!_instance.Alive())
                {
                    _instance = Scenes.Find<T>();
                    if (!_instance.Alive() && Scenes.FindAll<T>().Count <= 1)
                    {
                        var node = new Node("Node");
                        _instance = node.AddComponent(CreateComponent()) as T;
                        Scenes.KeepAlive(node);
                    }
                }
                return _instance;
            }
        }
    }

    static Component CreateComponent() => (Component)Activator.CreateInstance(typeof(T))!;

    protected sealed override void Create() => OnCreated();

    protected sealed override void Destroyed() => OnRemoved();

    protected virtual void OnCreated()
    {
        if (!AlreadyCreated)
            return;
        if (Scenes.FindAll<T>(includeInactive: true).Count > 1)
        {
            Log.Warning(
                "[Singleton] Instance already created: " + (_instance.Alive() ? _instance.Node.Name : Node.Name)
            );
            Node.DestroyNow();
            return;
        }
        _instance = Scenes.Find<T>() ?? (T)this;
        if (Node.Parent is not null)
            Node.SetParent(null);
        Init(IsCanDestroy, true);
    }

    protected virtual void OnRemoved() => _instance = null;

    protected virtual void OnInited() { }

    public void Init(bool canDestroy, bool forceInit)
    {
        if (isInited && !forceInit)
            return;
        IsCanDestroy = canDestroy;
        OnInited();
        if (IsCanDestroy)
            Scenes.MoveToScene(Node, Scenes.Active);
        else
            Scenes.KeepAlive(Node);
        isInited = true;
    }
}
