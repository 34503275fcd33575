using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;
using Visuals;
using ZendoTools.Core;

/// <summary>
/// A slot of the deck screen: shows a saved card (or nothing), and is rearranged by dragging. Dropped on a slot it swaps
/// with it (moves into an empty one), dropped on an equal card it merges into that card's next level, and dragged across
/// other cards it swaps with them on the fly so that the card under the finger keeps travelling. A tap shows the card's details.
/// </summary>
public partial class UICardPreview : AUICard
{
    /// <summary>Gap to the resting place, in canvas units, above which a gliding slot cannot be quick-swapped.</summary>
    private const float GlideProtectionDistance = 10f;

    /// <summary>Real seconds a dragged card rests over another before the two swap on the fly, while the swap is previewed.</summary>
    public const float QuickSwapDelay = 0.2f;

    [NonSerialized] private float _hoverSeconds;

    // Editor values: set by the slot templates and tests.
    /// <summary>When false the slot is never quick-swapped.</summary>
    private bool _canBeQuickswapped = true;

    /// <summary>Played on the slot that receives a merge.</summary>
    private UIBurst? _levelUp;

    /// <summary>The slot's drop zone.</summary>
    private RectTransform? _overlapArea;

    /// <summary>Every live slot widget, in creation order.</summary>
    private static readonly List<UICardPreview> _previewCards = new();

    /// <summary>Raised after every drop that changed slots.</summary>
    public static event Action? Event_OnCardsChange;

    /// <summary>
    /// Raised with the dragged card and the slot it would swap with (none when it would swap with nothing any more): that
    /// slot's card would go to the dragged card's resting place, which the deck screen shows before the swap.
    /// </summary>
    public static event Action<UICardPreview, UICardPreview?>? Event_OnSwapPreview;

    static UICardPreview() => WorldReset.Register(() =>
    {
        _previewCards.Clear();
        Event_OnCardsChange = null;
        Event_OnSwapPreview = null;
        Event_OnTap = null;
    });

    /// <summary>While true, dragging another card across this slot does not quick-swap it.</summary>
    public bool QuickSwapProtection { get; set; }

    /// <summary>The slot the dragged card currently hovers over.</summary>
    protected UICardPreview? _overlapTarget;

    /// <summary>Every live slot widget, in creation order.</summary>
    public static IReadOnlyList<UICardPreview> PreviewCards => _previewCards;

    /// <summary>The slot the card hovers over while dragged; none when it hovers over no slot.</summary>
    public UICardPreview? OverlapTarget => _overlapTarget;

    /// <summary>The slot's drop zone.</summary>
    public RectTransform? OverlapRect => _overlapArea;

    /// <summary>Whether the burst of a merge is playing on this slot.</summary>
    internal bool LevelUpPlaying => _levelUp is { IsPlaying: true };

    protected override void OnAwake() => _previewCards.Add(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _previewCards.Remove(this);
    }

    /// <summary>Slots are filled by <see cref="SetFromSave"/>; they take nothing from a list.</summary>
    public override void Draw(CardManager? from) { }

    /// <summary>Shows saved card <paramref name="index"/> of <paramref name="from"/> (an empty slot past its end), with its new flag.</summary>
    public void SetFromSave(CardManager from, int index)
    {
        var flags = from.NewIndexes;
        _isNew = flags is not null && index < flags.Count && flags[index];
        QuickSwapProtection = !_canBeQuickswapped;
        SetEffect(from.GetSavedCard(index));
    }

    /// <summary>The canvas the slot lives in, for turning finger positions into its own coordinates.</summary>
    public void SetParentCanvas(Canvas canvas)
    {
        LiveIn(canvas);
    }

    /// <summary>Merging removes one owned card, so it is offered only while more cards are owned than the deck holds.</summary>
    private static bool OwnsMoreThanTheDeck => GameManager.Deck is { } deck && GameManager.TotalCardsOwned > deck.MaxDeckSize;

