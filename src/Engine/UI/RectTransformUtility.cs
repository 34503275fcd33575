using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen points and rectangles. A camera of none means a screen-space canvas, whose world units are screen pixels.</summary>
public static class RectTransformUtility
{
    /// <summary>The ray through a screen point: from the camera, or straight into the screen for none.</summary>
    public static Ray ScreenPointToRay(Camera? camera, Vector2 screenPoint)
        => camera is not null ? camera.ScreenPointToRay(screenPoint) : new Ray(new Vector3(screenPoint, -1000f), Vector3.UnitZ);

    /// <summary>The screen point of a world point; for none, its x and y.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the ray through a screen point meets the rectangle's plane, in world space; false when it runs parallel or behind the camera.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        var ray = ScreenPointToRay(camera, screenPoint);
        var normal = Vector3.Transform(-Vector3.UnitZ, rect.rotation);
        float denominator = Vector3.Dot(normal, ray.direction);
        if (MathF.Abs(denominator) < 1e-6f) return false;
        float t = Vector3.Dot(normal, rect.position - ray.origin) / denominator;
        if (camera is not null && t < 0f) return false;
        worldPoint = ray.GetPoint(t);
        return true;
    }

    /// <summary>The screen point in the rectangle's local space (the pivot is the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>True when the screen point lies inside the rectangle, however it is turned or scaled.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);
}
