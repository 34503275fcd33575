using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;

/// <summary>
/// The first-time tutorial controller. Its gates are static so that widgets, the hand, the player and the screens
/// can ask, without a reference, whether cards may be picked up and which lessons are done.
/// </summary>
public partial class FTUEManager : Singleton<FTUEManager>
{
    // The only static constructor of the class: the lesson half adds its own clearing steps here.
    static FTUEManager() => WorldReset.Register(ResetGates);

    /// <summary>Cards may be picked up at all.</summary>
    public static bool CardsUnlocked { get; internal set; }

    /// <summary>Only the cards of <see cref="UsableCards"/> may be picked up.</summary>
    public static bool LimitCardUsage { get; internal set; }

    /// <summary>The cards allowed during a lesson; none outside lessons.</summary>
    public static List<AUICard>? UsableCards { get; internal set; }

    /// <summary>A lesson is on screen; the player's auto-attack waits meanwhile.</summary>
    public static bool ActiveFTUE { get; internal set; }

    /// <summary>The battle-card lesson is done (saved).</summary>
    public static bool HasUsedCard { get; internal set; }

    /// <summary>The merge lesson is done (saved).</summary>
    public static bool HasMerged { get; internal set; }

    /// <summary>Takes the saved lesson flags and unlocks the cards; <paramref name="hasUsedBuff"/> is accepted and not used.</summary>
    public static void Load(bool hasUsedCard, bool hasUsedBuff, bool hasMerged)
    {
        HasUsedCard = hasUsedCard;
        HasMerged = hasMerged;
        LimitCardUsage = false;
        CardsUnlocked = true;
    }

    /// <summary>Makes every card unholdable until a lesson unlocks them again.</summary>
    public static void LockCards() => CardsUnlocked = false;

    /// <summary>A card may be picked up when it holds a definition, its object is active, cards are unlocked and, during a limited lesson, it is one of the usable cards.</summary>
    public static bool CanHold(AUICard card)
        => card.HasEffect
           && card.gameObject.activeInHierarchy
           && CardsUnlocked
           && (!LimitCardUsage || (UsableCards?.Contains(card) ?? false));

    private static void ResetGates()
    {
        CardsUnlocked = false;
        LimitCardUsage = false;
        UsableCards = null;
        ActiveFTUE = false;
        HasUsedCard = false;
        HasMerged = false;
        CurrentFTUEHand = null;
        CurrentFTUEText = null;
    }
}
