using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a single virtual camera.</summary>
public class ManagedVirtualCamera : ManagedCamera<VirtualCamera>
{
    public VirtualCamera? VirtualCamera => TypedVirtualCamera;
}
