using System.Numerics;
using Engine;
using Engine.UI;
using static ZendoTools.Nadir.ConsoleStyle;

namespace ZendoTools.Nadir;

/// <summary>
/// Puts the console window in the current scene: its own canvas above every other, the open button in the top-right
/// corner, the tab bar, the agents, log and information tabs and the colour picker, wired to a <see cref="NadirGUI"/>.
/// The log panel starts recording at once. The window decides at its first update whether the build keeps it.
/// </summary>
public static class NadirWindowBuilder
{
    public const int SortingOrder = 20000;
    public const float HeaderHeight = 120f;

    public static NadirGUI Build(Settings? settings = null)
    {
        var canvas = UIFactory.CreateCanvas("Nadir", SortingOrder);
        var gui = canvas.gameObject.AddComponent<NadirGUI>();
        gui.email = canvas.gameObject.AddComponent<Email>();
        // Settings passed by the caller are used as they are; null selects a new instance with the
        // console's own look.
        gui.settings = settings ?? WindowSettings();

        var window = UIFactory.CreateStretched("Window", canvas.transform);
        gui.self = window;
        // The backdrop takes every touch, so the game under the open window is left alone.
        var background = UIFactory.CreateImage("Background", window, Backdrop);
        background.rectTransform.Stretch();
        gui.background = background.rectTransform;
        var body = UIFactory.CreateStretched("Body", background.transform);
        // Lowers the top edge of the stretched body by 130, so the tab panels begin 10 units below
        // the header.
        body.offsetMax = new Vector2(0f, -HeaderHeight - 10f);

        BuildHeader(gui, window);
        gui.agentsPanel = BuildAgentsPanel(gui, body);
        LogsPanelBuilder.Build(gui, body);
        gui.infos = InfosPanelBuilder.Build(body);
        gui.colorPicker = ColorPickerBuilder.Build(window);
        // Added to the window after the header and the picker, so as a later sibling it is drawn
        // over them; the picker moves itself to the end when it opens.
        BuildOpenButton(gui, window);
        BuildTemplates(gui);
        // LogsPanelBuilder.Build sets gui.logs, so this call must stay after it.
        gui.logs!.Initialize();
        return gui;
    }

    private static void BuildHeader(NadirGUI gui, RectTransform window)
    {
        var header = UIFactory.CreateImage("Header", window, Panel);
        Band(header, 0f, HeaderHeight, 0f);
        gui.header = header.rectTransform;
        (string Label, Action Open)[] tabs = { ("Agents", gui.OpenAgents), ("Logs", gui.OpenLogs), ("Infos", gui.OpenInfos) };
        var images = new Image[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = Button(header.transform, tabs[i].Label + " Tab", tabs[i].Label, new Vector2(210f, 90f), Dark, TitleSize);
            // The tabs start at 16, 238 and 460, and the last ends at 670. At the 946 design width
            // the open button begins at 946 - 16 - 190 = 740, so they stay apart.
            PlaceTop(tab, 16f + i * 222f, 15f, 210f, 90f);
            // The delegate runs on a click, so the header can be built before the panel it opens
            // exists.
            tab.onClick.AddListener(tabs[i].Open);
            images[i] = tab.GetComponent<Image>()!;
        }
        (gui.agentsButtonImage, gui.logsButtonImage, gui.infosButtonImage) = (images[0], images[1], images[2]);
        gui.infosText = images[2].GetComponentInChildren<Text>();
    }

    /// <summary>Distance from the window's top edge to the button while the window is closed (below a game's heads-up panel) and while it is open (in the header).</summary>
    public const float OpenButtonTop = 290f, CloseButtonTop = 15f;

    private static void BuildOpenButton(NadirGUI gui, RectTransform window)
    {
        var open = Button(window, "Open Button", "Nadir", new Vector2(190f, 90f), Front, TitleSize);
        var rect = open.rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
        // Below the band along the top edge where a game keeps its heads-up panel, so the button never covers it.
        rect.anchoredPosition = new Vector2(-16f, -OpenButtonTop);
        open.onClick.AddListener(gui.Toggle);
        gui.closeButtonImage = open.GetComponent<Image>();
        gui.closeButtonText = open.GetComponentInChildren<Text>();
    }

