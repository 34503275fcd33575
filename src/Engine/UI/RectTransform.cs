using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent rectangle: anchors (fractions of the parent), a pivot
/// (fraction of itself), a size delta and the pivot's position relative to the anchors. The pivot's place in the
/// parent stays in <see cref="Transform.localPosition"/>, so rotation and scale work as for any transform;
/// the anchored position is kept when the parent rectangle changes.
/// </summary>
public class RectTransform : Transform
{
    public enum Edge { Left, Right, Top, Bottom }

    public enum Axis { Horizontal, Vertical }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;

    // The local position this rectangle last wrote or read; a different one was set from outside.
    private Vector2 _syncedLocal = new(float.NaN, float.NaN);

    /// <summary>Size last reported to the components' dimension-change hooks.</summary>
    [NonSerialized] internal Vector2 NotifiedSize = new(float.NaN, float.NaN);

    /// <summary>
    /// Set on this rectangle and every rectangle above it when its size may have changed (its layout, its parent, its
    /// switching on); the per-frame size check walks only the flagged branches.
    /// </summary>
    [NonSerialized] internal bool SizeMayHaveChanged = true;

    private void FlagSizeChange()
    {
        SizeMayHaveChanged = true;
        for (var t = parent; t is not null; t = t.parent)
        {
            if (t is not RectTransform rect) continue;
            if (rect.SizeMayHaveChanged) return;
            rect.SizeMayHaveChanged = true;
        }
    }

    protected override void OnEnable() => FlagSizeChange();

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { if (value != _anchorMin) { BeginLayoutChange(); _anchorMin = value; EndLayoutChange(); } }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { if (value != _anchorMax) { BeginLayoutChange(); _anchorMax = value; EndLayoutChange(); } }
    }

    /// <summary>The point the rectangle rotates and scales about, as a fraction of its size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { if (value != _pivot) { BeginLayoutChange(); _pivot = value; EndLayoutChange(); } }
    }

    /// <summary>Size minus the part the anchors give: the full size when both anchors meet.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { if (value != _sizeDelta) { BeginLayoutChange(); _sizeDelta = value; EndLayoutChange(); } }
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            Apply();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, localPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            localPosition = localPosition with { Z = value.Z };
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            var position = anchoredPosition + offset * (Vector2.One - _pivot);
            sizeDelta = _sizeDelta - offset;
            anchoredPosition = position;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            var position = anchoredPosition + offset * _pivot;
            sizeDelta = _sizeDelta + offset;
            anchoredPosition = position;
        }
    }

    /// <summary>The rectangle in its own local space (the pivot is the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The size of <see cref="rect"/> given its parent rectangle's size.</summary>
    internal Vector2 SizeWithin(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    private Rect ParentRect => parent is RectTransform p ? p.rect : default;

    private Vector2 ParentSize => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    private Vector2 AnchorReference(Rect parentRect) => parentRect.position + parentRect.size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var delta = _sizeDelta;
        float parentPart = Component(ParentSize, i) * (Component(_anchorMax, i) - Component(_anchorMin, i));
        sizeDelta = WithComponent(delta, i, size - parentPart);
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it, with a fixed size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int i = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool far = edge is Edge.Top or Edge.Right;
        float anchor = far ? 1f : 0f;
        var position = anchoredPosition;
        float pivotPart = Component(_pivot, i);
        float along = far ? -inset - size * (1f - pivotPart) : inset + size * pivotPart;
        ChangeLayout(() =>
        {
            _anchorMin = WithComponent(_anchorMin, i, anchor);
            _anchorMax = WithComponent(_anchorMax, i, anchor);
            _sizeDelta = WithComponent(_sizeDelta, i, size);
            _anchoredPosition = WithComponent(position, i, along);
        });
    }

    /// <summary>Stretches over the whole parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        ChangeLayout(() =>
        {
            _anchorMin = Vector2.Zero;
            _anchorMax = Vector2.One;
            _sizeDelta = Vector2.Zero;
            _anchoredPosition = Vector2.Zero;
        });
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("Corners need an array of four.", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var matrix = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>Absorbs a local position set from outside: the anchored position follows it.</summary>
    private void Sync()
    {
        var local = new Vector2(localPosition.X, localPosition.Y);
        if (local == _syncedLocal) return;
        _anchoredPosition = local - AnchorReference(ParentRect);
        _syncedLocal = local;
    }

    /// <summary>Places the pivot from the anchored position and the current parent rectangle.</summary>
    private void Apply()
    {
        var local = AnchorReference(ParentRect) + _anchoredPosition;
        _syncedLocal = local;
        var current = localPosition;
        if (current.X != local.X || current.Y != local.Y) localPosition = new Vector3(local, current.Z);
    }

    private void ChangeLayout(Action change)
    {
        BeginLayoutChange();
        change();
        EndLayoutChange();
    }

    // The setters above call these two around their field without a delegate, so that animating a rectangle allocates nothing.
    private void BeginLayoutChange() => SyncBelow(this);

    private void EndLayoutChange()
    {
        ApplyBelow(this);
        FlagSizeChange();
    }

    private static void SyncBelow(RectTransform rt)
    {
        rt.Sync();
        foreach (var child in rt.Children)
            if (child is RectTransform r) SyncBelow(r);
    }

    private static void ApplyBelow(RectTransform rt)
    {
        rt.Apply();
        foreach (var child in rt.Children)
            if (child is RectTransform r) ApplyBelow(r);
    }

    protected override void OnParentChanged()
    {
        FlagSizeChange();
        var local = new Vector2(localPosition.X, localPosition.Y);
        // An unchanged local position means the local values were kept: keep the anchored position too.
        if (local == _syncedLocal) Apply();
        else Sync();
        foreach (var child in Children)
            if (child is RectTransform r) { r.Sync(); ApplyBelow(r); }
    }

    internal static float Component(Vector2 v, int i) => i == 0 ? v.X : v.Y;

    internal static Vector2 WithComponent(Vector2 v, int i, float value) => i == 0 ? v with { X = value } : v with { Y = value };
}
