using Engine;
using ZendoTools.TouchInput;

/// <summary>The touch handler, switched on with default settings, and the card input receiver that routes fingers to card widgets.</summary>
public static class CardInput
{
    public static void Place()
    {
        var touch = new GameObject("Touch");
        // The handler reads its settings when it is switched on, so they go in while the object is off.
        touch.SetActive(false);
        var handler = touch.AddComponent<TouchInputHandler>();
        handler.Settings = Asset.CreateInstance<TouchManagerSettings>();
        handler.autoEnabledOnStart = true;
        touch.SetActive(true);
        touch.AddComponent<CardInputManager>();
    }
}