    private static RectTransform BuildAgentsPanel(NadirGUI gui, RectTransform body)
    {
        var scroll = UIFactory.CreateScrollView("Agents", body, Vector2.Zero, 20f);
        scroll.rectTransform.Stretch();
        // A clear colour lets the backdrop show between the groups.
        scroll.GetComponent<Image>()!.color = Color.clear;
        var content = scroll.content!;
        Column(content, new RectOffset(16, 16, 8, 40), 16f);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        gui.content = content;
        return scroll.rectTransform;
    }

    private static void BuildTemplates(NadirGUI gui)
    {
        gui.toggleAgent = AgentTemplates.Toggle();
        gui.fieldAgent = AgentTemplates.InputField();
        gui.dropAgent = AgentTemplates.Drop();
        gui.sliderAgent = AgentTemplates.Slider();
        gui.counterAgent = AgentTemplates.Counter();
        gui.vectorAgent = AgentTemplates.Vector();
        gui.colorAgent = AgentTemplates.Colour();
        gui.methodAgent = AgentTemplates.Method();
        gui.minionAgent = GroupTemplate();
    }

    /// <summary>A group: a title bar that folds it, the grid of field agents, then the operations.</summary>
    private static Minion GroupTemplate()
    {
        var root = Card("Minion", new Vector2(900f, 120f), Panel, new RectOffset(12, 12, 12, 16), 12f);
        var group = root.gameObject.AddComponent<Minion>();
        group.self = root;

        var bar = UIFactory.CreateImage("Title Bar", root, Dark, UIFactory.Rounded);
        // The card's column controls its children's heights, so the bar states its 90 as a
        // preferred height instead of a rectangle size.
        Height(bar, 90f);
        group.foldButton = bar.gameObject.AddComponent<Button>();
        var icon = UIFactory.CreateImage("Fold Icon", bar.transform, Ink, Sprite.Procedural(SpriteShape.Triangle, "Nadir Fold"), new Vector2(34f, 28f));
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        icon.rectTransform.anchoredPosition = new Vector2(40f, 0f);
        icon.rectTransform.localEulerAngles = new Vector3(0f, 0f, 180f);
        icon.raycastTarget = false;
        group.foldIconImage = icon;
        // The icon turns about its own holder, so the flip that points it down stays.
        var iconHolder = UIFactory.CreateRect("Fold Pivot", bar.transform, new Vector2(34f, 34f));
        iconHolder.anchorMin = iconHolder.anchorMax = new Vector2(0f, 0.5f);
        iconHolder.anchoredPosition = new Vector2(40f, 0f);
        // Passing false keeps the icon's local values, the half turn included. Its anchors and
        // position are then reset, because the holder now carries the offset of 40 and it would
        // otherwise count twice.
        icon.transform.SetParent(iconHolder, false);
        icon.rectTransform.anchorMin = icon.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        icon.rectTransform.anchoredPosition = Vector2.Zero;
        group.foldIconRT = iconHolder;
        group.title = Label(bar.transform, "Title", "Component");
        group.title.rectTransform.Stretch();
        // Keeps the title clear of the fold icon, which is anchored at x = 40.
        group.title.rectTransform.offsetMin = new Vector2(80f, 0f);
        group.title.horizontalOverflow = HorizontalWrapMode.Overflow;

        var holder = UIFactory.CreateRect("Fields", root);
        var grid = holder.gameObject.AddComponent<GridLayoutGroup>();
        grid.spacing = new Vector2(16f, 16f);
        // The grid gives each field agent this one size, whatever size its template has.
        grid.cellSize = AgentTemplates.Cell;
        group.fieldHolder = holder;
        group.fieldLayout = grid;
        return group;
    }
}
