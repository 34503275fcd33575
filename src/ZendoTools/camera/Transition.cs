using System.Collections;
using Engine;

namespace ZendoTools.CameraManager;

/// <summary>
/// One switch from a managed camera to another: it sets the brain's blend, swaps the two cameras' priorities and calls
/// back once the blend's time is over, counted on real time from the moment it was played. The camera manager plays
/// copies; the asset itself is never changed.
/// </summary>
public sealed class Transition : Asset
{
    /// <summary>Which changes of the running blend's duration <see cref="UpdateDuration"/> applies.</summary>
    public enum UpdateDurationTypes
    {
        /// <summary>Any new duration.</summary>
        Both = 0,
        /// <summary>Only a duration no longer than the time the blend has left.</summary>
        Shorter = 1,
        /// <summary>Only a duration no shorter than the time the blend has left.</summary>
        Longer = 2,
    }

    private float duration = 0.5f;
    private CameraBlendStyle style = CameraBlendStyle.EaseInOut;
    private AnimationCurve? curve;

    [NonSerialized] private ManagedCamera? managedCameraOut;
    [NonSerialized] private ManagedCamera? managedCameraIn;
    [NonSerialized] private Action? callback;
    [NonSerialized] private Routine? callbackEndBlend;
    [NonSerialized] private float progression;

    /// <summary>Seconds of the blend.</summary>
    public float Duration => duration;

    public CameraBlendStyle Style => style;

    /// <summary>The blend's curve over 0..1, used with the custom style.</summary>
    public AnimationCurve? Curve => curve;

    /// <summary>0 until played, rising to 1 over the duration on real time; 1 once the callback is due.</summary>
    public float Progression => progression;

    public ManagedCamera? ManagedCameraOut => managedCameraOut;
    public ManagedCamera? ManagedCameraIn => managedCameraIn;

    /// <summary>A new transition of <paramref name="_duration"/> seconds with that blend style.</summary>
    public static Transition Create(float _duration, CameraBlendStyle style = CameraBlendStyle.EaseInOut)
    {
        var transition = CreateInstance<Transition>();
        transition.duration = CheckedDuration(_duration);
        transition.style = style;
        return transition;
    }

    /// <summary>A new transition of <paramref name="_duration"/> seconds that blends along <paramref name="_curve"/>.</summary>
    public static Transition Create(float _duration, AnimationCurve _curve)
    {
        ArgumentNullException.ThrowIfNull(_curve);
        var transition = Create(_duration, CameraBlendStyle.Custom);
        transition.curve = _curve;
        return transition;
    }

    /// <summary>
    /// Switches from <paramref name="_managedCameraOut"/> to <paramref name="_managedCameraIn"/> (either may be none). With
    /// both, <paramref name="_callback"/> comes once the duration has passed; with one of them missing, at once.
    /// </summary>
    public void Play(ManagedCamera? _managedCameraOut, ManagedCamera? _managedCameraIn, Action? _callback = null)
    {
        managedCameraOut = _managedCameraOut;
        managedCameraIn = _managedCameraIn;
        callback = _callback;
        var manager = CameraManager.Instance;
        if (manager?.ViewBrain is { } brain) brain.DefaultBlend = new CameraBlendDefinition(style, duration, curve);
        if (EngineObject.IsAlive(managedCameraOut))
        {
            managedCameraOut.Deactivate();
            managedCameraOut.SetPriority(ManagedCamera.InactivePriority);
        }
        if (EngineObject.IsAlive(managedCameraIn))
        {
            managedCameraIn.Activate();
            managedCameraIn.SetPriority(ManagedCamera.CurrentPriority);
        }
        if (EngineObject.IsAlive(managedCameraOut) && EngineObject.IsAlive(managedCameraIn) && manager is not null)
        {
            progression = 0f;
            callbackEndBlend = manager.StartRoutine(CallbackEndBlend(duration, callback));
            return;
        }
        progression = 1f;
        callback?.Invoke();
    }

    /// <summary>Stops a transition that has not finished, calling its callback when <paramref name="_callback"/> is true; a finished one is left alone.</summary>
    public void Kill(bool _callback = false)
    {
        if (progression >= 1f) return;
        if (callbackEndBlend is { } routine) routine.Owner.StopRoutine(routine);
        if (_callback) callback?.Invoke();
    }

    /// <summary>
    /// Gives the brain's running blend a new duration, keeping how far along it is; nothing without a running blend.
    /// <see cref="UpdateDurationTypes.Shorter"/> applies only when <paramref name="_duration"/> is at most the time the blend
    /// has left, <see cref="UpdateDurationTypes.Longer"/> only when it is at least that. The callback keeps its own time.
    /// </summary>
    public void UpdateDuration(float _duration, UpdateDurationTypes _updateDurationType = UpdateDurationTypes.Both)
    {
        CheckedDuration(_duration);
        var blend = CameraManager.Instance?.ViewBrain?.ActiveBlend;
        if (blend is null || blend.IsComplete) return;
        float elapsed = blend.TimeInBlend, total = blend.Duration, remaining = total - elapsed;
        bool apply = _updateDurationType switch
        {
            UpdateDurationTypes.Shorter => _duration <= remaining,
            UpdateDurationTypes.Longer => _duration >= remaining,
            _ => true,
        };
        if (!apply) return;
        blend.Duration = _duration;
        blend.TimeInBlend = elapsed / total * _duration;
    }

    private IEnumerator CallbackEndBlend(float _duration, Action? _callback)
    {
        double start = Time.unscaledTimeAsDouble;
        while (Time.unscaledTimeAsDouble < start + _duration)
        {
            progression = (float)((Time.unscaledTimeAsDouble - start) / _duration);
            yield return null;
        }
        progression = 1f;
        _callback?.Invoke();
    }

    private static float CheckedDuration(float value)
    {
        if (!(value >= 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "A transition's duration must be a number of seconds, 0 or more.");
        return value;
    }

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(duration >= 0f && float.IsFinite(duration), nameof(duration), $"must be 0 or more seconds, got {duration}");
        if (style == CameraBlendStyle.Custom)
            validation.Check(curve is { length: > 0 }, nameof(curve), "a custom blend needs a curve with at least one key");
    }
}
