namespace Engine;

/// <summary>
/// Counts changes to the order of the loaded objects (a parent, a sibling place, a root or scene added or taken away), so
/// that what is worked out from a walk of the hierarchy is kept until the next change.
/// </summary>
internal static class HierarchyChanges
{
    public static int Version { get; private set; }

    public static void Note() => Version++;
}
