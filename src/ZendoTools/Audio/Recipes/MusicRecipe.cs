using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// A music loop as a recipe: a tempo, tracks of notes on a grid of steps, an optional echo, and the peak level of the
/// mix. The loop is as long as its longest track; shorter tracks repeat, so each one's length must divide the longest.
/// Notes that ring past the loop's end come back at its start, so the loop has no seam.
/// </summary>
public sealed class MusicRecipe : Asset
{
    internal float _tempo = 100f;
    internal int _stepsPerBeat = 2;
    internal List<MusicTrack> _tracks = new();
    internal Echo? _echo = null;
    internal float _peak = 0.5f;

    /// <summary>Seconds of one step of the grid.</summary>
    public float StepSeconds => 60f / (_tempo * _stepsPerBeat);

    /// <summary>Steps before the loop repeats: the longest track's.</summary>
    public int Steps => _tracks.Select(t => t.Parsed(out _)?.Steps ?? 0).DefaultIfEmpty(0).Max();

    /// <summary>Seconds of one pass of the loop.</summary>
    public float LoopSeconds => Steps * StepSeconds;

    public float PeakLevel => _peak;

    /// <summary>Synthesises the loop.</summary>
    public AudioClip Render() => MusicRenderer.Render(this);

    /// <summary>The loop as a clip: rendered when <paramref name="render"/>, else an empty one that only carries the name.</summary>
    public AudioClip ToClip(bool render) => render ? Render() : new AudioClip(name, ToneSynth.SampleRate, Array.Empty<float>(), loops: true);

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_tempo is >= 40f and <= 240f, nameof(_tempo), $"must be from 40 to 240 beats a minute, got {_tempo}");
        validation.Check(_stepsPerBeat is >= 1 and <= 8, nameof(_stepsPerBeat), $"must be from 1 to 8, got {_stepsPerBeat}");
        validation.Check(_peak > 0f && _peak <= 0.9f, nameof(_peak), $"must be above 0 and at most 0.9, got {_peak}");
        validation.Check(_tracks.Count > 0, nameof(_tracks), "a loop needs at least one track");
        for (int i = 0; i < _tracks.Count; i++) _tracks[i].Validate(validation, $"{nameof(_tracks)}[{i}]");
        _echo?.Validate(validation, nameof(_echo));
        int longest = Steps;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Parsed(out _) is not { } pattern || longest % pattern.Steps == 0) continue;
            validation.Error($"{nameof(_tracks)}[{i}].{nameof(MusicTrack._pattern)}", $"{pattern.Steps} steps do not divide the loop's {longest}, so the track would not repeat evenly");
        }
        if (_tempo is >= 40f and <= 240f && _stepsPerBeat is >= 1 and <= 8)
            validation.Check(LoopSeconds <= 120f, nameof(_tracks), $"the loop lasts {LoopSeconds:0.#} s; a loop lasts at most 120 s");
    }
}
