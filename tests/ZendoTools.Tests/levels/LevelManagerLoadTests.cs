/*
 * Checks how the level manager loads levels: the order of its callbacks, the copies it keeps, the
 * request count and the active level. The tests request levels by number through a sequence or
 * directly by description, and compare the recorded calls with an exact list. By default a request
 * first unloads the active level; passing false for _autoUnload keeps it. Further tests cover
 * requests that yield no level, the static shortcuts and the rule of a single manager.
 */
using Engine;
using ZendoTools.LevelManager.Levels;
using ZendoTools.LevelManager.Levels.LevelSequences;
using ZendoTools.LevelManager.Levels.Prefabs;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.Tests.Levels;

using LevelManager = ZendoTools.LevelManager.LevelManager;

public sealed class LevelManagerLoadTests : LevelTest
{
    public LevelManagerLoadTests() => UsePrefabSequence();

    [Fact]
    public void Loading_with_nothing_active_starts_builds_activates_then_finishes()
    {
        // The finish callback reads the active level, which proves that the level is already
        // active when the callback runs.
        Manager.LoadLevel(1, Note("start"), NoteProgress, () => Calls.Add($"finish active={Manager.ActiveLevelData?.Id}"));

        Assert.Equal(new[] { "start", "finish active=L1" }, Calls);
        Assert.Equal(new[] { "L1" }, LoadedIds);
        Assert.Equal(1, Manager.LoadedLevelDataCount);
        Assert.Same(Manager.GetLoadedLevelDataAt(0), Manager.ActiveLevelData);
        // The manager works on a copy, so the loaded asset itself is never the active level data.
        Assert.NotSame(Description("L1"), Manager.ActiveLevelData);
    }

    [Fact]
    public void Switching_tears_the_active_level_down_before_the_new_request_starts()
    {
        Manager.LoadLevel(0, Note("start 0"), null, Note("finish 0"));
        var first = Manager.ActiveLevelData!;
        // The start callback notes how many levels are loaded at that moment. The 0 in the
        // expected list shows that the old level has already left the list.
        Manager.LoadLevel(1, () => Calls.Add($"start 1 with {Manager.GetAllLoadedLevelData().Count} loaded"), null, Note("finish 1"));

        Assert.Equal(new[] { "start 0", "finish 0", "level off L0", "start 1 with 0 loaded", "finish 1" }, Calls);
        Assert.Equal(new[] { "L1" }, LoadedIds);
        Assert.Equal(2, Manager.LoadedLevelDataCount);
        Step();
        // Compared with == rather than Assert.Null, because a destroyed engine object equals null
        // while the reference itself still exists.
        Assert.True(first == null, "the unloaded copy is destroyed at the end of the frame");
        Assert.Contains("level destroyed L0", Calls);
    }

    [Fact]
    public void Without_auto_unload_earlier_levels_stay_and_the_newest_is_active()
    {
        Manager.LoadLevel(0);
        Manager.LoadLevel(2, _autoUnload: false);

        Assert.Equal(new[] { "L0", "L2" }, LoadedIds);
        Assert.Equal("L2", Manager.ActiveLevelData!.Id);
        Assert.DoesNotContain(Calls, call => call.StartsWith("level off", StringComparison.Ordinal));
    }

    [Fact]
    public void Copies_are_named_like_their_source_and_keep_its_id()
    {
        // A custom id replaces the asset name as Id only; the copy's name remains Custom.
        Content.Asset("PrefabLevelData", "Custom", new { m_levelRef = LevelContent.Template, m_useCustomID = true, m_id = "boss" }).Load();
        Manager.LoadLevel(0);
        Manager.LoadLevel(Description("Custom"), _autoUnload: false);

        var copies = Manager.GetAllLoadedLevelData();
        Assert.Equal(new[] { "L0", "Custom" }, copies.Select(c => c.name));
        Assert.Equal(new[] { "L0", "boss" }, copies.Select(c => c.Id));
        Assert.All(copies, copy => Assert.DoesNotContain("(Clone)", copy.Level!.name + copy.name));
    }

    [Fact]
    public void The_request_count_counts_requests_including_those_that_load_nothing()
    {
        Manager.LoadLevel(0);
        // Without a sequence the second request still unloads L0, runs the start callback and
        // raises the count, but it loads nothing and never calls finish.
        Manager.LevelSequence = null;
        Manager.LoadLevel(1, Note("start"), null, Note("finish"));

        Assert.Equal(2, Manager.LoadedLevelDataCount);
        Assert.Equal(new[] { "level off L0", "start" }, Calls);
        Assert.Empty(LoadedIds);
    }

