/*
 * Plays battles to their end and compares three views of the result: what the victory screen
 * shows, what GameManager holds and what the save file contains. Each test writes a save first and
 * then launches, because the launch reads it. PlayToVictory wins the level, the screen must finish
 * turning its cards over before they are judged, and CollectReward ends the visit, after which the
 * saved record is read back.
 */
using Game.Tests.Flow;
using Menus;
using MyGame;

namespace Game.Tests.Campaign;

/// <summary>Stars, coins and the reward choice through the real victory screen, what the save keeps of them, and saves older than they are.</summary>
public sealed class VictoryRewardTests : FlowTest
{
    private static readonly string[] DefaultDeck = { "Sharp_1", "Frost_1", "Split_1", "Heal_1" };

    // A save file exactly as the game wrote it before stars and coins existed.
    private const string OldSave =
        """{"saveConfig":{"directoryMode":0,"directory":"","fileName":"mySave","fileExtension":"save"},"currentLevel":3,"currentDeck":["Sharp_2","Frost_1","Split_1","Heal_1"],"currentCollection":["Ricochet_1"],"ftueHasUsedCard":true,"ftueHasUsedBuff":false,"ftueHasMerged":true}""";

    /// <summary>
    /// Adds a coins field to the save that WriteSave makes by reopening its JSON text. The trim
    /// takes every closing brace at the end, so the text must end with the outer object's brace
    /// alone.
    /// </summary>
    private void WriteSaveWith(int level, string[] deck, int coins)
    {
        WriteSave(level, deck, Array.Empty<string>());
        File.WriteAllText(SavePath, File.ReadAllText(SavePath).TrimEnd('}') + $",\"coins\":{coins}}}");
    }

