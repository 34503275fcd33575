namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes arriving at and leaving it.</summary>
[Serializable]
public struct Keyframe
{
    public float time;
    public float value;

    /// <summary>Slope of the curve as it arrives at this key (value units per second); infinity makes the segment before it a step.</summary>
    public float inTangent;

    /// <summary>Slope of the curve as it leaves this key; infinity holds this key's value until the next key.</summary>
    public float outTangent;

    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public override readonly string ToString()
        => FormattableString.Invariant($"Key({time:0.###}, {value:0.###}, in {inTangent:0.###}, out {outTangent:0.###})");
}
