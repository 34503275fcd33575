namespace Engine;

/// <summary>A single viewpoint: its own placement and field of view, optionally turned every frame to look at a target.</summary>
public sealed class VirtualCamera : VirtualCameraBase
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>When set, the view turns to face it (and the object's rotation is ignored).</summary>
    public Transform? LookAt { get; set; }

    public override CameraState State
    {
        get
        {
            var position = transform.position;
            var rotation = LookAt is { } target && EngineObject.IsAlive(target)
                ? Rotation.LookRotation(target.position - position)
                : transform.rotation;
            return new CameraState(position, rotation, FieldOfView);
        }
    }
}
