/*
 * Covers how components are found: down and up a hierarchy, across scenes, and after a destroy
 * request. Marker is an empty component that gives the searches something to find, and Chain
 * builds the three-level tree for the hierarchy test. Inactive objects are passed over by default,
 * and a destroyed component can be found until its frame ends.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class ComponentLookupTests : EngineTest
{
    private sealed class Marker : Component { }

    private static (GameObject Root, GameObject Middle, GameObject Leaf) Chain()
    {
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf");
        middle.transform.SetParent(root.transform);
        leaf.transform.SetParent(middle.transform);
        return (root, middle, leaf);
    }

    [Fact]
    public void Lookups_below_and_above_pass_over_switched_off_objects_unless_asked()
    {
        var (root, middle, leaf) = Chain();
        var below = leaf.AddComponent<Marker>();
        var above = root.AddComponent<Marker>();
        // Switching off the middle makes the leaf inactive through its parent, while the root
        // stays active. The default searches therefore see only the root's marker, even when the
        // search starts at the leaf.
        middle.SetActive(false);

        Assert.Same(above, root.GetComponentInChildren<Marker>());
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        Assert.Same(above, leaf.GetComponentInParent<Marker>());
        Assert.Same(below, leaf.GetComponentInParent<Marker>(includeInactive: true));
    }

    [Fact]
    public void Find_objects_covers_every_loaded_scene_and_the_keep_alive_scene()
    {
        var kept = new GameObject("kept").AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);
        SceneManager.Register(0, "a", _ => new GameObject("in a").AddComponent<Marker>());
        SceneManager.Register(1, "b", _ => new GameObject("in b").AddComponent<Marker>());
        SceneManager.LoadScene(0);
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        // Results follow the order in which scenes were loaded, with the keep-alive scene last
        // although its object was made first.
        Assert.Equal(new[] { "in a", "in b", "kept" }, EngineObject.FindObjectsOfType<Marker>().Select(m => m.name));
        // Without a mode the load replaces both open scenes, so "in a" goes, "in b" is built
        // afresh and "kept" survives.
        SceneManager.LoadScene(1);
        Assert.Equal(new[] { "in b", "kept" }, EngineObject.FindObjectsOfType<Marker>().Select(m => m.name));
    }

    [Fact]
    public void Destroyed_component_is_gone_at_the_end_of_the_frame_and_its_object_stays()
    {
        var obj = new GameObject("o");
        var marker = obj.AddComponent<Marker>();
        EngineObject.Destroy(marker);
        Assert.Same(marker, obj.GetComponent<Marker>());
        Step();
        Assert.Null(obj.GetComponent<Marker>());
        Assert.True(obj != null);
    }
}
