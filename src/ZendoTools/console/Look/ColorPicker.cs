/*
 * Keeps one colour in Current and shows it on the sliders, the swatch and the hexadecimal field.
 * Edits from the controls and the starting colour from Open go through Set, which refreshes the
 * whole display. Open stores the caller's callback; Confirm calls it with the colour, while Hide
 * drops it unanswered.
 */
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>The console's colour picker: red, green, blue and alpha sliders, a hexadecimal field and a swatch; "OK" hands the colour over.</summary>
public sealed class ColorPicker : Component
{
    public Slider? red, green, blue, alpha;
    public Image? swatch;
    public InputField? hex;
    public Button? confirm, cancel;

    [NonSerialized] private Action<Color>? _picked;
    [NonSerialized] private bool _listening;

    /// <summary>The colour the controls show.</summary>
    public Color Current { get; private set; } = Color.white;

    /// <summary>
    /// Listeners are attached at opening because the control fields are filled after the component
    /// is added. A second Open replaces the earlier callback without calling it.
    /// </summary>
    public void Open(Color start, Action<Color> picked)
    {
        Listen();
        _picked = picked;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        Set(start);
    }

    public void Hide()
    {
        _picked = null;
        gameObject.SetActive(false);
    }

    /// <summary>Hands the colour to whoever opened the picker, then closes it.</summary>
    public void Confirm()
    {
        // Callback and colour are copied first because Hide clears _picked. Closing before the
        // call lets the callback open the picker again without it being hidden afterwards.
        var picked = _picked;
        var colour = Current;
        Hide();
        picked?.Invoke(colour);
    }

    /// <summary>
    /// Controls are updated without notifying, so a change does not come back through their
    /// listeners.
    /// </summary>
    public void Set(Color colour)
    {
        Current = colour;
        red?.SetValueWithoutNotify(colour.r);
        green?.SetValueWithoutNotify(colour.g);
        blue?.SetValueWithoutNotify(colour.b);
        alpha?.SetValueWithoutNotify(colour.a);
        if (swatch is not null) swatch.color = colour;
        hex?.SetTextWithoutNotify("#" + colour.ToHex());
    }

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        foreach (var slider in new[] { red, green, blue, alpha })
            slider?.onValueChanged.AddListener(_ => Set(FromSliders()));
        hex?.onEndEdit.AddListener(text =>
        {
            // Text that does not parse is overwritten with the current colour.
            if (Color.TryParseHex(text.Trim(), out var colour)) Set(colour);
            else Set(Current);
        });
        confirm?.onClick.AddListener(Confirm);
        cancel?.onClick.AddListener(Hide);
    }

    private Color FromSliders() => new(red?.value ?? Current.r, green?.value ?? Current.g, blue?.value ?? Current.b, alpha?.value ?? Current.a);
}
