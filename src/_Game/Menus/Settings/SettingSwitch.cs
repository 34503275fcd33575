using Engine;
using Engine.UI;

namespace Menus;

/// <summary>
/// An on/off switch of the settings screen: a pill that reads "On" in gold or "Off" in the raised colour. A click
/// flips it and tells <see cref="Changed"/>; being a button, it clicks like every other one, even during a pause.
/// </summary>
public sealed class SettingSwitch : Component
{
    private Button? _button;
    private Image? _face;
    private Text? _text;

    [NonSerialized] private bool _isOn;

    /// <summary>Raised with the new state when the player flips the switch.</summary>
    [field: NonSerialized]
    public event Action<bool>? Changed;

    public bool IsOn => _isOn;

    internal void Wire(Button button, Image face, Text text) => (_button, _face, _text) = (button, face, text);

    /// <summary>Shows a state without telling anyone (the screen showing the settings as they are).</summary>
    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        if (_face is not null) _face.color = on ? ScreenPalette.Gold : ScreenPalette.Raised;
        if (_text is null) return;
        _text.text = on ? "On" : "Off";
        _text.color = on ? ScreenPalette.Ink : ScreenPalette.Muted;
    }

    /// <summary>What a click does.</summary>
    public void Flip()
    {
        SetWithoutNotify(!_isOn);
        Changed?.Invoke(_isOn);
    }

    protected override void Awake()
    {
        _button?.onClick.AddListener(Flip);
        SetWithoutNotify(_isOn);
    }
}
