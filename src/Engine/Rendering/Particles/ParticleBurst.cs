namespace Engine;

/// <summary>A number of particles released at once, <paramref name="time"/> seconds into each cycle of the system.</summary>
[Serializable]
public readonly record struct ParticleBurst(float time, int count);
