/*
 * Maps a pointer position on a bar to a number between two limits and draws that number through a
 * fill, a handle or both. Pointer input goes through UpdateDrag to normalizedValue, then to value
 * and Set, which clamps, rounds, redraws and notifies. OnPointerDown must run before OnDrag,
 * because it sets the grab offset that the drag reuses. Changing a limit or the rounding passes
 * the current value through Set again, so that alone can raise the event.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value in a range set by dragging the handle or pressing anywhere on the bar. The fill rectangle stretches
/// from the start to the value; the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.LeftToRight;
    /// <summary>
    /// Where the handle was grabbed, in its local coordinates; zero when the press landed elsewhere
    /// on the bar.
    /// </summary>
    private Vector2 _offset;

    public UIEvent<float> onValueChanged { get; set; } = new();

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>
    /// Raising the minimum to 0.5 while the value is 0.2 moves the value to 0.5 and raises the
    /// event.
    /// </summary>
    public float minValue { get => _minValue; set { _minValue = value; Set(_value, true); } }

    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        // Equal limits would divide by zero, so they read as 0. Reversed limits work: from 10 down
        // to 0, a value of 2.5 gives -7.5 / -10 = 0.75.
        get => _maxValue == _minValue ? 0f : Math.Clamp((value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper one, so the limits are sorted
        // first.
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float next = Math.Clamp(input, low, high);
        if (_wholeNumbers) next = MathF.Round(next);
        // An unchanged value raises no event but still redraws, since a changed limit can shift
        // its fraction of the range.
        if (next == _value) { UpdateVisuals(); return; }
        _value = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        if (_fillRect is not null)
        {
            // A filled image shows the fraction by its fill amount and keeps its anchors; other
            // fills are stretched through their anchors.
            if (_fillRect.GetComponent<Image>() is { type: Image.Type.Filled } filled) filled.fillAmount = n;
            else
            {
                Vector2 min = Vector2.Zero, max = Vector2.One;
                // At 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed, so it grows from
                // the opposite end.
                if (Reversed) min = RectTransform.WithComponent(min, axis, 1f - n);
                else max = RectTransform.WithComponent(max, axis, n);
                _fillRect.anchorMin = min;
                _fillRect.anchorMax = max;
            }
        }
        if (_handleRect is not null)
        {
            float at = Reversed ? 1f - n : n;
            // Equal anchors on the sliding axis pin the handle to a point; on the other axis it
            // spans its parent.
            _handleRect.anchorMin = RectTransform.WithComponent(Vector2.Zero, axis, at);
            _handleRect.anchorMax = RectTransform.WithComponent(Vector2.One, axis, at);
        }
    }

    /// <summary>
    /// The handle's parent is the measuring area; the fill's parent serves only when the handle
    /// gives none.
    /// </summary>
    private RectTransform? ClickRect => _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        _offset = Vector2.Zero;
        var camera = eventData.pressEventCamera;
        // Grabbing the handle leaves the value alone until the pointer moves; a press elsewhere on
        // the bar sets the value at once.
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.position, camera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.position, camera, out var local))
            _offset = local;
        else UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    private void UpdateDrag(PointerEventData eventData)
    {
        var area = ClickRect;
        if (area is null) return;
        int axis = Axis;
        var r = area.rect;
        float length = RectTransform.Component(r.size, axis);
        // An area without length would make the division below meaningless.
        if (length <= 0) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, eventData.pressEventCamera, out var local)) return;
        // Subtracting the rectangle's position measures from its starting corner: 50 along a
        // length of 200 is 0.25, or 0.75 when reversed.
        float along = RectTransform.Component(local - r.position - _offset, axis) / length;
        along = Math.Clamp(along, 0f, 1f);
        normalizedValue = Reversed ? 1f - along : along;
    }
}
