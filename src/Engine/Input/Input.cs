using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's input: touches (the left mouse button is finger 0 while no real finger is down), mouse and keyboard.
/// Read from <see cref="InputFeed"/> at the start of each frame.
/// </summary>
public static class Input
{
    private static readonly TouchTracker Tracker = new();
    private static readonly List<(int Id, Vector2 Position)> Points = new();
    private static readonly bool[] MouseHeld = new bool[InputFeed.MouseButtons];
    private static readonly bool[] MouseDown = new bool[InputFeed.MouseButtons];
    private static readonly bool[] MouseUp = new bool[InputFeed.MouseButtons];
    private static readonly HashSet<KeyCode> KeysHeld = new();
    private static readonly HashSet<KeyCode> KeysDown = new();
    private static readonly HashSet<KeyCode> KeysUp = new();
    private static bool _mouseIsFinger;

    /// <summary>When set, the left mouse button stands in for finger 0 while no real finger is down.</summary>
    public static bool simulateTouchWithMouse { get; set; } = true;

    public static int touchCount => Tracker.Touches.Count;

    /// <summary>The touch at <paramref name="index"/> (0 ≤ index &lt; <see cref="touchCount"/>).</summary>
    public static Touch GetTouch(int index)
    {
        if (index < 0 || index >= Tracker.Touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {Tracker.Touches.Count} touches this frame.");
        return Tracker.Touches[index];
    }

    /// <summary>A copy of this frame's touches.</summary>
    public static Touch[] touches => Tracker.Touches.ToArray();

    public static bool touchSupported => true;

    /// <summary>Mouse position in pixels from the bottom-left of the game viewport.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame; y is the usual vertical wheel.</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    public static bool mousePresent { get; private set; }

    public static bool GetMouseButton(int button) => MouseHeld[CheckButton(button)];
    public static bool GetMouseButtonDown(int button) => MouseDown[CheckButton(button)];
    public static bool GetMouseButtonUp(int button) => MouseUp[CheckButton(button)];

    public static bool GetKey(KeyCode key) => KeysHeld.Contains(key);
    public static bool GetKeyDown(KeyCode key) => KeysDown.Contains(key);
    public static bool GetKeyUp(KeyCode key) => KeysUp.Contains(key);

    public static bool anyKey => KeysHeld.Count > 0 || MouseHeld.Any(b => b);
    public static bool anyKeyDown => KeysDown.Count > 0 || MouseDown.Any(b => b);

    /// <summary>Characters typed this frame, in order (control keys are reported through <see cref="GetKeyDown"/>).</summary>
    public static string inputString { get; private set; } = "";

    private static int CheckButton(int button)
        => button is >= 0 and < InputFeed.MouseButtons ? button : throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0, 1 and 2.");

    /// <summary>Reads the feed into this frame's state; runs first in every frame.</summary>
    internal static void Tick()
    {
        InputEvents.Deliver();
        mousePosition = InputFeed.MousePosition;
        mouseScrollDelta = InputFeed.Scroll;
        mousePresent = InputFeed.MousePresent;
        for (int i = 0; i < InputFeed.MouseButtons; i++)
        {
            MouseHeld[i] = InputFeed.MouseHeld[i];
            MouseDown[i] = InputFeed.MousePressed[i];
            MouseUp[i] = InputFeed.MouseReleased[i];
        }
        Copy(InputFeed.KeysHeld, KeysHeld);
        Copy(InputFeed.KeysPressed, KeysDown);
        Copy(InputFeed.KeysReleased, KeysUp);
        inputString = InputFeed.Typed.ToString();

        Points.Clear();
        Points.AddRange(InputFeed.TouchPoints);
        bool realFingers = Points.Count > 0 || (Tracker.AnyDown && !_mouseIsFinger);
        _mouseIsFinger = !realFingers && simulateTouchWithMouse && (MouseHeld[0] || MouseDown[0] || Tracker.AnyDown);
        if (_mouseIsFinger && (MouseHeld[0] || MouseDown[0])) Points.Add((0, mousePosition));
        Tracker.Update(Points, InputFeed.CanceledTouches, Time.unscaledDeltaTime, Time.unscaledTimeAsDouble);

        InputFeed.ClearEdges();
    }

    private static void Copy(HashSet<KeyCode> from, HashSet<KeyCode> to)
    {
        to.Clear();
        to.UnionWith(from);
    }

    internal static void Reset()
    {
        InputFeed.Clear();
        InputEvents.Clear();
        Tracker.Clear();
        Points.Clear();
        Array.Clear(MouseHeld);
        Array.Clear(MouseDown);
        Array.Clear(MouseUp);
        KeysHeld.Clear();
        KeysDown.Clear();
        KeysUp.Clear();
        inputString = "";
        mousePosition = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
        mousePresent = false;
        simulateTouchWithMouse = true;
        _mouseIsFinger = false;
    }
}
