using Engine;
using Menus;

namespace Game.Tests.Flow;

/// <summary>A card pressed long in the battle hand shows the deck screen's details and holds the game until they close.</summary>
public sealed class BattleCardDetailsTests : FlowTest
{
    private static readonly string[] Deck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    /// <summary>From a saved deck, Play, then the named card once it rests in the hand.</summary>
    private UICardBattle InBattle(string name)
    {
        WriteSave(0, Deck, Array.Empty<string>());
        Launch();
        PressButtonOf<StartMenu>();
        UICardBattle? card = null;
        Until(() => (card = Screen<BattleMenu>().Hand!.Cards.OfType<UICardBattle>().FirstOrDefault(c => c.IsTargetable && c.CardEffect?.name == name)) is not null,
            $"{name} resting in the hand");
        return card!;
    }

    [Fact]
    public void A_long_press_without_a_drag_shows_the_cards_details_holds_the_game_and_Close_lets_it_run_on()
    {
        var card = InBattle("Heal_1");
        var details = Screen<BattleMenu>().Details!;

        ScriptedFingers.Press(0, ScreenPoint(card));
        Seconds(UICardBattle.LongPressSeconds * 0.6f);
        Assert.False(details.gameObject.activeSelf);
        Seconds(UICardBattle.LongPressSeconds * 0.6f);
        Assert.Same(card.CardEffect, details.Shown);
        Assert.Equal("Healing Draught", details.Title!.text);
        Assert.DoesNotContain("Damage", details.Figures!.text);
        Assert.Equal(0f, Time.timeScale);
        // The pressed card went back to its place in the hand, not played.
        Assert.Null(AUICard.HeldCard);
        ScriptedFingers.Release(0);
        Step(10);
        Assert.True(card);
        Assert.Equal(0f, Time.timeScale);

        Tap(details.GetComponentsInChildren<Engine.UI.Button>().Last());
        Assert.False(details.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_card_dragged_away_before_the_press_is_long_shows_no_details()
    {
        var card = InBattle("Sharp_1");
        var from = ScreenPoint(card);

        ScriptedFingers.Press(0, from);
        Step(3);
        ScriptedFingers.Move(0, from + new System.Numerics.Vector2(0f, 60f));
        Seconds(UICardBattle.LongPressSeconds * 2f);
        Assert.False(Screen<BattleMenu>().Details!.gameObject.activeSelf);
        Assert.Same(card, AUICard.HeldCard);
        Assert.Equal(1f, Time.timeScale);
        ScriptedFingers.Release(0);
        Step();
    }

    [Fact]
    public void Frames_with_a_cards_details_up_in_battle_and_with_the_finger_resting_on_a_card_allocate_nothing()
    {
        var card = InBattle("Sharp_1");
        // Game time stands still (as in the first lesson) so that no shot or hit of the battle is counted.
        Engine.Time.timeScale = 0f;
        ScriptedFingers.Press(0, ScreenPoint(card));
        // Once the card has risen under the finger, it rests there while the long press counts (on real time).
        Step(16);
        long resting = Allocations.Of(() => Step(10));
        Seconds(UICardBattle.LongPressSeconds);
        var details = Screen<BattleMenu>().Details!;
        Assert.True(details.gameObject.activeSelf);
        ScriptedFingers.Release(0);
        Step(10);
        long up = Allocations.Of(() => Step(60));
        Assert.Equal((0L, 0L), (resting, up));
        Tap(details.GetComponentsInChildren<Engine.UI.Button>().Last());
        Assert.Equal(0f, Engine.Time.timeScale);
    }
}
