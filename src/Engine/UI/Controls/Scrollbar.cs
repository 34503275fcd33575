/*
 * Turns presses and drags on a track into a 0..1 position and shows it by moving the handle's
 * anchors within its parent. Paging, dragging and assignments from code all end in Set, which
 * clamps, redraws and decides whether to raise the event. The event system delivers the press
 * first, then OnInitializePotentialDrag, and on movement OnBeginDrag, which stores the grab offset
 * that OnDrag subtracts.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A handle along a track: value 0..1 is the handle's position, size 0..1 its share of the track.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Kept clamped but unrounded; the value property rounds on reading, so changing the number of
    /// steps does not lose the underlying position.
    /// </summary>
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    private Vector2 _offset;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Handle position 0..1 along the track (for a vertical bar growing upwards, 1 is the top).</summary>
    public float value
    {
        get => Stepped(_value);
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float size
    {
        get => _size;
        set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    /// <summary>Number of distinct positions; 0 or 1 for a continuous bar.</summary>
    public int numberOfSteps
    {
        get => _numberOfSteps;
        set { _numberOfSteps = Math.Max(0, value); Set(_value, true); }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// N steps leave N - 1 gaps: with 5 steps, 0.3 becomes round(1.2) / 4 = 0.25. One step would
    /// divide by zero, so it counts as continuous.
    /// </summary>
    private float Stepped(float v) => _numberOfSteps > 1 ? MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : v;

    private void Set(float input, bool notify)
    {
        // Both sides of the comparison are stepped values, so movement that stays within one step
        // raises no event.
        float previous = value;
        _value = Math.Clamp(input, 0f, 1f);
        UpdateVisuals();
        if (notify && value != previous) onValueChanged.Invoke(value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (_handleRect is null) return;
        int axis = Axis;
        // The handle's start travels only over the part of the track it doesn't cover: value 0.5
        // and size 0.2 give anchors 0.4 to 0.6.
        float start = value * (1f - _size);
        if (Reversed) start = 1f - start - _size;
        _handleRect.anchorMin = RectTransform.WithComponent(Vector2.Zero, axis, start);
        _handleRect.anchorMax = RectTransform.WithComponent(Vector2.One, axis, start + _size);
    }

    private RectTransform? Track => _handleRect?.parent as RectTransform;

    /// <summary>
    /// With the threshold off, the first movement after a press starts the drag.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        if (_handleRect is null || RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.position, eventData.pressEventCamera)) return;
        // A press on the track beside the handle moves one page towards the press.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.position, eventData.pressEventCamera, out var local)) return;
        // Both points are in the handle's local space, so the sign tells which side of its centre
        // was pressed; a reversed bar flips it.
        float side = RectTransform.Component(local, Axis) < RectTransform.Component(_handleRect.rect.center, Axis) ? -1f : 1f;
        if (Reversed) side = -side;
        // From 0.5, a press on the higher side gives 0.7 with size 0.2, or 0.75 with 5 steps. Set
        // clamps at the ends.
        value = _value + side * (_numberOfSteps > 1 ? 1f / (_numberOfSteps - 1) : _size);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Zero makes the handle centre itself on the pointer; a grab on the handle keeps its
        // distance from the centre, so it does not jump. The press position is used because the
        // pointer has already moved by now.
        _offset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.pressPosition, eventData.pressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.pressPosition, eventData.pressEventCamera, out var local))
            _offset = local - _handleRect.rect.center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable() || Track is not { } track || _handleRect is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out var local)) return;
        int axis = Axis;
        var r = track.rect;
        float length = RectTransform.Component(r.size, axis);
        float free = length * (1f - _size);
        // A handle that fills the track has nowhere to go, and the division below needs a positive
        // length.
        if (free <= 0f) return;
        // Half the handle's length converts its centre to its start. On a track of 100 with size
        // 0.2, a pointer at 50 gives 40, and 40 / 80 is 0.5.
        float handleStart = RectTransform.Component(local - _offset - r.position, axis) - length * _size / 2f;
        float position = Math.Clamp(handleStart / free, 0f, 1f);
        value = Reversed ? 1f - position : position;
    }
}
