using System.Numerics;

namespace Engine;

/// <summary>A vertex of 2D geometry in screen pixels (origin bottom-left).</summary>
public struct UiVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}

public enum DrawCommandKind
{
    /// <summary>Triangles from the vertex list, textured when a texture is given.</summary>
    Triangles,
    /// <summary>One run of text on one line.</summary>
    Text,
    /// <summary>Restricts later commands to a screen rectangle, intersected with the current one.</summary>
    PushClip,
    /// <summary>Restores the clip rectangle that was current before the matching push.</summary>
    PopClip,
}

/// <summary>A run of text: top-left corner of its line box in screen pixels (origin bottom-left), rotated about that corner counter-clockwise.</summary>
public readonly record struct TextRun(string Text, Vector2 TopLeft, float FontSize, Color Color, Font? Font, bool Bold, float RotationDegrees, float WidthScale = 1f);

/// <summary>One entry of a draw list.</summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, Texture2D? Texture, int VertexStart, int VertexCount, TextRun Text, Rect Clip);

/// <summary>What the screen-space layer draws in one frame, in order, as backend-neutral data. Reused from frame to frame.</summary>
public sealed class DrawList2D
{
    private readonly List<UiVertex> _vertices = new();
    private readonly List<DrawCommand> _commands = new();

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    /// <summary>The vertices as one block, for readers that go through them all (valid until the list changes).</summary>
    public ReadOnlySpan<UiVertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices);

    public void Clear()
    {
        _vertices.Clear();
        _commands.Clear();
    }

    /// <summary>Adds triangles (three vertices each); consecutive triangles with the same texture share one command.</summary>
    public void AddTriangles(Texture2D? texture, ReadOnlySpan<UiVertex> vertices)
    {
        if (vertices.Length == 0) return;
        if (vertices.Length % 3 != 0) throw new ArgumentException("Triangles need a multiple of three vertices.", nameof(vertices));
        int start = _vertices.Count;
        foreach (var v in vertices) _vertices.Add(v);
        if (_commands.Count > 0 && _commands[^1] is { Kind: DrawCommandKind.Triangles } last && ReferenceEquals(last.Texture, texture))
        {
            _commands[^1] = last with { VertexCount = last.VertexCount + vertices.Length };
            return;
        }
        _commands.Add(new DrawCommand(DrawCommandKind.Triangles, texture, start, vertices.Length, default, default));
    }

    /// <summary>Adds a quad from four corners given counter-clockwise from the bottom-left, with uvs from (0,0) to (1,1).</summary>
    public void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, Color color)
    {
        Span<UiVertex> quad = stackalloc UiVertex[6];
        quad[0] = new UiVertex(bottomLeft, new Vector2(0, 0), color);
        quad[1] = new UiVertex(bottomRight, new Vector2(1, 0), color);
        quad[2] = new UiVertex(topRight, new Vector2(1, 1), color);
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new UiVertex(topLeft, new Vector2(0, 1), color);
        AddTriangles(texture, quad);
    }

    public void AddText(TextRun run)
    {
        if (string.IsNullOrEmpty(run.Text) || run.Color.a <= 0f) return;
        _commands.Add(new DrawCommand(DrawCommandKind.Text, null, 0, 0, run, default));
    }

    public void PushClip(Rect screenRect) => _commands.Add(new DrawCommand(DrawCommandKind.PushClip, null, 0, 0, default, screenRect));

    public void PopClip() => _commands.Add(new DrawCommand(DrawCommandKind.PopClip, null, 0, 0, default, default));
}
