using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>
/// Tweens of interface pieces that screens and their transitions use: fading an alpha group and sliding a rectangle.
/// Each targets what it animates; like transform tweens, a recyclable one allocates nothing when replayed.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades an alpha group to <paramref name="endValue"/>.</summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endValue, float duration)
        => Tween.To(group.AlphaGetter, group.AlphaSetter, endValue, duration).SetTarget(group);

    /// <summary>Slides a rectangle to an anchored position.</summary>
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration)
    {
        var access = TransformTweens.AccessOf(rect);
        return Tween.To(access.GetAnchoredPosition, access.SetAnchoredPosition, endValue, duration).SetTarget(rect);
    }
}
