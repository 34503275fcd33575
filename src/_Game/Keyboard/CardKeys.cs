using System.Numerics;
using Engine;

namespace GameKeys;

/// <summary>
/// The number keys 1–4 take up the card in that slot of the hand (counted from the left) at the mouse pointer, which it
/// then follows as it would a finger, targeting as it goes; a click or the same key again plays it where the pointer is
/// (over the field; elsewhere it goes back, as a finger's card would), Escape puts it back.
/// </summary>
public sealed class CardKeys : Component
{
    private static readonly KeyCode[] SlotKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    // The card sits a little above the pointer, as it does above a finger, so the pointer stays on the field it aims at.
    private static readonly Vector2 AbovePointer = new(0f, 1f);

    private AUICard? _held;
    private KeyCode _heldBy;

    /// <summary>The card the keyboard holds; none when no card is held or a finger holds it.</summary>
    public AUICard? Held => _held;

    /// <summary>Puts a card the keyboard holds back in the hand; false when it holds none (Escape then does its other work).</summary>
    public static bool PutBack()
    {
        if (FindObjectOfType<CardKeys>() is not { _held: { } card } keys || !card.IsHeld) return false;
        keys._held = null;
        card.PutBack();
        return true;
    }

    protected override void Update()
    {
        // A click (through the touch path), the pause or a lesson may have let the card go already.
        if (_held is not null && (!IsAlive(_held) || !_held.IsHeld)) _held = null;
        var pointer = Input.mousePosition;
        if (_held is { } card)
        {
            card.Follow(pointer);
            if (!Input.GetKeyDown(_heldBy)) return;
            _held = null;
            card.Release(pointer);
            return;
        }
        for (int slot = 0; slot < SlotKeys.Length; slot++)
            if (Input.GetKeyDown(SlotKeys[slot])) TakeUp(slot, SlotKeys[slot], pointer);
    }

    private void TakeUp(int slot, KeyCode key, Vector2 pointer)
    {
        // A finger on the screen has the cards; so has the pause, which stops the cards' input.
        if (AUICard.HeldCard is not null || Input.touchCount > 0 || !CardsAnswer()) return;
        if (SlotCard(slot) is not { IsHoldable: true, IsTargetable: true } card) return;
        card.Grab(pointer, AbovePointer);
        _held = card;
        _heldBy = key;
        card.Follow(pointer);
    }

    /// <summary>The playable card in a slot of the hand counted from the left; none for an empty slot, a countdown or a card on its way in.</summary>
    public static UICardBattle? SlotCard(int slot)
    {
        if (HandManager.Existing is not { } hand) return null;
        var order = new List<(float X, AUICard Card)>();
        for (int k = 0; k < hand.Cards.Count && k < hand.CardParams.Count; k++) order.Add((hand.CardParams[k].Position.X, hand.Cards[k]));
        order.Sort((a, b) => a.X.CompareTo(b.X));
        return slot < order.Count && order[slot].Card is UICardBattle card and not UICardCooldown && IsAlive(card) ? card : null;
    }

    private static bool CardsAnswer()
    {
        foreach (var input in FindObjectsOfType<CardInputManager>())
            if (input.enabled) return true;
        return false;
    }
}
