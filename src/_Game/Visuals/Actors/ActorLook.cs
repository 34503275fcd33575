using Engine;

namespace Visuals;

/// <summary>How one kind of actor looks and moves: its silhouette, colours, size and the rhythm of its procedural animations.</summary>
public sealed record ActorLook
{
    public required string Name { get; init; }
    public Silhouette Silhouette { get; init; }

    /// <summary>Main body colour; the parts in it flash together when the actor is hit.</summary>
    public Color Body { get; init; } = Color.gray;

    /// <summary>Clothes, armour or fur markings.</summary>
    public Color Accent { get; init; } = Color.gray;

    /// <summary>Weapons, belts, horns.</summary>
    public Color Trim { get; init; } = Color.gray;

    /// <summary>Eyes and magic; drawn glowing.</summary>
    public Color Glow { get; init; } = Color.yellow;

    /// <summary>Uniform scale of the body (1 is about a person's height of 1.7 units for the archer).</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Seconds of one walk cycle (two steps); shorter looks faster.</summary>
    public float StepPeriod { get; init; } = 0.5f;

    /// <summary>How high each step lifts the body, in units.</summary>
    public float StepHeight { get; init; } = 0.06f;

    /// <summary>Forward lean while walking, in degrees.</summary>
    public float Lean { get; init; } = 8f;

    /// <summary>Which side the actor falls to when it dies: 1 to its left, −1 to its right.</summary>
    public float FallSide { get; init; } = 1f;
}
