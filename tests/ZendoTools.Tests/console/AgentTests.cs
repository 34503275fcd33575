/*
 * Checks the editors that the Nadir window builds for marked members of a component. Each test
 * subscribes a Tweakable, opens the window and picks out the group whose agents target that
 * component. It then works the agents' UI controls and reads the component's fields, or changes
 * the fields and steps a frame to see the controls follow. Methods get an agent with one linked
 * editor per parameter, which holds a value of its own until the method is executed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Nadir;
using Registry = ZendoTools.Nadir.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class AgentTests : ConsoleTest
{
    public enum Mode { Calm, Angry, Furious }

    /// <summary>
    /// Each field stands for one pairing of type and mark. Two numbers in the mark give a range and
    /// so a slider, one gives a step and so a counter, and none leaves the choice to the field's
    /// type.
    /// </summary>
    public sealed class Tweakable : Component
    {
        [Registry.Command(0f, 10f)] public float speed = 2.5f;
        [Registry.Command(0.5f)] public float step = 1f;
        [Registry.Command] public float typed = 1.5f;
        [Registry.Command(1, 9)] public int lives = 3;
        [Registry.Command(2)] public int coins = 10;
        [Registry.Command] public int plainInt = 4;
        [Registry.Command] public string? title = "hero";
        /// <summary>
        /// Here the mark names a method, which runs when the console changes the field.
        /// </summary>
        [Registry.Command(nameof(OnActiveChange))] public bool active;
        [Registry.Command] public Mode mode = Mode.Calm;
        [Registry.Command] public Vector2 offset = new(1, 2);
        [Registry.Command] public Vector3 spot = new(1, 2, 3);
        [Registry.Command] public Color tint = Color.red;
        /// <summary>
        /// Has a type with no editor, to show that such a field is logged and skipped without
        /// spoiling the rest of the group.
        /// </summary>
        [Registry.Command] public List<int> unsupported = new();
        public int activeChanges;
        public string calls = "";

        private void OnActiveChange() => activeChanges++;

        /// <summary>
        /// Mixes a parameter without a default, several with one, and a struct default. The body
        /// appends its arguments to calls, so a test can compare the whole call as one string.
        /// </summary>
        [Registry.Command("Spawns a wave")]
        public void Spawn(string kind, int count = 2, float delay = 0.5f, bool boss = false, Mode mood = Mode.Angry, Vector2 at = default)
            => calls += $"{kind}/{count}/{delay}/{boss}/{mood}/{at}";
    }

    /// <summary>
    /// Subscribes the target before the window is built and opened, then finds its group through an
    /// agent's target, since the window may hold other groups.
    /// </summary>
    private (NadirGUI Gui, Tweakable Target, Minion Group) Console()
    {
        var target = new GameObject("Tweakable").AddComponent<Tweakable>();
        Registry.Subscribe(target);
        var gui = BuildWindow();
        Open(gui);
        return (gui, target, gui.Groups.Single(g => g.agents.Any(a => a.target == target)));
    }

    /// <summary>
    /// Fails unless exactly one agent edits the field and it is exactly of type T, as IsType does
    /// not accept derived types.
    /// </summary>
    private static T AgentFor<T>(Minion group, string field) where T : Agent
        => Assert.IsType<T>(group.agents.Single(a => a.field == field));

    [Fact]
    public void Each_field_gets_the_agent_its_type_and_mark_call_for_and_unsupported_types_are_logged()
    {
        // Recording starts before the window is built, because the message about the unsupported
        // type is logged while the agents are made.
        using var log = RecordLog();
        var (_, _, group) = Console();
        var kinds = group.agents.Where(a => a is not MethodAgent).ToDictionary(a => a.field, a => a.GetType());
        Assert.Equal(typeof(SliderAgent), kinds["speed"]);
        Assert.Equal(typeof(CounterAgent), kinds["step"]);
        Assert.Equal(typeof(InputFieldAgent), kinds["typed"]);
        Assert.Equal(typeof(SliderAgent), kinds["lives"]);
        Assert.Equal(typeof(CounterAgent), kinds["coins"]);
        Assert.Equal(typeof(InputFieldAgent), kinds["plainInt"]);
        Assert.Equal(typeof(InputFieldAgent), kinds["title"]);
        Assert.Equal(typeof(ToggleAgent), kinds["active"]);
        Assert.Equal(typeof(DropAgent), kinds["mode"]);
        Assert.Equal(typeof(VectorAgent), kinds["offset"]);
        Assert.Equal(typeof(VectorAgent), kinds["spot"]);
        Assert.Equal(typeof(ColorAgent), kinds["tint"]);
        Assert.False(kinds.ContainsKey("unsupported"));
        Assert.Contains("List`1 isn't supported (yet) in the Nadir inspector.", log.At(LogLevel.Message));
        Assert.Equal((0f, 10f), (AgentFor<SliderAgent>(group, "speed").range.X, AgentFor<SliderAgent>(group, "speed").range.Y));
        Assert.Equal(0.5f, AgentFor<CounterAgent>(group, "step").step);
    }

    [Fact]
    public void Sliders_counters_and_toggles_write_the_real_field()
    {
        var (_, target, group) = Console();
        // The slider's value is a fraction of the range and not the field's value: 0.25 on 0 to 10
        // writes 2.5.
        AgentFor<SliderAgent>(group, "speed").slider!.value = 0.25f;
        AgentFor<SliderAgent>(group, "lives").slider!.value = 0.3f;
        var counter = AgentFor<CounterAgent>(group, "coins");
        // Two presses at a step of 2 take coins from 10 to 14; the single backward press below
        // takes step from 1 to 0.5.
        counter.forwardButton!.onClick.Invoke();
        counter.forwardButton.onClick.Invoke();
        AgentFor<CounterAgent>(group, "step").backwardButton!.onClick.Invoke();
        AgentFor<ToggleAgent>(group, "active").niceToggle!.isOn = true;
        Step();

        // 1 + 0.3 × 8 = 3.4 rounds to 3: a slider on an int field writes the rounded value.
        Assert.Equal((2.5f, 3, 14, 0.5f, true, 1), (target.speed, target.lives, target.coins, target.step, target.active, target.activeChanges));
        Assert.Equal("14", counter.currentText!.text);
    }

    [Fact]
    public void Typed_text_is_read_by_the_field_type_and_text_that_does_not_parse_changes_nothing()
    {
        var (_, target, group) = Console();
        // Setting the text alone is not enough: InputEdit is what reads it and writes the field,
        // as it would after typing.
        void Type(string field, string text)
        {
            var agent = AgentFor<InputFieldAgent>(group, field);
            agent.input!.text = text;
            agent.InputEdit();
        }
        Type("typed", "3.75");
        Type("plainInt", "42");
        Type("title", "archer");
        Assert.Equal((3.75f, 42, "archer"), (target.typed, target.plainInt, target.title));

        // A lone minus sign and an empty text are usual states halfway through typing; neither is
        // a number, so the earlier values must survive.
        Type("typed", "-");
        Type("plainInt", "");
        Assert.Equal((3.75f, 42), (target.typed, target.plainInt));
    }

    [Fact]
    public void Drop_downs_vectors_and_colours_write_the_real_field_and_follow_it()
    {
        var (gui, target, group) = Console();
        var drop = AgentFor<DropAgent>(group, "mode");
        Assert.Equal(new[] { "Calm", "Angry", "Furious" }, drop.dropdown!.options.Select(o => o.text));
        // The options follow the enum's declared order, so index 2 is Furious.
        drop.dropdown.value = 2;
        Assert.Equal(Mode.Furious, target.mode);

        var spot = AgentFor<VectorAgent>(group, "spot");
        Assert.Equal(3, spot.count);
        // Each component has an input of its own, so editing Z must leave X and Y as they were.
        spot.inputs[2]!.input!.text = "9";
        spot.inputs[2]!.InputEdit();
        Assert.Equal(new Vector3(1, 2, 9), target.spot);
        var offset = AgentFor<VectorAgent>(group, "offset");
        // A vector agent has three inputs whatever the field's type; for a Vector2 the third is
        // hidden.
        Assert.False(offset.inputs[2]!.gameObject.activeSelf);
        offset.inputs[0]!.input!.text = "-4";
        offset.inputs[0]!.InputEdit();
        Assert.Equal(new Vector2(-4, 2), target.offset);

        var colour = AgentFor<ColorAgent>(group, "tint");
        Assert.Equal("#FF0000FF", colour.text!.text);
        colour.button!.onClick.Invoke();
        var picker = gui.colorPicker!;
        Assert.True(picker.gameObject.activeSelf);
        // The hex text is red, green, blue, then alpha, so the final 80 is 128 of 255.
        picker.hex!.text = "#00FF0080";
        picker.hex.onEndEdit.Invoke(picker.hex.text);
        // Confirm applies the picked colour to the field, and the agent's label then shows the new
        // hex text.
        picker.Confirm();
        Assert.Equal(Color.FromBytes(0, 255, 0, 128), target.tint);
        Assert.Equal("#00FF0080", colour.text.text);

        // Now the other direction: the fields are changed in code, and a frame later the controls
        // must show it. 7.5 on a range of 0 to 10 puts the slider at 0.75.
        target.mode = Mode.Angry;
        target.speed = 7.5f;
        Step();
        Assert.Equal(1, drop.dropdown.value);
        Assert.Equal(0.75f, AgentFor<SliderAgent>(group, "speed").slider!.value, 3);
        Assert.Equal("7.5", AgentFor<SliderAgent>(group, "speed").currentText!.text);
    }

    [Fact]
    public void An_operation_runs_with_its_declared_defaults_then_with_the_edited_values()
    {
        var (_, target, group) = Console();
        var method = group.agents.OfType<MethodAgent>().Single(m => m.field == "Spawn");
        Assert.Contains("Spawns a wave", method.noon!.text);
        method.executeButton!.onClick.Invoke();
        // kind declares no default, so its editor starts with the text "string", and that is what
        // gets passed; at falls back to the zero vector.
        Assert.Equal($"string/2/0.5/False/Angry/{Vector2.Zero}", target.calls);

        // The editors are in the order of the parameters. Index 2, the delay, is left untouched
        // below, so its default of 0.5 must still be passed.
        var editors = method.Editors;
        var kind = Assert.IsType<InputFieldAgent>(editors[0]);
        Assert.Equal("string", kind.input!.text);
        kind.input.text = "orc";
        kind.InputEdit();
        var count = Assert.IsType<InputFieldAgent>(editors[1]);
        count.input!.text = "7";
        count.InputEdit();
        Assert.IsType<ToggleAgent>(editors[3]).niceToggle!.isOn = true;
        Assert.IsType<DropAgent>(editors[4]).dropdown!.value = 2;
        var at = Assert.IsType<VectorAgent>(editors[5]);
        at.inputs[1]!.input!.text = "3";
        at.inputs[1]!.InputEdit();
        // Spawn appends to calls, so the first run's text has to be cleared before the second can
        // be compared.
        target.calls = "";
        method.executeButton.onClick.Invoke();
        Assert.Equal($"orc/7/0.5/True/Furious/{new Vector2(0, 3)}", target.calls);
    }

    [Fact]
    public void Agents_of_a_destroyed_component_remove_themselves_and_their_group_while_linked_agents_stay()
    {
        var (gui, target, group) = Console();
        var linked = group.agents.OfType<MethodAgent>().Single().Editors;
        EngineObject.Destroy(target.gameObject);
        // Leaves two frames for the agents to notice that their target is gone and for the emptied
        // group to be removed after them.
        Step(2);
        Assert.DoesNotContain(gui.Groups, g => g == group);
        Assert.False(EngineObject.IsAlive(group));

        var standalone = gui.Create(gui.fieldAgent)!;
        // A linked agent holds its value itself and has no target component, so a missing target
        // must not make it remove itself.
        standalone.linked = true;
        standalone.value = 5;
        standalone.Load();
        Step(2);
        Assert.True(EngineObject.IsAlive(standalone));
        Assert.NotEmpty(linked);
    }
}
