using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// One voice of a synthesised sound: a waveform at a frequency (which may glide, wobble and be frequency-modulated into a
/// bell), shaped by an attack-decay-sustain-release envelope and optional low- and high-pass filters. Sound recipes sum
/// their layers; music tracks play their layers at each note's pitch.
/// </summary>
[Serializable]
public sealed class ToneLayer
{
    internal Waveform _wave = Waveform.Sine;

    /// <summary>Hz; in music the note replaces it, and "x" hits play it as written.</summary>
    internal float _frequency = 440f;

    /// <summary>End frequency over start frequency, reached along an exponential glide over <see cref="_glideTime"/>; 1 keeps the pitch.</summary>
    internal float _glide = 1f;

    /// <summary>Seconds the glide takes; 0 spreads it over the whole layer.</summary>
    internal float _glideTime = 0f;

    internal float _semitones = 0f;

    /// <summary>Hundredths of a semitone, to thicken a layer against an undetuned twin.</summary>
    internal float _detune = 0f;

    /// <summary>Seconds after the sound (or note) starts.</summary>
    internal float _delay = 0f;

    internal float _attack = 0.005f;
    internal float _decay = 0.1f;

    /// <summary>Level held after the decay, 0..1; 0 makes a pluck that dies away.</summary>
    internal float _sustain = 0f;

    /// <summary>Seconds held at the sustain level before the release (one-shot sounds; notes hold as long as they last).</summary>
    internal float _hold = 0f;

    internal float _release = 0.05f;

    /// <summary>Loudness of this layer against the others of its sound, before the sound is normalised.</summary>
    internal float _gain = 1f;

    /// <summary>Hz; 0 means no low-pass.</summary>
    internal float _lowpass = 0f;

    /// <summary>Hz the low-pass sweeps to over the layer; 0 keeps it where it starts.</summary>
    internal float _lowpassEnd = 0f;

    /// <summary>Hz; 0 means no high-pass.</summary>
    internal float _highpass = 0f;

    internal float _vibratoRate = 0f;

    /// <summary>Semitones either side.</summary>
    internal float _vibratoDepth = 0f;

    /// <summary>Modulator frequency over carrier frequency for a sine layer's frequency modulation; 0 means none.</summary>
    internal float _modRatio = 0f;

    /// <summary>Depth of the frequency modulation (radians of phase); bells want 1..6.</summary>
    internal float _modIndex = 0f;

    /// <summary>Seconds in which the modulation fades to a third, so a bell's clang softens into a tone; 0 keeps it.</summary>
    internal float _modDecay = 0f;

    /// <summary>Seconds from the start until the release ends, for a one-shot (the gate is attack + decay + hold).</summary>
    internal float OneShotLength => _delay + _attack + _decay + _hold + _release;

    /// <summary>Reports every value out of its range, naming the layer by <paramref name="path"/> ("_layers[2]").</summary>
    internal void Validate(AssetValidation validation, string path)
    {
        Range(validation, path, nameof(_frequency), _frequency, 20f, 20000f);
        Range(validation, path, nameof(_glide), _glide, 0.05f, 20f);
        Range(validation, path, nameof(_glideTime), _glideTime, 0f, 10f);
        Range(validation, path, nameof(_semitones), _semitones, -48f, 48f);
        Range(validation, path, nameof(_detune), _detune, -100f, 100f);
        Range(validation, path, nameof(_delay), _delay, 0f, 5f);
        Range(validation, path, nameof(_attack), _attack, 0.001f, 5f);
        Range(validation, path, nameof(_decay), _decay, 0f, 5f);
        Range(validation, path, nameof(_sustain), _sustain, 0f, 1f);
        Range(validation, path, nameof(_hold), _hold, 0f, 10f);
        Range(validation, path, nameof(_release), _release, 0.005f, 5f);
        Range(validation, path, nameof(_gain), _gain, 0f, 4f);
        Cutoff(validation, path, nameof(_lowpass), _lowpass);
        Cutoff(validation, path, nameof(_lowpassEnd), _lowpassEnd);
        Cutoff(validation, path, nameof(_highpass), _highpass);
        Range(validation, path, nameof(_vibratoRate), _vibratoRate, 0f, 20f);
        Range(validation, path, nameof(_vibratoDepth), _vibratoDepth, 0f, 2f);
        Range(validation, path, nameof(_modRatio), _modRatio, 0f, 16f);
        Range(validation, path, nameof(_modIndex), _modIndex, 0f, 20f);
        Range(validation, path, nameof(_modDecay), _modDecay, 0f, 10f);
        if (_lowpass > 0f && _highpass > 0f)
            validation.Check(_highpass < _lowpass, $"{path}.{nameof(_highpass)}", $"{_highpass} Hz is not below the low-pass at {_lowpass} Hz, so nothing would be heard");
    }

    // NaN fails every comparison, so it is reported as out of range too.
    private static void Range(AssetValidation validation, string path, string field, float value, float min, float max)
        => validation.Check(value >= min && value <= max, $"{path}.{field}", $"must be from {min} to {max}, got {value}");

    private static void Cutoff(AssetValidation validation, string path, string field, float value)
        => validation.Check(value == 0f || (value >= 20f && value <= 20000f), $"{path}.{field}", $"must be 0 (none) or from 20 to 20000 Hz, got {value}");
}
