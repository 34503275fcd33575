using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The canvases that draw on their own (roots and nested canvases that override sorting), in drawing order:
/// world-space ones farthest first, then screen-space ones by sorting order, ties in hierarchy order.
/// </summary>
internal static class CanvasOrder
{
    private sealed record Entry(Canvas Canvas, bool World, float Distance, int Order, int[] Path);

    public static List<Canvas> DrawOrder()
    {
        var entries = new List<Entry>();
        var camera = Camera.main;
        foreach (var canvas in Canvas.LiveCanvases)
        {
            if (!canvas.isActiveAndEnabled) continue;
            if (!canvas.isRootCanvas && !canvas.overrideSorting) continue;
            var root = canvas.rootCanvas;
            bool world = !root.IsScreenSpace;
            float distance = world && camera is not null ? Vector3.Distance(camera.transform.position, root.transform.position) : 0f;
            entries.Add(new Entry(canvas, world, distance, canvas.sortingOrder, PathOf(canvas.transform)));
        }
        entries.Sort(Compare);
        return entries.ConvertAll(e => e.Canvas);
    }

    private static int Compare(Entry a, Entry b)
    {
        if (a.World != b.World) return a.World ? -1 : 1;
        if (a.World && a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return ComparePaths(a.Path, b.Path);
    }

    /// <summary>Scene index, root index, then sibling indices down to the transform.</summary>
    internal static int[] PathOf(Transform t)
    {
        var path = new List<int>();
        for (var node = t; node is not null; node = node.parent) path.Add(node.GetSiblingIndex());
        int sceneIndex = 0;
        var scene = t.gameObject.scene;
        foreach (var s in SceneManager.SearchedScenes())
        {
            if (s == scene) break;
            sceneIndex++;
        }
        path.Add(sceneIndex);
        path.Reverse();
        return path.ToArray();
    }

    internal static int ComparePaths(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }
}
