using System.Numerics;

namespace Engine;

/// <summary>
/// A simple data-driven particle effect drawn as camera-facing billboards. It emits over time and in bursts for
/// <see cref="duration"/> seconds (again and again when looping); particles fly from the emission shape, fall
/// with gravity, fade toward <see cref="colorOverLifetime"/> and die after their lifetime. Simulated once per
/// frame by the engine after the late updates; the same seed and the same steps give the same particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float StandardGravity = 9.81f;
    private static uint _autoSeedCounter;

    [NonSerialized] private readonly List<Particle> _particles = new();
    // Made with the system and seeded on its first play or emission, so that neither makes garbage.
    [NonSerialized] private readonly ReseedableRandom _random = new(0);
    [NonSerialized] private bool _seeded;
    [NonSerialized] private float _time;
    [NonSerialized] private double _emitDebt;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;

    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    /// <summary>Starts playing on the first frame the system is live.</summary>
    public bool playOnAwake { get; set; } = true;

    public FloatRange startLifetime { get; set; } = 5f;
    public FloatRange startSpeed { get; set; } = 5f;
    /// <summary>Billboard size in world units.</summary>
    public FloatRange startSize { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    /// <summary>Tint reached at the end of life, multiplied into the start colour: white keeps it, transparent fades out.</summary>
    public Color colorOverLifetime { get; set; } = Color.white;
    /// <summary>Size factor reached at the end of life.</summary>
    public float sizeOverLifetime { get; set; } = 1f;
    /// <summary>Multiples of 9.81 units/s² pulling down (world −Y).</summary>
    public float gravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;
    public List<ParticleBurst> bursts { get; set; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeRadius { get; set; } = 1f;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public int maxParticles { get; set; } = 1000;
    /// <summary>Simulate on real time, so the effect runs while the game is paused.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Seed of the random picks; setting it switches <see cref="useAutoRandomSeed"/> off.</summary>
    public uint randomSeed
    {
        get => _seed;
        set { _seed = value; useAutoRandomSeed = false; }
    }
    private uint _seed;
    public bool useAutoRandomSeed { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping cycle ended and its particles died.</summary>
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    /// <summary>True when not playing and no particle is left.</summary>
    public bool isStopped => !_playing && _particles.Count == 0;
    public int particleCount => _particles.Count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while playing or while particles are alive.</summary>
    public bool IsAlive() => !isStopped;

    /// <summary>Starts a cycle from its beginning; a system that is already playing goes on as it is.</summary>
    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0;
        // A replay starts its picks over from the seed, in place.
        _random.Reseed(NextSeed());
        _seeded = true;
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _particles.Clear();

    /// <summary>Releases <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (!_seeded)
        {
            _random.Reseed(NextSeed());
            _seeded = true;
        }
        for (int i = 0; i < count && _particles.Count < maxParticles; i++) _particles.Add(NewParticle(_random));
    }

    /// <summary>Where a particle is in world space.</summary>
    public Vector3 WorldPosition(in Particle particle)
        => simulationSpace == ParticleSimulationSpace.World ? particle.position : transform.position + Vector3.Transform(particle.position, transform.rotation);

    public float SizeOf(in Particle particle) => particle.startSize * (1f + (sizeOverLifetime - 1f) * particle.normalizedAge);

    /// <summary>The particle's colour now, tinted by the material colour.</summary>
    public Color ColorOf(in Particle particle)
        => particle.startColor * Color.Lerp(Color.white, colorOverLifetime, particle.normalizedAge) * sharedMaterial.color;

    public override Bounds bounds
    {
        get
        {
            var box = new BoxAccumulator();
            foreach (var particle in _particles) box.Add(WorldPosition(particle));
            return box.ToBounds(transform.position, MathF.Max(startSize.Max, startSize.Max * sizeOverLifetime) * 0.5f);
        }
    }

    protected override void Start()
    {
        _started = true;
        if (playOnAwake) Play();
    }

    [NonSerialized] private bool _started;

    // Listed apart from the other renderers, so the frame's simulation does not look through them all.
    private static readonly List<ParticleSystem> Running = new();

    internal static IReadOnlyList<ParticleSystem> Enabled => Running;

    protected override void Awake()
    {
        base.Awake();
        // Room for the most particles alive at once, so that playing (a pooled effect's first play, say) makes no garbage.
        _particles.EnsureCapacity(MostAlive());
    }

    // One cycle's particles, for as many cycles as a particle outlives; never more than the system holds.
    private int MostAlive()
    {
        double perCycle = Math.Max(rateOverTime, 0f) * Math.Max(duration, 0f);
        foreach (var burst in bursts) perCycle += Math.Max(burst.count, 0);
        double cycles = loop && duration > 0f ? 1 + Math.Ceiling(Math.Max(startLifetime.Max, 0f) / duration) : 1;
        return (int)Math.Clamp(Math.Ceiling(perCycle * cycles), 0, Math.Max(maxParticles, 0));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        // Switched on again (a pooled effect used once more), a system that plays by itself starts afresh.
        if (_started && playOnAwake)
        {
            Clear();
            _playing = false;
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.RemoveLast(this);
    }

    /// <summary>Ages, moves and emits particles for one frame; the engine calls it after the late updates.</summary>
    internal void Simulate()
    {
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (dt <= 0f) return;
        Advance(dt);
        if (_emitting) EmitForFrame(dt);
        if (_playing && !_emitting && _particles.Count == 0) _playing = false;
    }

    private void Advance(float dt)
    {
        var gravity = new Vector3(0f, -StandardGravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void EmitForFrame(float dt)
    {
        float from = _time;
        float to = _time + dt;
        float cycleEnd = MathF.Max(duration, 1e-4f);
        float activeTime = dt;
        if (to >= cycleEnd)
        {
            FireBursts(from, cycleEnd);
            if (loop)
            {
                to -= cycleEnd;
                FireBursts(0f, to);
            }
            else
            {
                activeTime = cycleEnd - from;
                to = cycleEnd;
                _emitting = false;
            }
        }
        else
        {
            FireBursts(from, to);
        }
        _time = to;
        _emitDebt += rateOverTime * activeTime;
        int due = (int)Math.Floor(_emitDebt + 1e-4);
        _emitDebt -= due;
        Emit(due);
    }

    private void FireBursts(float from, float to)
    {
        foreach (var burst in bursts)
            if (burst.time >= from && burst.time < to) Emit(burst.count);
    }

    private Particle NewParticle(Random random)
    {
        var (position, direction) = ParticleShapeSampler.Sample(Shape, ShapeRadius, ShapeAngle, random);
        var velocity = direction * startSpeed.Pick(random);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            var rotation = transform.rotation;
            position = transform.position + Vector3.Transform(position, rotation);
            velocity = Vector3.Transform(velocity, rotation);
        }
        return new Particle
        {
            position = position,
            velocity = velocity,
            lifetime = MathF.Max(startLifetime.Pick(random), 1e-3f),
            startSize = startSize.Pick(random),
            startColor = startColor,
        };
    }

    private int NextSeed() => (int)(useAutoRandomSeed ? ++_autoSeedCounter : _seed);

    internal static void ForgetAll()
    {
        _autoSeedCounter = 0;
        Running.Clear();
    }
}
