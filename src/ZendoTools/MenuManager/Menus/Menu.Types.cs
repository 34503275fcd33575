using Engine.UI;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

public partial class Menu
{
    /// <summary>A menu's visibility.</summary>
    public enum States
    {
        /// <summary>Not yet initialised by the manager.</summary>
        NotInit = 0,
        /// <summary>Switched off.</summary>
        Hidden = 1,
        /// <summary>Its hide transition is playing.</summary>
        Hide = 2,
        /// <summary>Visible, at rest.</summary>
        Shown = 3,
        /// <summary>Its show transition is playing.</summary>
        Show = 4,
    }

    /// <summary>A screen's settings; the menu settings content can override the lifetime, the transitions and whether it starts shown.</summary>
    [Serializable]
    public class Basics
    {
        public EMenuInstanceMode InstanceMode;
        /// <summary>Played when showing; none falls back to the manager's default.</summary>
        public Transition? TransitionIn;
        /// <summary>Played when hiding; none falls back to the manager's default.</summary>
        public Transition? TransitionOut;
        public bool ShowAtStart;
        /// <summary>The part the transitions animate.</summary>
        public Body? Body;
        /// <summary>The alpha group that invisible mode turns to 0; may be absent.</summary>
        public CanvasGroup? OverrideCanvasGroup;
    }

    /// <summary>Listener lists wired when a screen is assembled, called after the hook of the same name.</summary>
    [Serializable]
    public class Events
    {
        public UIEvent? OnShowStart = new();
        public UIEvent? OnShowEnd = new();
        public UIEvent? OnHideStart = new();
        public UIEvent? OnHideEnd = new();
    }
}
