using System.Numerics;
using Engine;

namespace ZendoTools.TouchInput;

public sealed partial class TouchManager
{
    /// <summary>Processes this frame's touches; see the order in the steps below.</summary>
    public void UpdateTouch()
    {
        // Once two fingers were seen, the state stays DOUBLE until a finger ends or the pinch mode drops it.
        if (CurrentTouchState != TouchState.DOUBLE) DetectTouchState();

        if (swipe.started)
        {
            if (swipeTimer <= 0f) swipe.Cancel();
            else swipeTimer -= Time.deltaTime;
        }

        if (CurrentTouchState != TouchState.SINGLE && !settings.overrideDoubleTouchMode)
        {
            if (CurrentTouchState != TouchState.DOUBLE) return;
            if (settings.useTwoFingerTouch)
            {
                PinchDetector.CalculatePinch();
                if (PinchDetector.pinchDistanceDelta != 0f) OnPinch(PinchDetector.pinchDistanceDelta);
                if (PinchDetector.turnAngleDelta != 0f) OnTurn(PinchDetector.turnAngleDelta);
            }
            if (Input.touchCount <= 1) CurrentTouchState = TouchState.NONE;
            return;
        }

        int count = Input.touchCount;
        if (count == 0) return;
        int n = Math.Min(Math.Min(currentFinger.Length, settings.MaxSimultaneousTouch), count);
        for (int i = 0; i < n; i++)
        {
            var touch = Input.GetTouch(i);
            int id = touch.fingerId;
            if (id < 0 || id >= currentFinger.Length) continue;
            if (!ProcessTouch(touch, id)) return;
            previousPos[id] = touch.position;
        }
    }

    /// <summary>One touch's phase step; false when a touch outside the zone stops the frame's processing.</summary>
    private bool ProcessTouch(Touch touch, int id)
    {
        var position = touch.position;
        switch (touch.phase)
        {
            case TouchPhase.Began:
            {
                if (!IsTouchInRectZone(position)) return false;
                var finger = new FingerTouch
                {
                    id = id,
                    current = position,
                    start = position,
                    previous = position,
                    isOverUI = IsOverUi(id),
                    holdDuration = 0f,
                };
                currentFinger[id] = finger;
                OnDown(finger);
                break;
            }
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
            {
                if (!IsTouchInRectZone(position)) return false;
                var finger = currentFinger[id];
                // A finger that went down outside the zone is tracked from the frame it enters it.
                bool entered = finger is null;
                finger ??= currentFinger[id] = new FingerTouch { id = id, start = position };
                finger.current = position;
                finger.previous = previousPos[id];
                finger.isOverUI = IsOverUi(id);
                finger.holdDuration += Time.deltaTime;
                if (entered) OnDown(finger);
                OnHeld(finger);
                break;
            }
            case TouchPhase.Ended:
            {
                if (currentFinger[id] is { } finger) OnUp(finger);
                CurrentTouchState = TouchState.NONE;
                currentFinger[id] = null;
                break;
            }
        }
        return true;
    }

    /// <summary>A finger went down: the down events, and the shared swipe restarts from it.</summary>
    public void OnDown(FingerTouch finger)
    {
        OnTouchDown?.Invoke(finger);
        TakeOneShot(ref OnNextDown)?.Invoke(finger);
        oneMoveTypePerTouch = true;
        swipe.Start(finger.id, finger.current);
        swipeTimer = settings.swipeMaxDuration;
    }

    /// <summary>A finger is held: the held event, and at most one move type per touch.</summary>
    public void OnHeld(FingerTouch finger)
    {
        OnTouchHeld?.Invoke(finger);
        if (!settings.useMoveType || !oneMoveTypePerTouch) return;
        if (!DetectMoveTypes(finger.delta, out var type)) return;
        OnMove?.Invoke(type);
        LastMoveType = type;
        oneMoveTypePerTouch = false;
    }

    /// <summary>A finger went up: drag or no drag, tap, up, the one-shot tap list, then the swipe if long and quick enough.</summary>
    public void OnUp(FingerTouch finger)
    {
        if (settings.useDragRestriction && IsDragRestrictionApply(finger.diff)) OnTouchUpAfterDrag?.Invoke(finger);
        else OnTouchUpNoDrag?.Invoke(finger);
        if (finger.holdDuration <= settings.TapTreshold) OnTap?.Invoke(finger);
        OnTouchUp?.Invoke(finger);
        TakeOneShot(ref OnNextTap)?.Invoke(finger);

        swipe.End(finger.current);
        if (swipe.cancelled || swipe.length < settings.swipeMinLength) return;
        onSwipe?.Invoke(swipe);
        TakeOneShot(ref onNextSwipe)?.Invoke(swipe);
    }

    /// <summary>Empties a one-shot list before its handlers run, so a handler that subscribes again waits for the next event.</summary>
    internal static T? TakeOneShot<T>(ref T? list) where T : Delegate
    {
        var taken = list;
        list = null;
        return taken;
    }
}
