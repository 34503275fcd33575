/*
 * Hits enemies that have been spawned or released but have not had a frame yet, then runs frames
 * to see that their first update does not undo the result. What matters in each test is where Step
 * is called: a Step placed between the spawn and the hit would still pass but would no longer
 * cover that gap. Two tests spawn the enemy directly, and the third lets the level's waves release
 * it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Enemies hit between their release and their first update: the hit stands, and a hit in the act of releasing them misses them.</summary>
public class FreshEnemyHitTests : BattleTest
{
    private static readonly Vector3 Field = new(0f, 0f, 8f);

    [Fact]
    public void Damage_and_slows_before_the_first_update_are_kept()
    {
        Content.Shot("Shot").Attack("Frost", new { _damage = 3f, _slowOnHit = 0.5f }).Load();
        var enemy = SpawnEnemy(Field, health: 10, speed: 2f);

        BattleContent.Get<CardEffect_SimpleDamage>("Frost").EffectCallback(enemy);
        Step();
        Assert.Equal(7f, enemy.CurrentHealth);
        // Health goes from 10 to 7 and speed from 2 to 1, both read after the first update, which
        // must not restore the starting values.
        Assert.Equal(1f, enemy.RunSpeed);
        Assert.False(enemy.IsDead);
    }

    [Fact]
    public void An_enemy_killed_before_its_first_update_stays_dead_despawns_and_never_strikes()
    {
        var player = SpawnPlayer();
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 1f), health: 5, path: "Spot");
        Assert.True(enemy.Damage(100f));

        Step();
        Assert.True(enemy.IsDead);
        Assert.Equal(0f, enemy.CurrentHealth);
        // Damage returns true for the killing blow and false for an enemy already dead.
        Assert.False(enemy.Damage(1f));
        Step(60 * 3);
        Assert.False(EngineObject.IsAlive(enemy));
        Assert.Empty(Enemy.EnemyList);
        Step(60 * 6);
        Assert.Equal(player.MaxHealth, player.CurrentHealth);
    }

    [Fact]
    public void An_area_hit_whose_kill_releases_the_next_wave_does_not_reach_that_wave()
    {
        // The second wave shares 30 health among 3 enemies, 10 each. The radius of 50 is wide
        // enough to take them in, and an area hit of 5 would show as 5 health left.
        Content.Shot("Shot").Attack("Blast", new { _damage = 100f, _aoeDamage = 5f, _effectRadius = 50f })
            .EnemyType("Type").Wave("W0", "Type", 1, 10, "Spot").Wave("W1", "Type", 3, 30, "Spot")
            .Level("L0", 100f, new[] { "W0", "W1" }).Sequence("Seq", "L0").Load();
        SpawnPlayer();
        StartLevels();
        Step(2);
        var first = Enemy.EnemyList.Single();

        BattleContent.Get<CardEffect_SimpleDamage>("Blast").EffectCallback(first);
        // No frame runs after the callback, so the next wave must have been released inside it,
        // during the kill itself.
        var released = Enemy.EnemyList.Where(e => e != first).ToList();
        Assert.Equal(3, released.Count);
        Assert.All(released, e => Assert.Equal((false, 10f), (e.IsDead, e.CurrentHealth)));
        Step();
        Assert.All(released, e => Assert.Equal((false, 10f), (e.IsDead, e.CurrentHealth)));
    }
}
