using Engine;
using Game.Tests.Content;
using Game.Tests.Flow;
using Menus;
using Quiver.Development;

namespace Quiver.Development.Tests;

/// <summary>Whole battles of the shipped campaign, entered through the development start and played headless to their end by the archer's own shots.</summary>
public sealed class CampaignBattleTests : ContentTest
{
    private const int HalfAnHour = 60 * 60 * 30;

    [Fact]
    public void Level_one_with_a_fixed_seed_is_won_by_the_archer_alone_and_plays_the_same_every_time()
    {
        var (outcome, frames) = Play(level: 1, seed: 1234);
        Assert.Equal(BattleOutcome.PlayerWon, outcome);
        Assert.InRange(frames, 60, 60 * 30);
        Assert.Equal((outcome, frames), Play(level: 1, seed: 1234));
    }

    [Fact]
    public void The_last_level_is_too_much_for_the_archer_without_cards()
    {
        var (outcome, _) = Play(level: 12, seed: 1234);
        Assert.Equal(BattleOutcome.PlayerLost, outcome);
    }

    [Fact]
    public void A_level_the_archer_loses_alone_is_won_when_a_finger_plays_the_hand()
    {
        Assert.Equal(BattleOutcome.PlayerLost, Play(level: 6, seed: 1).Item1);

        GameLoop.Reset();
        AssetDatabase.Clear();
        var session = Start(level: 6, seed: 1);
        var finger = new GameObject("Card Script").AddComponent<CardDragScript>();
        Run(session);
        Assert.Equal(BattleOutcome.PlayerWon, session.Referee.Outcome);
        Assert.True(finger.Played > 0);
        Step(30);
        Assert.False(BattleMenu.Instance!.Hand!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_won_battle_leaves_the_archer_celebrating_with_full_health_and_no_enemy()
    {
        var session = Start(level: 1, seed: 5);
        Run(session);
        Step(2);
        Assert.Equal(BattleOutcome.PlayerWon, session.Referee.Outcome);
        var player = Player.Instance!;
        Assert.Equal(player.MaxHealth, player.CurrentHealth);
        Assert.True(Enemy.AllEnemiesDead());
        Assert.Empty(player.Arrows);
        Assert.Equal("Battle over: player won in " + session.Referee.Frames + " frames", session.Referee.Summary);
    }

    // A fresh world each time, so that a second run starts exactly as the first did.
    private (BattleOutcome, int) Play(int level, int seed)
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        var session = Start(level, seed);
        Run(session);
        return (session.Referee.Outcome, session.Referee.Frames);
    }

    // A player who has done the lessons, so that the archer shoots on its own from the first battle on.
    private GameScene Start(int level, int seed)
    {
        RandomNumbers.InitState(seed);
        SaveFiles.LessonsDone(DataFolder);
        var scene = GameScene.Build(LoadShipped(), level);
        Step();
        return scene;
    }

    private static void Run(GameScene session)
    {
        for (int i = 0; i < HalfAnHour && session.Referee.Outcome == BattleOutcome.Playing; i++) Step();
    }
}
