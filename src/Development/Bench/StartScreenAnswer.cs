using Engine;
using Engine.UI;
using Menus;

namespace Quiver.Bench;

/// <summary>Whether a click on the start screen's Play button would be taken now: the screen up, the button interactable and the topmost thing under its centre.</summary>
public static class StartScreenAnswer
{
    private static readonly List<RaycastResult> Hits = new();

    public static bool Now()
    {
        if (StartMenu.Instance is not { IsShownOrAlmost: true } menu) return false;
        if (menu.GetComponentInChildren<Button>() is not { } play || !play.IsInteractable()) return false;
        var centre = new System.Numerics.Vector2(play.transform.position.X, play.transform.position.Y);
        PointerHitTest.RaycastAll(centre, Hits);
        return Hits.Count > 0 && Hits[0].gameObject.transform.IsChildOf(play.transform);
    }
}
