using Engine;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

public sealed partial class MenuSettings
{
    /// <summary>One menu's settings in content; every value left out keeps the template's own.</summary>
    [Serializable]
    public sealed class Entry
    {
        /// <summary>The template of the menu these settings are for.</summary>
        public GameObject? Menu;
        /// <summary>The menu's tags, by name from the settings' tag list.</summary>
        public string[]? Tags;
        /// <summary>The menu has every tag (a mask of −1).</summary>
        public bool EveryTag;
        public Transition? TransitionIn;
        public Transition? TransitionOut;
        public EMenuInstanceMode? InstanceMode;
        public bool? ShowAtStart;

        /// <summary>Gives a menu these settings; tag names become bits by their place in <paramref name="tagList"/>.</summary>
        public void ApplyTo(ZendoTools.Menus.Menu menu, string[] tagList)
        {
            if (EveryTag) menu.Tags = -1;
            else if (Tags is not null)
            {
                int mask = 0;
                foreach (var tag in Tags)
                {
                    int index = Array.IndexOf(tagList, tag);
                    if (index >= 0) mask |= 1 << index;
                }
                menu.Tags = mask;
            }
            if (TransitionIn is not null) menu.basics.TransitionIn = TransitionIn;
            if (TransitionOut is not null) menu.basics.TransitionOut = TransitionOut;
            if (InstanceMode is { } mode) menu.basics.InstanceMode = mode;
            if (ShowAtStart is { } shown) menu.basics.ShowAtStart = shown;
        }
    }
}
