namespace Menus;

/// <summary>A one-button "ready" screen of the same family as the start screen; the game flow does not show it.</summary>
public partial class MenuStart : OneButtonMenu<MenuStart>
{
    protected override void OnShowStart()
    {
        if (_button is not null) _button.interactable = true;
    }

    protected override void OnShowEnd() => ListenToButton();
}
