using System.Numerics;
using Engine;
using ZendoTools.TouchInput;

namespace ZendoTools.MobileInputs;

/// <summary>
/// A small first-touch poller: down, hold and up flags, the pointer position and its movement, taps and swipes of
/// touch 0 (the mouse is touch 0 on the desktop). Its user calls <see cref="Tick"/> once per frame.
/// </summary>
public static class MobileInputs
{
    /// <summary>The poller's one swipe: the touch manager's swipe without a finger id.</summary>
    public sealed class SwipeInfo : SwipeGesture
    {
        public void Start(Vector2 pos = default) => Begin(pos);
    }

    public static bool log;
    public static float swipeMaxDuration = 1f;
    public static float swipeMinLength = 500f;
    public static SwipeInfo swipe = new();

    public static event Action<SwipeInfo>? onSwipe;

    /// <summary>One-shot: runs once at the next reported swipe, then is cleared.</summary>
    public static event Action<SwipeInfo>? onNextSwipe;

    /// <summary>Raised when the finger goes down (the tap is reported at the press).</summary>
    public static event Action<Vector2>? onTap;

    public static event Action<Vector2>? onNextTap;
    public static event Action<Vector2>? onUp;
    public static event Action<Vector2>? onNextUp;

    /// <summary>The pointer's position this frame; (0, 0) without a pointer.</summary>
    public static Vector2 position;

    /// <summary>This frame's movement clamped to length 1.</summary>
    public static Vector2 direction;

    public static Vector2 movement;
    public static Vector2 downPosition;
    public static bool down;
    public static bool hold;
    public static bool up;

    private static Vector2 _previousPointer;
    private static float _swipeTimer;

    static MobileInputs() => Core.WorldReset.Register(Clear);

    /// <summary>Reads touch 0 into the flags and the position, raises its taps, ups and swipes, and runs the swipe timer.</summary>
    public static void Tick()
    {
        down = hold = up = false;
        position = direction = movement = Vector2.Zero;

        bool any = Input.touchCount > 0;
        if (any)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Ended) Up(touch.position);
            else
            {
                if (touch.phase == TouchPhase.Began) Down(touch.position);
                hold = true;
            }
            position = touch.position;
        }

        // Without a pointer there is no movement; the remembered point still follows the mouse.
        if (any) movement = GetMovement(position);
        else _previousPointer = CurrentPointer();
        direction = movement.LengthSquared() > 1f ? Vector2.Normalize(movement) : movement;

        if (!swipe.started) return;
        if (_swipeTimer > 0f) _swipeTimer -= Time.deltaTime;
        else
        {
            swipe.Cancel();
            if (log) Log.Message("Swipe took too long, cancelled.");
        }
    }

    /// <summary>The movement from the remembered pointer position to <paramref name="position"/>; then remembers the pointer.</summary>
    public static Vector2 GetMovement(Vector2 position)
    {
        var moved = position - _previousPointer;
        _previousPointer = CurrentPointer();
        return moved;
    }

    /// <summary>The movement from the remembered pointer position to the current one, without remembering.</summary>
    public static Vector2 GetCurrentMovement() => position - _previousPointer;

    private static Vector2 CurrentPointer() => Input.touchCount > 0 ? Input.GetTouch(0).position : Input.mousePosition;

    private static void Down(Vector2 pos)
    {
        downPosition = pos;
        down = true;
        up = false;
        swipe.Start(pos);
        _swipeTimer = swipeMaxDuration;
        onTap?.Invoke(pos);
        TouchManager.TakeOneShot(ref onNextTap)?.Invoke(pos);
        if (log) Log.Message("Tap detected! Position " + pos);
    }

    private static void Up(Vector2 pos)
    {
        down = false;
        up = true;
        downPosition = Vector2.Zero;
        swipe.End(pos);
        if (!swipe.cancelled && swipe.length >= swipeMinLength)
        {
            onSwipe?.Invoke(swipe);
            TouchManager.TakeOneShot(ref onNextSwipe)?.Invoke(swipe);
            if (log) Log.Message("Swipe detected! Direction " + swipe.direction);
        }
        onUp?.Invoke(pos);
        TouchManager.TakeOneShot(ref onNextUp)?.Invoke(pos);
    }

    private static void Clear()
    {
        log = false;
        swipeMaxDuration = 1f;
        swipeMinLength = 500f;
        swipe = new SwipeInfo();
        onSwipe = onNextSwipe = null;
        onTap = onNextTap = onUp = onNextUp = null;
        position = direction = movement = downPosition = Vector2.Zero;
        down = hold = up = false;
        _previousPointer = Vector2.Zero;
        _swipeTimer = 0f;
    }
}
