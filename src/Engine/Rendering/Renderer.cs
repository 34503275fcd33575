namespace Engine;

/// <summary>
/// Base of everything the backend draws in the 3D pass. A disabled renderer, or one on a switched-off object,
/// is not drawn. The engine works out <see cref="isVisible"/> each frame from <see cref="bounds"/>.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Enabled = new();

    private Material _material = new();
    private bool _ownsMaterial = true;

    [NonSerialized] private bool _isVisible;
    [NonSerialized] private Bounds _frameBounds;
    [NonSerialized] private int _frameBoundsFrame = -1;

    /// <summary>Renderers of live, active objects that are enabled, in the order they were switched on.</summary>
    internal static IReadOnlyList<Renderer> Active => Enabled;

    /// <summary>This renderer's own material: the first access copies a shared one, so changes touch this renderer only.</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = new Material(_material);
                _ownsMaterial = true;
            }
            return _material;
        }
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value));
            _ownsMaterial = true;
        }
    }

    /// <summary>The material as it is, possibly shared with other renderers; setting it shares the given instance.</summary>
    public Material sharedMaterial
    {
        get => _material;
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value));
            _ownsMaterial = false;
        }
    }

    /// <summary>True when the renderer is drawn and its bounds reach into the main camera's view (as of the last frame).</summary>
    public bool isVisible => _isVisible && isActiveAndEnabled;

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        _isVisible = false;
    }

    /// <summary>
    /// <see cref="bounds"/> as worked out in this frame's visibility pass, when there was one for this renderer; drawing
    /// comes after the frame's updates, so nothing has moved since.
    /// </summary>
    internal Bounds FrameBounds => _frameBoundsFrame == Time.frameCount ? _frameBounds : bounds;

    /// <summary>Works out visibility against the main camera; called once per frame by the engine.</summary>
    internal static void UpdateVisibility()
    {
        var camera = Camera.main;
        var frustum = camera is null ? default : Frustum.Of(camera);
        int frame = Time.frameCount;
        for (int i = 0; i < Enabled.Count; i++)
        {
            var renderer = Enabled[i];
            if (camera is null || (camera.cullingMask & (1 << renderer.gameObject.layer)) == 0)
            {
                renderer._isVisible = false;
                continue;
            }
            var box = renderer._frameBounds = renderer.bounds;
            renderer._frameBoundsFrame = frame;
            // The planes settle boxes wholly inside or outside at little cost; only boxes across an edge are projected.
            renderer._isVisible = frustum.Classify(box) switch
            {
                FrustumSide.Inside => true,
                FrustumSide.Outside => false,
                _ => camera.IsVisible(box.center, box.extents),
            };
        }
    }

    internal static void ResetAll() => Enabled.Clear();
}
