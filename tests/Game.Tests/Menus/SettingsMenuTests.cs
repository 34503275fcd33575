/*
 * Drives the settings screen through its own controls and checks three places a setting lives: the
 * running game, the preferences file and the game after a restart. Changes reach the audio,
 * haptics, camera and display statics at once, while the file is written only when the screen
 * closes after a change. A restart is played by resetting the game loop, reloading the preferences
 * and applying them. The later tests feed in damaged files and check that defaults take over
 * without the player's text being lost.
 */
using Engine;
using Engine.UI;
using Menus;
using MyGame;
using Quiver.Testing;
using Visuals;
using ZendoTools.Audio;
using ZendoTools.Menus;

namespace Game.Tests.Menus;

/// <summary>The settings screen on a menu manager without transitions (it shows and hides at once) and a silent audio manager.</summary>
public sealed class SettingsMenuTests : WorldTest
{
    private string PreferencesFile => Path.Combine(DataFolder, "preferences.json");

    public SettingsMenuTests()
    {
        // The recording service takes the place of real sound, and the menu manager must exist
        // before any test opens the screen.
        RecordingAudioService.Install();
        PauseScreens.AddTo(MenuManager.Create(null));
    }

    private static SettingsMenu Open()
    {
        var menu = SettingsMenu.Open()!;
        Step();
        return menu;
    }

    /// <summary>
    /// Controls are found by their object names under the panel, so renaming one in the screen's
    /// layout breaks these tests.
    /// </summary>
    private static T Control<T>(Menu menu, string name) where T : Component
        => menu.transform.Find("Body/SafeArea/Panel/" + name)!.GetComponent<T>()!;

    [Fact]
    public void Every_change_applies_at_once_is_written_when_the_screen_closes_and_is_applied_at_the_next_start()
    {
        var menu = Open();
        Control<Slider>(menu, "Music Volume").value = 0.3f;
        Control<SettingSwitch>(menu, "Effects Switch").Flip();
        Control<Slider>(menu, "Effects Volume").value = 0.5f;
        Control<SettingSwitch>(menu, "Haptics Switch").Flip();
        Control<SettingSwitch>(menu, "Camera shake Switch").Flip();
        // With no size chosen the row counts from the second preset: one step up gives 591 × 1280
        // here, and two steps give All[3] in the window size test below.
        Control<SettingChoice>(menu, "Window Choice").Step(1);
        Control<SettingSwitch>(menu, "Full screen Switch").Flip();
        Control<SettingSwitch>(menu, "Smooth edges Switch").Flip();

        var audio = AudioManager.Instance!;
        // A sound switch that is on means not muted, so flipping the effects switch gives Muted =
        // true, while the untouched music switch leaves false.
        Assert.Equal((0.3f, 0.5f, false, true), (audio.Music.Volume, audio.Effects.Volume, audio.Music.Muted, audio.Effects.Muted));
        Assert.False(Haptics.enabled);
        Assert.False(CameraFeedback.ShakesEnabled);
        Assert.Equal((new WindowSize(591, 1280), true, Multisampling.On), (DisplaySettings.windowSize, DisplaySettings.fullScreen, QualitySettings.multisampling));
        Assert.False(File.Exists(PreferencesFile));

        menu.Close();
        Step();
        Assert.True(File.Exists(PreferencesFile));

        // The next start: a fresh world reads the file, and each part applies itself as the game starts.
        GameLoop.Reset();
        // Drops the values held in memory, so what follows can only come from the file.
        Preferences.Reload();
        // Both are back at their defaults here, which proves that the false values below come from
        // ApplySaved and not from the world before.
        Assert.True(Haptics.enabled && CameraFeedback.ShakesEnabled);
        PlayerSettings.ApplySaved();
        var next = AudioManager.Instance!;
        Assert.Equal((0.3f, 0.5f, false, true), (next.Music.Volume, next.Effects.Volume, next.Music.Muted, next.Effects.Muted));
        Assert.False(Haptics.enabled);
        Assert.False(CameraFeedback.ShakesEnabled);
        Assert.Equal((new WindowSize(591, 1280), true, Multisampling.On), (DisplaySettings.windowSize, DisplaySettings.fullScreen, QualitySettings.multisampling));
    }

    [Fact]
    public void The_screen_shows_the_settings_in_use_and_closing_it_unchanged_writes_nothing()
    {
        // These are set directly and not through the screen, so no file exists and the screen has
        // to read the live state.
        AudioManager.Instance!.Music.Muted = true;
        Haptics.enabled = false;
        DisplaySettings.windowSize = new WindowSize(400, 900);

        var menu = Open();
        Assert.False(Control<SettingSwitch>(menu, "Music Switch").IsOn);
        Assert.False(Control<SettingSwitch>(menu, "Haptics Switch").IsOn);
        Assert.True(Control<SettingSwitch>(menu, "Camera shake Switch").IsOn);
        // A size set by hand in the file is shown as it is, between the presets.
        Assert.Equal("400 × 900", menu.transform.Find("Body/SafeArea/Panel/Window Choice/Caption")!.GetComponent<Text>()!.text);

        menu.Close();
        Step();
        Assert.False(File.Exists(PreferencesFile));
    }

