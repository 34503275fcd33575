namespace MyGame;

/// <summary>
/// The cards a victory offers from a level's reward pool: a few different cards drawn at random, drawn again on a reroll
/// (cards not offered yet first, so that a new offer shows new cards while the pool has them), and the one picked.
/// </summary>
public sealed class RewardOffer
{
    private readonly List<ACardEffect> _pool = new();
    private readonly HashSet<ACardEffect> _seen = new();
    private readonly List<ACardEffect> _cards = new();
    private readonly int _size;
    private readonly Random _random;

    /// <summary>An offer of up to <paramref name="size"/> cards from <paramref name="pool"/> (empty entries and repeats left out).</summary>
    public RewardOffer(IEnumerable<ACardEffect?> pool, int size, int seed)
    {
        foreach (var card in pool)
            if (card is not null && !_pool.Contains(card)) _pool.Add(card);
        _size = Math.Max(size, 1);
        _random = new Random(seed);
        Draw();
    }

    /// <summary>The cards on offer, in the order they are shown.</summary>
    public IReadOnlyList<ACardEffect> Cards => _cards;

    /// <summary>The card picked; none until the player picks one.</summary>
    public ACardEffect? Chosen { get; private set; }

    /// <summary>True when a new offer could show at least one card that is not on offer now.</summary>
    public bool CanReroll => _pool.Count > _cards.Count;

    /// <summary>Picks the card at <paramref name="index"/> of the offer; false for a position with no card.</summary>
    public bool Choose(int index)
    {
        if (index < 0 || index >= _cards.Count) return false;
        Chosen = _cards[index];
        return true;
    }

    /// <summary>Draws a new offer and forgets the pick; false (nothing changes) when the pool has no other card to show.</summary>
    public bool Reroll()
    {
        if (!CanReroll) return false;
        Chosen = null;
        Draw();
        return true;
    }

    private void Draw()
    {
        var fresh = _pool.Where(card => !_seen.Contains(card)).ToList();
        var shown = new List<ACardEffect>(_cards);
        _cards.Clear();
        // Cards not offered yet come first; the rest of the offer is filled from the cards seen before, never the same offer again.
        Take(fresh);
        Take(_pool.Where(card => !_cards.Contains(card) && !shown.Contains(card)).ToList());
        Take(_pool.Where(card => !_cards.Contains(card)).ToList());
        foreach (var card in _cards) _seen.Add(card);
    }

    private void Take(List<ACardEffect> candidates)
    {
        while (_cards.Count < _size && candidates.Count > 0)
        {
            int i = _random.Next(candidates.Count);
            _cards.Add(candidates[i]);
            candidates.RemoveAt(i);
        }
    }
}
