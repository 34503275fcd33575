/*
 * Checks the life of particles from emission over time, bursts and manual Emit calls through
 * movement and fading to their removal. NewSystem builds a system with a fixed seed and a long
 * lifetime, applies the test's settings and returns it before any frame has run. Step then
 * advances the simulation by sixtieths of a second, so the expected counts follow from rate times
 * frames / 60. Playing, emitting and being alive are separate states, and several tests pin down
 * how they differ.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Settings made in setup come after AddComponent but before the first frame, which is early
    /// enough even for playOnAwake. The lifetime of ten seconds keeps particles from expiring in
    /// tests that count emissions, unless setup shortens it.
    /// </summary>
    private static ParticleSystem NewSystem(Action<ParticleSystem>? setup = null)
    {
        var obj = new GameObject("Sparks");
        var particles = obj.AddComponent<ParticleSystem>();
        particles.randomSeed = 7;
        particles.startLifetime = 10f;
        setup?.Invoke(particles);
        return particles;
    }

    [Theory]
    [InlineData(10f, 60, 10)]
    [InlineData(30f, 30, 15)]
    [InlineData(0f, 60, 0)]
    [InlineData(60f, 1, 1)]
    public void Emission_over_time_releases_rate_times_elapsed_particles(float rate, int frames, int expected)
    {
        var particles = NewSystem(p => p.rateOverTime = rate);
        Step(frames);
        Assert.Equal(expected, particles.particleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_again_when_looping()
    {
        var particles = NewSystem(p =>
        {
            p.rateOverTime = 0f;
            p.duration = 1f;
            // The burst at zero fires in the first frame and gives 5, and the one at 0.5 brings
            // the count to 8 by frame 31. By frame 61 the one-second cycle has begun again, so the
            // first burst adds another 5 for 13.
            p.bursts.Add(new ParticleBurst(0f, 5));
            p.bursts.Add(new ParticleBurst(0.5f, 3));
        });
        Step();
        Assert.Equal(5, particles.particleCount);
        Step(30);
        Assert.Equal(8, particles.particleCount);
        Step(30);
        Assert.Equal(13, particles.particleCount);
    }

    [Fact]
    public void A_non_looping_system_stops_emitting_after_its_duration_and_stops_playing_when_its_particles_die()
    {
        var particles = NewSystem(p =>
        {
            p.loop = false;
            p.duration = 0.5f;
            p.rateOverTime = 20f;
            p.startLifetime = 0.5f;
        });
        // Half a second at 20 per second gives 10, just as the duration ends.
        Step(30);
        Assert.Equal(10, particles.particleCount);
        // At frame 40 the later particles are still within their half second of life, so the
        // system has stopped emitting but still counts as playing.
        Step(10);
        Assert.False(particles.isEmitting);
        Assert.True(particles.isPlaying);
        // The last particle, born around frame 30, is gone by about frame 60, well before frame
        // 70.
        Step(30);
        Assert.Equal(0, particles.particleCount);
        Assert.False(particles.isPlaying);
        Assert.True(particles.isStopped);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_and_clear_removes_them_at_once()
    {
        var particles = NewSystem(p => p.startLifetime = 1f);
        Step(30);
        particles.Stop();
        int live = particles.particleCount;
        // Stop ends playing at once, yet IsAlive stays true below for as long as particles remain.
        Assert.False(particles.isPlaying);
        // The oldest particle is now at most 40 / 60 of a second old, short of its one-second
        // life, so the count must not drop.
        Step(10);
        Assert.Equal(live, particles.particleCount);
        Assert.True(particles.IsAlive());
        Step(60);
        Assert.Equal(0, particles.particleCount);

        // Emit works on a stopped system as well.
        particles.Emit(4);
        Assert.Equal(4, particles.particleCount);
        particles.Clear();
        Assert.Equal(0, particles.particleCount);
    }

    [Fact]
    public void Play_on_awake_off_waits_for_play()
    {
        var particles = NewSystem(p => p.playOnAwake = false);
        Step(30);
        Assert.Equal(0, particles.particleCount);
        Assert.False(particles.isPlaying);
        particles.Play();
        Step(30);
        // Half a second at the default rate of ten per second, counted from Play and not from the
        // idle frames before it.
        Assert.Equal(5, particles.particleCount);
    }

    [Fact]
    public void The_same_seed_and_steps_give_the_same_particles()
    {
        static Vector3[] Run()
        {
            // Both runs have to start from the same fresh state, otherwise objects and time left
            // from the first would carry into the second.
            GameLoop.Reset();
            var particles = NewSystem(p => { p.startSpeed = new FloatRange(1f, 4f); p.Shape = ParticleShape.Sphere; p.gravityModifier = 1f; });
            Step(45);
            // The positions are copied into an array, so the first result outlives the reset in
            // the second run.
            return particles.Particles.Select(p => particles.WorldPosition(p)).ToArray();
        }
        var first = Run();
        var second = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Particles_fall_with_gravity_and_fade_toward_the_end_colour()
    {
        var particles = NewSystem(p =>
        {
            p.playOnAwake = false;
            // With no speed and no radius the particle starts at rest at the origin, so gravity
            // alone moves it.
            p.startSpeed = 0f;
            p.ShapeRadius = 0f;
            p.gravityModifier = 1f;
            p.startLifetime = 2f;
            p.colorOverLifetime = new Color(1, 1, 1, 0);
        });
        particles.Emit(1);
        Step(60);
        var p = particles.Particles[0];
        // One second of free fall covers half of 9.8, about 4.9 units. The range leaves room for
        // the error of moving in discrete steps.
        Assert.InRange(particles.WorldPosition(p).Y, -5.1f, -4.7f);
        // After one of its two seconds the particle is halfway from alpha 1 to alpha 0.
        Assert.Equal(0.5f, particles.ColorOf(p).a, 2);
    }

    [Fact]
    public void Local_particles_follow_their_object_and_world_particles_stay_behind()
    {
        var local = NewSystem(p => { p.playOnAwake = false; p.startSpeed = 0f; p.ShapeRadius = 0f; });
        var world = NewSystem(p => { p.playOnAwake = false; p.startSpeed = 0f; p.ShapeRadius = 0f; p.simulationSpace = ParticleSimulationSpace.World; });
        local.Emit(1);
        world.Emit(1);
        // The objects move after the emission, so the world-space particle keeps its birthplace
        // while the local one is carried along.
        local.transform.position = new Vector3(3, 0, 0);
        world.transform.position = new Vector3(3, 0, 0);
        Step();
        Assert.Equal(new Vector3(3, 0, 0), local.WorldPosition(local.Particles[0]));
        Assert.Equal(Vector3.Zero, world.WorldPosition(world.Particles[0]));
    }

    [Fact]
    public void Emission_stays_within_the_particle_cap()
    {
        var particles = NewSystem(p => { p.maxParticles = 3; p.playOnAwake = false; });
        particles.Emit(10);
        Assert.Equal(3, particles.particleCount);
    }
}
