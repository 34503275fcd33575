using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Routes every pointer to the topmost interface object that takes hits: press, release, click, drag (past a
/// threshold in pixels), enter and exit, wheel scroll; and keeps the one selected object. Touches come from
/// <see cref="Input"/> (the mouse is finger 0 while pressed); runs in the input phase right after input is read.
/// </summary>
public sealed class EventSystem
{
    private const float DoubleClickTime = 0.3f;
    private const int HoverId = -1;
    // The mouse and a few fingers at once have room, and their data, from the start: a first press makes no garbage.
    private const int RoomForPointers = 4;

    private readonly Dictionary<int, PointerEventData> _pointers = new(RoomForPointers);
    private readonly List<RaycastResult> _hits = new(16);
    private readonly HashSet<int> _seen = new(RoomForPointers);
    private readonly List<int> _stale = new(RoomForPointers);
    private readonly Dictionary<int, (GameObject Target, float Time, int Count)> _lastPress = new(RoomForPointers);
    private GameObject? _selected;
    private bool _selecting;

    /// <summary>The one event system; always present.</summary>
    public static EventSystem current { get; private set; } = new();

    /// <summary>Distance in pixels a pressed pointer must move before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>When false, no pointer events are sent (pointers are still tracked).</summary>
    public bool sendPointerEvents { get; set; } = true;

    public GameObject? currentSelectedGameObject => EngineObject.IsAlive(_selected) ? _selected : null;

    /// <summary>True while a selection change is being delivered.</summary>
    public bool alreadySelecting => _selecting;

    /// <summary>The tracked pointer with that id, or none.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>Whether a pointer is over an interface object: −1 asks for the mouse (hovering or pressed), other ids for that finger.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        if (pointerId == HoverId && !_pointers.ContainsKey(HoverId)) pointerId = 0;
        return _pointers.TryGetValue(pointerId, out var data) && data.pointerCurrentRaycast.isValid;
    }

    /// <summary>The graphics under a pointer's position, topmost first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results) => PointerHitTest.RaycastAll(data.position, results);

    /// <summary>Makes an object the selected one (none clears): the old one is told it lost the selection, the new one that it has it.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? data = null)
    {
        if (_selecting) { Log.Error("Attempting to select an object while already selecting one."); return; }
        if (selected == currentSelectedGameObject) return;
        _selecting = true;
        try
        {
            data ??= new BaseEventData();
            ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.deselectHandler);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
        }
        finally { _selecting = false; }
    }

    internal static void Tick() => current.Process();

    internal static void Reset() => current = new EventSystem();

    private void Process()
    {
        // The mouse stops hovering while it presses (it is finger 0 then) or while real fingers are down.
        if (Input.touchCount > 0 && _pointers.Remove(HoverId, out var hover))
        {
            SendEnterExit(hover, null);
            _freePointers.Push(hover);
        }
        _seen.Clear();
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            _seen.Add(touch.fingerId);
            ProcessTouch(touch);
        }
        _stale.Clear();
        foreach (var id in _pointers.Keys)
            if (id != HoverId && !_seen.Contains(id)) _stale.Add(id);
        foreach (var id in _stale)
            if (_pointers.Remove(id, out var gone)) _freePointers.Push(gone);
        if (Input.mousePresent && Input.touchCount == 0) ProcessHover();
        if (Input.mousePresent && Input.mouseScrollDelta != Vector2.Zero) ProcessScroll();
    }

    // The data of pointers that went, for the next new one: a tap then makes no garbage.
    private readonly Stack<PointerEventData> _freePointers = new(RoomForPointers);

    public EventSystem()
    {
        for (int i = 0; i < RoomForPointers; i++) _freePointers.Push(new PointerEventData(HoverId));
    }

    private PointerEventData Pointer(int id)
    {
        if (_pointers.TryGetValue(id, out var data)) return data;
        if (_freePointers.TryPop(out data)) data.Renew(id);
        else data = new PointerEventData(id);
        _pointers[id] = data;
        return data;
    }

    private GameObject? Raycast(PointerEventData data)
    {
        PointerHitTest.RaycastAll(data.position, _hits);
        data.pointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        return _hits.Count > 0 ? _hits[0].gameObject : null;
    }

    private void ProcessTouch(Touch touch)
    {
        var data = Pointer(touch.fingerId);
        data.Reset();
        data.delta = touch.phase == TouchPhase.Began ? Vector2.Zero : touch.position - data.position;
        data.position = touch.position;
        data.scrollDelta = Vector2.Zero;
        var target = Raycast(data);
        if (!sendPointerEvents) return;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Press(data, target);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Release(data, target, touch.phase == TouchPhase.Canceled);
                SendEnterExit(data, null);
                if (_pointers.Remove(touch.fingerId)) _freePointers.Push(data);
                break;
            default:
                SendEnterExit(data, target);
                Drag(data);
                break;
        }
    }

    private void ProcessHover()
    {
        bool known = _pointers.ContainsKey(HoverId);
        var data = Pointer(HoverId);
        data.Reset();
        data.delta = Input.mousePosition - data.position;
        data.position = Input.mousePosition;
        // A pointer at rest keeps what it was over, unless that went away: a frame with many canvases costs no hit test.
        var previous = data.pointerCurrentRaycast.gameObject;
        bool still = known && data.delta == Vector2.Zero && (previous is null || (EngineObject.IsAlive(previous) && previous.activeInHierarchy));
        var target = still ? previous : Raycast(data);
        if (sendPointerEvents) SendEnterExit(data, target);
    }

    private void ProcessScroll()
    {
        var data = _pointers.GetValueOrDefault(HoverId) ?? _pointers.GetValueOrDefault(0);
        if (data is null || !sendPointerEvents) return;
        data.scrollDelta = Input.mouseScrollDelta;
        ExecuteEvents.ExecuteHierarchy(data.pointerCurrentRaycast.gameObject, data, ExecuteEvents.scrollHandler);
        data.scrollDelta = Vector2.Zero;
    }

    private void Press(PointerEventData data, GameObject? target)
    {
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing anything that cannot take the selection clears it (an input field loses focus).
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(target);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(null, data);

        SendEnterExit(data, target);
        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.pointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        float now = Time.unscaledTime;
        bool again = pressed is not null && _lastPress.TryGetValue(data.pointerId, out var last) && last.Target == pressed && now - last.Time < DoubleClickTime;
        data.clickCount = again ? _lastPress[data.pointerId].Count + 1 : 1;
        data.clickTime = now;
        if (pressed is not null) _lastPress[data.pointerId] = (pressed, now, data.clickCount);
        data.pointerPress = pressed;
        data.rawPointerPress = target;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    private void Drag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || !EngineObject.IsAlive(data.pointerDrag)) return;
        if (!data.dragging && (!data.useDragThreshold || Vector2.DistanceSquared(data.pressPosition, data.position) >= pixelDragThreshold * pixelDragThreshold))
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        if (!data.dragging) return;
        if (data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    private void Release(PointerEventData data, GameObject? target, bool canceled)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (!canceled && data.eligibleForClick && data.pointerPress is not null && data.pointerPress == clickHandler)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        else if (!canceled && data.dragging)
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.dropHandler);
        if (data.dragging && EngineObject.IsAlive(data.pointerDrag))
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.dragging = false;
        data.pointerDrag = null;
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, up to their common parent.</summary>
    private static void SendEnterExit(PointerEventData data, GameObject? target)
    {
        if (!EngineObject.IsAlive(target) || !EngineObject.IsAlive(data.pointerEnter))
        {
            if (data.hovered.Count > 0) ExitAll(data);
            data.hovered.Clear();
            data.pointerEnter = null;
            if (!EngineObject.IsAlive(target)) return;
        }
        if (data.pointerEnter == target) return;

        var common = CommonRoot(data.pointerEnter, target);
        if (data.pointerEnter is not null)
            for (var t = data.pointerEnter.transform; t is not null && t.gameObject != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        data.pointerEnter = target;
        for (var t = target!.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    // Exit handlers may move the pointer on: they are called over a copy of the hovered objects, one of a few reused ones.
    private static readonly Stack<List<GameObject>> FreeHoveredLists = new();

    private static void ExitAll(PointerEventData data)
    {
        var left = FreeHoveredLists.TryPop(out var free) ? free : new List<GameObject>();
        left.AddRange(data.hovered);
        try
        {
            foreach (var obj in left) ExecuteEvents.Execute(obj, data, ExecuteEvents.pointerExitHandler);
        }
        finally
        {
            left.Clear();
            FreeHoveredLists.Push(left);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }
}
