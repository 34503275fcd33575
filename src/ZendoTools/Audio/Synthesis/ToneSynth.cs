using Engine;

namespace ZendoTools.Audio;

/// <summary>Renders one tone layer at a pitch for a gate length, adding it into a buffer of samples.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 44100;

    // Filter cutoffs follow their sweep in steps of this many samples; tan() on every sample costs more than it is heard.
    private const int CutoffStep = 32;
    private const float ThirdLog = 1.0986123f;

    /// <summary>Samples the layer covers from the buffer's start, its delay included.</summary>
    public static int Length(ToneLayer layer, float gate) => (int)MathF.Ceiling((layer._delay + gate + layer._release) * SampleRate);

    /// <summary>
    /// Adds the layer into <paramref name="target"/> from its first sample (the layer's delay counts from there), at
    /// <paramref name="frequency"/> Hz before the layer's own transposition, for a gate of <paramref name="gate"/> seconds,
    /// scaled by <paramref name="gain"/>. Noise draws from <paramref name="seed"/>, so a render is the same every time.
    /// </summary>
    public static void Add(ToneLayer layer, Span<float> target, float frequency, float gate, float gain, int seed)
    {
        int start = (int)MathF.Round(layer._delay * SampleRate);
        if (start >= target.Length) return;
        var output = target[start..];
        var envelope = new Envelope(layer, gate);
        int count = Math.Min(output.Length, (int)MathF.Ceiling(envelope.Length * SampleRate));
        float baseFrequency = frequency * MathF.Pow(2f, (layer._semitones + layer._detune / 100f) / 12f);
        float glideTime = layer._glideTime > 0f ? layer._glideTime : envelope.Length;
        float logGlide = MathF.Log(layer._glide);
        float lowStart = layer._lowpass, lowEnd = layer._lowpassEnd > 0f ? layer._lowpassEnd : layer._lowpass;
        float logSweep = lowStart > 0f ? MathF.Log(lowEnd / lowStart) : 0f;
        var noise = new RandomGenerator(seed);
        var lowPass = new StateVariableFilter();
        var highPass = new StateVariableFilter();
        if (layer._highpass > 0f) highPass.SetCutoff(layer._highpass, SampleRate);
        float phase = 0f, modPhase = 0f;
        float level = gain * layer._gain;

        const float secondsPerSample = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * secondsPerSample;
            float f = logGlide == 0f ? baseFrequency : baseFrequency * MathF.Exp(logGlide * MathF.Min(t / glideTime, 1f));
            if (layer._vibratoDepth > 0f)
                f *= MathF.Pow(2f, layer._vibratoDepth * MathF.Sin(2f * MathF.PI * layer._vibratoRate * t) / 12f);
            float step = f / SampleRate;
            float sample = layer._wave switch
            {
                Waveform.Sine => Oscillator.Sine(phase, Modulation(layer, modPhase, t)),
                Waveform.Triangle => Oscillator.Triangle(phase),
                Waveform.Saw => Oscillator.Saw(phase, step),
                Waveform.Square => Oscillator.Square(phase, step),
                _ => 2f * noise.value - 1f,
            };
            phase += step;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            modPhase += step * layer._modRatio;
            if (modPhase >= 1f) modPhase -= MathF.Floor(modPhase);

            if (lowStart > 0f)
            {
                if (i % CutoffStep == 0) lowPass.SetCutoff(lowStart * MathF.Exp(logSweep * t / envelope.Length), SampleRate);
                sample = lowPass.Process(sample, out _);
            }
            if (layer._highpass > 0f)
            {
                highPass.Process(sample, out float high);
                sample = high;
            }
            output[i] += sample * envelope.Level(t) * level;
        }
    }

    private static float Modulation(ToneLayer layer, float modPhase, float t)
    {
        if (layer._modRatio <= 0f || layer._modIndex <= 0f) return 0f;
        float depth = layer._modDecay > 0f ? layer._modIndex * MathF.Exp(-ThirdLog * t / layer._modDecay) : layer._modIndex;
        return depth * Oscillator.Sine(modPhase);
    }
}
