namespace Menus;

/// <summary>A one-button defeat screen of the same family as the fail screen; the game flow does not show it.</summary>
public partial class MenuDefeat : OneButtonMenu<MenuDefeat>
{
    protected override void OnShowEnd() => ListenToButton();
}
