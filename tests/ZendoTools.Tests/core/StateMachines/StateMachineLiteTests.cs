/*
 * Checks a state machine that drives a plain object by calling methods named after an enum value
 * and a hook, such as Idle_StartState. Brain is the target: its hooks write to its own log, which
 * the tests compare after setting states and stepping the world. The tests also cover the time
 * spent in a state, hooks that cannot be used, and the end of stepping after Destroy.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.StateMachines;

public sealed class StateMachineLiteTests : WorldTest
{
    public enum Mode { Idle, Attack, Flee }

    private sealed class Brain
    {
        public readonly List<string> Log = new();
        public StateMachineLite<Mode>? Machine;
        private void Idle_StartState() => Log.Add("idle start");
        private void Idle_UpdateState() => Log.Add("idle update");
        private void Idle_EndState() => Log.Add("idle end");
        /// <summary>
        /// Machine is assigned only once its constructor has returned, so a hook running during
        /// construction would see null here.
        /// </summary>
        public void Attack_StartState() => Log.Add($"attack start after {Machine?.PreviousState}");
        public void Attack_AfterUpdateState() => Log.Add("attack after");
        public void Attack_PhysicsUpdateState() => Log.Add("attack physics");
        /// <summary>
        /// Named like a hook but returns int, so the machine must treat Flee as having no update
        /// method.
        /// </summary>
        public int Flee_UpdateState() => 0;
    }

    [Fact]
    public void The_machine_calls_the_target_methods_named_after_its_states()
    {
        FrameworkStartup.RunBeforeFirstScene(null);
        Time.fixedDeltaTime = Frame;
        var brain = new Brain();
        brain.Machine = new StateMachineLite<Mode>(brain, Mode.Idle);
        Step(2, 0.25f);
        // Two steps of 0.25 add up to exactly 0.5, because both values have exact float
        // representations.
        Assert.Equal(0.5f, brain.Machine.ElapsedTimeInState);

        brain.Machine.State = Mode.Attack;
        // Setting the current state again must not restart it: the log below holds a single attack
        // start.
        brain.Machine.State = Mode.Attack;
        Assert.Equal(0f, brain.Machine.ElapsedTimeInState);
        Step();

        Assert.Equal(new[] { "idle start", "idle update", "idle update", "idle end", "attack start after Idle", "attack physics", "attack after" }, brain.Log);
    }

    [Fact]
    public void Missing_or_unfit_methods_are_skipped_and_destroy_stops_the_stepping()
    {
        FrameworkStartup.RunBeforeFirstScene(null);
        var brain = new Brain();
        var machine = new StateMachineLite<Mode>(brain, Mode.Flee);
        Assert.Null(machine.ConfigureAndCacheState(Mode.Flee).updateState);
        // Asking twice for one state gives the same object, so the method lookup is cached.
        Assert.Same(machine.ConfigureAndCacheState(Mode.Idle), machine.ConfigureAndCacheState(Mode.Idle));

        machine.state = Mode.Idle;
        // Destroy calls no end hook, and the three steps after it log no idle update.
        machine.Destroy();
        Step(3);
        Assert.Equal(new[] { "idle start" }, brain.Log);
    }
}
