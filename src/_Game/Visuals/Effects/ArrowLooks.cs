/*
 * Holds the fixed table of projectile looks as plain data, built once when the class is
 * initialised and then shared by all readers. ArrowBodies.Build turns one entry into a model, a
 * trail and, where Sparkles is set, a looping particle stream. An entry states mainly what differs
 * from the defaults in ArrowLook and ParticleLook, so changing a default there also restyles the
 * entries that leave it out.
 */
using Engine;

namespace Visuals;

/// <summary>The game's projectiles, one per kind of card; the names are the template names content files use.</summary>
public static class ArrowLooks
{
    /// <summary>
    /// Arrow_Wood sets only its name, so it is the pure default: arrow shape, unlit by glow, with a
    /// trail starting 0.3 * 1.2 = 0.36 wide. Shape decides which colours count: an Orb draws only
    /// Head, and a Bolt draws Shaft and Head but no Fletching. Each Sparkles sets Burst = 0 because
    /// ParticleLook defaults to 16, which would add a puff to the steady stream. Rate and the
    /// longest Lifetime also size the particle cap: Arrow_Fire gets 1 + ceiling(28 * 0.45) + 4 =
    /// 18. Trail ends have zero alpha, so the trail fades out as it narrows.
    /// </summary>
    public static IReadOnlyList<ArrowLook> All { get; } = new ArrowLook[]
    {
        new() { Name = "Arrow_Wood" },
        new()
        {
            Name = "Arrow_Frost", Shaft = new Color(0.7f, 0.85f, 0.95f), Head = new Color(0.6f, 0.9f, 1f), Fletching = new Color(0.85f, 0.95f, 1f), Glow = 0.7f,
            TrailStart = new Color(0.6f, 0.9f, 1f, 0.9f), TrailEnd = new Color(0.3f, 0.6f, 1f, 0f), TrailWidth = 0.26f, TrailTime = 0.3f,
            Sparkles = new ParticleLook { Color = new Color(0.85f, 0.97f, 1f), Burst = 0, Rate = 20f, Speed = new(0.1f, 0.5f), Lifetime = new(0.3f, 0.5f), Size = new(0.06f, 0.12f), Gravity = 0.2f, Loop = true, Duration = 1f },
        },
        new()
        {
            Name = "Arrow_Fire", Shape = ProjectileShape.Orb, Head = new Color(1f, 0.45f, 0.1f), Glow = 1f, Size = 1.2f,
            TrailStart = new Color(1f, 0.7f, 0.2f, 0.95f), TrailEnd = new Color(0.8f, 0.15f, 0.05f, 0f), TrailWidth = 0.35f, TrailTime = 0.3f,
            Sparkles = new ParticleLook { Color = new Color(1f, 0.8f, 0.3f), EndColor = new Color(0.6f, 0.1f, 0f, 0f), Burst = 0, Rate = 28f, Speed = new(0.2f, 1f), Lifetime = new(0.25f, 0.45f), Size = new(0.1f, 0.2f), Gravity = -0.4f, Loop = true, Duration = 1f },
        },
        new()
        {
            Name = "Arrow_Mud", Shape = ProjectileShape.Orb, Head = new Color(0.45f, 0.32f, 0.18f), Size = 1.1f,
            TrailStart = new Color(0.55f, 0.4f, 0.22f, 0.8f), TrailEnd = new Color(0.4f, 0.3f, 0.15f, 0f), TrailWidth = 0.25f, TrailTime = 0.25f,
            Sparkles = new ParticleLook { Color = new Color(0.5f, 0.36f, 0.2f), EndColor = new Color(0.4f, 0.3f, 0.15f, 0f), Burst = 0, Rate = 14f, Speed = new(0.1f, 0.4f), Lifetime = new(0.3f, 0.5f), Size = new(0.08f, 0.14f), Gravity = 1.5f, Loop = true, Duration = 1f },
        },
        new()
        {
            Name = "Arrow_Gust", Shape = ProjectileShape.Bolt, Shaft = new Color(0.85f, 0.9f, 0.95f), Head = new Color(0.95f, 1f, 1f), Glow = 0.5f, Size = 1.15f,
            TrailStart = new Color(0.95f, 1f, 1f, 0.9f), TrailEnd = new Color(0.7f, 0.9f, 1f, 0f), TrailWidth = 0.32f, TrailTime = 0.18f,
        },
        new()
        {
            Name = "Arrow_Magic", Shaft = new Color(0.5f, 0.3f, 0.7f), Head = new Color(0.85f, 0.5f, 1f), Fletching = new Color(0.7f, 0.4f, 1f), Glow = 0.9f,
            TrailStart = new Color(0.85f, 0.5f, 1f, 0.9f), TrailEnd = new Color(0.4f, 0.2f, 1f, 0f), TrailWidth = 0.22f, TrailTime = 0.3f,
            Sparkles = new ParticleLook { Color = new Color(0.9f, 0.7f, 1f), Burst = 0, Rate = 16f, Speed = new(0.1f, 0.4f), Lifetime = new(0.25f, 0.4f), Size = new(0.05f, 0.1f), Gravity = 0f, Loop = true, Duration = 1f },
        },
        new()
        {
            Name = "Arrow_Hex", Shape = ProjectileShape.Orb, Head = new Color(0.75f, 0.35f, 1f), Glow = 1f, Size = 1f,
            TrailStart = new Color(0.8f, 0.5f, 1f, 0.9f), TrailEnd = new Color(0.4f, 0.1f, 0.8f, 0f), TrailWidth = 0.28f, TrailTime = 0.3f,
        },
        new()
        {
            Name = "Arrow_Gold", Shaft = new Color(0.7f, 0.55f, 0.3f), Head = new Color(1f, 0.82f, 0.3f), Fletching = new Color(1f, 0.9f, 0.55f), Glow = 0.4f,
            TrailStart = new Color(1f, 0.88f, 0.45f, 0.85f), TrailEnd = new Color(1f, 0.7f, 0.2f, 0f), TrailWidth = 0.16f, TrailTime = 0.2f,
        },
    };
}
