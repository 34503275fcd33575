using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// The channel of sound effects: many voices at once, each sound within its own cap. A play is dropped, not queued, when
/// it would not be heard (muted, or paused for a sound that a pause holds), when the sound started less than its minimum
/// interval ago, or when the sound already has its most voices playing.
/// </summary>
public sealed class SoundEffectChannel : AudioChannel
{
    private struct Voice
    {
        public Sound Sound;
        public AudioVoice Handle;
        public float Volume;
        public bool Held;
    }

    // Pitch variation has a generator of its own, so that sound never changes what the game's random numbers give.
    private readonly RandomGenerator _pitches = new(0x50D);
    private readonly List<Voice> _voices = new(32);
    private double _clock;

    public SoundEffectChannel(IAudioService service, float volume = 1f) : base(service, volume) { }

    /// <summary>Voices running now, paused ones included.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Starts <paramref name="sound"/> at <paramref name="volume"/> (0..1, before the channel's gain); false when the play was dropped.</summary>
    public bool Play(Sound sound, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(sound);
        if (Gain <= 0f || volume <= 0f) return false;
        if (Paused && !sound.IgnoresPause) return false;
        if (_clock - sound.LastStartedAt < sound.MinInterval) return false;
        if (sound.PlayingVoices >= sound.MaxVoices) return false;

        float pitch = sound.PitchVariation > 0f ? 1f + _pitches.Range(-sound.PitchVariation, sound.PitchVariation) : 1f;
        var handle = Service.Play(sound.Clip, Gain * volume, pitch);
        if (!handle.IsSome) return false;
        sound.LastStartedAt = _clock;
        sound.PlayingVoices++;
        _voices.Add(new Voice { Sound = sound, Handle = handle, Volume = volume });
        return true;
    }

    /// <summary>Forgets the voices that have ended.</summary>
    public override void Tick(float deltaSeconds)
    {
        _clock += deltaSeconds;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (Service.IsPlaying(_voices[i].Handle)) continue;
            _voices[i].Sound.PlayingVoices--;
            _voices.RemoveAt(i);
        }
    }

    public override void StopAll()
    {
        foreach (var voice in _voices)
        {
            Service.Stop(voice.Handle);
            voice.Sound.PlayingVoices--;
        }
        _voices.Clear();
    }

    protected override void ApplyVolumes()
    {
        foreach (var voice in _voices) Service.SetVolume(voice.Handle, Gain * voice.Volume);
    }

    protected override void ApplyPause(bool paused)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.Sound.IgnoresPause || voice.Held == paused) continue;
            if (paused) Service.Pause(voice.Handle);
            else Service.Resume(voice.Handle);
            voice.Held = paused;
            _voices[i] = voice;
        }
    }
}
