namespace Engine;

/// <summary>
/// A sound as samples: mono, 32-bit floats between -1 and 1, at its own sample rate. A looping clip is meant to be played
/// over and over without a seam (music); the others play once. The samples belong to the clip; do not change them after loading.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples, bool loops = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is a positive number of samples a second.");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loops = loops;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public bool Loops { get; }

    /// <summary>Seconds of one play at normal pitch.</summary>
    public float Duration => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
