using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A cover of plain colour over its whole rectangle with a transparent window cut out of it. The window takes the
/// shape of <see cref="windowShape"/> (a circle when none) and either follows another rectangle or has its own
/// size and centre; shrinking it to nothing covers everything. Touches inside the window pass through.
/// </summary>
public class ShapedWindowImage : Graphic
{
    private readonly List<Vector2> _outline = new();
    private readonly List<float> _angles = new();

    /// <summary>Sprite whose procedural shape cuts the window.</summary>
    public Sprite? windowShape { get; set; }

    /// <summary>When set, the window covers this rectangle (its bounds in the cover's space).</summary>
    public RectTransform? window { get; set; }

    /// <summary>Window size in the cover's local units, used when no window rectangle is set.</summary>
    public Vector2 windowSize { get; set; }

    /// <summary>Window centre relative to the cover's rectangle centre, used when no window rectangle is set.</summary>
    public Vector2 windowOffset { get; set; }

    private SpriteShape Shape => windowShape?.shape ?? SpriteShape.Circle;

    /// <summary>The window in the cover's local space.</summary>
    public Rect WindowRect()
    {
        if (window is null) return new Rect(rectTransform.rect.center + windowOffset - windowSize / 2f, windowSize);
        var corners = new Vector3[4];
        window.GetWorldCorners(corners);
        var toLocal = rectTransform.worldToLocalMatrix;
        var a = Vector3.Transform(corners[0], toLocal);
        var b = Vector3.Transform(corners[2], toLocal);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var cover = rectTransform.rect;
        var hole = WindowRect();
        if (hole.width <= 0.01f || hole.height <= 0.01f || !cover.Overlaps(hole)) { mesh.AddRect(cover, color); return; }
        ShapeOutline.Build(Shape, hole, windowShape?.cornerRadius ?? 0.15f, _outline);
        var center = ShapeOutline.Center(Shape, hole);
        center = Vector2.Clamp(center, cover.min + new Vector2(0.01f), cover.max - new Vector2(0.01f));

        // Rays from the window's centre through every outline point and cover corner split the cover into quads.
        _angles.Clear();
        foreach (var p in _outline) _angles.Add(Angle(p - center));
        _angles.Add(Angle(cover.min - center));
        _angles.Add(Angle(new Vector2(cover.xMax, cover.yMin) - center));
        _angles.Add(Angle(cover.max - center));
        _angles.Add(Angle(new Vector2(cover.xMin, cover.yMax) - center));
        _angles.Sort();
        for (int i = 0; i < _angles.Count; i++)
        {
            float a0 = _angles[i], a1 = i + 1 < _angles.Count ? _angles[i + 1] : _angles[0] + MathF.Tau;
            if (a1 - a0 < 1e-5f) continue;
            var (inner0, outer0) = Span(center, a0, cover);
            var (inner1, outer1) = Span(center, a1, cover);
            var v = new[] { Vertex(inner0, cover), Vertex(outer0, cover), Vertex(outer1, cover), Vertex(inner1, cover) };
            mesh.AddTriangle(v[0], v[1], v[2]);
            mesh.AddTriangle(v[0], v[2], v[3]);
        }
    }

    private UiVertex Vertex(Vector2 p, Rect cover) => new(p, (p - cover.min) / cover.size, color);

    private static float Angle(Vector2 d)
    {
        float a = MathF.Atan2(d.Y, d.X);
        return a < 0 ? a + MathF.Tau : a;
    }

    /// <summary>Where the ray at an angle leaves the window and where it leaves the cover (the window never reaches past the cover).</summary>
    private (Vector2 Inner, Vector2 Outer) Span(Vector2 center, float angle, Rect cover)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float outer = ExitDistance(center, d, cover);
        float inner = MathF.Min(OutlineDistance(center, d), outer);
        return (center + d * inner, center + d * outer);
    }

    private static float ExitDistance(Vector2 c, Vector2 d, Rect r)
    {
        float tx = d.X > 1e-6f ? (r.xMax - c.X) / d.X : d.X < -1e-6f ? (r.xMin - c.X) / d.X : float.MaxValue;
        float ty = d.Y > 1e-6f ? (r.yMax - c.Y) / d.Y : d.Y < -1e-6f ? (r.yMin - c.Y) / d.Y : float.MaxValue;
        return MathF.Max(0f, MathF.Min(tx, ty));
    }

    private float OutlineDistance(Vector2 c, Vector2 d)
    {
        float best = float.MaxValue;
        for (int i = 0; i < _outline.Count; i++)
        {
            var p = _outline[i];
            var e = _outline[(i + 1) % _outline.Count] - p;
            float denominator = d.X * e.Y - d.Y * e.X;
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var w = p - c;
            float t = (w.X * e.Y - w.Y * e.X) / denominator;
            float s = (w.X * d.Y - w.Y * d.X) / denominator;
            if (t >= -1e-4f && s >= -1e-4f && s <= 1f + 1e-4f) best = MathF.Min(best, MathF.Max(0f, t));
        }
        return best == float.MaxValue ? 0f : best;
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local)) return true;
        var hole = WindowRect();
        if (hole.width <= 0.01f || hole.height <= 0.01f) return true;
        ShapeOutline.Build(Shape, hole, windowShape?.cornerRadius ?? 0.15f, _outline);
        return !ShapeOutline.Contains(_outline, local);
    }
}
