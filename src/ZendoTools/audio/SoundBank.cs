using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// The sounds and music loops the game plays by name, made from the recipes in the asset database and loaded into the
/// audio service. Nothing is synthesised for a service that plays nothing. A name that is not in the bank is reported
/// once and then quietly ignored.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _music = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> SoundNames => _sounds.Keys;
    public IReadOnlyCollection<string> MusicNames => _music.Keys;

    /// <summary>Makes and loads every sound and music recipe registered now.</summary>
    public static SoundBank FromAssets(IAudioService service)
    {
        var bank = new SoundBank();
        bool render = service.IsAvailable;
        foreach (var recipe in AssetDatabase.FindAll<SoundRecipe>()) bank.Add(recipe.ToSound(render), service);
        foreach (var recipe in AssetDatabase.FindAll<MusicRecipe>()) bank.Add(recipe.ToClip(render), service);
        return bank;
    }

    public void Add(Sound sound, IAudioService service)
    {
        service.Load(sound.Clip);
        _sounds[sound.Name] = sound;
    }

    public void Add(AudioClip music, IAudioService service)
    {
        service.Load(music);
        _music[music.Name] = music;
    }

    /// <summary>The sound of that name; none (reported the first time) when there is none.</summary>
    public Sound? Sound(string name)
    {
        if (_sounds.TryGetValue(name, out var sound)) return sound;
        ReportMissing("sound", name);
        return null;
    }

    /// <summary>The music loop of that name; none (reported the first time) when there is none.</summary>
    public AudioClip? Music(string name)
    {
        if (_music.TryGetValue(name, out var clip)) return clip;
        ReportMissing("music loop", name);
        return null;
    }

    private void ReportMissing(string kind, string name)
    {
        if (_reported.Add(kind + "/" + name)) Log.Warning($"[Audio] There is no {kind} named '{name}' in the content; it stays silent.");
    }
}
