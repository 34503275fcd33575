using Engine;
using Game.Tests.Content;
using Game.Tests.Flow;
using Menus;

namespace Quiver.Development.Tests;

/// <summary>
/// The shipped campaign's balance, measured as the issue asks: the archer alone in each battle, entered through the
/// development start, and the bot playing the whole campaign through the game's flow from a first launch.
/// </summary>
public sealed partial class CampaignBattleTests : ContentTest
{
    private const int HalfAnHour = 60 * 60 * 30, ThreeHours = 60 * 60 * 60 * 3;

    public static TheoryData<int> EveryLevel => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_archer_alone_loses_every_level(int level)
    {
        var session = StartBattle(level, seed: 1);
        Run(session);
        Assert.Equal(BattleOutcome.PlayerLost, session.Referee.Outcome);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_good_bot_wins_the_twelve_levels_with_at_most_two_tries_each_twenty_seconds_a_level_and_forty_a_boss(int seed)
    {
        var table = PlayCampaign(levels: 12, seed);

        Assert.Equal(Enumerable.Range(1, 12), table.Rows.Select(r => r.Level));
        Assert.All(table.Rows, row =>
        {
            Assert.True(row.Won, $"level {row.Level} lost");
            Assert.InRange(row.Tries, 1, 2);
            float least = row.Level % 4 == 0 ? 40f : 20f;
            Assert.True(row.Seconds >= least, $"level {row.Level} lasted {row.Seconds} s");
            Assert.True(row.CardsPlayed > 0);
        });
        // A win brings one card of the player's choosing, often a level up already, so fewer merges are needed than pairs of cards.
        Assert.True(table.Rows.Sum(r => r.Merges) >= 4, "the deck should grow by merges");
    }

    [Fact]
    public void The_random_bot_loses_at_least_a_third_of_its_first_tries_from_the_fifth_level_on()
    {
        // Three seeds of the ten the ramp is measured on: card choice matters.
        int lost = 0, tried = 0;
        foreach (int seed in new[] { 2, 3, 4 })
        {
            if (seed != 2) FreshLaunch();
            var rows = PlayCampaign(levels: 12, seed, BotKind.Random, mayGiveUp: true).Rows.Where(r => r.Level >= 5).ToList();
            tried += rows.Count;
            lost += rows.Count(r => r is not { Won: true, Tries: 1 });
        }
        Assert.True(tried > 0 && lost * 3 >= tried, $"the random bot lost {lost} of {tried} first tries from level 5 on");
    }

    [Fact]
    public void The_random_bot_wins_the_first_three_levels_at_the_first_try_and_the_slow_bot_the_first()
    {
        var random = PlayCampaign(levels: 3, seed: 1, BotKind.Random);
        Assert.All(random.Rows, row => Assert.True(row is { Won: true, Tries: 1 }, $"random bot: {row}"));
        FreshLaunch();
        var slow = PlayCampaign(levels: 1, seed: 3, BotKind.Slow);
        Assert.True(slow.Rows[0] is { Won: true, Tries: 1 }, $"slow bot: {slow.Rows[0]}");
    }

    [Fact]
    public void A_campaign_plays_the_same_every_time_for_a_seed()
    {
        var first = PlayCampaign(levels: 2, seed: 7).Rows;
        FreshLaunch();
        var second = PlayCampaign(levels: 2, seed: 7).Rows;
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_won_battle_leaves_the_archer_celebrating_with_full_health_no_enemy_and_no_hand()
    {
        var session = StartBattle(level: 1, seed: 5, bot: true);
        Run(session);
        Step(30);
        Assert.Equal(BattleOutcome.PlayerWon, session.Referee.Outcome);
        var player = Player.Instance!;
        Assert.Equal(player.MaxHealth, player.CurrentHealth);
        Assert.True(Enemy.AllEnemiesDead());
        Assert.Empty(player.Arrows);
        Assert.False(BattleMenu.Instance!.Hand!.gameObject.activeInHierarchy);
        Assert.Equal("Battle over: player won in " + session.Referee.Frames + " frames", session.Referee.Summary);
    }

    // A player who has done the lessons, so that the archer shoots on its own from the first battle on; the bot, when
    // asked for, is there before the battle begins at the first update.
    private GameScene StartBattle(int level, int seed, int drawnBefore = 0, bool bot = false)
    {
        RandomNumbers.InitState(seed);
        for (int i = 0; i < drawnBefore; i++) RandomNumbers.Next();
        SaveFiles.LessonsDone(DataFolder);
        var scene = GameScene.Build(LoadShipped(), level);
        if (bot) new GameObject("Campaign Bot").AddComponent<CampaignBot>();
        Step();
        return scene;
    }

    /// <summary>A first launch played by the bot until it has won <paramref name="levels"/> levels or given up.</summary>
    private CampaignTable PlayCampaign(int levels, int seed, BotKind kind = BotKind.Good, bool mayGiveUp = false)
    {
        RandomNumbers.InitState(seed);
        GameScene.Build(LoadShipped());
        var bot = new GameObject("Campaign Bot").AddComponent<CampaignBot>();
        bot.LevelsToPlay = levels;
        bot.Kind = kind;
        bot.Seed = seed;
        for (int i = 0; i < ThreeHours && !bot.Finished; i++) Step();
        Assert.True(bot.Finished && (mayGiveUp || !bot.GaveUp), bot.Table.Format("The bot did not play the campaign through:"));
        return bot.Table;
    }

    /// <summary>Another first launch in the same test: a new world, no content, an empty data folder.</summary>
    private void FreshLaunch()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        Directory.Delete(DataFolder, recursive: true);
        Directory.CreateDirectory(DataFolder);
    }

    private static void Run(GameScene session)
    {
        for (int i = 0; i < HalfAnHour && session.Referee.Outcome == BattleOutcome.Playing; i++) Step();
    }
}
