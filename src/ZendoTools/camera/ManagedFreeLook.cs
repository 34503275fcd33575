using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on an orbiting free-look rig.</summary>
public class ManagedFreeLook : ManagedCamera<FreeLookRig>
{
    public FreeLookRig? FreeLookRig => TypedVirtualCamera;
}
