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
        // The deck screen is made when it is first shown, after a battle, not at start-up: its lessons look it up then.
        if (menus.GetMenu<BattleMenu>() is { } battle && menus.CanGetMenu<DeckMenu>())
            lessons.Setup(FTUEHand.BuildTemplate(), FTUEText.BuildTemplate(), battle.transform,
                () => EngineObject.IsAlive(menus) ? menus.GetMenu<DeckMenu>()?.transform : null);
        else Log.Warning("The menu settings have no battle or deck screen: the lessons show no pointing hand and no caption.");
        if (ConsoleBuild.Current is BuildTypes.Development or BuildTypes.UA) UAHand.Place();
        return lessons;
    }
}
