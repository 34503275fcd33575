using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

/// <summary>The stars of the campaign as the screens show them: gold when won, a dark outline of one when not.</summary>
public static class StarIcon
{
    public static readonly Sprite Shape = Sprite.Procedural(SpriteShape.Star, "Screen Star");

    public static readonly Color Unearned = new(0.3f, 0.33f, 0.46f, 0.95f);

    /// <summary>A star of <paramref name="size"/> at <paramref name="at"/>; gold when <paramref name="earned"/>.</summary>
    public static Image Build(string name, Transform parent, float size, Vector2 at, bool earned = true)
    {
        var star = UIFactory.CreateImage(name, parent, earned ? ScreenPalette.Gold : Unearned, Shape, new Vector2(size));
        star.rectTransform.anchoredPosition = at;
        star.raycastTarget = false;
        return star;
    }

    /// <summary>Paints a star won or not.</summary>
    public static void Paint(Image star, bool earned) => star.color = earned ? ScreenPalette.Gold : Unearned;
}
