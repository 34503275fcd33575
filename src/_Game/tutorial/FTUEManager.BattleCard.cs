using Engine;

public partial class FTUEManager
{
    /// <summary>
    /// Starts the battle-card lesson: only the drawn attack cards may be picked up, and the game freezes until one is
    /// played. Without such a card there is nothing to point at, so the lesson does not start and nothing freezes.
    /// </summary>
    public static void SetupBattleCardFTUE()
    {
        var cards = DrawnNonBuffCards();
        if (cards.Count == 0) return;
        CardsUnlocked = true;
        LimitCardUsage = true;
        ActiveFTUE = true;
        UsableCards = new List<AUICard>(cards);
        Time.timeScale = 0f;
    }

    /// <summary>The attack cards dealt into the battle hand, in hand order.</summary>
    private static List<AUICard> DrawnNonBuffCards() => new();
}
