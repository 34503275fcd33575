using Engine;
using Menus;
using MyGame;

public partial class FTUEManager
{
    /// <summary>
    /// Starts the merge lesson on a pair of equal cards of the deck screen: only those two may be picked up and the game
    /// freezes until they are merged. The deck screen's caption says what to do; the pointing hand arrives with the lesson screens.
    /// </summary>
    public static void SetupMergeFTUE(List<AUICard> mergeableCards)
    {
        LimitCardUsage = true;
        UsableCards = new List<AUICard>(mergeableCards);
        ActiveFTUE = true;
        Time.timeScale = 0f;
        AUICard.Event_OnMergeCard -= EndMergeFTUE;
        AUICard.Event_OnMergeCard += EndMergeFTUE;
    }

    /// <summary>A merge was made: the lesson goes on with the next pair if there is one, else it is done for good and saved.</summary>
    public static void EndMergeFTUE(AUICard card)
    {
        ActiveFTUE = false;
        AUICard.Event_OnMergeCard -= EndMergeFTUE;
        // The merge is reported before the dragged card empties its slot: that card is no partner any more.
        if (DeckMenu.CanMergeCards(treatAsEmpty: AUICard.HeldCard) is { } pair)
        {
            SetupMergeFTUE(pair);
            return;
        }
        HasMerged = true;
        LimitCardUsage = false;
        GameManager.SaveFTUE();
        Time.timeScale = 1f;
    }
}
