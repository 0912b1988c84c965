using Tarvo.Engine;

namespace Tarvo.Kit.Core;

/// <summary>Small list and array operations; random picks and shuffles draw from the run's seeded chance.</summary>
public static class CollectionExtensions
{
    /// <summary>Appends the item unless it is none.</summary>
    public static void AddCheckNull<T>(this List<T> list, T? item)
    {
        if (item is not null)
            list.Add(item);
    }

    /// <summary>A shallow copy.</summary>
    public static List<T> Clone<T>(this List<T> list) => [.. list];

    public static T[] Concat<T>(this T[] x, T[] y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        var joined = new T[x.Length + y.Length];
        x.CopyTo(joined, 0);
        y.CopyTo(joined, x.Length);
        return joined;
    }

    public static T GetRandom<T>(this T[] array) => array[Chance.Range(0, array.Length)];

    /// <summary>A uniformly chosen element; an empty list fails.</summary>
    public static T GetRandomItem<T>(this List<T> list) =>
        list.Count == 0
            ? throw new ArgumentOutOfRangeException(nameof(list), "There is nothing to pick from an empty list.")
            : list[Chance.Range(0, list.Count)];

    /// <summary>Shuffles in place, from the end (one draw per element but the first).</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = Chance.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Chunks of nSize elements in order, the last holding the rest; the count is read afresh at each step.</summary>
    public static IEnumerable<List<T>> SplitList<T>(this List<T> list, int nSize)
    {
        for (var start = 0; start < list.Count; start += nSize)
            yield return list.GetRange(start, Math.Min(nSize, list.Count - start));
    }
}
