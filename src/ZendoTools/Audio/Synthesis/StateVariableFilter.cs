namespace ZendoTools.Audio;

/// <summary>
/// A two-pole filter in the topology-preserving form, stable at any cutoff below the Nyquist limit, so cutoffs can sweep
/// while it runs. Q is 0.707: no resonant peak, 12 dB an octave.
/// </summary>
internal struct StateVariableFilter
{
    private const float Damping = 1.41421356f;

    private float _a1, _a2, _a3;
    private float _ic1, _ic2;

    public void SetCutoff(float hertz, int sampleRate)
    {
        float limited = MathF.Min(hertz, 0.45f * sampleRate);
        float g = MathF.Tan(MathF.PI * limited / sampleRate);
        _a1 = 1f / (1f + g * (g + Damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; returns the low-pass output and gives the high-pass one.</summary>
    public float Process(float input, out float highPass)
    {
        float v3 = input - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        highPass = input - Damping * v1 - v2;
        return v2;
    }
}
