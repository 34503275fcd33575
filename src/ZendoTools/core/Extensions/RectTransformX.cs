/*
 * Each setter rewrites one axis of offsetMin (left, bottom) or offsetMax (right, top) and keeps
 * the other, so calls combine in any order.
 */
using Engine.UI;

namespace ZendoTools.Core.Extensions;

/// <summary>Edge insets of a stretched user-interface rectangle.</summary>
public static class RectTransformX
{
    public static void SetLeft(this RectTransform rect, float value) => rect.offsetMin = rect.offsetMin with { X = value };

    /// <summary>
    /// Negated because offsetMax grows rightwards from the anchor: an inset of 10 is stored as X =
    /// -10.
    /// </summary>
    public static void SetRight(this RectTransform rect, float value) => rect.offsetMax = rect.offsetMax with { X = -value };

    /// <summary>
    /// Y grows upwards, so a top inset of 20 becomes Y = -20.
    /// </summary>
    public static void SetTop(this RectTransform rect, float value) => rect.offsetMax = rect.offsetMax with { Y = -value };

    public static void SetBottom(this RectTransform rect, float value) => rect.offsetMin = rect.offsetMin with { Y = value };
}
