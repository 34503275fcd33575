using Engine;
using MyGame;

public partial class FTUEManager
{
    public const string BattleCardCaption = "Drag a card to attack!";

    /// <summary>
    /// Starts the battle-card lesson: only the drawn attack cards may be picked up, the game freezes and the pointing hand
    /// drags from the first of them to the field until one is played. Without such a card, or while cards are still flying
    /// into the hand, there is nothing to point at, so the lesson waits for the next try instead of freezing.
    /// </summary>
    public static void SetupBattleCardFTUE()
    {
        var cards = HandManager.NonBuffsDrawn;
        // Freezing during the opening deal would leave the cards stuck in mid-flight, out of the player's reach.
        if (cards.Count == 0 || HandManager.IsDealing) return;
        CardsUnlocked = true;
        LimitCardUsage = true;
        ActiveFTUE = true;
        UsableCards = new List<AUICard>(cards);
        Time.timeScale = 0f;
        ShowLesson(onDeckScreen: false, ScreenPosition(UsableCards[0]), ViewportPoint(0.5f, 0.35f), BattleCardCaption);
        UICardBattle.Event_OnCardUse -= EndBattleCardFTUE;
        UICardBattle.Event_OnCardUse += EndBattleCardFTUE;
        // A battle decided meanwhile (the archer struck down) must not wait for a card: its death wait runs on game time.
        Player.Event_OnPlayerFallen -= AbandonLesson;
        Player.Event_OnPlayerFallen += AbandonLesson;
    }

    /// <summary>Ends the battle-card lesson once a card has been played: the lesson is done, saved, and the game runs again.</summary>
    public static void EndBattleCardFTUE(UICardBattle cardUsed)
    {
        HasUsedCard = true;
        LimitCardUsage = false;
        ActiveFTUE = false;
        Time.timeScale = 1f;
        GameManager.SaveFTUE();
        StopLessonVisuals();
        UICardBattle.Event_OnCardUse -= EndBattleCardFTUE;
        Player.Event_OnPlayerFallen -= AbandonLesson;
    }
}
