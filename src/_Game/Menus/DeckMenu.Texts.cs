using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;

namespace Menus;

public partial class DeckMenu
{
    /// <summary>Space above the first collection row and below the last, in canvas units.</summary>
    private const float ListPadding = 20f;

    /// <summary>Stacks the collection rows from the top of the list and makes the list as tall as they are.</summary>
    private void LayOutCollectionRows()
    {
        if (_collectionRowContainer is not RectTransform container) return;
        float height = UICardPreviewRow.Height;
        for (int i = 0; i < _collectionPreviewRows.Count; i++)
        {
            var rect = (RectTransform)_collectionPreviewRows[i].transform;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
            rect.anchoredPosition = new Vector2(0f, -ListPadding - (i + 0.5f) * height);
        }
        container.sizeDelta = container.sizeDelta with { Y = 2f * ListPadding + _collectionPreviewRows.Count * height };
    }

    /// <summary>What the screen says: what to do now, how many cards the collection holds, what the deck lacks.</summary>
    private void UpdateTexts()
    {
        if (GameManager.Deck is not { } deck || GameManager.Collection is not { } collection) return;
        int inDeck = deck.CurrentCardCount;
        if (_hint is not null)
        {
            // During the merge lesson its caption says what to do.
            _hint.text = FTUEManager.ActiveFTUE ? ""
                : inDeck < deck.MaxDeckSize ? "Your deck has an empty slot: drag a card from your collection into it."
                : CanMergeCards() is not null ? "Drop a card on an equal card to merge them into a stronger one."
                : "Drag cards to rearrange your deck. Tap a card to see what it does.";
        }
        int owned = collection.CurrentCardCount;
        if (_collectionTitle is not null) _collectionTitle.text = owned == 1 ? "Collection: 1 card" : $"Collection: {owned} cards";
        if (_missingText is not null) _missingText.text = $"Deck not full ({inDeck} / {deck.MaxDeckSize})";
    }
}
