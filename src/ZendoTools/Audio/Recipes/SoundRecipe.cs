using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// A sound effect as a recipe: tone layers summed and normalised to a peak level, plus the rules for playing it (how many
/// voices of it at once, how soon it may start again, how much its pitch varies between plays, whether a pause holds it).
/// The sound is synthesised from the recipe when it is loaded, so it needs no recorded file.
/// </summary>
public sealed class SoundRecipe : Asset
{
    public const float LongestSound = 5f;

    internal List<ToneLayer> _layers = new();
    internal float _peak = 0.5f;
    internal int _maxVoices = 3;
    internal float _minInterval = 0.03f;
    internal float _pitchVariation = 0f;
    internal bool _ignorePause = false;

    /// <summary>The highest sample of the rendered sound, 0..0.9 of full scale.</summary>
    public float PeakLevel => _peak;

    /// <summary>Seconds from the start until the last layer is silent.</summary>
    public float Length => _layers.Count == 0 ? 0f : _layers.Max(l => l.OneShotLength);

    /// <summary>Synthesises the sound.</summary>
    public AudioClip Render() => SoundRenderer.Render(this);

    /// <summary>The sound ready for a channel: rendered when <paramref name="render"/>, else an empty clip that keeps the name and rules (nothing will play it).</summary>
    public Sound ToSound(bool render) => ToSound(render ? Render() : new AudioClip(name, ToneSynth.SampleRate, Array.Empty<float>()));

    /// <summary>The sound ready for a channel, with a clip already rendered from this recipe.</summary>
    public Sound ToSound(AudioClip rendered) => new(rendered, _maxVoices, _minInterval, _pitchVariation, _ignorePause);

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_layers.Count > 0, nameof(_layers), "a sound needs at least one layer");
        for (int i = 0; i < _layers.Count; i++) _layers[i].Validate(validation, $"{nameof(_layers)}[{i}]");
        validation.Check(_peak > 0f && _peak <= 0.9f, nameof(_peak), $"must be above 0 and at most 0.9 (room left for other sounds), got {_peak}");
        validation.Check(_maxVoices is >= 1 and <= 16, nameof(_maxVoices), $"must be from 1 to 16, got {_maxVoices}");
        validation.Check(_minInterval is >= 0f and <= 2f, nameof(_minInterval), $"must be from 0 to 2 seconds, got {_minInterval}");
        validation.Check(_pitchVariation is >= 0f and <= 0.5f, nameof(_pitchVariation), $"must be from 0 to 0.5, got {_pitchVariation}");
        if (_layers.Count > 0 && _layers.All(l => float.IsFinite(l.OneShotLength)))
            validation.Check(Length <= LongestSound, nameof(_layers), $"the sound lasts {Length:0.###} s; a sound effect lasts at most {LongestSound} s");
    }
}
