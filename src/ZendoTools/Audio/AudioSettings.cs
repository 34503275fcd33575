using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// The player's sound settings, kept in the preferences file of the data folder. A value that cannot be read there (not a
/// number, out of range, not true or false) is reported and its default used; the file is left as it is until a setting
/// is saved.
/// </summary>
public sealed record AudioSettings(float MusicVolume, float EffectsVolume, bool MusicMuted, bool EffectsMuted)
{
    public const string MusicVolumeKey = "audio.musicVolume";
    public const string EffectsVolumeKey = "audio.effectsVolume";
    public const string MusicMutedKey = "audio.musicMuted";
    public const string EffectsMutedKey = "audio.effectsMuted";

    public static AudioSettings Default { get; } = new(0.7f, 0.9f, false, false);

    private const string Owner = "[Audio]";
    private const string VolumeRange = "0 to 1";

    /// <summary>The settings kept here, for the catalogue.</summary>
    public static IReadOnlyList<SettingEntry> Entries { get; } = new SettingEntry[]
    {
        new(MusicVolumeKey, Text(Default.MusicVolume), VolumeRange, nameof(AudioSettings)),
        new(EffectsVolumeKey, Text(Default.EffectsVolume), VolumeRange, nameof(AudioSettings)),
        new(MusicMutedKey, StoredSettings.SwitchText(Default.MusicMuted), StoredSettings.SwitchRange, nameof(AudioSettings)),
        new(EffectsMutedKey, StoredSettings.SwitchText(Default.EffectsMuted), StoredSettings.SwitchRange, nameof(AudioSettings)),
    };

    /// <summary>The settings in the preferences, each missing or unreadable one at its default.</summary>
    public static AudioSettings Load() => new(
        ReadVolume(MusicVolumeKey, Default.MusicVolume),
        ReadVolume(EffectsVolumeKey, Default.EffectsVolume),
        ReadSwitch(MusicMutedKey, Default.MusicMuted),
        ReadSwitch(EffectsMutedKey, Default.EffectsMuted));

    /// <summary>The settings an audio manager runs with now.</summary>
    public static AudioSettings Of(AudioManager manager)
        => new(manager.Music.Volume, manager.Effects.Volume, manager.Music.Muted, manager.Effects.Muted);

    /// <summary>Writes the settings to the preferences file; false (and logged by the preferences) when it cannot be written.</summary>
    public bool Save()
    {
        Preferences.SetFloat(MusicVolumeKey, MusicVolume);
        Preferences.SetFloat(EffectsVolumeKey, EffectsVolume);
        StoredSettings.WriteSwitch(MusicMutedKey, MusicMuted);
        StoredSettings.WriteSwitch(EffectsMutedKey, EffectsMuted);
        return Preferences.Save();
    }

    public void ApplyTo(AudioManager manager)
    {
        manager.Music.Volume = MusicVolume;
        manager.Effects.Volume = EffectsVolume;
        manager.Music.Muted = MusicMuted;
        manager.Effects.Muted = EffectsMuted;
    }

    private static float ReadVolume(string key, float fallback) => StoredSettings.ReadNumber(Owner, key, 0f, 1f, fallback, "a volume from " + VolumeRange);

    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool ReadSwitch(string key, bool fallback) => StoredSettings.ReadSwitch(Owner, key, fallback);
}
