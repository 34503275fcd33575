/*
 * Drives the game through the input feed instead of calling its menus, so key handling, screens
 * and battle are tested together. Tap and PointAt send one input and then step frames, because
 * input takes effect only as the game runs on. Battle tests aim by projecting the nearest enemy to
 * the screen and choose the slot that holds a playable attack card. The menu tests check that a
 * key reaches only the topmost screen.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using GameKeys;
using Menus;
using MyGame;

namespace Game.Tests.Keyboard;

/// <summary>The shipped game played with the keyboard and a pointer that never presses: the number keys, Space and Escape.</summary>
public sealed class KeyboardPlayTests : FlowTest
{
    private static readonly string[] Deck = ["Sharp_1", "Frost_1", "Split_1", "Heal_1"];

    /// <summary>
    /// Indexed by slot from zero, so the key for slot 1 is Alpha2.
    /// </summary>
    private static readonly KeyCode[] SlotKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    /// <summary>
    /// Presses and releases a key, then runs the given number of frames; more frames leave time for
    /// a screen to open or close.
    /// </summary>
    private static void Tap(KeyCode key, int frames = 1)
    {
        InputFeed.TapKey(key);
        Step(frames);
    }

    private static void PointAt(Vector2 screen)
    {
        InputFeed.SetMousePosition(screen);
        Step();
    }

    /// <summary>
    /// A point in the middle of the view, just below half height, so it lies over the field on any
    /// screen size.
    /// </summary>
    private static Vector2 Field => Flat(Camera.main!.ViewportToScreenPoint(new Vector3(0.5f, 0.45f, 0f)));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    // The enemy nearest the archer, where a player would aim.
    private static Vector2? NearestEnemy()
    {
        // Dead or destroyed enemies can still be in the list, so they are filtered out before the
        // distance is compared.
        var enemy = Enemy.EnemyList.Where(e => EngineObject.IsAlive(e) && !e.IsDead).OrderBy(e => e.DistanceToPlayer).FirstOrDefault();
        return enemy is null ? null : Flat(Camera.main!.WorldToScreenPoint(enemy.transform.position));
    }

    /// <summary>
    /// Finds the first slot with a simple damage card that can be played now, or -1 if there is
    /// none. Other effects are passed over because the tests aim at an enemy.
    /// </summary>
    private static int SlotOfAttackCard()
    {
        for (int slot = 0; slot < SlotKeys.Length; slot++)
            if (CardKeys.SlotCard(slot) is { IsTargetable: true, CardEffect: CardEffect_SimpleDamage }) return slot;
        return -1;
    }

    [Fact]
    public void The_keys_alone_play_the_first_level_from_the_start_screen_to_the_next_level()
    {
        WriteSave(0, Deck, [], merged: true);
        Launch();
        Until(() => IsShown<StartMenu>(), "the start screen");
        int played = 0;
        UICardBattle.Event_OnCardUse += _ => played++;

        Tap(KeyCode.Space, frames: 5);
        Until(() => GamePause.BattleIsRunning, "the battle after Space on the start screen");
        // The limit counts passes of the loop. A pass that plays a card steps more frames than
        // one, so the battle may run longer than Patience.
        for (int frame = 0; frame < Patience / Frame && !IsShown<MenuVictory>(); frame++)
        {
            Step();
            // Tries a card on every thirtieth pass only. The enemy is looked up before the slot,
            // and both are set once this line is passed.
            if (frame % 30 != 0 || NearestEnemy() is not { } enemy || SlotOfAttackCard() is var slot && slot < 0) continue;
            PointAt(enemy);
            Tap(SlotKeys[slot], frames: 3);
            // The held card follows the pointer to the enemy as it walks, then the same key lets it fly.
            PointAt(NearestEnemy() ?? enemy);
            Tap(SlotKeys[slot]);
        }
        Assert.True(IsShown<MenuVictory>(), "the first level was not won");
        // Shows that the win came from the keys and not from the automatic shots alone.
        Assert.True(played >= 3, $"only {played} cards were played with the keys");

        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        Tap(KeyCode.Alpha2, frames: 5);
        Tap(KeyCode.Return, frames: 5);
        Until(() => IsShown<DeckMenu>(), "the deck screen after 2 and Enter on the victory screen");
        Seconds(1.5f);
        Tap(KeyCode.Space, frames: 5);
        // Being in a battle is not enough: the level index must also have moved from 0 to 1.
        Until(() => GamePause.BattleIsRunning && GameManager.CurrentLevelIndex == 1, "level 2 after Space on the deck screen");
    }

    [Fact]
    public void A_card_taken_up_by_its_key_follows_the_pointer_and_Escape_puts_it_back_without_pausing()
    {
        WriteSave(0, Deck, [], merged: true);
        Launch(battle: 1);
        Seconds(2f);
        var keys = EngineObject.FindObjectOfType<CardKeys>()!;
        // Slots count from zero, so slot 1 is the card that the 2 key takes up below.
        var card = CardKeys.SlotCard(1)!;
        PointAt(Field);
        Tap(KeyCode.Alpha2, frames: 10);
        Assert.Same(card, keys.Held);
        Assert.True(card.IsHeld);
        var where = card.transform.position;
        PointAt(Field + new Vector2(80f, 60f));
        Step(20);
        // The pointer moved 80 to the right; half of that is enough, so the card may trail behind
        // it.
        Assert.True(card.transform.position.X > where.X + 40f, "the held card did not follow the pointer");

        Tap(KeyCode.Escape, frames: 30);
        Assert.False(card.IsHeld);
        Assert.Null(keys.Held);
        Assert.False(PauseMenu.IsUp);
        // A played card would no longer be targetable, so this tells putting back from playing.
        Assert.True(card.IsTargetable, "the card was played instead of put back");

        // Escape with no card held pauses as before, and no key takes a card up while paused.
        Tap(KeyCode.Escape, frames: 30);
        Assert.True(PauseMenu.IsUp);
        Tap(KeyCode.Alpha1, frames: 5);
        Assert.Null(AUICard.HeldCard);
    }

    [Fact]
    public void A_click_plays_the_card_the_keyboard_holds()
    {
        WriteSave(0, Deck, [], merged: true);
        Launch(battle: 1);
        Until(() => NearestEnemy() is not null, "an enemy");
        Seconds(3f);
        int played = 0;
        UICardBattle.Event_OnCardUse += _ => played++;
        // The pointer is placed before the key is tapped and again after, since the enemy keeps
        // walking.
        PointAt(NearestEnemy()!.Value);
        int slot = SlotOfAttackCard();
        // Needs an attack card ready after the wait above; a slot of -1 would fail here at the
        // index.
        Tap(SlotKeys[slot], frames: 3);
        PointAt(NearestEnemy()!.Value);
        // Press and release are sent with no frame between them, the shortest click there can be.
        InputEvents.MouseButton(0, true);
        InputEvents.MouseButton(0, false);
        Step(5);
        // Exactly one: the click must not play the card twice or take up another.
        Assert.Equal(1, played);
        Assert.Null(AUICard.HeldCard);
    }

    [Fact]
    public void Escape_on_the_start_screen_asks_to_quit_and_Space_presses_only_the_question_on_top()
    {
        Launch();
        Until(() => IsShown<StartMenu>(), "the start screen");
        Tap(KeyCode.Escape, frames: 30);
        Assert.True(IsShown<QuitQuestion>());
        Tap(KeyCode.Escape, frames: 30);
        // The second Escape answers the question with no, so the game neither quits nor asks
        // again.
        Assert.False(QuitQuestion.IsUp);
        Assert.False(Application.QuitRequested);

        Tap(KeyCode.Escape, frames: 30);
        Tap(KeyCode.Space, frames: 5);
        Assert.True(Application.QuitRequested, "Space did not press the question's Quit");
        // Both the question and the start screen respond to Space, so the one underneath must stay
        // untouched.
        Assert.True(GameManager.IsOnMainMenu, "Space pressed the Play button under the question");
    }

    [Fact]
    public void The_start_screens_Settings_and_Quit_buttons_open_the_settings_and_the_question()
    {
        Launch();
        Until(() => IsShown<StartMenu>(), "the start screen");
        // Found by object names, so renaming a node on this path breaks the test.
        var controls = Screen<StartMenu>().transform.Find("Body/SafeArea/Controls")!;
        Tap(controls.Find("Settings")!);
        Seconds(1f);
        Assert.True(IsShown<SettingsMenu>());
        // Escape backs out of the settings to the start screen; it does not ask to quit meanwhile.
        Tap(KeyCode.Escape, frames: 30);
        Assert.False(SettingsMenu.IsUp);
        Assert.False(QuitQuestion.IsUp);

        Tap(controls.Find("Quit")!);
        Seconds(1f);
        Assert.True(IsShown<QuitQuestion>());
        // Stay closes the question without a quit request, as Escape does.
        Tap(Screen<QuitQuestion>().transform.Find("Body/SafeArea/Panel/Stay")!);
        Seconds(1f);
        Assert.False(QuitQuestion.IsUp);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(KeyCode.F11, false)]
    [InlineData(KeyCode.Return, true)]
    [InlineData(KeyCode.KeypadEnter, true)]
    public void F11_and_Alt_Enter_switch_full_screen_and_keep_the_choice(KeyCode key, bool withAlt)
    {
        Launch();
        Until(() => IsShown<StartMenu>(), "the start screen");
        // Alt is held, not tapped, and stays down for both switches; Enter without it would press
        // Play.
        if (withAlt) InputFeed.SetKey(KeyCode.LeftAlt, true);
        Tap(key, frames: 3);
        Assert.True(DisplaySettings.fullScreen);
        // The choice must be on disk right after the switch, not only when the game closes.
        Assert.Contains(DisplaySettings.FullScreenKey, File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));
        Assert.True(GameManager.IsOnMainMenu, "Alt+Enter also pressed Play");
        Tap(key, frames: 3);
        Assert.False(DisplaySettings.fullScreen);
    }

    [Fact]
    public void The_deck_screen_opens_the_settings()
    {
        WriteSave(0, Deck, [], merged: true);
        Launch();
        // The deck screen comes after a won level, so one is played and its reward collected
        // first.
        PlayToVictory();
        CollectReward();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        Tap(Screen<DeckMenu>().transform.Find("Body/SafeArea/Top/Settings")!);
        Seconds(1f);
        Assert.True(IsShown<SettingsMenu>());
        Tap(KeyCode.Escape, frames: 30);
        Assert.False(SettingsMenu.IsUp);
        // Escape closes only the settings and leaves the deck screen beneath them in place.
        Assert.True(IsShown<DeckMenu>());
    }
}
