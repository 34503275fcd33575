/*
 * Builds the object tree of each agent template in code and hands back its agent component. Every
 * factory but Method starts from Root, which makes the cell, its background and its label; the
 * factory then adds the control and fills the agent's references to it. No listeners are added
 * here: agents such as ToggleAgent and SliderAgent add them in their Load. Those agents skip a
 * null reference without an error, so a reference left unset here shows up only as a control that
 * does nothing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static ZendoTools.Nadir.ConsoleStyle;

namespace ZendoTools.Nadir;

/// <summary>The agent templates the window copies: each a 400 × 200 cell with its label on top and its control below.</summary>
public static class AgentTemplates
{
    public static readonly Vector2 Cell = new(400f, 200f);
    private const float ControlTop = 84f;

    /// <summary>
    /// Makes the part the cells share. The label takes 10 to 74 from the top, which leaves a gap of
    /// 10 before the controls start at ControlTop, 84.
    /// </summary>
    private static T Root<T>(string name, out RectTransform root) where T : Agent
    {
        root = TemplateRoot(name, Cell);
        var background = root.gameObject.AddComponent<Image>();
        background.sprite = UIFactory.Rounded;
        background.color = Field;
        Height(root, Cell.Y);
        var agent = root.gameObject.AddComponent<T>();
        agent.self = root;
        agent.noon = Band(Label(root, "Label", "field"), 10f, 64f);
        agent.noon.horizontalOverflow = HorizontalWrapMode.Overflow;
        return agent;
    }

    /// <summary>
    /// The margin of 20 on both sides leaves 360 of the 400 wide cell, the width the factories
    /// below ask for.
    /// </summary>
    private static T Control<T>(T component, float height = ControlHeight) where T : Component => Band(component, ControlTop, height, 20f);

    /// <summary>
    /// The "On" image covers the whole track, off knob included, and carries its own knob, so
    /// showing or hiding that one graphic switches the look of both states.
    /// </summary>
    public static ToggleAgent Toggle()
    {
        var agent = Root<ToggleAgent>("Toggle Agent", out var root);
        var switchRoot = PlaceTop(UIFactory.CreateRect("Switch", root), 20f, ControlTop + 6f, 150f, 70f);
        var toggle = switchRoot.gameObject.AddComponent<Toggle>();
        var track = UIFactory.CreateImage("Track", switchRoot, Dark, UIFactory.Rounded);
        track.rectTransform.Stretch();
        var offKnob = UIFactory.CreateImage("Off Knob", track.transform, Muted, UIFactory.Circle, new Vector2(56f, 56f));
        // The 56 wide knob sits 7 from the edges of the 150 × 70 track: 7 + 56 + 7 = 70 in height.
        // The on knob mirrors it at 87, as 87 + 56 + 7 = 150.
        PlaceTop(offKnob.rectTransform, 7f, 7f, 56f, 56f);
        var on = UIFactory.CreateImage("On", switchRoot, Front, UIFactory.Rounded);
        on.rectTransform.Stretch();
        // The overlay lies over the track, the toggle's target graphic, and must not catch the
        // pointer in its place.
        on.raycastTarget = false;
        var onKnob = UIFactory.CreateImage("On Knob", on.transform, Color.white, UIFactory.Circle);
        PlaceTop(onKnob.rectTransform, 87f, 7f, 56f, 56f);
        onKnob.raycastTarget = false;
        toggle.targetGraphic = track;
        toggle.graphic = on;
        agent.back = track;
        agent.niceToggle = toggle;
        return agent;
    }

    public static InputFieldAgent InputField()
    {
        var agent = Root<InputFieldAgent>("Input Field Agent", out var root);
        agent.input = NumberInput(root, "Input", "value");
        Control(agent.input.rectTransform);
        return agent;
    }

    /// <summary>
    /// Used for text too: InputFieldAgent.Load sets the content type from the value, so nothing
    /// here limits what can be typed.
    /// </summary>
    private static InputField NumberInput(Transform parent, string name, string placeholder)
    {
        var input = UIFactory.CreateInputField(name, parent, new Vector2(360f, ControlHeight), placeholder);
        // Covers every Text under the input, so that they share one font size.
        foreach (var text in input.GetComponentsInChildren<Text>()) text.fontSize = LabelSize;
        return input;
    }

    public static SliderAgent Slider()
    {
        var agent = Root<SliderAgent>("Slider Agent", out var root);
        // Shares the label's band at the top of the cell; right alignment keeps the number apart
        // from the name.
        agent.currentText = Band(Label(root, "Current", "0", alignment: TextAnchor.MiddleRight, color: Front), 10f, 64f);
        var slider = UIFactory.CreateSlider("Slider", root, new Vector2(360f, 36f));
        Band(slider.rectTransform, ControlTop + 10f, 36f, 30f);
        agent.slider = slider;
        agent.bar = slider.GetComponent<Image>();
        agent.handle = slider.handleRect?.GetComponent<Image>();
        // Sits on the slider's own object to report its presses. SliderAgent sets pointed from it,
        // which stops Tick from moving the handle while it is held.
        agent.press = slider.gameObject.AddComponent<PressWatcher>();
        // The two range labels meet at 200, the middle of the cell. "0" and "1" are placeholders
        // that SliderAgent.Load replaces with the real range.
        agent.minText = PlaceTop(Label(root, "Min", "0", 24, color: Muted), 20f, 140f, 180f, 44f);
        agent.maxText = PlaceTop(Label(root, "Max", "1", 24, TextAnchor.MiddleRight, Muted), 200f, 140f, 180f, 44f);
        return agent;
    }

    /// <summary>
    /// The row fills the cell between margins of 20: backward button 20 to 130, number 130 to 270,
    /// forward button 270 to 380.
    /// </summary>
    public static CounterAgent Counter()
    {
        var agent = Root<CounterAgent>("Counter Agent", out var root);
        agent.backwardButton = Button(root, "Backward", "-1", new Vector2(110f, ControlHeight), Back);
        PlaceTop(agent.backwardButton.rectTransform, 20f, ControlTop, 110f, ControlHeight);
        agent.forwardButton = Button(root, "Forward", "+1", new Vector2(110f, ControlHeight), Front);
        PlaceTop(agent.forwardButton.rectTransform, 270f, ControlTop, 110f, ControlHeight);
        agent.backwardImage = agent.backwardButton.GetComponent<Image>();
        agent.forwardImage = agent.forwardButton.GetComponent<Image>();
        agent.backwardText = agent.backwardButton.GetComponentInChildren<Text>();
        agent.forwardText = agent.forwardButton.GetComponentInChildren<Text>();
        agent.currentText = PlaceTop(Label(root, "Current", "0", alignment: TextAnchor.MiddleCenter), 130f, ControlTop, 140f, ControlHeight);
        return agent;
    }

    public static DropAgent Drop()
    {
        var agent = Root<DropAgent>("Drop Agent", out var root);
        var dropdown = UIFactory.CreateDropdown("Dropdown", root, new Vector2(360f, ControlHeight));
        Control(dropdown.rectTransform);
        // The "!" here and on the caption checks nothing at run time: a dropdown without an Image
        // or a caption throws while the template is built.
        dropdown.GetComponent<Image>()!.color = Dark;
        dropdown.captionText!.color = Ink;
        dropdown.captionText.fontSize = LabelSize;
        dropdown.listColor = Panel;
        dropdown.itemColor = Dark;
        dropdown.itemTextColor = Ink;
        agent.dropdown = dropdown;
        return agent;
    }

    public static VectorAgent Vector()
    {
        var agent = Root<VectorAgent>("Vector Agent", out var root);
        for (int i = 0; i < 3; i++)
        {
            var part = ConsoleStyle.TemplateRoot("Component", new Vector2(116f, ControlHeight));
            part.SetParent(root, false);
            // Three parts of 116 with gaps of 6 start at 20, 142 and 264; the last ends at 380,
            // which keeps the right margin at 20.
            PlaceTop(part, 20f + i * 122f, ControlTop, 116f, ControlHeight);
            var input = part.gameObject.AddComponent<InputFieldAgent>();
            input.self = part;
            // Parts belong to the vector and never look for a target of their own.
            input.linked = true;
            input.input = NumberInput(part, "Input", "xyz"[i].ToString());
            input.input.rectTransform.Stretch();
            // The order matters: VectorAgent takes index 0 as x, 1 as y and 2 as z, matching the
            // placeholders.
            agent.inputs[i] = input;
        }
        return agent;
    }

    public static ColorAgent Colour()
    {
        var agent = Root<ColorAgent>("Color Agent", out var root);
        var swatch = UIFactory.CreateImage("Swatch", root, Color.white, UIFactory.Rounded, new Vector2(360f, ControlHeight));
        Control(swatch.rectTransform);
        agent.image = swatch;
        // The button is on the swatch itself, so the whole coloured area is the control and the
        // hex text is only drawn over it.
        agent.button = swatch.gameObject.AddComponent<Button>();
        agent.text = Label(swatch.transform, "Hex", "#FFFFFFFF", alignment: TextAnchor.MiddleCenter, color: Color.black);
        agent.text.rectTransform.Stretch();
        return agent;
    }

    /// <summary>
    /// Wider than a cell and built from a card, since the number of parameter editors is known only
    /// when MethodAgent.Load fills the holder. The label, the holder and the button are created in
    /// the order in which they should appear.
    /// </summary>
    public static MethodAgent Method()
    {
        var root = Card("Method Agent", new Vector2(860f, 220f), Field, new RectOffset(20, 20, 16, 20), 12f);
        var agent = root.gameObject.AddComponent<MethodAgent>();
        agent.self = root;
        agent.noon = Label(root, "Label", "operation", alignment: TextAnchor.UpperLeft);
        Height(agent.noon, 100f);
        var holder = UIFactory.CreateRect("Parameters", root);
        Column(holder, new RectOffset(), 10f);
        agent.parameterHolder = holder;
        agent.executeButton = Button(root, "Execute", "Run", new Vector2(200f, ControlHeight), Front);
        Height(agent.executeButton, ControlHeight);
        return agent;
    }
}
