using Engine;

public partial class HandManager
{
    // Widgets that flew away or counted down, switched off under the hand until a slot needs one again: a card played
    // or dealt then costs no new copy of its widget.
    private readonly Stack<UICardBattle> _idleCards = new();
    private readonly Stack<UICardCooldown> _idleCooldowns = new();

    /// <summary>An idle widget of the template's kind dressed as a new copy at the end of the hand, else a new copy.</summary>
    private T Take<T>(T template, Stack<T> idle) where T : UICardBattle
    {
        while (idle.TryPop(out var widget))
        {
            if (!IsAlive(widget)) continue;
            widget.transform.SetAsLastSibling();
            widget.DressAs(template);
            widget.gameObject.SetActive(true);
            return widget;
        }
        var made = Instantiate(template, transform);
        made.Hand = this;
        return made;
    }

    /// <summary>Takes back a widget that is done (flown away, counted down): switched off, it waits for the next deal.</summary>
    internal void Retire(UICardBattle widget)
    {
        widget.Retire();
        if (widget is UICardCooldown cooldown) _idleCooldowns.Push(cooldown);
        else _idleCards.Push(widget);
    }

    // One placeholder per slot made with the hand, so that the battle's first plays make none.
    private void PrepareCooldowns()
    {
        if (_cooldownPrefab is null) return;
        while (_idleCooldowns.Count < _handSize)
        {
            var cooldown = Instantiate(_cooldownPrefab, transform);
            cooldown.Hand = this;
            Retire(cooldown);
        }
    }

    private void ForgetIdle()
    {
        _idleCards.Clear();
        _idleCooldowns.Clear();
    }
}
