using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The canvases that draw on their own (roots and nested canvases that override sorting), in drawing order:
/// world-space ones farthest first, then screen-space ones by sorting order, ties in hierarchy order. Drawing and
/// the pointer's hit test share it. Hierarchy order comes from one walk of the loaded scenes, done again only after the
/// hierarchy changed; each call then sorts the canvases by plain numbers into lists kept from frame to frame.
/// </summary>
internal static class CanvasOrder
{
    private readonly record struct Entry(Canvas Canvas, bool World, float Distance, int Order, int Rank);

    // Made once: sorting with a comparer object would wrap it in a new delegate on every sort.
    private static readonly Comparison<Entry> ByDrawOrder = Compare;

    private static int Compare(Entry a, Entry b)
    {
        if (a.World != b.World) return a.World ? -1 : 1;
        if (a.World && a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Rank.CompareTo(b.Rank);
    }

    private static readonly List<Entry> Entries = new();
    private static readonly List<Canvas> Ordered = new();
    private static readonly List<Canvas> ByHierarchy = new();
    private static int _walkedVersion = -1;
    private static int _walk;

    /// <summary>This frame's order; the list is the same one every call, valid until the next.</summary>
    public static List<Canvas> DrawOrder()
    {
        RankByHierarchy();
        Entries.Clear();
        var camera = Camera.main;
        var cameraPosition = camera is not null ? camera.transform.position : Vector3.Zero;
        for (int i = 0; i < ByHierarchy.Count; i++)
        {
            var canvas = ByHierarchy[i];
            if (!canvas.isActiveAndEnabled) continue;
            if (!canvas.isRootCanvas && !canvas.overrideSorting) continue;
            var root = canvas.rootCanvas;
            bool world = !root.IsScreenSpace;
            float distance = world && camera is not null ? Vector3.Distance(cameraPosition, root.transform.position) : 0f;
            Entries.Add(new Entry(canvas, world, distance, canvas.sortingOrder, canvas.HierarchyRank));
        }
        Entries.Sort(ByDrawOrder);
        Ordered.Clear();
        foreach (var entry in Entries) Ordered.Add(entry.Canvas);
        return Ordered;
    }

    /// <summary>Lists the live canvases in hierarchy order (scene by scene, each object before what is below it) when the hierarchy changed since the last walk.</summary>
    private static void RankByHierarchy()
    {
        if (_walkedVersion == HierarchyChanges.Version) return;
        _walkedVersion = HierarchyChanges.Version;
        _walk++;
        ByHierarchy.Clear();
        for (int s = 0; s < SceneManager.SearchedSceneCount; s++)
        {
            var roots = SceneManager.SearchedScene(s).Roots;
            for (int r = 0; r < roots.Count; r++) Walk(roots[r].transform);
        }
        // A canvas outside every searched scene comes last, as the hierarchy comparison always put it.
        var live = Canvas.LiveCanvases;
        for (int i = 0; i < live.Count; i++)
            if (live[i].RankedInWalk != _walk) Rank(live[i]);
    }

    private static void Walk(Transform node)
    {
        var obj = node.gameObject;
        // Live canvases are on active objects only.
        if (!obj.activeSelf || obj.destroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas canvas) Rank(canvas);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }

    private static void Rank(Canvas canvas)
    {
        canvas.HierarchyRank = ByHierarchy.Count;
        canvas.RankedInWalk = _walk;
        ByHierarchy.Add(canvas);
    }
}
