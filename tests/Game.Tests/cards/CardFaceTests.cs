/*
 * Puts a battle card made from the registered template on a test canvas and checks what its face
 * shows for a given effect. BattleCard builds the widget over a one-card deck and steps a frame. A
 * test then calls SetEffect, sometimes followed by SetVisual or LevelUp, and reads texts, colours
 * and active flags at once, since the face is redrawn within those calls. Face collects references
 * to the live parts, so it can be made before the effect is set and still shows the current state.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using MyGame;

namespace Game.Tests.Cards;

public sealed class CardFaceTests : CardTest
{
    /// <summary>The parts of a shipped battle card's face.</summary>
    private sealed class Face
    {
        public readonly Text Name, Level;
        public readonly GameObject Active, Inactive, Ready, New, Bubble;
        public readonly Image Border, Art;

        public Face(AUICard card)
        {
            var face = card.Face;
            Name = face.Name!;
            Level = face.Level!;
            (Active, Inactive, Ready, New, Bubble) = (face.Active!, face.Inactive!, card.ReadyGlow!, face.New!, face.Bubble!);
            Border = face.Border!;
            // Single throws unless the face has exactly one icon, so a template with more or fewer
            // fails here.
            Art = face.Icons.Single()!;
        }
    }

    /// <summary>A card of the game's battle card template on the canvas, once it has drawn its first card from a one-card deck.</summary>
    private UICardBattle BattleCard()
    {
        // The lists are in place before the widget is made, so that the draw during Step finds its
        // one card. Each SetEffect in the tests then replaces that drawn card.
        var deck = CardManager.Create("Deck", 4);
        deck.Load(new List<ACardEffect?> { TestCard.Registered("drawn") });
        CardListsOnly.Hold(deck, CardManager.Create("Collection", 4));
        var (template, _) = CardWidgetTemplates.Register();
        var card = EngineObject.Instantiate(template, Canvas.transform);
        Step();
        return card;
    }

    /// <summary>
    /// An empty display makes the face fall back to the asset name. A null next makes the card the
    /// top of its chain, which the face shows as "Max" in place of the number.
    /// </summary>
    private static TestCard Card(string asset, string display = "", uint level = 1, ACardEffect? next = null, CardType type = CardType.SIMPLE_DAMAGE)
    {
        var card = TestCard.Registered(asset, type);
        card.Set(display, level, next);
        return card;
    }

    [Theory]
    [InlineData("Fire Arrow", "Fire Arrow", true, "2")]
    [InlineData("", "fire_arrow_2", true, "2")]
    [InlineData("Fire Arrow", "Fire Arrow", false, "Max")]
    public void The_face_shows_the_name_or_the_asset_name_and_the_level_or_Max(string display, string shown, bool hasNext, string level)
    {
        var card = BattleCard();
        var face = new Face(card);
        // The level is 2 in all three cases; whether there is a next card decides alone between
        // "2" and "Max".
        card.SetEffect(Card("fire_arrow_2", display, 2, hasNext ? Card("fire_arrow_3") : null));
        Assert.Equal((shown, level), (face.Name.text, face.Level.text));
        Assert.True(face.Active.activeSelf && face.Bubble.activeSelf && face.Level.gameObject.activeSelf);
        // The level reads as a level: "Lv" before the number or "Max", on the tag that holds both.
        var caption = face.Bubble.GetComponentsInChildren<Text>().Single(t => !ReferenceEquals(t, face.Level));
        Assert.Equal("Lv", caption.text);
        Assert.Same(face.Bubble.transform, face.Level.transform.parent);
        Assert.False(face.Inactive.activeSelf || face.Ready.activeSelf || face.New.activeSelf);
    }

    [Fact]
    public void An_empty_slot_shows_no_text_and_only_its_empty_look()
    {
        var card = BattleCard();
        var face = new Face(card);
        card.SetEffect(null);
        Assert.Equal(("", ""), (face.Name.text, face.Level.text));
        Assert.True(face.Inactive.activeSelf);
        Assert.False(face.Active.activeSelf || face.Bubble.activeSelf);
        Assert.Equal(CardType.NONE, card.EffectType);
        // An empty slot answers with neutral values. It has no next card either, yet it does not
        // count as being at the maximum level.
        Assert.Equal((0u, 0f, false), (card.EffectLevel, card.Cooldown, card.IsMaxLevel));
    }

    [Theory]
    [InlineData(1u, 3, 1)]
    [InlineData(2u, 3, 2)]
    [InlineData(3u, 3, 3)]
    public void The_frame_shows_one_pip_per_level_of_the_chain_lit_up_to_the_cards_level(uint level, int top, int lit)
    {
        var card = BattleCard();
        var chain = new TestCard[top];
        // Built from the top down, because each card needs its next one to exist already. With top
        // 3, i runs 2, 1, 0, and only i = 2 gets no next. The level in the name keeps the assets
        // of the three cases apart.
        for (int i = top - 1; i >= 0; i--) chain[i] = Card($"pip_{level}_{i + 1}", level: (uint)i + 1, next: i + 1 < top ? chain[i + 1] : null);
        // The links lead only upwards, so the level 3 card cannot reach the two below it, yet
        // three pips must show. Its own level plus the links left gives 3 each time: 1 + 2, 2 + 1,
        // 3 + 0.
        card.SetEffect(chain[level - 1]);
        var shown = card.Face.Pips.Where(p => p.gameObject.activeSelf).ToList();
        Assert.Equal(top, shown.Count);
        Assert.Equal(lit, shown.Count(p => p.color == CardLooks.LitPip));
        // Centred under the card, in level order from the left.
        Assert.Equal(0f, shown.Average(p => p.rectTransform.anchoredPosition.X), 3);
        // Zipping the list with itself shifted by one pairs each pip with its right-hand
        // neighbour.
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.First.rectTransform.anchoredPosition.X < pair.Second.rectTransform.anchoredPosition.X));

        // Set before the slot is emptied, so that the mark has a reason to show which the empty
        // slot must overrule.
        card.IsNew = true;
        card.SetEffect(null);
        Assert.DoesNotContain(card.Face.Pips, p => p.gameObject.activeSelf);
        // An empty slot never shows the new mark, whatever flag it keeps.
        Assert.False(card.Face.New!.activeSelf);
        Assert.False(card.Face.KeyPlate!.activeSelf);
    }

    [Fact]
    public void An_override_text_replaces_the_name_and_ready_shows_the_highlight()
    {
        var card = BattleCard();
        var face = new Face(card);
        card.SetEffect(Card("a", "Arrow"), "Cooling");
        card.SetVisual(ready: true);
        Assert.Equal("Cooling", face.Name.text);
        Assert.True(face.Ready.activeSelf);
    }

    [Fact]
    public void Procedural_art_and_border_take_the_colours_of_the_card_type()
    {
        var card = BattleCard();
        var face = new Face(card);
        card.SetEffect(Card("heal", type: CardType.HEAL_BUFF));
        var looks = CardLooks.For(CardType.HEAL_BUFF);
        Assert.Equal(looks.Icon, face.Art.sprite);
        Assert.Equal(looks.Art, face.Art.color);
        Assert.Equal(looks.Border, face.Border.color);
        // Guards the checks above: if the types shared one border colour, those could pass for a
        // card drawn as the wrong type.
        Assert.NotEqual(looks.Border, CardLooks.For(CardType.FROZEN_DAMAGE).Border);
    }

    [Fact]
    public void Level_up_shows_the_next_level_marked_new_and_reports_the_merge()
    {
        var card = BattleCard();
        var face = new Face(card);
        var next = Card("arrow_2", "Arrow", 2);
        card.SetEffect(Card("arrow_1", "Arrow", 1, next));
        AUICard? merged = null;
        AUICard.Event_OnMergeCard += c => merged = c;
        // The effect is swapped and the event raised within the call, so the checks need no Step.
        card.LevelUp();
        Assert.Same(next, card.CardEffect);
        Assert.Same(card, merged);
        Assert.True(face.New.activeSelf);
        // arrow_2 has no next card, so its level 2 reads as "Max".
        Assert.Equal("Max", face.Level.text);
        Assert.Contains(HapticPreset.MediumImpact, Haptic);
    }
}
