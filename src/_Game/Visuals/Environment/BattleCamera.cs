using System.Numerics;
using Engine;
using ZendoTools.CameraManager;

namespace Visuals;

/// <summary>
/// The battle's viewpoints and the camera that shows them. The battle view stands behind and above the archer at the near
/// end, looking down the field, framed for a portrait screen; the victory view faces the archer from the front. Both are managed
/// cameras under the brain of the rendering camera, which starts on the battle view.
/// </summary>
public static class BattleCamera
{
    public static readonly Vector3 Position = new(0f, 7f, -6f);
    public static readonly Vector3 LookAt = new(0f, 0f, 5f);
    public const float FieldOfView = 56f;

    // In front of the archer and to the side the sun lights, looking over its head: the archer stands in the lower part of
    // the picture, below the victory panel, facing the camera.
    public static readonly Vector3 VictoryPosition = new(4.0f, 1.6f, 6.0f);
    public static readonly Vector3 VictoryLookAt = new(0f, 2.7f, 0f);
    public const float VictoryFieldOfView = 50f;

    /// <summary>
    /// Adds the main camera (tagged "MainCamera", a root object its camera manager keeps across scene loads) and the two
    /// viewpoints (under <paramref name="parent"/>); with the shipped <see cref="CameraFeel"/> loaded, its feedback too.
    /// </summary>
    public static Camera Build(BattlePalette palette, Transform? parent = null)
    {
        var obj = new GameObject("Main Camera") { tag = "MainCamera" };
        // Placed on the battle view already, so that nothing sees it elsewhere before the brain's first update.
        obj.transform.position = Position;
        obj.transform.LookAt(LookAt);
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 120f;
        camera.backgroundColor = palette.Sky;
        obj.AddComponent<CameraBrain>();
        obj.AddComponent<CameraManager>();

        Viewpoint("Battle View", Position, LookAt, FieldOfView, parent, current: true);
        var victory = Viewpoint("Victory View", VictoryPosition, VictoryLookAt, VictoryFieldOfView, parent, current: false);
        if (AssetDatabase.Find<CameraFeel>(CameraFeel.AssetName) is { } feel)
            obj.AddComponent<CameraFeedback>().Setup(feel, victory);
        return camera;
    }

    private static ManagedVirtualCamera Viewpoint(string name, Vector3 position, Vector3 lookAt, float fieldOfView, Transform? parent, bool current)
    {
        var obj = parent is null ? new GameObject(name) : GameObject.Create(name, parent);
        // Switched off while it is put together, so that the managed camera's creation step sees its settings.
        obj.SetActive(false);
        obj.transform.position = position;
        obj.transform.LookAt(lookAt);
        obj.AddComponent<VirtualCamera>().FieldOfView = fieldOfView;
        var managed = obj.AddComponent<ManagedVirtualCamera>();
        managed.SetCurrentAtAwake = current;
        obj.SetActive(true);
        return managed;
    }
}
