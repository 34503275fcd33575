using System.Numerics;
using Engine;

namespace ZendoTools.CameraManager;

/// <summary>
/// A procedural camera shake: a noise-driven offset and rotation in view space under an amplitude envelope, either timed
/// or looping until stopped. <see cref="Play"/> runs a copy on the camera manager; stop it through that copy.
/// </summary>
public sealed partial class Shake : Asset
{
    /// <summary>Seconds of a looping shake's fade-in and of every fade-out after <see cref="Stop"/>.</summary>
    public const float TRANSITION_DURATION = 1f;

    /// <summary>The seeds are drawn in 0..this, so that shakes started together move differently.</summary>
    public const float SEED_RANGE = 1000f;

    /// <summary>The amplitude envelope over the shake's duration.</summary>
    public enum SmoothTypes { Constant = 0, EaseIn = 1, EaseOut = 2, EaseInOut = 3 }

    /// <summary>What drives the motion.</summary>
    public enum NoiseTypes { Perlin = 0, Sin = 1 }

    private SmoothTypes smooth = SmoothTypes.EaseOut;
    private NoiseTypes noise = NoiseTypes.Perlin;
    private Vector3 moveExtent;
    private Vector3 rotateExtent;
    private float speed;
    private bool loop;
    private float duration;
    [NonSerialized] private Vector3 seed;
    [NonSerialized] private float startTime;

    // A copy that its manager keeps when it finishes, to play it again (see CameraManager.ShakePlayAgain), and its source.
    [NonSerialized] internal bool keptWhenDone;
    [NonSerialized] internal Shake? source;

    // A generator of their own, so that shakes never change the random numbers the game plays with.
    private const int SeedsSeed = 0x5EED;
    private static readonly RandomGenerator Seeds = new(SeedsSeed);

    static Shake() => ZendoTools.Core.WorldReset.Register(() => Seeds.InitState(SeedsSeed));

    public SmoothTypes Smooth => smooth;
    public NoiseTypes Noise => noise;

    /// <summary>Largest offset per axis, in view-space units.</summary>
    public Vector3 MoveExtent => moveExtent;

    /// <summary>Largest rotation per axis, in degrees.</summary>
    public Vector3 RotateExtent => rotateExtent;

    /// <summary>Rate of the noise.</summary>
    public float Speed => speed;

    /// <summary>True while the shake runs until stopped.</summary>
    public bool Loop => loop;

    /// <summary>Seconds of the current envelope (1 for looping and stopping shakes).</summary>
    public float Duration => duration;

    /// <summary>A looping shake (its duration is set when it is played).</summary>
    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed)
        => Create(smooth, noise, moveExtent, rotateExtent, speed, true, 0f);

    /// <summary>A shake that ends after <paramref name="_duration"/> seconds.</summary>
    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, float _duration)
        => Create(smooth, noise, moveExtent, rotateExtent, speed, false, _duration);

    /// <summary>A looping or a timed shake.</summary>
    public static Shake Create(SmoothTypes smooth, NoiseTypes noise, Vector3 moveExtent, Vector3 rotateExtent, float speed, bool _loop, float _duration)
    {
        var shake = CreateInstance<Shake>();
        shake.smooth = smooth;
        shake.noise = noise;
        shake.moveExtent = moveExtent;
        shake.rotateExtent = rotateExtent;
        shake.speed = speed;
        shake.loop = _loop;
        shake.duration = _duration;
        return shake;
    }

    /// <summary>Runs a copy of this shake on the camera manager and returns the copy (none when there is no manager).</summary>
    public Shake? Play() => CameraManager.Instance?.ShakePlay(this);

    /// <summary>Runs this shake again in <paramref name="finished"/>, a finished copy an earlier call returned, else in a new copy (see <see cref="CameraManager.ShakePlayAgain"/>).</summary>
    public Shake? PlayAgain(Shake? finished) => CameraManager.Instance?.ShakePlayAgain(this, finished);

    /// <summary>
    /// Fades the shake out over one second, or ends it at the next frame when <paramref name="_immediate"/>. A timed shake
    /// of at most one second is left to finish by itself.
    /// </summary>
    public void Stop(bool _immediate = false)
    {
        if (!loop && duration <= TRANSITION_DURATION) return;
        loop = false;
        smooth = SmoothTypes.EaseOut;
        duration = TRANSITION_DURATION;
        startTime = Time.time - (_immediate ? TRANSITION_DURATION : 0f);
    }

    /// <summary>Starts the envelope now with fresh seeds; a looping shake fades in over one second and then keeps full strength.</summary>
    public void Initialize()
    {
        startTime = Time.time;
        seed = new Vector3(Seeds.Range(0f, SEED_RANGE), Seeds.Range(0f, SEED_RANGE), Seeds.Range(0f, SEED_RANGE));
        if (!loop) return;
        duration = TRANSITION_DURATION;
        smooth = smooth switch
        {
            SmoothTypes.EaseInOut => SmoothTypes.EaseIn,
            SmoothTypes.EaseOut => SmoothTypes.Constant,
            _ => smooth,
        };
    }

    /// <summary>Takes the settings a new copy of <paramref name="other"/> would have.</summary>
    internal void CopySettingsOf(Shake other)
    {
        smooth = other.smooth;
        noise = other.noise;
        moveExtent = other.moveExtent;
        rotateExtent = other.rotateExtent;
        speed = other.speed;
        loop = other.loop;
        duration = other.duration;
    }

    /// <summary>True once a timed shake's envelope has run out; a looping shake is never done.</summary>
    public bool IsDone() => !loop && Progress() >= 1f;

    /// <summary>How far the envelope is, 0..1, eased out over the duration.</summary>
    public float Progress()
    {
        if (!(duration > 0f)) return 1f;
        return MathF.Sin(Math.Clamp((Time.time - startTime) / duration, 0f, 1f) * MathF.PI / 2f);
    }

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(float.IsFinite(speed) && speed >= 0f, nameof(speed), $"must be 0 or more, got {speed}");
        validation.Check(loop || (float.IsFinite(duration) && duration > 0f), nameof(duration), $"a timed shake must last more than 0 seconds, got {duration}");
        validation.Check(IsFinite(moveExtent), nameof(moveExtent), "must be three numbers");
        validation.Check(IsFinite(rotateExtent), nameof(rotateExtent), "must be three numbers");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
