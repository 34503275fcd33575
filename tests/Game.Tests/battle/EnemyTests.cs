/*
 * Runs enemies frame by frame against the test paths and checks where they stand, when they strike
 * and when they leave Enemy.EnemyList. SpawnEnemy configures an enemy with an optional path copy,
 * and StepUntil advances the game until a state such as HasReachedTarget holds, so tests can
 * measure from that moment. Start delays are random, which is why timings are given as ranges or
 * counted from the arrival.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Enemies walking their paths, slowing, striking the player at their rhythm, dying and despawning.</summary>
public class EnemyTests : BattleTest
{
    /// <summary>
    /// Farther out than any test path's waypoint, so an enemy found on its path must have been
    /// placed there by it.
    /// </summary>
    private static readonly Vector3 Somewhere = new(0f, 0f, 30f);

    /// <summary>Steps until the condition holds; the number of frames it took.</summary>
    private static int StepUntil(Func<bool> condition, int limit = 1200)
    {
        // The condition is read after each step, so the result is at least 1 even when it held
        // beforehand.
        for (int frame = 1; frame <= limit; frame++)
        {
            Step();
            if (condition()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {limit} frames.");
    }

    [Fact]
    public void A_path_of_one_waypoint_places_the_enemy_on_it_and_it_attacks_right_after_its_start_delay()
    {
        var player = SpawnPlayer();
        var enemy = SpawnEnemy(Somewhere, path: "Spot");
        Assert.Equal(new Vector3(-1f, 0f, 8f), enemy.transform.position);
        // Rounding keeps only the main direction, so a slight turn to the side is accepted.
        Assert.Equal(-Vector3.UnitZ, Vector3.Round(enemy.transform.forward));
        int frames = StepUntil(() => enemy.HasReachedTarget);
        Assert.InRange(frames * Frame, 0f, Enemy.MaxStartDelay + 3 * Frame);
        Assert.Equal(new Vector3(-1f, 0f, 8f), enemy.transform.position);
        float before = player.CurrentHealth;
        // The blow lands about 30 frames after the arrival, and the next is 2 s or more away, so
        // exactly one hit of 1 falls in this span.
        Step(32);
        Assert.Equal(before - 1f, player.CurrentHealth);
    }

    [Fact]
    public void The_enemies_of_one_wave_start_walking_at_different_moments_within_the_wait_time()
    {
        var enemies = Enumerable.Range(0, 5).Select(_ => SpawnEnemy(Somewhere, path: "Lane")).ToList();
        var startFrames = new int?[enemies.Count];
        // The longest delay in whole frames, plus two frames of slack for the updates around the
        // start and the first move.
        int lastStart = (int)MathF.Ceiling(Enemy.MaxStartDelay / Frame) + 2;
        for (int frame = 1; frame <= lastStart + 18; frame++)
        {
            Step();
            // Lane begins at Z 14, so the first frame below that is the start. An enemy that never
            // moves stays null and becomes int.MaxValue below, which fails the range.
            for (int i = 0; i < enemies.Count; i++)
                if (startFrames[i] is null && enemies[i].transform.position.Z < 14f) startFrames[i] = frame;
        }
        Assert.All(startFrames, f => Assert.InRange(f ?? int.MaxValue, 2, lastStart));
        // Two of the five may draw the same frame by chance, so four different starts are enough.
        Assert.True(startFrames.Distinct().Count() >= 4, $"start frames {string.Join(",", startFrames)}");
    }

    [Fact]
    public void A_step_may_overshoot_a_waypoint_and_nothing_snaps_it_back()
    {
        SpawnPlayer();
        var enemy = SpawnEnemy(Somewhere, path: "Short", speed: 2.2f);
        StepUntil(() => enemy.HasReachedTarget);
        float step = 2.2f * Frame;
        // A step is about 0.0367 and the waypoint is 1 away, so 27 steps fall short and the 28th
        // ends at about 1.0267, leaving the enemy at Z 4.973 instead of 5.
        float walked = MathF.Ceiling(1f / step) * step;
        Assert.Equal(6f - walked, enemy.transform.position.Z, 3);
        Assert.NotEqual(5f, enemy.transform.position.Z);
    }

    [Fact]
    public void Slows_take_effect_at_once_and_two_halvings_leave_a_quarter()
    {
        var enemy = SpawnEnemy(Somewhere, path: "Lane", speed: 2f);
        // Half a unit into the path the start delay is surely over, so the next frame is a walking
        // one.
        StepUntil(() => enemy.transform.position.Z < 13.5f);
        float z = enemy.transform.position.Z;
        enemy.SlowSpeed(0.5f);
        enemy.SlowSpeed(0.5f);
        Step();
        // 2 becomes 1 and then 0.5: slows multiply, and the very next step already has the reduced
        // length.
        Assert.Equal(0.5f, enemy.RunSpeed);
        Assert.Equal(z - 0.5f * Frame, enemy.transform.position.Z, 4);
    }

    [Fact]
    public void An_arrived_enemy_hits_after_the_damage_delay_and_then_every_delay_plus_frequency()
    {
        var player = SpawnPlayer();
        var enemy = SpawnEnemy(Somewhere, path: "Spot", attackFrequency: 1f);
        StepUntil(() => enemy.HasReachedTarget);
        var hits = new List<int>();
        float health = player.CurrentHealth;
        for (int frame = 1; frame <= 300; frame++)
        {
            Step();
            if (player.CurrentHealth < health) hits.Add(frame);
            health = player.CurrentHealth;
        }
        Assert.InRange(hits[0], 30, 32);
        // The 30 frame delay and the 60 frame frequency add up to 90 frames between hits, with two
        // frames allowed for timers that must pass their limit.
        Assert.All(hits.Zip(hits.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 90, 92));
    }

    [Fact]
    public void Without_a_living_player_an_arrived_enemy_stands_idle_for_good()
    {
        var enemy = SpawnEnemy(Somewhere, path: "Spot");
        StepUntil(() => enemy.HasReachedTarget);
        // The archer comes only after the arrival. 200 frames exceed the delay plus the 2 s
        // frequency, 150 together, so an enemy that looked again for a target would have struck.
        var player = SpawnPlayer();
        Step(200);
        Assert.Equal(player.MaxHealth, player.CurrentHealth);
    }

    [Fact]
    public void An_enemy_without_a_path_stays_where_it_was_created()
    {
        var enemy = SpawnEnemy(new Vector3(2f, 0f, 9f));
        Step(120);
        Assert.Equal(new Vector3(2f, 0f, 9f), enemy.transform.position);
        Assert.False(enemy.HasReachedTarget);
        Assert.Equal(99f, enemy.FromOrigin);
    }

    [Fact]
    public void A_dead_enemy_ignores_further_hits_and_despawns_strictly_after_its_death_delay()
    {
        var enemy = SpawnEnemy(new Vector3(0f, 0f, 8f), health: 2);
        Step();
        enemy.Damage(5f);
        var canvas = Part(enemy, "Health Canvas");
        int numbers = canvas.GetComponentsInChildren<DamageNumber>().Length;
        Assert.False(enemy.Damage(1f));
        Assert.Equal(numbers, canvas.GetComponentsInChildren<DamageNumber>().Length);
        // A dying enemy stays listed until it despawns, so code walking the list has to check
        // IsDead.
        Assert.Contains(enemy, Enemy.EnemyList);

        Step(120);
        Assert.True(EngineObject.IsAlive(enemy), "2 s have not passed yet when the 120th update runs");
        Step(3);
        Assert.False(EngineObject.IsAlive(enemy));
        Assert.DoesNotContain(enemy, Enemy.EnemyList);
    }

    [Fact]
    public void DestroyAll_destroys_every_listed_enemy_with_its_path_at_the_end_of_the_frame()
    {
        var walking = SpawnEnemy(Somewhere, path: "Lane");
        var standing = SpawnEnemy(new Vector3(0f, 0f, 8f));
        Step();
        var path = EngineObject.FindObjectsOfType<EnemyPath>().Single();
        Enemy.DestroyAll();
        // Destruction waits for the end of the frame, so the list is still complete right after
        // the call and empties in the step.
        Assert.Equal(2, Enemy.EnemyList.Count);
        Step();
        Assert.Empty(Enemy.EnemyList);
        Assert.False(EngineObject.IsAlive(walking) || EngineObject.IsAlive(standing) || EngineObject.IsAlive(path));
    }

    [Fact]
    public void Enemies_are_listed_once_each_in_the_order_they_were_configured_and_leave_when_they_despawn()
    {
        var enemies = Enumerable.Range(0, 20).Select(i => SpawnEnemy(new Vector3(i, 0f, 8f), health: 1)).ToList();
        // Configuring an enemy is what lists it; doing so again must neither add a second entry
        // nor move it to the end.
        enemies[3].SetParams(1, 1, 2f, 2.5f, null);
        Assert.Equal(enemies, Enemy.EnemyList);
        Step();
        Assert.Equal(enemies, Enemy.EnemyList);

        enemies[5].Damage(5f);
        StepUntil(() => !EngineObject.IsAlive(enemies[5]));
        Assert.Equal(enemies.Where((_, i) => i != 5), Enemy.EnemyList);
    }
}
