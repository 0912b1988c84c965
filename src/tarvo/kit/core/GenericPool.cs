using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>
/// A scene component that owns a pool of instances of one template, so that short-lived visuals are reused
/// rather than made and destroyed each time. Subclasses may change the four hooks.
/// </summary>
public class GenericPool<T> : Component
    where T : Component
{
    /// <summary>The template of the pooled instances.</summary>
    public Template objectToPool { get; set; }

    /// <summary>When set, returning an instance that is already free is an error.</summary>
    public bool collectionCheck { get; set; }

    public int defaultCapacity { get; set; } = 20;

    /// <summary>The most free instances kept; more returned ones are destroyed.</summary>
    public int maxCapacity { get; set; } = 500;

    public ObjectPool<T> Pool { get; private set; } = null!;

    protected override void Create() =>
        Pool = new ObjectPool<T>(
            OnCreateInstance,
            OnGetInstanceFromPool,
            OnReleaseInstanceToPool,
            OnDiscardInstance,
            collectionCheck,
            defaultCapacity,
            maxCapacity
        );

    /// <summary>A new copy of the template, at the active scene's root.</summary>
    protected virtual T OnCreateInstance()
    {
        var node =
            objectToPool.Instantiate()
            ?? throw new InvalidOperationException($"No template is registered at {objectToPool.Path}.");
        return node.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template {objectToPool.Path} has no {typeof(T).Name}.");
    }

    protected virtual void OnGetInstanceFromPool(T instance) => instance.Node.SetActive(true);

    protected virtual void OnReleaseInstanceToPool(T instance) => instance.Node.SetActive(false);

    protected virtual void OnDiscardInstance(T instance) => instance.Node.Destroy();
}
