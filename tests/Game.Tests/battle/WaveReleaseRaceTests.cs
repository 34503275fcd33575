/*
 * Puts a kill or a teardown into the same frame in which the spawner releases a wave. AfterRelease
 * does the timing: it is a component whose LateUpdate waits for Spawner.WaveIndex to reach a given
 * number and then runs the test's action once. Once must be called before the frames that release
 * the wave, and the tests then step past that moment and look at what is left.
 */
using Engine;

namespace Game.Tests.Battle;

/// <summary>A wave released in a frame counts as alive for the rest of that frame.</summary>
public class WaveReleaseRaceTests : BattleTest
{
    /// <summary>Runs an action once, after the frame's updates and flights, in the first frame where the spawner has released the given wave.</summary>
    private sealed class AfterRelease : Component
    {
        public int Wave;
        public Action? Action;

        protected override void LateUpdate()
        {
            // WaveIndex goes up as waves are released, so 1 waits for the first wave and 2 for the
            // second.
            if (Action is null || Spawner.WaveIndex < Wave) return;
            Action();
            // Clearing the action keeps it from running again and lets a test see that it did run.
            Action = null;
        }
    }

    private static AfterRelease Once(int wave, Action action)
    {
        var hook = new GameObject("Hook").AddComponent<AfterRelease>();
        hook.Wave = wave;
        hook.Action = action;
        return hook;
    }

    [Fact]
    public void A_kill_in_the_frame_the_last_wave_is_released_neither_wins_nor_releases_anything()
    {
        var events = new List<string>();
        Enemy.Event_OnLastEnemyDespawn += () => events.Add("LastEnemyDespawn");
        Enemy.Event_OnClearWave += () => events.Add("ClearWave");
        Content.EnemyType("Type").Wave("W0", "Type", 1, 10, "Lane").Wave("W1", "Type", 2, 10, "Lane")
            .Level("L0", 1f, new[] { "W0", "W1" }).Sequence("Seq", "L0").Load();
        SpawnPlayer();
        StartLevels();
        Step(2);
        var first = Enemy.EnemyList.Single();
        var hook = Once(2, () => first.Damage(1000f));
        Step(70);
        // Proves the kill took place; otherwise the empty event list would mean nothing.
        Assert.Null(hook.Action);
        Assert.Empty(events);
        // The killed enemy is still listed beside the two of the second wave.
        Assert.Equal(3, Enemy.EnemyList.Count);
    }

    [Fact]
    public void Tearing_down_in_the_frame_a_wave_is_released_leaves_no_enemy_behind()
    {
        Content.EnemyType("Type").Wave("W0", "Type", 2, 10, "Lane").Level("L0", 1f, new[] { "W0" }).Sequence("Seq", "L0").Load();
        StartLevels();
        Once(1, () => ZendoTools.LevelManager.LevelManager.Instance!.UnloadAllLevels(null));
        Step(3);
        // Searches the scene itself and not Enemy.EnemyList, so an enemy missing from the list
        // would be found too.
        Assert.Empty(EngineObject.FindObjectsOfType<Enemy>());
    }
}
