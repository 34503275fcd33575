/*
 * Holds the fixed data that drives how each actor is built and animated. ActorBodies picks a body
 * shape from a look's Silhouette, BodyKit turns its colours into materials and its Size into the
 * body's scale, and ActorClips computes the clips from its gait values. Names must stay unique,
 * because ActorControllers caches controllers by role and name and LooksTemplates builds template
 * names from them. The lists must stay below the looks: static initializers run in textual order,
 * so a list placed higher would capture nulls.
 */
using Engine;

namespace Visuals;

/// <summary>The game's actors: the archer and the enemy kinds, each with its own shape, colours and gait.</summary>
public static class ActorLooks
{
    /// <summary>
    /// Keeps the default gait, which has no effect here because the player controller has no move
    /// state.
    /// </summary>
    public static ActorLook Archer { get; } = new()
    {
        Name = "Archer", Silhouette = Silhouette.Archer,
        Body = new Color(0.22f, 0.55f, 0.3f), Accent = new Color(0.95f, 0.78f, 0.62f), Trim = new Color(0.5f, 0.32f, 0.18f),
        Glow = new Color(1f, 0.85f, 0.4f), Size = 1f,
    };

    /// <summary>
    /// Each step lifts the body by StepHeight times Size: 0.08 × 0.9 = 0.072 units.
    /// </summary>
    public static ActorLook Goblin { get; } = new()
    {
        Name = "Goblin", Silhouette = Silhouette.Goblin,
        Body = new Color(0.45f, 0.75f, 0.25f), Accent = new Color(0.55f, 0.35f, 0.2f), Trim = new Color(0.45f, 0.3f, 0.2f),
        Glow = new Color(1f, 0.9f, 0.2f), Size = 0.9f, StepPeriod = 0.42f, StepHeight = 0.08f, Lean = 10f,
    };

    /// <summary>
    /// The Wolf silhouette makes the move clip skip the sideways sway; FallSide −1 turns the death
    /// roll from 88 to −88 degrees.
    /// </summary>
    public static ActorLook Wolf { get; } = new()
    {
        Name = "Wolf", Silhouette = Silhouette.Wolf,
        Body = new Color(0.95f, 0.55f, 0.18f), Accent = new Color(0.98f, 0.9f, 0.78f), Trim = new Color(0.3f, 0.22f, 0.18f),
        Glow = new Color(1f, 0.25f, 0.15f), Size = 1f, StepPeriod = 0.3f, StepHeight = 0.1f, Lean = 4f, FallSide = -1f,
    };

    /// <summary>
    /// Size also lengthens the attack lunge: 0.35 × 1.35 = 0.4725 units.
    /// </summary>
    public static ActorLook Ogre { get; } = new()
    {
        Name = "Ogre", Silhouette = Silhouette.Ogre,
        Body = new Color(0.55f, 0.45f, 0.72f), Accent = new Color(0.7f, 0.62f, 0.82f), Trim = new Color(0.92f, 0.88f, 0.75f),
        Glow = new Color(1f, 0.4f, 0.2f), Size = 1.35f, StepPeriod = 0.85f, StepHeight = 0.05f, Lean = 6f,
    };

    /// <summary>
    /// The walking lean swings by 30% around its value, here 3 ± 0.9 degrees.
    /// </summary>
    public static ActorLook Shaman { get; } = new()
    {
        Name = "Shaman", Silhouette = Silhouette.Shaman,
        Body = new Color(0.25f, 0.35f, 0.85f), Accent = new Color(0.55f, 0.8f, 0.5f), Trim = new Color(0.4f, 0.28f, 0.18f),
        Glow = new Color(0.3f, 0.95f, 1f), Size = 1f, StepPeriod = 0.7f, StepHeight = 0.03f, Lean = 3f, FallSide = -1f,
    };

    /// <summary>
    /// IronGiant reuses this silhouette, so a change to the knight's body shape alters that boss
    /// too.
    /// </summary>
    public static ActorLook Knight { get; } = new()
    {
        Name = "Knight", Silhouette = Silhouette.Knight,
        Body = new Color(0.72f, 0.74f, 0.8f), Accent = new Color(0.8f, 0.15f, 0.15f), Trim = new Color(0.95f, 0.78f, 0.25f),
        Glow = new Color(1f, 0.3f, 0.2f), Size = 1.05f, StepPeriod = 0.55f, StepHeight = 0.05f, Lean = 5f,
    };

    /// <summary>The bosses: a head taller than anything else on the field, in colours of their own.</summary>
    public static ActorLook GoblinChief { get; } = new()
    {
        Name = "GoblinChief", Silhouette = Silhouette.Goblin,
        Body = new Color(0.3f, 0.55f, 0.15f), Accent = new Color(0.85f, 0.65f, 0.15f), Trim = new Color(0.6f, 0.15f, 0.1f),
        Glow = new Color(1f, 0.85f, 0.2f), Size = 2.1f, StepPeriod = 0.6f, StepHeight = 0.08f, Lean = 8f,
    };

    /// <summary>
    /// Differs from Knight only in data; its own Name gives it a separate controller, with clips
    /// computed for Size 2.1.
    /// </summary>
    public static ActorLook IronGiant { get; } = new()
    {
        Name = "IronGiant", Silhouette = Silhouette.Knight,
        Body = new Color(0.45f, 0.5f, 0.62f), Accent = new Color(0.2f, 0.55f, 0.95f), Trim = new Color(0.95f, 0.8f, 0.3f),
        Glow = new Color(0.5f, 0.8f, 1f), Size = 2.1f, StepPeriod = 0.8f, StepHeight = 0.05f, Lean = 4f,
    };

    /// <summary>
    /// Size 2.2 gives a lunge of 0.77 units and a sink of 0.99 at the end of the death clip.
    /// </summary>
    public static ActorLook Warlord { get; } = new()
    {
        Name = "Warlord", Silhouette = Silhouette.Ogre,
        Body = new Color(0.7f, 0.2f, 0.2f), Accent = new Color(0.95f, 0.5f, 0.35f), Trim = new Color(0.2f, 0.15f, 0.15f),
        Glow = new Color(1f, 0.3f, 0.1f), Size = 2.2f, StepPeriod = 0.9f, StepHeight = 0.05f, Lean = 6f,
    };

    /// <summary>Every enemy kind, in the order they appear in the campaign.</summary>
    public static IReadOnlyList<ActorLook> Enemies { get; } = new[] { Goblin, Wolf, Ogre, Shaman, Knight };

    /// <summary>The bosses, in the order they come.</summary>
    public static IReadOnlyList<ActorLook> Bosses { get; } = new[] { GoblinChief, IronGiant, Warlord };
}
