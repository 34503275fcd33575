using Engine;
using MyGame;

public partial class HandManager
{
    // Widgets that flew away or counted down, switched off under the hand until a slot needs one again: a card played
    // or dealt then costs no new copy of its widget.
    private readonly Stack<UICardBattle> _idleCards = new();
    private readonly Stack<UICardCooldown> _idleCooldowns = new();
    // Copies of the card template made with the hand, switched off and never woken: the first deals wake them as new copies.
    private readonly Stack<UICardBattle> _freshCards = new();

    // A card per slot and two flying away while their slots are dealt again.
    private int FreshCardCount => _handSize + 2;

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
        var made = ReferenceEquals(template, _cardPrefab) ? TakeFresh() as T : null;
        made ??= Instantiate(template, transform);
        made.Hand = this;
        return made;
    }

    private UICardBattle? TakeFresh()
    {
        while (_freshCards.TryPop(out var card))
        {
            if (!IsAlive(card)) continue;
            card.transform.SetAsLastSibling();
            card.gameObject.SetActive(true);
            return card;
        }
        return null;
    }

    private void PrepareCards()
    {
        if (_cardPrefab is null) return;
        int targets = MostTargets();
        while (_freshCards.Count < FreshCardCount)
        {
            var card = InstantiateSwitchedOff(_cardPrefab, transform);
            card.PrepareTargeting(targets);
            _freshCards.Push(card);
        }
    }

    // The most targets a card of the deck aims at, at any of its levels.
    private static int MostTargets()
    {
        int most = 1;
        foreach (var card in GameManager.Deck?.Deck ?? [])
            for (var level = card; level is not null; level = level.LevelUp)
                if (level is CardEffect_SimpleDamage damage) most = Math.Max(most, damage.TargetCount);
        return most;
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
        _freshCards.Clear();
    }
}
