/*
 * Checks levels that live in their own scene, where loading and unloading are spread over frames
 * and finish through callbacks. The constructor registers two scenes and a sequence that mixes
 * scene levels with one template level; each test then issues a request, advances frames with Step
 * and compares the shared journal Calls. A registered scene arrives on the third step, and its
 * unload callback comes on the fourth. Sequence positions and scene build indices are different
 * numbers here: Forest is position 0 but build index 1.
 */
using Engine;
using ZendoTools.LevelManager.Levels;
using ZendoTools.LevelManager.Levels.LevelSequences;
using ZendoTools.LevelManager.Levels.Scenes;

namespace ZendoTools.Tests.Levels;

/// <summary>A scene description that notes its creation hook.</summary>
public sealed class NotingSceneLevelData : SceneLevelData
{
    /// <summary>
    /// Static because the description objects come from loaded content and a test cannot hand each
    /// one a delegate. It has to be reset to null after a test, or later hooks would write into an
    /// old journal.
    /// </summary>
    public static Action<string>? Journal;

    protected override void OnLevelCreated(Level level)
        => Journal?.Invoke($"created {level.name} activated={level.IsActivated}");
}

public sealed class SceneLevelTests : LevelTest
{
    /// <summary>
    /// Sequence positions are 0 Forest, 1 L0, 2 Bare and 3 Missing. Forest uses the noting
    /// description so that its creation hook shows in the journal. Bare has a scene without a level
    /// component, and build index 9 of Missing is never registered.
    /// </summary>
    public SceneLevelTests()
    {
        NotingSceneLevelData.Journal = Calls.Add;
        LevelBuilds.RegisterLevelScene(1, "Forest");
        SceneManager.Register(2, "Bare", scene => _ = new GameObject("Bare props"));
        Content.Asset("NotingSceneLevelData", "Forest", new { m_sceneReference = new { sceneBuildIndex = 1, sceneName = "Forest", scenePath = "Scenes/Forest" } })
            .SceneLevel("Bare", 2)
            .SceneLevel("Missing", 9)
            .PrefabLevels("L0")
            .Loop("Seq", new[] { "Forest", "L0", "Bare", "Missing" })
            .Load();
        Manager.LevelSequence = LevelContent.Get<LevelSequence>("Seq");
    }

    public override void Dispose()
    {
        NotingSceneLevelData.Journal = null;
        base.Dispose();
    }

    /// <summary>
    /// Reads the manager when the callback runs, not when it is handed over, so the note shows that
    /// the new level is already the active one at that moment.
    /// </summary>
    private Action NoteFinish => () =>
    {
        var level = Manager.ActiveLevel!;
        Calls.Add($"finish active={Manager.ActiveLevelData!.Id} activated={level.IsActivated} roots on={level.RootGameObjects!.Count(r => r.activeSelf)}");
    };

    /// <summary>
    /// Leaves Forest fully loaded and the journal empty, so a test sees just the notes of its own
    /// unload.
    /// </summary>
    private void LoadForest()
    {
        Manager.LoadLevel(0);
        Step(3);
        Calls.Clear();
    }

    [Fact]
    public void Loading_reports_progress_each_frame_then_switches_activates_and_finishes_when_the_scene_arrives()
    {
        Manager.LoadLevel(0, Note("start"), NoteProgress, NoteFinish);
        Calls.Add("returned");
        for (int frame = 1; frame <= 4; frame++)
        {
            Step();
            Calls.Add($"frame {frame}");
        }

        // The start note and the first progress come inside the LoadLevel call, before "returned".
        // The third step brings the scene instead of a progress of 1.00, and activation comes
        // before the creation hook, which comes before the finish callback.
        Assert.Equal(new[]
        {
            "start", "progress 0.00", "returned",
            "progress 0.33", "frame 1",
            "progress 0.67", "frame 2",
            "created Forest level activated=True", "finish active=Forest activated=True roots on=3", "frame 3",
            "frame 4",
        }, Calls);
        var level = Manager.GetActiveLevel<TestSceneLevel>()!;
        Assert.Equal(new[] { "Forest light", "Forest level", "Forest props" }, level.RootGameObjects!.Select(r => r.name));
        Assert.Same(Manager.ActiveLevelData, level.LevelData);
    }

