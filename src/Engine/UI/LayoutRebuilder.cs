namespace Engine.UI;

/// <summary>Rebuilds layout groups and size fitters: at once on request, and at the end of each frame for those whose inputs changed.</summary>
public static class LayoutRebuilder
{
    private static readonly HashSet<UIBehaviour> Controllers = new();

    internal static void Register(UIBehaviour controller) => Controllers.Add(controller);

    internal static void Unregister(UIBehaviour controller) => Controllers.Remove(controller);

    /// <summary>Lays out <paramref name="root"/> and everything below it now: sizes from the leaves up, then positions from the top down.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        FitAndArrange(root);
        Arrange(root);
    }

    private static void FitAndArrange(Transform node)
    {
        foreach (var child in node.Children.ToArray())
            if (child.gameObject.activeSelf) FitAndArrange(child);
        foreach (var component in node.gameObject.Components.ToArray())
        {
            if (!component.isActiveAndEnabled) continue;
            if (component is ContentSizeFitter fitter) fitter.Fit();
        }
        ArrangeOwn(node);
    }

    private static void Arrange(Transform node)
    {
        ArrangeOwn(node);
        foreach (var child in node.Children.ToArray())
            if (child.gameObject.activeSelf) Arrange(child);
    }

    private static void ArrangeOwn(Transform node)
    {
        foreach (var component in node.gameObject.Components.ToArray())
            if (component is LayoutGroup group && group.isActiveAndEnabled) group.Rebuild();
    }

    /// <summary>Rebuilds, from the outermost layout around it, every group or fitter whose settings, children or size changed.</summary>
    internal static void RebuildDirty()
    {
        if (Controllers.Count == 0) return;
        var roots = new List<RectTransform>();
        foreach (var controller in Controllers.ToArray())
        {
            if (!controller.isActiveAndEnabled) continue;
            bool dirty = controller switch
            {
                LayoutGroup group => group.NeedsRebuild,
                ContentSizeFitter fitter => fitter.NeedsFit,
                _ => false,
            };
            if (!dirty) continue;
            var root = LayoutRoot(controller.rectTransform);
            if (!roots.Contains(root)) roots.Add(root);
        }
        // An outer root rebuilds everything below it.
        foreach (var root in roots)
            if (!roots.Any(other => other != root && root.IsChildOf(other))) ForceRebuildLayoutImmediate(root);
    }

    /// <summary>The outermost rectangle of the chain of layout groups around a rectangle.</summary>
    private static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        while (root.parent is RectTransform parent && HasController(parent)) root = parent;
        return root;
    }

    private static bool HasController(Transform node)
    {
        foreach (var component in node.gameObject.Components)
            if (component is LayoutGroup or ContentSizeFitter && component.isActiveAndEnabled) return true;
        return false;
    }

    internal static void Reset() => Controllers.Clear();
}
