using System.Numerics;

namespace Engine.UI;

/// <summary>What an event handler is told: the event system and whether a handler has used the event.</summary>
public class BaseEventData
{
    public bool used { get; private set; }

    /// <summary>Marks the event as handled.</summary>
    public void Use() => used = true;

    internal void Reset() => used = false;

    public GameObject? selectedObject => EventSystem.current.currentSelectedGameObject;
}

/// <summary>One pointer (a finger, or the mouse as finger 0) as the event system tracks it between its press and its release.</summary>
public sealed class PointerEventData : BaseEventData
{
    internal PointerEventData(int id) => pointerId = id;

    /// <summary>Puts the data back as a new pointer's of id <paramref name="id"/> would be: the event system reuses the data of pointers that went.</summary>
    internal void Renew(int id)
    {
        Reset();
        pointerId = id;
        position = delta = pressPosition = scrollDelta = Vector2.Zero;
        dragging = false;
        useDragThreshold = true;
        eligibleForClick = false;
        clickCount = 0;
        clickTime = 0f;
        pointerPress = rawPointerPress = pointerDrag = pointerEnter = null;
        hovered.Clear();
        pointerCurrentRaycast = pointerPressRaycast = default;
    }

    /// <summary>Finger id; the mouse is finger 0, and −1 while it only hovers.</summary>
    public int pointerId { get; private set; }

    /// <summary>Screen position in pixels from the bottom-left.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (hover pointer only).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold while pressed.</summary>
    public bool dragging { get; internal set; }

    /// <summary>Set false by a potential-drag handler to start dragging on the first movement.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>True until the press turned into a drag: a release over the pressed object clicks.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Presses of the same object in quick succession.</summary>
    public int clickCount { get; internal set; }

    public float clickTime { get; internal set; }

    /// <summary>The object that took the press (it gets the up and click events).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer at the press, whether or not it handles it.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that gets the drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The topmost object the pointer has entered.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The objects the pointer is over, innermost first.</summary>
    // Room for a widget's depth of nested objects, so that entering one makes no garbage.
    public List<GameObject> hovered { get; } = new(16);

    public RaycastResult pointerCurrentRaycast { get; internal set; }

    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The camera that converts screen points for the object under the press; none for screen-space canvases.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.canvas?.EventCamera;

    public Camera? enterEventCamera => pointerCurrentRaycast.canvas?.EventCamera;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position}, press {pointerPress?.name}, drag {pointerDrag?.name}, dragging {dragging}";
}
