/*
 * Lays children out in a line along one axis and aligns them across the other; IsVertical,
 * supplied by the subclass, says which is which. SetLayout runs Arrange for the width and then for
 * the height. Arrange and GetPreferredSize both take each child's sizes from ChildSizes, so
 * measuring and placing agree. Along the line, room beyond the preferred total goes to flexible
 * children or, if there are none, to alignment.
 */
namespace Engine.UI;

/// <summary>Places children in a row or a column with spacing; optionally sets their sizes and shares out spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _forceExpandWidth, _forceExpandHeight, _controlWidth, _controlHeight, _reverse;

    public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>Children share out spare width (they grow only when the group also controls their width).</summary>
    public bool childForceExpandWidth { get => _forceExpandWidth; set { _forceExpandWidth = value; SetDirty(); } }

    public bool childForceExpandHeight { get => _forceExpandHeight; set { _forceExpandHeight = value; SetDirty(); } }

    /// <summary>The group sets its children's widths from their preferred and flexible sizes.</summary>
    public bool childControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }

    public bool childControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }

    /// <summary>Places the last child first.</summary>
    public bool reverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    protected override bool ControlsChildSize(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    protected override void SetLayout()
    {
        Arrange(0);
        Arrange(1);
    }

    public override float GetPreferredSize(int axis)
    {
        CollectChildren();
        // True when the axis is the direction of the line. Children of 50 and 80 with spacing 10
        // then need 50 + 80 + 10 = 140; across the line only the largest counts, 80.
        bool along = IsVertical == (axis == 1);
        float total = axis == 0 ? padding.horizontal : padding.vertical;
        float inner = 0;
        foreach (var child in rectChildren)
        {
            float preferred = ChildSizes(child, axis).Preferred;
            inner = along ? inner + preferred : MathF.Max(inner, preferred);
        }
        if (along && rectChildren.Count > 1) inner += _spacing * (rectChildren.Count - 1);
        return total + inner;
    }

    /// <summary>
    /// A child the group does not control reports its current size as both minimum and preferred.
    /// Forced expansion raises the flexible weight to at least 1, even for such a child, whose slot
    /// then grows while its own size stays.
    /// </summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        bool control = ControlsChildSize(axis);
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = MathF.Max(min, LayoutUtility.GetPreferredSize(child, axis));
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = RectTransform.Component(child.rect.size, axis);
            flexible = 0f;
        }
        if (expand) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private void Arrange(int axis)
    {
        float size = RectTransform.Component(rectTransform.rect.size, axis);
        bool control = ControlsChildSize(axis);
        float alignment = AlignmentOnAxis(axis);
        bool across = IsVertical != (axis == 1);
        if (across)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            foreach (var child in rectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // The child fills the inner room within its limits: with 100 available and a
                // preferred size of 60, it gets 60 when not flexible and 100 when flexible.
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                // An uncontrolled child keeps its size and is shifted inside its slot: a child of
                // 40 in a slot of 100 with alignment 0.5 moves by 30.
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - RectTransform.Component(child.rect.size, axis)) * alignment);
            }
            return;
        }

        // This also collects rectChildren again, so it comes before the sum over that list.
        float totalPreferred = GetPreferredSize(axis);
        float totalFlexible = rectChildren.Sum(c => ChildSizes(c, axis).Flexible);
        float position = axis == 0 ? padding.left : padding.top;
        float perFlexible = 0f;
        float surplus = size - totalPreferred;
        // Without surplus, children keep their preferred sizes and may run past the end. With 100
        // spare and weights 1 and 3, they gain 25 and 75. With no weights the whole block is
        // aligned instead, and padding is taken off because GetStartOffset expects the content
        // size alone.
        if (surplus > 0)
        {
            if (totalFlexible == 0) position = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            else perFlexible = surplus / totalFlexible;
        }
        // Reversal works on a new list, leaving the shared rectChildren in its order.
        var order = _reverse ? Enumerable.Reverse(rectChildren).ToList() : rectChildren;
        foreach (var child in order)
        {
            var (_, preferred, flexible) = ChildSizes(child, axis);
            float childSize = preferred + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - RectTransform.Component(child.rect.size, axis)) * alignment);
            // Advances by the slot, not the child's own size, so uncontrolled children spread out
            // when slots expand.
            position += childSize + _spacing;
        }
    }
}
