using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Base of interface tests: a fresh world and helpers that build canvases at one canvas unit per pixel.</summary>
public abstract class UITest : EngineTest
{
    /// <summary>A full-screen canvas on the default 946 × 2048 screen, where canvas units are pixels.</summary>
    protected static Canvas NewCanvas(string name = "Canvas", int order = 0)
    {
        var canvas = UIFactory.CreateCanvas(name, order);
        return canvas;
    }

    /// <summary>An image whose rectangle has its bottom-left corner at <paramref name="min"/> in a canvas with a bottom-left pivot.</summary>
    protected static Image Box(string name, Transform parent, Vector2 center, Vector2 size, Color? color = null)
    {
        var image = UIFactory.CreateImage(name, parent, color ?? Color.white, size: size);
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = Vector2.Zero;
        image.rectTransform.anchoredPosition = center;
        return image;
    }

    protected static string? TopName(Vector2 point) => PointerHitTest.Topmost(point)?.name;

    protected static DrawList2D Draw()
    {
        var list = new DrawList2D();
        CanvasDrawing.Collect(list);
        return list;
    }

    /// <summary>Total area of the triangles in a draw list.</summary>
    protected static float Area(DrawList2D list)
    {
        float area = 0;
        var v = list.Vertices;
        foreach (var cmd in list.Commands)
        {
            if (cmd.Kind != DrawCommandKind.Triangles) continue;
            for (int i = cmd.VertexStart; i < cmd.VertexStart + cmd.VertexCount; i += 3)
            {
                var a = v[i].position; var b = v[i + 1].position; var c = v[i + 2].position;
                area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            }
        }
        return area;
    }
}