    [Fact]
    public void Picking_a_window_size_leaves_full_screen_and_the_ends_of_the_sizes_grey_their_button_out()
    {
        // Starting in full screen shows that picking a window size also leaves it, in the setting
        // and on its switch.
        DisplaySettings.fullScreen = true;
        var menu = Open();
        var sizes = Control<SettingChoice>(menu, "Window Choice");
        sizes.Step(-1);
        Assert.False(DisplaySettings.fullScreen);
        Assert.False(Control<SettingSwitch>(menu, "Full screen Switch").IsOn);
        Assert.Equal(WindowSizePresets.All[0], DisplaySettings.windowSize);
        Assert.False(Control<Button>(menu, "Window Choice/Smaller").interactable);

        // A step past the smallest preset stays there instead of wrapping round to the largest.
        sizes.Step(-1);
        Assert.Equal(WindowSizePresets.All[0], DisplaySettings.windowSize);
    }

    [Fact]
    public void The_window_size_row_shows_the_size_the_window_really_has_and_says_when_a_preset_was_shrunk_to_fit()
    {
        var menu = Open();
        var caption = menu.transform.Find("Body/SafeArea/Panel/Window Choice/Caption")!.GetComponent<Text>()!;
        var sizes = Control<SettingChoice>(menu, "Window Choice");
        sizes.Step(2);
        // This is the size asked for; the size the window really got arrives separately through
        // ReportWindowSize, and the caption follows that one.
        Assert.Equal(WindowSizePresets.All[3], DisplaySettings.windowSize);
        // The window follows in its own time; the row follows the window.
        DisplaySettings.ReportWindowSize(WindowSizePresets.All[3].Width, WindowSizePresets.All[3].Height);
        Step();
        Assert.Equal("710 × 1536", caption.text);
        // 443 × 960 keeps the shape of the chosen 710 × 1536 (960 × 710 / 1536 = 443.75), so it
        // counts as the preset made smaller.
        DisplaySettings.ReportWindowSize(443, 960);
        Step();
        Assert.Equal("443 × 960, shrunk to fit", caption.text);
        // 800 × 900 is wider than the preset and of another shape, so it is shown as a plain size
        // without the remark.
        DisplaySettings.ReportWindowSize(800, 900);
        Step();
        Assert.Equal("800 × 900", caption.text);
    }

    [Fact]
    public void A_broken_preferences_file_gives_the_defaults_with_a_message_and_is_kept_until_the_player_changes_a_setting()
    {
        // The text stops after a key with no value, so the whole file fails to parse. Its haptics
        // "false" is not rescued either, which is why haptics are expected on below.
        const string broken = "{\"feel.haptics\": \"false\", \"audio.musicVolume\": ";
        File.WriteAllText(PreferencesFile, broken);
        Preferences.Reload();
        using var log = RecordLog();

        PlayerSettings.ApplySaved();
        var audio = AudioManager.Instance!;
        Assert.True(Haptics.enabled);
        Assert.Equal(AudioSettings.Default, AudioSettings.Of(audio));
        Assert.Null(DisplaySettings.windowSize);
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("is unreadable") && w.Contains("defaults are used"));
        // The unreadable text is kept word for word under a second name, which leaves the normal
        // name free for the next real save.
        Assert.Equal(broken, File.ReadAllText(PreferencesFile + ".broken"));

        var menu = Open();
        menu.Close();
        Step();
        // Opening and closing without a change must not write the defaults out as if the player
        // had chosen them.
        Assert.False(File.Exists(PreferencesFile));

        menu = Open();
        Control<SettingSwitch>(menu, "Camera shake Switch").Flip();
        menu.Close();
        Step();
        // Reading the file again proves the change was written and is not just remembered.
        Preferences.Reload();
        Assert.Equal("false", Preferences.GetString(PlayerSettings.CameraShakeKey));
        Assert.Equal(broken, File.ReadAllText(PreferencesFile + ".broken"));
    }

    [Theory]
    [InlineData(PlayerSettings.HapticsKey)]
    [InlineData(PlayerSettings.CameraShakeKey)]
    public void An_unreadable_switch_is_on_with_a_warning_and_stays_in_the_file_until_changed(string key)
    {
        // The doubled braces give plain ones, so this is valid JSON with one bad value: the file
        // as a whole stays readable and is not set aside.
        var content = $"{{\"{key}\": \"sometimes\"}}";
        File.WriteAllText(PreferencesFile, content);
        Preferences.Reload();
        using var log = RecordLog();

        PlayerSettings.ApplySaved();
        Assert.True(Haptics.enabled && CameraFeedback.ShakesEnabled);
        // Single also shows that the other switch, missing from the file, takes its default
        // without a warning.
        Assert.Equal($"[Settings] {key} in {PreferencesFile} is 'sometimes', not true or false; true is used until the setting is changed.", Assert.Single(log.At(LogLevel.Warning)));
        Assert.Equal(content, File.ReadAllText(PreferencesFile));
    }
}
