using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Raw input state written by the backend (or a test) before a frame runs; the frame's input phase turns it into
/// <see cref="Input"/>'s touches, button edges and typed text. State stays as written until written again.
/// </summary>
public static class InputFeed
{
    internal const int MouseButtons = 3;

    internal static readonly List<(int Id, Vector2 Position)> TouchPoints = new();
    internal static readonly HashSet<int> CanceledTouches = new();
    internal static readonly bool[] MouseHeld = new bool[MouseButtons];
    internal static readonly bool[] MousePressed = new bool[MouseButtons];
    internal static readonly bool[] MouseReleased = new bool[MouseButtons];
    internal static readonly HashSet<KeyCode> KeysHeld = new();
    internal static readonly HashSet<KeyCode> KeysPressed = new();
    internal static readonly HashSet<KeyCode> KeysReleased = new();
    internal static readonly StringBuilder Typed = new();
    internal static Vector2 MousePosition;
    internal static Vector2 Scroll;
    internal static bool MousePresent;

    /// <summary>Mouse state for the next frame; <paramref name="scroll"/> is the wheel movement since the last frame.</summary>
    public static void SetMouse(Vector2 position, bool leftDown, bool rightDown = false, bool middleDown = false, Vector2 scroll = default)
    {
        SetMousePosition(position);
        SetMouseButton(0, leftDown);
        SetMouseButton(1, rightDown);
        SetMouseButton(2, middleDown);
        Scroll = scroll;
    }

    public static void SetMousePosition(Vector2 position)
    {
        MousePosition = position;
        MousePresent = true;
    }

    /// <summary>Presses or releases a button (0 left, 1 right, 2 middle); a press and release before the next frame still counts as both.</summary>
    public static void SetMouseButton(int button, bool down)
    {
        if (button is < 0 or >= MouseButtons) throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0, 1 and 2.");
        if (down && !MouseHeld[button]) MousePressed[button] = true;
        if (!down && MouseHeld[button]) MouseReleased[button] = true;
        MouseHeld[button] = down;
    }

    public static void AddScroll(Vector2 delta) => Scroll += delta;

    /// <summary>Whether a mouse is connected; switched on by any mouse call.</summary>
    public static void SetMousePresent(bool present) => MousePresent = present;

    /// <summary>Replaces every touch point that is down; ids missing from the list end next frame.</summary>
    public static void SetTouchPoints(IEnumerable<(int Id, Vector2 Position)> points)
    {
        TouchPoints.Clear();
        foreach (var point in points) SetTouchPoint(point.Id, point.Position);
    }

    /// <summary>Puts a finger down or moves it.</summary>
    public static void SetTouchPoint(int fingerId, Vector2 position)
    {
        int index = IndexOfTouch(fingerId);
        if (index >= 0) TouchPoints[index] = (fingerId, position);
        else TouchPoints.Add((fingerId, position));
    }

    /// <summary>Lifts a finger; its touch ends next frame.</summary>
    public static void RemoveTouchPoint(int fingerId) => TryLift(fingerId);

    /// <summary>Lifts a finger as cancelled by the system: its touch ends with phase Canceled.</summary>
    public static void CancelTouchPoint(int fingerId)
    {
        if (TryLift(fingerId)) CanceledTouches.Add(fingerId);
    }

    // Looked up by hand: a lambda over the id would be a new closure each time a backend reports a finger.
    private static int IndexOfTouch(int fingerId)
    {
        for (int i = 0; i < TouchPoints.Count; i++)
            if (TouchPoints[i].Id == fingerId) return i;
        return -1;
    }

    private static bool TryLift(int fingerId)
    {
        int index = IndexOfTouch(fingerId);
        if (index < 0) return false;
        TouchPoints.RemoveAt(index);
        return true;
    }

    /// <summary>Presses or releases a key; a press and release before the next frame still counts as both.</summary>
    public static void SetKey(KeyCode key, bool down)
    {
        if (down && KeysHeld.Add(key)) KeysPressed.Add(key);
        if (!down && KeysHeld.Remove(key)) KeysReleased.Add(key);
    }

    /// <summary>A key press and release within one frame (key repeat, scripted typing).</summary>
    public static void TapKey(KeyCode key)
    {
        KeysPressed.Add(key);
        if (!KeysHeld.Contains(key)) KeysReleased.Add(key);
    }

    /// <summary>Characters typed since the last frame; they become <see cref="Input.inputString"/>.</summary>
    public static void TypeText(string text) => Typed.Append(text);

    /// <summary>Forgets every finger, button, key and typed character.</summary>
    public static void Clear()
    {
        TouchPoints.Clear();
        CanceledTouches.Clear();
        Array.Clear(MouseHeld);
        ClearEdges();
        KeysHeld.Clear();
        MousePosition = Vector2.Zero;
        MousePresent = false;
    }

    /// <summary>Forgets what happened since the last frame once the frame has read it.</summary>
    internal static void ClearEdges()
    {
        Array.Clear(MousePressed);
        Array.Clear(MouseReleased);
        KeysPressed.Clear();
        KeysReleased.Clear();
        Typed.Clear();
        CanceledTouches.Clear();
        Scroll = Vector2.Zero;
    }
}
