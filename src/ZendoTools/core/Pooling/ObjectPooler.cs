using System.Collections;
using System.Numerics;
using Engine;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>The process-wide object pool, keyed by template object: instances are reused instead of destroyed, optionally after a delay.</summary>
public sealed class ObjectPooler : Component
{
    private static readonly Dictionary<GameObject, Queue<GameObject>> pools = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<GameObject, List<GameObject>> inUse = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<GameObject, Transform> poolsParent = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<GameObject, Routine> destroyCoroutineByObject = new(ReferenceEqualityComparer.Instance);
    // Which template each instance in use came from: returns and ownership checks find it at once, however many are out.
    private static readonly Dictionary<GameObject, GameObject> templateOf = new(ReferenceEqualityComparer.Instance);
    private static ObjectPooler? instance;

    static ObjectPooler() => WorldReset.Register(() =>
    {
        pools.Clear();
        inUse.Clear();
        poolsParent.Clear();
        destroyCoroutineByObject.Clear();
        templateOf.Clear();
        instance = null;
    });

    /// <summary>The pool's component: the registered one, else the first in the loaded scenes, else a new "PoolParty (Singleton)"; kept across scene loads.</summary>
    public static ObjectPooler Instance
    {
        get
        {
            if (IsAlive(instance)) return instance;
            instance = FindObjectOfType<ObjectPooler>() ?? new GameObject("PoolParty (Singleton)").AddComponent<ObjectPooler>();
            DontDestroyOnLoad(instance.gameObject);
            return instance;
        }
    }

    /// <summary>Adds an empty pool for the template with its parent node under the pool's object; a second pool for one template is an error.</summary>
    public static void CreatePool(GameObject template)
    {
        pools.Add(template, new Queue<GameObject>());
        inUse.Add(template, new List<GameObject>());
        var parent = new GameObject(template.name);
        parent.transform.SetParent(Instance.transform, false);
        poolsParent.Add(template, parent.transform);
    }

    /// <summary>Creates the template's pool with <paramref name="size"/> idle instances; nothing when it has a pool already.</summary>
    public static void SetPoolSize(GameObject template, int size)
    {
        if (pools.ContainsKey(template)) return;
        CreatePool(template);
        for (int i = 0; i < size; i++) pools[template].Enqueue(InstantiateGameObject(template));
    }

    public static void SetPoolSize(Component template, int size) => SetPoolSize(template.gameObject, size);

    /// <summary>Tops the template's pool up with idle instances until it holds <paramref name="size"/> (idle and in use), creating the pool when absent.</summary>
    public static void Reserve(GameObject template, int size)
    {
        if (!pools.ContainsKey(template)) CreatePool(template);
        var idle = pools[template];
        while (idle.Count + inUse[template].Count < size) idle.Enqueue(InstantiateGameObject(template));
    }

    /// <summary>A new switched-off copy under the pool's parent node, whose name then shows the pool's total size ("[3] Bullet").</summary>
    public static GameObject InstantiateGameObject(GameObject template)
    {
        // Copies destroyed while in use (with the object they were put under) leave the books when the pool grows.
        foreach (var dead in inUse[template])
            if (!IsAlive(dead)) templateOf.Remove(dead);
        inUse[template].RemoveAll(IsDead);
        var parent = poolsParent[template];
        var copy = EngineObject.Instantiate(template, parent);
        parent.name = $"[{pools[template].Count + inUse[template].Count + 1}] {template.name}";
        copy.SetActive(false);
        return copy;
    }

