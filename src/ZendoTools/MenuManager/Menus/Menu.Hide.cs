using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

public partial class Menu
{
    /// <summary>Hides with the menu's or the manager's out-transition, blocking touches elsewhere while it plays.</summary>
    public void Hide() => Hide(null, null, true);

    /// <summary>As <see cref="Hide()"/>, blocking touches only if <paramref name="autoBlock"/>.</summary>
    public void Hide(bool autoBlock) => Hide(null, null, autoBlock);

    /// <summary>
    /// Hides with <paramref name="transition"/> (else the menu's, else the manager's out-transition; with none at all, at once).
    /// <paramref name="callback"/> runs when the menu is hidden: at once if it already is; never if it is already on its way.
    /// A transient menu is unloaded at the end.
    /// </summary>
    public void Hide(Action? callback, Transition? transition = null, bool autoBlock = true)
    {
        if (state == States.Hide) return;
        if (state == States.Hidden)
        {
            callback?.Invoke();
            return;
        }
        var chosen = ChooseTransition(transition, basics.TransitionOut, Manager?.DefaultTransitionOut);
        if (chosen is null)
        {
            HideImmediately(callback);
            return;
        }
        state = States.Hide;
        TakeOnHide()?.Invoke();
        OnHideStart();
        events.OnHideStart?.Invoke();
        BeginRun(chosen, showing: false, autoBlock, () =>
        {
            state = States.Hidden;
            gameObject.SetActive(false);
            // Puts the body back where the hide started, for the next show; this also ends the transition's block.
            chosen.SetToFrom(this);
            ReleaseBlock();
            OnHideEnd();
            events.OnHideEnd?.Invoke();
            callback?.Invoke();
            UnloadIfTransient();
        });
    }

    /// <summary>Hides at once, without a transition, even when already hidden; a running transition is stopped first and its block released.</summary>
    public void HideImmediately(Action? callback = null)
    {
        SettleRun();
        state = States.Hidden;
        gameObject.SetActive(false);
        TakeOnHide()?.Invoke();
        OnHideStart();
        events.OnHideStart?.Invoke();
        OnHideEnd();
        events.OnHideEnd?.Invoke();
        callback?.Invoke();
        UnloadIfTransient();
    }

    // Cleared before it runs, so that a callback which shows this menu again may leave a new one.
    private Action? TakeOnHide()
    {
        var onHide = _onHide;
        _onHide = null;
        return onHide;
    }

    private void UnloadIfTransient()
    {
        if (basics.InstanceMode == EMenuInstanceMode.Transient) Manager?.UnloadMenu(this);
    }
}
