/*
 * Assembles the settings screen as a template, which PauseScreens registers and hands to the menu
 * manager. Build works down the panel by fixed heights, and SwitchRow, VolumeSlider and ChoiceRow
 * each return the control they made. Those controls go to SettingsMenu.Wire in one record, which
 * ties the layout to the screen's behaviour. No setting is read or written here: SettingsMenu
 * attaches its listeners in Awake and fills in the current values when it starts to show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// Builds the settings screen's template: a veil, and a panel of three sections — sound (a switch and a volume slider
/// for music and for effects), feel (haptics, camera shake) and display (window size, full screen, multisampling) —
/// over a "Back" button. Rows are laid top to bottom, a label on the left and its control on the right.
/// </summary>
public static class SettingsMenuTemplate
{
    /// <summary>Just above the pause screen, which it opens over.</summary>
    public const int SortingOrder = PauseMenuTemplate.SortingOrder + 10;

    /// <summary>
    /// Rows span 370 units either side of the panel's centre, which leaves a margin of 60 inside
    /// its half width of 430.
    /// </summary>
    private const float PanelWidth = 860f, RowWidth = 740f, LabelSize = 48;
    private static readonly Vector2 SwitchSize = new(190f, 84f);

    public static MenuTemplate<SettingsMenu> Build()
    {
        var template = MenuTemplate<SettingsMenu>.Create(SortingOrder);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        // Moved to first sibling so that it draws beneath the content instead of covering it.
        ScreenKit.Veil(template.Body.RectTransform, ScreenPalette.Veil).transform.SetAsFirstSibling();

        // At 1740 high the panel reaches 870 above and below its centre; the title at 760 and Back
        // at -720 must stay within that, so an added row means moving its neighbours or growing
        // the panel.
        var panel = ScreenKit.Panel("Panel", template.Content, ScreenPalette.Ink, Vector2.Zero, new Vector2(PanelWidth, 1740f), catchTouches: true).transform;
        ScreenKit.Label("Title", panel, "Settings", 96, ScreenPalette.Gold, new Vector2(0f, 760f), new Vector2(RowWidth, 130f));

        Heading(panel, "Sound", 650f);
        var music = SwitchRow(panel, "Music", 565f);
        var musicVolume = VolumeSlider(panel, "Music Volume", 470f);
        var effects = SwitchRow(panel, "Effects", 370f);
        var effectsVolume = VolumeSlider(panel, "Effects Volume", 275f);
        ScreenKit.Line(panel, 200f, RowWidth);

        Heading(panel, "Feel", 135f);
        var haptics = SwitchRow(panel, "Haptics", 50f);
        var cameraShake = SwitchRow(panel, "Camera shake", -60f);
        ScreenKit.Line(panel, -135f, RowWidth);

        Heading(panel, "Display", -200f);
        var windowSize = ChoiceRow(panel, "Window", -285f);
        var fullScreen = SwitchRow(panel, "Full screen", -395f);
        var multisampling = SwitchRow(panel, "Smooth edges", -505f);
        ScreenKit.Label("Multisampling Note", panel, "Multisampling, from the next start", 34, ScreenPalette.Muted,
            new Vector2(0f, -565f), new Vector2(RowWidth, 50f), bold: false, TextAnchor.MiddleLeft);

        var back = ScreenKit.Button("Back", panel, "Back", new Vector2(0f, -720f), new Vector2(560f, 130f));
        // Arguments go by position and six of them are switches, so swapping two still compiles
        // but ties a row to the wrong setting.
        template.Menu.Wire(new SettingsControls(musicVolume, music, effectsVolume, effects, haptics, cameraShake, windowSize, fullScreen, multisampling, back));
        return template;
    }

    /// <summary>
    /// Upper-cases by the invariant culture, so that the "i" in "Display" does not turn into a
    /// dotted capital on a Turkish system.
    /// </summary>
    private static void Heading(Transform panel, string text, float y)
        => ScreenKit.Label(text + " Heading", panel, text.ToUpperInvariant(), 38, ScreenPalette.Muted, new Vector2(0f, y), new Vector2(RowWidth, 60f),
            alignment: TextAnchor.MiddleLeft);

    /// <summary>
    /// The label's box is the full row width, shared with the control at its right; a caption has
    /// about 550 units before it meets a switch, 300 before a window choice.
    /// </summary>
    private static void RowLabel(Transform panel, string text, float y)
        => ScreenKit.Label(text + " Label", panel, text, (int)LabelSize, ScreenPalette.Text, new Vector2(0f, y), new Vector2(RowWidth, 90f),
            alignment: TextAnchor.MiddleLeft);

    private static SettingSwitch SwitchRow(Transform panel, string text, float y)
    {
        RowLabel(panel, text, y);
        var button = UIFactory.CreateButton(text + " Switch", panel, "", SwitchSize, ScreenPalette.Raised);
        var face = button.GetComponent<Image>()!;
        face.sprite = ScreenKit.Pill;
        // Sets the switch flush with the row's right end: (740 - 190) / 2 = 275, and half its
        // width more is 370.
        button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2((RowWidth - SwitchSize.X) / 2f, y);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.fontStyle = FontStyle.Bold;
        label.fontSize = 40;
        var control = button.gameObject.AddComponent<SettingSwitch>();
        control.Wire(button, face, label);
        // Must follow Wire, since an unwired switch has no face or text to paint. "On" is only a
        // starting look, replaced by the setting's real state when the screen shows.
        control.SetWithoutNotify(true);
        return control;
    }

    private static Slider VolumeSlider(Transform panel, string name, float y)
    {
        var slider = UIFactory.CreateSlider(name, panel, new Vector2(RowWidth - 40f, 40f));
        slider.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, y);
        slider.GetComponent<Image>()!.color = ScreenPalette.Track;
        // A slider without a fill or handle image is left as it is, while a missing background
        // image would throw above.
        if (slider.fillRect?.GetComponent<Image>() is { } fill) fill.color = ScreenPalette.Gold;
        if (slider.handleRect?.GetComponent<Image>() is { } handle) handle.color = ScreenPalette.Text;
        return slider;
    }

    private static SettingChoice ChoiceRow(Transform panel, string text, float y)
    {
        RowLabel(panel, text, y);
        // The arrow size must match the 84 units written in Arrow. The arrows then sit at -178 and
        // 178, flush with the box's ends, and leave 272 for the caption.
        const float width = 440f, arrow = 84f;
        var box = UIFactory.CreateRect(text + " Choice", panel, new Vector2(width, arrow));
        box.anchoredPosition = new Vector2((RowWidth - width) / 2f, y);
        var previous = Arrow(box, "Smaller", -(width - arrow) / 2f, pointsRight: false);
        var next = Arrow(box, "Larger", (width - arrow) / 2f, pointsRight: true);
        var caption = ScreenKit.Label("Caption", box, "", 40, ScreenPalette.Text, Vector2.Zero, new Vector2(width - 2f * arrow, arrow));
        var choice = box.gameObject.AddComponent<SettingChoice>();
        // The first button steps by -1 and the second by 1; the presets run from small to large,
        // so "Smaller" has to come first.
        choice.Wire(previous, next, caption);
        return choice;
    }

    private static Button Arrow(RectTransform box, string name, float x, bool pointsRight)
    {
        var button = UIFactory.CreateButton(name, box, "", new Vector2(84f, 84f), ScreenPalette.Raised);
        button.GetComponent<Image>()!.sprite = ScreenKit.Pill;
        button.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(x, 0f);
        var mark = UIFactory.CreateImage("Mark", button.transform, ScreenPalette.Gold, Sprite.Procedural(SpriteShape.Triangle, "Menu Arrow"), new Vector2(34f, 30f));
        // The triangle points up; a quarter turn sends it right or left.
        mark.rectTransform.localEulerAngles = new Vector3(0f, 0f, pointsRight ? -90f : 90f);
        // The mark ignores pointer hits, leaving them to the button's face beneath it.
        mark.raycastTarget = false;
        return button;
    }
}
