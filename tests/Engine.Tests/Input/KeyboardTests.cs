/*
 * Checks how keys and typed text fed in between frames appear to game code. Each test feeds input,
 * steps a frame and then reads the state, since down, up and text are reported for one frame while
 * a held key stays reported until its release.
 */
using Engine;

namespace Engine.Tests.Input;

public sealed class KeyboardTests : EngineTest
{
    [Fact]
    public void A_held_key_is_down_on_its_first_frame_only_and_up_after_release()
    {
        InputFeed.SetKey(KeyCode.Backspace, true);
        Step();
        // Input is qualified with Engine because the enclosing namespace ends in Input and would
        // hide the class.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Backspace));
        Assert.True(Engine.Input.GetKey(KeyCode.Backspace));
        Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Backspace));
        Assert.True(Engine.Input.GetKey(KeyCode.Backspace));
        InputFeed.SetKey(KeyCode.Backspace, false);
        Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Backspace));
        Assert.False(Engine.Input.GetKey(KeyCode.Backspace));
    }

    [Fact]
    public void Typed_text_lasts_one_frame()
    {
        InputFeed.TypeText("ab");
        // Text fed in before one step is joined in order, "ab" and "c" giving "abc".
        InputFeed.TypeText("c");
        Step();
        Assert.Equal("abc", Engine.Input.inputString);
        Step();
        Assert.Equal("", Engine.Input.inputString);
    }

    [Fact]
    public void A_tapped_key_is_down_and_up_in_the_same_frame()
    {
        InputFeed.TapKey(KeyCode.LeftArrow);
        Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.LeftArrow));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.LeftArrow));
        Assert.False(Engine.Input.GetKey(KeyCode.LeftArrow));
    }

    [Fact]
    public void A_reset_forgets_held_keys_and_fingers()
    {
        InputFeed.SetKey(KeyCode.A, true);
        ScriptedFingers.Press(0, default);
        Step();
        // The key and finger are never released, so only the reset can have cleared them by the
        // next frame.
        GameLoop.Reset();
        Step();
        Assert.False(Engine.Input.GetKey(KeyCode.A));
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
