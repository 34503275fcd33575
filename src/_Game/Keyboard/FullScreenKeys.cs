using Engine;
using MyGame;

namespace GameKeys;

/// <summary>F11 or Alt+Enter switches full screen, as the settings screen's switch does, and keeps the choice.</summary>
public sealed class FullScreenKeys : Component
{
    protected override void Update()
    {
        bool enter = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
        if (!Input.GetKeyDown(KeyCode.F11) && !(enter && KeyboardPlay.AltHeld)) return;
        DisplaySettings.fullScreen = !DisplaySettings.fullScreen;
        PlayerSettings.Save();
    }
}
