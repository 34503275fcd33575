using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// Builds the health canvas above an actor: a dark bar with a light rim and a coloured fill that empties from the right.
/// The rim keeps each bar a shape of its own where bars overlap in a crowd; the canvas stays inside the screen and
/// spreads the floating numbers started on it.
/// </summary>
public static class HealthBars
{
    /// <summary>Canvas units per world unit of the actors' canvases; text and bar sizes below are in canvas units.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public const float Height = 20f;
    private const float Rim = 2.5f, FillInset = 3f;

    /// <summary>The canvas, its bar of <paramref name="width"/> canvas units and its numbers, sized by <paramref name="numberScale"/>.</summary>
    public static HealthBarParts Build(Transform actor, float height, Color fill, BattlePalette palette, float width = 120f, float numberScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(actor);
        var canvas = UIFactory.CreateWorldCanvas("Health Canvas", new Vector2(width + 40f, 60f), UnitsPerWorldUnit, actor);
        canvas.transform.localPosition = new Vector3(0f, height + 0.3f, 0f);

        var container = UIFactory.CreateRect("Health Bar", canvas.transform, new Vector2(width, Height));
        Stretched("Rim", container, palette.HealthRim, -Rim);
        Stretched("Back", container, palette.HealthBack, 0f);
        var image = Stretched("Fill", container, fill, FillInset);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = (int)Image.OriginHorizontal.Left;
        image.fillAmount = 1f;

        canvas.gameObject.AddComponent<FloatingNumberStack>().numberScale = numberScale;
        canvas.gameObject.AddComponent<StayOnScreen>().area = container;
        return new HealthBarParts(canvas.gameObject, container.gameObject, image);
    }

    private static Image Stretched(string name, RectTransform parent, Color color, float inset)
    {
        // Plain rectangles: a hundred bars at once must cost next to nothing to draw.
        var image = UIFactory.CreateImage(name, parent, color);
        image.rectTransform.Stretch();
        image.rectTransform.offsetMin = new Vector2(inset, inset);
        image.rectTransform.offsetMax = new Vector2(-inset, -inset);
        image.raycastTarget = false;
        return image;
    }
}
