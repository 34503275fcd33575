/*
 * Gives a goblin an enemy type loaded from test content and checks how its trait or boss mechanic
 * changes hits, speed, attacks and helpers. Each test calls LoadTypes first, since Spawn looks the
 * type up by name, and then acts through TakeHit or SlowSpeed. With 100 health, damage reads
 * directly as a percentage, which makes the thresholds at a share of health easy to follow. The
 * last test goes through a whole level instead, because helpers need the spawner and its paths.
 */
using System.Numerics;
using Engine;
using Menus;

namespace Game.Tests.Battle;

/// <summary>
/// The behaviours a player answers with the right card: armour that small hits barely dent until a heavy hit or a blast
/// breaks it, a runner's sprint that the first slow ends, a brute that ignores slows, a caster that stops short and
/// throws, and the bosses' mechanics.
/// </summary>
public class EnemyTraitTests : BattleTest
{
    private static readonly Vector3 Somewhere = new(0f, 0f, 30f);

    private static Enemy Spawn(string type, int health = 100, string? path = null)
    {
        var enemy = SpawnEnemy(Somewhere, health, path);
        // SetType adds the trait to an enemy that SetParams has already configured. Speed and
        // damage stay those of SpawnEnemy, 2.5 and 1, which is why the tests expect these and not
        // the type's own values.
        enemy.SetType(BattleContent.Get<EnemyParams>(type));
        return enemy;
    }

    private void LoadTypes()
    {
        // The types share one load because they refer to each other: Chief names Wolf as its
        // helper. Times are short so that a mechanic comes round within a few hundred frames.
        Content.Asset("EnemyParams", "Knight", new { _speed = 1f, _enemy = Goblin, _trait = "Armoured", _hint = "armour", _armourTaken = 0.1f, _armourBreak = 8f })
            .Asset("EnemyParams", "Wolf", new { _speed = 2f, _enemy = Goblin, _trait = "Runner", _hint = "runs", _sprint = 2f })
            .Asset("EnemyParams", "Ogre", new { _speed = 2f, _enemy = Goblin, _trait = "Brute", _hint = "tough" })
            .Asset("EnemyParams", "Shaman", new { _speed = 2.5f, _damage = 2, _attackFrequency = 2f, _enemy = Goblin, _trait = "Caster", _hint = "casts", _attackRange = 6f, _projectile = WoodArrow })
            .Asset("EnemyParams", "Chief", new { _speed = 1f, _enemy = Goblin, _boss = "CallsHelpers", _title = "Chief", _hint = "calls", _mechanicAt = 0.5f, _helper = "Wolf", _helperCount = 2, _mechanicEvery = 3f })
            .Asset("EnemyParams", "Giant", new { _speed = 1f, _enemy = Goblin, _boss = "ShieldPhase", _title = "Giant", _hint = "shields", _mechanicAt = 1f, _mechanicSeconds = 1f, _mechanicEvery = 4f })
            .Asset("EnemyParams", "Warlord", new { _speed = 1f, _enemy = Goblin, _boss = "SpeedsUp", _title = "Warlord", _hint = "charges", _mechanicAt = 0.5f, _speedUp = 2f })
            .Load();
    }

    [Theory]
    [InlineData(5f, false, 0.5f, true)]    // a small hit: a tenth gets through, the armour stands
    [InlineData(8f, false, 8f, false)]     // a heavy hit breaks it and lands in full
    [InlineData(2f, true, 2f, false)]      // a blast breaks it whatever its size
    public void Armour_lets_a_share_of_small_hits_through_until_a_heavy_hit_or_a_blast_breaks_it(float damage, bool area, float taken, bool stands)
    {
        LoadTypes();
        var knight = Spawn("Knight");
        Step();
        knight.TakeHit(damage, area);
        Assert.Equal(100f - taken, knight.CurrentHealth, 3);
        Assert.Equal(stands, knight.IsArmoured);
        Assert.Equal(stands, Part(knight, "Trait Mark").gameObject.activeSelf);
        if (stands) return;
        // With the armour gone, 5 costs the full 5, where it would have cost 0.5 before.
        knight.TakeHit(5f, area: false);
        Assert.Equal(100f - taken - 5f, knight.CurrentHealth, 3);
    }

    [Fact]
    public void A_runner_sprints_until_the_first_slow_which_also_slows_it_and_a_brute_ignores_slows()
    {
        LoadTypes();
        var wolf = Spawn("Wolf");
        var ogre = Spawn("Ogre");
        Assert.Equal(2.5f * 2f, wolf.RunSpeed);
        wolf.SlowSpeed(0.5f);
        // The first slow ends the sprint and still halves the base speed, so 5 drops to 1.25 and
        // not to 2.5. The second halves it again to 0.625.
        Assert.Equal(2.5f * 0.5f, wolf.RunSpeed, 4);
        Assert.False(wolf.IsSprinting);
        wolf.SlowSpeed(0.5f);
        Assert.Equal(2.5f * 0.25f, wolf.RunSpeed, 4);
        ogre.SlowSpeed(0.1f);
        Assert.Equal(2.5f, ogre.RunSpeed);
    }