    /// <summary>
    /// The count of 0 covers the light and the props too, not just the root that carries the level
    /// component.
    /// </summary>
    [Fact]
    public void Without_auto_active_every_root_of_the_scene_is_switched_off_before_the_finish_callback()
    {
        Manager.LoadLevel(0, _onFinishLoad: NoteFinish, _autoActive: false);
        Step(3);

        Assert.Equal(new[] { "created Forest level activated=False", "finish active=Forest activated=False roots on=0" }, Calls);
    }

    [Theory]
    [InlineData(2)] // the scene holds no level component
    [InlineData(3)] // the scene is not in the build
    public void A_load_that_finds_no_level_never_finishes_and_does_not_adopt_a_later_scene(int number)
    {
        Manager.LoadLevel(1);
        var before = Manager.ActiveLevelData;
        Manager.LoadLevel(number, Note("start"), null, Note("finish"), _autoUnload: false);
        Step(5);
        // Forest does hold a level component, so a failed request that was still waiting for one
        // would pick it up here and call finish.
        SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        Step(5);

        Assert.Equal(new[] { "start" }, Calls);
        Assert.Same(before, Manager.ActiveLevelData);
        // Position 1 among the loaded copies is the failed request: it stays listed behind L0, but
        // without a level.
        Assert.Null(Manager.GetLoadedLevelDataAt(1).Level);
    }

    [Fact]
    public void Unloading_waits_for_the_engine_then_one_more_frame()
    {
        LoadForest();
        Manager.Unload(0, NoteId("unloaded"));
        Step(3);
        Assert.Null(SceneManager.GetSceneByBuildIndex(1));
        Assert.Empty(Calls);

        Step();
        Assert.Equal(new[] { "unloaded Forest" }, Calls);
        Assert.Empty(LoadedIds);
    }

    /// <summary>
    /// With no engine unload left to wait for, just the one extra frame remains before the
    /// callback.
    /// </summary>
    [Fact]
    public void Unloading_a_scene_that_is_already_gone_calls_back_on_the_next_frame()
    {
        LoadForest();
        SceneManager.UnloadSceneAsync(1);
        Step(3);
        Manager.Unload(0, NoteId("unloaded"));
        Assert.Empty(Calls);

        Step();
        Assert.Equal(new[] { "unloaded Forest" }, Calls);
    }

    /// <summary>
    /// The start callback of the new request is held back for the whole unload, four steps. L0 is a
    /// template level, so its finish follows in the same frame.
    /// </summary>
    [Fact]
    public void Switching_away_from_a_scene_level_starts_the_next_request_only_after_the_scene_is_gone()
    {
        LoadForest();
        Manager.LoadLevel(1, () => Calls.Add($"start, forest loaded={SceneManager.GetSceneByBuildIndex(1) is not null}"), null, Note("finish"));
        Step(3);
        Assert.Empty(Calls);

        Step();
        Assert.Equal(new[] { "start, forest loaded=False", "finish" }, Calls);
        Assert.Equal(new[] { "L0" }, LoadedIds);
    }

    [Fact]
    public void The_routine_host_is_made_on_first_use_and_hides_itself_once_updated()
    {
        Manager.LoadLevel(0);
        var host = SceneLevelData.RoutineHost.Instance!;
        Assert.Equal(typeof(SceneLevelData.RoutineHost).FullName, host.name);
        Assert.Equal(0, host.gameObject.hideFlags);

        Step();
        Assert.Equal(1, host.gameObject.hideFlags);
        Assert.Single(EngineObject.FindObjectsOfType<SceneLevelData.RoutineHost>());
    }
}
