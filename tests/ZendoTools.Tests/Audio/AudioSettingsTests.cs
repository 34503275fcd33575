/*
 * Drives the audio preferences through their whole life on disk: saved from the two channels,
 * loaded at the next start, missing, broken, or holding one bad value. The tests write or inspect
 * preferences.json in the data folder of the world, call Preferences.Reload so that the file is
 * read again, and then compare AudioSettings records, either loaded directly or taken from the
 * live AudioManager.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Audio;

namespace ZendoTools.Tests.Audio;

public sealed class AudioSettingsTests : WorldTest
{
    private string PreferencesFile => Path.Combine(DataFolder, "preferences.json");

    [Fact]
    public void Settings_saved_from_the_channels_are_read_back_and_applied_at_the_next_start()
    {
        RecordingAudioService.Install();
        var manager = AudioManager.Instance!;
        manager.Music.Volume = 0.25f;
        manager.Effects.Volume = 0.9f;
        manager.Effects.Muted = true;
        Assert.True(manager.SaveSettings());

        // A restart in small: the reset drops the running manager and the reload drops the values
        // held in memory, so what follows has to come from the file.
        GameLoop.Reset();
        Preferences.Reload();
        Assert.Equal(new AudioSettings(0.25f, 0.9f, false, true), AudioSettings.Load());
        var next = AudioManager.Instance!;
        Assert.Equal(0.25f, next.Music.Volume);
        Assert.True(next.Effects.Muted);
        Assert.False(next.Music.Muted);
    }

    [Fact]
    public void Without_a_preferences_file_the_defaults_apply_and_no_file_is_written()
    {
        var manager = AudioManager.Instance!;
        Assert.Equal(AudioSettings.Default, AudioSettings.Of(manager));
        // Five frames and a quit give the manager its chances to write, so the missing file shows
        // that only a save creates it.
        Step(5);
        GameLoop.Quit();
        Assert.False(File.Exists(PreferencesFile));
    }

    [Fact]
    public void A_broken_preferences_file_gives_the_defaults_with_a_warning_and_survives_until_a_setting_is_saved()
    {
        const string broken = "{\"audio.musicVolume\": \"0.2\", oops";
        File.WriteAllText(PreferencesFile, broken);
        Preferences.Reload();
        using var log = RecordLog();

        var manager = AudioManager.Instance!;
        Step(5);
        GameLoop.Quit();
        Assert.Equal(AudioSettings.Default, AudioSettings.Of(manager));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("is unreadable"));
        // The unreadable text now lives under the name with .broken added; preferences.json itself
        // returns only with the save below, which must leave that copy as it is.
        Assert.False(File.Exists(PreferencesFile));
        Assert.Equal(broken, File.ReadAllText(PreferencesFile + ".broken"));

        manager.Music.Volume = 0.3f;
        manager.SaveSettings();
        Preferences.Reload();
        Assert.Equal(0.3f, AudioSettings.Load().MusicVolume);
        Assert.Equal(broken, File.ReadAllText(PreferencesFile + ".broken"));
    }

    [Theory]
    [InlineData(AudioSettings.MusicVolumeKey, "loud", "not a volume from 0 to 1; 0.7 is used")]
    [InlineData(AudioSettings.MusicVolumeKey, "1.5", "not a volume from 0 to 1; 0.7 is used")]
    [InlineData(AudioSettings.EffectsVolumeKey, "-0.1", "not a volume from 0 to 1; 0.9 is used")]
    [InlineData(AudioSettings.EffectsVolumeKey, "NaN", "not a volume from 0 to 1; 0.9 is used")]
    [InlineData(AudioSettings.MusicMutedKey, "yes", "not true or false; false is used")]
    public void An_unreadable_value_falls_back_to_its_default_with_a_warning_and_leaves_the_file_alone(string key, string value, string message)
    {
        // The doubled braces become single ones. The second entry is always valid, which shows
        // that one bad value does not spoil its neighbour.
        var content = $"{{\"{key}\": \"{value}\", \"audio.effectsMuted\": \"true\"}}";
        File.WriteAllText(PreferencesFile, content);
        Preferences.Reload();
        using var log = RecordLog();

        var settings = AudioSettings.Load();
        Assert.True(settings.EffectsMuted);
        // Records compare by value, so the bad key must have come back as its default and the
        // other fields must be untouched.
        Assert.Equal(AudioSettings.Default with { EffectsMuted = true }, settings);
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal($"[Audio] {key} in {PreferencesFile} is '{value}', {message} until the setting is changed.", warning);
        Assert.Equal(content, File.ReadAllText(PreferencesFile));
    }
}
