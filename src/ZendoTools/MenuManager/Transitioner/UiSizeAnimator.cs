using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// The transitioner's shaped mask: a window in a sprite's shape (its own rectangle) through a coloured background that
/// covers the rest of the screen. The window shrinks from its full size to nothing to cover, and grows back to uncover.
/// </summary>
public sealed class UiSizeAnimator : UiCoverAnimator
{
    [NonSerialized] private RectTransform? m_rectTransform;
#pragma warning disable CS0649 // wired by the transitioner's builder
    internal ShapedWindowImage? _background;
    internal Vector2 _fullSize;
#pragma warning restore CS0649

    /// <summary>The window's rectangle, whose size is what is animated.</summary>
    public RectTransform RectTransform => m_rectTransform ??= transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The window's size when fully open.</summary>
    public Vector2 FullSize => _fullSize;

    /// <summary>The window's shape (a circle when none), the background's colour and the two durations.</summary>
    public void Setup(Sprite? sprite, Color color, float closeDuration, float openDuration)
    {
        if (IsAlive(_background))
        {
            _background.windowShape = sprite;
            _background.color = color;
        }
        _closeDuration = closeDuration;
        _openDuration = openDuration;
    }

    protected override void Cover(float amount) => RectTransform.sizeDelta = _fullSize * (1f - amount);
}
