using Engine;
using Engine.UI;

namespace Menus;

public partial class DeckMenu
{
    // Editor values: the card details popup, set by the screen's template.
    protected internal GameObject? _details;
    protected internal UICardFace? _detailsFace;
    protected internal Text? _detailsTitle;
    protected internal Text? _detailsSummary;
    protected internal Text? _detailsFigures;

    /// <summary>The card whose details are on show; none when the popup is closed.</summary>
    public ACardEffect? DetailsShown { get; private set; }

    /// <summary>Opens the popup on what a tapped card does.</summary>
    public void ShowDetails(UICardPreview slot)
    {
        if (slot.CardEffect is not { } card || _details is null) return;
        var details = CardDetails.Of(card);
        DetailsShown = card;
        _detailsFace?.SetEffect(card);
        if (_detailsTitle is not null) _detailsTitle.text = details.Title;
        if (_detailsSummary is not null) _detailsSummary.text = details.Summary;
        if (_detailsFigures is not null) _detailsFigures.text = details.FigureLines;
        _details.SetActive(true);
    }

    public void HideDetails()
    {
        DetailsShown = null;
        _details?.SetActive(false);
    }
}
