using System.Numerics;

namespace Engine.UI;

/// <summary>How world points of a canvas land on the screen: dropped z for screen-space canvases, a camera for world-space ones.</summary>
internal readonly record struct ScreenProjection(Camera? Camera)
{
    public static ScreenProjection For(Canvas canvas) => new(canvas.EventCamera);

    /// <summary>The screen point of a world point; none behind the camera.</summary>
    public Vector2? ToScreen(Vector3 world)
    {
        if (Camera is null) return new Vector2(world.X, world.Y);
        var p = Camera.WorldToScreenPoint(world);
        if (p.Z < Camera.nearClipPlane) return null;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen rectangle around a rectangle's corners (empty when it is behind the camera).</summary>
    public Rect ScreenBounds(RectTransform rect, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in corners)
        {
            if (ToScreen(corner) is not { } p) return default;
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
