/*
 * Plays the game from launch through the start, battle, result and deck screens, and checks the
 * game manager's state, the screens on show, the analytics events and the save file at each stop.
 * A test writes its save first, or leaves the folder without one for a new game, and then calls
 * Launch, because the scene reads the save as it starts and Scene, Game and the screens exist only
 * after it. Time passes only as frames are stepped, so two checks with no step between them look
 * at the same moment. Level indices count from zero while the names and texts count from one:
 * index 1 is "Level 2" and "Level_0002".
 */
using System.Numerics;
using Engine;
using Menus;
using MyGame;
using ZendoTools.Menus;

namespace Game.Tests.Flow;

/// <summary>The game manager's path through the screens, played headless through the real scene, and what it writes to the save file.</summary>
public sealed class GameFlowTests : FlowTest
{
    /// <summary>
    /// These are the names a game without a save starts with, which the first test checks against
    /// the shipped content. The other tests write them into their saves, and the victory test
    /// expects the cards on offer to come from them.
    /// </summary>
    private static readonly string[] DefaultDeck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    [Fact]
    public void A_first_launch_starts_at_level_one_with_the_default_deck_on_the_start_screen_with_the_level_waiting_behind_it()
    {
        Launch();
        // Launch has already run 1.5 seconds. The longer wait shows that the game stays put until
        // Play is pressed: the level and the archer are there, but no enemy comes and no save is
        // written.
        Seconds(5f);

        Assert.Equal(0, GameManager.CurrentLevelIndex);
        Assert.Equal(DefaultDeck, Names(GameManager.Deck!.Deck));
        Assert.Empty(GameManager.Collection!.Deck);
        Assert.False(FTUEManager.HasUsedCard || FTUEManager.HasMerged);
        Assert.True(IsShown<StartMenu>());
        Assert.False(IsUp<BattleMenu>());
        // Made when first shown, after a battle: start-up does not build it.
        Assert.False(MenuManager.Instance!.Menus.ContainsKey(nameof(DeckMenu)));
        Assert.True(GameManager.IsOnMainMenu);
        Assert.NotNull(Scene.Levels.ActiveLevel);
        Assert.Empty(Enemy.EnemyList);
        Assert.NotNull(Player.Instance);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_victory_writes_the_next_level_and_the_lists_with_the_rewards_before_the_deck_screen_shows()
    {
        // WriteSave marks the card and merge lessons as done unless told otherwise, so the battle
        // runs without the lesson card. Mud_1 is there to show where a reward goes in the
        // collection.
        WriteSave(0, DefaultDeck, new[] { "Mud_1" });
        Launch();
        PlayToVictory();
        Assert.Equal(new[] { "progression:start Level_0001", "progression:complete Level_0001" }, Progressions());
        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        // Only active choices count as offered. The three names must differ from one another, and
        // each must already be in the deck.
        var offered = Names(victory.Choices.Where(c => c.gameObject.activeSelf).Select(c => c.Card));
        Assert.Equal(3, offered.Distinct().Count());
        Assert.All(offered, name => Assert.Contains(name, DefaultDeck));

        // The second card is picked, so a reward that ignored the choice and handed out the first
        // would fail the name check.
        var picked = CollectReward(1);
        Assert.Equal(offered[1], picked.name);
        // The deck screen is on its way but not yet at rest. The file is read without another
        // step, so what it holds was written before the player could see that screen settled.
        Assert.True(IsUp<DeckMenu>());
        Assert.False(IsShown<DeckMenu>());
        var saved = SavedRecord();
        Assert.Equal(1, saved.currentLevel);
        Assert.Equal(DefaultDeck, Names(saved.currentDeck));
        // The reward goes in front of the cards already collected, and the deck itself is
        // unchanged.
        Assert.Equal(new[] { picked.name, "Mud_1" }, Names(saved.currentCollection));
        Assert.Equal(1, GameManager.CurrentLevelIndex);
    }

    /// <summary>
    /// A screen shows the index plus one, so an unclamped int.MaxValue would wrap to -2147483648.
    /// It is brought down to MaxLevelNumber - 1 instead, and -7 is brought up to 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, GameManager.MaxLevelNumber - 1)]
    [InlineData(-7, 0)]
    public void A_saved_level_out_of_bounds_is_brought_within_them_and_never_shown_as_an_overflowed_number(int saved, int played)
    {
        WriteSave(saved, DefaultDeck, []);
        Launch();
        Seconds(1f);
        Assert.Equal(played, GameManager.CurrentLevelIndex);
    }

    [Fact]
    public void A_defeat_writes_nothing_and_the_deck_screen_leads_to_the_same_level_again()
    {
        WriteSave(1, DefaultDeck, new[] { "Mud_1" });
        // The bytes are taken before the launch, so the comparison on the deck screen covers
        // start-up, battle and defeat together.
        var before = SaveBytes;
        Launch();
        PressButtonOf<StartMenu>();
        Seconds(3f);
        Player.Instance!.Damage(1000f);
        Until(() => IsShown<FailMenu>(), "the fail screen");
        Assert.False(IsUp<BattleMenu>());
        Assert.Equal(new[] { "progression:start Level_0002", "progression:fail Level_0002" }, Progressions());
        // Every enemy of the level is answered by a deck card and no pair can merge.
        Assert.Equal(DefeatAdvice.KeepPlaying, Screen<FailMenu>().Advice);

        PressButtonOf<FailMenu>();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        Assert.Equal(before, SaveBytes);
        Assert.Equal("Retry level 2", Screen<DeckMenu>().NextButton!.GetComponentInChildren<Engine.UI.Text>()!.text);

        Tap(Screen<DeckMenu>().NextButton!);
        // Both conditions are needed: the checks below read the archer and the level text, which
        // must belong to the level that has finished loading.
        Until(() => IsShown<BattleMenu>() && !Game.IsLevelLoading, "the next battle");
        Assert.Equal(1, GameManager.CurrentLevelIndex);
        Assert.Equal(1, SavedRecord().currentLevel);
        Assert.Equal("Level 2", Screen<BattleMenu>().LevelShown);
        Assert.NotNull(Player.Instance);
        Assert.False(Player.Instance!.IsDead);
    }

    [Fact]
    public void Quitting_writes_the_lesson_flags_and_both_lists_and_keeps_the_buff_flag_as_loaded()
    {
        WriteSave(3, new[] { "Frost_2", "Sharp_1", "Mud_1", "Heal_1" }, new[] { "Rain_1" }, usedCard: false, usedBuff: true, merged: true);
        Launch();
        // With the file gone after loading, whatever SavedRecord reads below can only have been
        // written by Quit.
        File.Delete(SavePath);

        GameLoop.Quit();

        var saved = SavedRecord();
        Assert.Equal(3, saved.currentLevel);
        Assert.Equal(new[] { "Frost_2", "Sharp_1", "Mud_1", "Heal_1" }, Names(saved.currentDeck));
        Assert.Equal(new[] { "Rain_1" }, Names(saved.currentCollection));
        Assert.Equal((false, true, true), (saved.ftueHasUsedCard, saved.ftueHasUsedBuff, saved.ftueHasMerged));
    }

    [Fact]
    public void Next_level_asked_for_again_while_the_first_request_is_on_its_way_does_nothing()
    {
        WriteSave(0, DefaultDeck, Array.Empty<string>());
        Launch();
        PlayToVictory();
        CollectReward();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        // Taken on the deck screen, before a request is made. Three requests follow: one that
        // starts the load, one 0.2 seconds into it and one after it has ended. Together they may
        // raise this count by one.
        int loads = Scene.Levels.LoadedLevelDataCount;

        Game.NextLevel();
        Assert.True(Game.IsLevelLoading);
        Seconds(0.2f);
        Game.NextLevel();
        Until(() => !Game.IsLevelLoading, "the level to load");
        Game.NextLevel();

        Assert.Equal(loads + 1, Scene.Levels.LoadedLevelDataCount);
    }

    [Fact]
    public void Starting_again_from_the_file_resumes_at_the_level_reached_with_the_lists_and_the_lessons()
    {
        // There is no save here, so the battle-card lesson comes up and has to be played before
        // the enemies are struck down.
        Launch();
        PressButtonOf<StartMenu>();
        PlayTheLessonCard();
        WinUntil(() => IsShown<MenuVictory>(), "the victory screen");
        var picked = CollectReward();
        Until(() => IsShown<DeckMenu>(), "the deck screen");

        // Relaunch quits, resets the world and builds a new scene on the same folder, so the
        // values below have come back through the file. The card lesson was played and no pair was
        // merged, hence one flag true and the other false.
        Relaunch();

        Assert.True(IsShown<StartMenu>());
        Assert.Equal("Level 2", Screen<StartMenu>().LevelShown);
        Assert.Equal(1, GameManager.CurrentLevelIndex);
        Assert.Equal(DefaultDeck, Names(GameManager.Deck!.Deck));
        Assert.Equal(new[] { picked.name }, Names(GameManager.Collection!.Deck));
        Assert.True(FTUEManager.HasUsedCard);
        Assert.False(FTUEManager.HasMerged);
    }

    [Fact]
    public void Reset_from_the_developer_console_deletes_the_save_and_puts_the_start_screen_of_the_first_level_on_top()
    {
        // Index 4 and a collected card give the reset something to undo, and the reset is called
        // in mid-battle rather than on the start screen.
        WriteSave(4, DefaultDeck, new[] { "Mud_1" });
        Launch();
        PressButtonOf<StartMenu>();
        Seconds(2f);

        // Scan must run before minions is read. Single then fails if the running game manager, or
        // its ResetGame method, is missing from the console's list or appears there twice.
        ZendoTools.Nadir.Nadir.Scan(ZendoTools.Nadir.Nadir.monos);
        var reset = ZendoTools.Nadir.Nadir.minions.Single(m => ReferenceEquals(m.mono, Game)).methods
            .Single(m => m.info.Name == nameof(GameManager.ResetGame));
        reset.Invoke(Game);
        Seconds(1.5f);

        Assert.False(File.Exists(SavePath));
        Assert.True(IsShown<StartMenu>());
        Assert.False(IsUp<BattleMenu>());
        Assert.Equal(0, GameManager.CurrentLevelIndex);
        Assert.Empty(GameManager.Collection!.Deck);
        Assert.Equal("Level 1", Screen<StartMenu>().LevelShown);
    }

    [Fact]
    public void The_development_start_goes_straight_into_the_battle_of_the_level_asked_for_with_the_saved_lessons()
    {
        WriteSave(0, DefaultDeck, Array.Empty<string>(), usedCard: false, merged: false);
        // The argument is a level number, not an index: 3 gives index 2 and overrides the saved
        // index 0. The lesson flags still come from the file.
        Launch(battle: 3);

        Assert.False(IsUp<StartMenu>());
        Assert.True(IsShown<BattleMenu>());
        Assert.False(GameManager.IsOnMainMenu);
        Assert.Equal(2, GameManager.CurrentLevelIndex);
        Assert.Equal("Level 3", Screen<BattleMenu>().LevelShown);
        Assert.Equal(BattleOutcome.Playing, Scene.Referee.Outcome);
        Assert.Equal(3, Scene.Referee.Level);
        Assert.False(FTUEManager.HasUsedCard);
    }
}
