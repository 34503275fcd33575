using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a group whose child is chosen by an animation state.</summary>
public class ManagedStateDrivenCamera : ManagedCamera<StateDrivenGroup>
{
    public StateDrivenGroup? StateDrivenGroup => TypedVirtualCamera;
}
