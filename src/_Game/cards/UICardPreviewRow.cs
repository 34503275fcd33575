using Engine;

/// <summary>A row of deck-screen slots.</summary>
public partial class UICardPreviewRow : Component
{
    /// <summary>The row's slots, left to right (set by the row's template).</summary>
    private List<UICardPreview> _cards = new();

    public IReadOnlyList<UICardPreview> Cards => _cards;
}
