/*
 * Pins down what copying does to object trees, components and assets. BuildTemplate makes a
 * dormant two-level template whose Holder has one field for each kind of value a copy must treat
 * in its own way, and the tests instantiate it and compare the copy with the source. References
 * within the tree must point into the copy, assets stay shared, and plain serializable data and
 * lists are duplicated. Awake counts tell a dormant template from a live copy.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class CloneTests : EngineTest
{
    [Serializable]
    private sealed class Settings
    {
        public int Speed = 1;
        public List<string> Tags = new();
    }

    private sealed class Data : Asset
    {
        public int Value;
    }

    private sealed class Holder : Component
    {
        public Transform? Inner;
        public Holder? Self;
        public Data? Shared;
        public List<Transform> Parts = new();
        public Settings Settings = new();
        public Action? Callback;
        /// <summary>
        /// The template sets this to 99, yet a copy reads 7: the field is left out of copying and
        /// keeps its initializer's value.
        /// </summary>
        [NonSerialized] public int Runtime = 7;
        public int Awakes;
        /// <summary>
        /// Ping adds 100 where Awake adds 1, so the one counter shows both which hook ran and on
        /// which instance.
        /// </summary>
        public void Ping() => Awakes += 100;
        protected override void Awake() => Awakes++;
    }

    /// <summary>
    /// Returns the source Holder along with the template so that tests can compare source and copy
    /// by reference.
    /// </summary>
    private static (GameObject Template, Holder Holder) BuildTemplate()
    {
        var template = GameObject.CreateTemplate("Enemy");
        var child = new GameObject("Body");
        child.transform.SetParent(template.transform, false);
        var holder = template.AddComponent<Holder>();
        holder.Inner = child.transform;
        holder.Self = holder;
        holder.Shared = Asset.CreateInstance<Data>();
        holder.Parts.Add(child.transform);
        holder.Settings.Speed = 5;
        holder.Settings.Tags.Add("fast");
        holder.Callback = holder.Ping;
        holder.Runtime = 99;
        return (template, holder);
    }

    [Fact]
    public void Template_components_stay_dormant_until_copied()
    {
        var (_, holder) = BuildTemplate();
        Step();
        Assert.Equal(0, holder.Awakes);
    }

    [Fact]
    public void Copy_redirects_references_inside_the_tree_and_shares_outside_ones()
    {
        var (template, holder) = BuildTemplate();
        var copy = EngineObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("Enemy(Clone)", copy.name);
        Assert.Equal("Body", copy.transform.GetChild(0).name);
        Assert.Same(copy.transform.GetChild(0), copied.Inner);
        Assert.Same(copied, copied.Self);
        Assert.Same(holder.Shared, copied.Shared);
        // Assert.Single returns the only element, so this checks the list's length and the
        // redirected reference at once.
        Assert.Same(copy.transform.GetChild(0), Assert.Single(copied.Parts));
        Assert.NotSame(holder.Parts, copied.Parts);
        Assert.NotSame(holder.Settings, copied.Settings);
        Assert.Equal(5, copied.Settings.Speed);
        Assert.Equal(new[] { "fast" }, copied.Settings.Tags);
        Assert.NotSame(holder.Settings.Tags, copied.Settings.Tags);
        Assert.Equal(7, copied.Runtime);
        Assert.Equal(1, copied.Awakes);

        // The delegate was bound to the template's Holder. The copy goes from 1 to 101 and the
        // template stays at 0, so the delegate's target was redirected as well.
        copied.Callback!();
        Assert.Equal(101, copied.Awakes);
        Assert.Equal(0, holder.Awakes);
    }

    [Fact]
    public void Copy_of_a_component_returns_the_copied_component_under_the_parent()
    {
        var (_, holder) = BuildTemplate();
        var parent = new GameObject("parent").transform;
        // Passing a component copies its whole object, which is why the name comes from the
        // template and the parent applies to the copied object.
        var copied = EngineObject.Instantiate(holder, parent);
        Assert.Same(parent, copied.transform.parent);
        Assert.Equal("Enemy(Clone)", copied.name);
    }

    [Fact]
    public void Copy_of_an_asset_copies_fields_and_takes_the_clone_name()
    {
        var data = Asset.CreateInstance<Data>();
        data.name = "Goblin";
        data.Value = 3;
        var copy = EngineObject.Instantiate(data);
        Assert.Equal("Goblin(Clone)", copy.name);
        Assert.Equal(3, copy.Value);
        Assert.NotSame(data, copy);
    }

    [Fact]
    public void Copy_keeps_switched_off_children_off()
    {
        var (template, _) = BuildTemplate();
        // Only the child's own flag is cleared, so the copy must carry over the flag of each
        // object and not just switch the tree on.
        template.transform.GetChild(0).gameObject.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.transform.GetChild(0).gameObject.activeSelf);
    }
}
