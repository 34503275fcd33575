using System.Numerics;

namespace Engine.UI;

/// <summary>Turns local-space geometry of one canvas into screen-space draw commands.</summary>
internal sealed class CanvasPainter
{
    private readonly List<UiVertex> _screen = new();
    private readonly Vector3[] _corners = new Vector3[4];

    public CanvasPainter(DrawList2D into) => Into = into;

    public DrawList2D Into { get; }

    /// <summary>Scratch mesh that graphics fill.</summary>
    public UIMesh Mesh { get; } = new();

    /// <summary>World → screen for the canvas being drawn.</summary>
    public ScreenProjection Projection { get; set; }

    public void AddMesh(Transform space, UIMesh mesh, Texture2D? texture)
    {
        if (mesh.Vertices.Count == 0) return;
        var matrix = space.localToWorldMatrix;
        _screen.Clear();
        var vertices = mesh.Vertices;
        for (int t = 0; t + 2 < vertices.Count; t += 3)
        {
            if (!Project(vertices[t], matrix, out var a) || !Project(vertices[t + 1], matrix, out var b) || !Project(vertices[t + 2], matrix, out var c)) continue;
            if (a.color.a <= 0 && b.color.a <= 0 && c.color.a <= 0) continue;
            _screen.Add(a);
            _screen.Add(b);
            _screen.Add(c);
        }
        if (_screen.Count > 0) Into.AddTriangles(texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_screen));
    }

    private bool Project(UiVertex v, Matrix4x4 matrix, out UiVertex screen)
    {
        screen = v;
        if (Projection.ToScreen(Vector3.Transform(new Vector3(v.position, 0), matrix)) is not { } p) return false;
        screen.position = p;
        return true;
    }

    /// <summary>One run of text whose top-left corner is at <paramref name="local"/>; size and angle follow the rectangle's placement on screen.</summary>
    public void AddText(Matrix4x4 matrix, Vector2 local, string text, float size, Color color, Font? font, bool bold)
    {
        if (color.a <= 0f || text.Length == 0) return;
        if (Projection.ToScreen(Vector3.Transform(new Vector3(local, 0), matrix)) is not { } origin) return;
        if (Projection.ToScreen(Vector3.Transform(new Vector3(local + Vector2.UnitX, 0), matrix)) is not { } alongX) return;
        if (Projection.ToScreen(Vector3.Transform(new Vector3(local - Vector2.UnitY, 0), matrix)) is not { } down) return;
        float scale = Vector2.Distance(origin, down);
        if (scale < 1e-4f) return;
        var dx = alongX - origin;
        var dy = down - origin;
        // Text turned past edge-on (a card flipping over) faces away: like the back of a card, it is not seen.
        if (dx.X * dy.Y - dx.Y * dy.X >= 0f) return;
        float degrees = MathF.Atan2(dx.Y, dx.X) * 180f / MathF.PI;
        // A rectangle turned about its vertical axis narrows its text with it.
        float widthScale = dx.Length() / scale;
        Into.AddText(new TextRun(text, origin, size * scale, color, font, bold, degrees, MathF.Abs(widthScale - 1f) < 1e-3f ? 1f : widthScale));
    }

    /// <summary>Clips later commands to the screen bounds of a rectangle.</summary>
    public void PushClip(RectTransform rect) => Into.PushClip(Projection.ScreenBounds(rect, _corners));

    public void PopClip() => Into.PopClip();
}
