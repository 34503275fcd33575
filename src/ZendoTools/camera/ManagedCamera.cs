using Engine;
using ZendoTools.Core.Attributes;

namespace ZendoTools.CameraManager;

/// <summary>
/// A virtual camera under the camera manager's rule: the current one has priority 1, every other −1. It registers with
/// the manager when created and, unless told to stay on, switches its own object off while it is not the current camera.
/// Its creation step runs after those of ordinary components and of the singletons.
/// </summary>
[ScriptExecutionOrder(90)]
public partial class ManagedCamera : Component
{
    /// <summary>The priority of the current camera.</summary>
    public const int CurrentPriority = 1;

    /// <summary>The priority of every other managed camera.</summary>
    public const int InactivePriority = -1;

    private Transition? defaultTransition;
    [NonSerialized] private bool activate = true;
    private bool stayActivate;
    private bool setCurrentAtAwake;
    private VirtualCameraBase? virtualCameraBase;

    /// <summary>The transition used to make this camera current; the manager's default when none is set.</summary>
    public Transition? DefaultTransition
    {
        get => defaultTransition;
        set => defaultTransition = value;
    }

    /// <summary>When true, the camera's object stays switched on while the camera is not current.</summary>
    public bool StayActivate
    {
        get => stayActivate;
        set => stayActivate = value;
    }

    /// <summary>When true, the camera makes itself current when it is created.</summary>
    public bool SetCurrentAtAwake
    {
        get => setCurrentAtAwake;
        set => setCurrentAtAwake = value;
    }

    /// <summary>True while the camera counts as active.</summary>
    public bool IsActive => activate;

    /// <summary>The virtual camera on the same object, or none.</summary>
    public VirtualCameraBase? VirtualCameraBase => EngineObject.IsAlive(virtualCameraBase) ? virtualCameraBase : null;

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(virtualCameraBase)) Reset();
        if (VirtualCameraBase is null) Log.Error($"Managed camera {name} has no virtual camera on its object.");
        CameraManager.Instance?.AddManagedCamera(this);
        if (stayActivate) Activate(true);
        else Deactivate();
        SetPriority(InactivePriority);
        if (setCurrentAtAwake) Transition();
    }

    /// <summary>Runs when the camera becomes active.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Runs when the camera stops being active.</summary>
    protected virtual void OnDeactivate() { }

    /// <summary>Looks up the virtual camera on the same object; subclasses look up their own kind after calling this.</summary>
    protected virtual void Reset() => virtualCameraBase = GetComponent<VirtualCameraBase>();

    /// <summary>The virtual camera of kind <typeparamref name="T"/> on the same object, added when there is none.</summary>
    protected T RequireVirtualCamera<T>() where T : VirtualCameraBase
    {
        var found = GetComponent<T>() ?? gameObject.AddComponent<T>();
        if (!EngineObject.IsAlive(virtualCameraBase)) virtualCameraBase = found;
        return found;
    }

    /// <summary>Makes the camera active: the activation hook runs and its object is switched on, unless it already was (or <paramref name="_awake"/> forces it).</summary>
    public void Activate(bool _awake = false)
    {
        if (!activate || _awake)
        {
            OnActivate();
            gameObject.SetActive(true);
        }
        activate = true;
    }

    /// <summary>Makes the camera inactive: the deactivation hook runs and, unless it stays on, its object is switched off.</summary>
    public void Deactivate()
    {
        if (activate)
        {
            OnDeactivate();
            if (!stayActivate) gameObject.SetActive(false);
        }
        activate = false;
    }

    internal void SetPriority(int priority)
    {
        if (VirtualCameraBase is { } virtualCamera) virtualCamera.Priority = priority;
    }

    // Leaves the manager's list without calling one into being while the scene is torn down.
    protected override void OnDestroy() => CameraManager.Existing?.RemoveManagedCamera(this);
}
