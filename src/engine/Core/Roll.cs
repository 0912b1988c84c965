namespace Tarvo.Engine;

/// <summary>
/// Things in the order they joined. One that leaves leaves a hole, closed up by the next <see cref="Compact"/>, so
/// that leaving costs the same however many there are: a list's search made clearing a big board slow. Each thing
/// keeps its own place, read and written through the two functions given.
/// </summary>
public sealed class Roll<T>(Func<T, int> place, Action<T, int> setPlace)
    where T : class
{
    readonly List<T?> items = [];
    int holes;

    /// <summary>Entries, holes included; a walk by index sees nothing added during it.</summary>
    public int Count => items.Count;

    /// <summary>The thing at an index, or null for a hole.</summary>
    public T? this[int index] => items[index];

    public bool Contains(T item) => place(item) >= 0;

    public void Add(T item)
    {
        if (place(item) >= 0)
            return;
        setPlace(item, items.Count);
        items.Add(item);
    }

    public void Remove(T item)
    {
        var at = place(item);
        if (at < 0)
            return;
        items[at] = null;
        setPlace(item, -1);
        holes++;
    }

    /// <summary>Closes the holes, keeping the order. Not during a walk.</summary>
    public void Compact()
    {
        if (holes == 0)
            return;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            items[kept] = item;
            setPlace(item, kept++);
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public T[] ToArray()
    {
        var all = new T[items.Count - holes];
        var n = 0;
        foreach (var item in items)
            if (item is not null)
                all[n++] = item;
        return all;
    }

    public void Clear()
    {
        foreach (var item in items)
            if (item is not null)
                setPlace(item, -1);
        items.Clear();
        holes = 0;
    }
}
