using System.Numerics;
using Engine;
using Quiver.Testing;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

/// <summary>A touch handler with settings made by the test, and a log of every event the manager raises, in order.</summary>
public abstract class TouchTest : WorldTest
{
    protected readonly List<string> Events = new();
    protected readonly List<FingerTouch> Fingers = new();

    protected static TouchManagerSettings Settings(Action<TouchManagerSettings>? change = null)
    {
        var settings = Asset.CreateInstance<TouchManagerSettings>();
        change?.Invoke(settings);
        return settings;
    }

    /// <summary>Places an active handler and records the manager's events.</summary>
    protected TouchManager Track(TouchManagerSettings? settings = null)
    {
        var handler = PlaceHandler(settings ?? Settings());
        handler.SetActive(true);
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnTouchDown += f => Record("down", f);
        manager.OnTouchHeld += f => Record("held", f);
        manager.OnTouchUp += f => Record("up", f);
        manager.OnTouchUpNoDrag += f => Record("up-no-drag", f);
        manager.OnTouchUpAfterDrag += f => Record("up-after-drag", f);
        manager.OnTap += f => Record("tap", f);
        manager.onSwipe += s => Events.Add($"swipe {s.direction}");
        manager.OnMove += m => Events.Add($"move {m}");
        manager.OnPinchHeld += d => Events.Add($"pinch {d:0.##}");
        manager.OnTurnHeld += d => Events.Add($"turn {d:0.##}");
        return manager;
    }

    /// <summary>A handler whose fields are set before it is created, as a scene would have them.</summary>
    protected static TouchInputHandler PlaceHandler(TouchManagerSettings settings, bool autoEnabled = false)
    {
        var obj = new GameObject("Touch");
        obj.SetActive(false);
        var handler = obj.AddComponent<TouchInputHandler>();
        handler.Settings = settings;
        handler.autoEnabledOnStart = autoEnabled;
        obj.SetActive(true);
        return handler;
    }

    private void Record(string name, FingerTouch finger)
    {
        Events.Add(name);
        Fingers.Add(finger);
    }

    /// <summary>The recorded events without the per-frame held ones.</summary>
    protected IEnumerable<string> Edges => Events.Where(e => e != "held");

    protected static void Press(Vector2 at, int finger = 0)
    {
        ScriptedFingers.Press(finger, at);
        Step();
    }

    protected static void MoveTo(Vector2 at, int finger = 0)
    {
        ScriptedFingers.Move(finger, at);
        Step();
    }

    protected static void Lift(int finger = 0)
    {
        ScriptedFingers.Release(finger);
        Step();
    }
}
