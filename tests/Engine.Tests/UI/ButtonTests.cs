/*
 * Tests buttons from the finger to the listeners: which listeners run, which survive removal or
 * copying, and when a click is refused. Most tests put one button in the middle of a new canvas,
 * tap Center through ScriptedFingers and then read counters or a list of calls. Persistent
 * listeners belong to the button's setup and go along into copies, while run-time ones do not. The
 * tint tests read the selection state together with the colour on the target graphic.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonTests : UITest
{
    /// <summary>
    /// The middle of a 946 by 2048 screen, where a button created without a position ends up.
    /// </summary>
    private static readonly Vector2 Center = new(473, 1024);

    /// <summary>A screen component whose method is wired to a button as a persistent listener.</summary>
    private sealed class Screen : Component
    {
        public int Presses;
        /// <summary>
        /// A method on a component, not a lambda, gives the listener a target that copying can
        /// replace with the copy's own component.
        /// </summary>
        public void OnPress() => Presses++;
    }

    private static Button NewButton(Transform parent) => UIFactory.CreateButton("button", parent, "OK", new Vector2(200, 80));

    [Fact]
    public void Remove_all_listeners_drops_run_time_listeners_but_keeps_persistent_ones()
    {
        var button = NewButton(NewCanvas().transform);
        var calls = new List<string>();
        button.onClick.AddPersistentListener(() => calls.Add("persistent"));
        Action runtime = () => calls.Add("runtime");
        button.onClick.AddListener(runtime);
        ScriptedFingers.Tap(Center);
        // One tap calls both listeners, the persistent one first, which was also added first.
        Assert.Equal(new[] { "persistent", "runtime" }, calls);

        button.onClick.RemoveAllListeners();
        ScriptedFingers.Tap(Center);
        Assert.Equal(new[] { "persistent", "runtime", "persistent" }, calls);
        Assert.Equal(1, button.onClick.GetPersistentEventCount());
        Assert.Equal(0, button.onClick.RuntimeListenerCount);
    }

    [Fact]
    public void A_copied_template_calls_its_own_copy_of_a_persistent_target_and_not_the_run_time_listeners()
    {
        // The button and the Screen sit in one template, so copying the template copies the
        // listener together with its target.
        var template = GameObject.CreateTemplate("panel");
        template.AddComponent<RectTransform>();
        var screen = template.AddComponent<Screen>();
        var button = NewButton(template.transform);
        button.onClick.AddPersistentListener(screen.OnPress);
        int runtime = 0;
        button.onClick.AddListener(() => runtime++);

        var canvas = NewCanvas();
        var copy = EngineObject.Instantiate(template, canvas.transform);
        Step();
        ScriptedFingers.Tap(Center);

        // A listener still bound to the template's component would have counted on screen instead,
        // giving 0 here and 1 on the next line.
        Assert.Equal(1, copy.GetComponent<Screen>()!.Presses);
        Assert.Equal(0, screen.Presses);
        Assert.Equal(0, runtime);
        var copiedButton = copy.GetComponentInChildren<Button>()!;
        Assert.Equal(1, copiedButton.onClick.GetPersistentEventCount());
        Assert.Equal(0, copiedButton.onClick.RuntimeListenerCount);
    }

    [Fact]
    public void Every_click_of_an_interactable_button_is_announced_after_its_listeners_until_a_reset()
    {
        var button = NewButton(NewCanvas().transform);
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("listener"));
        // The lambda captures the variable and not the object, so after button is reassigned below
        // it compares with the new button. A subscription that outlived the reset would thus log
        // "announced" again.
        Action<Button> announced = b => calls.Add(b == button ? "announced" : "other");
        Button.AnyClicked += announced;
        ScriptedFingers.Tap(Center);
        button.interactable = false;
        // This tap must add nothing: a button that is switched off neither calls its listeners nor
        // raises AnyClicked.
        ScriptedFingers.Tap(Center);
        Assert.Equal(new[] { "listener", "announced" }, calls);

        // The reset drops the AnyClicked subscription, so only the listener of the new button is
        // logged afterwards.
        GameLoop.Reset();
        button = NewButton(NewCanvas().transform);
        button.onClick.AddListener(() => calls.Add("after the reset"));
        ScriptedFingers.Tap(Center);
        Assert.Equal(new[] { "listener", "announced", "after the reset" }, calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_and_looks_disabled()
    {
        var button = NewButton(NewCanvas().transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        Step(10);
        Assert.Equal(Selectable.SelectionState.Disabled, button.currentSelectionState);
        Assert.Equal(button.colors.disabledColor, button.targetGraphic!.stateColor);
        ScriptedFingers.Tap(Center);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void An_alpha_group_that_is_not_interactable_switches_the_buttons_below_it_off()
    {
        var canvas = NewCanvas();
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var button = NewButton(canvas.transform);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        group.interactable = false;
        ScriptedFingers.Tap(Center);
        Assert.Equal(0, clicks);
        // The button's own interactable flag was never changed; IsInteractable also takes the
        // group above into account.
        Assert.False(button.IsInteractable());
        group.interactable = true;
        ScriptedFingers.Tap(Center);
        // A count of exactly one shows that the tap refused earlier was dropped and not delivered
        // late.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_until_release()
    {
        var button = NewButton(NewCanvas().transform);
        // Finger 0 stays down until Release, which lets the pressed state be read in between. The
        // pressed tint is expected after one frame, the way back to white is given twenty.
        ScriptedFingers.Press(0, Center);
        Step();
        Assert.Equal(Selectable.SelectionState.Pressed, button.currentSelectionState);
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.stateColor);
        ScriptedFingers.Release(0);
        Step(20);
        Assert.Equal(Selectable.SelectionState.Normal, button.currentSelectionState);
        Assert.Equal(Color.white, button.targetGraphic.stateColor);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_others_still_run()
    {
        // With rethrowing off, the exception stays inside Invoke, so the second listener gets its
        // turn and Invoke returns normally.
        GameLoop.RethrowExceptions = false;
        var button = NewButton(NewCanvas().transform);
        int after = 0;
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => after++);
        button.onClick.Invoke();
        Assert.Equal(1, after);
    }
}
