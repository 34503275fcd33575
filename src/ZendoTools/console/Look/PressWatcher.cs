using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>Reports when a pointer presses and releases its object (beside the control that handles the press itself).</summary>
public sealed class PressWatcher : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? pressed;
    public event Action? released;

    public void OnPointerDown(PointerEventData eventData) => pressed?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => released?.Invoke();
}
