using Engine;
using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.CameraManager;

using CameraTransition = ZendoTools.CameraManager.Transition;

/// <summary>
/// The registry of managed cameras and their switching rule, on the rendering camera beside its brain: exactly one
/// managed camera is current, with priority 1, every other has −1, and switching is a camera transition. It also
/// runs the camera shakes. Found or created on first use and kept across scenes; a manager created on an object
/// without a camera and a brain adds them.
/// </summary>
public partial class CameraManager : Singleton<CameraManager>
{
    private Camera? camera;
    private CameraBrain? viewBrain;
    private CameraTransition? defaultTransition;
    [NonSerialized] private CameraTransition? currentTransition;
    [NonSerialized] private ManagedCamera? currentManagedCamera;
    [NonSerialized] private readonly List<ManagedCamera> managedCameras = new();

    static CameraManager() => WorldReset.Register(() => shakes.Clear());

    /// <summary>The rendering camera on the manager's object.</summary>
    public Camera? Camera => camera;

    /// <summary>The virtual-camera brain on the manager's object.</summary>
    public CameraBrain? ViewBrain => viewBrain;

    /// <summary>The transition used by managed cameras that have none of their own.</summary>
    public CameraTransition? DefaultTransition
    {
        get => defaultTransition;
        set => defaultTransition = value;
    }

    /// <summary>The copy of the transition that is running or ran last.</summary>
    public CameraTransition? CurrentTransition => currentTransition;

    /// <summary>The current managed camera; none until a transition targets one.</summary>
    public ManagedCamera? CurrentManagedCamera => EngineObject.IsAlive(currentManagedCamera) ? currentManagedCamera : null;

    /// <summary>Every registered managed camera, in registration order.</summary>
    public IReadOnlyList<ManagedCamera> ManagedCamera => managedCameras;

    protected override void Awake()
    {
        base.Awake();
        if (!EngineObject.IsAlive(camera) || !EngineObject.IsAlive(viewBrain)) Reset();
        camera ??= gameObject.AddComponent<Camera>();
        viewBrain ??= gameObject.AddComponent<CameraBrain>();
    }

    /// <summary>Looks up the camera and the brain on the same object.</summary>
    protected virtual void Reset()
    {
        camera = GetComponent<Camera>();
        viewBrain = GetComponent<CameraBrain>();
    }

    /// <summary>The managed camera whose object has that name, the last registered of equal names; logs an error and returns none when there is none.</summary>
    public ManagedCamera? GetManagedCamera(string _name)
    {
        for (int i = managedCameras.Count - 1; i >= 0; i--)
            if (EngineObject.IsAlive(managedCameras[i]) && managedCameras[i].name == _name) return managedCameras[i];
        Log.Error("Unable to find camera " + _name + "!");
        return null;
    }

    /// <summary>The managed camera at that position in registration order; logs an error and returns none when out of range.</summary>
    public ManagedCamera? GetManagedCamera(int _index)
    {
        if (_index >= 0 && _index < managedCameras.Count) return managedCameras[_index];
        Log.Error(string.Format("Unable to find camera at index {0}!", _index));
        return null;
    }

    public void AddManagedCamera(ManagedCamera _managedCamera) => managedCameras.Add(_managedCamera);

    public void RemoveManagedCamera(ManagedCamera _managedCamera) => managedCameras.Remove(_managedCamera);

    /// <summary>
    /// Makes <paramref name="_managedCamera"/> current by playing a copy of <paramref name="_transition"/> (a default one when
    /// none is given) from the current camera. Nothing happens, and no callback comes, when it is current already; a
    /// transition still running is stopped first without its callback.
    /// </summary>
    public void Transition(ManagedCamera? _managedCamera, CameraTransition? _transition, Action? _callback = null)
    {
        if (ReferenceEquals(_managedCamera, CurrentManagedCamera)) return;
        currentTransition?.Kill();
        currentTransition = _transition is null ? Asset.CreateInstance<CameraTransition>() : Instantiate(_transition);
        currentTransition.Play(CurrentManagedCamera, _managedCamera, _callback);
        currentManagedCamera = _managedCamera;
    }

    /// <summary>Forwards to the current transition's <see cref="CameraTransition.UpdateDuration"/>.</summary>
    public void UpdateCurrentTransitionDuration(float _duration, CameraTransition.UpdateDurationTypes _updateDurationType = CameraTransition.UpdateDurationTypes.Both)
        => currentTransition?.UpdateDuration(_duration, _updateDurationType);

    protected override void OnEnable()
    {
        if (EngineObject.IsAlive(viewBrain)) viewBrain.CameraUpdated += _applyShakes;
    }

    protected override void OnDisable()
    {
        if (EngineObject.IsAlive(viewBrain)) viewBrain.CameraUpdated -= _applyShakes;
    }
}
