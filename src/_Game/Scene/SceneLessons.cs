using Engine;
using Menus;
using ZendoTools.Core.BuildHelpers;
using ZendoTools.Menus;
using ZendoTools.Nadir;

/// <summary>
/// The tutorial of a game scene: its controller, given the pointer and caption templates and the battle and deck screens
/// to show them on, and, in the builds that record play for the console's users (Development, UA), the hand that follows
/// the player's own finger.
/// </summary>
public static class SceneLessons
{
    public static FTUEManager Place(MenuManager menus, Transform parent)
    {
        var lessons = GameObject.Create("Tutorial", parent).AddComponent<FTUEManager>();
        if (menus.GetMenu<BattleMenu>() is { } battle && menus.GetMenu<DeckMenu>() is { } deck)
            lessons.Setup(FTUEHand.BuildTemplate(), FTUEText.BuildTemplate(), battle.transform, deck.transform);
        else Log.Warning("The menu settings have no battle or deck screen: the lessons show no pointing hand and no caption.");
        if (ConsoleBuild.Current is BuildTypes.Development or BuildTypes.UA) UAHand.Place();
        return lessons;
    }
}
