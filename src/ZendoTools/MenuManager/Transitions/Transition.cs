using System.Collections;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// A content asset that animates a menu's body when it shows or hides. Each play builds a routine from the asset's
/// current values and hands it to the menu manager, which runs it (and can stop it); its first step runs inside
/// <see cref="Play"/>. Everything runs on real time, so a paused game (time scale 0) still finishes its transitions.
/// The asset keeps no state of its own: one asset may animate several menus at once.
/// </summary>
public abstract class Transition : Asset
{
    /// <summary>Starts animating the menu's body; <paramref name="callback"/> runs once when the animation has finished, never if it is stopped.</summary>
    public abstract void Play(Menu menu, Action? callback = null);

    /// <summary>Stops the menu's running transition and puts the body at once into this transition's start pose.</summary>
    public abstract void SetToFrom(Menu menu);

    /// <summary>Stops the menu's running transition and puts the body at once into this transition's end pose.</summary>
    public abstract void SetToTo(Menu menu);

    /// <summary>The clock every transition reads: real seconds, whatever the time scale.</summary>
    protected static double Now => Time.unscaledTimeAsDouble;

    /// <summary>Hands the routine to the manager; without one (a menu outside the framework) the body takes the end pose and the callback runs at once.</summary>
    protected void Run(Menu menu, IEnumerator routine, Action? callback)
    {
        if (MenuManager.Instance is { } manager)
        {
            manager.PlayTransition(menu, routine);
            return;
        }
        SetToTo(menu);
        callback?.Invoke();
    }

    protected static void Stop(Menu menu) => MenuManager.Instance?.StopTransition(menu);

    protected static Body BodyOf(Menu menu)
        => menu.basics.Body ?? throw new InvalidOperationException($"The menu {menu.ID} has no body to animate.");

    /// <summary>A position given in body widths (x) and heights (y), in pixels of the body's current size.</summary>
    protected static System.Numerics.Vector2 InBodySizes(Body body, System.Numerics.Vector2 sizes) => sizes * body.RectTransform.rect.size;

    /// <summary>Waits real seconds, then runs the callback on the following step.</summary>
    /// <summary>
    /// Waits <paramref name="seconds"/> of game time in one step, the time scale applying (a frozen game holds it), then
    /// calls back on the following step: unlike the moving transitions, a wait is part of the game's own pace.
    /// </summary>
    protected static IEnumerator WaitGameTimeThenCall(float seconds, Action? callback)
    {
        yield return new WaitForSeconds(seconds);
        yield return null;
        callback?.Invoke();
    }

    /// <summary>Reports a negative duration, which would make a track end before it starts.</summary>
    protected static void CheckDuration(AssetValidation validation, float seconds, string field)
        => validation.Check(seconds >= 0f, field, $"a duration cannot be negative, got {seconds}");
}
