using Engine;

/// <summary>The on-screen card the player touches; shows a card definition and may be picked up when the tutorial gates allow it.</summary>
public abstract class AUICard : Component
{
    protected ACardEffect? _cardEffect;

    /// <summary>The definition shown; none for an empty slot.</summary>
    public ACardEffect? CardEffect => _cardEffect;

    public bool HasEffect => _cardEffect != null;

    /// <summary>Whether the card may be picked up now (the tutorial's holdability rule).</summary>
    public bool IsHoldable => FTUEManager.CanHold(this);
}
