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
        foreach (var canvas in Canvas.LiveCanvases.ToArray())
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas) canvas.PlaceOnScreen();
    }

    private static void ReportSizeChanges()
    {
        Changed.Clear();
        foreach (var canvas in Canvas.LiveCanvases)
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas) Collect(canvas.transform);
        foreach (var behaviour in Changed)
            if (behaviour.isActiveAndEnabled) behaviour.OnRectTransformDimensionsChange();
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
                foreach (var c in node.gameObject.Components)
                    if (c is UIBehaviour b) Changed.Add(b);
            }
        }
        foreach (var child in node.Children) Collect(child);
    }

    public static void Reset()
    {
        Canvas.ResetAll();
        Changed.Clear();
    }
}
