using Engine;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Audio;

/// <summary>
/// The game's sound: a music channel and a sound-effect channel, each with its volume, mute and pause, playing the sounds
/// and loops of the content by name through the engine's audio service. Created on first use, it applies the player's
/// saved settings and loads the bank; it runs on real time, so fades go on while the game is paused. It plays through
/// the engine's audio service as installed when it is created (the desktop window installs the device's first).
/// </summary>
[Singleton(KeepAcrossScenesMode.Enable, MultipleInstanceMode.Ignore, AutoCreateMode.Enable, DestroyMode.Component)]
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>Seconds a change of music takes unless the caller says otherwise.</summary>
    public const float DefaultCrossFade = 1.5f;

    [NonSerialized] private readonly IAudioService _service = AudioOutput.service;
    [NonSerialized] private SoundBank _bank = new();

    // A loop asked for while it is still being made starts with its fade once it is there.
    [NonSerialized] private MusicLoop? _waitingLoop;
    [NonSerialized] private float _waitingFade;

    public AudioManager()
    {
        Music = new MusicChannel(_service);
        Effects = new SoundEffectChannel(_service);
    }

    public MusicChannel Music { get; }
    public SoundEffectChannel Effects { get; }

    /// <summary>The sounds and loops this manager plays.</summary>
    public SoundBank Bank => _bank;

    /// <summary>The name of the loop playing, fading in or on its way; none when the music is stopped.</summary>
    public string? CurrentMusic => _waitingLoop?.Name ?? Music.Current?.Name;

    protected override void OnInstantiate()
    {
        AudioSettings.Load().ApplyTo(this);
        _bank = SoundBank.FromAssets(_service);
    }

    /// <summary>Loads the bank again from the recipes registered now (after content was loaded); what plays is stopped.</summary>
    public void ReloadSounds()
    {
        Music.StopAll();
        Effects.StopAll();
        _waitingLoop = null;
        _bank = SoundBank.FromAssets(_service);
    }

    /// <summary>Plays a sound effect of the bank at <paramref name="volume"/> (0..1); false when it is unknown or the channel dropped it.</summary>
    public bool PlaySound(string name, float volume = 1f) => _bank.Sound(name) is { } sound && Effects.Play(sound, volume);

    /// <summary>Cross-fades from the music playing now to the loop <paramref name="name"/> over <paramref name="fadeSeconds"/>; nothing changes when it already plays.</summary>
    public void PlayMusic(string name, float fadeSeconds = DefaultCrossFade)
    {
        if (_bank.Music(name) is not { } loop) return;
        _waitingLoop = null;
        if (loop.Clip is { } clip)
        {
            Music.Play(clip, fadeSeconds);
            return;
        }
        Music.Stop(fadeSeconds);
        _waitingLoop = loop;
        _waitingFade = fadeSeconds;
    }

    /// <summary>Fades the music out over <paramref name="fadeSeconds"/>.</summary>
    public void StopMusic(float fadeSeconds = DefaultCrossFade)
    {
        _waitingLoop = null;
        Music.Stop(fadeSeconds);
    }

    /// <summary>Keeps the channels' volumes and mutes in the preferences file (a settings screen calls it when the player changed one).</summary>
    public bool SaveSettings() => AudioSettings.Of(this).Save();

    protected override void Update()
    {
        if (_bank.IsLoading) _bank.CollectLoops(_service);
        if (_waitingLoop?.Clip is { } arrived)
        {
            _waitingLoop = null;
            Music.Play(arrived, _waitingFade);
        }
        float delta = Time.unscaledDeltaTime;
        Effects.Tick(delta);
        Music.Tick(delta);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Music.StopAll();
        Effects.StopAll();
    }
}
