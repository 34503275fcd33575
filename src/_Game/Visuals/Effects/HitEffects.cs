using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The effects created on enemies that are hit: one template per kind of card, each a burst that cleans itself up.</summary>
public static class HitEffects
{
    /// <summary>Effect kind → its particles; the name is the template name content files use.</summary>
    public static IReadOnlyDictionary<string, ParticleLook> Kinds { get; } = new Dictionary<string, ParticleLook>(StringComparer.Ordinal)
    {
        ["Hit_Sparks"] = new() { Color = new Color(1f, 0.92f, 0.6f), EndColor = new Color(1f, 0.5f, 0.1f, 0f), Burst = 16, Speed = new(2.5f, 5f), Lifetime = new(0.2f, 0.4f), Size = new(0.08f, 0.16f), Gravity = 1f },
        ["Hit_Frost"] = new() { Color = new Color(0.75f, 0.95f, 1f), EndColor = new Color(0.4f, 0.7f, 1f, 0f), Burst = 22, Speed = new(1f, 3f), Lifetime = new(0.5f, 0.8f), Size = new(0.12f, 0.24f), Gravity = 0.3f },
        ["Hit_Explosion"] = new() { Color = new Color(1f, 0.75f, 0.25f), EndColor = new Color(0.5f, 0.1f, 0.05f, 0f), Burst = 40, Speed = new(3f, 7f), Lifetime = new(0.35f, 0.7f), Size = new(0.25f, 0.5f), SizeAtEnd = 1.4f, Gravity = 0.2f, Radius = 0.3f },
        ["Hit_Mud"] = new() { Color = new Color(0.45f, 0.32f, 0.18f), EndColor = new Color(0.3f, 0.22f, 0.12f, 0f), Burst = 22, Speed = new(2f, 4f), Lifetime = new(0.4f, 0.7f), Size = new(0.15f, 0.3f), Gravity = 2f, Shape = ParticleShape.Hemisphere },
        ["Hit_Gust"] = new() { Color = new Color(0.92f, 0.98f, 1f, 0.9f), EndColor = new Color(0.7f, 0.9f, 1f, 0f), Burst = 26, Speed = new(4f, 7f), Lifetime = new(0.2f, 0.35f), Size = new(0.1f, 0.2f), SizeAtEnd = 1.6f, Gravity = 0f },
        ["Hit_Magic"] = new() { Color = new Color(0.85f, 0.5f, 1f), EndColor = new Color(0.4f, 0.2f, 1f, 0f), Burst = 18, Speed = new(1.5f, 3.5f), Lifetime = new(0.3f, 0.55f), Size = new(0.1f, 0.2f), Gravity = -0.2f },
        ["Hit_Gold"] = new() { Color = new Color(1f, 0.85f, 0.3f), EndColor = new Color(1f, 0.6f, 0.1f, 0f), Burst = 12, Speed = new(2f, 4f), Lifetime = new(0.25f, 0.4f), Size = new(0.08f, 0.15f), Gravity = 1.2f },
    };

    /// <summary>A template of the named kind: a burst at the centre of whoever it is attached to, gone after its particles are.</summary>
    public static GameObject BuildTemplate(string kind)
    {
        if (!Kinds.TryGetValue(kind, out var look)) throw new ArgumentException($"No hit effect kind '{kind}'.", nameof(kind));
        var root = GameObject.CreateTemplate(kind);
        ParticleLooks.Build("Burst", root.transform, look, new Vector3(0f, 0.7f, 0f), playOnAwake: true);
        root.AddComponent<EffectLifetime>().seconds = look.Lifetime.Max + look.Duration + 0.2f;
        return root;
    }
}