    [Fact]
    public void Loading_a_description_without_a_sequence_stops_after_the_start_callback()
    {
        var description = Description("L2");
        // Even a request that brings its own description needs a sequence to be set.
        Manager.LevelSequence = null;
        Manager.LoadLevel(description, Note("start"), null, Note("finish"));

        Assert.Equal(new[] { "start" }, Calls);
        Assert.Null(Manager.ActiveLevelData);
    }

    [Fact]
    public void A_number_the_sequence_has_no_level_for_stops_after_the_start_callback()
    {
        // This sequence answers null, which ends the request quietly after the start callback,
        // unlike the exception for a number below zero.
        Manager.LevelSequence = Asset.CreateInstance<SilentSequence>();
        Manager.LoadLevel(4, Note("start"), null, Note("finish"));

        Assert.Equal(new[] { "start" }, Calls);
        Assert.Empty(LoadedIds);
    }

    [Fact]
    public void A_number_the_sequence_cannot_answer_is_an_error_for_the_caller()
    {
        // The start callback runs before the sequence is asked, so it has already been noted when
        // the exception reaches the caller.
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.LoadLevel(-1, Note("start")));
        Assert.Equal(new[] { "start" }, Calls);
        Assert.Empty(LoadedIds);
    }

    [Fact]
    public void The_static_shortcuts_forward_to_the_instance()
    {
        LevelManager.SLoadLevel(0);
        // Keeps L0 loaded, so that both levels are there for the two unload shortcuts below.
        LevelManager.SLoadLevel(Description("L1"), _autoUnload: false);
        LevelManager.SUnload(0, NoteId("unloaded"));
        LevelManager.SUnload(Description("L1"), NoteId("unloaded"));

        Assert.Equal(new[] { "level off L0", "unloaded L0", "level off L1", "unloaded L1" }, Calls);
        // The count stays at 2 after both levels are gone, because unloading does not lower it.
        Assert.Equal(2, Manager.LoadedLevelDataCount);
    }

    [Fact]
    public void Shortcuts_without_a_manager_in_the_scenes_are_a_caller_mistake()
    {
        // Destroyed at once rather than at the end of the frame, so Instance is already null on
        // the next line.
        EngineObject.DestroyImmediate(Manager.gameObject);
        Assert.Null(LevelManager.Instance);
        Assert.Throws<InvalidOperationException>(() => LevelManager.SLoadLevel(0));
    }

    [Fact]
    public void The_manager_is_not_created_on_demand_and_a_second_one_loses_its_whole_object()
    {
        var second = new GameObject("Second managers");
        second.AddComponent<LevelManager>();
        Step();

        // The surplus manager takes its whole game object with it, including anything else placed
        // on that object.
        Assert.True(second == null);
        Assert.Same(Manager, LevelManager.Instance);
    }

    [Fact]
    public void Active_level_queries_give_none_for_another_kind_or_no_active_copy()
    {
        Assert.Null(Manager.ActiveLevel);
        Assert.Null(Manager.GetActiveLevel<TestLevel>());
        Assert.Null(Manager.GetActiveLevelData<PrefabLevelData>());

        Manager.LoadLevel(0);

        Assert.IsType<TestLevel>(Manager.GetActiveLevel<TestLevel>());
        // Asking for a type the active level does not have gives null rather than a cast error.
        Assert.Null(Manager.GetActiveLevel<OtherLevel>());
        Assert.NotNull(Manager.GetActiveLevelData<PrefabLevelData>());
        Assert.Null(Manager.GetActiveLevelData<SceneLevelData>());
    }

    [Fact]
    public void The_active_copy_stays_after_its_unload_until_the_end_of_the_frame()
    {
        Manager.LoadLevel(0);
        var active = Manager.ActiveLevelData;
        Manager.Unload(0, null);

        // The copy has left the loaded list but is destroyed only at the end of the frame, so
        // until then it still counts as active.
        Assert.Same(active, Manager.ActiveLevelData);
        Step();
        Assert.Null(Manager.ActiveLevelData);
        Assert.Null(Manager.ActiveLevel);
    }
}

/// <summary>A sequence with no level for any number.</summary>
public sealed class SilentSequence : LevelSequence
{
    /// <summary>
    /// Null means there is no level for this number; the manager must accept that without an
    /// exception.
    /// </summary>
    public override LevelData? GetLevel(int _index) => null;

    public override List<SceneLevelData> GetSceneLevelsData() => new();
}
