using Engine;
using Engine.UI;

namespace ZendoTools.Menus;

/// <summary>
/// Base of every screen: the root component of a canvas that owns the screen's visibility. Showing and hiding switch
/// the object on and off around an animated transition, block touches elsewhere while it plays, and call the four
/// hooks and the wired events at fixed points. Screens override the hooks; they never drive the state themselves.
/// Menus are made, registered and initialised by the <see cref="MenuManager"/>.
/// </summary>
public partial class Menu : UIBehaviour
{
    /// <summary>Tag mask: bit n set means tag n+1 of the manager's tag list; −1 means every tag.</summary>
    public int Tags;

    [NonSerialized] private States state = States.NotInit;

    /// <summary>The screen's settings: lifetime, transitions, whether it starts shown, its body.</summary>
    public Basics basics = new();

    private bool invisibleMode;

    [NonSerialized] private MenuVisibility? _menuVisibility;

    /// <summary>Listener lists called at the same points as the hooks, after them.</summary>
    public Events events = new();

    [NonSerialized] private Action? _onHide;

    [NonSerialized] private string? _id;

    /// <summary>The class name without its namespace ("BattleMenu" for Menus.BattleMenu): the manager's key for this menu.</summary>
    public string ID => _id ??= IdOf(GetType());

    public States State => state;

    /// <summary>On screen: shown, or in a show or hide transition.</summary>
    public bool IsDisplayed => state is States.Hide or States.Shown or States.Show;

    public bool IsShownOrAlmost => state is States.Shown or States.Show;

    public bool IsHiddenOrAlmost => state is States.Hidden or States.Hide;

    /// <summary>When set, the override alpha group makes the screen invisible without hiding it.</summary>
    public bool InvisibleMode
    {
        get => invisibleMode;
        set
        {
            invisibleMode = value;
            if (IsAlive(basics.OverrideCanvasGroup)) basics.OverrideCanvasGroup.alpha = value ? 0f : 1f;
        }
    }

    /// <summary>The visibility component beside this menu, looked up on first use; none when there is none.</summary>
    public MenuVisibility? GetMenuVisibility => IsAlive(_menuVisibility) ? _menuVisibility : _menuVisibility = GetComponent<MenuVisibility>();

    /// <summary>Whether the manager's invisible mode applies to this menu; false for a menu without a visibility component.</summary>
    public bool InInvisibleList => GetMenuVisibility?.InInvisibleList ?? false;

    /// <summary>The key of a menu class: its text form after the last ".".</summary>
    internal static string IdOf(Type type)
    {
        var text = type.ToString();
        int dot = text.LastIndexOf('.');
        return dot >= 0 ? text[(dot + 1)..] : text;
    }

    /// <summary>Called once by the manager when it registers the menu: hidden and switched off, or shown at once when it starts shown.</summary>
    public virtual void Initialize()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.additionalShaderChannels = 7;
        if (basics.ShowAtStart)
        {
            ShowImmediately();
            return;
        }
        state = States.Hidden;
        gameObject.SetActive(false);
    }

    protected virtual void OnShowStart() { }
    protected virtual void OnShowEnd() { }
    protected virtual void OnHideStart() { }
    protected virtual void OnHideEnd() { }

    protected override void OnEnable() => Manager?.MenuWasEnabled(this);

    protected override void OnDisable() => Manager?.MenuWasDisabled(this);

    private static MenuManager? Manager => MenuManager.Instance;
}
