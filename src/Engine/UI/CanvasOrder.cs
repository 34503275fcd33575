using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The canvases that draw on their own (roots and nested canvases that override sorting), in drawing order:
/// world-space ones farthest first, then screen-space ones by sorting order, ties in hierarchy order. Worked out every
/// frame into lists kept from frame to frame; the hierarchy is only walked to break a tie.
/// </summary>
internal static class CanvasOrder
{
    private readonly record struct Entry(Canvas Canvas, bool World, float Distance, int Order);

    // Made once: sorting with a comparer object would wrap it in a new delegate on every sort.
    private static readonly Comparison<Entry> ByDrawOrder = Compare;

    private static int Compare(Entry a, Entry b)
    {
        if (a.World != b.World) return a.World ? -1 : 1;
        if (a.World && a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return CompareHierarchy(a.Canvas.transform, b.Canvas.transform);
    }

    private static readonly List<Entry> Entries = new();
    private static readonly List<Canvas> Ordered = new();

    /// <summary>This frame's order; the list is the same one every call, valid until the next.</summary>
    public static List<Canvas> DrawOrder()
    {
        Entries.Clear();
        var camera = Camera.main;
        var cameraPosition = camera is not null ? camera.transform.position : Vector3.Zero;
        var canvases = Canvas.LiveCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            if (!canvas.isRootCanvas && !canvas.overrideSorting) continue;
            var root = canvas.rootCanvas;
            bool world = !root.IsScreenSpace;
            float distance = world && camera is not null ? Vector3.Distance(cameraPosition, root.transform.position) : 0f;
            Entries.Add(new Entry(canvas, world, distance, canvas.sortingOrder));
        }
        Entries.Sort(ByDrawOrder);
        Ordered.Clear();
        foreach (var entry in Entries) Ordered.Add(entry.Canvas);
        return Ordered;
    }

    /// <summary>Hierarchy order: scene by scene, then by sibling index from the root down; an object comes before what is below it.</summary>
    internal static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int bySceneIndex = SceneIndexOf(a).CompareTo(SceneIndexOf(b));
        if (bySceneIndex != 0) return bySceneIndex;
        int depthA = Depth(a), depthB = Depth(b);
        var upA = Ancestor(a, depthA - depthB);
        var upB = Ancestor(b, depthB - depthA);
        if (ReferenceEquals(upA, upB)) return depthA.CompareTo(depthB);
        while (!ReferenceEquals(upA.parent, upB.parent))
        {
            upA = upA.parent!;
            upB = upB.parent!;
        }
        return upA.GetSiblingIndex().CompareTo(upB.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var node = t.parent; node is not null; node = node.parent) depth++;
        return depth;
    }

    private static Transform Ancestor(Transform t, int levels)
    {
        for (int i = 0; i < levels; i++) t = t.parent!;
        return t;
    }

    private static int SceneIndexOf(Transform t) => SceneManager.SearchIndexOf(t.gameObject.scene);
}
