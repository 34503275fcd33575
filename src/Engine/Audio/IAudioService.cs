namespace Engine;

/// <summary>
/// What the game's sound needs from the platform: clips loaded once, then voices started, changed and stopped. A voice that
/// has ended or was stopped is simply not playing; asking about it or stopping it again is harmless. Volumes are linear
/// gains from 0 to 1; pitch 1 is the clip as recorded.
/// </summary>
public interface IAudioService
{
    /// <summary>True when sound reaches a device; false for a service that only pretends.</summary>
    bool IsAvailable { get; }

    /// <summary>Prepares a clip for playing; loading the same clip again does nothing.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice of a loaded clip (a looping clip loops until stopped); <see cref="AudioVoice.None"/> when nothing plays.</summary>
    AudioVoice Play(AudioClip clip, float volume, float pitch = 1f);

    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Holds the voice where it is; <see cref="Resume"/> goes on from there. A paused voice still counts as playing.</summary>
    void Pause(AudioVoice voice);

    void Resume(AudioVoice voice);

    void Stop(AudioVoice voice);

    /// <summary>True from <see cref="Play"/> until the voice ends or is stopped, paused or not.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Once a frame: streams are fed and finished voices noticed.</summary>
    void Update();
}
