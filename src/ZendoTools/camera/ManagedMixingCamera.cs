using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a weighted mix of child cameras.</summary>
public class ManagedMixingCamera : ManagedCamera<MixingGroup>
{
    public MixingGroup? MixingGroup => TypedVirtualCamera;
}
