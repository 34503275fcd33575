namespace Engine;

/// <summary>
/// A group that plays a timed sequence of its members from the moment it goes live, on real time: each step blends into
/// its member and holds there. The first step's blend is skipped. After the last step it stays there, or starts again when looping.
/// </summary>
public sealed class BlendListGroup : VirtualCameraGroup
{
    private readonly List<BlendListStep> _steps = new();
    [NonSerialized] private double _startedAt;

    public bool Loop { get; set; }

    public IReadOnlyList<BlendListStep> Steps => _steps;

    /// <summary>Adds a step at the end of the sequence.</summary>
    public void AddStep(VirtualCameraBase member, float hold, CameraBlendDefinition blendIn)
        => _steps.Add(new BlendListStep(member, Math.Max(hold, 0f), blendIn));

    /// <summary>Real seconds since the sequence started.</summary>
    public float Elapsed => (float)(Time.unscaledTimeAsDouble - _startedAt);

    protected override void OnEnable()
    {
        base.OnEnable();
        _startedAt = Time.unscaledTimeAsDouble;
    }

    protected override CameraState MembersState()
    {
        if (_steps.Count == 0) return HighestMember()!.State;
        float t = Elapsed, length = SequenceLength();
        if (Loop && length > 0f) t %= length;
        for (int i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            float blend = i == 0 || step.BlendIn.IsCut ? 0f : step.BlendIn.Duration;
            if (t < blend)
                return CameraState.Lerp(_steps[i - 1].Camera.State, step.Camera.State, step.BlendIn.Weight(t / blend));
            t -= blend;
            if (t < step.Hold || i == _steps.Count - 1) return step.Camera.State;
            t -= step.Hold;
        }
        return _steps[^1].Camera.State;
    }

    private float SequenceLength()
    {
        float length = 0f;
        for (int i = 0; i < _steps.Count; i++)
            length += (i == 0 || _steps[i].BlendIn.IsCut ? 0f : _steps[i].BlendIn.Duration) + _steps[i].Hold;
        return length;
    }
}
