using Engine;

namespace ZendoTools.CameraManager;

/// <summary>A managed camera on a virtual camera of kind <typeparamref name="T"/>, which its reset step looks up (or adds) after the base one.</summary>
public abstract class ManagedCamera<T> : ManagedCamera where T : VirtualCameraBase
{
    private T? typedVirtualCamera;

    /// <summary>The virtual camera of kind <typeparamref name="T"/> on the same object.</summary>
    protected T? TypedVirtualCamera => EngineObject.IsAlive(typedVirtualCamera) ? typedVirtualCamera : null;

    protected override void Reset()
    {
        base.Reset();
        typedVirtualCamera = RequireVirtualCamera<T>();
    }
}
