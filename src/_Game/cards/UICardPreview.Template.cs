using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;

public partial class UICardPreview
{
    /// <summary>A deck-screen card: three quarters of a hand card, so that four fit a row of the portrait screen with room between them.</summary>
    public static readonly CardWidgetStyle SlotStyle = CardWidgetStyle.Default with { CardSize = new Vector2(190f, 266f) };

    /// <summary>Colour of the burst on a slot that receives a merge.</summary>
    public static readonly Color LevelUpColor = new(1f, 0.85f, 0.3f);

    /// <summary>
    /// A slot of type <typeparamref name="T"/>: the card face, a drop zone over the whole card, and the level-up burst.
    /// Without a parent it is a template of its own; with one, a part of the parent's template.
    /// </summary>
    public static T BuildSlot<T>(string name, Transform? parent = null, CardWidgetStyle? style = null) where T : UICardPreview
    {
        style ??= SlotStyle;
        var slot = CardWidgetParts.Root<T>(name, style, parent);
        slot.BuildFace(style);
        slot._overlapArea = UIFactory.CreateStretched("OverlapArea", slot.transform);
        slot._levelUp = UIBurst.Build(slot.transform, LevelUpColor, style.CardSize.X * 1.2f);
        return slot;
    }
}
