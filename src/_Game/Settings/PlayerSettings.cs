using Engine;
using Visuals;
using ZendoTools.Audio;

namespace MyGame;

/// <summary>
/// The player's settings, all kept in the preferences file of the data folder: sound (the audio manager's channels),
/// haptics, camera shake and the display (<see cref="DisplaySettings"/>). Each part is applied at start by its owner —
/// the audio manager when it is made, the window when it opens, <see cref="ApplySaved"/> for the rest — and nothing is
/// written until the player changes a setting, so a value that could not be read stays in the file until then.
/// </summary>
public static class PlayerSettings
{
    public const string HapticsKey = "feel.haptics";
    public const string CameraShakeKey = "feel.cameraShake";

    private const string Owner = "[Settings]";
    private const bool HapticsDefault = true, CameraShakeDefault = true;

    /// <summary>The settings kept here, for the catalogue.</summary>
    public static IReadOnlyList<SettingEntry> Entries { get; } = new SettingEntry[]
    {
        new(HapticsKey, StoredSettings.SwitchText(HapticsDefault), StoredSettings.SwitchRange, nameof(PlayerSettings)),
        new(CameraShakeKey, StoredSettings.SwitchText(CameraShakeDefault), StoredSettings.SwitchRange, nameof(PlayerSettings)),
    };

    /// <summary>Switches haptics and camera shakes as the player left them (on when never set, or unreadable).</summary>
    public static void ApplySaved()
    {
        Haptics.enabled = StoredSettings.ReadSwitch(Owner, HapticsKey, HapticsDefault);
        CameraFeedback.ShakesEnabled = StoredSettings.ReadSwitch(Owner, CameraShakeKey, CameraShakeDefault);
    }

    /// <summary>Writes every setting as it is now to the preferences file; false (and logged) when the file cannot be written.</summary>
    public static bool Save()
    {
        StoredSettings.WriteSwitch(HapticsKey, Haptics.enabled);
        StoredSettings.WriteSwitch(CameraShakeKey, CameraFeedback.ShakesEnabled);
        // The audio manager puts its channels into the preferences and writes the file, display settings included.
        return AudioManager.Existing is { } audio ? audio.SaveSettings() : Preferences.Save();
    }
}
