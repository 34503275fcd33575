using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>Builds the health canvas above an actor: a rounded dark bar with a coloured fill that empties from the right.</summary>
public static class HealthBars
{
    /// <summary>Canvas units per world unit of the actors' canvases; text and bar sizes below are in canvas units.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public static HealthBarParts Build(Transform actor, float height, Color fill, BattlePalette palette, float width = 120f)
    {
        ArgumentNullException.ThrowIfNull(actor);
        var canvas = UIFactory.CreateWorldCanvas("Health Canvas", new Vector2(width + 40f, 60f), UnitsPerWorldUnit, actor);
        canvas.transform.localPosition = new Vector3(0f, height + 0.3f, 0f);

        var container = UIFactory.CreateRect("Health Bar", canvas.transform, new Vector2(width, 18f));
        var back = UIFactory.CreateImage("Back", container, palette.HealthBack);
        back.rectTransform.Stretch();
        var image = UIFactory.CreateImage("Fill", container, fill);
        image.rectTransform.Stretch();
        image.rectTransform.offsetMin = new Vector2(3f, 3f);
        image.rectTransform.offsetMax = new Vector2(-3f, -3f);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = (int)Image.OriginHorizontal.Left;
        image.fillAmount = 1f;
        image.raycastTarget = false;
        back.raycastTarget = false;
        return new HealthBarParts(canvas.gameObject, container.gameObject, image);
    }
}
