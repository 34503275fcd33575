/*
 * Moves a content rectangle by drag, wheel, scroll bar or code, and reports its position as
 * fractions from 0 to 1. UpdateBounds measures viewport and content in the viewport's local space
 * into cached rectangles, which Normalized and CalculateOffset read, so it must run before either
 * of them. Input handlers change the content's anchored position immediately, while LateUpdate
 * adds what needs time: springing back, gliding and measuring the drag speed. LateUpdate then
 * compares the result with the last recorded state and, on a difference, updates the bars and
 * raises onValueChanged.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shows a content rectangle larger than its viewport and scrolls it by dragging (with elastic edges and inertia
/// if wanted), by the mouse wheel and by scroll bars. The content must be a child of the viewport; put a
/// <see cref="RectMask2D"/> on the viewport to clip it. Switching the component off stops all scrolling at once.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted is never corrected. Elastic may pass an edge and is sprung back over several
    /// frames by Glide. Clamped is corrected within the same move, and Glide also pulls it back in
    /// one step if a resize leaves a gap.
    /// </summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>
    /// Scratch buffer that UpdateBounds overwrites on each call, so measuring allocates no array.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    /// <summary>
    /// Both bounds are in the viewport's local space. The content's may be larger than its real
    /// rectangle, because UpdateBounds widens small content to the viewport's size.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    /// <summary>
    /// Anchored position at the last recorded change; LateUpdate uses it both to detect movement
    /// and to derive the drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    /// <summary>
    /// False until the first LateUpdate with content, which therefore reports the position even if
    /// nothing has moved.
    /// </summary>
    private bool _hasPrevious;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; none means this object's own rectangle.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside after being pulled past an edge.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>Current gliding speed in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Raised with the normalised position whenever the content or the viewport moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        // Unhook must run before the assignment, while the field still refers to the old bar;
        // otherwise that bar would go on moving this content. Both bars are unhooked and hooked
        // again, so the other one does not end up with a second listener.
        set { Unhook(); _horizontalScrollbar = value; Hook(); }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set { Unhook(); _verticalScrollbar = value; Hook(); }
    }

    private RectTransform ViewRect => viewport ?? rectTransform;

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        // The bounds are only a cache and the content may have moved since, so they are measured
        // again before the division.
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalizedPosition(value, 1);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    /// <summary>Stops gliding at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    protected override void OnEnable() => Hook();

    protected override void OnDisable()
    {
        Unhook();
        _dragging = false;
        velocity = Vector2.Zero;
    }

    private void Hook()
    {
        // A bar assigned while the component is off is only stored; OnEnable calls this again and
        // connects it then.
        if (!isActiveAndEnabled) return;
        _horizontalScrollbar?.onValueChanged.AddListener(SetHorizontalFromBar);
        _verticalScrollbar?.onValueChanged.AddListener(SetVerticalFromBar);
    }

    private void Unhook()
    {
        _horizontalScrollbar?.onValueChanged.RemoveListener(SetHorizontalFromBar);
        _verticalScrollbar?.onValueChanged.RemoveListener(SetVerticalFromBar);
    }

    private void SetHorizontalFromBar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromBar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// Share of the hidden length that lies before the viewport's left or bottom edge. With content
    /// 1000 long, a viewport of 400 and the content starting 150 before it, this gives 150 / 600 =
    /// 0.25. The value leaves the range 0 to 1 while elastic content is pulled past an edge.
    /// </summary>
    private float Normalized(int axis)
    {
        float hidden = Size(_contentBounds, axis) - Size(_viewBounds, axis);
        float fromStart = Min(_viewBounds, axis) - Min(_contentBounds, axis);
        // Content that fits has no hidden length to divide by, so the answer is 0, or 1 if the
        // content has been shifted below or left of the viewport's start.
        if (hidden <= 0.001f) return fromStart > 0.001f ? 1f : 0f;
        return fromStart / hidden;
    }

    /// <summary>
    /// Inverts Normalized: finds where the content's minimum edge must lie and shifts the anchored
    /// position by the difference. For value 0.25 with 600 hidden and a viewport starting at 0,
    /// that edge goes to -150. The value is not clamped, and the horizontal and vertical switches
    /// are not consulted.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        // Pending layout changes can alter the content's size, so they are applied before
        // measuring; otherwise the hidden length would be that of the old layout.
        LayoutRebuilder.RebuildDirty();
        UpdateBounds();
        float hidden = Size(_contentBounds, axis) - Size(_viewBounds, axis);
        float newMin = Min(_viewBounds, axis) - value * hidden;
        var position = content.anchoredPosition;
        float target = RectTransform.Component(position, axis) + newMin - Min(_contentBounds, axis);
        if (MathF.Abs(RectTransform.Component(position, axis) - target) <= 0.01f) return;
        content.anchoredPosition = RectTransform.WithComponent(position, axis, target);
        // Gliding stops on this axis only, so that it does not carry the content away from the
        // requested position.
        velocity = RectTransform.WithComponent(velocity, axis, 0f);
        UpdateBounds();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out _pointerStart);
        // OnDrag works from this start position rather than from the previous event, so the
        // elastic damping is applied once to the whole pull and does not accumulate.
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // The flag is false if OnBeginDrag refused the drag or the component was disabled during
        // it; later drag events are then ignored until a new drag begins.
        if (!_dragging || !IsActive() || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out var local)) return;
        UpdateBounds();
        var position = _contentStart + (local - _pointerStart);
        // CalculateOffset expects a displacement from the content's current place, not from where
        // the drag started, because the bounds were measured there.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The offset has just put the content exactly on the edge; subtracting the damped
            // amount lets it pass the edge by part of the pull.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // The wheel turns away from the user for positive y, which should bring the top of the content into view.
        delta.Y = -delta.Y;
        // With a single scrolling axis, a wheel movement mainly along the other axis is redirected
        // to it, so a sideways wheel still scrolls a vertical list.
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta = new Vector2(0, delta.X);
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(delta.Y, 0);
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Elastic content may overshoot here; LateUpdate springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // The drag speed below divides by the frame time, so a frame of zero length skips movement
        // altogether.
        if (dt > 0f)
        {
            if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero)) Glide(offset, dt);
            if (_dragging && inertia)
            {
                var speed = (content.anchoredPosition - _previousPosition) / dt;
                // Blends towards the latest speed, about 17% per frame at 60 frames per second, so
                // one uneven frame hardly affects the glide after release.
                velocity = Vector2.Lerp(velocity, speed, MathF.Min(1f, dt * 10f));
            }
        }
        // Comparing the bounds as well as the position also catches a resized viewport or content
        // that did not move.
        if (!_hasPrevious || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || content.anchoredPosition != _previousPosition)
        {
            UpdateScrollbars(offset);
            onValueChanged.Invoke(normalizedPosition);
            // Recorded after the event, so a listener that sets normalizedPosition does not by
            // itself cause another event in the next frame.
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = content.anchoredPosition;
            _hasPrevious = true;
        }
    }

    /// <summary>
    /// Advances each axis by one frame. An axis past its edge in Elastic mode springs back, even
    /// without inertia; otherwise inertia slows it, or it stops. The caller has checked that
    /// content exists.
    /// </summary>
    private void Glide(Vector2 offset, float dt)
    {
        var position = content!.anchoredPosition;
        var speed = velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float v = RectTransform.Component(speed, axis);
            float p = RectTransform.Component(position, axis);
            float o = RectTransform.Component(offset, axis);
            if (movementType == MovementType.Elastic && o != 0f)
            {
                p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
            }
            else if (inertia)
            {
                // Raising the rate to the frame time makes the slowdown independent of the frame
                // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                // frames that took.
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else v = 0f;
            position = RectTransform.WithComponent(position, axis, p);
            speed = RectTransform.WithComponent(speed, axis, v);
        }
        velocity = speed;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>
    /// Common last step of dragging, wheel and gliding: it discards movement on a switched-off axis
    /// and measures again, so that the bounds match the new position.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position == current) return;
        content.anchoredPosition = position;
        UpdateBounds();
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar is not null)
        {
            // Pulling past an edge shortens the handle: with a viewport of 400, content of 1000
            // and an offset of 50, the size is 0.35 instead of 0.4.
            _horizontalScrollbar.size = _contentBounds.width > 0 ? Math.Clamp((_viewBounds.width - MathF.Abs(offset.X)) / _contentBounds.width, 0f, 1f) : 1f;
            // Setting the value silently keeps the bar from calling back into
            // SetNormalizedPosition, which could clear the gliding speed.
            _horizontalScrollbar.SetValueWithoutNotify(Normalized(0));
        }
        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.size = _contentBounds.height > 0 ? Math.Clamp((_viewBounds.height - MathF.Abs(offset.Y)) / _contentBounds.height, 0f, 1f) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(Normalized(1));
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the viewport where it can.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
        {
            // UpdateBounds makes the content at least as large as the viewport, so closing a gap
            // on one side does not open one on the other. A left edge 50 inside the viewport gives
            // -50.
            if (min.X > _viewBounds.xMin) offset.X = _viewBounds.xMin - min.X;
            else if (max.X < _viewBounds.xMax) offset.X = _viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < _viewBounds.yMax) offset.Y = _viewBounds.yMax - max.Y;
            else if (min.Y > _viewBounds.yMin) offset.Y = _viewBounds.yMin - min.Y;
        }
        return offset;
    }

    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.rect;
        if (content is null) { _contentBounds = default; return; }
        // Going through world corners and taking their extremes accounts for the content's scale
        // and rotation, giving an upright box in viewport space.
        content.GetWorldCorners(_corners);
        var toView = view.worldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in _corners)
        {
            var p = Vector3.Transform(corner, toView);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        var bounds = Rect.MinMax(x0, y0, x1, y1);
        // Content smaller than the viewport counts as viewport-sized, placed by its pivot.
        var pivot = content.pivot;
        if (bounds.width < _viewBounds.width)
        {
            float grow = _viewBounds.width - bounds.width;
            // The pivot divides the added width: content 100 wide in a viewport of 400 with pivot
            // 0.5 grows by 150 on each side and so rests in the middle. A pivot of 0 keeps it at
            // the left.
            bounds = new Rect(bounds.x - grow * pivot.X, bounds.y, _viewBounds.width, bounds.height);
        }
        if (bounds.height < _viewBounds.height)
        {
            float grow = _viewBounds.height - bounds.height;
            bounds = new Rect(bounds.x, bounds.y - grow * pivot.Y, bounds.width, _viewBounds.height);
        }
        _contentBounds = bounds;
    }

    /// <summary>
    /// Damps a pull so that it approaches the viewport's size without reaching it. In a viewport of
    /// 400, a pull of 100 shows as about 48; the sign follows the direction.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Moves like a critically damped spring, carrying its speed between frames through the ref
    /// parameter.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // Keeps an elasticity of 0 from dividing by zero; the content then returns almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Polynomial approximation of e to the power -x; for x = 1/3 it gives about 0.717.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // The two comparisons agree when the step has reached or passed the target; the result
        // then lands exactly on it and the speed becomes 0, which prevents swinging back and
        // forth.
        if (target - current > 0f == result > target) { result = target; speed = (result - target) / dt; }
        return result;
    }

    private static float Min(Rect r, int axis) => axis == 0 ? r.xMin : r.yMin;

    private static float Size(Rect r, int axis) => axis == 0 ? r.width : r.height;
}
