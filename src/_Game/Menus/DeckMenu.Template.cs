/*
 * Builds the deck screen in code as a template and hands its parts to the fields that the rest of
 * the menu works with. BuildTemplate lays out a fixed strip at the top and another at the bottom,
 * and BuildCollection fits the scrolling list between them using the same two heights. Rows go
 * into the row lists, from which Awake gathers the slots. Texts left empty here are filled when
 * the screen is shown. GameScreens.Register calls BuildTemplate and registers the result.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

public partial class DeckMenu
{
    /// <summary>Collection rows the screen starts with; more are added when the collection outgrows them.</summary>
    public const int StartingCollectionRows = 3;

    /// <summary>
    /// Also places the top edge of the collection list, so a change here moves both.
    /// </summary>
    private const float TopHeight = 720f;

    private static readonly Sprite ListBackground = Sprite.Procedural(SpriteShape.RoundedRectangle, "Deck List", 0.04f);
    private const float BottomHeight = 300f;

    /// <summary>
    /// The title and what to do now (and the Settings button), the deck's row on a panel, the scrolling collection below it, Next (or Missing) at the
    /// bottom, and the card details popup above everything.
    /// </summary>
    public static MenuTemplate<DeckMenu> BuildTemplate()
    {
        var template = MenuTemplate<DeckMenu>.Create(GameScreens.DeckOrder);
        var menu = template.Menu;
        var canvas = menu.GetComponent<Canvas>()!;
        ScreenKit.Veil(template.Body.transform, new Color(0.07f, 0.08f, 0.13f)).transform.SetAsFirstSibling();

        var top = ScreenKit.Strip("Top", template.Content, top: true, TopHeight);
        ScreenKit.Label("Title", top, "Your deck", 84, ScreenPalette.Gold, new Vector2(0f, 280f), new Vector2(880f, 110f));
        var settings = ScreenKit.Button("Settings", top, "Settings", new Vector2(360f, 280f), new Vector2(190f, 84f), main: false);
        settings.onClick.AddPersistentListener(() => SettingsMenu.Open());
        menu._hint = ScreenKit.Label("Hint", top, "", 38, ScreenPalette.Text, new Vector2(0f, 180f), new Vector2(880f, 100f), bold: false);
        // Panel and deck row share the offset (0, -50); move them together or the row slips off
        // its panel.
        ScreenKit.Panel("Deck Panel", top, new Color(0.2f, 0.22f, 0.32f, 0.7f), new Vector2(0f, -50f), new Vector2(906f, 320f));
        var deckRow = UICardPreviewRow.Build<UICardPreview>("Deck Row", top);
        ((RectTransform)deckRow.transform).anchoredPosition = new Vector2(0f, -50f);
        menu._deckPreviewRows.Add(deckRow);
        menu._collectionTitle = ScreenKit.Label("Collection Title", top, "", 44, ScreenPalette.Muted, new Vector2(0f, -290f), new Vector2(880f, 70f));

        BuildCollection(menu, template.Content);

        var bottom = ScreenKit.Strip("Bottom", template.Content, top: false, BottomHeight);
        menu._buttonNext = ScreenKit.Button("Next", bottom, "Next level", Vector2.Zero, new Vector2(620f, 170f));
        menu._buttonNext.onClick.AddPersistentListener(menu.OnPressNext);
        // Has Next's place and size because UpdateButtons shows at most one of the two, and
        // neither while a merge lesson waits.
        menu._buttonMissing = ScreenKit.Button("Missing", bottom, "", Vector2.Zero, new Vector2(620f, 170f), ScreenPalette.Off);
        menu._buttonMissing.interactable = false;
        menu._missingText = menu._buttonMissing.GetComponentInChildren<Text>();
        menu._missingText!.color = ScreenPalette.Muted;
        menu._missingText.fontSize = 50;

        // The ghost is added to the body before the popup, so that the popup comes later among the
        // siblings and covers it.
        menu._swapGhost = BuildSwapGhost(template.Body.transform);
        BuildDetails(menu, template.Body.transform);
        foreach (var slot in deckRow.Cards) slot.SetParentCanvas(canvas);
        // Needs the rows BuildCollection has listed. Rows added later get their canvas in
        // AddMissingRows.
        foreach (var row in menu._collectionPreviewRows)
            foreach (var slot in row.Cards) slot.SetParentCanvas(canvas);
        return template;
    }

    private static void BuildCollection(DeckMenu menu, Transform content)
    {
        var scroll = UIFactory.CreateScrollView("Collection", content, Vector2.Zero, scrollbarWidth: 22f);
        var rect = (RectTransform)scroll.transform;
        rect.Stretch();
        // Insets from the stretched edges, hence after Stretch: 20 at the sides, 300 at the
        // bottom, 720 + 20 at the top.
        rect.offsetMin = new Vector2(20f, BottomHeight);
        rect.offsetMax = new Vector2(-20f, -TopHeight - 20f);
        var background = scroll.GetComponent<Image>()!;
        background.color = new Color(0.2f, 0.22f, 0.32f, 0.45f);
        background.sprite = ListBackground;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.scrollSensitivity = 60f;
        menu._scrollRect = scroll;
        menu._scrollbar = scroll.verticalScrollbar;
        menu._viewport = scroll.viewport;
        menu._collectionRowContainer = scroll.content;
        // Stays out of the row list, as it is only the source AddMissingRows copies. With 12
        // starting slots and a collection size of 14, 2 are missing, so one row of four is added.
        menu._collectionRowPrefab = UICardPreviewRow.Build<UICardPreviewScrollable>("Collection Row");
        for (int i = 0; i < StartingCollectionRows; i++)
            menu._collectionPreviewRows.Add(UICardPreviewRow.Build<UICardPreviewScrollable>("Collection Row", scroll.content));
        // Runs once the rows are listed, since their count sets the height of the scrolled
        // content.
        menu.LayOutCollectionRows();
    }

    private static void BuildDetails(DeckMenu menu, Transform body)
    {
        var popup = CardDetailsPanel.Build(body);
        // Without this reference ShowDetails returns early and a tap opens nothing.
        menu._detailsPanel = popup;
        menu._details = popup.gameObject;
    }
}
