using Engine;
using Engine.UI;

namespace Menus;

/// <summary>
/// A soft shade from a screen's top or bottom edge: full at the edge, fading smoothly to nothing, so what shows through
/// (the battlefield behind the start screen) is never cut by a hard band.
/// </summary>
public static class ScreenShade
{
    private const int Steps = 128;

    /// <summary>The part of the shade, from the edge, that stays full before it starts to fade.</summary>
    public const float Full = 0.35f;

    // One white ramp for each edge, tinted by the image; rows run bottom to top.
    private static readonly Sprite FromTop = Ramp("Shade From Top", fromTop: true);
    private static readonly Sprite FromBottom = Ramp("Shade From Bottom", fromTop: false);

    /// <summary>A shade of <paramref name="height"/> canvas units along the top or bottom of <paramref name="parent"/>, drawn before its other children; it lets touches through.</summary>
    public static Image Add(string name, Transform parent, bool top, float height, Color color)
    {
        var strip = ScreenKit.Strip(name, parent, top, height);
        strip.SetAsFirstSibling();
        var shade = UIFactory.CreateImage("Shade", strip, color, top ? FromTop : FromBottom);
        shade.rectTransform.Stretch();
        shade.raycastTarget = false;
        return shade;
    }

    /// <summary>How dark the shade is at a fraction of its height from its edge (0 at the edge, 1 at its far end).</summary>
    public static float Alpha(float fromEdge)
    {
        float t = Math.Clamp((fromEdge - Full) / (1f - Full), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    private static Sprite Ramp(string name, bool fromTop)
    {
        var texture = new Texture2D(1, Steps) { name = name };
        var pixels = new Color[Steps];
        for (int row = 0; row < Steps; row++)
        {
            float up = (row + 0.5f) / Steps;
            pixels[row] = Color.white with { a = Alpha(fromTop ? 1f - up : up) };
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, 1, Steps));
    }
}
