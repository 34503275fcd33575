namespace Engine;

/// <summary>
/// Facts about types worked out once by reflection and kept for the run. The engine runs on one thread, so it is a
/// plain dictionary; the key holds everything the fact depends on.
/// </summary>
internal sealed class ReflectionCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _known = new();
    private readonly Func<TKey, TValue> _workOut;

    public ReflectionCache(Func<TKey, TValue> workOut) => _workOut = workOut;

    /// <summary>The fact for <paramref name="key"/>, worked out on first request.</summary>
    public TValue Get(TKey key)
    {
        if (!_known.TryGetValue(key, out var value)) _known[key] = value = _workOut(key);
        return value;
    }
}
