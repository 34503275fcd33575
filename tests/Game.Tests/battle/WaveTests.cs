/*
 * Plays levels through the wave spawner one simulated frame at a time and reads the outcome from
 * the spawner, the enemy objects and the progress bar. Each test describes its waves to OneLevel,
 * which builds, loads and starts a single level; Step then runs the frames in which waves are
 * released. The interval given to OneLevel shapes the test: 0 releases on successive frames, 100
 * keeps time alone from bringing the next wave, and values between are counted out in frames. A
 * second is 60 frames, so Step(120) is two seconds.
 */
using System.Numerics;
using Engine;
using Menus;
using MyGame;

namespace Game.Tests.Battle;

/// <summary>The wave spawner: release rule, health split, path cycling, progress and teardown.</summary>
public class WaveTests : BattleTest
{
    /// <summary>
    /// Wave i becomes the asset "Wi", and the level refers to its waves by those names in the order
    /// given. Everything is declared before Load, and StartLevels comes last because it starts what
    /// was loaded.
    /// </summary>
    private void OneLevel(float spawnFrequency, params (int Count, int Health, string[] Paths)[] waves)
    {
        Content.EnemyType("Type");
        var names = new List<string>();
        for (int i = 0; i < waves.Length; i++)
        {
            Content.Wave($"W{i}", "Type", waves[i].Count, waves[i].Health, waves[i].Paths);
            names.Add($"W{i}");
        }
        Content.Level("L0", spawnFrequency, names.ToArray()).Sequence("Seq", "L0").Load();
        StartLevels();
    }

    /// <summary>
    /// Searches again at each use and leaves out enemies that are switched off. Take a list first
    /// when a loop may change the set.
    /// </summary>
    private static IEnumerable<Enemy> Created => EngineObject.FindObjectsOfType<Enemy>();

