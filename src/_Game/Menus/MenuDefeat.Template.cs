using ZendoTools.Menus;

namespace Menus;

public partial class MenuDefeat
{
    /// <summary>The unused defeat screen's template: a title and Continue.</summary>
    public static MenuTemplate<MenuDefeat> BuildTemplate() => BuildTemplate("Defeat", ScreenPalette.Bad, ResultScreens.DefeatVeil, "Continue");
}
