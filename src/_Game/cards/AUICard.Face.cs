using System.Numerics;
using Engine;
using Engine.UI;

public abstract partial class AUICard
{
    /// <summary>The widgets of a card's face, for checking what it shows.</summary>
    internal readonly record struct FaceWidgets(
        Text? Name, Text? Level, GameObject? Active, GameObject? Inactive, GameObject? New, GameObject? Bubble, GameObject? KeyPlate,
        Image? Border, IReadOnlyList<Image> Icons, IReadOnlyList<Image> Pips);

    internal FaceWidgets Face => new(_text, _levelText, _active, _inactive, _new, _levelBubble, _keyPlate, _cardBorder, _iconList, _levelPips);

    /// <summary>Shows a definition (none for an empty slot), with an optional name instead of the definition's.</summary>
    public void SetEffect(ACardEffect? cardEffect, string? overrideText = null)
    {
        _cardEffect = cardEffect;
        SetText(overrideText);
        SetVisual(false);
    }

    /// <summary>Name and level labels: the definition's name (its asset name when the name is empty) and level ("Max" at the top level).</summary>
    public void SetText(string? overrideText = null)
    {
        if (_text is not null) _text.text = overrideText ?? CardName(_cardEffect);
        if (_levelText is not null) _levelText.text = LevelLabel(_cardEffect);
        if (_keyFigure is not null) _keyFigure.text = CardKeyFigure.Of(_cardEffect);
    }

    /// <summary>The name a definition shows: its display name, or its asset name when that is empty; "" for none.</summary>
    public static string CardName(ACardEffect? effect)
    {
        if (effect is null) return "";
        return effect.Name != "" ? effect.Name : effect.name;
    }

    /// <summary>The level a definition shows: "Max" at the top level, else its level number; "" for none.</summary>
    public static string LevelLabel(ACardEffect? effect)
    {
        if (effect is null) return "";
        return effect.IsMaxLevel ? "Max" : NumberTexts.Of((long)effect.Level);
    }

    /// <summary>Shows the parts that depend on holding a definition, the ready highlight and the new badge.</summary>
    public void SetVisual(bool ready = false)
    {
        bool has = HasEffect;
        _active?.SetActive(has);
        _levelText?.gameObject.SetActive(has);
        _levelBubble?.SetActive(has);
        _keyPlate?.SetActive(has && _keyFigure is { text.Length: > 0 });
        _inactive?.SetActive(!has);
        _ready?.SetActive(ready);
        // An empty slot has nothing new to show, whatever flag it was given.
        _new?.SetActive(_isNew && has);
        ShowLevelPips();
        UpdateSprites();
    }

    /// <summary>Border, back and icons take the definition's pictures, in the colours of its card type.</summary>
    public void UpdateSprites()
    {
        if (_cardEffect is null) return;
        var looks = CardLooks.For(_cardEffect.Type);
        if (_cardBorder is not null)
        {
            _cardBorder.sprite = _cardEffect.Border ?? CardLooks.BorderSprite;
            _cardBorder.color = Tint(_cardBorder.sprite, looks.Border);
        }
        if (_cardBack is not null)
        {
            _cardBack.sprite = _cardEffect.Back ?? CardLooks.BackSprite;
            _cardBack.color = Tint(_cardBack.sprite, looks.Back);
        }
        foreach (var icon in _iconList)
        {
            if (icon is null) continue;
            icon.sprite = _cardEffect.Icon ?? looks.Icon;
            icon.color = Tint(icon.sprite, looks.Art);
        }
    }

    // Lit pips up to the level in the frame's colour, dark ones for the levels still to come, none past the chain's top.
    private void ShowLevelPips()
    {
        uint level = _cardEffect?.Level ?? 0, top = _cardEffect?.TopLevel ?? 0;
        for (int i = 0; i < _levelPips.Count; i++)
        {
            var pip = _levelPips[i];
            pip.gameObject.SetActive(i < top);
            pip.color = i < level ? CardLooks.LitPip : CardLooks.DarkPip;
        }
        PlacePips(Math.Min((int)top, _levelPips.Count));
    }

    private void PlacePips(int shown)
    {
        for (int i = 0; i < shown; i++)
        {
            var rect = _levelPips[i].rectTransform;
            float step = rect.sizeDelta.X * 1.35f;
            rect.anchoredPosition = new Vector2((i - (shown - 1) / 2f) * step, rect.anchoredPosition.Y);
        }
    }

    // Pictures drawn from image files keep their own colours; procedural shapes take the type's colour.
    private static Color Tint(Sprite sprite, Color typeColour) => sprite.texture is null ? typeColour : Color.white;

    /// <summary>Becomes the next level of its card, marked new, and reports the merge.</summary>
    public virtual void LevelUp()
    {
        _isNew = true;
        Haptics.Play(HapticPreset.MediumImpact);
        SetEffect(_cardEffect?.LevelUp);
        Event_OnMergeCard?.Invoke(this);
    }

    /// <summary>Whether the new-card badge shows.</summary>
    public bool IsNew
    {
        get => _isNew;
        set => _isNew = value;
    }
}
