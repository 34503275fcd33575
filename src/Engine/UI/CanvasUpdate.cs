using System.Numerics;

namespace Engine.UI;

/// <summary>The interface's own per-frame work after the late updates: canvases follow the screen, layouts rebuild, size changes are reported.</summary>
internal static class CanvasUpdate
{
    private static readonly List<UIBehaviour> Changed = new();

    public static void Tick()
    {
        PlaceCanvases();
        LayoutRebuilder.RebuildDirty();
        ReportSizeChanges();
    }

    /// <summary>Keeps every root screen-space canvas over the screen at its current scale.</summary>
    public static void PlaceCanvases()
    {
        var canvases = Canvas.LiveCanvases;
        // World-space canvases stay where they are; the mode is asked first, as finding the root walks the hierarchy.
        for (int i = 0; i < canvases.Count; i++)
            if (!canvases[i].IsWorldSpaceMode && canvases[i].isActiveAndEnabled && canvases[i].isRootCanvas) canvases[i].PlaceOnScreen();
    }

    private static void ReportSizeChanges()
    {
        Changed.Clear();
        var canvases = Canvas.LiveCanvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].isRootCanvas) Collect(canvases[i].transform, null, force: false);
        foreach (var behaviour in Changed)
            if (behaviour.isActiveAndEnabled) behaviour.NotifyDimensionsChanged();
        Changed.Clear();
    }

    // Only flagged branches are walked, and all of a rectangle whose size did change (its children's follow from it).
    // The parent's size is handed down, so each rectangle's size costs one step instead of a walk to the root.
    private static void Collect(Transform node, Vector2? parentSize, bool force)
    {
        if (!node.gameObject.activeSelf) return;
        Vector2? size = null;
        if (node is RectTransform rt)
        {
            if (!force && !rt.SizeMayHaveChanged) return;
            rt.SizeMayHaveChanged = false;
            var own = parentSize is { } known ? rt.SizeWithin(known) : rt.rect.size;
            size = own;
            if (own != rt.NotifiedSize)
            {
                rt.NotifiedSize = own;
                force = true;
                var components = node.gameObject.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is UIBehaviour b) Changed.Add(b);
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], size, force);
    }

    public static void Reset()
    {
        Canvas.ResetAll();
        LayoutRebuilder.Reset();
        Changed.Clear();
    }
}
