/*
 * Holds an on/off state that clicks and code change through Set, which consults the group before
 * accepting it. The toggle is registered with its group only while enabled, and an inactive toggle
 * changes state without regard to the group.
 */
namespace Engine.UI;

/// <summary>An on/off control: a click flips it; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Raised with the new state when it changes.</summary>
    public UIEvent<bool> onValueChanged { get; set; } = new();

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set { _graphic = value; ShowState(); }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            // An inactive toggle is not registered here; OnEnable does it later.
            if (isActiveAndEnabled) _group?.RegisterToggle(this);
            if (_isOn && _group is not null && isActiveAndEnabled) _group.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // The group refuses to lose its last active toggle, and the refusal raises no event. When
        // another toggle takes over, the group permits switching off for the duration of the call.
        if (!value && _group is not null && isActiveAndEnabled && !_group.allowSwitchOff && !_group.AnyOtherOn(this)) return;
        _isOn = value;
        // The state is already set here, so the others see this toggle as on. Their events are
        // raised before this one's.
        if (value && _group is not null && isActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null) _graphic.StateAlpha = _isOn ? 1f : 0f;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.RegisterToggle(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        // Leaving the group first means a disabled toggle no longer counts when the others ask
        // whether one is on.
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }
}
