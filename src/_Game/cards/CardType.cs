/// <summary>The kind of a card: a label, the behaviour comes from the definition's class and values.</summary>
public enum CardType
{
    SIMPLE_DAMAGE = 0,
    FROZEN_DAMAGE = 1,
    MULTI_DAMAGE = 2,
    VOLLEY_DAMAGE = 3,
    BOUNCE_DAMAGE = 4,
    EXPLOSIVE_DAMAGE = 5,
    MUD_DAMAGE = 6,
    PUSH_DAMAGE = 7,
    HEAL_BUFF = 8,
    BOUNCE_BUFF = 9,
    NONE = 10,
}
