/*
 * Fixes the order and timing of component hooks, from being added to being destroyed or quitting.
 * Recorder writes each hook to a shared static list, and the tests compare that list with an exact
 * sequence after stepping frames. Early and Spawner add the special cases of a lower execution
 * order and of a component created during an update. Because the list and the next label are
 * static, they are reset before each test.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Events = new();
        public static string NextLabel = "";
        /// <summary>
        /// Read while the component is being constructed, so NextLabel must be set before
        /// AddComponent if Awake and OnEnable are to carry the label.
        /// </summary>
        public string Label = NextLabel;
        protected override void Awake() => Events.Add($"{Label}.Awake");
        protected override void OnEnable() => Events.Add($"{Label}.OnEnable");
        protected override void Start() => Events.Add($"{Label}.Start");
        protected override void FixedUpdate() => Events.Add($"{Label}.FixedUpdate");
        protected override void Update() => Events.Add($"{Label}.Update");
        protected override void LateUpdate() => Events.Add($"{Label}.LateUpdate");
        protected override void OnDisable() => Events.Add($"{Label}.OnDisable");
        protected override void OnDestroy() => Events.Add($"{Label}.OnDestroy");
        protected override void OnApplicationQuit() => Events.Add($"{Label}.OnApplicationQuit");
    }

    [ExecutionOrder(-100)]
    private sealed class Early : Component
    {
        protected override void Awake() => Recorder.Events.Add("Early.Awake");
        protected override void Update() => Recorder.Events.Add("Early.Update");
    }

    /// <summary>
    /// The test library makes a new instance for each test, but statics live on between them. The
    /// base constructor runs first, so any events its reset may cause are cleared here too.
    /// </summary>
    public LifecycleTests()
    {
        Recorder.Events.Clear();
        Recorder.NextLabel = "";
    }

    /// <summary>
    /// Sets the label after AddComponent has returned. On an active object Awake and OnEnable have
    /// already been recorded under NextLabel, so this suits inactive objects or tests that clear
    /// the list afterwards.
    /// </summary>
    private static Recorder Add(GameObject obj, string label)
    {
        var r = obj.AddComponent<Recorder>();
        r.Label = label;
        return r;
    }

    [Fact]
    public void Hooks_arrive_in_the_documented_order_over_a_whole_life()
    {
        // With the fixed step equal to the frame length, a frame has at most one FixedUpdate here:
        // none in the first frame and one in the second.
        Time.fixedDeltaTime = Frame;
        var obj = new GameObject("a");
        obj.AddComponent<Recorder>();
        Recorder.Events.Add("added");
        Step();
        // The object still gets a full frame of updates after the request; OnDisable and OnDestroy
        // come after LateUpdate.
        EngineObject.Destroy(obj);
        Recorder.Events.Add("destroy requested");
        Step();
        Assert.Equal(new[]
        {
            ".Awake", ".OnEnable", "added",
            ".Start", ".Update", ".LateUpdate",
            "destroy requested",
            ".FixedUpdate", ".Update", ".LateUpdate", ".OnDisable", ".OnDestroy",
        }, Recorder.Events);
    }

    [Fact]
    public void Component_added_during_update_starts_on_the_next_frame()
    {
        var host = new GameObject("host");
        var spawner = host.AddComponent<Spawner>();
        Step();
        // Awake and OnEnable run inside AddComponent, but Start and the updates wait for the next
        // frame, even though the child was added in the middle of this one.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, Recorder.Events);
        Step();
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate" }, Recorder.Events);
        Assert.NotNull(spawner);
    }

    private sealed class Spawner : Component
    {
        private bool _done;
        protected override void Update()
        {
            // Without this guard each frame would add another Recorder and the expected list would
            // not hold.
            if (_done) return;
            _done = true;
            Recorder.NextLabel = "child";
            gameObject.AddComponent<Recorder>();
        }
    }

    [Fact]
    public void Inactive_object_defers_awake_until_switched_on()
    {
        var obj = new GameObject("a");
        obj.SetActive(false);
        // The label can be set in time here, because Awake has not run on the inactive object.
        Add(obj, "r");
        Assert.Empty(Recorder.Events);
        Step();
        Assert.Empty(Recorder.Events);
        obj.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Events);
        obj.SetActive(false);
        Assert.Equal("r.OnDisable", Recorder.Events[^1]);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_compares_as_absent()
    {
        var obj = new GameObject("a");
        var child = new GameObject("child");
        child.transform.SetParent(obj.transform);
        EngineObject.Destroy(obj);
        Assert.True(obj != null);
        Step();
        // The variable still holds its reference; the engine's comparison reports a destroyed
        // object as equal to null, and the bool conversion below agrees. The child goes with its
        // parent.
        Assert.True(obj == null);
        Assert.True(child == null);
        Assert.False(obj);
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
    }

    [Fact]
    public void Execution_order_runs_lower_values_first_for_awake_in_a_scene_and_for_update()
    {
        // The plain object is added first, yet Early.Awake comes first: awakes wait until the
        // scene is built and are then sorted, with -100 ahead of the default.
        SceneManager.Register(0, "main", _ =>
        {
            var plain = new GameObject("plain");
            Recorder.NextLabel = "plain";
            plain.AddComponent<Recorder>();
            new GameObject("early").AddComponent<Early>();
        });
        SceneManager.LoadScene(0);
        Step();
        Assert.Equal(new[] { "Early.Awake", "plain.Awake", "plain.OnEnable", "plain.Start", "Early.Update", "plain.Update", "plain.LateUpdate" }, Recorder.Events);
    }

    [Fact]
    public void Quit_calls_application_quit_then_destroys_everything()
    {
        Add(new GameObject("a"), "r");
        Step();
        // Drops the start-up events so that only those caused by quitting are compared.
        Recorder.Events.Clear();
        GameLoop.Quit();
        Assert.Equal(new[] { "r.OnApplicationQuit", "r.OnDisable", "r.OnDestroy" }, Recorder.Events);
    }
}
