using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>The indicators around actors: the target marker of enemies, the buff aura and the "ready" arrow of the archer.</summary>
public static class Markers
{
    /// <summary>A turning ring at the feet and a bobbing arrow over the head; hidden until the character is targeted.</summary>
    public static GameObject Target(Transform actor, float radius, float height, BattlePalette palette)
    {
        var marker = GameObject.Create("Targeted", actor);
        var ring = Rings.Build("Ring", marker.transform, radius, 0.09f, palette.Marker);
        ring.gameObject.AddComponent<Spin>().degreesPerSecond = 120f;
        Rings.Build("Inner Ring", marker.transform, radius * 0.7f, 0.05f, palette.Marker with { a = 0.6f });
        Pointer(marker.transform, "Pointer", height + 0.55f, 0.28f, palette.Marker);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Two golden rings turning opposite ways and a stream of rising sparks; shown while a buff runs.</summary>
    public static GameObject Aura(Transform actor, BattlePalette palette)
    {
        var aura = GameObject.Create("Buff Aura", actor);
        Rings.Build("Ring", aura.transform, 0.8f, 0.16f, palette.Aura).gameObject.AddComponent<Spin>().degreesPerSecond = 90f;
        Rings.Build("Ring High", aura.transform, 0.6f, 0.1f, palette.Aura with { a = 0.7f }, height: 0.9f).gameObject.AddComponent<Spin>().degreesPerSecond = -140f;
        ParticleLooks.Build("Sparks", aura.transform, new ParticleLook
        {
            Color = palette.Aura, EndColor = palette.Aura with { a = 0f }, Burst = 0, Rate = 24f, Speed = new(0.6f, 1.4f),
            Lifetime = new(0.6f, 1f), Size = new(0.08f, 0.16f), Gravity = -0.1f, Shape = ParticleShape.Cone, Radius = 0.7f, Angle = 5f,
            Loop = true, Duration = 1f,
        }, new Vector3(0f, 0.1f, 0f), playOnAwake: true);
        aura.SetActive(false);
        return aura;
    }

    /// <summary>A golden arrow bobbing over the archer's head while it is idle and ready to act on a card.</summary>
    public static GameObject HandArrow(Transform actor, float height, BattlePalette palette)
        => Pointer(actor, "Hand Arrow", height + 0.45f, 0.34f, palette.HandArrow).gameObject;

    // A downward cone with a stem, bobbing.
    private static Transform Pointer(Transform parent, string name, float height, float size, Color color)
    {
        var pointer = GameObject.Create(name, parent).transform;
        pointer.localPosition = new Vector3(0f, height, 0f);
        var parts = new PartBuilder(pointer);
        var glow = Materials.Glowing(color, 0.5f, name);
        parts.Add("Tip", PrimitiveType.Cone, Vector3.Zero, new Vector3(size, size, size), glow, new Vector3(180f, 0f, 0f));
        parts.Add("Stem", PrimitiveType.Cube, new Vector3(0f, size * 0.75f, 0f), new Vector3(size * 0.35f, size * 0.6f, size * 0.35f), glow);
        pointer.gameObject.AddComponent<Bob>().height = size * 0.35f;
        return pointer;
    }
}
