using ZendoTools.Menus.Utils;

namespace ZendoTools.Menus;

public partial class MenuManager
{
    /// <summary>How <see cref="MenuTemplate{T}"/> builds a new menu: its lifetime, its object layer, whether its content keeps to the safe area, its canvas settings.</summary>
    [Serializable]
    public sealed class NewMenuSettings
    {
        /// <summary>Where the game's screens live in the source tree.</summary>
        public const string DEFAULT_MENUS_PATH = "src/_Game/Menus";

        public string Path = DEFAULT_MENUS_PATH;
        public EMenuInstanceMode MenuInstanceMode = EMenuInstanceMode.Persistent;
        public int Layer = 5;
        public bool CreateSafeArea = true;
        /// <summary>None means the framework's shipped default (<see cref="NewCanvasSettings.Default"/>).</summary>
        public NewCanvasSettings? CanvasSettings;
    }
}
