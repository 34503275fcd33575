using Engine;
using ZendoTools.Core;
using ZendoTools.TouchInput;

/// <summary>The card input receiver: turns the touch manager's finger callbacks into static events the card widgets listen to.</summary>
public class CardInputManager : BaseTouchInput
{
    // The card widgets join and leave these each time they are switched on and off: lists, so that this makes no garbage.
    private static readonly ListenerList<FingerTouch> Down = new(), Up = new(), Held = new();

    public static event Action<FingerTouch>? Event_OnDown { add => Down.Add(value); remove => Down.Remove(value); }
    public static event Action<FingerTouch>? Event_OnUp { add => Up.Add(value); remove => Up.Remove(value); }

    /// <summary>Raised every frame for every finger that is down.</summary>
    public static event Action<FingerTouch>? Event_OnHeld { add => Held.Add(value); remove => Held.Remove(value); }

    public static event Action<FingerTouch>? Event_OnTap;
    public static event Action<SwipeInfo>? Event_OnSwipe;

    static CardInputManager() => WorldReset.Register(() =>
    {
        Down.Clear();
        Up.Clear();
        Held.Clear();
        Event_OnTap = null;
        Event_OnSwipe = null;
    });

    protected override void OnDown(FingerTouch finger) => Down.Raise(finger);
    protected override void OnHeld(FingerTouch finger) => Held.Raise(finger);
    protected override void OnUp(FingerTouch finger) => Up.Raise(finger);
    protected override void OnTap(FingerTouch finger) => Event_OnTap?.Invoke(finger);
    protected override void OnSwipe(SwipeInfo swipe) => Event_OnSwipe?.Invoke(swipe);
}
