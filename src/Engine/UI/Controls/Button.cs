namespace Engine.UI;

/// <summary>A control that calls its listeners when it is clicked (pressed and released without a drag) while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private UIEvent _onClick = new();

    /// <summary>Raised after the listeners of any button's click, for what every click shares (its sound). A reset of the engine forgets the subscribers.</summary>
    public static event Action<Button>? AnyClicked;

    public UIEvent onClick
    {
        get => _onClick;
        set => _onClick = value ?? new UIEvent();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button as a finger would (a key stands in for it): nothing while it is off or not interactable.</summary>
    public void Click()
    {
        if (!IsActive() || !IsInteractable()) return;
        _onClick.Invoke();
        AnyClicked?.Invoke(this);
    }

    internal static void ForgetClickListeners() => AnyClicked = null;
}
