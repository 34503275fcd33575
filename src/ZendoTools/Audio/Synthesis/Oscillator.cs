namespace ZendoTools.Audio;

/// <summary>The waveforms at a phase from 0 to 1. The saw and the square are smoothed at their jumps (poly-BLEP) so they do not alias into a harsh hiss.</summary>
internal static class Oscillator
{
    private const float TwoPi = 2f * MathF.PI;

    public static float Sine(float phase, float phaseOffset = 0f) => MathF.Sin(TwoPi * phase + phaseOffset);

    public static float Triangle(float phase) => 4f * MathF.Abs(phase - 0.5f) - 1f;

    /// <param name="step">Phase advance per sample (frequency over sample rate).</param>
    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    public static float Square(float phase, float step)
    {
        float naive = phase < 0.5f ? 1f : -1f;
        float shifted = phase + 0.5f;
        if (shifted >= 1f) shifted -= 1f;
        return naive + Blep(phase, step) - Blep(shifted, step);
    }

    // The correction that rounds off a jump of 2 happening at phase 0, spread over one sample either side.
    private static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
