namespace Engine;

/// <summary>
/// A viewpoint made of the viewpoints on the objects below it (its members, in hierarchy order): the brain follows the
/// group, and the group decides from its live members what the view is. A group without live members keeps its own placement.
/// </summary>
public abstract class VirtualCameraGroup : VirtualCameraBase
{
    [NonSerialized] private readonly List<VirtualCameraBase> _members = new();

    /// <summary>The live viewpoints below the group, in hierarchy order.</summary>
    public IReadOnlyList<VirtualCameraBase> Members => _members;

    /// <summary>Vertical field of view in degrees while the group has no live member.</summary>
    public float FieldOfView { get; set; } = 60f;

    public sealed override CameraState State => _members.Count == 0 ? CameraState.Of(transform, FieldOfView) : MembersState();

    /// <summary>The view the live members give; called only when there is at least one.</summary>
    protected abstract CameraState MembersState();

    /// <summary>The live member of highest priority (of equals, the first in hierarchy order), or none.</summary>
    protected VirtualCameraBase? HighestMember()
    {
        VirtualCameraBase? best = null;
        foreach (var member in _members)
            if (best is null || member.Priority > best.Priority) best = member;
        return best;
    }

    internal void Join(VirtualCameraBase member)
    {
        int index = _members.Count;
        while (index > 0 && Comes(member, before: _members[index - 1])) index--;
        _members.Insert(index, member);
    }

    internal void Leave(VirtualCameraBase member) => _members.Remove(member);

    // Hierarchy order: compare the paths from the group down to each member, sibling index by sibling index.
    private bool Comes(VirtualCameraBase member, VirtualCameraBase before)
    {
        var a = PathFromGroup(member.transform);
        var b = PathFromGroup(before.transform);
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i] < b[i];
        return a.Count < b.Count;
    }

    private List<int> PathFromGroup(Transform node)
    {
        var path = new List<int>();
        for (var t = node; t is not null && t != transform; t = t.parent) path.Insert(0, t.GetSiblingIndex());
        return path;
    }
}
