/*
 * Makes the state machines and clips of the enemies and the archer entirely in code. Their
 * templates call Build with the triggers they use, and Build takes a clip from ClipFor for each
 * action among them. The clip makers share NewClip for the asset and Wave for there-and-back
 * motion. A trigger that a template stores for later must be among those it gave to Build, or no
 * state answers it.
 */
using Engine;

/// <summary>
/// Plain procedural animations for the battle actors' triggers, played on the "Body" child. Triggers that start an
/// action come from any state; actions return to idle when their clip ends, and an idle trigger re-enters idle.
/// </summary>
public static class CharacterAnimations
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Attack = "Attack";
    public const string Die = "Die";
    public const string Shoot = "Shoot";
    public const string Buff = "Buff";
    public const string Win = "Win";

    /// <summary>
    /// Must match the name TemplateParts.Body gives its object, since the curves find their target
    /// by it.
    /// </summary>
    private const string Body = "Body";

    /// <summary>A controller whose parameters are the given trigger names, each leading to the state of the same name.</summary>
    public static AnimatorController Build(string name, params string[] triggers)
    {
        var controller = Asset.CreateInstance<AnimatorController>();
        controller.name = name;
        controller.defaultState = Idle;
        foreach (var trigger in triggers) controller.AddTrigger(trigger);

        var idle = controller.AddState(Idle, IdleClip());
        // The idle state exists even without an Idle trigger, because it is the default and the
        // place actions return to; only its restart depends on the trigger.
        if (triggers.Contains(Idle)) idle.AddTransition(Idle).When(Idle);
        // Death first: a dying actor may have another trigger pending in the same frame.
        foreach (var action in new[] { Die, Win, Attack, Shoot, Buff, Move })
        {
            // A name outside the list above gets a parameter but no state, so a new action has to
            // be added both there and in ClipFor.
            if (!triggers.Contains(action)) continue;
            var state = controller.AddState(action, ClipFor(action));
            controller.AddAnyStateTransition(action).When(action);
            // Die keeps its last pose and Move loops until another trigger takes over, so neither
            // gets a timed way back.
            if (action is not (Die or Move)) state.AddTransition(Idle).AfterExitTime(1f);
        }
        return controller;
    }

    /// <summary>
    /// The last arm catches everything else, so an action without an arm of its own would walk
    /// rather than fail.
    /// </summary>
    private static AnimationClip ClipFor(string action) => action switch
    {
        Die => DieClip(),
        Win => WinClip(),
        Attack => Lunge(0.5f, 0.45f),
        Shoot => Lunge(0.25f, -0.15f),
        Buff => Pulse(),
        _ => MoveClip(),
    };

    private static AnimationClip NewClip(string name, float length, bool loop)
    {
        var clip = Asset.CreateInstance<AnimationClip>();
        clip.name = name;
        clip.length = length;
        clip.loop = loop;
        return clip;
    }

    /// <summary>
    /// Starts and ends at zero, so a looping clip repeats without a jump. Wave(0.5, 0.12) peaks at
    /// 0.12 after 0.25 seconds.
    /// </summary>
    private static AnimationCurve Wave(float length, float amplitude)
        => new(new Keyframe(0f, 0f), new Keyframe(length * 0.5f, amplitude), new Keyframe(length, 0f));

    private static AnimationClip IdleClip()
        => NewClip("Idle", 1.2f, true).AddCurve(Body, AnimatedProperty.LocalPositionY, Wave(1.2f, 0.04f));

    private static AnimationClip MoveClip()
        => NewClip("Move", 0.5f, true)
            .AddCurve(Body, AnimatedProperty.LocalPositionY, Wave(0.5f, 0.12f))
            .AddCurve(Body, AnimatedProperty.LocalRotationZ, new AnimationCurve(
                new Keyframe(0f, -6f), new Keyframe(0.25f, 6f), new Keyframe(0.5f, -6f)));

    /// <summary>
    /// The sign of the distance gives the direction: Attack reaches 0.45 forward after 0.25
    /// seconds, Shoot recoils 0.15 after 0.125.
    /// </summary>
    private static AnimationClip Lunge(float length, float distance)
        => NewClip("Lunge", length, false).AddCurve(Body, AnimatedProperty.LocalPositionZ, Wave(length, distance));

    private static AnimationClip Pulse()
    {
        var scale = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.25f), new Keyframe(0.5f, 1f));
        return NewClip("Pulse", 0.5f, false)
            .AddCurve(Body, AnimatedProperty.LocalScaleX, scale)
            .AddCurve(Body, AnimatedProperty.LocalScaleY, scale)
            .AddCurve(Body, AnimatedProperty.LocalScaleZ, scale);
    }

    private static AnimationClip DieClip()
    {
        // Full size is held until 0.6 seconds, just past the fall that ends at 0.5; then the body
        // shrinks to a twentieth by 1.5.
        var shrink = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1.5f, 0.05f));
        return NewClip("Die", 1.5f, false)
            .AddCurve(Body, AnimatedProperty.LocalRotationX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 85f)))
            .AddCurve(Body, AnimatedProperty.LocalScaleX, shrink)
            .AddCurve(Body, AnimatedProperty.LocalScaleY, shrink)
            .AddCurve(Body, AnimatedProperty.LocalScaleZ, shrink);
    }

    private static AnimationClip WinClip()
        => NewClip("Win", 1f, false)
            .AddCurve(Body, AnimatedProperty.LocalPositionY, Wave(1f, 0.6f))
            .AddCurve(Body, AnimatedProperty.LocalRotationY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 360f)));
}
