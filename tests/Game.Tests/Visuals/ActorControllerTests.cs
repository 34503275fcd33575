/*
 * Drives the actor controllers on a bare test actor, setting triggers by hand and stepping frames
 * to see which state the animator is in. Actor builds the test object and runs one frame before
 * handing it over, and FramesOf turns a state's clip length into the frames to wait. Triggers set
 * with no step between them belong to the same frame, so the step counts are part of what is
 * tested.
 */
using Engine;
using Quiver.Testing;
using Visuals;

namespace Game.Tests.Visuals;

/// <summary>The actors' animation controllers: actions play out even when the idle trigger follows in the same frame, and no stale trigger fires later.</summary>
public sealed class ActorControllerTests : WorldTest
{
    private static Animator Actor(AnimatorController controller)
    {
        var actor = new GameObject("Actor");
        // The clips move this child and leave the root alone; the last test looks it up by this
        // name.
        GameObject.Create("Body", actor.transform);
        var animator = actor.AddComponent<Animator>();
        animator.controller = controller;
        Step();
        return animator;
    }

    /// <summary>
    /// Rounds up, so a clip lasting 10.2 frames counts as 11. The state must exist and have a clip.
    /// </summary>
    private static int FramesOf(Animator animator, string state)
        => (int)MathF.Ceiling(animator.controller!.FindState(state)!.clip!.PlayLength / Frame);

    [Theory]
    [InlineData("Enemy", ActorTriggers.Attack)]
    [InlineData("Player", ActorTriggers.Shoot)]
    [InlineData("Player", ActorTriggers.Buff)]
    [InlineData("Player", ActorTriggers.Win)]
    public void An_action_with_the_idle_trigger_in_the_same_frame_plays_to_its_end_then_idles_for_good(string role, string action)
    {
        var animator = Actor(role == "Enemy" ? ActorControllers.Enemy(ActorLooks.Goblin) : ActorControllers.Player(ActorLooks.Archer));
        animator.SetTrigger(action);
        animator.SetTrigger(ActorTriggers.Idle);
        Step();
        Assert.True(animator.IsInState(action));
        // For an action of 30 frames the checks fall after frames 1, 29 and 32, just before and
        // just after its end.
        Step(FramesOf(animator, action) - 2);
        Assert.True(animator.IsInState(action), "the idle trigger must not cut the action short");
        Step(3);
        Assert.True(animator.IsInState(ActorTriggers.Idle));
        Step(30);
        Assert.True(animator.IsInState(ActorTriggers.Idle));
    }

    [Fact]
    public void The_idle_trigger_set_with_an_attack_does_not_linger_to_stop_a_later_walk()
    {
        var animator = Actor(ActorControllers.Enemy(ActorLooks.Goblin));
        animator.SetTrigger(ActorTriggers.Attack);
        animator.SetTrigger(ActorTriggers.Idle);
        // Two frames past the attack's end, an idle trigger still waiting would break off the walk
        // started next.
        Step(FramesOf(animator, ActorTriggers.Attack) + 2);
        animator.SetTrigger(ActorTriggers.Move);
        Step(5);
        Assert.True(animator.IsInState(ActorTriggers.Move));
    }

    [Fact]
    public void A_move_trigger_for_each_new_leg_keeps_the_walk_going_instead_of_restarting_it()
    {
        var animator = Actor(ActorControllers.Enemy(ActorLooks.Wolf));
        animator.SetTrigger(ActorTriggers.Move);
        Step(10);
        // A restarted walk would fall back below the time reached after these ten frames.
        float before = animator.normalizedTime;
        animator.SetTrigger(ActorTriggers.Move);
        Step();
        Assert.True(animator.IsInState(ActorTriggers.Move));
        Assert.True(animator.normalizedTime > before);
        animator.SetTrigger(ActorTriggers.Idle);
        Step();
        Assert.True(animator.IsInState(ActorTriggers.Idle));
        Step(5);
        Assert.True(animator.IsInState(ActorTriggers.Idle), "no leftover move trigger walks the actor again");
    }

    [Fact]
    public void Death_is_final_whatever_triggers_come_after_it()
    {
        var animator = Actor(ActorControllers.Enemy(ActorLooks.Ogre));
        animator.SetTrigger(ActorTriggers.Die);
        Step();
        foreach (var trigger in new[] { ActorTriggers.Attack, ActorTriggers.Move, ActorTriggers.Idle })
        {
            animator.SetTrigger(trigger);
            Step(3);
            Assert.True(animator.IsInState(ActorTriggers.Die));
        }
    }

    [Fact]
    public void The_clips_move_only_the_body_so_the_actor_node_stays_where_the_game_puts_it()
    {
        var animator = Actor(ActorControllers.Enemy(ActorLooks.Knight));
        var body = animator.transform.Find("Body")!;
        animator.SetTrigger(ActorTriggers.Attack);
        // Half-way through the attack the body is displaced, which proves the clip is running
        // while the root, created at the origin, stays put.
        Step(FramesOf(animator, ActorTriggers.Attack) / 2);
        Assert.Equal(System.Numerics.Vector3.Zero, animator.transform.localPosition);
        Assert.NotEqual(System.Numerics.Vector3.Zero, body.localPosition);
    }
}
