namespace ZendoTools.Audio;

/// <summary>Measures and finishing touches on rendered samples.</summary>
public static class SampleBuffer
{
    /// <summary>The largest absolute sample; 0 for silence.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The root mean square: how loud the samples are on average.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the samples so that their peak is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0f) return;
        float scale = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Fades the last <paramref name="count"/> samples to zero, so a cut-off tail does not click.</summary>
    public static void FadeOut(Span<float> samples, int count)
    {
        count = Math.Min(count, samples.Length);
        int from = samples.Length - count;
        for (int i = 0; i < count; i++) samples[from + i] *= 1f - (i + 1f) / count;
    }

    /// <summary>Decibels relative to full scale for a linear level; silence is negative infinity.</summary>
    public static float Decibels(float level) => level > 0f ? 20f * MathF.Log10(level) : float.NegativeInfinity;
}
