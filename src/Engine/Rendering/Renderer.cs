namespace Engine;

/// <summary>
/// Base of everything the backend draws in the 3D pass. A disabled renderer, or one on a switched-off object,
/// is not drawn. The engine works out <see cref="isVisible"/> each frame from <see cref="bounds"/>.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Enabled = new();

    // Renderers whose visibility somebody asked for: only these are worked out every frame.
    private static readonly List<Renderer> Watched = new();
    private static int _visibilityPasses;
    // Renderers made since the world was reset: the enabled list keeps room for all of them, so that switching on a
    // copy made ahead (a pooled shot, a card's aiming circle) never grows the list in the middle of a battle.
    private static int _made;

    private Material _material = new();
    private bool _ownsMaterial = true;

    [NonSerialized] private bool _isVisible;
    [NonSerialized] private bool _watched;
    [NonSerialized] private int _enabledAtPass;
    [NonSerialized] private Bounds _frameBounds;
    [NonSerialized] private int _frameBoundsFrame = -1;

    protected Renderer() => Enabled.EnsureCapacity(++_made);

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

    /// <summary>
    /// True when the renderer is drawn and its bounds reach into the main camera's view (as of the last frame). Worked
    /// out from the first time it is asked for, then every frame; a renderer switched on since the last frame is not visible yet.
    /// </summary>
    public bool isVisible
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            if (!_watched)
            {
                _watched = true;
                Watched.Add(this);
                _isVisible = _visibilityPasses > _enabledAtPass && Camera.main is { } camera && SeenBy(camera, Frustum.Of(camera), bounds);
            }
            return _isVisible;
        }
    }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    protected override void OnEnable()
    {
        Enabled.Add(this);
        _enabledAtPass = _visibilityPasses;
        if (_watched) Watched.Add(this);
    }

    protected override void OnDisable()
    {
        Enabled.RemoveLast(this);
        if (_watched) Watched.RemoveLast(this);
        _isVisible = false;
    }

    /// <summary>
    /// <see cref="bounds"/> as worked out in this frame's visibility pass, when there was one for this renderer; drawing
    /// comes after the frame's updates, so nothing has moved since.
    /// </summary>
    internal Bounds FrameBounds => _frameBoundsFrame == Time.frameCount ? _frameBounds : bounds;

    /// <summary>Works out the visibility asked for against the main camera; called once per frame by the engine.</summary>
    internal static void UpdateVisibility()
    {
        _visibilityPasses++;
        var camera = Camera.main;
        var frustum = camera is null ? default : Frustum.Of(camera);
        int frame = Time.frameCount;
        for (int i = 0; i < Watched.Count; i++)
        {
            var renderer = Watched[i];
            if (camera is null)
            {
                renderer._isVisible = false;
                continue;
            }
            var box = renderer._frameBounds = renderer.bounds;
            renderer._frameBoundsFrame = frame;
            renderer._isVisible = renderer.SeenBy(camera, frustum, box);
        }
    }

    // The planes settle boxes wholly inside or outside at little cost; only boxes across an edge are projected.
    private bool SeenBy(Camera camera, in Frustum frustum, Bounds box)
    {
        if ((camera.cullingMask & (1 << gameObject.layer)) == 0) return false;
        return frustum.Classify(box) switch
        {
            FrustumSide.Inside => true,
            FrustumSide.Outside => false,
            _ => camera.IsVisible(box.center, box.extents),
        };
    }

    internal static void ResetAll()
    {
        Enabled.Clear();
        Watched.Clear();
        _visibilityPasses = 0;
        _made = 0;
    }
}
