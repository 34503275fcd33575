/*
 * Drives a rectangle's width and height from its content's minimum or preferred size. Wanted gives
 * the target for an axis, NeedsFit compares it with the current size, and Fit applies it. The
 * component is registered with LayoutRebuilder while enabled, and setting a mode also fits at
 * once.
 */
namespace Engine.UI;

/// <summary>Resizes its rectangle to the preferred size of what is on it (a layout group, a label) along the chosen axes.</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode _horizontal, _vertical;

    public FitMode horizontalFit { get => _horizontal; set { _horizontal = value; Fit(); } }

    public FitMode verticalFit { get => _vertical; set { _vertical = value; Fit(); } }

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);

    /// <summary>
    /// An unconstrained axis yields null and asks for nothing; differences up to 0.01 count as
    /// fitted.
    /// </summary>
    internal bool NeedsFit => Wanted(0) is { } w && MathF.Abs(w - rectTransform.rect.width) > 0.01f
                              || Wanted(1) is { } h && MathF.Abs(h - rectTransform.rect.height) > 0.01f;

    private float? Wanted(int axis) => (axis == 0 ? _horizontal : _vertical) switch
    {
        FitMode.MinSize => LayoutUtility.GetMinSize(rectTransform, axis),
        FitMode.PreferredSize => LayoutUtility.GetPreferredSize(rectTransform, axis),
        _ => null,
    };

    internal void Fit()
    {
        // Width goes first because a preferred height can depend on it, as in a flexible grid.
        if (Wanted(0) is { } width) rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        if (Wanted(1) is { } height) rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
