using System.Numerics;

namespace Engine;

/// <summary>What a viewpoint asks of the rendering camera: where it stands, where it looks and how wide it sees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The state a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>; not clamped, so overshooting curves carry on past the ends.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
        => new(Vector3.Lerp(from.Position, to.Position, t),
               Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
               from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);

    /// <summary>The state a transform and a field of view give.</summary>
    public static CameraState Of(Transform transform, float fieldOfView) => new(transform.position, transform.rotation, fieldOfView);
}
