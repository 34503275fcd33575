using Engine;

namespace ZendoTools.TouchInput;

/// <summary>Tuning values of the touch tracking: input zone, finger slots, two-finger mode, move types, drag, tap and swipe limits.</summary>
public sealed class TouchManagerSettings : Asset
{
    /// <summary>Only touches inside the input zone are tracked.</summary>
    public bool useRectZone = true;

    /// <summary>Inverts the zone test: only touches outside the zone are tracked.</summary>
    public bool touchZoneInverse = false;

    /// <summary>The input zone as fractions of the screen size.</summary>
    public Rect touchRectArea = new(0, 0, 1, 1);

    /// <summary>Number of finger slots; fingers with an id at or above it are ignored.</summary>
    public int MaxSimultaneousTouch = 1;

    /// <summary>Track two or more fingers one by one instead of as a pinch and turn pair.</summary>
    public bool overrideDoubleTouchMode = true;

    /// <summary>With two fingers and no override, compute pinch and turn.</summary>
    public bool useTwoFingerTouch = false;

    /// <summary>Report one move type (up, down, left, right) per touch.</summary>
    public bool useMoveType = false;

    /// <summary>Move-type sensitivity, 0..1: higher reports slower flicks.</summary>
    public float moveTypeSensitivity = 0.5f;

    /// <summary>Tell an up after a drag from an up without one.</summary>
    public bool useDragRestriction = false;

    /// <summary>Drag threshold as a fraction of the screen width (x) and height (y).</summary>
    public float dragTreshold = 0.1f;

    /// <summary>Longest hold, in seconds, that still counts as a tap.</summary>
    public float TapTreshold = 0.1f;

    /// <summary>Longest time, in seconds, from finger down to finger up for a swipe.</summary>
    public float swipeMaxDuration = 1f;

    /// <summary>Shortest distance, in pixels, from start to end for a swipe.</summary>
    public float swipeMinLength = 500f;
}
