namespace Engine;

/// <summary>The audio service when there is no sound: it accepts everything and plays nothing (headless runs, tests, no device).</summary>
public sealed class SilentAudioService : IAudioService
{
    public static readonly SilentAudioService Instance = new();

    private SilentAudioService() { }

    public bool IsAvailable => false;
    public void Load(AudioClip clip) { }
    public AudioVoice Play(AudioClip clip, float volume, float pitch = 1f) => AudioVoice.None;
    public void SetVolume(AudioVoice voice, float volume) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public bool IsPlaying(AudioVoice voice) => false;
    public void Update() { }
}
