using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

using CameraManager = ZendoTools.CameraManager.CameraManager;

/// <summary>Base of the camera tests: a rendering camera at the origin with its brain and the camera manager, and managed cameras to switch between.</summary>
public abstract class CameraTest : WorldTest
{
    protected readonly CameraManager Manager;
    protected readonly Camera View;

    protected CameraTest()
    {
        var rig = new GameObject("Main Camera") { tag = "MainCamera" };
        View = rig.AddComponent<Camera>();
        rig.AddComponent<CameraBrain>();
        Manager = rig.AddComponent<CameraManager>();
    }

    protected CameraBrain Brain => Manager.ViewBrain!;

    /// <summary>A managed camera on its own object at <paramref name="at"/>, looking along +Z.</summary>
    protected static ManagedVirtualCamera Managed(string name, Vector3 at, bool current = false, bool stayOn = false)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        obj.transform.position = at;
        var managed = obj.AddComponent<ManagedVirtualCamera>();
        managed.SetCurrentAtAwake = current;
        managed.StayActivate = stayOn;
        obj.SetActive(true);
        return managed;
    }

    protected static int PriorityOf(ManagedCamera camera) => camera.VirtualCameraBase!.Priority;

    protected Vector3 CameraAt => View.transform.position;
}
