using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>
/// The developer console window: an open button, and when shown three tabs — one foldable group of agents per registered
/// component, device and build information, the log panel with its mail report. Only a Development build keeps it
/// (<see cref="ConsoleBuild"/>); any other build destroys it at its first update. It opens with backquote, F1 or a three-finger tap.
/// </summary>
public sealed partial class NadirGUI : Component
{
    // Agent templates.
    public ToggleAgent? toggleAgent;
    public InputFieldAgent? fieldAgent;
    public DropAgent? dropAgent;
    public SliderAgent? sliderAgent;
    public CounterAgent? counterAgent;
    public Minion? minionAgent;
    public VectorAgent? vectorAgent;
    public ColorAgent? colorAgent;
    public MethodAgent? methodAgent;

    // Panels.
    public RectTransform? logsPanel;
    /// <summary>The window's rectangle.</summary>
    public RectTransform? self;
    /// <summary>Holder of the groups.</summary>
    public RectTransform? content;
    public RectTransform? agentsPanel;
    public RectTransform? header;
    public RectTransform? background;

    // Parts.
    public Logs? logs;
    public Infos? infos;
    public ColorPicker? colorPicker;

    // Tab controls.
    public Image? agentsButtonImage, logsButtonImage, infosButtonImage;
    public Text? infosText;
    public Button? sendButton;
    public Text? sendButtonText;
    public Image? closeButtonImage;
    public Text? closeButtonText;
    /// <summary>Shows where the last log report stands.</summary>
    public Text? mailStatusText;

    public Settings? settings;

    /// <summary>Whether a report carries a capture of the game's screen (the window hides for it).</summary>
    public bool sendWithScreenshot;
    private readonly string lineBreak = "<br/>";
    public Email? email;
    private bool shown;
    private readonly List<Minion> minions = new();
    private float perviousTimeScale;
    private RectTransform? focused;
    private Transform? parent;
    private int index;
    private float width;

    [NonSerialized] private readonly ConsoleSummons _summons = new();
    [NonSerialized] private bool _frozeTime;
    [NonSerialized] private Routine? _rebuild;

    public bool IsShown => shown;

    /// <summary>The group views of the last refresh, in registry order.</summary>
    public IReadOnlyList<Minion> Groups => minions;

    protected override void Start()
    {
        if (!ConsoleBuild.KeepsConsole)
        {
            Destroy(gameObject);
            return;
        }
        Nadir.Subscribe(this);
        if (email is not null) email.Reported += ShowMailStatus;
        Hide();
        OpenAgents();
    }

    protected override void Update()
    {
        logs?.Pump();
        if (_summons.Poll()) Toggle();
    }

    protected override void OnDestroy()
    {
        Nadir.UnSubscribe(this);
        if (email is not null) email.Reported -= ShowMailStatus;
        if (_frozeTime) Time.timeScale = perviousTimeScale;
        _frozeTime = false;
    }

    public void Show()
    {
        Refresh();
        header?.gameObject.SetActive(true);
        background?.gameObject.SetActive(true);
        shown = true;
        if (closeButtonText is not null)
        {
            closeButtonText.gameObject.SetActive(true);
            closeButtonText.text = "Close";
        }
        if (closeButtonImage is not null && settings is not null) closeButtonImage.color = settings.back;
        PlaceButton(NadirWindowBuilder.CloseButtonTop);
        // Only the first freeze remembers the scale: showing again must not make 0 the scale to go back to.
        if (settings is { freezeTime: true } && !_frozeTime)
        {
            perviousTimeScale = Time.timeScale;
            Time.timeScale = 0f;
            _frozeTime = true;
        }
    }

    // Closed, the button waits below the band where a game keeps its heads-up panel; open, it closes from the header.
    private void PlaceButton(float top)
    {
        if (closeButtonImage?.transform is RectTransform rect) rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -top);
    }

    public void Hide()
    {
        header?.gameObject.SetActive(false);
        background?.gameObject.SetActive(false);
        colorPicker?.Hide();
        shown = false;
        closeButtonText?.gameObject.SetActive(true);
        PlaceButton(NadirWindowBuilder.OpenButtonTop);
        if (settings is { hideButton: true })
        {
            if (closeButtonText is not null) closeButtonText.text = "";
            if (closeButtonImage is not null) closeButtonImage.color = Color.clear;
        }
        else
        {
            if (closeButtonText is not null) closeButtonText.text = "Nadir";
            if (closeButtonImage is not null && settings is not null) closeButtonImage.color = settings.front;
        }
        // Only a scale this window froze is given back: hiding a window that never froze time changes nothing.
        if (_frozeTime)
        {
            Time.timeScale = perviousTimeScale;
            _frozeTime = false;
        }
    }

    /// <summary>Shows the window when hidden and hides it when shown; nothing while an element is focused.</summary>
    public void Toggle()
    {
        if (focused is not null) return;
        if (shown) Hide();
        else Show();
    }

    [Nadir.Command("Hides the open button while the window is closed")]
    public void ToggleHideButton()
    {
        if (settings is null) return;
        settings.hideButton = !settings.hideButton;
    }

    public void Resize(float size)
    {
        if (settings is null) return;
        settings.size = size;
        for (int i = 0; i < minions.Count && i < Nadir.minions.Count; i++)
        {
            var group = minions[i];
            if (group.fieldLayout is not null) group.fieldLayout.cellSize = CellSize(size);
            if (group.title is not null) group.title.text = Title(Nadir.minions[i].mono, size);
        }
        logs?.Resize(settings.headerFontSize * size);
    }

    /// <summary>True while an element is focused (the window stays hidden until <see cref="UnFocus"/>).</summary>
    public bool Focusing() => focused is not null;

    /// <summary>Takes a rectangle out of its place to the middle of the screen's lower half and hides the window around it.</summary>
    public void Focus(RectTransform rect)
    {
        if (focused is not null || self is null) return;
        focused = rect;
        parent = rect.parent;
        index = rect.GetSiblingIndex();
        rect.SetParent(self, true);
        rect.position = new Vector3(Screen.width / 2, Screen.height / 4, 0f);
        width = rect.sizeDelta.X;
        rect.sizeDelta = rect.sizeDelta with { X = Screen.width / 2 };
        Hide();
    }

    public void UnFocus()
    {
        if (focused is null) return;
        focused.SetParent(parent, false);
        focused.SetSiblingIndex(index);
        focused.localPosition = Vector3.Zero;
        focused.sizeDelta = focused.sizeDelta with { X = width };
        focused = null;
        parent = null;
        Show();
    }
}
