/*
 * Builds the details popup's object tree in code and wires it to the component's private fields,
 * which Show later fills with a card's face and texts. The veil and the Close button both lead to
 * Hide, and the finished popup is returned inactive until Show switches it on.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Menus;

public partial class CardDetailsPanel
{
    /// <summary>The popup over the whole of <paramref name="body"/>, hidden: a veil, the panel with the card's face, name, summary and figures, the cards' keys, and Close.</summary>
    public static CardDetailsPanel Build(Transform body, bool holdsGame = false)
    {
        var details = UIFactory.CreateStretched("Details", body);
        var popup = details.gameObject.AddComponent<CardDetailsPanel>();
        popup._holdsGame = holdsGame;
        var veil = ScreenKit.Veil(details, ScreenPalette.Veil with { a = 0.8f });
        veil.gameObject.AddComponent<Button>().onClick.AddPersistentListener(popup.Hide);
        // Created after the veil so that it lies above it, and it catches touches so that a tap
        // inside the panel doesn't reach the veil's button and close the popup.
        var panel = ScreenKit.Panel("Panel", details, ScreenPalette.Panel, Vector2.Zero, new Vector2(860f, 1700f), catchTouches: true).transform;
        popup._face = UICardFace.Build("Card", panel, new Vector2(300f, 420f));
        ((RectTransform)popup._face.transform).anchoredPosition = new Vector2(0f, 480f);
        popup._title = ScreenKit.Label("Name", panel, "", 70, ScreenPalette.Gold, new Vector2(0f, 200f), new Vector2(800f, 100f));
        popup._summary = ScreenKit.Label("Summary", panel, "", 42, ScreenPalette.Text, new Vector2(0f, 10f), new Vector2(780f, 280f), bold: false);
        // Must hold up to six figure lines, for example damage, targets, bounces, good against,
        // cooldown and level.
        popup._figures = ScreenKit.Label("Figures", panel, "", 42, ScreenPalette.Muted, new Vector2(0f, -320f), new Vector2(560f, 330f),
            alignment: TextAnchor.MiddleLeft);
        ScreenKit.Label("Keys", panel, GameKeys.KeyboardPlay.CardHelp, 32, ScreenPalette.Muted, new Vector2(0f, -570f), new Vector2(760f, 110f), bold: false);
        var close = ScreenKit.Button("Close", panel, "Close", new Vector2(0f, -730f), new Vector2(420f, 140f));
        close.onClick.AddPersistentListener(popup.Hide);
        details.gameObject.SetActive(false);
        return popup;
    }
}
