using System.Numerics;

namespace Engine;

/// <summary>A group that shows the member with the clearest view of a target: the one that has it nearest the middle of its view.</summary>
public sealed class ClearShotGroup : VirtualCameraGroup
{
    /// <summary>What the members are judged on; without it the member of highest priority is shown.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>The member shown now, or none.</summary>
    public VirtualCameraBase? LiveChild => Members.Count == 0 ? null : Pick();

    protected override CameraState MembersState() => Pick().State;

    private VirtualCameraBase Pick()
    {
        if (LookAt is not { } target || !EngineObject.IsAlive(target)) return HighestMember()!;
        VirtualCameraBase best = Members[0];
        float bestAngle = float.MaxValue;
        foreach (var member in Members)
        {
            var state = member.State;
            var toTarget = target.position - state.Position;
            if (toTarget.LengthSquared() < 1e-12f) continue;
            var forward = Vector3.Transform(Vector3.UnitZ, state.Rotation);
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.Normalize(toTarget)), -1f, 1f));
            if (angle < bestAngle)
            {
                best = member;
                bestAngle = angle;
            }
        }
        return best;
    }
}
