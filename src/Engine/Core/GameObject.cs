namespace Engine;

/// <summary>A node of a scene: a name, an active switch, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>The object's transform; always the first component.</summary>
    public Transform transform { get; private set; }

    /// <summary>Rendering and search layer, 0..31.</summary>
    public int layer { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Creates a root object in the scene that currently receives new objects.</summary>
    public GameObject(string name = "New Game Object") : this(name, SceneManager.CreationScene) { }

    private GameObject(string name, Scene? scene)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (scene is not null) scene.AddRoot(this);
    }

    /// <summary>Creates a template: an object outside every scene whose components stay dormant until it is copied.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    /// <summary>Creates an object with the given components, under a parent when one is given.</summary>
    public static GameObject Create(string name, Transform? parent, params Type[] components)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, null);
        if (parent is not null) obj.transform.SetParent(parent, false);
        foreach (var type in components) obj.AddComponent(type);
        return obj;
    }

    /// <summary>The scene the object belongs to, or none for templates.</summary>
    public Scene? scene => transform.root.RootScene;

    /// <summary>True for objects outside every scene (templates and their children).</summary>
    public bool IsTemplate => scene is null;

    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its parents are switched on.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Live objects run their components; templates never do.</summary>
    /// <summary>Not destroyed, switched on up to its root, and the root in a scene; one walk up the hierarchy (asked for every component every frame).</summary>
    internal bool IsLiveAndActive
    {
        get
        {
            if (destroyed) return false;
            for (var t = transform; ; t = t.parent)
            {
                if (!t.gameObject._activeSelf) return false;
                if (t.parent is null) return t.RootScene is not null;
            }
        }
    }

    internal List<Component> Components => _components;

    /// <summary>Switches the object on or off; components below it are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        bool wasLive = IsLiveAndActive;
        _activeSelf = value;
        Lifecycle.OnLiveStateChanged(this, wasLive);
    }

    /// <summary>Adds a new component of class T. A transform subclass replaces the current transform.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        if (component is Transform replacement) return ReplaceTransform(replacement);
        component.Attach(this);
        _components.Add(component);
        Lifecycle.OnComponentAdded(component);
        return component;
    }

    private Transform ReplaceTransform(Transform replacement)
    {
        if (transform.GetType() == replacement.GetType()) return transform;
        replacement.Attach(this);
        replacement.TakeOver(transform);
        transform = replacement;
        _components[0] = replacement;
        return replacement;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first component of class T on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.destroyed && c is T match) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
        => (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found.ToArray();
    }

    internal void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (!c.destroyed && c is T match) into.Add(match);
    }

    /// <summary>The first component of class T on this object or below it, depth first; switched-off objects are passed over unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindBelow<T>(this, includeInactive);
    }

    private static T? FindBelow<T>(GameObject obj, bool includeInactive) where T : class
    {
        if (!includeInactive && !obj._activeSelf) return null;
        var own = obj.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in obj.transform.Children)
        {
            var found = FindBelow<T>(child.gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(includeInactive, found);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with the components of class T here and below: a kept list makes no garbage.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        if (includeInactive || activeInHierarchy) CollectBelow(this, includeInactive, results);
    }

    internal static void CollectBelow<T>(GameObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !obj._activeSelf) return;
        obj.CollectOwn(into);
        foreach (var child in obj.transform.Children) CollectBelow(child.gameObject, includeInactive, into);
    }

    /// <summary>The first component of class T on this object or above it; switched-off objects are passed over unless asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var own = t.gameObject.GetComponent<T>();
            if (own is not null) return own;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
            if (includeInactive || t.gameObject.activeInHierarchy) t.gameObject.CollectOwn(found);
        return found.ToArray();
    }

    /// <summary>Finds an object by hierarchy path ("Root/Child") among the roots of the loaded scenes.</summary>
    public static GameObject? Find(string path) => SceneManager.FindByPath(path);
}
