using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The battle's viewpoint: behind and above the archer at the near end, looking down the field, framed for a portrait screen.</summary>
public static class BattleCamera
{
    public static readonly Vector3 Position = new(0f, 7f, -6f);
    public static readonly Vector3 LookAt = new(0f, 0f, 5f);
    public const float FieldOfView = 56f;

    /// <summary>Adds the main camera (tagged "MainCamera") to the current scene.</summary>
    public static Camera Build(BattlePalette palette, Transform? parent = null)
    {
        var obj = parent is null ? new GameObject("Main Camera") : GameObject.Create("Main Camera", parent);
        obj.tag = "MainCamera";
        obj.transform.position = Position;
        obj.transform.LookAt(LookAt);
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 120f;
        camera.backgroundColor = palette.Sky;
        return camera;
    }
}