    [Fact]
    public void A_caster_stops_at_its_range_and_its_bolt_hurts_the_archer_only_when_it_lands()
    {
        LoadTypes();
        var player = SpawnPlayer();
        var shaman = Spawn("Shaman", path: "Lane");
        // The walk to the range takes under four seconds plus the start delay; the limit of 600
        // frames only keeps a failure from looping for ever.
        for (int i = 0; i < 600 && !shaman.HasReachedTarget; i++) Step();
        Assert.True(shaman.HasReachedTarget);
        Assert.InRange(shaman.DistanceToPlayer, 5.9f, 6.1f);
        // The strike comes after the damage delay; the bolt is on its way for a moment before it lands.
        int arrows = EngineObject.FindObjectsOfType<Arrow>().Length;
        // Stops on the frame the bolt appears, measured against the count before it, so the full
        // health below is read while the bolt is in flight.
        for (int i = 0; i < 120 && EngineObject.FindObjectsOfType<Arrow>().Length == arrows; i++) Step();
        Assert.Equal(arrows + 1, EngineObject.FindObjectsOfType<Arrow>().Length);
        Assert.Equal(PlayerHealth, player.CurrentHealth);
        Step(30);
        Assert.Equal(PlayerHealth - 1f, player.CurrentHealth);
        Assert.Equal(arrows, EngineObject.FindObjectsOfType<Arrow>().Length);
        Assert.InRange(shaman.DistanceToPlayer, 5.9f, 6.1f);
    }

    [Fact]
    public void A_shield_stops_every_hit_while_it_stands_and_comes_again_at_its_interval()
    {
        LoadTypes();
        var giant = Spawn("Giant");
        // The shield is due at a share of 1, that is at full health, so the first update already
        // raises it.
        Step();
        Assert.True(giant.IsShielded);
        giant.TakeHit(50f, area: true);
        Assert.Equal(100f, giant.CurrentHealth);
        // 70 frames run past the 1 s the shield lasts.
        Step(70);
        Assert.False(giant.IsShielded);
        giant.TakeHit(10f, area: false);
        Assert.Equal(90f, giant.CurrentHealth);
        // About 251 frames have passed since the spawn: beyond the 4 s interval, but before the
        // second shield's 1 s is over.
        Step(60 * 3);
        Assert.True(giant.IsShielded);
    }

    [Fact]
    public void A_boss_that_speeds_up_does_so_once_at_half_health()
    {
        LoadTypes();
        var warlord = Spawn("Warlord");
        Step();
        // 40 leaves 60 of 100, above the half that triggers the change. The 20 below leaves 40,
        // and the speed doubles from 2.5 to 5.
        warlord.TakeHit(40f, area: false);
        Step();
        Assert.Equal(2.5f, warlord.RunSpeed);
        warlord.TakeHit(20f, area: false);
        Step(5);
        Assert.Equal(5f, warlord.RunSpeed);
    }

    [Fact]
    public void A_boss_calls_its_helpers_onto_its_waves_paths_once_hurt_and_again_at_its_interval_and_they_count_in_the_level()
    {
        LoadTypes();
        Content.Wave("W0", "Chief", 1, 100, "Lane").Level("L0", 0f, new[] { "W0" }).Sequence("Seq", "L0").Load();
        StartLevels();
        Step(2);
        var chief = EngineObject.FindObjectsOfType<Enemy>().Single();
        Assert.True(chief.IsBoss);
        // A second without a hit shows that time alone brings no helpers while the boss is above
        // half health.
        Step(60);
        Assert.Single(EngineObject.FindObjectsOfType<Enemy>());
        // Exactly half is enough to trigger the call: 50 of 100 left brings two helpers, three
        // enemies in all.
        chief.TakeHit(50f, area: false);
        Step(2);
        Assert.Equal(3, EngineObject.FindObjectsOfType<Enemy>().Length);
        Assert.All(EngineObject.FindObjectsOfType<Enemy>().Where(e => !e.IsBoss), e => Assert.Equal(EnemyTrait.Runner, e.Trait));
        // Helpers raise the level's total from the wave's 1 to 3, so they count as enemies of the
        // level.
        Assert.Equal(3, Spawner.TotalEnemyCount);
        // Three seconds are the boss's interval, so a second pair joins the living three.
        Step(60 * 3);
        Assert.Equal(5, EngineObject.FindObjectsOfType<Enemy>().Length);
    }
}
