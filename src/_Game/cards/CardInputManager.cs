using ZendoTools.Core;
using ZendoTools.TouchInput;

/// <summary>The card input receiver: turns the touch manager's finger callbacks into static events the card widgets listen to.</summary>
public class CardInputManager : BaseTouchInput
{
    public static event Action<FingerTouch>? Event_OnDown;
    public static event Action<FingerTouch>? Event_OnUp;

    /// <summary>Raised every frame for every finger that is down.</summary>
    public static event Action<FingerTouch>? Event_OnHeld;

    public static event Action<FingerTouch>? Event_OnTap;
    public static event Action<SwipeInfo>? Event_OnSwipe;

    static CardInputManager() => WorldReset.Register(() =>
    {
        Event_OnDown = Event_OnUp = Event_OnHeld = Event_OnTap = null;
        Event_OnSwipe = null;
    });

    protected override void OnDown(FingerTouch finger) => Event_OnDown?.Invoke(finger);
    protected override void OnHeld(FingerTouch finger) => Event_OnHeld?.Invoke(finger);
    protected override void OnUp(FingerTouch finger) => Event_OnUp?.Invoke(finger);
    protected override void OnTap(FingerTouch finger) => Event_OnTap?.Invoke(finger);
    protected override void OnSwipe(SwipeInfo swipe) => Event_OnSwipe?.Invoke(swipe);
}
