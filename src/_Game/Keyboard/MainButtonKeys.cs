using System.Numerics;
using Engine;
using Engine.UI;
using Menus;

namespace GameKeys;

/// <summary>
/// Space or Enter presses the main button of the screen on top (Play, Collect, Continue, Next level, Resume, Back): the
/// one a finger would reach at its centre, so a button under another screen, switched off or not yet listening is not pressed.
/// </summary>
public sealed class MainButtonKeys : Component
{
    protected override void Update()
    {
        bool pressed = Input.GetKeyDown(KeyCode.Space)
                       || ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) && !KeyboardPlay.AltHeld);
        if (pressed && Reachable() is { } button) button.Click();
    }

    /// <summary>The main button a finger could press now; none when every one is covered or off.</summary>
    public static Button? Reachable()
    {
        foreach (var mark in FindObjectsOfType<MainButton>())
        {
            if (mark.GetComponent<Button>() is not { } button || !button.IsActive() || !button.IsInteractable()) continue;
            var centre = new Vector2(button.transform.position.X, button.transform.position.Y);
            if (PointerHitTest.Topmost(centre) is { } top && top.transform.IsChildOf(button.transform)) return button;
        }
        return null;
    }
}
