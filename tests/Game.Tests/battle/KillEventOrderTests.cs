/*
 * Records the static enemy events as names in one list while two waves of two enemies are killed
 * one at a time. The constructor subscribes, loads the level and starts it, and each test spawns
 * its own player before the first kill. Kill returns only the events of its own kill, since it
 * empties the list first.
 */
using Engine;

namespace Game.Tests.Battle;

/// <summary>Which kill events a death raises, and in which order.</summary>
public class KillEventOrderTests : BattleTest
{
    private readonly List<string> _events = new();

    public KillEventOrderTests()
    {
        Enemy.Event_OnLastEnemyDespawn += () => _events.Add("LastEnemyDespawn");
        Enemy.Event_OnKillEnemy += () => _events.Add("Kill");
        Enemy.Event_OnClearWave += () => _events.Add("ClearWave");
        Content.EnemyType("Type").Wave("W0", "Type", 2, 10, "Lane").Wave("W1", "Type", 2, 10, "Lane")
            .Level("L0", 100f, new[] { "W0", "W1" }).Sequence("Seq", "L0").Load();
        StartLevels();
        Step(2);
    }

    private string Kill()
    {
        _events.Clear();
        // A dead enemy can still be in the list, so the next target is the first living one.
        Enemy.EnemyList.First(e => !e.IsDead).Damage(100f);
        Step(2);
        return string.Join(",", _events);
    }

    [Fact]
    public void Kills_through_two_waves_raise_the_events_in_their_fixed_order()
    {
        SpawnPlayer();
        Assert.Equal("Kill", Kill());
        Assert.Equal("Kill,ClearWave", Kill());
        Assert.Equal("Kill", Kill());
        // The fourth kill ends both the wave and the level, so all three events come, the win
        // first.
        Assert.Equal("LastEnemyDespawn,Kill,ClearWave", Kill());
    }

    [Fact]
    public void The_last_kill_after_the_players_death_wins_nothing()
    {
        var player = SpawnPlayer();
        Kill();
        Kill();
        Kill();
        player.Damage(1000f);
        Assert.Equal("Kill,ClearWave", Kill());
    }
}
