/*
 * Checks the draw list made from canvases: the order of its commands, the clips, colours and the
 * shape of the triangles. Tests build images with Square or Box, call Draw and inspect the
 * commands and the vertices they point into. Shapes and fills are judged by their area against the
 * 40000 square units of a 200 by 200 image, at scale 1. Several tests count on a plain rectangle
 * being six vertices, two triangles of three.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasDrawingTests : UITest
{
    private static readonly Vector2 Middle = new(473, 1024);

    /// <summary>
    /// Puts the image on a new canvas of its own, centred on Middle, so with the default side it
    /// covers x 373..573 and y 924..1124.
    /// </summary>
    private static Image Square(float side = 200, Sprite? sprite = null)
    {
        var canvas = NewCanvas();
        var image = Box("square", canvas.transform, Middle, new Vector2(side, side));
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Commands hold ranges into one shared vertex list. The distinct colours in the ranges of
    /// triangle commands are returned, so a uniformly coloured image gives a single entry.
    /// </summary>
    private static List<Color> TriangleColors(DrawList2D list)
        => list.Commands.Where(c => c.Kind == DrawCommandKind.Triangles)
            .SelectMany(c => Enumerable.Range(c.VertexStart, c.VertexCount).Select(i => list.Vertices[i].color)).Distinct().ToList();

    [Fact]
    public void Canvases_draw_in_sorting_order_and_their_contents_in_hierarchy_order()
    {
        var top = NewCanvas("top", 3);
        var bottom = NewCanvas("bottom", -1);
        Box("a", top.transform, Middle, new Vector2(10, 10), Color.red);
        var b = Box("b", bottom.transform, Middle, new Vector2(10, 10), Color.green);
        Box("c", b.transform, Vector2.Zero, new Vector2(10, 10), Color.blue);
        var list = Draw();
        // Each box has six vertices of one colour, so every sixth vertex stands for one box. The
        // canvas with order -1 comes before the one with 3, and the child c follows its parent b.
        var order = list.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.color).ToList();
        Assert.Equal(new[] { Color.green, Color.blue, Color.red }, order);
    }

    [Fact]
    public void A_rectangular_mask_wraps_its_subtree_in_a_clip()
    {
        var canvas = NewCanvas();
        var viewport = Box("viewport", canvas.transform, Middle, new Vector2(200, 100));
        viewport.gameObject.AddComponent<RectMask2D>();
        Box("item", viewport.transform, Vector2.Zero, new Vector2(10, 10));
        Box("after", canvas.transform, Middle, new Vector2(10, 10));
        var kinds = Draw().Commands.Select(c => c.Kind).ToList();
        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.Triangles, DrawCommandKind.PopClip, DrawCommandKind.Triangles }, kinds);
        // The clip is the viewport's rectangle: 473 - 100 = 373 and 1024 - 50 = 974 for its lower
        // left corner.
        Assert.Equal(new Rect(373, 974, 200, 100), Draw().Commands[0].Clip);
    }

    [Fact]
    public void Alpha_groups_multiply_into_the_colours_and_a_transparent_group_draws_nothing()
    {
        var image = Square();
        image.color = new Color(1, 1, 1, 0.8f);
        var outer = image.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        outer.alpha = 0.5f;
        // 0.5 from the group times 0.8 from the image gives 0.4, the same on all vertices. At
        // group alpha 0 no commands are made at all, not even invisible ones.
        Assert.Equal(0.4f, Assert.Single(TriangleColors(Draw())).a, 4);
        outer.alpha = 0f;
        Assert.Empty(Draw().Commands);
    }

    [Theory]
    [InlineData(SpriteShape.Rectangle, 1f)]
    [InlineData(SpriteShape.Circle, 0.785f)]
    [InlineData(SpriteShape.Diamond, 0.5f)]
    [InlineData(SpriteShape.Triangle, 0.5f)]
    [InlineData(SpriteShape.RoundedRectangle, 0.98f)]
    [InlineData(SpriteShape.Star, 0.3f)]
    [InlineData(SpriteShape.Heart, 0.6f)]
    public void Procedural_shapes_cover_their_share_of_the_rectangle(SpriteShape shape, float share)
    {
        Square(200, Sprite.Procedural(shape, shape.ToString()));
        // Precision 1 rounds both sides to one decimal, so the shares are rough: the circle's
        // 0.785 (a quarter of pi) passes with any area that rounds to 0.8.
        Assert.Equal(share, Area(Draw()) / 40000f, 1);
    }

    /// <summary>
    /// The radial rows keep to amounts where symmetry makes the share of the angle equal the share
    /// of the area. At 0.3 of a full turn, a cut by angle would leave about 0.29 of the square.
    /// Amounts 0 and 1 cover the empty and the whole image.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.6f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f)]
    [InlineData(Image.FillMethod.Radial180, 2, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 3, 0.75f)]
    [InlineData(Image.FillMethod.Radial360, 1, 0f)]
    [InlineData(Image.FillMethod.Radial360, 1, 1f)]
    public void A_filled_rectangle_shows_its_fill_amount_as_area(Image.FillMethod method, int origin, float amount)
    {
        var image = Square();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        Assert.Equal(amount, Area(Draw()) / 40000f, 3);
    }

    [Fact]
    public void Radial_fill_runs_clockwise_from_its_origin()
    {
        var image = Square();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        // fillOrigin is a plain number whose meaning depends on the fill method, hence the cast
        // from the enum that belongs to Radial360.
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 0.25f;
        var vertices = Draw().Vertices;
        // A quarter from twelve o'clock clockwise covers the top-right quadrant only.
        Assert.All(vertices, v => Assert.True(v.position.X >= Middle.X - 0.01f && v.position.Y >= Middle.Y - 0.01f));
        // Turning the other way mirrors the quarter into the top-left quadrant. The 0.01 slack
        // allows for rounding on the centre lines.
        image.fillClockwise = false;
        Assert.All(Draw().Vertices, v => Assert.True(v.position.X <= Middle.X + 0.01f && v.position.Y >= Middle.Y - 0.01f));
    }

    [Fact]
    public void A_filled_circle_is_cut_like_the_rectangle()
    {
        var image = Square(200, Sprite.Procedural(SpriteShape.Circle, "circle"));
        float whole = Area(Draw());
        // The circle is made of straight edges between points on its rim, so its area may fall
        // just short of 31416 but never exceed it.
        Assert.InRange(whole, MathF.PI * 100 * 100 * 0.99f, MathF.PI * 100 * 100);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = 0.5f;
        Assert.Equal(whole / 2f, Area(Draw()), 0);
    }

    [Fact]
    public void A_sliced_texture_keeps_its_borders_and_uses_its_texture()
    {
        var texture = new Texture2D(30, 30);
        var image = Square(200, Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector4(10, 10, 10, 10)));
        image.type = Image.Type.Sliced;
        var list = Draw();
        Assert.Same(texture, Assert.Single(list.Commands).Texture);
        // Borders on four sides cut the image into nine patches of six vertices each, which makes
        // 54.
        Assert.Equal(54, list.Vertices.Count);
        var xs = list.Vertices.Select(v => v.position.X - (Middle.X - 100)).Distinct().OrderBy(x => x).ToArray();
        // The 10 unit borders keep their size and only the middle stretches, from 10 to 190. In
        // the texture the same cuts lie at 10/30 and 20/30, compared with a tolerance because
        // thirds are not exact in floating point.
        Assert.Equal(new[] { 0f, 10f, 190f, 200f }, xs);
        var us = list.Vertices.Select(v => v.uv.X).Distinct().OrderBy(u => u).ToArray();
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, us, new ToleranceComparer());
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var image = Square(200, Sprite.Create(new Texture2D(20, 10), new Rect(0, 0, 20, 10)));
        image.preserveAspect = true;
        // A sprite twice as wide as high fits the 200 square as 200 by 100, which is 20000.
        Assert.Equal(20000f, Area(Draw()), 1);
    }

    [Fact]
    public void World_space_canvases_draw_first_farthest_first_and_land_where_the_camera_shows_them()
    {
        var cameraObject = new GameObject("camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        cameraObject.transform.position = new Vector3(0, 0, -10);
        NewCanvas("overlay");
        Box("overlayBox", Engine.UI.Canvas.FindFor(GameObject.Find("overlay")!.transform)!.transform, Middle, new Vector2(10, 10), Color.red);
        var near = UIFactory.CreateWorldCanvas("near", new Vector2(100, 100));
        UIFactory.CreateImage("n", near.transform, Color.green).rectTransform.Stretch();
        var far = UIFactory.CreateWorldCanvas("far", new Vector2(100, 100));
        far.transform.position = new Vector3(0, 0, 10);
        UIFactory.CreateImage("f", far.transform, Color.blue).rectTransform.Stretch();

        var list = Draw();
        var order = list.Vertices.Where((_, i) => i % 6 == 0).Select(v => v.color).ToList();
        // The far canvas lies 20 units from the camera and the near one 10, so blue precedes
        // green. The overlay comes last although it was created first.
        Assert.Equal(new[] { Color.blue, Color.green, Color.red }, order);
        var nearCenter = Camera.main!.WorldToScreenPoint(Vector3.Zero);
        // Vertices 0 to 5 belong to the far canvas and 6 to 11 to the near one, following the
        // order just checked.
        var nearVertices = list.Vertices.Skip(6).Take(6).Select(v => v.position).ToList();
        Assert.Equal(nearCenter.X, nearVertices.Average(p => p.X), 0);
        // At half the distance the near canvas should look twice as wide; the factor 0.9 accepts
        // anything above 1.8 times.
        Assert.True(nearVertices.Max(p => p.X) - nearVertices.Min(p => p.X) > 2 * (list.Vertices.Take(6).Max(v => v.position.X) - list.Vertices.Take(6).Min(v => v.position.X)) * 0.9f);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
