using Engine;

namespace Quiver.Testing;

/// <summary>
/// An audio service that plays nothing and writes down what it is asked. Its voices play until the test ends them
/// (<see cref="End"/>) or they are stopped, as a real service's would until their clip runs out.
/// </summary>
public sealed class RecordingAudioService : IAudioService
{
    public sealed class Voice
    {
        public required AudioClip Clip { get; init; }
        public float Volume { get; set; }
        public float Pitch { get; init; }
        public bool Paused { get; set; }
        public bool Playing { get; set; } = true;
    }

    public readonly List<AudioClip> Loaded = new();
    public readonly List<Voice> Voices = new();

    /// <summary>Every call but <see cref="Update"/> and the questions, as "play name", "volume name 0.25", "pause name", "resume name", "stop name".</summary>
    public readonly List<string> Calls = new();

    public int Updates { get; private set; }

    /// <summary>A new recording service, installed as the engine's audio service.</summary>
    public static RecordingAudioService Install()
    {
        var service = new RecordingAudioService();
        AudioOutput.service = service;
        return service;
    }

    public bool IsAvailable => true;

    public void Load(AudioClip clip)
    {
        if (!Loaded.Contains(clip)) Loaded.Add(clip);
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch = 1f)
    {
        Voices.Add(new Voice { Clip = clip, Volume = volume, Pitch = pitch });
        Calls.Add($"play {clip.Name}");
        return new AudioVoice(Voices.Count - 1, 1);
    }

    public void SetVolume(AudioVoice voice, float volume) => With(voice, "volume", v => v.Volume = volume, $" {volume:0.###}");
    public void Pause(AudioVoice voice) => With(voice, "pause", v => v.Paused = true);
    public void Resume(AudioVoice voice) => With(voice, "resume", v => v.Paused = false);
    public void Stop(AudioVoice voice) => With(voice, "stop", v => v.Playing = false);
    public bool IsPlaying(AudioVoice voice) => Find(voice) is { Playing: true };
    public void Update() => Updates++;

    /// <summary>The voices of a clip that are playing now, paused or not.</summary>
    public IEnumerable<Voice> PlayingVoices(string clip) => Voices.Where(v => v.Playing && v.Clip.Name == clip);

    /// <summary>Lets every playing voice of a clip (every clip when none is named) run out, as at the end of its samples.</summary>
    public void End(string? clip = null)
    {
        foreach (var voice in Voices)
            if (clip is null || voice.Clip.Name == clip) voice.Playing = false;
    }

    private Voice? Find(AudioVoice voice) => voice.IsSome && voice.Slot < Voices.Count ? Voices[voice.Slot] : null;

    private void With(AudioVoice handle, string call, Action<Voice> change, string detail = "")
    {
        if (Find(handle) is not { Playing: true } voice) return;
        change(voice);
        Calls.Add($"{call} {voice.Clip.Name}{detail}");
    }
}
