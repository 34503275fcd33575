using Engine;
using Engine.UI;
using Menus;

/// <summary>
/// The card details popup, on the deck screen and in battle alike: the card's face, its name, what it does and its
/// figures, over a veil; a tap on the veil or Close hides it. In battle it holds the game while it is up.
/// </summary>
public partial class CardDetailsPanel : Component
{
    // Editor values: set by the template.
    private UICardFace? _face;
    private Text? _title;
    private Text? _summary;
    private Text? _figures;

    /// <summary>Whether the game stands still while the popup is up (time, sound and the cards, as a pause does).</summary>
    private bool _holdsGame;

    [NonSerialized] private PauseHold? _hold;

    /// <summary>The card whose details are on show; none when the popup is closed.</summary>
    public ACardEffect? Shown { get; private set; }

    public Text? Title => _title;
    public Text? Summary => _summary;
    public Text? Figures => _figures;

    /// <summary>Opens the popup on what <paramref name="card"/> does.</summary>
    public void Show(ACardEffect card)
    {
        var details = CardDetails.Of(card);
        Shown = card;
        _face?.SetEffect(card);
        if (_title is not null) _title.text = details.Title;
        if (_summary is not null) _summary.text = details.Summary;
        if (_figures is not null) _figures.text = details.FigureLines;
        gameObject.SetActive(true);
        if (!_holdsGame) return;
        _hold ??= new PauseHold();
        _hold.Hold();
    }

    public void Hide()
    {
        Shown = null;
        gameObject.SetActive(false);
    }

    protected override void Update() => _hold?.Keep();

    // However it goes (Close, the veil, the screen hidden), the game runs on.
    protected override void OnDisable()
    {
        Shown = null;
        _hold?.Release();
    }
}