    [Fact]
    public void With_no_interval_one_wave_is_released_per_frame()
    {
        OneLevel(0f, (1, 5, new[] { "Lane" }), (2, 10, new[] { "Lane" }), (3, 15, new[] { "Lane" }));
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            Step();
            counts.Add(Created.Count());
        }
        // The counts add up: 1, then 1 + 2 = 3, then 3 + 3 = 6. On the fourth frame no wave is
        // left, so the count stays at 6.
        Assert.Equal(new[] { 1, 3, 6, 6 }, counts);
        Assert.True(Spawner.IsLastWave);
    }

    [Fact]
    public void Nothing_spawns_on_the_start_screen_and_the_first_wave_comes_on_the_first_frame_after()
    {
        GameManager.IsOnMainMenu = true;
        OneLevel(1f, (2, 10, new[] { "Lane" }), (2, 10, new[] { "Lane" }));
        // Five seconds is five times the interval. Only one wave comes on the frame after the menu
        // closes, so time spent there builds up no backlog of releases.
        Step(300);
        Assert.Empty(Created);
        GameManager.IsOnMainMenu = false;
        Step();
        Assert.Equal(2, Created.Count());
        Assert.Equal(1, Spawner.WaveIndex);
    }

    [Fact]
    public void Wiping_out_a_wave_releases_the_next_at_once_and_restarts_the_interval()
    {
        OneLevel(10f, (2, 2, new[] { "Lane" }), (1, 5, new[] { "Lane" }), (1, 5, new[] { "Lane" }));
        Step(2);
        Step(120);
        // Group health 2 over two enemies gives 1 each, so 5 damage kills. The second wave is
        // released inside the last of these calls, with no Step in between, which is why the loop
        // runs over a copied list.
        foreach (var enemy in Created.ToList()) enemy.Damage(5f);
        Assert.Equal(2, Spawner.WaveIndex);
        // The third wave waits a full interval from the wipe-out, not from the first release.
        Step(9 * 60);
        // This is about eleven seconds after the first release. An interval counted from there
        // would have ended already and given 3.
        Assert.Equal(2, Spawner.WaveIndex);
        // 540 + 62 = 602 frames since the wipe-out, just past the 600 of a ten-second interval.
        Step(62);
        Assert.Equal(3, Spawner.WaveIndex);
    }

    [Theory]
    [InlineData(4, 10, 2)]
    [InlineData(3, 10, 3)]
    [InlineData(1, 7, 7)]
    public void A_waves_health_is_shared_out_in_whole_numbers(int count, int groupHealth, int each)
    {
        // The shares are 10 / 4 = 2.5 giving 2, 10 / 3 giving 3, and 7 / 1 giving 7. The remainder
        // is not handed out: four enemies of 2 hold 8 of the group's 10.
        OneLevel(100f, (count, groupHealth, new[] { "Lane" }));
        Step(2);
        Assert.All(Created, e => Assert.Equal(each, e.MaxHealth));
        Assert.All(Created, e => Assert.Equal(each, e.CurrentHealth));
    }

    [Theory]
    [InlineData(3, "Lane,Short,Spot,Lane,Short", "Lane,Short,Spot")]
    [InlineData(5, "Lane,Short,Spot", "Lane,Short,Spot,Lane,Short")]
    public void Enemy_i_walks_its_own_copy_of_path_i_modulo_the_count(int count, string paths, string walked)
    {
        OneLevel(100f, (count, count * 5, paths.Split(',')));
        // A single frame, so that the enemies still stand exactly on the waypoints used as keys
        // below.
        Step();
        // Enemies are placed on their path's first waypoint when created, in creation order.
        var firsts = new Dictionary<Vector3, string>
        {
            [new Vector3(0f, 0f, 14f)] = "Lane", [new Vector3(1f, 0f, 6f)] = "Short", [new Vector3(-1f, 0f, 8f)] = "Spot",
        };
        // The dictionary lookup throws for an enemy standing anywhere else, so a wrong starting
        // place fails the test too.
        var order = EngineObject.FindObjectsOfType<Enemy>().Select(e => firsts[e.transform.position]);
        Assert.Equal(walked, string.Join(",", order));
        // Five enemies over three path names need five path objects, and three enemies over five
        // names need only three.
        Assert.Equal(count, EngineObject.FindObjectsOfType<EnemyPath>().Length);
    }

    [Fact]
    public void Progress_counts_kills_over_the_whole_level()
    {
        var menus = ZendoTools.Menus.MenuManager.Create(null);
        menus.RegisterMenu(BattleMenu.BuildTemplate().Menu);
        OneLevel(100f, (4, 4, new[] { "Lane" }), (6, 6, new[] { "Lane" }));
        Step(2);
        var readings = new List<float>();
        for (int kill = 0; kill < 10; kill++)
        {
            // Only four enemies are out at first. The fourth kill wipes out the first wave and so
            // releases the second, which is how the loop finds ten to kill despite the 100 s
            // interval.
            var enemy = Enemy.EnemyList.First(e => !e.IsDead);
            enemy.Damage(5f);
            readings.Add(BattleMenu.Progress!.Value);
            Step(2);
        }
        Assert.Equal(0.1f, readings[0], 4);
        // Four kills of 4 + 6 = 10. Measured against the first wave alone, this reading would be
        // 1.
        Assert.Equal(0.4f, readings[3], 4);
        Assert.Equal(1f, readings[9], 4);
    }

    [Fact]
    public void Unloading_the_level_mid_wave_destroys_every_enemy_dead_or_alive_with_its_path_and_the_arrows_stuck_in_it()
    {
        OneLevel(100f, (3, 30, new[] { "Lane" }));
        Step(2);
        var enemies = Created.ToList();
        // Each enemy has 30 / 3 = 10 health, so 20 kills the first while the other two live on,
        // and the unload meets both kinds.
        enemies[0].Damage(20f);
        var stuck = EngineObject.Instantiate(Templates.Find(WoodArrow)!, enemies[1].ArrowContainer);
        ZendoTools.LevelManager.LevelManager.Instance!.UnloadAllLevels(null);
        Step();
        Assert.Empty(Enemy.EnemyList);
        Assert.All(enemies, e => Assert.False(EngineObject.IsAlive(e)));
        Assert.Empty(EngineObject.FindObjectsOfType<EnemyPath>());
        Assert.False(EngineObject.IsAlive(stuck));
    }

    [Fact]
    public void A_level_copies_every_waves_enemies_and_paths_as_it_starts_so_a_release_copies_nothing()
    {
        OneLevel(5f, (2, 10, new[] { "Lane" }), (3, 30, new[] { "Lane", "Lane2" }));
        Step(2);
        Assert.Equal(2, Created.Count());
        // The second wave's copies wait switched off.
        Assert.Equal(3, EngineObject.FindObjectsOfType<Enemy>(includeInactive: true).Length - 2);

        // The 300 frames span the five-second interval, so the second wave's release falls inside
        // the measured call.
        long released = Allocations.Of(() => Step(5 * 60));
        // Shows that the release did happen while measuring; a low figure would otherwise prove
        // nothing.
        Assert.Equal(2, Spawner.WaveIndex);
        // A copy of one of these enemies alone is many kilobytes; what is left is the battle's lists making room for the wave.
        Assert.InRange(released, 0, 2048);
        // The list is in release order, so skipping the first wave's two enemies leaves the second
        // wave's three.
        var wave = Enemy.EnemyList.Skip(2).ToList();
        Assert.Equal(3, wave.Count);
        // Each is switched on where a fresh copy would be, at the end of the roots, and set off as one.
        var roots = wave[0].gameObject.scene!.GetRootGameObjects();
        // The sequences are compared in order, so the enemies must appear among the roots in the
        // same order as in EnemyList.
        Assert.Equal(wave.Select(e => e.gameObject), roots.Where(r => r.GetComponent<Enemy>() is { } e && wave.Contains(e)));
        Assert.All(wave, e => Assert.Equal(10, e.MaxHealth));
        Step(4 * 60);
        Assert.All(wave, e => Assert.NotEqual(Vector3.Zero, e.FromPreviousWaypoint));

        ZendoTools.LevelManager.LevelManager.Instance!.UnloadAllLevels(null);
        Step();
        Assert.Empty(EngineObject.FindObjectsOfType<Enemy>(includeInactive: true));
    }
}
