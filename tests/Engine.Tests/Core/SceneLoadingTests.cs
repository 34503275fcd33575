/*
 * Checks scene loading and unloading through SceneManager, both at once and spread over frames.
 * Scenes are registered under a build index with a callback that fills them, and asynchronous
 * operations move on only as Step runs frames. Frame counts are part of what is checked: the load
 * and the unload here each finish on the third frame.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class SceneLoadingTests : EngineTest
{
    [Fact]
    public void Asynchronous_load_reports_progress_over_several_frames_then_notifies()
    {
        var events = new List<string>();
        SceneManager.Register(3, "level", scene => _ = new GameObject("content"));
        SceneManager.sceneLoaded += (scene, mode) => events.Add($"loaded {scene.name} {mode} at {Time.frameCount}");
        var op = SceneManager.LoadSceneAsync(3, LoadSceneMode.Additive)!;
        var progress = new List<float>();
        op.completed += _ => events.Add("completed");
        // Three frames finish the load, a third of the progress each. The fourth shows that
        // progress stays at 1 and that neither notification comes twice.
        for (int i = 0; i < 4; i++)
        {
            Step();
            progress.Add(op.progress);
        }
        Assert.Equal(new[] { 1f / 3, 2f / 3, 1f, 1f }, progress);
        Assert.True(op.isDone);
        // The scene event must come before the operation's own completed event, both by frame 3.
        Assert.Equal(new[] { "loaded level Additive at 3", "completed" }, events);
        var scene = SceneManager.GetSceneByBuildIndex(3)!;
        Assert.Equal("content", Assert.Single(scene.GetRootGameObjects()).name);
    }

    [Fact]
    public void Single_load_replaces_open_scenes_and_becomes_active()
    {
        SceneManager.Register(0, "main", scene => _ = new GameObject("m"));
        SceneManager.Register(1, "other", scene => _ = new GameObject("o"));
        SceneManager.LoadScene(0);
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        Assert.Equal(2, SceneManager.sceneCount);
        // The default mode is a single load: it closes both open scenes, including the copy of
        // scene 1 already there, and opens a new one, so the count drops from 2 to 1.
        SceneManager.LoadScene(1);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal("other", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Asynchronous_unload_destroys_the_scene_objects_when_done()
    {
        GameObject? content = null;
        SceneManager.Register(0, "main", _ => { });
        SceneManager.Register(1, "level", _ => content = new GameObject("c"));
        SceneManager.LoadScene(0);
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        var op = SceneManager.UnloadSceneAsync(1)!;
        Step(2);
        Assert.True(content != null);
        Step();
        Assert.True(op.isDone);
        // The test never sets content to null itself, so this relies on GameObject's == treating a
        // destroyed object as null. Assert.Null looks at the bare reference and would fail here.
        Assert.True(content == null);
        Assert.Null(SceneManager.GetSceneByBuildIndex(1));
    }

    [Fact]
    public void Unknown_scene_logs_an_error_and_returns_no_operation()
    {
        var errors = new List<string>();
        Log.MessageReceived += (text, _, level) => { if (level == LogLevel.Error) errors.Add(text); };
        Assert.Null(SceneManager.LoadSceneAsync(42));
        Assert.Contains("42", Assert.Single(errors));
    }
}
