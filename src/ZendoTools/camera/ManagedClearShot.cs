using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a group that shows the child with the clearest view.</summary>
public class ManagedClearShot : ManagedCamera<ClearShotGroup>
{
    public ClearShotGroup? ClearShotGroup => TypedVirtualCamera;
}
