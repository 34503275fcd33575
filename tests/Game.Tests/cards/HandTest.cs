using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Battle;
using MyGame;

namespace Game.Tests.Hand;

/// <summary>
/// A battle fixture with the hand: the touch handler and card input receiver, the battle canvas with its drop area,
/// a game manager whose deck holds the given cards (four "Arrow" attacks with a 3 s cooldown unless told), and the hand
/// built from the real templates, switched off until <see cref="StartHand"/>.
/// </summary>
public abstract class HandTest : BattleTest
{
    protected const float DealSeconds = 0.6f + 1.25f;

    protected readonly Canvas Canvas;
    protected readonly RectTransform DropArea;
    protected readonly CardManager Deck;
    protected readonly HandManager Hand;

    protected HandTest()
    {
        CardInputFixture.Place();

        Content.Shot("Shot")
            .Attack("Arrow", new { _name = "Arrow", _level = 1, _drawCooldown = 3f, _damage = 2f })
            .Attack("Volley", new { _name = "Volley", _level = 1, _drawCooldown = 2f, _targetCount = 3, _multiTargetSameTarget = true })
            .Attack("Blast", new { _name = "Blast", _level = 1, _drawCooldown = 2f, _targetCount = 3, _effectRadius = 1.5f })
            .Asset("CardEffect_Buff", "Heal", new { _name = "Heal", _type = "HEAL_BUFF", _heal = 5, _drawCooldown = 2f });
        Content.Load();

        Canvas = UIFactory.CreateCanvas("Battle Canvas");
        Deck = CardManager.Create("Deck", 8);
        Deck.Load(new List<ACardEffect?> { Card("Arrow"), Card("Arrow"), Card("Arrow"), Card("Arrow"), Card("Heal") });
        CardListsOnly.Hold(Deck, CardManager.Create("Collection", 20));
        Hand = CardWidgetTemplates.BuildHand(Canvas);
        DropArea = Hand.DropArea!;
    }

    protected static ACardEffect Card(string name) => BattleContent.Get<ACardEffect>(name);

    protected void UseDeck(params string[] cards) => Deck.Load(cards.Select(c => (ACardEffect?)Card(c)).ToList());

    protected void StartHand() => Hand.gameObject.SetActive(true);

    /// <summary>Starts the hand and waits until the opening hand has been dealt and has settled.</summary>
    protected void DealHand()
    {
        StartHand();
        Seconds(DealSeconds + 1f);
    }

    protected static void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    protected UICardBattle[] RealCards => Hand.Cards.OfType<UICardBattle>().Where(c => c is not UICardCooldown).ToArray();

    protected UICardCooldown[] Placeholders => Hand.Cards.OfType<UICardCooldown>().ToArray();

    /// <summary>Where a card is on the screen (the battle canvas is drawn over the screen).</summary>
    protected static Vector2 ScreenPointOf(AUICard card) => new(card.transform.position.X, card.transform.position.Y);

    /// <summary>Where a card's resting place is on the screen.</summary>
    protected Vector2 RestingScreenPoint(AUICard card)
    {
        var slot = card.DefaultPosition;
        var handRect = (RectTransform)Hand.transform;
        var centre = handRect.TransformPoint(Vector3.Zero);
        return new Vector2(centre.X, centre.Y) + slot * Canvas.scaleFactor;
    }

    /// <summary>Presses on a card, drags it to <paramref name="to"/> over a number of frames and holds it there a few frames.</summary>
    protected static void DragCard(AUICard card, Vector2 to, int frames = 12)
        => ScriptedFingers.Drag(ScreenPointOf(card), to, frames, release: false);

    protected static void Release()
    {
        ScriptedFingers.Release(0);
        Step();
    }
}
