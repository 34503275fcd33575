using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a drawn interface tree. A screen-space canvas covers the screen (its world units are screen pixels,
/// divided by its scale); a world-space canvas is a rectangle placed in the 3D scene. Canvases draw in increasing
/// <see cref="sortingOrder"/>, equal orders in hierarchy order; a nested canvas draws with its parent unless it
/// overrides the sorting.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    private static readonly List<Canvas> Live = new();

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private float _scaleFactor = 1f;
    private int _sortingOrder;

    public RenderMode renderMode
    {
        get => _renderMode;
        set { _renderMode = value; PlaceOnScreen(); }
    }

    /// <summary>Camera that converts screen points for world-space canvases; none means the main camera.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Draw order among canvases; ignored on a nested canvas unless <see cref="overrideSorting"/>.</summary>
    public int sortingOrder
    {
        get => isRootCanvas || overrideSorting ? _sortingOrder : parentCanvas?.sortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>On a nested canvas: draw as a canvas of its own with its own sorting order.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>Canvas units to screen pixels; set by a <see cref="CanvasScaler"/> when there is one.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (value <= 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The scale factor must be positive.");
            _scaleFactor = value;
            PlaceOnScreen();
        }
    }

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Distance of a screen-space camera canvas in front of its camera; kept for callers that set it.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Extra vertex channels asked for by shaders; kept for callers that set them.</summary>
    public int additionalShaderChannels { get; set; }

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool isRootCanvas => parentCanvas is null;

    /// <summary>The nearest enabled canvas above this one, or none.</summary>
    public Canvas? parentCanvas => transform.parent is { } p ? FindFor(p) : null;

    /// <summary>The topmost enabled canvas of this tree (this one when it is the root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.parentCanvas is { } up) canvas = up;
            return canvas;
        }
    }

    /// <summary>This canvas's own mode is world space (what counts for a nested canvas is its root's).</summary>
    internal bool IsWorldSpaceMode => _renderMode == RenderMode.WorldSpace;

    /// <summary>True for canvases drawn over the screen (overlay and screen-space camera).</summary>
    public bool IsScreenSpace => rootCanvas._renderMode != RenderMode.WorldSpace;

    /// <summary>The camera that turns world points of this canvas into screen points: none for screen-space canvases.</summary>
    public Camera? EventCamera => IsScreenSpace ? null : rootCanvas.worldCamera ?? Camera.main;

    internal static IReadOnlyList<Canvas> LiveCanvases => Live;

    /// <summary>The nearest enabled canvas on or above a transform.</summary>
    public static Canvas? FindFor(Transform? from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas canvas && canvas.isActiveAndEnabled) return canvas;
        }
        return null;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        HierarchyChanges.Note();
        PlaceOnScreen();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        HierarchyChanges.Note();
    }

    /// <summary>The place of this canvas in hierarchy order at the last walk of <see cref="CanvasOrder"/>.</summary>
    internal int HierarchyRank;

    /// <summary>Which walk gave <see cref="HierarchyRank"/>.</summary>
    internal int RankedInWalk;

    /// <summary>Keeps a root screen-space canvas over the whole screen at its scale.</summary>
    internal void PlaceOnScreen()
    {
        if (!isActiveAndEnabled || !isRootCanvas || _renderMode == RenderMode.WorldSpace) return;
        GetComponent<CanvasScaler>()?.UpdateScale(this);
        var rt = rectTransform;
        var screen = new Vector2(Screen.width, Screen.height);
        var size = screen / _scaleFactor;
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var scale = new Vector3(_scaleFactor);
        var parentScale = rt.parent?.lossyScale ?? Vector3.One;
        var localScale = new Vector3(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
        if (rt.localScale != localScale) rt.localScale = localScale;
        if (rt.rotation != Quaternion.Identity) rt.rotation = Quaternion.Identity;
        var position = new Vector3(screen * rt.pivot, 0f);
        if (Vector3.DistanceSquared(rt.position, position) > 1e-6f) rt.position = position;
    }

    internal static void ResetAll()
    {
        Live.Clear();
        HierarchyChanges.Note();
    }
}
