namespace Engine;

/// <summary>
/// Presses, releases and typed characters in the order the window reported them, for a backend that hears each one
/// (a window library's event callbacks) rather than looking once a frame. Each frame's input phase hands them to
/// <see cref="InputFeed"/>: a press and a release of one button within a frame still make a click, and a second edge
/// of the same button or key waits for the next frame, so nothing is lost and nothing is reordered.
/// </summary>
public static class InputEvents
{
    /// <summary>Events kept at most; a window that floods more between two frames loses the oldest.</summary>
    public const int Capacity = 256;

    private enum Kind : byte { MouseButton, Key, Text }

    private readonly record struct Event(Kind Kind, int Code, bool Down);

    private static readonly Queue<Event> Pending = new();
    private static readonly HashSet<int> ButtonsChanged = new();
    private static readonly HashSet<KeyCode> KeysChanged = new();

    /// <summary>Events waiting for a frame.</summary>
    public static int Count => Pending.Count;

    /// <summary>A mouse button (0 left, 1 right, 2 middle) went down or up.</summary>
    public static void MouseButton(int button, bool down)
    {
        if (button is >= 0 and < InputFeed.MouseButtons) Add(new Event(Kind.MouseButton, button, down));
    }

    /// <summary>A key went down or up.</summary>
    public static void Key(KeyCode key, bool down)
    {
        if (key != KeyCode.None) Add(new Event(Kind.Key, (int)key, down));
    }

    /// <summary>A character was typed (a Unicode code point).</summary>
    public static void Text(int codePoint)
    {
        if (codePoint > 0 && codePoint <= 0x10FFFF && (codePoint < 0xD800 || codePoint > 0xDFFF)) Add(new Event(Kind.Text, codePoint, true));
    }

    private static void Add(Event e)
    {
        if (Pending.Count == Capacity) Pending.Dequeue();
        Pending.Enqueue(e);
    }

    /// <summary>Writes this frame's share of the events into the feed; run by the input phase before it reads the feed.</summary>
    internal static void Deliver()
    {
        ButtonsChanged.Clear();
        KeysChanged.Clear();
        while (Pending.TryPeek(out var e))
        {
            switch (e.Kind)
            {
                case Kind.MouseButton:
                    if (!TakesEdge(ButtonsChanged, e.Code, e.Down, InputFeed.MouseHeld[e.Code], InputFeed.MousePressed[e.Code])) return;
                    InputFeed.SetMouseButton(e.Code, e.Down);
                    break;
                case Kind.Key:
                    var key = (KeyCode)e.Code;
                    if (!TakesEdge(KeysChanged, key, e.Down, InputFeed.KeysHeld.Contains(key), InputFeed.KeysPressed.Contains(key))) return;
                    InputFeed.SetKey(key, e.Down);
                    break;
                default:
                    InputFeed.TypeText(char.ConvertFromUtf32(e.Code));
                    break;
            }
            Pending.Dequeue();
        }
    }

    // One press then one release fit in a frame; any other second edge (a release then a press, a second press) waits.
    private static bool TakesEdge<T>(HashSet<T> changed, T id, bool down, bool held, bool pressedThisFrame)
    {
        if (down == held) return true;
        if (changed.Add(id)) return true;
        return !down && pressedThisFrame;
    }

    internal static void Clear()
    {
        Pending.Clear();
        ButtonsChanged.Clear();
        KeysChanged.Clear();
    }
}
