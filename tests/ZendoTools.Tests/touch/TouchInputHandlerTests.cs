/*
 * Checks when a touch handler lets input through, how delayed switches replace one another, and
 * what outlives a handler. Handler places one with input off, unlike Track, and counts the
 * manager's down events in _downs. It places the handler first because reading TOUCH_MANAGER
 * without one throws. The manager and the cursor flag are static, so the last two tests rely on
 * finding neither set beforehand.
 */
using System.Numerics;
using Engine;
using ZendoTools.TouchInput;

namespace ZendoTools.Tests.Touch;

public sealed class TouchInputHandlerTests : TouchTest
{
    private int _downs;

    private TouchInputHandler Handler(bool autoEnabled = false)
    {
        var handler = PlaceHandler(Settings(), autoEnabled);
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += _ => _downs++;
        return handler;
    }

    private void TapOnce()
    {
        ScriptedFingers.Tap(new Vector2(200, 200));
    }

    [Fact]
    public void Input_is_off_until_switched_on_and_auto_enabled_handlers_start_on()
    {
        var handler = Handler();
        TapOnce();
        Assert.Equal(0, _downs);
        handler.Initialise();
        TapOnce();
        Assert.Equal(1, _downs);

        Assert.True(PlaceHandler(Settings(), autoEnabled: true).IsInputActive);
    }

    [Fact]
    public void A_delayed_activation_waits_game_time_and_a_direct_switch_cancels_it()
    {
        var handler = Handler();
        handler.SetActiveWithDelay(true, 0.5f);
        // At 1/60 s a frame, 0.5 s is 30 frames: 25 fall short and 31 are past it.
        Step(25);
        Assert.False(handler.IsInputActive);
        Step(6);
        Assert.True(handler.IsInputActive);

        handler.SetActiveWithDelay(false, 0.2f);
        handler.SetActive(true);
        Step(30);
        Assert.True(handler.IsInputActive);
    }

    [Fact]
    public void A_delayed_activation_does_not_run_while_game_time_stands_still()
    {
        var handler = Handler();
        handler.SetActiveWithDelay(true, 0.1f);
        Time.timeScale = 0f;
        // At normal speed these frames would cover the 0.1 s delay ten times over.
        Step(60);
        Assert.False(handler.IsInputActive);
    }

    [Fact]
    public void A_newer_delayed_activation_replaces_the_pending_one()
    {
        var handler = Handler();
        handler.SetActiveWithDelay(true, 0.1f);
        handler.SetActiveWithDelay(false, 0.3f);
        // Twelve frames are 0.2 s, past the first delay and short of the second, so input still
        // being off shows the first request was dropped.
        Step(12);
        Assert.False(handler.IsInputActive);
        handler.SetActive(true);
        // With these, 32 frames have passed the second delay of 0.3 s, so the direct switch must
        // have cancelled it.
        Step(20);
        Assert.True(handler.IsInputActive);
    }

    [Fact]
    public void A_second_handler_destroys_the_first_ones_object_and_the_manager_keeps_its_first_settings()
    {
        var first = Handler();
        var manager = TouchInputHandler.TOUCH_MANAGER;
        var second = PlaceHandler(Settings(s => s.MaxSimultaneousTouch = 5));
        Step();
        // A destroyed object converts to false, so this checks that it is gone, not that the
        // reference is null.
        Assert.False(first.gameObject);
        Assert.Same(second, TouchInputHandler.INSTANCE);
        Assert.Same(manager, TouchInputHandler.TOUCH_MANAGER);
        Assert.Single(manager.currentFinger);
    }

    [Fact]
    public void The_manager_cannot_be_made_without_a_handler()
        => Assert.Throws<InvalidOperationException>(() => TouchInputHandler.TOUCH_MANAGER);

    [Fact]
    public void Cursor_mode_locks_the_cursor_only_when_switched_on()
    {
        TouchInputHandler.SetCursorMode(TouchInputHandler.CursorMode.NAV3D);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        TouchInputHandler.USE_CURSOR_MODE = true;
        TouchInputHandler.SetCursorMode(TouchInputHandler.CursorMode.NAV3D);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        TouchInputHandler.SetCursorMode(TouchInputHandler.CursorMode.MENU);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
    }
}
