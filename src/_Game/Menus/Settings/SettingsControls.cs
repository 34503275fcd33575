using Engine.UI;

namespace Menus;

/// <summary>The controls of the settings screen, as its template builds them.</summary>
internal sealed record SettingsControls(
    Slider MusicVolume, SettingSwitch Music,
    Slider EffectsVolume, SettingSwitch Effects,
    SettingSwitch Haptics, SettingSwitch CameraShake,
    SettingChoice WindowSize, SettingSwitch FullScreen, SettingSwitch Multisampling,
    Button Back);
