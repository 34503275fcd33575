using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a group that plays a timed sequence of its children.</summary>
public class ManagedBlendListCamera : ManagedCamera<BlendListGroup>
{
    public BlendListGroup? BlendListGroup => TypedVirtualCamera;
}
