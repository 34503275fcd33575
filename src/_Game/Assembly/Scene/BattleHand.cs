using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Menus;

/// <summary>
/// What playing cards with the finger needs in a battle without menus: the touch handler and card input receiver,
/// a game manager whose deck is the new player's deck, and the hand on a battle canvas, inside its safe area (clear of
/// notches and above the advertisement banner). The hand is switched off when the battle is decided, as the battle
/// screen would hide it.
/// </summary>
public static class BattleHand
{
    public static HandManager Build(GameContent content, BattleReferee referee)
    {
        CardInput.Place();
        var deck = CardManager.Create("Deck", GameSettings.DeckSize, content.Settings.DefaultDeck);
        deck.Load(new List<ACardEffect?>(), save: true, allowLoadDefault: true);
        // The game manager outlives a scene; a battle built again (a restart) gives the same one its new lists.
        var game = GameManager.Existing ?? new GameObject("Game").AddComponent<GameManager>();
        game.SetCardLists(deck, CardManager.Create("Collection", 20));

        var canvas = UIFactory.CreateCanvas("Battle Canvas");
        var safeArea = UIFactory.CreateStretched("SafeArea", canvas.transform);
        safeArea.gameObject.AddComponent<SafeArea>();
        var hand = CardWidgetTemplates.BuildHand(canvas, area: safeArea);
        hand.gameObject.SetActive(true);
        referee.Decided += _ => hand.gameObject.SetActive(false);
        return hand;
    }
}
