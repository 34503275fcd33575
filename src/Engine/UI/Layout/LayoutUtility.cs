/*
 * Answers size questions from the components on one object, keeping no state, so each call reads
 * them afresh. A lookup first finds the active LayoutElement, whose value wins when it is zero or
 * more. Otherwise minimum and flexible sizes are 0, and the preferred size is measured from
 * content.
 */
namespace Engine.UI;

/// <summary>The minimum, preferred and flexible sizes of a rectangle as layout groups and size fitters read them.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        float own = element is null ? -1f : axis == 0 ? element.minWidth : element.minHeight;
        return own >= 0 ? own : 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        float own = element is null ? -1f : axis == 0 ? element.preferredWidth : element.preferredHeight;
        // Returns before the minimum is read, so preferredWidth 20 with minWidth 50 gives 20.
        if (own >= 0) return own;
        float best = GetMinSize(rect, axis);
        foreach (var component in rect.gameObject.Components)
        {
            if (!component.isActiveAndEnabled) continue;
            switch (component)
            {
                case LayoutGroup group: best = MathF.Max(best, group.GetPreferredSize(axis)); break;
                case Text text: best = MathF.Max(best, axis == 0 ? text.preferredWidth : text.preferredHeight); break;
                // The pattern also fails on a null sprite, so an image without a texture adds
                // nothing.
                case Image { sprite.texture: not null } image: best = MathF.Max(best, axis == 0 ? image.sprite.rect.width : image.sprite.rect.height); break;
            }
        }
        return best;
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        float own = element is null ? -1f : axis == 0 ? element.flexibleWidth : element.flexibleHeight;
        return own >= 0 ? own : 0f;
    }

    internal static bool Ignores(RectTransform rect) => Element(rect) is { ignoreLayout: true };

    private static LayoutElement? Element(RectTransform rect)
    {
        // The first active element decides alone: a size it leaves at −1 is not sought in a second
        // one.
        foreach (var component in rect.gameObject.Components)
            if (component is LayoutElement element && element.isActiveAndEnabled) return element;
        return null;
    }
}
