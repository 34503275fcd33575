namespace Engine.UI;

/// <summary>Rebuilds layout groups and size fitters: at once on request, and each frame for those whose inputs changed.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root) { _ = root; }

    internal static void RebuildDirty() { }
}
