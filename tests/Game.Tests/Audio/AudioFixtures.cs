using Engine;
using GameAudio;
using Quiver.Testing;
using ZendoTools.Audio;

namespace Game.Tests.Audio;

/// <summary>Every sound and loop the game names, as tiny recipes that let every play through (many voices, no interval).</summary>
internal static class AudioFixtures
{
    /// <summary>Writes the recipes into <paramref name="folder"/> and loads them.</summary>
    public static void LoadGameSounds(string folder)
    {
        var layer = new { _decay = 0.02 };
        foreach (var name in GameSounds.AllSounds)
            AssetFiles.Write(folder, "SoundRecipe", name, new { _layers = new[] { layer }, _maxVoices = 16, _minInterval = 0 });
        foreach (var name in GameSounds.AllMusic)
            AssetFiles.Write(folder, "MusicRecipe", name, new { _tracks = new[] { new { _layers = new[] { layer }, _pattern = "C4 ." } } });
        AssetLoader.LoadFolder(folder);
    }

    /// <summary>The game's audio started, with its loops already made.</summary>
    public static AudioManager StartAudio()
    {
        var manager = GameAudioSetup.Start()!;
        manager.Bank.CollectLoops(AudioOutput.service, wait: true);
        return manager;
    }
}

/// <summary>An audio service that counts what it plays and allocates nothing doing so.</summary>
internal sealed class CountingAudioService : IAudioService
{
    public int Plays;
    private int _serial;

    public bool IsAvailable => true;
    public void Load(AudioClip clip) { }
    public AudioVoice Play(AudioClip clip, float volume, float pitch = 1f)
    {
        Plays++;
        return new AudioVoice(0, ++_serial);
    }
    public void SetVolume(AudioVoice voice, float volume) { }
    public void Pause(AudioVoice voice) { }
    public void Resume(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public bool IsPlaying(AudioVoice voice) => false;
    public void Update() { }
}
