/*
 * Checks what a singleton component does about duplicates, absence, scene changes, removal and
 * quitting. DefaultManager carries no attribute and runs on the default policy, while
 * LevelLikeManager and MenuLikeManager state theirs. Managers are put in place directly or by
 * scene callbacks that run when the scene loads. Destruction takes effect at the end of a frame,
 * so tests call Step before they look at what is left. The static counters and EarlyReader.Seen
 * are shared between tests and cleared in the constructor.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.Singletons;

public sealed class SingletonPolicyTests : WorldTest
{
    public sealed class DefaultManager : Singleton<DefaultManager>
    {
        /// <summary>
        /// Static, so the count can still be read after the instance that raised it is gone.
        /// </summary>
        public static int Uninstantiated;
        public static int Instantiated;
        protected override void OnInstantiate() => Instantiated++;
        protected override void OnUninstantiate() => Uninstantiated++;
        /// <summary>
        /// Forwards Existing, the lookup that finds a manager but does not create one, so tests can
        /// set it against Instance.
        /// </summary>
        public static DefaultManager? Found => Existing;
    }

    /// <summary>
    /// Goes with its scene, gives way to an earlier instance, is not created on access, and takes
    /// its whole object along when it is removed as a duplicate.
    /// </summary>
    [Singleton(KeepAcrossScenesMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
    public sealed class LevelLikeManager : Singleton<LevelLikeManager> { }

    /// <summary>
    /// Differs from the class above in two ways: it is kept across scenes, and a newcomer replaces
    /// the instance already there.
    /// </summary>
    [Singleton(KeepAcrossScenesMode.Enable, MultipleInstanceMode.Replace, AutoCreateMode.Disable, DestroyMode.SceneObject)]
    public sealed class MenuLikeManager : Singleton<MenuLikeManager> { }

    public sealed class Other : Component { }

    /// <summary>An ordinary component that asks for the manager while it is created.</summary>
    public sealed class EarlyReader : Component
    {
        /// <summary>
        /// Holds what Instance answered at the moment of Awake; a manager that appears later does
        /// not change it.
        /// </summary>
        public static DefaultManager? Seen;
        protected override void Awake() => Seen = DefaultManager.Instance;
    }

    /// <summary>
    /// Static fields outlive a test, and without this the exact counts asserted below would include
    /// instances from other tests.
    /// </summary>
    public SingletonPolicyTests()
    {
        DefaultManager.Uninstantiated = 0;
        DefaultManager.Instantiated = 0;
        EarlyReader.Seen = null;
    }

    /// <summary>
    /// Returns the object and not the component, so callers that need the manager fetch it with
    /// GetComponent.
    /// </summary>
    private static GameObject Place<T>(string name) where T : Component
    {
        var obj = new GameObject(name);
        obj.AddComponent<T>();
        return obj;
    }

    [Fact]
    public void A_default_duplicate_loses_its_component_only()
    {
        SceneManager.Register(0, "main", _ =>
        {
            Place<DefaultManager>("first");
            var second = Place<DefaultManager>("second");
            second.AddComponent<Other>();
        });
        SceneManager.LoadScene(0);
        var first = DefaultManager.Instance!;
        // The duplicate's component is removed only once the frame ends, so the checks have to
        // wait for this.
        Step();

        Assert.Equal("first", first.name);
        Assert.Same(first, DefaultManager.Instance);
        var survivor = GameObject.Find("second")!;
        Assert.Null(survivor.GetComponent<DefaultManager>());
        Assert.NotNull(survivor.GetComponent<Other>());
        // The hook belongs to the registered instance, so losing a duplicate does not raise the
        // count.
        Assert.Equal(0, DefaultManager.Uninstantiated);
    }

    [Fact]
    public void A_scene_object_duplicate_loses_its_whole_object_and_the_first_stays()
    {
        SceneManager.Register(0, "main", _ =>
        {
            Place<LevelLikeManager>("first");
            Place<LevelLikeManager>("second");
        });
        SceneManager.LoadScene(0);
        Step();

        Assert.Equal("first", LevelLikeManager.Instance!.name);
        Assert.Null(GameObject.Find("second"));
        // A manager that is not kept stays in the scene that made it, instead of moving to
        // DontDestroyOnLoad.
        Assert.Equal("main", LevelLikeManager.Instance.gameObject.scene!.name);
    }

    [Fact]
    public void A_replacing_manager_from_a_new_scene_takes_over_after_the_frame()
    {
        SceneManager.Register(0, "main", _ => Place<MenuLikeManager>("old"));
        SceneManager.Register(1, "more", _ => Place<MenuLikeManager>("new"));
        SceneManager.LoadScene(0);
        var old = MenuLikeManager.Instance!;
        // Additive loading leaves scene 0 in place, so it is the Replace policy and not an unload
        // that removes the old manager.
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        Step();

        Assert.True(old.gameObject.IsDestroyed);
        Assert.Equal("new", MenuLikeManager.Instance!.name);
    }

    [Fact]
    public void Instance_of_a_class_that_exists_nowhere_creates_it_on_an_object_named_after_the_class()
    {
        var created = DefaultManager.Instance!;

        // For a nested class FullName contains the outer class and a plus sign, so the object's
        // name ends in SingletonPolicyTests+DefaultManager.
        Assert.Equal(typeof(DefaultManager).FullName, created.name);
        Assert.Equal("DontDestroyOnLoad", created.gameObject.scene!.name);
        Assert.Same(created, DefaultManager.Instance);
        Assert.Equal(1, DefaultManager.Instantiated);
    }

    [Fact]
    public void Existing_finds_the_placed_manager_but_never_creates_one_even_where_the_policy_would()
    {
        Assert.Null(DefaultManager.Found);
        // Searching the scene separately shows that the null above did not hide a manager created
        // on the side.
        Assert.Empty(EngineObject.FindObjectsOfType<DefaultManager>());
        Assert.Equal(0, DefaultManager.Instantiated);

        var placed = Place<DefaultManager>("placed").GetComponent<DefaultManager>();
        Assert.Same(placed, DefaultManager.Found);
        Assert.Same(placed, DefaultManager.Instance);
    }

    [Fact]
    public void An_absent_manager_is_searched_for_once_then_again_only_after_one_is_made_or_the_registered_one_goes()
    {
        // The counter keeps running across the program, so only the difference from this value
        // says anything.
        long before = SceneManager.searchCount;
        for (int i = 0; i < 10; i++) Assert.Null(LevelLikeManager.Existing);
        Assert.Null(LevelLikeManager.Instance);
        // Ten reads of Existing and one of Instance cost a single search, because the empty result
        // is remembered and shared by both.
        Assert.Equal(before + 1, SceneManager.searchCount);

        // Made inactive, it registers only when its object comes alive; reads meanwhile find nothing, as before.
        var held = new GameObject("held");
        held.SetActive(false);
        held.AddComponent<LevelLikeManager>();
        Assert.Null(LevelLikeManager.Existing);
        held.SetActive(true);
        var placed = held.GetComponent<LevelLikeManager>();
        // The remembered absence is lifted when the manager registers itself; otherwise this read
        // would still give null.
        Assert.Same(placed, LevelLikeManager.Existing);

        EngineObject.Destroy(held);
        Step();
        // Counted afresh after the frame, so that only the two reads below are measured.
        before = SceneManager.searchCount;
        Assert.Null(LevelLikeManager.Existing);
        Assert.Null(LevelLikeManager.Existing);
        // Losing the registered manager allows one new search, and its empty result is then
        // remembered again.
        Assert.Equal(before + 1, SceneManager.searchCount);
    }

    [Fact]
    public void A_class_that_may_not_be_created_stays_absent_until_forced()
    {
        Assert.Null(LevelLikeManager.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<LevelLikeManager>());

        // An explicit call creates the manager although its policy disables creation on access.
        LevelLikeManager.Instantiate();
        Assert.NotNull(LevelLikeManager.Instance);
    }

    [Fact]
    public void During_quit_a_destroyed_instance_is_not_replaced()
    {
        var first = DefaultManager.Instance!;
        GameLoop.Quit();

        Assert.True(first.IsDestroyed);
        // Outside of quitting, this access would create a new manager under the default policy.
        Assert.Null(DefaultManager.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<DefaultManager>(includeInactive: true));
    }

    [Fact]
    public void Destroying_an_unregistered_duplicate_keeps_the_registration()
    {
        var first = Place<DefaultManager>("first").GetComponent<DefaultManager>()!;
        // The second component arrives while the first is registered, so it never takes over the
        // registration, and its removal must not clear it.
        var duplicate = new GameObject("second").AddComponent<DefaultManager>();
        EngineObject.Destroy(duplicate);
        Step();

        Assert.Same(first, DefaultManager.Instance);
        Assert.Equal(0, DefaultManager.Uninstantiated);
    }

    [Fact]
    public void Uninstantiate_ends_the_registration_and_the_next_access_registers_again()
    {
        // With nothing registered the call throws; it neither creates a manager nor passes
        // quietly.
        Assert.Throws<InvalidOperationException>(() => DefaultManager.Uninstantiate());
        var first = DefaultManager.Instance!;
        DefaultManager.Uninstantiate(destroyWholeObject: true);
        // The object lives until the frame ends, and until then Instance still returns it.
        Assert.Same(first, DefaultManager.Instance);
        Step();

        Assert.True(first.gameObject.IsDestroyed);
        Assert.Equal(1, DefaultManager.Uninstantiated);
        // The default policy allows creation, so this access makes a fresh manager.
        var second = DefaultManager.Instance!;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_manager_that_is_not_kept_goes_with_its_scene()
    {
        SceneManager.Register(0, "level", _ => Place<LevelLikeManager>("manager"));
        SceneManager.Register(1, "other", scene => _ = new GameObject("x"));
        SceneManager.LoadScene(0);
        Assert.NotNull(LevelLikeManager.Instance);

        // A plain load replaces the first scene. As this class is not created on access, the null
        // below can't be masked by a new instance.
        SceneManager.LoadScene(1);
        Assert.Null(LevelLikeManager.Instance);
    }

    [Fact]
    public void Managers_register_before_ordinary_components_of_their_scene_are_created()
    {
        // The reader is placed first on purpose: if components woke in the order of placement, its
        // Awake would find no manager and create one.
        SceneManager.Register(0, "main", _ =>
        {
            Place<EarlyReader>("reader");
            Place<DefaultManager>("manager");
        });
        SceneManager.LoadScene(0);

        // A manager created on demand would bear the class name, so this name proves that the
        // placed one was found.
        Assert.Equal("manager", EarlyReader.Seen!.name);
        Assert.Single(EngineObject.FindObjectsOfType<DefaultManager>());
    }
}
