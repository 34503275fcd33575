/*
 * Calls a damage card's EffectCallback directly on an enemy and reads health, speed and hit
 * effects straight afterwards. Load builds the card under test together with its shot, and Load2
 * adds a second card for comparison. Tests that depend on neighbours run a Step between spawning
 * and the hit. Expected health counts down from the 10 that a spawned enemy has here.
 */
using System.Numerics;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.Cards;

/// <summary>What one hit of a damage card does: damage, slow, hit effects, and area damage around the target.</summary>
public class CardHitTests : BattleTest
{
    private CardEffect_SimpleDamage Load(object fields, string[]? hitEffects = null)
    {
        Content.Shot("Shot", hitEffects: hitEffects).Attack("Card", fields).Load();
        return BattleContent.Get<CardEffect_SimpleDamage>("Card");
    }

    /// <summary>
    /// Looks at direct children only and matches the start of the name, so a copy with something
    /// added after the effect's name still counts.
    /// </summary>
    private static int Effects(Enemy enemy, string name)
        => Enumerable.Range(0, enemy.transform.childCount).Count(i => enemy.transform.GetChild(i).name.StartsWith(name));

    [Fact]
    public void Slows_stack_multiplicatively()
    {
        var card = Load(new { _slowOnHit = 0.5f, _damage = 0f });
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), speed: 2f);
        card.EffectCallback(enemy);
        // Each hit multiplies the speed by 1 − 0.5, so 2 becomes 1 and then 0.5. Taking off half
        // the starting speed twice would leave 0.
        Assert.Equal(1f, enemy.RunSpeed);
        card.EffectCallback(enemy);
        Assert.Equal(0.5f, enemy.RunSpeed);
    }

    [Fact]
    public void Without_a_radius_only_the_target_is_damaged_whatever_the_area_damage()
    {
        var card = Load(new { _damage = 3f, _aoeDamage = 5f, _effectRadius = 0f });
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f));
        var close = SpawnEnemy(new Vector3(0.2f, 0f, 8f));
        Step();
        card.EffectCallback(target);
        // Only the direct damage counts: 10 − 3 = 7. The neighbour 0.2 away keeps its 10, as a
        // radius of 0 reaches nobody.
        Assert.Equal(7f, target.CurrentHealth);
        Assert.Equal(10f, close.CurrentHealth);
    }

    [Fact]
    public void Area_damage_hits_every_other_enemy_strictly_inside_the_radius_and_slows_only_with_a_slowing_card()
    {
        var card = Load(new { _damage = 3f, _aoeDamage = 2f, _effectRadius = 2f, _slowOnHit = 0.5f, _aoeSlow = 0.25f });
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f), speed: 2f);
        var inside = SpawnEnemy(new Vector3(1.5f, 0f, 8f), speed: 2f);
        // Exactly 2 from the target, equal to the radius, which the strict comparison leaves out.
        var onEdge = SpawnEnemy(new Vector3(0f, 0f, 10f), speed: 2f);
        Step();
        card.EffectCallback(target);
        Assert.Equal((7f, 1f), (target.CurrentHealth, target.RunSpeed));
        // The neighbour gets the area values, 10 − 2 = 8 and 2 × 0.75 = 1.5, while the target
        // above got only the direct ones, 10 − 3 = 7 and 2 × 0.5 = 1.
        Assert.Equal((8f, 1.5f), (inside.CurrentHealth, inside.RunSpeed));
        Assert.Equal((10f, 2f), (onEdge.CurrentHealth, onEdge.RunSpeed));

        // Has an area slow but no slow on hit, so the neighbour keeps the 1.5 left by the first
        // card.
        var plain = Load2(new { _damage = 1f, _aoeDamage = 2f, _effectRadius = 2f, _aoeSlow = 0.25f });
        plain.EffectCallback(target);
        Assert.Equal(1.5f, inside.RunSpeed);
    }

    private CardEffect_SimpleDamage Load2(object fields)
    {
        Content.Attack("Card2", fields).Load();
        return BattleContent.Get<CardEffect_SimpleDamage>("Card2");
    }

    [Fact]
    public void Hit_effects_go_under_the_target_and_cycle_over_the_enemies_caught_by_the_area()
    {
        const string SparkA = "Hit_Sparks", SparkB = "Hit_Frost";
        var card = Load(new { _damage = 1f, _effectRadius = 3f, _slowOnHit = 0.1f }, hitEffects: new[] { SparkA, SparkB });
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f));
        var first = SpawnEnemy(new Vector3(1f, 0f, 8f));
        var second = SpawnEnemy(new Vector3(-1f, 0f, 8f));
        Step();
        card.EffectCallback(target);
        Assert.Equal((1, 0), (Effects(target, SparkA), Effects(target, SparkB)));
        // The cycle starts again at the first effect for the neighbours and does not carry on from
        // the target's: first gets SparkA, second gets SparkB.
        Assert.Equal((1, 0), (Effects(first, SparkA), Effects(first, SparkB)));
        Assert.Equal((0, 1), (Effects(second, SparkA), Effects(second, SparkB)));
    }

    [Fact]
    public void A_hit_on_a_destroyed_target_does_nothing()
    {
        var card = Load(new { _damage = 3f, _effectRadius = 5f });
        var target = SpawnEnemy(new Vector3(0f, 0f, 8f));
        var other = SpawnEnemy(new Vector3(1f, 0f, 8f));
        Step();
        target.Destroy();
        Step();
        // The variable still refers to the destroyed enemy, so the card receives a reference that
        // is not null in C# and has to notice for itself that the target is gone.
        card.EffectCallback(target);
        Assert.Equal(10f, other.CurrentHealth);
    }
}
