using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Core;
using ZendoTools.Core.DesignPatterns;

/// <summary>
/// The battle hand: deals the opening hand from the deck into a fan of fixed slots, takes a card out of the fan while it
/// is held and puts it back when it is let go, and replaces a played card by a countdown placeholder and then by a new card.
/// </summary>
public partial class HandManager : Singleton<HandManager>
{
    /// <summary>One slot of the fan: a point in the hand's space and a tilt about the screen normal.</summary>
    public readonly record struct CardPositionParams(Vector2 Position, Quaternion Rotation);

    // Editor values: set by the hand's template and tests.
    private UICardBattle? _cardPrefab;
    private UICardCooldown? _cooldownPrefab;
    private Canvas? _canvasRect;
    private RectTransform? _dropArea;
    private int _handSize;
    private float _offsetY;
    private float _handSpreadX;
    private float _handSpreadY;
    private float _handRotation;
    private float _cardWidth;
    private float _duration = 1f;
    private float _rotationAdjustmentDuration = 0.25f;
    private AnimationCurve? _movementCurve;
    private AnimationCurve? _movementOffsetY;
    private RectTransform? _drawOrigin;

    /// <summary>Cards and placeholders resting in the fan, in slot order after each rearrangement; a held card is not in it.</summary>
    protected List<AUICard> _cards = new();

    private List<AUICard> _spareCards = new();

    /// <summary>The slots, rightmost first.</summary>
    protected List<CardPositionParams> _cardParams = new();

    protected List<AUICard> _buffsDrawn = new();
    protected List<AUICard> _nonBuffsDrawn = new();

    /// <summary>Raised for each card of the opening hand.</summary>
    public static event Action<UICardBattle>? Event_OnDrawCard;

    static HandManager() => WorldReset.Register(() => Event_OnDrawCard = null);

    /// <summary>Dealt buff cards not yet picked up; empty without a hand (asking never creates one).</summary>
    public static IReadOnlyList<AUICard> BuffsDrawn => Existing?._buffsDrawn ?? (IReadOnlyList<AUICard>)Array.Empty<AUICard>();

    /// <summary>Dealt attack cards not yet picked up (the tutorial points at the first); empty without a hand (asking never creates one).</summary>
    public static IReadOnlyList<AUICard> NonBuffsDrawn => Existing?._nonBuffsDrawn ?? (IReadOnlyList<AUICard>)Array.Empty<AUICard>();

    /// <summary>True while a dealt card is still on its way into the fan; false without a hand (asking never creates one).</summary>
    public static bool IsDealing => Existing is { } hand && hand._cards.Exists(c => c is not UICardCooldown && IsAlive(c) && !c.IsTargetable);

    /// <summary>The cards and placeholders resting in the fan, in slot order.</summary>
    public IReadOnlyList<AUICard> Cards => _cards;

    /// <summary>The slots, rightmost first.</summary>
    public IReadOnlyList<CardPositionParams> CardParams => _cardParams;

    /// <summary>The area over the field where a released card is played.</summary>
    internal RectTransform? DropArea => _dropArea;

    protected override void Awake()
    {
        base.Awake();
        CreateCardPositions(_handSize);
    }

    protected override void OnEnable()
    {
        UICardBattle.Event_OnCardUse += OnCardUse;
        AUICard.Event_OnStartHold += OnCardHold;
        AUICard.Event_OnEndHold += OnCardRelease;
        UICardCooldown.Event_OnCooldownEnd += OnCooldownEnd;
        // Room for a hand, so that the opening deal makes no garbage for them.
        _buffsDrawn = new List<AUICard>(_handSize);
        _nonBuffsDrawn = new List<AUICard>(_handSize);
        PrepareCards();
        InitialDraw();
        PrepareCooldowns();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        StopDealing();
        // The cards go with the hand even when only the component is switched off.
        foreach (var card in GetComponentsInChildren<AUICard>(includeInactive: true)) Destroy(card.gameObject);
        ForgetIdle();
        _cards = new List<AUICard>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        UICardBattle.Event_OnCardUse -= OnCardUse;
        AUICard.Event_OnStartHold -= OnCardHold;
        AUICard.Event_OnEndHold -= OnCardRelease;
        UICardCooldown.Event_OnCooldownEnd -= OnCooldownEnd;
    }

