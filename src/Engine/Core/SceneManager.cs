namespace Engine;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}

/// <summary>Registered scenes by build index, loaded scenes, the active scene and the load/unload notifications.</summary>
public static class SceneManager
{
    private sealed record SceneEntry(int BuildIndex, string Name, string Path, Action<Scene> Build);

    /// <summary>
    /// Sorted by build index, so when several entries share a name or path the lookup by name picks
    /// the lowest index.
    /// </summary>
    private static readonly SortedDictionary<int, SceneEntry> Registry = new();
    /// <summary>
    /// Kept in load order, which GetSceneAt, the searches and the fallback active scene rely on.
    /// </summary>
    private static readonly List<Scene> Loaded = new();
    private static readonly List<SceneOperation> Pending = new();
    /// <summary>
    /// Not in Loaded, so a Single load leaves it alone and sceneCount leaves it out.
    /// </summary>
    private static Scene _keepAlive = NewKeepAliveScene();
    private static Scene? _active;
    /// <summary>
    /// Set only while a builder runs; it takes precedence over the active scene in CreationScene.
    /// </summary>
    private static Scene? _building;

    /// <summary>Frames an asynchronous load or unload takes; the work is done on the last one.</summary>
    public static int AsyncFrames { get; set; } = 3;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene?, Scene>? activeSceneChanged;

