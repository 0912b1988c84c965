using System.Collections;

namespace Tarvo.Engine;

/// <summary>A read-only view of a list that a <c>foreach</c> walks without allocating an enumerator.</summary>
public readonly struct Items<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>A copy, made straight from the list rather than by walking it.</summary>
    public T[] ToArray() => items.ToArray();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
