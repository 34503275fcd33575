using ZendoTools.Menus;

namespace Menus;

public partial class MenuStart
{
    /// <summary>The unused start screen's template: a title and Start.</summary>
    public static MenuTemplate<MenuStart> BuildTemplate() => BuildTemplate("Ready?", ScreenPalette.Gold, ScreenPalette.Veil, "Start");
}
