using Engine;

namespace GameKeys;

/// <summary>
/// Playing with the keyboard: the number keys take up the hand's cards (<see cref="CardKeys"/>) and pick an offered
/// card on the victory screen (<see cref="OfferKeys"/>), Space or Enter presses
/// the screen's main button (<see cref="MainButtonKeys"/>), F11 or Alt+Enter switch full screen (<see cref="FullScreenKeys"/>).
/// </summary>
public static class KeyboardPlay
{
    /// <summary>What the cards' keys do, in the words the card details show.</summary>
    public const string CardHelp = "In battle, 1–4 pick up the card in that slot at the pointer; a click or the same key plays it, Esc puts it back.";

    /// <summary>Every key, in the words the pause screen shows.</summary>
    public const string Help = "1–4: pick up a card at the pointer\n"
                               + "Click or the same key: play it · Esc: put it back\n"
                               + "Space or Enter: the main button\n"
                               + "F11 or Alt+Enter: full screen";

    /// <summary>Puts the keyboard's watchers in the current scene.</summary>
    public static GameObject Place()
    {
        var keys = new GameObject("Keyboard");
        keys.AddComponent<CardKeys>();
        keys.AddComponent<OfferKeys>();
        keys.AddComponent<MainButtonKeys>();
        keys.AddComponent<FullScreenKeys>();
        return keys;
    }

    /// <summary>An Alt key is down (Alt+Enter is full screen, not the main button).</summary>
    internal static bool AltHeld => Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
}
