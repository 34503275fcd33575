namespace Engine;

/// <summary>Removal from the lists the engine keeps of live things.</summary>
internal static class ListRemoval
{
    /// <summary>
    /// Removes the last occurrence, searching from the end: the entries that come and go (pooled numbers, shots, effects)
    /// are the recent ones, and a search from the start would walk past everything that stays.
    /// </summary>
    public static void RemoveLast<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
