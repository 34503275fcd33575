namespace Engine;

/// <summary>
/// A running blend from one viewpoint to another on real time. Its elapsed time and its duration can both be changed
/// while it runs; it is complete once the elapsed time reaches the duration.
/// </summary>
public sealed class CameraBlend
{
    private readonly VirtualCameraBase? _from;
    private CameraState _fromSnapshot;
    private readonly CameraBlendDefinition _definition;
    private float _timeInBlend;
    private float _duration;

    /// <summary>Blends from a viewpoint that keeps moving (<paramref name="from"/>), or from a fixed state when there is none or it goes away.</summary>
    internal CameraBlend(VirtualCameraBase? from, in CameraState fromSnapshot, VirtualCameraBase to, in CameraBlendDefinition definition)
    {
        _from = from;
        _fromSnapshot = fromSnapshot;
        To = to;
        _definition = definition;
        _duration = Math.Max(definition.Duration, 0f);
    }

    /// <summary>The viewpoint left behind, or none when the blend started from the middle of another one.</summary>
    public VirtualCameraBase? From => EngineObject.IsAlive(_from) ? _from : null;

    /// <summary>The viewpoint blended to.</summary>
    public VirtualCameraBase To { get; }

    public CameraBlendStyle Style => _definition.Style;

    /// <summary>Real seconds since the blend began; clamped to 0..<see cref="Duration"/>.</summary>
    public float TimeInBlend
    {
        get => _timeInBlend;
        set => _timeInBlend = Math.Clamp(value, 0f, _duration);
    }

    /// <summary>Real seconds the whole blend takes; a negative value counts as 0. The elapsed time is kept, within the new duration.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            _duration = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
            _timeInBlend = Math.Min(_timeInBlend, _duration);
        }
    }

    /// <summary>True once the elapsed time has reached the duration (less a rounding margin: sixty steps of 1/60 s make a second).</summary>
    public bool IsComplete => _timeInBlend >= _duration - CompletionMargin;

    private const float CompletionMargin = 1e-5f;

    /// <summary>How far the view is along the blend, 0 (the old viewpoint) to 1 (the new one), after the style's curve.</summary>
    public float Weight => _duration <= 0f ? 1f : _definition.Weight(_timeInBlend / _duration);

    /// <summary>The view the blend gives now.</summary>
    public CameraState State
    {
        get
        {
            // The last state seen of the old viewpoint stays, so that its going away mid-blend makes no jump.
            if (From is { } from) _fromSnapshot = from.State;
            return CameraState.Lerp(_fromSnapshot, To.State, Weight);
        }
    }

    internal void Advance(float seconds) => TimeInBlend = _timeInBlend + seconds;
}