    private bool IsSameCardAs(AUICard card) => card.EffectType == EffectType && card.EffectLevel == EffectLevel;

    /// <summary>Whether this (dragged) card may merge into <paramref name="card"/>.</summary>
    public bool CanMerge(AUICard card)
        => card.IsTargetable && OwnsMoreThanTheDeck && card.HasEffect && !card.IsMaxLevel && IsSameCardAs(card);

    /// <summary>Whether this (dragged) card may swap with <paramref name="card"/>: never before the merge lesson is done, and never with a card it would merge with.</summary>
    public bool CanSwap(AUICard card)
    {
        if (!FTUEManager.HasMerged || !card.IsTargetable) return false;
        if (!OwnsMoreThanTheDeck || !card.HasEffect || card.IsMaxLevel) return true;
        return !IsSameCardAs(card);
    }

    /// <summary>Finds the slot under the finger among those this card may merge or swap with, and marks it; true when there is one.</summary>
    public bool CheckOverlap(Vector2 position)
    {
        foreach (var slot in _previewCards)
        {
            if (ReferenceEquals(slot, this) || (!CanMerge(slot) && !CanSwap(slot))) continue;
            if (!IsScreenPointInRect(slot._overlapArea, position)) continue;
            if (ReferenceEquals(slot, _overlapTarget)) return true;
            if (_overlapTarget is { } former)
            {
                former.SetVisual(false);
                former.ScaleDown();
            }
            _overlapTarget = slot;
            _hoverSeconds = 0f;
            slot.ScaleUp();
            bool merge = CanMerge(slot);
            slot.SetVisual(merge);
            SetVisual(merge);
            ScaleDown();
            Event_OnSwapPreview?.Invoke(this, merge ? null : slot);
            return true;
        }
        if (_overlapTarget is { } left)
        {
            SetVisual(false);
            ScaleUp();
            left.ScaleDown();
            left.SetVisual(false);
            _overlapTarget = null;
            Event_OnSwapPreview?.Invoke(this, null);
        }
        return false;
    }

    protected override void OnDown(Vector2 position)
    {
        // A hover target left from the last drop must not be dropped on by a grab without any drag.
        _overlapTarget = null;
        BeginTap(position);
    }

    /// <summary>Dragged across a card it does not merge with, the card changes hands: that slot takes over the finger.</summary>
    protected override void OnHold(Vector2 position)
    {
        TrackTap(position);
        if (!CheckOverlap(position) || _overlapTarget is not { } target) return;
        if (CanMerge(target) || target.QuickSwapProtection) return;
        _hoverSeconds += Time.unscaledDeltaTime;
        if (_hoverSeconds < QuickSwapDelay) return;
        var offset = GrabOffset;
        Release(position);
        target.Grab(position, offset);
        target.CancelTap();
    }

    /// <summary>Dropped on a slot: merges into an equal card, swaps otherwise; then the deck screen rereads the slots.</summary>
    protected override void OnUp(Vector2 position)
    {
        Event_OnSwapPreview?.Invoke(this, null);
        if (_overlapTarget is not { } target)
        {
            EndTap(position);
            return;
        }
        if (CanMerge(target))
        {
            target.LevelUp();
            _isNew = false;
            SetEffect(null);
        }
        else
        {
            var (effect, isNew) = (_cardEffect, _isNew);
            (_isNew, target._isNew) = (target._isNew, isNew);
            SetEffect(target._cardEffect);
            target.SetEffect(effect);
        }
        Event_OnCardsChange?.Invoke();
        target.ScaleDown();
    }

    /// <summary>A slot still gliding back into place cannot be swapped again, so two slots never swap back and forth under a resting finger.</summary>
    protected override void OnUpdate(Vector2 distance)
        => QuickSwapProtection = distance.Length() > GlideProtectionDistance || !_canBeQuickswapped;

    /// <summary>The merge's level-up, with the burst on this slot.</summary>
    public override void LevelUp()
    {
        base.LevelUp();
        _levelUp?.Play();
    }
}
