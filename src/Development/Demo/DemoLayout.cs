using System.Numerics;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>Placement shared by the demo's panels.</summary>
internal static class DemoLayout
{
    /// <summary>Puts a rectangle at a distance from its parent's top-left corner, in canvas units.</summary>
    public static void Place(RectTransform rect, float left, float top, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.pivot = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(left, -top);
        rect.sizeDelta = new Vector2(width, height);
    }
}
