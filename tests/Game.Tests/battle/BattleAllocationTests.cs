using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>A running battle allocates nothing per frame: walking enemies, arrows in flight, and hits once the pools are warm.</summary>
public class BattleAllocationTests : BattleTest
{
    /// <summary>Lands one hit of a card every few frames, on enemy after enemy.</summary>
    private sealed class Hitter : Component
    {
        public CardEffect_SimpleDamage Card = null!;
        public List<Enemy> Targets = null!;
        public int Hits;

        protected override void Update()
        {
            if (Time.frameCount % 3 != 0) return;
            Card.EffectCallback(Targets[Hits++ % Targets.Count]);
        }
    }

    private static long AllocatedOver(int frames) => Allocations.Of(() => Step(frames));

    [Fact]
    public void Frames_with_walking_enemies_and_arrows_in_flight_allocate_nothing()
    {
        GameLoop.RethrowExceptions = false;
        Content.Shot("Endless", time: 100000f).Load();
        var shot = BattleContent.Get<ProjectileParams>("Endless");
        var player = SpawnPlayer();
        var enemies = Enumerable.Range(0, 20).Select(i => SpawnEnemy(Vector3.Zero, health: 1000, path: i % 2 == 0 ? "Lane" : "Lane2", speed: 0.2f)).ToList();
        Step(2);
        for (int i = 0; i < 10; i++)
            player.StartRoutine(player.SimpleTrajectory(Vector3.UnitY, enemies[i], shot, i, _ => { }, new List<Character>()));
        Step(120);

        Assert.Equal(0, AllocatedOver(300));
        Assert.Equal(10, player.Arrows.Count);
    }

    [Fact]
    public void Hits_with_a_hit_effect_allocate_nothing_once_its_pool_is_warm()
    {
        GameLoop.RethrowExceptions = false;
        Content.Shot("Sparkling", hitEffects: new[] { "Hit_Sparks" }).Attack("Spark", new { _visualParams = "Sparkling" }).Load();
        SpawnPlayer();
        var enemies = Enumerable.Range(0, 12).Select(i => SpawnEnemy(Vector3.Zero, health: 1_000_000, path: i % 2 == 0 ? "Lane" : "Lane2", speed: 0.05f)).ToList();
        var hitter = new GameObject("Hitter").AddComponent<Hitter>();
        hitter.Card = BattleContent.Get<CardEffect_SimpleDamage>("Spark");
        hitter.Targets = enemies;
        Step(600);  // the effects' pool reaches the number alive at once

        int hitsBefore = hitter.Hits;
        Assert.Equal(0, AllocatedOver(600));
        Assert.Equal(200, hitter.Hits - hitsBefore);
        // Each hit showed its burst: the pool holds the bursts, under the enemies while they play.
        Assert.Contains(enemies, e => e.GetComponentInChildren<global::Visuals.EffectLifetime>() is not null);
    }

    [Fact]
    public void Shots_whose_targets_go_reuse_their_projectiles_and_flights_and_cost_only_the_handles_of_their_routines()
    {
        GameLoop.RethrowExceptions = false;
        Content.Shot("Quick", time: 0.3f).Load();
        var shot = BattleContent.Get<ProjectileParams>("Quick");
        var player = SpawnPlayer();
        var enemies = Enumerable.Range(0, 80).Select(i => SpawnEnemy(new Vector3(0f, 0f, 8f), health: 1_000_000, speed: 0f)).ToList();
        Step(2);
        int next = 0;
        var noBounces = new List<Character>();
        // Each target goes while the projectile flies: it lands where the target was and goes back to its pool.
        void Shoot(int count)
        {
            for (int i = 0; i < count; i++)
            {
                var target = enemies[next++];
                player.StartRoutine(player.SimpleTrajectory(Vector3.UnitY, target, shot, i, _ => { }, noBounces));
                Step(2);
                target.Destroy();
                Step(30);
            }
        }
        Shoot(40);

        long perShot = Allocations.Of(() => Shoot(40)) / 40;
        // A new copy of the projectile was some 13 KB, and the steps of its flight some 300 B; what is left is the
        // handle of the routine that flies it.
        Assert.InRange(perShot, 0, 64);
        Assert.Empty(player.Arrows);
    }

    [Fact]
    public void Hits_with_their_bounce_flash_bar_and_number_allocate_nothing_once_the_pools_are_warm()
    {
        GameLoop.RethrowExceptions = false;
        Content.Shot("Shot").Attack("Frost", new { _slowOnHit = 0.01f }).Load();
        SpawnPlayer();
        var enemies = Enumerable.Range(0, 12).Select(i => SpawnEnemy(Vector3.Zero, health: 1_000_000, path: i % 2 == 0 ? "Lane" : "Lane2", speed: 0.05f)).ToList();
        var hitter = new GameObject("Hitter").AddComponent<Hitter>();
        hitter.Card = BattleContent.Get<CardEffect_SimpleDamage>("Frost");
        hitter.Targets = enemies;
        Step(600);  // the number pool, the tween pools and the lists reach their working sizes

        int hitsBefore = hitter.Hits;
        Assert.Equal(0, AllocatedOver(600));
        Assert.Equal(200, hitter.Hits - hitsBefore);
        Assert.All(enemies, e => Assert.True(e.CurrentHealth < e.MaxHealth));
    }
}
