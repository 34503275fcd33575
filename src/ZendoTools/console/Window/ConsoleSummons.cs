using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>
/// Tells when the developer calls the console: the backquote or F1 key (not while typing in a text field), or a tap of
/// three fingers together (down at once, lifted within half a second without sliding).
/// </summary>
public sealed class ConsoleSummons
{
    public const float TapSeconds = 0.5f;
    /// <summary>How far, in pixels, a finger of the tap may slide.</summary>
    public const float TapSlop = 60f;

    private readonly Dictionary<int, Vector2> _starts = new();
    private bool _armed;
    private bool _spoiled;
    private float _armedAt;

    /// <summary>Reads this frame's input; true on the frame the console is called.</summary>
    public bool Poll() => KeyPressed() | ThreeFingerTap();

    private static bool KeyPressed()
    {
        if (!Input.GetKeyDown(KeyCode.BackQuote) && !Input.GetKeyDown(KeyCode.F1)) return false;
        return EventSystem.current.currentSelectedGameObject?.GetComponent<InputField>() is not { isFocused: true };
    }

    private bool ThreeFingerTap()
    {
        var touches = Input.touches;
        int down = touches.Count(t => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        if (_spoiled)
        {
            // A failed tap waits for every finger to lift before another can begin.
            if (down == 0) _spoiled = false;
            return false;
        }
        if (!_armed)
        {
            if (down < 3) return false;
            _armed = true;
            _armedAt = Time.unscaledTime;
            _starts.Clear();
            foreach (var touch in touches) _starts[touch.fingerId] = touch.position;
            return false;
        }
        bool slid = touches.Any(t => !_starts.TryGetValue(t.fingerId, out var start) || Vector2.Distance(start, t.position) > TapSlop);
        if (slid || Time.unscaledTime - _armedAt > TapSeconds)
        {
            _armed = false;
            _spoiled = down > 0;
            return false;
        }
        if (down > 0) return false;
        _armed = false;
        return true;
    }
}
