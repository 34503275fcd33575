/*
 * Builds a strip of quads along a line or trail, widened sideways to face the viewer. Each Draw
 * overload fills the shared point and fraction lists, then Strip reads width and colour from the
 * ribbon at each fraction and emits the quads. Because the lists are reused between calls, one
 * instance can draw only one ribbon at a time.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws line and trail renderers as camera-facing strips in the current 3D batch.</summary>
internal sealed class RibbonDrawer
{
    private readonly List<Vector3> _points = new();
    /// <summary>
    /// Parallel to _points: entry i is the position along the ribbon, used to look up width and
    /// colour at point i.
    /// </summary>
    private readonly List<float> _fractions = new();

    /// <summary>When set, every strip quad is also written down.</summary>
    public FrameRecording? Recording { get; set; }

    public void Draw(LineRenderer line, Vector3 viewPosition)
    {
        line.GetWorldPositions(_points);
        // Repeating the first point closes the loop; with two points it would only retrace the
        // same segment.
        if (line.loop && _points.Count > 2) _points.Add(_points[0]);
        _fractions.Clear();
        // Fractions are spaced by index, not by distance: five points give 0, 0.25, 0.5, 0.75 and
        // 1. The single-point case avoids dividing zero by zero.
        for (int i = 0; i < _points.Count; i++) _fractions.Add(_points.Count == 1 ? 0f : i / (float)(_points.Count - 1));
        Strip(line, viewPosition);
    }

    /// <summary>The trail runs from its object (start) back to its oldest point (end).</summary>
    public void Draw(TrailRenderer trail, Vector3 viewPosition)
    {
        _points.Clear();
        _fractions.Clear();
        var recorded = trail.Points;
        for (int i = recorded.Count - 1; i >= 0; i--)
        {
            _points.Add(recorded[i].Position);
            _fractions.Add(trail.AgeFraction(recorded[i]));
        }
        Strip(trail, viewPosition);
    }

    private void Strip(RibbonRenderer ribbon, Vector3 viewPosition)
    {
        int n = _points.Count;
        if (n < 2) return;
        // Quads batched after a textured particle effect would keep its texture (and its transparent corners).
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Vector3 previousLeft = default, previousRight = default;
        Color previousColor = default;
        for (int i = 0; i < n; i++)
        {
            var p = _points[i];
            // Uses the neighbours on both sides, clamped at the ends: with four points, point 0
            // uses 1 minus 0 and point 2 uses 3 minus 1.
            var tangent = _points[Math.Min(i + 1, n - 1)] - _points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(tangent, viewPosition - p);
            // The cross product vanishes when neighbours coincide or the ribbon points straight at
            // the viewer. Normalizing it would give NaN, so the strip narrows to nothing there.
            side = side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side);
            var half = side * (ribbon.WidthAt(_fractions[i]) * 0.5f);
            var color = ribbon.ColorAt(_fractions[i]);
            var left = p - half;
            var right = p + half;
            // The first point only supplies an edge, so n points make n - 1 quads, each starting
            // on the previous one's end edge.
            if (i > 0)
            {
                Quad(previousLeft, previousRight, previousColor, left, right, color);
                Recording?.Quad(FrameRecording.PlainTexture, previousLeft, previousRight, right, left, previousColor, previousColor, color, color);
            }
            previousLeft = left;
            previousRight = right;
            previousColor = color;
        }
    }

    private static void Quad(Vector3 left0, Vector3 right0, Color color0, Vector3 left1, Vector3 right1, Color color1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        RaylibConvert.SetVertexColor(color0);
        Rlgl.Vertex3f(left0.X, left0.Y, left0.Z);
        Rlgl.Vertex3f(right0.X, right0.Y, right0.Z);
        RaylibConvert.SetVertexColor(color1);
        // Right comes before left here to walk around the outline; the reverse would cross the
        // quad over itself.
        Rlgl.Vertex3f(right1.X, right1.Y, right1.Z);
        Rlgl.Vertex3f(left1.X, left1.Y, left1.Z);
        Rlgl.End();
    }
}
