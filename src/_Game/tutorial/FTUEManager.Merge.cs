using Engine;
using Menus;
using MyGame;

public partial class FTUEManager
{
    public const string MergeCaption = "Drag same cards together to merge them!";

    /// <summary>
    /// Starts the merge lesson on a pair of equal cards of the deck screen: only those two may be picked up, the game
    /// freezes and the pointing hand drags the first onto the second until they are merged.
    /// </summary>
    public static void SetupMergeFTUE(List<AUICard> mergeableCards)
    {
        LimitCardUsage = true;
        UsableCards = new List<AUICard>(mergeableCards);
        ActiveFTUE = true;
        Time.timeScale = 0f;
        if (UsableCards.Count >= 2)
            ShowLesson(onDeckScreen: true, ScreenPosition(UsableCards[0]), ScreenPosition(UsableCards[1]), MergeCaption);
        AUICard.Event_OnMergeCard -= EndMergeFTUE;
        AUICard.Event_OnMergeCard += EndMergeFTUE;
    }

    /// <summary>A merge was made: the lesson goes on with the next pair if there is one, else it is done for good and saved.</summary>
    public static void EndMergeFTUE(AUICard card)
    {
        StopLessonVisuals();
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
