/*
 * Plays small battles to their end and collects each outcome the referee announces, so a second or
 * wrong verdict shows up as an extra entry in the list. The constructor builds a one-wave level,
 * subscribes to the referee and only then starts the levels; each test adds the archer and chooses
 * who falls first.
 */
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.Scene;

/// <summary>The referee, the one judge of a battle's end: once per battle, and nothing in a battle the flow gave up.</summary>
public sealed class BattleRefereeTests : BattleTest
{
    private readonly BattleReferee _referee;
    private readonly List<BattleOutcome> _decided = new();

    public BattleRefereeTests()
    {
        Content.EnemyType("Type").Wave("W0", "Type", 2, 10, "Lane").Level("L0", 100f, new[] { "W0" }).Sequence("Seq", "L0").Load();
        _referee = new GameObject("Referee").AddComponent<BattleReferee>();
        _referee.Decided += _decided.Add;
        StartLevels();
        Step(2);
    }

    private static void KillAll()
    {
        // Loops over a copy, because a death may change the enemy list during the loop.
        foreach (var enemy in Enemy.EnemyList.ToList()) enemy.Damage(100f);
        Step(2);
    }

    [Fact]
    public void The_last_kill_while_the_archer_lives_is_a_win_and_nothing_after_it_changes_that()
    {
        var player = SpawnPlayer();
        Step();
        KillAll();
        player.Damage(1000f);
        // Four seconds at 60 frames a second leave time for a late defeat to be announced after
        // the win.
        Step(60 * 4);
        Assert.Equal(new[] { BattleOutcome.PlayerWon }, _decided);
        Assert.Equal(BattleOutcome.PlayerWon, _referee.Outcome);
    }

    [Fact]
    public void The_archers_death_announcement_is_a_defeat_and_the_last_kill_after_it_wins_nothing()
    {
        var player = SpawnPlayer();
        Step();
        player.Damage(1000f);
        KillAll();
        // The defeat is not announced at once: two frames after the fatal hit nothing is decided,
        // yet the kills in those frames must not count as a win.
        Assert.Empty(_decided);
        Step(60 * 4);
        Assert.Equal(new[] { BattleOutcome.PlayerLost }, _decided);
    }

    [Fact]
    public void A_battle_the_flow_gave_up_is_decided_by_nothing_in_it()
    {
        SpawnPlayer();
        Step();
        _referee.Abandon();
        KillAll();
        Assert.Empty(_decided);
        Assert.Equal(BattleOutcome.Playing, _referee.Outcome);
    }
}
