using System.Numerics;

namespace Engine;

/// <summary>A viewpoint on an orbit around a target: at a distance and a height from it, turned about the up axis by an angle a caller drives.</summary>
public sealed class FreeLookRig : VirtualCameraBase
{
    /// <summary>What the rig orbits and looks at; without it the rig keeps its own placement.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Horizontal distance from the target.</summary>
    public float Radius { get; set; } = 6f;

    /// <summary>Height above the target.</summary>
    public float Height { get; set; } = 3f;

    /// <summary>Degrees about the up axis; 0 looks along +Z from behind the target.</summary>
    public float OrbitAngle { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public override CameraState State
    {
        get
        {
            if (Follow is not { } target || !EngineObject.IsAlive(target)) return CameraState.Of(transform, FieldOfView);
            var centre = target.position;
            var position = centre + Vector3.Transform(new Vector3(0f, Height, -Radius), Rotation.Euler(0f, OrbitAngle, 0f));
            return new CameraState(position, Rotation.LookRotation(centre - position), FieldOfView);
        }
    }
}
