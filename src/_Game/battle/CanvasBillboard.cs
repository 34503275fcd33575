using System.Numerics;
using Engine;

/// <summary>Keeps a world-space canvas turned the way the main camera looks, so its text reads straight on screen.</summary>
public class CanvasBillboard : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera is null) return;
        var rotation = camera.transform.rotation;
        transform.LookAt(transform.position + Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
    }
}