    [Fact]
    public void A_save_from_before_stars_and_coins_loads_with_none_and_everything_else_as_it_was()
    {
        File.WriteAllText(SavePath, OldSave);
        Launch();

        var standing = Screen<StartMenu>().Standing!;
        Assert.Equal("Level 4", standing.PlaceText!.text);
        Assert.Equal("0", standing.StarsShown);
        Assert.Equal("0", standing.CoinsShown);
        Assert.Equal(3, GameManager.CurrentLevelIndex);
        Assert.Equal(new[] { "Sharp_2", "Frost_1", "Split_1", "Heal_1" }, Names(GameManager.Deck!.Deck));
        Assert.Equal(new[] { "Ricochet_1" }, Names(GameManager.Collection!.Deck));
        Assert.True(FTUEManager.HasUsedCard && FTUEManager.HasMerged);
        Assert.Equal(0, GameManager.TotalStars);
        Assert.Equal(0, GameManager.Coins);
        // The old save has no best pass or level, so the furthest position comes from
        // currentLevel: index 3 is pass 1, level 4.
        Assert.Equal(new CampaignPosition(1, 4), GameManager.FurthestPosition);
        // Launching alone must not rewrite the file; an old save stays byte for byte until
        // something is won.
        Assert.Equal(OldSave, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_win_at_full_health_reveals_three_stars_sends_their_coins_to_the_counter_and_keeps_both_in_the_save()
    {
        File.WriteAllText(SavePath, OldSave);
        Launch();
        PlayToVictory();
        var victory = Screen<MenuVictory>();
        // Collect stays locked while the cards are still face down.
        Assert.False(victory.IsRevealed);
        Assert.False(victory.CollectButton!.interactable);
        Assert.Equal("Level 4 cleared", victory.LevelShown);

        Until(() => victory.IsRevealed, "the cards on offer turned over");
        Assert.Equal(3, GameManager.Victory!.Stars);
        Assert.Equal("+30", victory.CoinsShown);
        // Gives the coins time to reach the counter before its value is read.
        Seconds(1f);
        Assert.Equal(30f, MenuCurrencyInfo.Instance!.Value);
        Assert.All(victory.Stars, star => Assert.Equal(ScreenPalette.Gold, star.color));
        // Turning the cards over is not enough to unlock Collect; a card has to be chosen first.
        Assert.False(victory.CollectButton.interactable);

        var picked = CollectReward(2);
        var saved = SavedRecord();
        // Stars are stored by level index, so a first win at index 3 fills the three levels before
        // it with zeros.
        Assert.Equal(new[] { 0, 0, 0, 3 }, saved.levelStars);
        Assert.Equal(30, saved.coins);
        // Winning level 4 moves the furthest position on to level 5 of the same pass.
        Assert.Equal((1, 5), (saved.bestPass, saved.bestLevel));
        // The new card goes in front of the ones already owned.
        Assert.Equal(new[] { picked.name, "Ricochet_1" }, Names(saved.currentCollection));
        // Pins the names and order of the new fields at the end of the file, which reading the
        // record back would not show.
        Assert.EndsWith("\"levelStars\":[0,0,0,3],\"coins\":30,\"bestPass\":1,\"bestLevel\":5}", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_new_offer_costs_its_price_and_shows_other_cards_and_without_the_coins_it_cannot_be_had()
    {
        WriteSaveWith(0, DefaultDeck, coins: 15);
        Launch();
        PlayToVictory();
        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        var first = victory.Choices.Select(c => c.Card!.name).ToList();
        Assert.True(victory.RerollButton!.interactable);

        Tap(victory.RerollButton);
        // 15 saved coins and 30 for three stars make 45; the new offer costs 30 and leaves 15.
        Assert.Equal(15, GameManager.Victory!.Coins);
        Until(() => victory.IsRevealed, "the new offer turned over");
        // Names are sorted on both sides, so a mere reshuffle of the same cards fails.
        Assert.NotEqual(first.OrderBy(n => n), victory.Choices.Select(c => c.Card!.name).OrderBy(n => n));
        // 15 coins left do not pay for another.
        Assert.False(victory.RerollButton.interactable);
        Tap(victory.RerollButton);
        // Tapping the locked button must neither charge nor go below zero.
        Assert.Equal(15, GameManager.Victory!.Coins);

        CollectReward();
        Assert.Equal(15, SavedRecord().coins);
    }

    [Fact]
    public void A_top_level_card_the_player_owns_turns_into_coins_instead_of_joining_the_collection()
    {
        // Level 8 offers only top-level cards, and this deck holds every one of them.
        WriteSaveWith(7, new[] { "Ricochet_3", "Heal_3", "FirePot_3", "Sharp_3" }, coins: 0);
        Launch();
        PlayToVictory();
        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        // The card's name is put on both sides so that a failure says which card had the wrong
        // note.
        Assert.All(victory.Choices, choice => Assert.Equal($"{choice.Card!.name} = 25 coins", $"{choice.Card!.name} {choice.NoteShown}"));

        Tap(victory.Choices[0].Button!);
        Assert.Contains("25 coins", victory.RewardsShown);
        Tap(victory.CollectButton!);

        var saved = SavedRecord();
        Assert.Empty(saved.currentCollection);
        // Starting from 0, three stars pay 30 and the card that was turned into coins pays 25.
        Assert.Equal(30 + 25, saved.coins);
    }

    [Fact]
    public void A_level_after_the_last_is_a_harder_pass_and_the_start_screen_the_panel_and_the_defeat_say_which()
    {
        // Index 12 is the first one past the twelve levels, so it plays level 7 again as pass 2.
        WriteSave(12, DefaultDeck, Array.Empty<string>());
        Launch();
        Assert.Equal("Pass 2 · Level 7", Screen<StartMenu>().LevelShown);

        PressButtonOf<StartMenu>();
        Seconds(1f);
        Assert.Equal("Pass 2 · Level 7", Screen<BattleMenu>().LevelShown);
        var level = Scene.Levels.GetActiveLevel<ZendoTools.LevelManager.Example.Level>()!;
        var data = Scene.Levels.GetActiveLevelData<BattleLevelData>()!;
        Assert.Equal("Level_07", data.name);
        // Scaling is applied to each group before summing, because rounding the total once could
        // give another number.
        Assert.Equal(data.EnemyGroups.Sum(g => Shipped.Passes.EnemyCount(g.EnemyCount, 2)), level.TotalEnemyCount);
        var first = data.EnemyGroups[0];
        int health = Shipped.Passes.EnemyHealth(first.GroupHealth, first.EnemyCount, 2);
        Assert.True(health >= first.GroupHealth / first.EnemyCount);
        Assert.True(level.TotalEnemyCount > data.EnemyGroups.Sum(g => g.EnemyCount));
        Assert.NotEmpty(Enemy.EnemyList);
        // One second into the battle the enemies on the field are expected to come from the first
        // group, so a single health value fits them all.
        Assert.All(Enemy.EnemyList, enemy => Assert.Equal(health, enemy.MaxHealth));

        // Far more damage than the archer can take, to reach the defeat without waiting for the
        // enemies.
        Player.Instance!.Damage(1000f);
        Until(() => IsShown<FailMenu>(), "the fail screen");
        Assert.Equal("The enemies broke through\nat Pass 2 · Level 7.", Screen<FailMenu>().LevelShown);
        PressButtonOf<FailMenu>();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        Assert.Equal("Retry level 7", Screen<DeckMenu>().NextButton!.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.text);
    }
}
