namespace Tarvo.Engine;

/// <summary>
/// A pool of reusable objects with hooks for making, taking, returning and discarding them. Free objects are taken
/// most recently returned first; beyond the largest number kept, returned objects are discarded.
/// </summary>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T>? onGet = null,
    Action<T>? onRelease = null,
    Action<T>? onDestroy = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 10000
)
    where T : class
{
    readonly List<T> free = new(defaultCapacity);

    /// <summary>Objects made by the pool and not discarded, free or out.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => free.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (free.Count > 0)
        {
            item = free[^1];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            item = create();
            CountAll++;
        }
        onGet?.Invoke(item);
        return item;
    }

    /// <summary>Gives an object back. With the collection check on, one that is already free is refused.</summary>
    public void Release(T item)
    {
        if (collectionCheck && free.Contains(item))
            throw new InvalidOperationException("This object has already been returned to the pool.");
        onRelease?.Invoke(item);
        if (free.Count < maxSize)
            free.Add(item);
        else
        {
            CountAll--;
            onDestroy?.Invoke(item);
        }
    }

    /// <summary>Discards every free object.</summary>
    public void Clear()
    {
        foreach (var item in free)
            onDestroy?.Invoke(item);
        CountAll -= free.Count;
        free.Clear();
    }
}
