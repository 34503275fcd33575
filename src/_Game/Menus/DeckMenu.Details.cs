using Engine;

namespace Menus;

public partial class DeckMenu
{
    // Editor values: the card details popup, set by the screen's template.
    private CardDetailsPanel? _detailsPanel;

    /// <summary>The card whose details are on show; none when the popup is closed.</summary>
    public ACardEffect? DetailsShown => _detailsPanel is { } popup && popup.gameObject.activeSelf ? popup.Shown : null;

    /// <summary>The details popup, for reading what it says and closing it.</summary>
    internal CardDetailsPanel? DetailsPanel => _detailsPanel;

    /// <summary>Opens the popup on what a tapped card does.</summary>
    public void ShowDetails(UICardPreview slot)
    {
        if (slot.CardEffect is not { } card || _detailsPanel is null) return;
        _detailsPanel.Show(card);
    }

    public void HideDetails() => _detailsPanel?.Hide();
}
