namespace Engine;

/// <summary>A value picked uniformly between two bounds for each particle; a plain number converts to a fixed range.</summary>
[Serializable]
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => min == max ? min : min + (float)random.NextDouble() * (max - min);
}
