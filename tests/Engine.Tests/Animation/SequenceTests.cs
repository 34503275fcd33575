/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and plays them. Append
 * places a member at the end, Join beside the last appended one, Insert at a given time and
 * Prepend before everything. Frames then advances the engine by 1/16 s a step. The first step
 * already moves a new sequence forward, so a tween of 0.25 s is over after four steps.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class SequenceTests : EngineTest
{
    private const float Sixteenth = TweenTimingTests.Sixteenth;

    private static void Frames(int count) => Step(count, Sixteenth);

    /// <summary>
    /// Linear easing makes the value follow time in proportion, so expected numbers can be worked
    /// out by hand.
    /// </summary>
    private static Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration)
        => Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Appended_tweens_play_one_after_another_and_each_starts_from_where_the_last_ended()
    {
        var node = new GameObject("node").transform;
        var sequence = Tween.Sequence()
            .Append(node.TweenScale(1.5f, 0.125f).SetEase(Ease.Linear))
            .Append(node.TweenScale(1f, 0.25f).SetEase(Ease.Linear));
        Assert.Equal(0.375f, sequence.Duration);
        // A member belongs to its sequence and is not counted on its own.
        Assert.Equal(1, Tweens.ActiveCount);

        Frames(2);
        Assert.Equal(1.5f, node.localScale.X, 5);
        Frames(2);
        // The second tween was made while the scale was still 1, yet it runs from 1.5: its start
        // is read when its turn comes. Halfway from 1.5 to 1 is 1.25.
        Assert.Equal(1.25f, node.localScale.X, 5);
        Frames(2);
        Assert.Equal(Vector3.One, node.localScale);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Insert_Join_and_intervals_place_members_on_the_timeline()
    {
        float a = 0f, b = 0f, c = 0f;
        var sequence = Tween.Sequence()
            .AppendInterval(0.125f)
            .Append(Linear(() => a, v => a = v, 1f, 0.25f))
            .Join(Linear(() => b, v => b = v, 1f, 0.125f))
            .Insert(0f, Linear(() => c, v => c = v, 1f, 0.0625f));
        Assert.Equal(0.375f, sequence.Duration);

        Frames(1);
        Assert.Equal((0f, 0f, 1f), (a, b, c));
        Frames(2);
        // At 0.1875 s both a and b have run for 0.0625 s, since both start after the 0.125 s gap:
        // a quarter of a's length and half of b's.
        Assert.Equal((0.25f, 0.5f), (a, b));
        Frames(1);
        Assert.Equal((0.5f, 1f), (a, b));
    }

    [Fact]
    public void Prepend_moves_everything_later()
    {
        float a = 0f, b = 0f;
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 0.125f))
            .Prepend(Linear(() => b, v => b = v, 1f, 0.125f))
            .PrependInterval(0.0625f);
        Assert.Equal(0.3125f, sequence.Duration);
        // The order is now gap, b, a: b runs from 0.0625 to 0.1875 s, where three steps end, and a
        // takes the last 0.125 s.
        Frames(3);
        Assert.Equal((0f, 1f), (a, b));
        Frames(2);
        Assert.Equal(1f, a);
    }

    [Fact]
    public void Callbacks_fire_once_in_time_order_even_when_one_frame_jumps_over_all_of_them()
    {
        var calls = new List<string>();
        float value = 0f;
        var sequence = Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 0.1f).OnComplete(() => calls.Add("tween done")))
            .InsertCallback(0.2f, () => calls.Add("0.2"))
            .InsertCallback(0.05f, () => calls.Add("0.05"))
            .InsertCallback(0.1f, () => calls.Add("0.1"))
            .InsertCallback(0f, () => calls.Add("start"))
            .AppendInterval(0.1f)
            .OnComplete(() => calls.Add("sequence done"));

        // This one step passes all the callbacks. They were inserted out of order but run by time,
        // and at 0.1 s the tween's own completion comes before the callback placed there. The
        // three steps after it show that nothing fires twice.
        Step(1, 0.3f);
        Step(3, 0.3f);
        Assert.Equal(new[] { "start", "0.05", "tween done", "0.1", "0.2", "sequence done" }, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_callback_appended_after_two_tweens_runs_when_both_are_over()
    {
        // The health-bar bounce: two scale steps, and a callback 0.375 s later.
        var calls = new List<int>();
        var node = new GameObject("node").transform;
        Tween.Sequence()
            .Insert(0f, node.TweenScale(1.2f, 0.125f).SetEase(Ease.InCubic))
            .Insert(0.125f, node.TweenScale(1f, 0.25f).SetEase(Ease.InSine))
            .AppendCallback(() => calls.Add(Time.frameCount));
        // The callback lands at the latest end on the timeline, and 0.375 / 0.0625 makes that step
        // 6.
        Frames(8);
        Assert.Equal(new[] { 6 }, calls);
        Assert.Equal(Vector3.One, node.localScale);
    }

    [Fact]
    public void Killing_with_complete_runs_the_remaining_callbacks_and_writes_the_end_values()
    {
        var calls = new List<string>();
        float value = 0f;
        var sequence = Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 2f, 0.5f))
            .AppendCallback(() => calls.Add("end callback"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        Frames(1);
        sequence.Kill(complete: true);
        // The value was 0.25 after one step; completing jumps it to 2. The callbacks still ahead
        // run before OnComplete, and OnKill comes last.
        Assert.Equal(2f, value);
        Assert.Equal(new[] { "end callback", "complete", "kill" }, calls);
    }

    [Fact]
    public void Killing_without_complete_stops_every_member_where_it_stands()
    {
        float value = 0f;
        int memberKills = 0;
        var sequence = Tween.Sequence().Append(Linear(() => value, v => value = v, 1f, 0.25f).OnKill(() => memberKills++));
        Frames(1);
        sequence.Kill();
        Frames(4);
        // One step is a quarter of the tween, and the value stays there. The member's own OnKill
        // runs although only the sequence was killed.
        Assert.Equal(0.25f, value);
        Assert.Equal(1, memberKills);
    }

    [Fact]
    public void A_real_time_sequence_drives_its_members_while_the_game_is_paused()
    {
        float value = 0f;
        // Real time is set on the sequence alone and still governs the member, which has no such
        // setting of its own.
        Tween.Sequence().Append(Linear(() => value, v => value = v, 1f, 0.25f)).SetUpdate(true);
        Time.timeScale = 0f;
        Frames(2);
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void A_restarting_sequence_resets_its_members_and_fires_its_callbacks_every_loop()
    {
        int callbacks = 0;
        float value = 0f;
        Tween.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 0.125f))
            .AppendCallback(() => callbacks++)
            .SetLoops(3);
        // One loop is two steps, so three steps end halfway through the second loop: the member
        // has gone back to 0 and risen to 0.5, and one callback has fired.
        Frames(3);
        Assert.Equal((0.5f, 1), (value, callbacks));
        Frames(3);
        Assert.Equal(3, callbacks);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_backward_on_its_second_loop()
    {
        float value = 0f;
        Tween.Sequence().Append(Linear(() => value, v => value = v, 1f, 0.25f)).SetLoops(2, LoopType.Yoyo);
        Frames(5);
        // Four steps take the value up to 1, and the fifth brings it down by 0.25.
        Assert.Equal(0.75f, value);
        Frames(3);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_sequence_refuses_changes_once_it_plays_and_members_that_already_belong_elsewhere()
    {
        using var log = new LogRecorder();
        var member = Tween.To(() => 0f, _ => { }, 1f, 0.1f);
        var sequence = Tween.Sequence().Append(member);
        Tween.Sequence().Append(member);
        Assert.Single(log.Warnings);

        // The sequence can be changed until its first step. One step covers 0.0625 s of the 0.1 s,
        // so it is still running when the append is refused.
        Frames(1);
        sequence.AppendInterval(1f);
        Assert.Equal(2, log.Warnings.Count);
        Assert.Equal(0.1f, sequence.Duration);
    }
}
