namespace Tarvo.Engine;

/// <summary>
/// Components in the order they were made. Taking one out leaves a hole that the next walk closes up, so that
/// removing costs the same however many there are, where a list's search made clearing a big board slow.
/// </summary>
sealed class ComponentRoll(ComponentRoll.Kind kind)
{
    /// <summary>Which of a component's places a roll keeps: each roll stores it in its own field.</summary>
    public enum Kind
    {
        Live,
        Update,
        LateUpdate,
        FixedUpdate,
    }

    readonly List<Component?> items = [];
    int holes;

    /// <summary>Entries, holes included; a walk by index sees none of what is added during it.</summary>
    public int Count => items.Count;

    public Component? this[int index] => items[index];

    ref int Place(Component component)
    {
        switch (kind)
        {
            case Kind.Update:
                return ref component.updatePlace;
            case Kind.LateUpdate:
                return ref component.latePlace;
            case Kind.FixedUpdate:
                return ref component.fixedPlace;
            default:
                return ref component.livePlace;
        }
    }

    public void Add(Component component)
    {
        ref var place = ref Place(component);
        if (place >= 0)
            return;
        place = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        ref var place = ref Place(component);
        if (place < 0)
            return;
        items[place] = null;
        place = -1;
        holes++;
    }

    /// <summary>Closes the holes, keeping the order. Only between walks.</summary>
    public void Compact()
    {
        if (holes == 0)
            return;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } component)
                continue;
            items[kept] = component;
            Place(component) = kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public Component[] ToArray()
    {
        var all = new Component[items.Count - holes];
        var n = 0;
        foreach (var component in items)
            if (component is not null)
                all[n++] = component;
        return all;
    }

    public void Clear()
    {
        foreach (var component in items)
            if (component is not null)
                Place(component) = -1;
        items.Clear();
        holes = 0;
    }
}
