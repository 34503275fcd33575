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
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].isRootCanvas) canvases[i].PlaceOnScreen();
    }

    private static void ReportSizeChanges()
    {
        Changed.Clear();
        var canvases = Canvas.LiveCanvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].isRootCanvas) Collect(canvases[i].transform);
        foreach (var behaviour in Changed)
            if (behaviour.isActiveAndEnabled) behaviour.NotifyDimensionsChanged();
        Changed.Clear();
    }

    private static void Collect(Transform node)
    {
        if (!node.gameObject.activeSelf) return;
        if (node is RectTransform rt)
        {
            var size = rt.rect.size;
            if (size != rt.NotifiedSize)
            {
                rt.NotifiedSize = size;
                var components = node.gameObject.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is UIBehaviour b) Changed.Add(b);
            }
        }
        foreach (var child in node.Children) Collect(child);
    }

    public static void Reset()
    {
        Canvas.ResetAll();
        LayoutRebuilder.Reset();
        Changed.Clear();
    }
}
