using System.Numerics;
using Engine;

namespace Visuals;

/// <summary>Builds particle systems from <see cref="ParticleLook"/>s: one-shot bursts played on demand, or streams that run while their object is on.</summary>
public static class ParticleLooks
{
    /// <summary>Adds a particle object under <paramref name="parent"/>; its cone shapes point up unless <paramref name="pointing"/> says otherwise.</summary>
    public static ParticleSystem Build(string name, Transform parent, ParticleLook look, Vector3 position, bool playOnAwake, Vector3? pointing = null)
    {
        var obj = GameObject.Create(name, parent);
        obj.transform.localPosition = position;
        obj.transform.localRotation = Rotation.LookRotation(pointing ?? Vector3.UnitY, Vector3.UnitZ);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.playOnAwake = playOnAwake;
        particles.loop = look.Loop;
        particles.duration = look.Duration;
        particles.rateOverTime = look.Rate;
        if (look.Burst > 0) particles.bursts.Add(new ParticleBurst(0f, look.Burst));
        particles.startSpeed = look.Speed;
        particles.startLifetime = look.Lifetime;
        particles.startSize = look.Size;
        particles.sizeOverLifetime = look.SizeAtEnd;
        particles.startColor = look.Color;
        particles.colorOverLifetime = look.EndColor;
        particles.gravityModifier = look.Gravity;
        particles.Shape = look.Shape;
        particles.ShapeRadius = look.Radius;
        particles.ShapeAngle = look.Angle;
        particles.simulationSpace = ParticleSimulationSpace.World;
        particles.maxParticles = Math.Max(look.Burst, 1) + (int)MathF.Ceiling(look.Rate * look.Lifetime.Max) + 4;
        return particles;
    }

    /// <summary>Red sparks for a character that takes a hit.</summary>
    public static ParticleLook Hurt(BattlePalette palette) => new()
    {
        Color = palette.Hit, EndColor = new Color(0.6f, 0.1f, 0.05f, 0f), Burst = 14, Speed = new(2.5f, 4.5f),
        Lifetime = new(0.25f, 0.45f), Size = new(0.1f, 0.2f), Gravity = 1.2f,
    };

    /// <summary>Green motes drifting up around a healed character.</summary>
    public static ParticleLook Healed(BattlePalette palette) => new()
    {
        Color = palette.Heal, EndColor = new Color(0.8f, 1f, 0.6f, 0f), Burst = 24, Speed = new(0.4f, 1.2f),
        Lifetime = new(0.7f, 1.1f), Size = new(0.14f, 0.26f), SizeAtEnd = 0.6f, Gravity = -0.15f,
        Shape = ParticleShape.Cone, Radius = 0.5f, Angle = 15f,
    };
}
