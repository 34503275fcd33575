namespace Engine;

/// <summary>
/// Drives the rendering camera on its own object from the viewpoints: every frame, after the other late updates, it
/// takes the highest-priority live viewpoint and puts the camera where that viewpoint asks. When the viewpoint changes
/// it blends from the view so far to the new one with <see cref="DefaultBlend"/>, on real time, so blends keep their
/// pace while the game is paused. The first viewpoint it ever follows is a cut.
/// </summary>
[ExecutionOrder(LateOrder)]
public sealed class CameraBrain : Component
{
    /// <summary>The brain's execution order: after ordinary components have moved what the viewpoints follow.</summary>
    public const int LateOrder = 10_000;

    [NonSerialized] private Camera? _camera;
    [NonSerialized] private VirtualCameraBase? _active;
    [NonSerialized] private CameraBlend? _blend;
    [NonSerialized] private CameraState _output;
    [NonSerialized] private bool _hasOutput;

    /// <summary>The blend used when the followed viewpoint changes; a cut when its style is cut or its duration 0.</summary>
    public CameraBlendDefinition DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 2f);

    /// <summary>The camera the brain drives: the one on its own object (added when there is none).</summary>
    public Camera OutputCamera => EngineObject.IsAlive(_camera) ? _camera : _camera = GetComponent<Camera>() ?? gameObject.AddComponent<Camera>();

    /// <summary>The viewpoint followed now (the one blended to during a blend), or none.</summary>
    public VirtualCameraBase? ActiveVirtualCamera => EngineObject.IsAlive(_active) ? _active : null;

    /// <summary>The running blend; none once it is complete. Its elapsed time and duration may be changed.</summary>
    public CameraBlend? ActiveBlend => _blend;

    public bool IsBlending => _blend is not null;

    /// <summary>The view given to the camera last.</summary>
    public CameraState CurrentState => _output;

    /// <summary>Raised every frame once the camera has been placed, for what must act on the final view (shakes).</summary>
    public event Action? CameraUpdated;

    protected override void Awake() => _ = OutputCamera;

    protected override void LateUpdate() => ManualUpdate(Time.unscaledDeltaTime);

    /// <summary>Follows the viewpoints by <paramref name="unscaledDelta"/> real seconds and places the camera; the late update calls it every frame.</summary>
    public void ManualUpdate(float unscaledDelta)
    {
        var next = VirtualCameraBase.Highest();
        if (!ReferenceEquals(next, ActiveVirtualCamera)) SwitchTo(next);
        if (_blend is not null)
        {
            _blend.Advance(unscaledDelta);
            _output = _blend.State;
            if (_blend.IsComplete) _blend = null;
        }
        else if (ActiveVirtualCamera is { } active)
        {
            _output = active.State;
        }
        if (ActiveVirtualCamera is not null) Apply(_output);
        CameraUpdated?.Invoke();
    }

    private void SwitchTo(VirtualCameraBase? next)
    {
        var previous = ActiveVirtualCamera;
        _active = next;
        if (next is null) { _blend = null; return; }
        if (!_hasOutput || DefaultBlend.IsCut) { _blend = null; return; }
        // A blend that starts in the middle of another starts from the view of that moment.
        var from = _blend is null ? previous : null;
        _blend = new CameraBlend(from, _output, next, DefaultBlend);
    }

    private void Apply(in CameraState state)
    {
        _hasOutput = true;
        var camera = OutputCamera;
        camera.transform.SetPositionAndRotation(state.Position, state.Rotation);
        camera.fieldOfView = state.FieldOfView;
    }
}
