using Engine;
using Engine.UI;
using MyGame;
using Visuals;
using ZendoTools.Audio;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The settings screen, over the start screen or the pause screen: music and effects volume with their switches,
/// haptics, camera shake, the window's size, full screen and multisampling. Every change applies at once (multisampling
/// at the next start); the preferences file is written when the screen closes, and only when the player changed something.
/// </summary>
public sealed class SettingsMenu : Menu<SettingsMenu>
{
    private Slider? _musicVolume, _effectsVolume;
    private SettingSwitch? _music, _effects, _haptics, _cameraShake, _fullScreen, _multisampling;
    private SettingChoice? _windowSize;
    private Button? _back;

    [NonSerialized] private bool _changed;

    /// <summary>Whether the settings screen is up or coming up; asking never makes one.</summary>
    public static bool IsUp => MenuManager.Existing?.Menus.TryGetValue(nameof(SettingsMenu), out var menu) == true && menu.IsShownOrAlmost;

    /// <summary>Shows the settings screen over whatever is up (the start screen's and the pause screen's "Settings" button).</summary>
    public static SettingsMenu? Open()
    {
        var menu = Instance;
        menu?.Show();
        return menu;
    }

    /// <summary>Closes the screen, keeping what the player changed.</summary>
    public void Close() => Hide();

    /// <summary>True once the player changed a setting since the screen last wrote them.</summary>
    public bool HasChanges => _changed;

    internal void Wire(SettingsControls controls)
    {
        (_musicVolume, _effectsVolume, _music, _effects) = (controls.MusicVolume, controls.EffectsVolume, controls.Music, controls.Effects);
        (_haptics, _cameraShake, _windowSize, _fullScreen, _multisampling) = (controls.Haptics, controls.CameraShake, controls.WindowSize, controls.FullScreen, controls.Multisampling);
        _back = controls.Back;
    }

    protected override void Awake()
    {
        base.Awake();
        _musicVolume?.onValueChanged.AddListener(volume => Change(audio => audio.Music.Volume = volume));
        _effectsVolume?.onValueChanged.AddListener(volume => Change(audio => audio.Effects.Volume = volume));
        Listen(_music, on => Change(audio => audio.Music.Muted = !on));
        Listen(_effects, on => Change(audio => audio.Effects.Muted = !on));
        Listen(_haptics, SetHaptics);
        Listen(_cameraShake, on => Change(() => CameraFeedback.ShakesEnabled = on));
        Listen(_fullScreen, on => Change(() => DisplaySettings.fullScreen = on));
        // The window reads multisampling when it opens, which the row says.
        Listen(_multisampling, on => Change(() => DisplaySettings.multisampling = on));
        _windowSize?.SetOptions(WindowSizePresets.Names);
        if (_windowSize is not null) _windowSize.Changed += PickWindowSize;
        _back?.onClick.AddListener(Close);
    }

    protected override void OnShowStart() => ShowSettings();

    protected override void OnShowEnd() { }

    protected override void OnHideStart() => SaveChanges();

    protected override void OnHideEnd() { }

    // Quitting with the screen up keeps what was changed.
    protected override void OnApplicationQuit() => SaveChanges();

    /// <summary>Puts every control at the value in use now.</summary>
    private void ShowSettings()
    {
        if (AudioManager.Instance is { } audio)
        {
            _musicVolume?.SetValueWithoutNotify(audio.Music.Volume);
            _effectsVolume?.SetValueWithoutNotify(audio.Effects.Volume);
            _music?.SetWithoutNotify(!audio.Music.Muted);
            _effects?.SetWithoutNotify(!audio.Effects.Muted);
        }
        _haptics?.SetWithoutNotify(Haptics.enabled);
        _cameraShake?.SetWithoutNotify(CameraFeedback.ShakesEnabled);
        _fullScreen?.SetWithoutNotify(DisplaySettings.fullScreen);
        _multisampling?.SetWithoutNotify(DisplaySettings.multisampling);
        var size = DisplaySettings.windowSize;
        _windowSize?.Show(WindowSizePresets.IndexOf(size), WindowSizePresets.IsPreset(size) ? null : size.ToString());
    }

    private void SaveChanges()
    {
        if (!_changed) return;
        _changed = false;
        PlayerSettings.Save();
    }

    // A window size is a windowed size: picking one leaves full screen.
    private void PickWindowSize(int index) => Change(() =>
    {
        DisplaySettings.fullScreen = false;
        DisplaySettings.windowSize = WindowSizePresets.All[index];
        _fullScreen?.SetWithoutNotify(false);
    });

    // Switched on, haptics give a pulse at once, so the player feels what the switch does.
    private void SetHaptics(bool on) => Change(() =>
    {
        Haptics.enabled = on;
        Haptics.Play(HapticPreset.LightImpact);
    });

    private void Change(Action apply)
    {
        apply();
        _changed = true;
    }

    private void Change(Action<AudioManager> apply)
    {
        if (AudioManager.Instance is { } audio) Change(() => apply(audio));
    }

    private static void Listen(SettingSwitch? control, Action<bool> changed)
    {
        if (control is not null) control.Changed += changed;
    }
}
