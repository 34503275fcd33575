using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the components that place their children: the active children that take part, in sibling order,
/// inside the padding, aligned by <see cref="childAlignment"/>. Rebuilt when a setting, a child, a child's size
/// or the own size changed, at the end of the frame or at once through <see cref="LayoutRebuilder"/>.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    [NonSerialized] private bool _dirty = true;
    [NonSerialized] private int _signature;

    public RectOffset padding
    {
        get => _padding;
        set { _padding = value ?? new RectOffset(); SetDirty(); }
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set { _childAlignment = value; SetDirty(); }
    }

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<RectTransform> rectChildren { get; } = new();

    /// <summary>Asks for a rebuild at the end of the frame.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>Places the children.</summary>
    protected abstract void SetLayout();

    /// <summary>The size the group wants along an axis (0 horizontal, 1 vertical), padding included.</summary>
    public abstract float GetPreferredSize(int axis);

    /// <summary>Whether the group sets its children's sizes along an axis (their sizes then do not make it dirty).</summary>
    protected virtual bool ControlsChildSize(int axis) => false;

    protected override void OnEnable()
    {
        LayoutRebuilder.Register(this);
        SetDirty();
    }

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    internal void Rebuild()
    {
        CollectChildren();
        SetLayout();
        _dirty = false;
        _signature = Signature();
    }

    internal bool NeedsRebuild => _dirty || Signature() != _signature;

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(rectTransform.rect.size);
        foreach (var child in rectTransform.Children)
        {
            hash.Add(child);
            hash.Add(child.gameObject.activeSelf);
            if (child is not RectTransform rt) continue;
            hash.Add(LayoutUtility.Ignores(rt));
            if (!ControlsChildSize(0)) hash.Add(rt.rect.width);
            if (!ControlsChildSize(1)) hash.Add(rt.rect.height);
        }
        return hash.ToHashCode();
    }

    protected void CollectChildren()
    {
        rectChildren.Clear();
        foreach (var child in rectTransform.Children)
            if (child is RectTransform rt && child.gameObject.activeSelf && !LayoutUtility.Ignores(rt)) rectChildren.Add(rt);
    }

    /// <summary>Fraction of the free space left before the children along an axis, from the alignment.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Distance from the left (or top) edge at which a block of <paramref name="requiredSpace"/> starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        float size = RectTransform.Component(rectTransform.rect.size, axis);
        float available = size - (axis == 0 ? _padding.horizontal : _padding.vertical);
        return (axis == 0 ? _padding.left : _padding.top) + (available - requiredSpace) * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the left (axis 0) or top (axis 1) edge, with a size, or its current size when none.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        float length = size ?? RectTransform.Component(child.rect.size, axis);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, length);
    }

    protected static Vector2 Size(RectTransform rect) => rect.rect.size;
}
