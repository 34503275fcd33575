using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>
/// The tutorial's pointing hand, painted into a texture once: a white glove with its index finger up and a dark
/// outline, so that it reads on the bright field and on the dark deck screen alike. The fingertip is at
/// <see cref="Fingertip"/>, as a fraction of the picture, for the pivot.
/// </summary>
public static class PointingHandPicture
{
    public const int Width = 128, Height = 160;

    /// <summary>Where the tip of the index finger lies, as fractions of the picture's width and height.</summary>
    public static readonly Vector2 Fingertip = new(0.38f, 0.97f);

    private static readonly Color Glove = Color.white;
    private static readonly Color Cuff = new(0.78f, 0.82f, 0.92f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.14f);

    // The shapes in picture units: x across 0..1, y up 0..1.25 (the picture is 1.25 times as tall as wide).
    private const float Outline = 0.035f, Crease = 0.012f;
    private static readonly (Vector2 A, Vector2 B, float R)[] Fingers =
    {
        (new(0.38f, 0.62f), new(0.38f, 1.13f), 0.085f), // index, pointing
        (new(0.52f, 0.60f), new(0.70f, 0.60f), 0.075f), // curled fingers, top to bottom
        (new(0.52f, 0.47f), new(0.72f, 0.47f), 0.075f),
        (new(0.52f, 0.35f), new(0.70f, 0.35f), 0.07f),
        (new(0.30f, 0.45f), new(0.16f, 0.62f), 0.075f), // thumb
    };

    // The pixels are pure arithmetic, so they may be painted on a worker ahead of their first use (PaintAhead); the
    // textures are made where the pictures are first asked for.
    private static readonly Lazy<Color[]> RightPixels = new(() => Pixels(mirrored: false));
    private static readonly Lazy<Color[]> LeftPixels = new(() => Pixels(mirrored: true));

    /// <summary>The right hand.</summary>
    public static Sprite Right => Made.Right ??= Picture("Pointing Hand", RightPixels.Value);

    /// <summary>The left hand, the right one mirrored.</summary>
    public static Sprite Left => Made.Left ??= Picture("Pointing Hand Left", LeftPixels.Value);

    // The pictures of the current world, made on the main thread (the world reset that forgets them runs there too).
    private static class Made
    {
        public static Sprite? Right, Left;

        static Made() => ZendoTools.Core.WorldReset.Register(() => Right = Left = null);
    }

    /// <summary>Paints both hands' pixels now, on any thread (start-up does it on a worker while the window opens).</summary>
    public static void PaintAhead()
    {
        _ = RightPixels.Value;
        _ = LeftPixels.Value;
    }

    private static Sprite Picture(string name, Color[] pixels)
    {
        var texture = new Texture2D(Width, Height) { name = name };
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, Width, Height));
    }

    private static Color[] Pixels(bool mirrored)
    {
        var pixels = new Color[Width * Height];
        float pixel = 1f / Width;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                var p = new Vector2(mirrored ? 1f - u : u, (y + 0.5f) / Width);
                pixels[y * Width + x] = Shade(p, pixel);
            }
        return pixels;
    }

    // Colour at a point: the filled shape with its outline, creases between the curled fingers, smoothed over a pixel.
    private static Color Shade(Vector2 p, float pixel)
    {
        float hand = Hand(p);
        float cuff = RoundedBox(p, new Vector2(0.52f, 0.1f), new Vector2(0.2f, 0.09f), 0.03f);
        float shape = MathF.Min(hand, cuff);
        float coverage = Smooth(-shape, pixel);
        if (coverage <= 0f) return Color.clear;
        var fill = cuff < hand ? Cuff : Glove;
        float crease = MathF.Min(Segment(p, new(0.5f, 0.535f), new(0.74f, 0.535f)), Segment(p, new(0.5f, 0.41f), new(0.74f, 0.41f)));
        float ink = MathF.Max(Smooth(shape + Outline, pixel), Smooth(Crease - crease, pixel) * Smooth(-hand - Outline * 0.5f, pixel));
        var colour = Color.Lerp(fill, Ink, ink);
        colour.a = coverage;
        return colour;
    }

    private static float Hand(Vector2 p)
    {
        float d = RoundedBox(p, new Vector2(0.5f, 0.38f), new Vector2(0.2f, 0.2f), 0.1f);
        foreach (var (a, b, r) in Fingers) d = MathF.Min(d, Segment(p, a, b) - r);
        return d;
    }

    private static float Smooth(float inside, float pixel) => Math.Clamp(inside / pixel + 0.5f, 0f, 1f);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
