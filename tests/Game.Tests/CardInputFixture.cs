using Engine;
using ZendoTools.TouchInput;

namespace Game.Tests;

/// <summary>The touch handler, switched on, with the card input receiver, as the first scene has them.</summary>
public static class CardInputFixture
{
    public static void Place()
    {
        var touch = new GameObject("Touch");
        touch.SetActive(false);
        var handler = touch.AddComponent<TouchInputHandler>();
        handler.Settings = Asset.CreateInstance<TouchManagerSettings>();
        handler.autoEnabledOnStart = true;
        touch.SetActive(true);
        touch.AddComponent<CardInputManager>();
    }
}
