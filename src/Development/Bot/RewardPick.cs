using Menus;
using MyGame;

namespace Quiver.Development;

/// <summary>
/// The bot's sense on the victory screen, from the cards on offer and the cards it owns: a card that pairs with one it
/// owns (so that it can merge), or a healing card stronger than its best one; else the strongest card that joins the
/// collection rather than turning into coins. With neither a pair nor a better heal on offer, a new offer is worth coins.
/// </summary>
internal static class RewardPick
{
    private const int Wanted = 1000;

    public static VictoryChoice? Best(MenuVictory victory)
        => Ranked(victory).Select(r => r.Choice).FirstOrDefault();

    /// <summary>True when no card on offer pairs with an owned one or betters its healing.</summary>
    public static bool WantsAnotherOffer(MenuVictory victory) => Ranked(victory).FirstOrDefault().Score < Wanted;

    private static IEnumerable<(VictoryChoice Choice, int Score)> Ranked(MenuVictory victory)
    {
        var owned = GameManager.OwnedCards().Where(card => card is not null).Select(card => card!).ToList();
        return victory.Choices
            .Where(choice => choice.gameObject.activeInHierarchy && choice.Card is not null)
            .Select(choice => (choice, Score(choice.Card!, owned)))
            .OrderByDescending(ranked => ranked.Item2);
    }

    private static int Score(ACardEffect card, List<ACardEffect> owned)
    {
        bool have = owned.Any(o => o.name == card.name);
        if (card.IsMaxLevel && have) return 0;
        uint bestHeal = owned.Where(o => o.Type == CardType.HEAL_BUFF).Select(o => o.Level).DefaultIfEmpty(0u).Max();
        bool betterHeal = card.Type == CardType.HEAL_BUFF && card.Level > bestHeal;
        return (have || betterHeal ? Wanted : 0) + DeckPlan.Worth(card.Level, card.Type);
    }
}
