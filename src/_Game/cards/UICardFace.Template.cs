using System.Numerics;
using Engine;

public partial class UICardFace
{
    /// <summary>A card face of <paramref name="size"/> under a screen's template, showing nothing until given a card.</summary>
    public static UICardFace Build(string name, Transform parent, Vector2 size)
    {
        var style = CardWidgetStyle.Default with { CardSize = size };
        var face = CardWidgetParts.Root<UICardFace>(name, style, parent);
        face.BuildFace(style);
        return face;
    }
}
