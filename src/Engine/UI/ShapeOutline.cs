/*
 * Turns a sprite shape and a rectangle into a closed polygon and tests points against such
 * polygons. Build refills the caller's list without repeating the first point at the end, so
 * readers must join the last point to the first, as Contains does. Center must get the same shape
 * and rectangle as Build to match its outline. ShapedWindowImage cuts its window with both and
 * uses Contains to let touches through.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Outlines of the procedural sprite shapes inside a rectangle, counter-clockwise, each star-shaped about its <see cref="Center"/>.</summary>
internal static class ShapeOutline
{
    public static void Build(SpriteShape shape, Rect r, float cornerRadius, List<Vector2> into)
    {
        into.Clear();
        switch (shape)
        {
            case SpriteShape.RoundedRectangle: RoundedRectangle(r, cornerRadius, into); break;
            // The segment count follows the longer side: 240 units give (int)(240 / 24) * 4 = 40
            // points.
            case SpriteShape.Circle: Ellipse(r, Segments(r), into); break;
            case SpriteShape.Triangle:
                into.Add(new Vector2(r.xMin, r.yMin));
                into.Add(new Vector2(r.xMax, r.yMin));
                into.Add(new Vector2(r.center.X, r.yMax));
                break;
            case SpriteShape.Diamond:
                into.Add(new Vector2(r.center.X, r.yMin));
                into.Add(new Vector2(r.xMax, r.center.Y));
                into.Add(new Vector2(r.center.X, r.yMax));
                into.Add(new Vector2(r.xMin, r.center.Y));
                break;
            case SpriteShape.Star: Star(r, into); break;
            case SpriteShape.Heart: Heart(r, into); break;
            default:
                into.Add(r.min);
                into.Add(new Vector2(r.xMax, r.yMin));
                into.Add(r.max);
                into.Add(new Vector2(r.xMin, r.yMax));
                break;
        }
    }

    /// <summary>The point the outline is star-shaped about (a fan from it covers the shape exactly).</summary>
    public static Vector2 Center(SpriteShape shape, Rect r) => shape switch
    {
        SpriteShape.Triangle => new Vector2(r.center.X, r.yMin + r.height / 3f),
        SpriteShape.Heart => new Vector2(r.center.X, r.yMin + r.height * 0.55f),
        _ => r.center,
    };

    // A multiple of four keeps the outline symmetric about both axes.
    private static int Segments(Rect r) => Math.Clamp((int)(MathF.Max(r.width, r.height) / 24f) * 4, 24, 96);

    private static void Ellipse(Rect r, int segments, List<Vector2> into)
    {
        var c = r.center;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            into.Add(c + new Vector2(MathF.Cos(a) * r.width / 2f, MathF.Sin(a) * r.height / 2f));
        }
    }

    private static void RoundedRectangle(Rect r, float fraction, List<Vector2> into)
    {
        // The radius is a fraction of the shorter side, capped at half so that opposite corners
        // cannot overlap: 0.25 in a 200 by 100 rectangle gives 25.
        float radius = Math.Clamp(fraction, 0f, 0.5f) * MathF.Min(r.width, r.height);
        if (radius <= 0f) { Build(SpriteShape.Rectangle, r, 0, into); return; }
        const int perCorner = 8;
        Span<Vector2> centers = stackalloc Vector2[]
        {
            new(r.xMax - radius, r.yMin + radius), new(r.xMax - radius, r.yMax - radius),
            new(r.xMin + radius, r.yMax - radius), new(r.xMin + radius, r.yMin + radius),
        };
        for (int corner = 0; corner < 4; corner++)
        {
            // Corner 0 is the bottom right and starts at -90 degrees, so the order of the centres
            // must match these angles. The inclusive loop below gives 9 points a corner; the
            // straight sides are the gaps between neighbouring arcs.
            float start = -MathF.PI / 2f + corner * MathF.PI / 2f;
            for (int i = 0; i <= perCorner; i++)
            {
                float a = start + MathF.PI / 2f * i / perCorner;
                into.Add(centers[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
    }

    private static void Star(Rect r, List<Vector2> into)
    {
        const int points = 5;
        const float inner = 0.42f;
        var c = r.center;
        for (int i = 0; i < points * 2; i++)
        {
            // Points lie 36 degrees apart from the top tip on, tips at even i and notches at odd
            // i. The lowest tips reach only about 0.81 of the half height, so the star stops short
            // of the rectangle's bottom.
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float k = i % 2 == 0 ? 1f : inner;
            into.Add(c + new Vector2(MathF.Cos(a) * r.width / 2f * k, MathF.Sin(a) * r.height / 2f * k));
        }
    }

    private static void Heart(Rect r, List<Vector2> into)
    {
        // The classic heart curve, spanning x in [-16, 16] and y in [-17, 12].
        const int segments = 64;
        for (int i = 0; i < segments; i++)
        {
            // Starting at pi gives x = 0 and y = -17, the bottom middle of the rectangle.
            float t = MathF.PI + MathF.Tau * i / segments;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            into.Add(new Vector2(r.xMin + (x + 16f) / 32f * r.width, r.yMin + (y + 17f) / 29f * r.height));
        }
        // The curve climbs the left side first, which is clockwise, so it is turned round to match
        // the other shapes.
        into.Reverse();
    }

    /// <summary>True when a point lies inside a closed outline (even-odd rule).</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            // An edge counts when just one end is above p.Y, which rules out horizontal edges and
            // their division by zero. Each crossing to the right of the point flips the result; an
            // empty outline contains nothing.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
