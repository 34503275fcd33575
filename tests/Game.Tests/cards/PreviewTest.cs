using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Cards;
using MyGame;

namespace Game.Tests.Deck;

/// <summary>
/// The deck screen's slots without the screen: a deck row (capacity 4) and a collection row of scrollable slots built by
/// the game's row builder on a canvas, and the two card lists held by a game manager whose flow does not run.
/// </summary>
public abstract class PreviewTest : CardTest
{
    protected readonly CardManager Deck;
    protected readonly CardManager Collection;
    protected readonly UICardPreviewRow DeckRow;
    protected readonly UICardPreviewRow CollectionRow;

    protected PreviewTest()
    {
        Deck = CardManager.Create("Deck", 4);
        Collection = CardManager.Create("Collection", 40);
        CardListsOnly.Hold(Deck, Collection);
        DeckRow = Row<UICardPreview>("Deck Row", y: 400f);
        CollectionRow = Row<UICardPreviewScrollable>("Collection Row", y: -100f);
    }

    private UICardPreviewRow Row<T>(string name, float y) where T : UICardPreview
    {
        var row = EngineObject.Instantiate(UICardPreviewRow.Build<T>(name).gameObject, Canvas.transform).GetComponent<UICardPreviewRow>()!;
        ((RectTransform)row.transform).anchoredPosition = new Vector2(0f, y);
        foreach (var slot in row.Cards) slot.SetParentCanvas(Canvas);
        return row;
    }

    protected UICardPreview D(int i) => DeckRow.Cards[i];
    protected UICardPreview C(int i) => CollectionRow.Cards[i];

    /// <summary>Saves the lists (none: an empty slot) and shows them in the rows, as the deck screen does when shown.</summary>
    protected void Show(ACardEffect?[] deck, ACardEffect?[] collection)
    {
        Deck.Load(deck.ToList(), save: true, allowLoadDefault: false);
        Collection.Load(collection.ToList(), save: true, allowLoadDefault: false);
        for (int i = 0; i < DeckRow.Cards.Count; i++) D(i).SetFromSave(Deck, i);
        for (int i = 0; i < CollectionRow.Cards.Count; i++) C(i).SetFromSave(Collection, i);
        Step();
    }

    /// <summary>A card with a level chain: level 1 up to <paramref name="top"/>; returns the levels in order.</summary>
    protected static TestCard[] Chain(string name, int top = 3, CardType type = CardType.SIMPLE_DAMAGE)
    {
        var levels = new TestCard[top];
        for (int level = top; level >= 1; level--)
        {
            levels[level - 1] = TestCard.Registered($"{name}_{level}", type);
            levels[level - 1].Set(name, (uint)level, level < top ? levels[level] : null);
        }
        return levels;
    }

    protected static Vector2 ScreenPoint(AUICard card) => new(card.transform.position.X, card.transform.position.Y);

    /// <summary>
    /// Drags a slot's card onto another slot and lets go there. The finger leaves the rows first and travels between them,
    /// so that it crosses no other card on its way (crossing one would quick-swap it).
    /// </summary>
    protected static void DragOnto(AUICard from, AUICard to)
    {
        var start = ScreenPoint(from);
        var end = ScreenPoint(to);
        float between = ScreenCentre.Y + 150f;
        ScriptedFingers.Press(0, start);
        Step();
        var at = start;
        foreach (var point in new[] { new Vector2(start.X, between), new Vector2(end.X, between), end })
        {
            MoveFinger(at, point, frames: 8);
            at = point;
        }
        Step(3);
        ScriptedFingers.Release(0);
        Step();
    }

    /// <summary>Moves the finger that is down from <paramref name="from"/> to <paramref name="to"/> in equal steps, one a frame.</summary>
    protected static void MoveFinger(Vector2 from, Vector2 to, int frames)
    {
        for (int i = 1; i <= frames; i++)
        {
            ScriptedFingers.Move(0, Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
    }

    protected ACardEffect?[] Shown(UICardPreviewRow row) => row.Cards.Select(c => c.CardEffect).ToArray();
}
