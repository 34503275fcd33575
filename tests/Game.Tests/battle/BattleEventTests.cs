/*
 * Turns the static battle events into a plain transcript: the constructor subscribes four handlers
 * that append a line to one shared list, and each test drives characters and compares that list
 * with the lines it expects. Order, amounts and repeats are therefore all checked at once. xUnit
 * builds a new instance for each test, so a transcript starts empty.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>What the battle's classes announce where it happens: hits and heals with their amounts, shots, the start of a buff.</summary>
public sealed class BattleEventTests : BattleTest
{
    private readonly List<string> _heard = new();

    public BattleEventTests()
    {
        Character.Event_OnDamaged += (c, lost) => _heard.Add($"{(c is Player ? "archer" : "enemy")} lost {lost}{(c.IsDead ? ", dead" : "")}");
        Character.Event_OnHealed += (c, gained) => _heard.Add($"{(c is Player ? "archer" : "enemy")} gained {gained}");
        Player.Event_OnArrowLaunched += () => _heard.Add("arrow");
        Player.Event_OnBuffStart += () => _heard.Add("buff");
    }

    [Theory]
    [InlineData(3f, "enemy lost 3")]
    [InlineData(0f, "enemy lost 0")]
    [InlineData(25f, "enemy lost 10, dead")]
    public void A_hit_announces_the_health_it_took(float damage, string heard)
    {
        // With 10 health, a hit of 3 leaves 7, so the follow-up hit of 1 is heard too. A hit of 25
        // is announced as the 10 it could take, and the follow-up on the dead enemy adds no line.
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 10);
        Step();
        enemy.Damage(damage);
        enemy.Damage(1f);
        Assert.Equal(damage >= 10f ? new[] { heard } : new[] { heard, "enemy lost 1" }, _heard);
    }

    [Fact]
    public void A_heal_announces_the_health_it_gave_and_nothing_once_dead()
    {
        var player = SpawnPlayer();
        Step();
        player.Heal(5f);
        player.Damage(4f);
        // Health stands at 26 of 30 here, so only 4 of the 10 is gained and announced.
        player.Heal(10f);
        player.Damage(1000f);
        player.Heal(10f);
        Assert.Equal(new[] { "archer gained 0", "archer lost 4", "archer gained 4", $"archer lost {PlayerHealth}, dead" }, _heard);
    }

    [Fact]
    public void Each_projectile_the_archer_looses_is_announced_once()
    {
        Content.Shot("Shot").Attack("Volley", new { _damage = 1f, _targetCount = 3, _multiTargetSameTarget = true }).Load();
        SpawnPlayer();
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 100);
        Step();
        var volley = BattleContent.Get<CardEffect_SimpleDamage>("Volley");
        volley.SetTargets(ScreenOf(enemy.transform.position), false);
        volley.Execute();
        Step(120);
        Assert.Equal(3, _heard.Count(h => h == "arrow"));
    }

    [Fact]
    public void A_buff_is_announced_when_it_begins_and_not_when_refreshed()
    {
        var player = SpawnPlayer();
        Step();
        player.BuffCallback(new CardEffect_Buff.BuffParams { Duration = 2f, BounceBonus = 1 });
        Step(3);
        player.BuffCallback(new CardEffect_Buff.BuffParams { Duration = 2f, BounceBonus = 2 });
        Step(3);
        Assert.Equal(new[] { "buff" }, _heard);
        // Three seconds outlast the refreshed 2 second buff, so the next callback begins a new one
        // instead of refreshing.
        Step(60 * 3);
        player.BuffCallback(new CardEffect_Buff.BuffParams { Duration = 2f, BounceBonus = 1 });
        Step(3);
        Assert.Equal(new[] { "buff", "buff" }, _heard);
    }
}
