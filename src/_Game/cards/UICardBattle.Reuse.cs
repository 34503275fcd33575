using Engine;
using Engine.UI;

public partial class UICardBattle
{
    /// <summary>The hand that made the widget and takes it back when it is done; none for a widget of its own.</summary>
    internal HandManager? Hand { get; set; }

    [NonSerialized] private bool _retiring;

    /// <summary>Done (flown away, counted down): back to the hand that made it, else destroyed.</summary>
    protected void Finish()
    {
        if (Hand is { } hand && IsAlive(hand) && hand.isActiveAndEnabled) hand.Retire(this);
        else Destroy(gameObject);
    }

    /// <summary>Switches the widget off without destroying it.</summary>
    internal void Retire()
    {
        _retiring = true;
        gameObject.SetActive(false);
        _retiring = false;
    }

    /// <summary>Puts the widget back as a new copy of the template would be, before it is switched on again.</summary>
    internal virtual void DressAs(UICardBattle template)
    {
        Tweens.Kill(transform);
        StopPoseTweens();
        if (template.transform is RectTransform from) _rectTransform.anchoredPosition = from.anchoredPosition;
        transform.localRotation = template.transform.localRotation;
        transform.localScale = template.transform.localScale;
        _defaultPosition = default;
        _targetPosition = default;
        _defaultRotation = template.transform.localEulerAngles;
        _aiming = false;
        _waitingForHold = false;
        _isNew = false;
    }
}
