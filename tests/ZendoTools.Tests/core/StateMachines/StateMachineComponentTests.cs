/*
 * Checks how a component state machine collects its states, switches between them and forwards
 * frame steps to the current one. The nested states write every hook call to one static log, and
 * the tests compare that log with an exact expected order. Build puts two states of the same class
 * and a machine on one object, so the tests tell the states apart by label. Stepping the world
 * drives the update, physics and after-update hooks.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.StateMachines;

public sealed class StateMachineComponentTests : WorldTest
{
    /// <summary>
    /// Static because AddComponent creates the states, which hold no reference to the test. The
    /// constructor clears it, since entries would otherwise carry over from one test to the next.
    /// </summary>
    public static readonly List<string> Log = new();

    public sealed class Machine : StateMachineComponent<Machine> { }

    public class Walk : State<Machine>
    {
        public string Label = "walk";
        public override void StartState() { base.StartState(); Log.Add($"{Label} start"); }
        public override void UpdateState() => Log.Add($"{Label} update");
        public override void PhysicsUpdateState() => Log.Add($"{Label} physics");
        public override void AfterUpdateState() => Log.Add($"{Label} after");
        public override void EndState() { base.EndState(); Log.Add($"{Label} end"); }
    }

    public sealed class Run : Walk { }

    public StateMachineComponentTests() => Log.Clear();

    /// <summary>
    /// Both states are added before the machine, and the second is relabelled so that its log lines
    /// differ from the first one's.
    /// </summary>
    private static (Machine, Walk, Walk) Build()
    {
        var obj = new GameObject("actor");
        var walk = obj.AddComponent<Walk>();
        var second = obj.AddComponent<Walk>();
        second.Label = "walk2";
        var machine = obj.AddComponent<Machine>();
        return (machine, walk, second);
    }

    [Fact]
    public void The_machine_collects_its_states_and_starts_with_none()
    {
        var (machine, walk, second) = Build();
        Assert.Equal(new State<Machine>[] { walk, second }, machine.States);
        Assert.Same(machine, walk.Context);
        Assert.Null(machine.State);
        // With two states of the same class, the lookup by type answers the one added first.
        Assert.Same(walk, machine.GetState(typeof(Walk)));
    }

    [Fact]
    public void Switching_ends_the_old_state_before_starting_the_new_and_steps_reach_the_current_only()
    {
        Time.fixedDeltaTime = Frame;
        var (machine, walk, second) = Build();
        walk.EnableState();
        Step();
        machine.SwitchToState(second);
        Step();

        Assert.Equal(new[]
        {
            // Physics steps reach a component from its second frame, after its first update.
            "walk start", "walk update", "walk after",
            "walk end", "walk2 start", "walk2 physics", "walk2 update", "walk2 after",
        }, Log);
        Assert.False(walk.Activate);
        Assert.True(second.Activate);
    }

    [Fact]
    public void Switching_to_the_current_state_calls_no_hook_and_switching_to_none_ends_it()
    {
        var (machine, walk, _) = Build();
        machine.SwitchToState(walk);
        machine.SwitchToState(walk);
        // Disabling the current state leaves the machine with none, so the following step must add
        // no line to the log.
        walk.DisableState();
        Step();

        Assert.Equal(new[] { "walk start", "walk end" }, Log);
        Assert.Null(machine.State);
    }

    [Fact]
    public void Switching_by_class_needs_the_exact_class()
    {
        var obj = new GameObject("actor");
        obj.AddComponent<Run>();
        var machine = obj.AddComponent<Machine>();

        // Run derives from Walk, yet asking for Walk does not find it and the machine stays
        // without a state.
        machine.SwitchToState(typeof(Walk));
        Assert.Null(machine.State);
        machine.SwitchToState(typeof(Run));
        Assert.IsType<Run>(machine.State);
    }
}
