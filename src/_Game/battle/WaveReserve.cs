using Engine;

namespace ZendoTools.LevelManager.Example;

/// <summary>
/// Copies of a level's enemies (by type, their marks built) and of their paths, made awake and then switched off when
/// the battle starts, so that releasing a wave copies nothing. A copy taken is switched on where a fresh copy would be,
/// last among the scene's roots.
/// </summary>
public sealed class WaveReserve
{
    private readonly Dictionary<object, Queue<GameObject>> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes one more copy of a path template.</summary>
    public void Add(GameObject template) => Keep(template, EngineObject.Instantiate(template));

    /// <summary>Makes one more enemy of <paramref name="type"/>, dressed for it.</summary>
    public void Add(EnemyParams type, Enemy template)
    {
        var enemy = EngineObject.Instantiate(template);
        enemy.PrepareFor(type);
        Keep(type, enemy.gameObject);
    }

    private void Keep(object key, GameObject copy)
    {
        copy.SetActive(false);
        if (!_copies.TryGetValue(key, out var queue)) _copies[key] = queue = new Queue<GameObject>();
        queue.Enqueue(copy);
    }

    /// <summary>A copy of the path template from the reserve, switched on; a new copy when none is left.</summary>
    public GameObject Take(GameObject template) => TakeKept(template) ?? EngineObject.Instantiate(template);

    /// <summary>An enemy of <paramref name="type"/> from the reserve, switched on; a new copy of <paramref name="template"/> when none is left.</summary>
    public Enemy Take(EnemyParams type, Enemy template) => TakeKept(type)?.GetComponent<Enemy>() ?? EngineObject.Instantiate(template);

    private GameObject? TakeKept(object key)
    {
        if (!_copies.TryGetValue(key, out var queue)) return null;
        while (queue.Count > 0)
        {
            var copy = queue.Dequeue();
            if (!EngineObject.IsAlive(copy)) continue;
            copy.transform.SetAsLastSibling();
            copy.SetActive(true);
            return copy;
        }
        return null;
    }

    /// <summary>Destroys the copies not taken.</summary>
    public void Clear()
    {
        foreach (var queue in _copies.Values)
            while (queue.Count > 0) EngineObject.Destroy(queue.Dequeue());
        _copies.Clear();
    }
}
