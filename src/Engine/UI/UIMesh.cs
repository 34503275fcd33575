using System.Numerics;

namespace Engine.UI;

/// <summary>Triangles of a graphic in its rectangle's local space, filled by <see cref="Graphic.OnPopulateMesh"/>.</summary>
public sealed class UIMesh
{
    private readonly List<UiVertex> _vertices = new();

    // Scratch of the half-plane clip, kept between calls (fills are clipped every frame).
    private readonly List<UiVertex> _clipSource = new(), _clipPolygon = new(6), _clipped = new(6);

    /// <summary>Three vertices per triangle, positions in local space.</summary>
    public IReadOnlyList<UiVertex> Vertices => _vertices;

    public int TriangleCount => _vertices.Count / 3;

    public void Clear() => _vertices.Clear();

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
    }

    /// <summary>A quad from its corners counter-clockwise from the bottom-left, with the uv rectangle spread over it.</summary>
    public void AddQuad(Vector2 bottomLeft, Vector2 topRight, Rect uv, Color color)
    {
        var bl = new UiVertex(bottomLeft, uv.min, color);
        var br = new UiVertex(new Vector2(topRight.X, bottomLeft.Y), new Vector2(uv.xMax, uv.yMin), color);
        var tr = new UiVertex(topRight, uv.max, color);
        var tl = new UiVertex(new Vector2(bottomLeft.X, topRight.Y), new Vector2(uv.xMin, uv.yMax), color);
        AddTriangle(bl, br, tr);
        AddTriangle(bl, tr, tl);
    }

    public void AddRect(Rect r, Color color) => AddQuad(r.min, r.max, new Rect(0, 0, 1, 1), color);

    /// <summary>A fan from <paramref name="center"/> over a closed outline; uvs map <paramref name="bounds"/> to 0..1.</summary>
    public void AddFan(Vector2 center, IReadOnlyList<Vector2> outline, Rect bounds, Color color)
    {
        var c = Vertex(center, bounds, color);
        for (int i = 0; i < outline.Count; i++)
            AddTriangle(c, Vertex(outline[i], bounds, color), Vertex(outline[(i + 1) % outline.Count], bounds, color));
    }

    private static UiVertex Vertex(Vector2 p, Rect bounds, Color color)
    {
        var uv = new Vector2(bounds.width == 0 ? 0 : (p.X - bounds.x) / bounds.width, bounds.height == 0 ? 0 : (p.Y - bounds.y) / bounds.height);
        return new UiVertex(p, uv, color);
    }

    /// <summary>Keeps only the parts of the triangles on the side of a line where dot(normal, p) ≥ offset.</summary>
    public void ClipHalfPlane(Vector2 normal, float offset)
    {
        var source = _clipSource;
        source.Clear();
        source.AddRange(_vertices);
        _vertices.Clear();
        var polygon = _clipPolygon;
        var clipped = _clipped;
        for (int t = 0; t + 2 < source.Count; t += 3)
        {
            polygon.Clear();
            polygon.Add(source[t]);
            polygon.Add(source[t + 1]);
            polygon.Add(source[t + 2]);
            ClipPolygon(polygon, normal, offset, clipped);
            for (int i = 1; i + 1 < clipped.Count; i++) AddTriangle(clipped[0], clipped[i], clipped[i + 1]);
        }
    }

    private static void ClipPolygon(List<UiVertex> polygon, Vector2 normal, float offset, List<UiVertex> into)
    {
        into.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = Vector2.Dot(normal, a.position) - offset, db = Vector2.Dot(normal, b.position) - offset;
            if (da >= 0) into.Add(a);
            if ((da >= 0) != (db >= 0)) into.Add(Lerp(a, b, da / (da - db)));
        }
    }

    private static UiVertex Lerp(UiVertex a, UiVertex b, float t)
        => new(Vector2.Lerp(a.position, b.position, t), Vector2.Lerp(a.uv, b.uv, t), Color.Lerp(a.color, b.color, t));

    /// <summary>Appends another mesh's triangles.</summary>
    public void Append(UIMesh other) => _vertices.AddRange(other._vertices);

    internal void MultiplyColors(Color factor)
    {
        for (int i = 0; i < _vertices.Count; i++)
        {
            var v = _vertices[i];
            v.color *= factor;
            _vertices[i] = v;
        }
    }
}
