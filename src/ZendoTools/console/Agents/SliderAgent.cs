using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Edits an int or a float within a range with a slider; an int field takes the rounded value.</summary>
public sealed class SliderAgent : Agent
{
    public Text? currentText, minText, maxText;
    public Slider? slider;
    public Image? handle, bar;
    /// <summary>The range: X is the minimum, Y the maximum.</summary>
    public Vector2 range;
    /// <summary>True while the slider is held.</summary>
    public bool pointed;
    /// <summary>Tells when the slider is pressed and released.</summary>
    public PressWatcher? press;

    [NonSerialized] private bool _listening;

    public void Load(float min, float max)
    {
        base.Load();
        range = new Vector2(min, max);
        if (minText is not null) minText.text = AgentText.Format(min);
        if (maxText is not null) maxText.text = AgentText.Format(max);
        if (slider is null) return;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.SetValueWithoutNotify(0f);
        if (_listening) return;
        slider.onValueChanged.AddListener(position => Edit(range.X + (range.Y - range.X) * position));
        onEdit.AddListener(ShowValue);
        if (press is not null)
        {
            press.pressed += () => pointed = true;
            press.released += () => pointed = false;
        }
        _listening = true;
    }

    public override void Settings(Settings s)
    {
        base.Settings(s);
        if (handle is not null) handle.color = s.front;
        if (bar is not null) bar.color = s.back;
    }

    public override void Tick()
    {
        base.Tick();
        if (pointed || !Valid()) return;
        ShowValue();
        var current = Value();
        if (slider is null || range.Y == range.X) return;
        float number = current switch { float f => f, int i => i, _ => range.X };
        slider.SetValueWithoutNotify(Math.Clamp((number - range.X) / (range.Y - range.X), 0f, 1f));
        if (current is float f2 && currentText is not null) currentText.text = f2.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowValue()
    {
        if (currentText is not null) currentText.text = AgentText.Format(Value());
    }
}
