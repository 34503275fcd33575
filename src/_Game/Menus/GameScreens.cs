using Engine;
using ZendoTools.Menus;

namespace Menus;

/// <summary>The game's screen templates, built once per world and registered under their menus' names before the menu content loads.</summary>
public static class GameScreens
{
    // Canvas orders: the battle overlay lowest, the start and result screens above it, the deck screen between them.
    public const int BattleOrder = 5;
    public const int DeckOrder = 15;
    public const int StartOrder = 20;
    public const int ResultOrder = 25;

    public static void Register()
    {
        if (Templates.Find(nameof(StartMenu)) is not null) return;
        StartMenu.BuildTemplate().Register();
        BattleMenu.BuildTemplate().Register();
        MenuVictory.BuildTemplate().Register();
        FailMenu.BuildTemplate().Register();
        MenuStart.BuildTemplate().Register();
        MenuDefeat.BuildTemplate().Register();
        DeckMenu.BuildTemplate().Register();
    }
}
