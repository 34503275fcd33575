using Engine;
using Engine.UI;

namespace Menus;

/// <summary>One card of the victory's offer: a face to tap, the ring that shows it picked, and a line under it.</summary>
public sealed partial class VictoryChoice : Component
{
    // Editor values: set by the screen's template.
    private int _index;
    private UICardFace? _face;
    private Image? _ring;
    private Button? _button;
    private Text? _note;

    public UICardFace? Face => _face;

    /// <summary>The button a finger taps to pick this card.</summary>
    public Button? Button => _button;

    /// <summary>The card under the face; none while the face is empty.</summary>
    public ACardEffect? Card => _face?.CardEffect;

    /// <summary>The line under the card, as shown.</summary>
    internal string NoteShown => _note?.text ?? "";

    /// <summary>The finger picked this card.</summary>
    public void Pick() => GetComponentInParent<MenuVictory>()?.Choose(_index);

    /// <summary>Shows <paramref name="card"/>, not picked, with <paramref name="note"/> under it.</summary>
    public void Show(ACardEffect card, string note)
    {
        if (_face is not null)
        {
            _face.IsNew = true;
            _face.SetEffect(card);
        }
        if (_note is not null) _note.text = note;
        Mark(picked: false, another: false);
    }

    /// <summary>Rings the card when it is the one picked, dims it when another is.</summary>
    public void Mark(bool picked, bool another)
    {
        if (_ring is not null) _ring.enabled = picked;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = another ? 0.55f : 1f;
    }
}
