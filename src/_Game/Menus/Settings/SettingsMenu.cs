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
    [NonSerialized] private WindowSize? _shownActual;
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

    // Each switch with where its state is read and written. The multisampling line is the one place that names the
    // setting: the window reads it when it opens, which the row says.
    private (SettingSwitch? Control, Func<bool> Read, Action<bool> Write)[] Switches() => new (SettingSwitch?, Func<bool>, Action<bool>)[]
    {
        (_music, () => !Audio.Music.Muted, on => Audio.Music.Muted = !on),
        (_effects, () => !Audio.Effects.Muted, on => Audio.Effects.Muted = !on),
        (_haptics, () => Haptics.enabled, SetHaptics),
        (_cameraShake, () => CameraFeedback.ShakesEnabled, on => CameraFeedback.ShakesEnabled = on),
        (_fullScreen, () => DisplaySettings.fullScreen, on => DisplaySettings.fullScreen = on),
        (_multisampling, SmoothEdges, on => QualitySettings.multisampling = on ? Multisampling.On : Multisampling.Off),
    };

    // The sliders need the channels: a screen opened before the game's sound started starts it.
    private static AudioManager Audio
    {
        get
        {
            AudioManager.Instantiate();
            return AudioManager.Existing!;
        }
    }

    // Left to the window, multisampling is on where a graphics card draws: the switch shows what the window does.
    private static bool SmoothEdges() => QualitySettings.multisampling switch
    {
        Multisampling.On => true,
        Multisampling.Off => false,
        _ => QualitySettings.IsMultisampling,
    };

    protected override void Awake()
    {
        base.Awake();
        _musicVolume?.onValueChanged.AddListener(volume => Change(() => Audio.Music.Volume = volume));
        _effectsVolume?.onValueChanged.AddListener(volume => Change(() => Audio.Effects.Volume = volume));
        foreach (var (control, _, write) in Switches())
            if (control is not null) control.Changed += on => Change(() => write(on));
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
        _musicVolume?.SetValueWithoutNotify(Audio.Music.Volume);
        _effectsVolume?.SetValueWithoutNotify(Audio.Effects.Volume);
        foreach (var (control, read, _) in Switches()) control?.SetWithoutNotify(read());
        ShowWindowSize();
    }

    // The row follows the window: a preset shrunk to fit the monitor, or the window resized by hand, says the size it has.
    private void ShowWindowSize()
    {
        var size = DisplaySettings.windowSize;
        _shownActual = DisplaySettings.actualWindowSize;
        _windowSize?.Show(WindowSizePresets.IndexOf(size), WindowSizePresets.Caption(size, _shownActual, DisplaySettings.fullScreen));
    }

    protected override void Update()
    {
        if (DisplaySettings.actualWindowSize != _shownActual) ShowWindowSize();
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
        ShowWindowSize();
    });

    // Switched on, haptics give a pulse at once, so the player feels what the switch does.
    private static void SetHaptics(bool on)
    {
        Haptics.enabled = on;
        Haptics.Play(HapticPreset.LightImpact);
    }

    private void Change(Action apply)
    {
        apply();
        _changed = true;
    }
}
