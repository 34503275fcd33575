using System.Numerics;

namespace Engine.UI;

/// <summary>Converts the screen's safe area (clear of notches and system bars) into anchors for a rectangle stretched over a full-screen parent.</summary>
public static class SafeAreaUtility
{
    /// <summary>The safe area as anchor fractions of the screen; <paramref name="bottomInset"/> pixels more are kept free at the bottom (a banner).</summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax) Anchors(Rect safeArea, Vector2 screenSize, float bottomInset = 0f)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return (Vector2.Zero, Vector2.One);
        var min = new Vector2(safeArea.xMin, safeArea.yMin + bottomInset) / screenSize;
        var max = new Vector2(safeArea.xMax, safeArea.yMax) / screenSize;
        min = Vector2.Clamp(min, Vector2.Zero, Vector2.One);
        max = Vector2.Clamp(max, min, Vector2.One);
        return (min, max);
    }

    /// <summary>Anchors for the current screen's safe area.</summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax) ScreenAnchors(float bottomInset = 0f)
        => Anchors(Screen.safeArea, new Vector2(Screen.width, Screen.height), bottomInset);

    /// <summary>Stretches a rectangle whose parent covers the screen over exactly the safe area.</summary>
    public static void FitToSafeArea(RectTransform rect, float bottomInset = 0f)
    {
        var (min, max) = ScreenAnchors(bottomInset);
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }
}
