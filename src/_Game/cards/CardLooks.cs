using Engine;

/// <summary>How a card type looks when its definition brings no pictures of its own: frame, back and art colours and the art's shape.</summary>
public readonly record struct CardLooks(Color Border, Color Back, Color Art, Sprite Icon)
{
    public static readonly Sprite BorderSprite = Sprite.Procedural(SpriteShape.RoundedRectangle, "Card Border", 0.12f);
    public static readonly Sprite BackSprite = Sprite.Procedural(SpriteShape.RoundedRectangle, "Card Back", 0.12f);

    private static readonly Sprite Circle = Sprite.Procedural(SpriteShape.Circle, "Card Art Circle");
    private static readonly Sprite Diamond = Sprite.Procedural(SpriteShape.Diamond, "Card Art Diamond");
    private static readonly Sprite Star = Sprite.Procedural(SpriteShape.Star, "Card Art Star");
    private static readonly Sprite Triangle = Sprite.Procedural(SpriteShape.Triangle, "Card Art Triangle");
    private static readonly Sprite Heart = Sprite.Procedural(SpriteShape.Heart, "Card Art Heart");

    /// <summary>A level pip the card has reached, and one still to come.</summary>
    public static readonly Color LitPip = new(1f, 0.82f, 0.3f);
    public static readonly Color DarkPip = new(0.1f, 0.1f, 0.16f);

    private static readonly Color BackColour = new(0.18f, 0.2f, 0.32f);

    /// <summary>The looks of a card type; unknown types look like a plain attack.</summary>
    public static CardLooks For(CardType type) => type switch
    {
        CardType.FROZEN_DAMAGE => new(new Color(0.45f, 0.8f, 1f), BackColour, new Color(0.75f, 0.93f, 1f), Diamond),
        CardType.MULTI_DAMAGE => new(new Color(0.95f, 0.6f, 0.2f), BackColour, new Color(1f, 0.8f, 0.45f), Triangle),
        CardType.VOLLEY_DAMAGE => new(new Color(0.85f, 0.3f, 0.3f), BackColour, new Color(1f, 0.55f, 0.5f), Triangle),
        CardType.BOUNCE_DAMAGE => new(new Color(0.55f, 0.85f, 0.35f), BackColour, new Color(0.75f, 1f, 0.55f), Circle),
        CardType.EXPLOSIVE_DAMAGE => new(new Color(1f, 0.42f, 0.1f), BackColour, new Color(1f, 0.75f, 0.2f), Star),
        CardType.MUD_DAMAGE => new(new Color(0.55f, 0.4f, 0.25f), BackColour, new Color(0.75f, 0.6f, 0.4f), Circle),
        CardType.PUSH_DAMAGE => new(new Color(0.6f, 0.5f, 0.9f), BackColour, new Color(0.8f, 0.75f, 1f), Diamond),
        CardType.HEAL_BUFF => new(new Color(0.3f, 0.85f, 0.5f), BackColour, new Color(1f, 0.45f, 0.55f), Heart),
        CardType.BOUNCE_BUFF => new(new Color(0.95f, 0.85f, 0.3f), BackColour, new Color(1f, 0.95f, 0.6f), Star),
        _ => new(new Color(0.8f, 0.8f, 0.85f), BackColour, new Color(0.95f, 0.95f, 1f), Triangle),
    };
}
