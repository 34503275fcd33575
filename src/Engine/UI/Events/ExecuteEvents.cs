namespace Engine.UI;

/// <summary>Delivers an event to the enabled handlers of an object, or of the nearest parent that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls <paramref name="call"/> on every enabled handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(target) || !Handles<T>(target)) return false;
        // Handlers may add or remove components: the walk goes over a copy, one of a few reused ones (a handler may deliver another event).
        var components = FreeLists.TryPop(out var free) ? free : new List<Component>();
        components.AddRange(target.Components);
        bool any = false;
        try
        {
            foreach (var component in components)
            {
                if (component is not T handler || !component.isActiveAndEnabled) continue;
                any = true;
                try { call(handler, data); }
                catch (Exception e) { GameLoop.ReportException(e); }
            }
        }
        finally
        {
            components.Clear();
            FreeLists.Push(components);
        }
        return any;
    }

    private static readonly Stack<List<Component>> FreeLists = new();

    private static bool Handles<T>(GameObject target) where T : class
    {
        foreach (var component in target.Components)
            if (component is T) return true;
        return false;
    }

    /// <summary>The object itself or its nearest parent with an enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        for (var t = EngineObject.IsAlive(root) ? root.transform : null; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Delivers to the nearest handler up the hierarchy; the object that handled it, or none.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        // The event stops at the nearest object with a handler, whether or not that handler marks
        // it as used; parents further up are not asked.
        return handler is not null && Execute(handler, data, call) ? handler : null;
    }

    public static bool CanHandle<T>(GameObject target) where T : class, IEventSystemHandler
    {
        foreach (var component in target.Components)
            if (component is T && component.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// The pointer delegates cast the data, so they need a PointerEventData; with another kind the
    /// cast throws, and Execute reports that instead of calling the handler.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> pointerEnterHandler = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> pointerExitHandler = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> pointerDownHandler = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> pointerUpHandler = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> pointerClickHandler = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> beginDragHandler = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> dragHandler = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> endDragHandler = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> dropHandler = (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> scrollHandler = (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>
    /// Selection handlers take the base data as it is, so no pointer is needed.
    /// </summary>
    public static readonly Action<ISelectHandler, BaseEventData> selectHandler = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> deselectHandler = (h, d) => h.OnDeselect(d);
}
