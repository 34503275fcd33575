namespace Engine;

/// <summary>A value picked uniformly between two bounds for each particle; a plain number converts to a fixed range.</summary>
[Serializable]
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Min == Max ? Min : Min + (float)random.NextDouble() * (Max - Min);
}
