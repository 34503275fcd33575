using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

public partial class Menu
{
    /// <summary>Shows with the menu's or the manager's in-transition, blocking touches elsewhere while it plays.</summary>
    public void Show() => Show(null, false, null, true);

    /// <summary>
    /// As <see cref="Show()"/>, and calls <paramref name="onHide"/> once when the menu next starts hiding. (A callback for
    /// when the menu is shown takes the full form: <c>Show(callback, false)</c>.)
    /// </summary>
    public void Show(Action onHide)
    {
        if (IsShownOrAlmost) return;
        _onHide = onHide;
        Show();
    }

    /// <summary>As <see cref="Show()"/>, blocking touches only if <paramref name="autoBlock"/>.</summary>
    public void Show(bool autoBlock) => Show(null, false, null, autoBlock);

    /// <summary>
    /// Shows with <paramref name="transition"/> (else the menu's, else the manager's in-transition; with none at all, at once).
    /// <paramref name="callback"/> runs when the menu is shown: at once if it already is; never if it is already on its way.
    /// </summary>
    public void Show(Action? callback, bool closeShownMenus = false, Transition? transition = null, bool autoBlock = true)
    {
        if (closeShownMenus) Manager?.HideAllMenus();
        if (state == States.Show) return;
        if (state == States.Shown)
        {
            callback?.Invoke();
            return;
        }
        var chosen = ChooseTransition(transition, basics.TransitionIn, Manager?.DefaultTransitionIn);
        if (chosen is null)
        {
            ShowImmediately(callback);
            return;
        }
        state = States.Show;
        gameObject.SetActive(true);
        OnShowStart();
        events.OnShowStart?.Invoke();
        BeginRun(chosen, showing: true, autoBlock, () =>
        {
            state = States.Shown;
            ReleaseBlock();
            callback?.Invoke();
            OnShowEnd();
            events.OnShowEnd?.Invoke();
        });
    }

    /// <summary>Shows at once, without a transition or a block, even when already shown; a running transition is stopped first.</summary>
    public void ShowImmediately(Action? callback = null, bool closeShownMenus = false)
    {
        if (closeShownMenus) Manager?.HideAllMenusImmediately();
        SettleRun();
        state = States.Shown;
        gameObject.SetActive(true);
        OnShowStart();
        events.OnShowStart?.Invoke();
        callback?.Invoke();
        OnShowEnd();
        events.OnShowEnd?.Invoke();
    }

    private static Transition? ChooseTransition(Transition? given, Transition? own, Transition? fallback)
        => IsAlive(given) ? given : IsAlive(own) ? own : IsAlive(fallback) ? fallback : null;
}
