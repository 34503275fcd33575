using Engine;

namespace Visuals;

/// <summary>
/// The procedural clips of the actors, one per trigger, all driving the "Body" node relative to its rest pose:
/// idle breathing, walking with bob and sway, an attack lunge, the archer's shot, buff and victory, and a fall-over death.
/// </summary>
public static class ActorClips
{
    /// <summary>The node every actor clip drives.</summary>
    public const string BodyPath = "Body";

    public static AnimationClip Idle(ActorLook look)
    {
        const float period = 1.6f;
        return Clip(look, "Idle", period, loop: true)
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Wave(period, 0.025f * look.Size))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Offset(Curves.Wave(period, 0.03f), 1f))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleX, Offset(Curves.Wave(period, -0.015f), 1f));
    }

    public static AnimationClip Move(ActorLook look)
    {
        float period = look.StepPeriod;
        var clip = Clip(look, "Move", period, loop: true)
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Wave(period, look.StepHeight * look.Size, rectified: true))
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationX, Offset(Curves.Wave(period, look.Lean * 0.3f, phase: 0.25f), look.Lean));
        // Four-legged runners rock front to back; upright walkers sway side to side.
        if (look.Silhouette != Silhouette.Wolf)
            clip.AddCurve(BodyPath, AnimatedProperty.LocalRotationZ, Curves.Wave(period, 5f));
        return clip;
    }

    /// <summary>A wind-up, a lunge forward timed to land about when the hit is dealt (half a second in), and a return.</summary>
    public static AnimationClip Attack(ActorLook look)
    {
        float reach = 0.35f * look.Size;
        return Clip(look, "Attack", 0.8f, loop: false)
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationX, Curves.Smooth((0f, 0f), (0.28f, -18f), (0.46f, 32f), (0.62f, 10f), (0.8f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionZ, Curves.Smooth((0f, 0f), (0.28f, -0.12f * look.Size), (0.46f, reach), (0.8f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Curves.Smooth((0f, 1f), (0.28f, 1.12f), (0.46f, 0.86f), (0.62f, 1.04f), (0.8f, 1f)));
    }

    /// <summary>
    /// A recoil and a fall onto the side with a small bounce; then, when <paramref name="sinkAway"/>, sinking and shrinking
    /// away before the despawn (an enemy), or else lying there (the archer, whose fall the defeat shows until the fail screen).
    /// </summary>
    public static AnimationClip Die(ActorLook look, bool sinkAway = true)
    {
        float side = 88f * look.FallSide;
        var clip = Clip(look, "Die", 1.9f, loop: false)
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationX, Curves.Smooth((0f, 0f), (0.12f, -14f), (0.5f, -6f), (1.9f, -6f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationZ, Curves.Smooth((0f, 0f), (0.12f, -0.1f * side), (0.5f, side), (0.62f, 0.88f * side), (0.74f, side), (1.9f, side)));
        if (!sinkAway)
            return clip.AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Smooth((0f, 0f), (0.12f, 0.1f * look.Size), (0.5f, 0f), (1.9f, 0f)));
        return clip
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Smooth((0f, 0f), (0.12f, 0.1f * look.Size), (0.5f, 0f), (1.1f, 0f), (1.9f, -0.45f * look.Size)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleX, Curves.Smooth((0f, 1f), (1.1f, 1f), (1.9f, 0.2f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Curves.Smooth((0f, 1f), (1.1f, 1f), (1.9f, 0.2f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleZ, Curves.Smooth((0f, 1f), (1.1f, 1f), (1.9f, 0.2f)));
    }

    /// <summary>The archer draws (a twist and a lean back), looses and settles, all inside the wind-up and recovery of a shot.</summary>
    public static AnimationClip Shoot(ActorLook look)
        => Clip(look, "Shoot", 0.45f, loop: false)
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationY, Curves.Smooth((0f, 0f), (0.09f, -14f), (0.2f, 4f), (0.45f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationX, Curves.Smooth((0f, 0f), (0.09f, -6f), (0.16f, 3f), (0.45f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionZ, Curves.Smooth((0f, 0f), (0.1f, -0.02f), (0.16f, -0.1f), (0.45f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Curves.Smooth((0f, 1f), (0.09f, 0.94f), (0.18f, 1.05f), (0.45f, 1f)));

    /// <summary>A crouch, a hop with a full turn and a landing squash.</summary>
    public static AnimationClip Buff(ActorLook look)
        => Clip(look, "Buff", 0.8f, loop: false)
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Smooth((0f, 0f), (0.1f, -0.04f), (0.32f, 0.42f), (0.56f, 0f), (0.8f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationY, Curves.Smooth((0f, 0f), (0.1f, 0f), (0.56f, 360f), (0.8f, 360f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Curves.Smooth((0f, 1f), (0.1f, 0.85f), (0.3f, 1.1f), (0.56f, 0.85f), (0.8f, 1f)));

    /// <summary>Two happy hops and a spin.</summary>
    public static AnimationClip Win(ActorLook look)
        => Clip(look, "Win", 1.6f, loop: false)
            .AddCurve(BodyPath, AnimatedProperty.LocalPositionY, Curves.Smooth((0f, 0f), (0.2f, 0.45f), (0.4f, 0f), (0.6f, 0.45f), (0.8f, 0f), (1.6f, 0f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalRotationY, Curves.Smooth((0f, 0f), (0.8f, 0f), (1.3f, 360f), (1.6f, 360f)))
            .AddCurve(BodyPath, AnimatedProperty.LocalScaleY, Curves.Smooth((0f, 1f), (0.4f, 0.85f), (0.5f, 1.05f), (0.8f, 0.85f), (1f, 1f), (1.6f, 1f)));

    private static AnimationClip Clip(ActorLook look, string state, float length, bool loop)
    {
        var clip = Asset.CreateInstance<AnimationClip>();
        clip.name = $"{look.Name} {state}";
        clip.length = length;
        clip.loop = loop;
        return clip;
    }

    /// <summary>The curve with <paramref name="amount"/> added to every key (a scale wave around 1, a lean around its angle).</summary>
    private static AnimationCurve Offset(AnimationCurve curve, float amount)
    {
        var keys = curve.keys;
        var moved = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) moved[i] = keys[i] with { value = keys[i].value + amount };
        return new AnimationCurve(moved);
    }
}
