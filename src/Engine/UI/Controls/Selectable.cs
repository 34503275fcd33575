namespace Engine.UI;

/// <summary>
/// Base of the controls: an interactable switch (also switched off by alpha groups above), and a tinted look for
/// the states normal, highlighted, pressed, selected and disabled.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint }

    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    private bool _interactable = true;
    private int _pointersInside;
    private bool _pressed;
    private bool _hasSelection;
    private Graphic? _targetGraphic;
    private Color _fadeFrom = Color.white;
    private Color _fadeTo = Color.white;
    private float _fadeElapsed;

    /// <summary>Whether the control responds; a disabled control keeps taking hits but does nothing and looks dimmed.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint(instant: false);
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The graphic tinted by state; defaults to the graphic on the same object.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set { _targetGraphic = value; ApplyTint(instant: true); }
    }

    /// <summary>True when the switch is on and no alpha group above switches controls off.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(transform);

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pressed) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            return _pointersInside > 0 ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True while a pointer holds the control down.</summary>
    protected bool IsPressed() => _pressed && IsInteractable();

    protected override void Awake()
    {
        base.Awake();
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint(instant: true);

    protected override void OnDisable()
    {
        _pressed = false;
        _pointersInside = 0;
        _hasSelection = false;
        if (_targetGraphic is not null) _targetGraphic.StateTint = Color.white;
    }

    protected override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        if (_targetGraphic is null || !EngineObject.IsAlive(_targetGraphic)) return;
        if (transition == Transition.None) { _targetGraphic.StateTint = Color.white; return; }
        var block = colors;
        var target = currentSelectionState switch
        {
            SelectionState.Disabled => block.disabledColor,
            SelectionState.Pressed => block.pressedColor,
            SelectionState.Selected => block.selectedColor,
            SelectionState.Highlighted => block.highlightedColor,
            _ => block.normalColor,
        } * block.colorMultiplier;
        if (instant) _fadeFrom = _fadeTo = target;
        else if (target != _fadeTo)
        {
            _fadeFrom = _targetGraphic.StateTint;
            _fadeTo = target;
            _fadeElapsed = 0f;
        }
        else _fadeElapsed += Time.unscaledDeltaTime;
        float t = block.fadeDuration <= 0f ? 1f : _fadeElapsed / block.fadeDuration;
        _targetGraphic.StateTint = Color.Lerp(_fadeFrom, _fadeTo, t);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTint(instant: true);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointersInside++;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointersInside = Math.Max(0, _pointersInside - 1);

    public virtual void OnSelect(BaseEventData eventData) => _hasSelection = true;

    public virtual void OnDeselect(BaseEventData eventData) => _hasSelection = false;

    /// <summary>Makes this control the selected object.</summary>
    public virtual void Select()
    {
        if (EventSystem.current.alreadySelecting) return;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }
}
