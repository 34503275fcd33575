using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.TouchInput;

/// <summary>
/// Per-frame finger tracking: turns the platform's touches into down, held, up, tap, swipe, move-type, pinch and turn
/// events. One per process, driven by <see cref="TouchInputHandler"/>.
/// </summary>
public sealed partial class TouchManager
{
    public enum TouchState
    {
        NONE = 0,
        SINGLE = 1,
        DOUBLE = 2,
    }

    public enum TouchMoveType
    {
        None = 0,
        Up = 1,
        Down = 2,
        Right = 3,
        Left = 4,
    }

    public delegate void TouchMoveEvent(TouchMoveType moveType);
    public delegate void TouchMoveAction(FingerTouch finger);
    public delegate void SwipeAction(SwipeInfo swipe);
    public delegate void TwoFingerAction(float delta);

    public TouchManagerSettings settings;

    /// <summary>The input zone in pixels.</summary>
    public Rect InputRect { get; set; }

    public TouchState CurrentTouchState { get; set; }

    /// <summary>True from a finger's down until the first move type of that touch is reported.</summary>
    public bool oneMoveTypePerTouch;

    public TouchMoveType LastMoveType { get; set; }

    public event TouchMoveEvent? OnMove;

    /// <summary>Speeds in pixels per second a one-frame movement must exceed to count as a move type.</summary>
    public Vector2 MoveTypeTresholds { get; set; }

    public event TouchMoveAction? OnTouchDown;

    /// <summary>One-shot: runs once at the next down, then is cleared.</summary>
    public event TouchMoveAction? OnNextDown;

    /// <summary>Raised every frame for every tracked finger.</summary>
    public event TouchMoveAction? OnTouchHeld;

    public event TouchMoveAction? OnTouchUp;
    public event TouchMoveAction? OnTouchUpNoDrag;
    public event TouchMoveAction? OnTouchUpAfterDrag;
    public event TouchMoveAction? OnTap;

    /// <summary>One-shot: runs once at the next up, tap or not, then is cleared.</summary>
    public event TouchMoveAction? OnNextTap;

    public event SwipeAction? onSwipe;

    /// <summary>One-shot: runs once at the next reported swipe, then is cleared.</summary>
    public event SwipeAction? onNextSwipe;

    public event TwoFingerAction? OnPinchHeld;
    public event TwoFingerAction? OnTurnHeld;

    /// <summary>Last processed position of each finger slot.</summary>
    public Vector2[] previousPos;

    /// <summary>The one shared swipe; every finger that goes down restarts it.</summary>
    public SwipeInfo swipe;

    /// <summary>Seconds left before the current swipe is cancelled.</summary>
    public float swipeTimer;

    /// <summary>One slot per finger id; empty slots are none.</summary>
    public FingerTouch?[] currentFinger;

    public TouchManager(TouchManagerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        swipe = new SwipeInfo();
        this.settings = settings;
        SetRectZone(settings.touchRectArea);
        int slots = Math.Max(0, settings.MaxSimultaneousTouch);
        previousPos = new Vector2[slots];
        currentFinger = new FingerTouch?[slots];
        // Thresholds follow the asset's sensitivity from the start, so move types are meaningful without an explicit activation.
        SetSensitivity(settings.moveTypeSensitivity);
    }

    /// <summary>Sets the input zone from fractions of the current screen size.</summary>
    public void SetRectZone(Rect rectZone)
    {
        float w = Screen.width, h = Screen.height;
        InputRect = new Rect(rectZone.x * w, rectZone.y * h, rectZone.width * w, rectZone.height * h);
    }

    /// <summary>True when the point is tracked by the zone test: inside the zone (half-open), or outside it when inverted.</summary>
    public bool IsTouchInRectZone(Vector2 pos)
    {
        if (!settings.useRectZone) return true;
        var r = InputRect;
        bool inside = pos.X >= r.xMin && pos.X < r.xMax && pos.Y >= r.yMin && pos.Y < r.yMax;
        return inside ^ settings.touchZoneInverse;
    }

    public void ActivateMoveTypes()
    {
        settings.useMoveType = true;
        SetSensitivity(settings.moveTypeSensitivity);
    }

    public void DeactivateMoveTypes() => settings.useMoveType = false;

    /// <summary>Thresholds become (1 − s) times the screen size per second, with s clamped to 0..1.</summary>
    public void SetSensitivity(float s)
    {
        float t = Math.Clamp(s, 0f, 1f);
        MoveTypeTresholds = new Vector2((1f - t) * Screen.width, (1f - t) * Screen.height);
    }

    /// <summary>The move type of one frame's movement; horizontal wins when both axes are fast enough. False when neither is (or game time stands still).</summary>
    public bool DetectMoveTypes(Vector2 delta, out TouchMoveType moveType)
    {
        moveType = TouchMoveType.None;
        float dt = Time.deltaTime;
        if (dt <= 0f) return false;
        var v = delta / dt;
        var threshold = MoveTypeTresholds;
        if (MathF.Abs(v.X) > threshold.X)
        {
            moveType = v.X < 0f ? TouchMoveType.Left : TouchMoveType.Right;
            return true;
        }
        if (MathF.Abs(v.Y) > threshold.Y)
        {
            moveType = v.Y < 0f ? TouchMoveType.Down : TouchMoveType.Up;
            return true;
        }
        return false;
    }

    /// <summary>True when a movement passes the drag threshold on either axis.</summary>
    public bool IsDragRestrictionApply(Vector2 delta)
        => MathF.Abs(delta.X) > settings.dragTreshold * Screen.width || MathF.Abs(delta.Y) > settings.dragTreshold * Screen.height;

    public void OnPinch(float distance) => OnPinchHeld?.Invoke(distance);

    public void OnTurn(float angle) => OnTurnHeld?.Invoke(angle);

    /// <summary>DOUBLE for two touches or more, SINGLE for one, NONE for none.</summary>
    public void DetectTouchState()
    {
        int count = Input.touchCount;
        CurrentTouchState = count >= 2 ? TouchState.DOUBLE : count == 1 ? TouchState.SINGLE : TouchState.NONE;
    }

    /// <summary>Whether the mouse, or else finger 0, is over an interface element.</summary>
    public static bool IsPointerOverUi()
    {
        var events = EventSystem.current;
        return events.IsPointerOverGameObject() || events.IsPointerOverGameObject(0);
    }

    /// <summary>The interface hit test for one finger, as this frame's pointer routing found it.</summary>
    internal static bool IsOverUi(int fingerId) => EventSystem.current.IsPointerOverGameObject(fingerId);
}
