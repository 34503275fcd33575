/*
 * Builds the log tab from top to bottom, filter buttons, scrolling list and mail bar, and hands
 * the parts to the Logs component and the NadirGUI. Filter clicks and Clear go to Logs, while Send
 * and the screenshot toggle go to the gui. The two height constants reserve the space the list
 * leaves to its neighbours. Build creates the panel and its Logs first, as the later steps store
 * into them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ZendoTools.Nadir.ConsoleStyle;

namespace ZendoTools.Nadir;

/// <summary>The log tab: a filter button with a counter per level, the list of lines, and the bar that mails the report.</summary>
public static class LogsPanelBuilder
{
    private const float FilterHeight = 100f;
    private const float MailBarHeight = 250f;

    private static readonly (LogLevel Level, string Label)[] Levels =
    {
        (LogLevel.Error, "Errors"), (LogLevel.Assert, "Asserts"), (LogLevel.Warning, "Warnings"),
        (LogLevel.Message, "Logs"), (LogLevel.Exception, "Exceptions"),
    };

    public static void Build(NadirGUI gui, RectTransform body)
    {
        var panel = UIFactory.CreateStretched("Logs", body);
        gui.logsPanel = panel;
        var logs = panel.gameObject.AddComponent<Logs>();
        gui.logs = logs;
        logs.panel = panel;
        logs.activeColor = Front;
        logs.inactiveColor = Dark;
        logs.size = 26f;
        // Every level is recorded; what shows is up to the filters.
        logs.severity = LogLevel.Exception;
        BuildFilters(logs, panel);

        var scroll = UIFactory.CreateScrollView("Lines", panel, Vector2.Zero, 20f);
        scroll.rectTransform.Stretch();
        // The list stretches over the panel and is then inset: 116 from the top (the filter row
        // plus a gap of 16), 250 from the bottom and 16 at each side.
        scroll.rectTransform.offsetMax = new Vector2(-16f, -FilterHeight - 16f);
        scroll.rectTransform.offsetMin = new Vector2(16f, MailBarHeight);
        scroll.GetComponent<Image>()!.color = Panel;
        var holder = scroll.content!;
        Column(holder, new RectOffset(16, 16, 12, 12), 10f);
        // Makes the content as tall as its lines need, which gives the scroll view its scrolling
        // range.
        holder.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        logs.holder = holder;
        logs.template = LineTemplate();

        BuildMailBar(gui, logs, panel);
    }

    private static void BuildFilters(Logs logs, RectTransform panel)
    {
        const float width = 170f, gap = 8f;
        for (int i = 0; i < Levels.Length; i++)
        {
            var button = Button(panel, Levels[i].Label + " Filter", "", new Vector2(width, 90f), Dark, 24);
            // With a step of 178 the five buttons start at 16, 194, 372, 550 and 728; the last
            // ends at 898, inside the 946 design width.
            PlaceTop(button, 16f + i * (width + gap), 5f, width, 90f);
            var caption = button.GetComponentInChildren<Text>()!;
            // The caption moves to the upper band, 6 to 46, leaving 46 to 86 of the button's 90
            // units to the counter.
            Band(caption, 6f, 40f, 4f);
            caption.text = Levels[i].Label;
            caption.alignment = TextAnchor.MiddleCenter;
            var count = Band(Label(button.transform, "Count", "0", 28, TextAnchor.MiddleCenter), 46f, 40f, 4f);
            // Stored inactive: starting the panel toggles each filter once, which shows every level.
            var filter = new Logs.Filter { type = Levels[i].Level, text = count, image = button.GetComponent<Image>(), active = false };
            logs.filters.Add(filter);
            // The lambda needs its own copy: a for loop shares one i, which would be 5 by the time
            // of a click. The copy must match the filter's position in logs.filters, so filters
            // are added in loop order.
            int index = i;
            button.onClick.AddListener(() => logs.ToggleFilter(index));
        }
    }

    private static Text LineTemplate()
    {
        var root = TemplateRoot("Line", new Vector2(860f, 40f));
        var line = root.gameObject.AddComponent<Text>();
        line.color = Ink;
        line.fontSize = 26;
        line.alignment = TextAnchor.UpperLeft;
        line.raycastTarget = false;
        return line;
    }

    private static void BuildMailBar(NadirGUI gui, Logs logs, RectTransform panel)
    {
        var bar = UIFactory.CreateRect("Mail Bar", panel);
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        // The anchors span the parent's bottom edge, so a width of zero here means the full width.
        bar.sizeDelta = new Vector2(0f, MailBarHeight);
        bar.anchoredPosition = Vector2.Zero;

        var send = Button(bar, "Send Button", "Send logs", new Vector2(300f, 90f), Front);
        PlaceTop(send, 16f, 16f, 300f, 90f);
        send.onClick.AddListener(gui.SendLogs);
        gui.sendButton = send;
        gui.sendButtonText = send.GetComponentInChildren<Text>();

        var clear = Button(bar, "Clear Button", "Clear", new Vector2(200f, 90f), Dark);
        PlaceTop(clear, 332f, 16f, 200f, 90f);
        clear.onClick.AddListener(() =>
        {
            logs.ClearItems();
            logs.Refresh();
        });

        var screenshot = UIFactory.CreateToggle("Screenshot Toggle", bar, "Screenshot", new Vector2(360f, 70f));
        PlaceTop(screenshot, 560f, 26f, 360f, 70f);
        foreach (var text in screenshot.GetComponentsInChildren<Text>()) text.color = Ink;
        screenshot.onValueChanged.AddListener(gui.ToggleScreenshot);

        var status = Label(bar, "Mail Status", "", 26, TextAnchor.UpperLeft, Muted);
        // Spans 120 to 240, below the buttons that end at 106 and within the bar's 250.
        Band(status, 120f, 120f, 20f);
        gui.mailStatusText = status;
    }
}
