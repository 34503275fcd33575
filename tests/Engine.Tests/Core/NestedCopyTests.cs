/*
 * Checks that a template copied from inside OnEnable, while the parent tree is still being
 * switched on, has run Awake by the time Instantiate returns. Maker makes the copy under itself
 * and notes the flag that Woken sets.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class NestedCopyTests : EngineTest
{
    private sealed class Woken : Component
    {
        public bool IsAwake;
        protected override void Awake() => IsAwake = true;
    }

    /// <summary>Copies a template in every OnEnable and notes whether the copy was awake when the copy returned.</summary>
    private sealed class Maker : Component
    {
        public GameObject? Template;
        public readonly List<bool> CopiesAwake = new();
        protected override void OnEnable()
        {
            // AddComponent on an active object runs OnEnable at once, before the test has assigned
            // Template, so that first call must do nothing.
            if (Template is null) return;
            var copy = Instantiate(Template, transform);
            CopiesAwake.Add(copy.GetComponent<Woken>()!.IsAwake);
        }
    }

    [Fact]
    public void A_copy_made_while_its_parent_tree_is_switched_on_is_awake_when_the_copy_returns()
    {
        var template = GameObject.CreateTemplate("Template");
        template.AddComponent<Woken>();
        var root = new GameObject("Root");
        var maker = root.AddComponent<Maker>();
        maker.Template = template;
        root.SetActive(false);
        root.SetActive(true);
        // The second round repeats the check with the first copy already a child of the tree.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(new[] { true, true }, maker.CopiesAwake);
    }
}
