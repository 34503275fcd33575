namespace Engine;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, string path, int buildIndex)
    {
        this.name = name;
        this.path = path;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public string path { get; }

    /// <summary>Index in the registered scene list; −1 for scenes made at run time.</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    public int rootCount => _roots.Count;

    internal List<GameObject> Roots => _roots;

    /// <summary>The scene's root objects in their order.</summary>
    public GameObject[] GetRootGameObjects() => _roots.Where(r => !r.destroyed).ToArray();

    internal void AddRoot(GameObject obj)
    {
        obj.transform.RootScene = this;
        _roots.Add(obj);
        HierarchyChanges.Note();
    }

    internal void RemoveRoot(GameObject obj)
    {
        _roots.RemoveLast(obj);
        HierarchyChanges.Note();
        if (obj.transform.RootScene == this) obj.transform.RootScene = null;
    }

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        HierarchyChanges.Note();
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => $"{name} (#{buildIndex})";
}
