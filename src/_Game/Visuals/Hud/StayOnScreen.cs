using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// On a world-space canvas that faces the camera: while <see cref="area"/> is shown, slides the canvas along the
/// screen's axes just enough to keep that rectangle inside the screen (a health bar over an enemy at the edge of the
/// field stays whole); back at its own place otherwise.
/// </summary>
public sealed class StayOnScreen : Component
{
    /// <summary>The rectangle that must stay on the screen, centred on the canvas (the bar).</summary>
    public RectTransform? area;

    /// <summary>Pixels kept free between the rectangle and the screen's edges.</summary>
    public float margin = 4f;

    [NonSerialized] private Vector3 _home;
    [NonSerialized] private bool _moved;

    protected override void Awake() => _home = transform.localPosition;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (area is null || camera is null || !area.gameObject.activeInHierarchy)
        {
            GoHome();
            return;
        }
        var parent = transform.parent;
        var home = parent is null ? _home : parent.TransformPoint(_home);
        var right = camera.transform.right;
        var up = camera.transform.up;
        var size = area.rect.size;
        var scale = transform.lossyScale;
        float halfWidth = size.X * 0.5f * scale.X, halfHeight = size.Y * 0.5f * scale.Y;
        var centre = camera.WorldToScreenPoint(home);
        if (centre.Z <= 0f || halfWidth <= 0f || halfHeight <= 0f)
        {
            GoHome();
            return;
        }
        // Pixels per world unit at the canvas's depth, across and up the screen.
        float across = MathF.Abs(camera.WorldToScreenPoint(home + right * halfWidth).X - centre.X) / halfWidth;
        float upward = MathF.Abs(camera.WorldToScreenPoint(home + up * halfHeight).Y - centre.Y) / halfHeight;
        float dx = Push(centre.X, halfWidth * across, Screen.width);
        float dy = Push(centre.Y, halfHeight * upward, Screen.height);
        if (dx == 0f && dy == 0f)
        {
            GoHome();
            return;
        }
        transform.position = home + right * (dx / across) + up * (dy / upward);
        _moved = true;
    }

    /// <summary>Pixels to move a span of <paramref name="half"/> either side of <paramref name="centre"/> so it lies within the margins of 0..<paramref name="extent"/>.</summary>
    private float Push(float centre, float half, float extent)
    {
        float low = centre - half - margin, high = centre + half + margin;
        if (high - low >= extent) return extent * 0.5f - centre;
        if (low < 0f) return -low;
        if (high > extent) return extent - high;
        return 0f;
    }

    private void GoHome()
    {
        if (!_moved) return;
        transform.localPosition = _home;
        _moved = false;
    }
}
