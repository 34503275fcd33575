using Engine;

namespace ZendoTools.TouchInput;

/// <summary>A scene component that receives down, held, up, tap and swipe from the touch manager while it is enabled.</summary>
public abstract class BaseTouchInput : Component
{
    protected override void OnEnable()
    {
        var manager = TouchInputHandler.TOUCH_MANAGER;
        manager.OnTouchDown += OnDown;
        manager.OnTouchUp += OnUp;
        manager.OnTap += OnTap;
        manager.OnTouchHeld += OnHeld;
        manager.onSwipe += OnSwipe;
    }

    protected override void OnDisable()
    {
        // Nothing to remove from a manager that was never made (or went with its world).
        var manager = TouchInputHandler.touchManager;
        if (manager is null) return;
        manager.OnTouchDown -= OnDown;
        manager.OnTouchUp -= OnUp;
        manager.OnTap -= OnTap;
        manager.OnTouchHeld -= OnHeld;
        manager.onSwipe -= OnSwipe;
    }

    protected abstract void OnDown(FingerTouch finger);
    protected abstract void OnHeld(FingerTouch finger);
    protected abstract void OnUp(FingerTouch finger);
    protected abstract void OnTap(FingerTouch finger);
    protected abstract void OnSwipe(SwipeInfo swipe);
}
