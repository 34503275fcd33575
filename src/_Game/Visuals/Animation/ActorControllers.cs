using Engine;

namespace Visuals;

/// <summary>
/// The animation controllers of the actors, one per look, shared by every copy. Every trigger of <see cref="ActorTriggers"/>
/// exists on each. The characters often set a trigger and the idle trigger in one frame (attack then idle, win then idle):
/// action states therefore play to their end before going back to idle, and while a state plays it swallows the
/// triggers that must not cut it, so no stale trigger fires later.
/// </summary>
public static class ActorControllers
{
    private static readonly Dictionary<string, AnimatorController> Built = new(StringComparer.Ordinal);

    static ActorControllers() => ZendoTools.Core.WorldReset.Register(Built.Clear);

    /// <summary>The controller of an enemy look: idle, move, attack and die.</summary>
    public static AnimatorController Enemy(ActorLook look) => Get(look, "Enemy", controller =>
    {
        AddState(controller, ActorClips.Idle(look), ActorTriggers.Idle);
        AddState(controller, ActorClips.Move(look), ActorTriggers.Move);
        AddState(controller, ActorClips.Attack(look), ActorTriggers.Idle, ActorTriggers.Attack);
        AddState(controller, ActorClips.Die(look), ActorTriggers.All.ToArray());
        AnyState(controller, ActorTriggers.Die, self: false);
        AnyState(controller, ActorTriggers.Attack, self: true);
        AnyState(controller, ActorTriggers.Move, self: false);
        State(controller, ActorTriggers.Move).AddTransition(ActorTriggers.Idle).When(ActorTriggers.Idle);
        ReturnToIdle(controller, ActorTriggers.Attack);
    });

    /// <summary>The controller of the player's look: idle, shoot, buff, win and die.</summary>
    public static AnimatorController Player(ActorLook look) => Get(look, "Player", controller =>
    {
        AddState(controller, ActorClips.Idle(look), ActorTriggers.Idle);
        AddState(controller, ActorClips.Shoot(look), ActorTriggers.Idle);
        AddState(controller, ActorClips.Buff(look), ActorTriggers.Idle);
        AddState(controller, ActorClips.Win(look), ActorTriggers.Idle, ActorTriggers.Win);
        AddState(controller, ActorClips.Die(look, sinkAway: false), ActorTriggers.All.ToArray());
        AnyState(controller, ActorTriggers.Die, self: false);
        AnyState(controller, ActorTriggers.Win, self: false);
        AnyState(controller, ActorTriggers.Shoot, self: true);
        AnyState(controller, ActorTriggers.Buff, self: true);
        foreach (var action in new[] { ActorTriggers.Shoot, ActorTriggers.Buff, ActorTriggers.Win }) ReturnToIdle(controller, action);
    });

    private static AnimatorController Get(ActorLook look, string role, Action<AnimatorController> build)
    {
        string key = role + ":" + look.Name;
        if (Built.TryGetValue(key, out var known) && EngineObject.IsAlive(known)) return known;
        var controller = Asset.CreateInstance<AnimatorController>();
        controller.name = $"{look.Name} {role}";
        foreach (var trigger in ActorTriggers.All) controller.AddTrigger(trigger);
        build(controller);
        controller.defaultState = ActorTriggers.Idle;
        Built[key] = controller;
        return controller;
    }

    // A state is named after its trigger; its clip clears the given triggers on every step it plays.
    private static void AddState(AnimatorController controller, AnimationClip clip, params string[] swallowed)
    {
        string state = clip.name[(clip.name.LastIndexOf(' ') + 1)..];
        clip.AddCallback((animator, _) =>
        {
            foreach (var trigger in swallowed) animator.ResetTrigger(trigger);
        });
        controller.AddState(state, clip);
    }

    private static AnimatorState State(AnimatorController controller, string name)
        => controller.FindState(name) ?? throw new InvalidOperationException($"No state {name} in {controller.name}.");

    private static void AnyState(AnimatorController controller, string trigger, bool self)
        => controller.AddAnyStateTransition(trigger).When(trigger).canTransitionToSelf = self;

    private static void ReturnToIdle(AnimatorController controller, string state)
        => State(controller, state).AddTransition(ActorTriggers.Idle).AfterExitTime(1f);
}
