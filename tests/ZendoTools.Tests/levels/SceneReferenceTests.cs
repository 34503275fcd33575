/*
 * Checks the value that names a scene by build index, name and path, and its calls into the
 * engine's scene manager. The first test covers the defaults and the conversion to text; the
 * second loads, finds and unloads one registered scene through the different keys.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.LevelManager;

namespace ZendoTools.Tests.Levels;

public sealed class SceneReferenceTests : WorldTest
{
    [Fact]
    public void A_fresh_reference_names_no_scene_and_an_absent_one_converts_to_no_text()
    {
        var fresh = new SceneReference();
        Assert.Equal((-1, "", ""), (fresh.SceneBuildIndex, fresh.SceneName, fresh.ScenePath));
        Assert.False(fresh.IsRegisteredInBuildSettings);

        // The conversion operator accepts a null reference and returns null instead of throwing;
        // for a real reference it returns the path, not the name.
        SceneReference? absent = null;
        string? text = absent;
        Assert.Null(text);
        Assert.Equal("Scenes/Forest", (string?)new SceneReference(1, "Forest", "Scenes/Forest"));
    }

    [Fact]
    public void Loads_and_look_ups_go_to_the_engine_by_build_index_or_by_path()
    {
        LevelBuilds.RegisterLevelScene(1, "Forest");
        var reference = new SceneReference(1, "Forest", "Scenes/Forest");
        Assert.True(reference.IsRegisteredInBuildSettings);

        var load = reference.LoadSceneByBuildIndexAsync(LoadSceneMode.Additive)!;
        Step(3);
        Assert.True(load.isDone);
        Assert.Same(reference.GetSceneByBuildInex(), reference.Scene);
        Assert.Same(reference.Scene, reference.GetSceneByName());

        reference.UnloadSceneByPathAsynch();
        Step(3);
        Assert.Null(reference.Scene);

        // Unlike the asynchronous load above, this one needs no Step before the scene can be
        // found.
        reference.LoadSceneByPath(LoadSceneMode.Additive);
        Assert.Equal("Forest", reference.GetSceneByPath()!.name);
    }
}
