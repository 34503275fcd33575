namespace Engine;

/// <summary>A group that shows the member mapped to the current state of an animator, or its first member for unmapped states.</summary>
public sealed class StateDrivenGroup : VirtualCameraGroup
{
    private readonly Dictionary<string, VirtualCameraBase> _byState = new(StringComparer.Ordinal);

    /// <summary>The animator whose state picks the member.</summary>
    public Animator? AnimatedTarget { get; set; }

    /// <summary>Shows <paramref name="member"/> while the animator is in the state named <paramref name="stateName"/>.</summary>
    public void Map(string stateName, VirtualCameraBase member) => _byState[stateName] = member;

    /// <summary>The member shown now, or none.</summary>
    public VirtualCameraBase? LiveChild => Members.Count == 0 ? null : Pick();

    protected override CameraState MembersState() => Pick().State;

    private VirtualCameraBase Pick()
    {
        if (AnimatedTarget is { } animator && EngineObject.IsAlive(animator)
            && _byState.TryGetValue(animator.GetCurrentStateName(), out var mapped) && mapped.IsLive && mapped.Group == this)
            return mapped;
        return Members[0];
    }
}
