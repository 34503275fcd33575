/*
 * Checks how the level manager copies, activates, parents and unloads levels made from a template
 * object. The constructor gives it a sequence of three, and the numbers passed to LoadLevel and
 * Unload are positions in that sequence. A template level is complete when LoadLevel returns, so
 * the tests can assert straight away, while destruction waits for Step. TestLevel and the
 * callbacks write to the inherited journal Calls in the order they run.
 */
using Engine;
using ZendoTools.LevelManager.Levels.Prefabs;

namespace ZendoTools.Tests.Levels;

public sealed class PrefabLevelTests : LevelTest
{
    public PrefabLevelTests() => UsePrefabSequence();

    /// <summary>
    /// Renders the direct children in order, each with its own active flag. The result is text, so
    /// a snapshot taken inside a callback keeps its values when the children are switched later.
    /// </summary>
    private static string[] ChildStates(PrefabLevel level)
        => Enumerable.Range(0, level.transform.childCount)
            .Select(i => level.transform.GetChild(i).gameObject)
            .Select(child => $"{child.name} {(child.activeSelf ? "on" : "off")}").ToArray();

    [Fact]
    public void The_finish_callback_sees_the_template_state_and_the_children_are_switched_on_right_after()
    {
        string[]? atFinish = null;
        // The lambda runs inside LoadLevel, before the children are switched, so its snapshot
        // differs from the state read after the call.
        Manager.LoadLevel(0, _onFinishLoad: () => atFinish = ChildStates((PrefabLevel)Manager.ActiveLevel!));

        var level = Manager.GetActiveLevel<TestLevel>()!;
        Assert.Equal(new[] { "Enemies off", "Decor off" }, atFinish);
        Assert.Equal(new[] { "Enemies on", "Decor on" }, ChildStates(level));
        Assert.True(level.IsActivated);
        Assert.True(level.gameObject.activeSelf, "the level's own object is not among the switched objects");
    }

    [Fact]
    public void Without_auto_active_the_children_keep_the_template_state()
    {
        Manager.LoadLevel(0, _autoActive: false);
        Step();

        var level = Manager.GetActiveLevel<TestLevel>()!;
        Assert.Equal(new[] { "Enemies off", "Decor off" }, ChildStates(level));
        Assert.False(level.IsActivated);
    }

    [Fact]
    public void The_copy_is_placed_under_the_manager_or_the_custom_parent_named_without_clone()
    {
        Manager.LoadLevel(0);
        Assert.Same(Manager.transform, Manager.ActiveLevel!.transform.parent);
        Assert.Equal("Level", Manager.ActiveLevel.name);
        Assert.Same(Manager.ActiveLevelData, Manager.ActiveLevel.LevelData);

        var custom = new GameObject("Levels");
        Manager.UseCustomPrefabsParent = true;
        Manager.PrefabsParent = custom.transform;
        Manager.LoadLevel(1);
        Assert.Same(custom.transform, Manager.ActiveLevel!.transform.parent);
    }

    /// <summary>
    /// The flag alone decides: when it is set and no parent is given, there is no fallback to the
    /// manager's transform.
    /// </summary>
    [Fact]
    public void A_custom_parent_that_is_unset_puts_the_copy_at_the_scene_root()
    {
        Manager.UseCustomPrefabsParent = true;
        Manager.LoadLevel(0);

        Assert.Null(Manager.PrefabsTransform);
        Assert.Null(Manager.ActiveLevel!.transform.parent);
    }

    [Fact]
    public void Unloading_switches_the_level_off_at_once_and_destroys_it_at_the_end_of_the_frame()
    {
        Manager.LoadLevel(0);
        var level = Manager.ActiveLevel!;
        Manager.Unload(0, NoteId("unloaded"));

        Assert.False(level.gameObject.activeSelf);
        // The engine's comparison with null reports a destroyed object as null, so the same
        // variable compares as present here and as null after the step.
        Assert.True(level != null);
        Step();
        Assert.True(level == null);
        Assert.Equal(new[] { "level off L0", "unloaded L0", "level destroyed L0" }, Calls);
    }

    [Fact]
    public void Unloading_when_the_level_object_is_already_gone_still_calls_back_with_the_id()
    {
        Manager.LoadLevel(0);
        EngineObject.DestroyImmediate(Manager.ActiveLevel!.gameObject);
        // Destroying the object makes TestLevel write its own notes, which are dropped here to
        // leave just the unload callback to check.
        Calls.Clear();
        Manager.Unload(0, NoteId("unloaded"));

        Assert.Equal(new[] { "unloaded L0" }, Calls);
        Assert.Empty(LoadedIds);
    }

    /// <summary>
    /// An empty result is not kept as final: the second SetActive searches again and finds the late
    /// child. A list that was found filled is kept, as the last test shows.
    /// </summary>
    [Fact]
    public void A_level_without_children_still_records_its_state_and_looks_for_children_on_each_call()
    {
        var bare = new GameObject("Bare").AddComponent<OtherLevel>();
        bare.SetActive(false);
        Assert.False(bare.IsActivated);
        Assert.Empty(bare.RootGameObjects!);

        var late = new GameObject("Late child");
        late.transform.SetParent(bare.transform);
        bare.SetActive(false);
        Assert.Same(late, Assert.Single(bare.RootGameObjects!));
        Assert.False(late.activeSelf);
    }

    /// <summary>
    /// The list was filled while LoadLevel activated the children, so a child added afterwards is
    /// neither listed nor switched off.
    /// </summary>
    [Fact]
    public void Children_are_collected_once_and_reused()
    {
        Manager.LoadLevel(0);
        var level = Manager.ActiveLevel!;
        var added = new GameObject("Added later");
        added.transform.SetParent(level.transform);
        level.SetActive(false);

        Assert.Equal(new[] { "Enemies", "Decor" }, level.RootGameObjects!.Select(root => root.name));
        Assert.True(added.activeSelf);
    }
}
