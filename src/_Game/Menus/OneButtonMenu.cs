using Engine.UI;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The pattern of the one-button screens: the button starts working when the show transition ends (a click before that
/// does nothing), and its first click removes the listeners added at run time and hides the screen, once per showing.
/// Bindings made where the screen is assembled stay.
/// </summary>
public abstract partial class OneButtonMenu<T> : Menu<T> where T : OneButtonMenu<T>
{
    protected internal Button? _button;

    /// <summary>Adds <see cref="End"/> to the button; the screens call it when their show transition ends.</summary>
    protected void ListenToButton() => _button?.onClick.AddListener(End);

    /// <summary>The button was clicked: it stops listening and the screen hides.</summary>
    public void End()
    {
        _button?.onClick.RemoveAllListeners();
        Hide();
    }
}
