/*
 * Plays a looping campaign of template and scene levels in a stepped engine and checks the order,
 * the finishing frames and what stays loaded. Scene 0 builds the level manager, its sequence, a
 * parent object for template levels and a LevelRunner. The test raises the runner's LastNumber,
 * then steps frames while the runner requests one level at a time and notes each finish. At the
 * end all levels are unloaded, and only the main scene may remain.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.LevelManager.Levels.LevelSequences;

namespace ZendoTools.Tests.Levels;

using LevelManager = ZendoTools.LevelManager.LevelManager;

/// <summary>Plays level numbers one after another the way the game does: the next request only once the previous level has finished loading.</summary>
public sealed class LevelRunner : Component
{
    /// <summary>
    /// Last number to request, inclusive. At -1 the runner stays idle, because _next starts at 0.
    /// </summary>
    public int LastNumber = -1;
    public readonly List<string> Finished = new();
    private int _next;
    private bool _loading;

    protected override void Update()
    {
        if (_loading || _next > LastNumber) return;
        // Must be set before the request: a template level can finish inside the SLoadLevel call,
        // and setting the flag afterwards would overwrite the callback's reset and stall the
        // runner.
        _loading = true;
        LevelManager.SLoadLevel(_next++, _onFinishLoad: () =>
        {
            Finished.Add($"{LevelManager.Instance!.ActiveLevelData!.Id}@{Time.frameCount}");
            _loading = false;
        });
    }
}

public sealed class LevelCampaignTests : WorldTest
{
    private readonly LevelContent _content = new();

    public LevelCampaignTests()
    {
        Templates.Register(LevelContent.Template, LevelBuilds.Template<TestLevel>("Enemies"));
        // The build indexes 1 and 2 have to match the scenes registered below. With reset index 1,
        // Meadow plays only once: numbers 0 to 7 give Meadow, Forest, Cave, Swamp, Forest, Cave,
        // Swamp, Forest.
        _content.PrefabLevels("Meadow", "Cave").SceneLevel("Forest", 1).SceneLevel("Swamp", 2)
            .Loop("Campaign", new[] { "Meadow", "Forest", "Cave", "Swamp" }, resetIndex: 1)
            .Load();
        SceneManager.Register(0, "Main", _ =>
        {
            var levels = new GameObject("Levels");
            var managers = new GameObject("Managers");
            var manager = managers.AddComponent<LevelManager>();
            managers.AddComponent<ABTestSequences>();
            manager.LevelSequence = LevelContent.Get<LevelSequence>("Campaign");
            manager.UseCustomPrefabsParent = true;
            manager.PrefabsParent = levels.transform;
            new GameObject("Runner").AddComponent<LevelRunner>();
        });
        LevelBuilds.RegisterLevelScene(1, "Forest");
        LevelBuilds.RegisterLevelScene(2, "Swamp");
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Inactive levels are included, so a level that was switched off but not yet destroyed would
    /// still be listed.
    /// </summary>
    private static string[] LevelObjects() => GameObject.Find("Levels")!.GetComponentsInChildren<TestLevel>(includeInactive: true)
        .Select(level => level.LevelData!.Id).ToArray();

    private static string[] LoadedScenes() => Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).name).ToArray();

    [Fact]
    public void Levels_are_loaded_switched_and_unloaded_by_number_through_the_sequence_in_a_running_engine()
    {
        SceneManager.LoadScene(0);
        var manager = LevelManager.Instance!;
        var runner = EngineObject.FindObjectOfType<LevelRunner>()!;
        Assert.Same(manager.GetComponent<ABTestSequences>(), ABTestSequences.Instance);

        runner.LastNumber = 5;
        // The frame limit turns a load that never finishes into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 100 && runner.Finished.Count < 6; frame++) GameLoop.Step(Frame);

        // A template level finishes in the frame it is asked for; a scene level three frames later. Leaving a scene level takes
        // its three unload frames and one more before the next level is built.
        Assert.Equal(new[] { "Meadow@1", "Forest@5", "Cave@9", "Swamp@13", "Forest@20", "Cave@24" }, runner.Finished);
        Assert.Equal(new[] { "Cave" }, manager.GetAllLoadedLevelData().Select(copy => copy.Id));
        // Counts the six requests made so far, not the single level still loaded.
        Assert.Equal(6, manager.LoadedLevelDataCount);
        GameLoop.Step(Frame);
        Assert.Equal(new[] { "Main" }, LoadedScenes());
        Assert.Equal(new[] { "Cave" }, LevelObjects());

        runner.LastNumber = 7;
        for (int frame = 0; frame < 100 && runner.Finished.Count < 8; frame++) GameLoop.Step(Frame);
        // Drops the frame number after the @, so only the order of the levels is compared here.
        Assert.Equal(new[] { "Swamp", "Forest" }, runner.Finished.Skip(6).Select(entry => entry.Split('@')[0]));
        Assert.Equal(new[] { "Forest" }, manager.GetAllLoadedLevelData().Select(copy => copy.Id));
        Assert.Equal(new[] { "Main", "Forest" }, LoadedScenes());

        bool allUnloaded = false;
        manager.UnloadAllLevels(() => allUnloaded = true);
        for (int frame = 0; frame < 20 && !allUnloaded; frame++) GameLoop.Step(Frame);
        // One more frame lets objects that are destroyed at the end of a frame disappear before
        // the checks.
        GameLoop.Step(Frame);

        Assert.True(allUnloaded);
        Assert.Empty(manager.GetAllLoadedLevelData());
        Assert.Equal(new[] { "Main" }, LoadedScenes());
        Assert.Empty(LevelObjects());
    }
}
