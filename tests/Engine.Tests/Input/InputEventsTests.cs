/*
 * Feeds raw input events between frames and checks what each Step then shows through Engine.Input.
 * Events wait in a queue that a frame empties from the front. A press and its release may share a
 * frame, but a new press of the same button or key after its release stops there, and it and the
 * events behind it wait for the next frame.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

/// <summary>Presses heard between frames reach the frames in order, however short they were.</summary>
public sealed class InputEventsTests : EngineTest
{
    [Fact]
    public void A_press_and_release_between_two_frames_is_a_tap_of_the_mouse_finger()
    {
        InputFeed.SetMousePosition(new Vector2(40, 50));
        InputEvents.MouseButton(0, true);
        InputEvents.MouseButton(0, false);
        Step();
        // The full name is needed because inside this namespace plain Input means the namespace
        // Engine.Tests.Input.
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).phase);
        Step();
        // The button reports both edges in one frame, but a touch has a single phase per frame, so
        // Ended is shown one frame later although no new event came.
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(40, 50), Engine.Input.GetTouch(0).position);
    }

    [Fact]
    public void A_second_edge_of_one_button_waits_for_the_next_frame()
    {
        // Press, release, press: the click comes first, the new press a frame later, still held.
        InputEvents.MouseButton(0, true);
        InputEvents.MouseButton(0, false);
        InputEvents.MouseButton(0, true);
        Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0) && Engine.Input.GetMouseButtonUp(0));
        // The second press is the one event left in the queue.
        Assert.Equal(1, InputEvents.Count);
        Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.False(Engine.Input.GetMouseButtonUp(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.Equal(0, InputEvents.Count);
    }

    [Fact]
    public void Keys_and_text_keep_their_order_and_a_release_then_press_spans_two_frames()
    {
        InputEvents.Key(KeyCode.Escape, true);
        InputEvents.Key(KeyCode.Escape, false);
        InputEvents.Text('h');
        InputEvents.Text('i');
        InputEvents.Key(KeyCode.A, true);
        Step();
        // Edges of different keys do not hold each other up: Escape's tap, the text and the press
        // of A all fit in this frame.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape) && Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.Equal("hi", Engine.Input.inputString);
        Assert.True(Engine.Input.GetKey(KeyCode.A));

        InputEvents.Key(KeyCode.A, false);
        InputEvents.Key(KeyCode.A, true);
        InputEvents.Text('!');
        Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.A));
        Assert.False(Engine.Input.GetKey(KeyCode.A));
        // The '!' was queued behind the second press of A, so it waits with it; letting text
        // overtake would change the order of typing.
        Assert.Equal("", Engine.Input.inputString);
        Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.A));
        Assert.Equal("!", Engine.Input.inputString);
    }

    [Fact]
    public void A_flood_keeps_the_newest_events_and_bad_codes_are_ignored()
    {
        // None of these may enter the queue: no such mouse button, no key, and half of a surrogate
        // pair, which is not a character by itself.
        InputEvents.MouseButton(7, true);
        InputEvents.Key(KeyCode.None, true);
        InputEvents.Text(0xD800);
        Assert.Equal(0, InputEvents.Count);
        // Ten more than fit, so the oldest ten, 'a' to 'j', are dropped and the first one kept is
        // 'a' + 10, which is 'k'. Text has no edges to wait for, so one frame takes the whole
        // queue.
        for (int i = 0; i < InputEvents.Capacity + 10; i++) InputEvents.Text('a' + i % 26);
        Assert.Equal(InputEvents.Capacity, InputEvents.Count);
        Step();
        Assert.Equal(InputEvents.Capacity, Engine.Input.inputString.Length);
        Assert.StartsWith("k", Engine.Input.inputString);
    }
}
