/*
 * Displays the edited colour and writes back what the picker returns. Loading, edits and ticks all
 * end in the same refresh, which leaves the swatch and text as they were when the value is not a
 * colour.
 */
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Shows a colour as a swatch and its "#RRGGBBAA" text; a click opens the window's colour picker on it.</summary>
public sealed class ColorAgent : Agent
{
    public Button? button;
    public Image? image;
    public Text? text;

    [NonSerialized] private bool _listening;

    public override void Load()
    {
        base.Load();
        Show();
        // Loading again must not add a second listener, or one click would open the picker twice.
        if (_listening || button is null) return;
        button.onClick.AddListener(OpenPicker);
        _listening = true;
    }

    private void OpenPicker()
    {
        var picker = manager?.manager?.colorPicker;
        if (picker is null) return;
        picker.Open(Value() is Color current ? current : Color.white, picked => Edit(picked));
    }

    public override void Edit(object? v)
    {
        base.Edit(v);
        Show();
    }

    public override void Tick()
    {
        base.Tick();
        // Without a live target, only loading and edits refresh the swatch.
        if (Valid()) Show();
    }

    private void Show()
    {
        if (Value() is not Color colour) return;
        if (image is not null) image.color = colour;
        if (text is not null) text.text = "#" + colour.ToHex();
    }
}
