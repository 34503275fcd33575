using Engine;

namespace ZendoTools.LevelManager.Example;

/// <summary>
/// Copies of a level's enemies and their paths, made (awake, then switched off) when the battle starts, so that
/// releasing a wave copies nothing. A copy taken is switched on where a fresh copy would be, last among the scene's roots.
/// </summary>
public sealed class WaveReserve
{
    private readonly Dictionary<GameObject, Queue<GameObject>> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes one more copy of <paramref name="template"/>, switched off once awake.</summary>
    public void Add(GameObject template)
    {
        if (!_copies.TryGetValue(template, out var queue)) _copies[template] = queue = new Queue<GameObject>();
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(false);
        queue.Enqueue(copy);
    }

    /// <summary>A copy of <paramref name="template"/> from the reserve, switched on; a new copy when none is left.</summary>
    public GameObject Take(GameObject template)
    {
        if (!_copies.TryGetValue(template, out var queue)) return EngineObject.Instantiate(template);
        while (queue.Count > 0)
        {
            var copy = queue.Dequeue();
            if (!EngineObject.IsAlive(copy)) continue;
            copy.transform.SetAsLastSibling();
            copy.SetActive(true);
            return copy;
        }
        return EngineObject.Instantiate(template);
    }

    /// <inheritdoc cref="Take(GameObject)"/>
    public T Take<T>(T template) where T : Component => Take(template.gameObject).GetComponent<T>()!;

    /// <summary>Destroys the copies not taken.</summary>
    public void Clear()
    {
        foreach (var queue in _copies.Values)
            while (queue.Count > 0) EngineObject.Destroy(queue.Dequeue());
        _copies.Clear();
    }
}