    /// <summary>Registers a scene: its builder creates the scene's objects when it loads.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build, string? path = null)
    {
        // Negative indexes are kept for scenes without a registration, which use -1.
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), "Build indexes start at 0.");
        // Registering an index again replaces the entry; scenes already loaded from it stay as
        // they are. Without a path, "Main" gets "Scenes/Main".
        Registry[buildIndex] = new SceneEntry(buildIndex, name, path ?? $"Scenes/{name}", build);
    }

    public static int sceneCountInBuildSettings => Registry.Count;

    /// <summary>How many searches of the loaded scenes for components ran since start: a steady frame should add none.</summary>
    public static long searchCount { get; private set; }

    /// <summary>Loaded scenes, not counting the keep-alive scene.</summary>
    public static int sceneCount => Loaded.Count;

    public static Scene GetSceneAt(int index) => Loaded[index];

    /// <summary>
    /// With no active scene this falls through to CreationScene, which may create and activate the
    /// default scene, so the call can change state.
    /// </summary>
    public static Scene GetActiveScene() => _active ?? CreationScene;

    public static bool SetActiveScene(Scene scene)
    {
        // A scene whose builder is still running is in Loaded but not yet flagged as loaded, so it
        // is refused here.
        if (!scene.isLoaded || !Loaded.Contains(scene)) return false;
        var previous = _active;
        _active = scene;
        // Raised after the field is set, so handlers already see the new scene as active; choosing
        // the same scene again is silent.
        if (previous != scene) activeSceneChanged?.Invoke(previous, scene);
        return true;
    }

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Loaded.FirstOrDefault(s => s.buildIndex == buildIndex);

    /// <summary>A loaded scene by name or by path.</summary>
    public static Scene? GetSceneByName(string nameOrPath) => Loaded.FirstOrDefault(s => s.name == nameOrPath || s.path == nameOrPath);

    public static Scene? GetSceneByPath(string path) => GetSceneByName(path);

    /// <summary>Loads a scene at once. Single mode unloads every other scene first.</summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // An unknown scene only logs an error; the open scenes stay, even in Single mode.
        if (Lookup(buildIndex) is { } entry) Build(entry, mode);
    }

    public static void LoadScene(string nameOrPath, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (Lookup(nameOrPath) is { } entry) Build(entry, mode);
    }

    /// <summary>Starts a load that finishes over <see cref="AsyncFrames"/> frames; none for an unknown scene.</summary>
    public static SceneOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
        => Lookup(buildIndex) is { } entry ? Enqueue(() => Build(entry, mode)) : null;

    /// <summary>
    /// The entry is looked up now and captured, so an unknown scene fails at once and a later
    /// registration doesn't change a load already queued.
    /// </summary>
    public static SceneOperation? LoadSceneAsync(string nameOrPath, LoadSceneMode mode = LoadSceneMode.Single)
        => Lookup(nameOrPath) is { } entry ? Enqueue(() => Build(entry, mode)) : null;

    /// <summary>Starts an unload; none when no such scene is loaded.</summary>
    public static SceneOperation? UnloadSceneAsync(int buildIndex) => UnloadSceneAsync(GetSceneByBuildIndex(buildIndex));

    public static SceneOperation? UnloadSceneAsync(string nameOrPath) => UnloadSceneAsync(GetSceneByName(nameOrPath));

    public static SceneOperation? UnloadSceneAsync(Scene? scene)
    {
        if (scene is null || !scene.isLoaded)
        {
            Log.Error("Unloading a scene that is not loaded.");
            return null;
        }
        // The scene may be gone by the time this runs; Unload then does nothing and the operation
        // still completes.
        return Enqueue(() => Unload(scene));
    }

    /// <summary>The scene new root objects go to: the scene being built, else the active one.</summary>
    internal static Scene CreationScene => _building ?? _active ?? EnsureDefaultScene();

    internal static Scene KeepAliveScene => _keepAlive;

    internal static void KeepAlive(EngineObject obj)
    {
        var target = obj switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
        if (target is null) return;
        // Only roots belong to a scene's list, so the whole tree around the object is moved.
        var rootObject = target.transform.root.gameObject;
        var from = rootObject.scene;
        if (from is null || from == _keepAlive) return;
        from.RemoveRoot(rootObject);
        _keepAlive.AddRoot(rootObject);
    }

    /// <summary>Moves a root object (and its tree) into another loaded scene; objects below a parent move with their root.</summary>
    public static void MoveGameObjectToScene(GameObject obj, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(scene);
        if (obj.transform.parent is not null) throw new ArgumentException($"{obj.name} is not a root object; move its root instead.", nameof(obj));
        // The keep-alive scene is accepted because it is flagged as loaded from its creation.
        if (!scene.isLoaded) throw new ArgumentException($"The scene {scene.name} is not loaded.", nameof(scene));
        var from = obj.scene;
        if (from is null || from == scene) return;
        from.RemoveRoot(obj);
        scene.AddRoot(obj);
    }

    /// <summary>Every scene a search covers: the loaded scenes in load order, then the keep-alive scene.</summary>
    /// <summary>The place of a scene in <see cref="SearchedScenes"/>; one past the end for none.</summary>
    internal static int SearchIndexOf(Scene? scene)
    {
        int index = scene is null ? -1 : Loaded.IndexOf(scene);
        if (index >= 0) return index;
        // With two loaded scenes the keep-alive scene gets 2 and an unknown or null scene gets 3,
        // matching the search order.
        return scene == _keepAlive ? Loaded.Count : Loaded.Count + 1;
    }

    /// <summary>How many scenes <see cref="SearchedScene"/> covers: the loaded ones and the keep-alive scene.</summary>
    internal static int SearchedSceneCount => Loaded.Count + 1;

    /// <summary>The scene at a place of <see cref="SearchedScenes"/>, without the enumerator.</summary>
    internal static Scene SearchedScene(int index) => index < Loaded.Count ? Loaded[index] : _keepAlive;

    internal static IEnumerable<Scene> SearchedScenes()
    {
        // Enumerates the live list lazily, so loading or unloading a scene inside the loop makes
        // the next step throw.
        foreach (var scene in Loaded) yield return scene;
        yield return _keepAlive;
    }

    internal static T? FindFirst<T>(bool includeInactive) where T : class
    {
        searchCount++;
        foreach (var scene in SearchedScenes())
            foreach (var root in scene.Roots)
            {
                if (root.destroyed) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    internal static List<T> FindAll<T>(bool includeInactive) where T : class
    {
        searchCount++;
        var found = new List<T>();
        foreach (var scene in SearchedScenes())
            foreach (var root in scene.Roots)
                if (!root.destroyed) GameObject.CollectBelow(root, includeInactive, found);
        return found;
    }

    internal static GameObject? FindByPath(string path)
    {
        // Splits off the root name only: "/A/B/C" gives "A" and "B/C", and the rest is walked by
        // Transform.Find.
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var scene in SearchedScenes())
            foreach (var root in scene.Roots)
            {
                if (root.destroyed || root.name != parts[0] || !root.activeInHierarchy) continue;
                if (parts.Length == 1) return root;
                var below = root.transform.Find(parts[1]);
                // An inactive match doesn't end the search; later roots and scenes may hold an
                // active one.
                if (below is not null && below.gameObject.activeInHierarchy) return below.gameObject;
            }
        return null;
    }

    /// <summary>Advances the pending asynchronous operations, in the order they were started.</summary>
    internal static void Tick()
    {
        if (Pending.Count == 0) return;
        // Finishing an operation can queue others; the copy keeps the loop valid and gives those
        // their first step on the next Tick.
        var snapshot = Pending.ToArray();
        foreach (var op in snapshot)
        {
            op.Advance();
            if (op.isDone) Pending.Remove(op);
        }
    }

    /// <summary>Destroys every loaded scene, the keep-alive scene included.</summary>
    internal static void UnloadEverything()
    {
        foreach (var scene in Loaded.ToArray()) Unload(scene);
        // The keep-alive scene is only emptied: it stays usable and raises no sceneUnloaded.
        DestroyRoots(_keepAlive);
    }

    /// <summary>
    /// Drops references and subscribers without destroying objects; that is the work of
    /// UnloadEverything.
    /// </summary>
    internal static void Reset()
    {
        Registry.Clear();
        Loaded.Clear();
        Pending.Clear();
        _keepAlive = NewKeepAliveScene();
        _active = null;
        _building = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
        AsyncFrames = 3;
    }

    private static Scene NewKeepAliveScene() => new("DontDestroyOnLoad", "DontDestroyOnLoad", -1) { isLoaded = true };

    private static Scene EnsureDefaultScene()
    {
        var scene = new Scene("Untitled", "Untitled", -1) { isLoaded = true };
        Loaded.Add(scene);
        HierarchyChanges.Note();
        _active = scene;
        return scene;
    }

    private static SceneEntry? Lookup(int buildIndex)
    {
        if (Registry.TryGetValue(buildIndex, out var entry)) return entry;
        Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been registered.");
        return null;
    }

    private static SceneEntry? Lookup(string nameOrPath)
    {
        var entry = Registry.Values.FirstOrDefault(e => e.Name == nameOrPath || e.Path == nameOrPath);
        if (entry is null) Log.Error($"Scene '{nameOrPath}' couldn't be loaded because it has not been registered.");
        return entry;
    }

    private static SceneOperation Enqueue(Action work)
    {
        // The frame count is fixed here, so changing AsyncFrames affects only later operations.
        // With 3, progress reads 1/3, then 2/3, and the work runs on the third Tick.
        var op = new SceneOperation(AsyncFrames, work);
        Pending.Add(op);
        return op;
    }

    private static void Build(SceneEntry entry, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var open in Loaded.ToArray()) Unload(open);

        var scene = new Scene(entry.Name, entry.Path, entry.BuildIndex);
        Loaded.Add(scene);
        HierarchyChanges.Note();
        var previousBuilding = _building;
        _building = scene;
        Lifecycle.BeginBatch();
        try
        {
            entry.Build(scene);
        }
        finally
        {
            _building = previousBuilding;
            Lifecycle.EndBatch();
        }
        scene.isLoaded = true;
        if (mode == LoadSceneMode.Single || _active is null) SetActiveScene(scene);
        sceneLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene)) return;
        HierarchyChanges.Note();
        DestroyRoots(scene);
        scene.isLoaded = false;
        if (_active == scene) _active = Loaded.FirstOrDefault();
        sceneUnloaded?.Invoke(scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        // Iterates over a copy so that destroying a root may change the list.
        foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        scene.Roots.Clear();
    }
}