    /// <summary>An instance of the template (the oldest idle one, else a new copy), placed, put under <paramref name="parent"/> and switched on.</summary>
    public static new T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent) where T : Component
    {
        var source = template.gameObject;
        if (!pools.ContainsKey(source)) CreatePool(source);
        var obj = TakeIdle(pools[source]) ?? InstantiateGameObject(source);
        var component = obj.GetComponent<T>()!;
        inUse[source].Add(obj);
        templateOf[obj] = source;
        obj.transform.SetPositionAndRotation(position, rotation);
        obj.transform.SetParent(parent, true);
        obj.SetActive(true);
        return component;
    }

    private static readonly Predicate<GameObject> IsDead = obj => !IsAlive(obj);

    /// <summary>True for an instance a pool handed out and has not had back: one to return with <see cref="Destroy(GameObject?)"/>.</summary>
    public static bool Owns(GameObject? obj) => IsAlive(obj) && templateOf.ContainsKey(obj);

    /// <summary>Returns a pooled instance to its pool, and destroys any other object as usual.</summary>
    public static void Release(GameObject? obj)
    {
        if (Owns(obj)) Destroy(obj);
        else EngineObject.Destroy(obj);
    }

    // An idle instance destroyed meanwhile (with its scene, say) is dropped, never handed out.
    private static GameObject? TakeIdle(Queue<GameObject> queue)
    {
        while (queue.Count > 0)
        {
            var obj = queue.Dequeue();
            if (IsAlive(obj)) return obj;
        }
        return null;
    }

    public static new T Instantiate<T>(T template) where T : Component
        => Instantiate(template, template.transform.position, template.transform.rotation, null);

    public static T Instantiate<T>(T template, Transform? parent) where T : Component
        => Instantiate(template, template.transform.position, template.transform.rotation, parent);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation) where T : Component
        => Instantiate(template, position, rotation, null);

    /// <summary>
    /// Returns the instance to its pool (switched off, back under the pool's node); an object no pool handed out is
    /// destroyed with an error. A destroyed object counts as none: it leaves the pool's books and is never handed out again.
    /// </summary>
    public static void Destroy(GameObject? obj)
    {
        if (!IsAlive(obj))
        {
            Log.Error("The object you want to destroy is null");
            if (obj is not null) Forget(obj);
            return;
        }
        if (destroyCoroutineByObject.Remove(obj, out var pending)) Instance.StopRoutine(pending);
        if (templateOf.Remove(obj, out var template))
        {
            RemoveFirst(inUse[template], obj);
            pools[template].Enqueue(obj);
            obj.SetActive(false);
            obj.transform.SetParent(poolsParent[template], true);
            return;
        }
        Log.Error(obj + " prefab not found, destroying");
        EngineObject.Destroy(obj);
    }

    private static void Forget(GameObject obj)
    {
        if (destroyCoroutineByObject.Remove(obj, out var pending) && IsAlive(instance)) instance.StopRoutine(pending);
        if (templateOf.Remove(obj, out var template)) RemoveFirst(inUse[template], obj);
    }

    // By reference, from the oldest: instances mostly come back in the order they went out.
    private static void RemoveFirst(List<GameObject> used, GameObject obj)
    {
        for (int i = 0; i < used.Count; i++)
        {
            if (!ReferenceEquals(used[i], obj)) continue;
            used.RemoveAt(i);
            return;
        }
    }

    public static void Destroy(Component? component) => Destroy(component?.gameObject);

    /// <summary>Returns the instance after <paramref name="t"/> seconds of game time; one pending delayed return per instance.</summary>
    public static void Destroy(GameObject obj, float t)
    {
        var pooler = Instance;
        destroyCoroutineByObject.Add(obj, pooler.StartRoutine(ReturnLater(obj, t)));
    }

    public static void Destroy(Component component, float t) => Destroy(component.gameObject, t);

    private static IEnumerator ReturnLater(GameObject obj, float t)
    {
        yield return new WaitForSeconds(t);
        Destroy(obj);
    }

    /// <summary>Returns every in-use instance of the template, from the last handed out to the first.</summary>
    public static void ReleasePoolObjects(GameObject template)
    {
        if (!inUse.TryGetValue(template, out var used)) return;
        for (int i = used.Count - 1; i >= 0; i--) Destroy(used[i]);
    }

    public static void ReleasePoolObjects(Component template) => ReleasePoolObjects(template.gameObject);

    public static void ReleaseAllPoolsObjects()
    {
        foreach (var template in inUse.Keys.ToArray()) ReleasePoolObjects(template);
    }
}