    /// <summary>Puts a countdown placeholder at the end of the fan; it appears in its slot rather than gliding there.</summary>
    public void CreateCooldown(float duration)
    {
        if (AddToFan(_cooldownPrefab, _idleCooldowns, "placeholder") is not { } cooldown) return;
        cooldown.SetDuration(duration);
        RearrangeCards();
        cooldown.AppearAtRest();
    }

    /// <summary>A widget of a template (an idle one, else a new copy) under the hand, given the canvas and the drop area, at the end of the fan.</summary>
    private T? AddToFan<T>(T? template, Stack<T> idle, string what) where T : UICardBattle
    {
        if (template is null)
        {
            Log.Error($"{name} has no {what} template; none is added to the hand.");
            return null;
        }
        var widget = Take(template, idle);
        if (_canvasRect is not null && _dropArea is not null) widget.SetCanvasParams(_canvasRect, _dropArea);
        _cards.Add(widget);
        return widget;
    }

    /// <summary>A countdown ran out: its placeholder leaves the fan and a card is dealt in its place.</summary>
    public void OnCooldownEnd(UICardCooldown cooldown)
    {
        _cards.Remove(cooldown);
        DrawCard(1);
        RearrangeCards();
    }

    /// <summary>A card was picked up: it leaves the fan and the drawn lists; the others close the gap.</summary>
    public void OnCardHold(AUICard card)
    {
        _cards.Remove(card);
        if (!_nonBuffsDrawn.Remove(card)) _buffsDrawn.Remove(card);
        RearrangeCards();
    }

    /// <summary>A card was let go without being played: it rests as the last real card.</summary>
    public void OnCardRelease(AUICard card)
    {
        // Only this hand's own cards come back to it.
        if (!card.IsTargetable || !card.transform.IsChildOf(transform)) return;
        _cards.Add(card);
        RearrangeCards();
    }

    /// <summary>A card was played: the others close up and a placeholder with its draw cooldown takes the last place.</summary>
    public void OnCardUse(UICardBattle card)
    {
        RearrangeCards();
        CreateCooldown(card.Cooldown);
    }

    /// <summary>Real cards first, then placeholders, each in its slot; each card is drawn over the one to its right.</summary>
    public void RearrangeCards()
    {
        if (Enemy.AllEnemiesDead()) return;
        // Into the other of two lists, so that a list handed out before (someone walking the hand) stays as it was.
        _spareCards.Clear();
        foreach (var card in _cards)
            if (IsAlive(card)) _spareCards.Add(card);
        (_cards, _spareCards) = (_spareCards, _cards);
        PlaceholdersLast(_cards);
        for (int k = 0; k < _cards.Count && k < _cardParams.Count; k++)
        {
            var card = _cards[k];
            if (card is UICardBattle battleCard) battleCard.SetDefaults(_cardParams[k].Position, _cardParams[k].Rotation);
            card.transform.SetAsLastSibling();
        }
    }

    // A stable insertion sort in place, so that rearranging allocates nothing: real cards keep their order.
    private static void PlaceholdersLast(List<AUICard> cards)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            int j = i - 1;
            for (; j >= 0 && SortByType(cards[j], card) > 0; j--) cards[j + 1] = cards[j];
            cards[j + 1] = card;
        }
    }

    /// <summary>Orders a placeholder after a card; two of a kind are equal.</summary>
    public static int SortByType(AUICard c1, AUICard c2) => (c1 is UICardCooldown ? 1 : 0).CompareTo(c2 is UICardCooldown ? 1 : 0);

    /// <summary>Orders slots from the rightmost to the leftmost.</summary>
    public static int SortByBiggestX(CardPositionParams p1, CardPositionParams p2) => p2.Position.X.CompareTo(p1.Position.X);
}
