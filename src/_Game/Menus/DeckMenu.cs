using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.Core;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The screen between levels on which the player arranges the deck: the deck's slots above a scrolling collection. Cards
/// are swapped and merged by dragging (the slots' own rules); Next saves both lists and starts the next level, and shows
/// only when the deck is full and no merge lesson is pending. A tap on a card shows what it does.
/// </summary>
public partial class DeckMenu : Menu<DeckMenu>
{
    /// <summary>Raised when the player pressed Next; the game manager loads the next level.</summary>
    public static event Action? Event_OnDeckReady;

    static DeckMenu() => WorldReset.Register(() => Event_OnDeckReady = null);

    // Editor values: set by the screen's template.
    protected internal Button? _buttonNext;
    protected internal Button? _buttonMissing;
    protected internal UICardPreviewRow? _collectionRowPrefab;
    protected internal Transform? _collectionRowContainer;
    protected internal Scrollbar? _scrollbar;
    protected internal ScrollRect? _scrollRect;
    protected internal RectTransform? _viewport;
    protected internal List<UICardPreviewRow> _deckPreviewRows = new();
    protected internal List<UICardPreviewRow> _collectionPreviewRows = new();
    protected internal Text? _hint;
    protected internal Text? _missingText;
    protected internal Text? _collectionTitle;

    [NonSerialized] protected List<UICardPreview> _deckPreview = new();
    [NonSerialized] protected List<UICardPreview> _collectionPreview = new();
    [NonSerialized] private bool _subscribed;

    /// <summary>The visible area of the collection list; none when the screen has none.</summary>
    public static RectTransform? ViewportRect => Live?._viewport;

    /// <summary>The deck's slots, row by row.</summary>
    public IReadOnlyList<UICardPreview> DeckSlots => _deckPreview;

    /// <summary>The collection's slots, row by row.</summary>
    public IReadOnlyList<UICardPreview> CollectionSlots => _collectionPreview;

    public Button? NextButton => _buttonNext;
    public Button? MissingButton => _buttonMissing;

    /// <summary>The deck screen if it has been made, without making it.</summary>
    private static DeckMenu? Live => MenuManager.Existing?.Menus.GetValueOrDefault(nameof(DeckMenu)) as DeckMenu;

    protected override void Awake()
    {
        base.Awake();
        foreach (var row in _deckPreviewRows) _deckPreview.AddRange(row.Cards);
        foreach (var row in _collectionPreviewRows) _collectionPreview.AddRange(row.Cards);
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        ScreenMusic.Play();
        AddMissingRows();
        if (_scrollbar is not null) _scrollbar.value = 1f;
        if (_scrollRect is not null) _scrollRect.verticalNormalizedPosition = 1f;
        UICardPreviewScrollable.ViewportRect = ViewportRect;
        DrawAll();
        ReloadLists();
        UpdateButtons(CanMergeCards());
        UpdateTexts();
        if (_buttonNext?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.text = GameManager.LastBattleLost ? $"Retry level {GameManager.CurrentPosition.Level}" : "Next level";
    }

    // The lesson waits for the screen to be in place, so that its hand points where the cards are.
    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Subscribe();
        if (CanMergeCards() is { } pair && !FTUEManager.HasMerged) StartMergeLesson(pair);
        UpdateTexts();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Haptics.Play(HapticPreset.LightImpact);
        Unsubscribe();
        HideDetails();
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        if (_scrollRect is not null) _scrollRect.enabled = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        UICardPreview.Event_OnCardsChange += OnMergeCard;
        AUICard.Event_OnStartHold += LockScroll;
        AUICard.Event_OnEndHold += UnlockScroll;
        UICardPreview.Event_OnTap += ShowDetails;
        UICardPreview.Event_OnSwapPreview += PreviewSwap;
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        UICardPreview.Event_OnCardsChange -= OnMergeCard;
        AUICard.Event_OnStartHold -= LockScroll;
        AUICard.Event_OnEndHold -= UnlockScroll;
        UICardPreview.Event_OnTap -= ShowDetails;
        UICardPreview.Event_OnSwapPreview -= PreviewSwap;
        _swapGhost?.gameObject.SetActive(false);
    }

    public void LockScroll(AUICard card)
    {
        if (_scrollRect is not null) _scrollRect.enabled = false;
    }

    public void UnlockScroll(AUICard card)
    {
        if (_scrollRect is not null) _scrollRect.enabled = true;
    }

    /// <summary>After a merge or a swap: the lists follow the slots and the buttons are settled again; nothing is saved.</summary>
    public void OnMergeCard()
    {
        ReloadLists();
        UpdateButtons(CanMergeCards());
        UpdateTexts();
    }

    /// <summary>Next: the lists take the slots' cards without the empty ones and are saved, the next level is asked for and the screen goes.</summary>
    public void OnPressNext()
    {
        if (GameManager.Deck is not { } deck || GameManager.Collection is not { } collection) return;
        deck.Load(ExtractPreview(_deckPreview, removeEmpty: true), save: true, allowLoadDefault: false);
        collection.Load(ExtractPreview(_collectionPreview, removeEmpty: true), save: true, allowLoadDefault: false);
        GameManager.SaveDeck();
        Event_OnDeckReady?.Invoke();
        Hide();
    }

    // The merge lesson freezes the game and limits the cards to the pair; it starts from here only.
    private static void StartMergeLesson(List<AUICard> pair) => FTUEManager.SetupMergeFTUE(pair);

    /// <summary>Next when the deck is full and no merge lesson waits; Missing, in its place, while the deck has an empty slot.</summary>
    private void UpdateButtons(List<AUICard>? pair)
    {
        if (GameManager.Deck is not { } deck) return;
        bool full = deck.CurrentCardCount >= deck.MaxDeckSize;
        bool lessonDone = FTUEManager.HasMerged || pair is null;
        _buttonNext?.gameObject.SetActive(full && lessonDone);
        _buttonMissing?.gameObject.SetActive(!full && lessonDone);
    }
}
