/*
 * Exercises the registry that finds operations and fields marked with Command on components.
 * Subscribe and UnSubscribe maintain a list of components, while Scan takes its own list and fills
 * minions with one entry per component that has marks. A minion's methods and fields are then used
 * to call operations and to read or write values on the live component. The nested components
 * supply the cases: marked and unmarked, public and private, declared and inherited.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Nadir;
using Registry = ZendoTools.Nadir.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class NadirRegistryTests : WorldTest
{
    public class Tweakable : Component
    {
        [Registry.Command(1, 10)] public int lives = 3;
        /// <summary>
        /// On a field the string names an operation to call after an edit; on ResetGame below, a
        /// string serves as the description.
        /// </summary>
        [Registry.Command(nameof(Refresh))] public float speed;
        /// <summary>
        /// Marked but private, so a scan leaves it out. Private operations such as Spawn are listed
        /// all the same.
        /// </summary>
        [Registry.Command] private int hidden;
        public int plain;
        public int refreshed;
        public int Hidden => hidden;

        [Registry.Command("Starts over")] public void ResetGame() => hidden = 1;
        [Registry.Command] private string Spawn(string kind, int count = 2, float delay = 0.5f) => $"{kind}x{count}@{delay}";
        private void Refresh() => refreshed++;
    }

    /// <summary>
    /// Inherits the marked private Spawn. Reflection on a derived type doesn't return private
    /// methods of its base, so finding it takes a walk up the hierarchy.
    /// </summary>
    public sealed class Derived : Tweakable
    {
        [Registry.Command] private void Own() { }
    }

    public sealed class Plain : Component
    {
        public int value;
        public void Run() { }
    }

    [Fact]
    public void Subscriptions_hold_each_component_once()
    {
        var a = new GameObject("a").AddComponent<Plain>();
        var b = new GameObject("b").AddComponent<Plain>();
        Registry.Subscribe(a);
        Registry.Subscribe(a);
        // Removing a component that was never subscribed must do nothing and must not prevent it
        // from being subscribed afterwards.
        Registry.UnSubscribe(b);
        Registry.Subscribe(b);
        // The second subscription of a added nothing, and the order is that of first subscription.
        Assert.Equal(new Component[] { a, b }, Registry.monos);

        Registry.UnSubscribe(a);
        Assert.Equal(new Component[] { b }, Registry.monos);
        Registry.Clear();
        Assert.Empty(Registry.monos);
    }

    [Fact]
    public void A_scan_lists_marked_operations_then_marked_public_fields_and_skips_unmarked_components()
    {
        var tweakable = new GameObject("t").AddComponent<Tweakable>();
        var plain = new GameObject("p").AddComponent<Plain>();
        // Plain comes first on purpose: it has no marks, so it must yield no minion and must not
        // stop the scan from reaching the next component.
        Registry.Scan(new Component[] { plain, tweakable });

        var minion = Assert.Single(Registry.minions);
        Assert.Same(tweakable, minion.mono);
        // Names are sorted here because the order of operations isn't part of the check; for
        // fields the next line does check it, as declared.
        Assert.Equal(new[] { "ResetGame", "Spawn" }, minion.methods.Select(m => m.info.Name).Order());
        Assert.Equal(new[] { "lives", "speed" }, minion.fields.Select(f => f.field));
        Assert.Equal((1, 10), minion.fields[0].attribute.rangeInt);
        Assert.Equal("Starts over", minion.methods.Single(m => m.info.Name == "ResetGame").attribute.description);
    }

    [Fact]
    public void Operations_expose_their_parameters_and_are_called_with_declared_defaults()
    {
        var tweakable = new GameObject("t").AddComponent<Derived>();
        Registry.Scan(new Component[] { tweakable });
        var minion = Registry.GetMinion(tweakable);
        Assert.Contains(minion.methods, m => m.info.Name == "Own");
        var spawn = minion.methods.Single(m => m.info.Name == "Spawn");

        // Each entry holds name, type, whether a default exists and the default itself; kind has
        // none, so a caller must supply it.
        Assert.Equal(new Registry.Parameter[]
        {
            new("kind", typeof(string), false, null),
            new("count", typeof(int), true, 2),
            new("delay", typeof(float), true, 0.5f),
        }, spawn.Parameters);
        // Arguments fill parameters from the left and declared defaults fill the rest: "orc" alone
        // gives count 2 and delay 0.5, and adding 5 replaces only the count.
        Assert.Equal("orcx2@0.5", spawn.Invoke(tweakable, "orc"));
        Assert.Equal("orcx5@0.5", spawn.Invoke(tweakable, "orc", 5));
    }

    [Fact]
    public void Fields_are_read_and_written_and_an_edit_calls_the_named_operation()
    {
        var tweakable = new GameObject("t").AddComponent<Tweakable>();
        Registry.Scan(new Component[] { tweakable });
        var fields = Registry.GetMinion(tweakable).fields;

        Assert.Equal(3, fields[0].GetValue(tweakable));
        fields[0].SetValue(tweakable, 7);
        fields[1].SetValue(tweakable, 2.5f);
        // Two fields were edited but refreshed is 1, because only speed names Refresh; editing
        // lives calls nothing.
        Assert.Equal((7, 2.5f, 1), (tweakable.lives, tweakable.speed, tweakable.refreshed));
    }

    [Fact]
    public void The_mark_constructors_set_one_hint_each()
    {
        Assert.Equal("", new Registry.Command().description);
        var step = new Registry.Command(5);
        // A single int sets the step only; the ranges and the float step stay at zero and the
        // description is null.
        Assert.Equal((5, (0, 0), 0f, null as string), (step.stepInt, step.rangeInt, step.stepFloat, step.description));
        // The literal's type picks the constructor: 2f sets the float step and leaves the int step
        // at 0.
        Assert.Equal((2f, 0), (new Registry.Command(2f).stepFloat, new Registry.Command(2f).stepInt));
        Assert.Equal((0.5f, 1.5f), new Registry.Command(0.5f, 1.5f).rangeFloat);
        Assert.Equal((-1, 1), new Registry.Command(-1, 1).rangeInt);
    }
}
