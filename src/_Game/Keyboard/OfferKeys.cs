using Engine;
using Menus;
using ZendoTools.Menus;

namespace GameKeys;

/// <summary>On the victory screen the number keys pick the card offered in that place (counted from the left), as a tap on it does.</summary>
public sealed class OfferKeys : Component
{
    private static readonly KeyCode[] PlaceKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    protected override void Update()
    {
        if (MenuManager.Existing?.Menus.GetValueOrDefault(nameof(MenuVictory)) is not MenuVictory { IsShownOrAlmost: true, IsRevealed: true } victory) return;
        for (int place = 0; place < PlaceKeys.Length && place < victory.Choices.Count; place++)
            if (Input.GetKeyDown(PlaceKeys[place])) victory.Choices[place].Button?.Click();
    }
}
