using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>List helpers: ends, seeded and unseeded shuffles and random picks, set-like adds and removes.</summary>
public static class ListX
{
    private const string EmptyPick = "Can't get a random item from an empty list !";

    public static T FirstItem<T>(this IList<T> list) => list[0];

    public static T LastItem<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>Shuffles in place (Fisher–Yates) with the shared generator.</summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, null);

    /// <summary>Shuffles in place; the same seed gives the same order.</summary>
    public static void Shuffle<T>(this IList<T> list, int seed) => Shuffle(list, new RandomGenerator(seed));

    // No generator means the engine's shared one, which the application can seed for a repeatable run.
    private static int Below(int count, RandomGenerator? random) => random?.Range(0, count) ?? RandomNumbers.Range(0, count);

    private static void Shuffle<T>(IList<T> list, RandomGenerator? random)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = Below(n, random);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static int RandomIndex<T>(this IList<T> list) => RandomIndex(list, null);

    public static int RandomIndex<T>(this IList<T> list, int seed) => RandomIndex(list, new RandomGenerator(seed));

    private static int RandomIndex<T>(IList<T> list, RandomGenerator? random)
    {
        if (list.Count == 0) throw new IndexOutOfRangeException(EmptyPick);
        return Below(list.Count, random);
    }

    public static T RandomItem<T>(this IList<T> list) => list[list.RandomIndex()];

    public static T RandomItem<T>(this IList<T> list, int seed) => list[list.RandomIndex(seed)];

    /// <summary>Shuffles a copy with seed <paramref name="seed"/> / count and returns its element at <paramref name="seed"/> mod count.</summary>
    public static T ShuffleRandomItem<T>(this IList<T> list, int seed)
    {
        int count = list.Count;
        if (count == 0) throw new IndexOutOfRangeException(EmptyPick);
        var copy = new List<T>(list);
        copy.Shuffle(seed / count);
        return copy[((seed % count) + count) % count];
    }

    public static void AddIfNotContains<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    public static void AddIfNotContains<T>(this IList<T> list, IEnumerable<T> items)
    {
        foreach (var item in items) list.AddIfNotContains(item);
    }

    /// <summary>Removes the first occurrence of the item when the list holds it.</summary>
    public static void RemoveIfContains<T>(this IList<T> list, T item)
    {
        if (list.Contains(item)) list.Remove(item);
    }

    public static void RemoveIfContains<T>(this IList<T> list, IEnumerable<T> items)
    {
        foreach (var item in items) list.RemoveIfContains(item);
    }
}
