/*
 * Checks how tweens advance from frame to frame: easing, delays, callbacks, kill and complete,
 * time scale, pausing, loops, waiting routines and delayed calls. A test sets up a tween, mostly
 * through Linear, which drives the shared _value field, then calls Frames to run fixed steps and
 * asserts the value or state reached. A 0.25 s tween takes four such steps, so a linear one from 0
 * to 1 moves by 0.25 a frame. xUnit builds a new instance for each test case, so _value starts at
 * 0.
 */
using System.Collections;

namespace Engine.Tests.Animation;

/// <summary>Frames of 1/16 s keep the sums exact, so "completes in frame N" can be asserted precisely.</summary>
public class TweenTimingTests : EngineTest
{
    internal const float Sixteenth = 1f / 16f;

    private float _value;

    /// <summary>
    /// The start value comes through a delegate, so the tween can read it when it begins instead of
    /// when Linear is called; the delay test relies on this.
    /// </summary>
    private Tweener<float> Linear(float end, float duration)
        => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    private static void Frames(int count) => Step(count, Sixteenth);

    [Fact]
    public void A_tween_moves_with_its_ease_and_lands_exactly_on_the_end_value()
    {
        var linear = Linear(1f, 0.25f);
        Frames(1);
        Assert.Equal(0.25f, _value);
        Frames(2);
        Assert.Equal(0.75f, _value);
        Assert.True(linear.IsActive);
        Frames(1);
        Assert.Equal(1f, _value);
        Assert.False(linear.IsActive);

        float eased = 0f;
        Tween.To(() => eased, v => eased = v, 1f, 0.25f).SetEase(Ease.OutQuad);
        // Half the duration under OutQuad gives 1 - (1 - 0.5)² = 0.75, where a linear tween would
        // stand at 0.5.
        Frames(2);
        Assert.Equal(0.75f, eased);
    }

    private sealed class StartsTweenInUpdate : Component
    {
        public Tweener<float>? Tween;
        public float Value;

        protected override void Update()
        {
            // The ??= keeps later frames from starting further tweens. Engine.Tween is spelled out
            // because the field named Tween hides the type here.
            Tween ??= Engine.Tween.To(() => Value, v => Value = v, 1f, 0.25f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_created_during_Update_first_advances_in_the_next_frame()
    {
        var starter = new GameObject("starter").AddComponent<StartsTweenInUpdate>();
        Frames(1);
        Assert.NotNull(starter.Tween);
        Assert.Equal(0f, starter.Value);
        Assert.False(starter.Tween!.HasStarted);
        Frames(1);
        Assert.Equal(0.25f, starter.Value);
        Frames(3);
        Assert.Equal(1f, starter.Value);
        Assert.False(starter.Tween.IsActive);
    }

    [Fact]
    public void The_delay_postpones_the_start_and_the_start_value_is_read_when_it_ends()
    {
        int starts = 0;
        var tween = Linear(1f, 0.25f).SetDelay(0.125f).OnStart(() => starts++);
        Frames(1);
        Assert.Equal(0, starts);
        Assert.Equal(0f, tween.Elapsed);
        // Changing the value during the delay shows when the start is read: frame 2 ends the delay
        // and takes 0.5, then frame 3 gives 0.5 + (1 - 0.5) / 4 = 0.625.
        _value = 0.5f;
        Frames(1);
        Assert.Equal(1, starts);
        Assert.Equal(0.5f, tween.StartValue);
        Frames(1);
        Assert.Equal(0.625f, _value);
        Assert.Equal(Sixteenth, tween.Elapsed);
        Frames(3);
        Assert.Equal(1f, _value);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Callbacks_run_in_order_and_OnComplete_once_in_the_frame_the_duration_is_reached()
    {
        var calls = new List<string>();
        Linear(1f, 0.125f)
            .OnUpdate(() => calls.Add($"update {Time.frameCount}"))
            .OnComplete(() => calls.Add($"complete {Time.frameCount} at {_value}"))
            .OnKill(() => calls.Add($"kill {Time.frameCount}"));
        Frames(4);
        // The tween ends in frame 2, where its last update still comes before complete and kill.
        // "at 1" shows that the end value is written before OnComplete runs, and the two extra
        // frames would reveal repeated calls.
        Assert.Equal(new[] { "update 1", "update 2", "complete 2 at 1", "kill 2" }, calls);
    }

    [Theory]
    [InlineData(false, 0.25f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_stands_or_completes_to_the_end(bool complete, float expectedValue, int expectedCompletions)
    {
        int completions = 0, kills = 0;
        var tween = Linear(1f, 0.25f).OnComplete(() => completions++).OnKill(() => kills++);
        Frames(1);
        tween.Kill(complete);
        // The repeated call must change nothing: kills stays at 1 and the completion count does
        // not grow.
        tween.Kill(complete);
        Frames(4);
        Assert.Equal(expectedValue, _value);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_before_the_start_jumps_to_the_end()
    {
        int completions = 0;
        // No frame runs here, so Complete itself has to skip the delay, write 4 and call
        // OnComplete.
        Linear(4f, 1f).SetDelay(1f).OnComplete(() => completions++).Complete();
        Assert.Equal(4f, _value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void At_time_scale_0_a_real_time_tween_runs_and_a_scaled_one_stands_still()
    {
        float real = 0f;
        var scaled = Linear(1f, 0.25f);
        var unscaled = Tween.To(() => real, v => real = v, 1f, 0.25f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        Frames(2);
        Assert.Equal(0.5f, real);
        Assert.Equal(0f, _value);
        Assert.True(scaled.IsPlaying);
        Frames(2);
        Assert.False(unscaled.IsActive);
        Assert.Equal(1f, real);

        // At half speed a frame adds 1/32 s of game time, so two frames make 1/16 s, a quarter of
        // the duration. The scaled tween gained nothing while the scale was 0.
        Time.timeScale = 0.5f;
        Frames(2);
        Assert.Equal(0.25f, _value);
    }

    [Fact]
    public void A_paused_tween_keeps_its_place_until_played()
    {
        var tween = Linear(1f, 0.25f);
        Frames(1);
        tween.Pause();
        Frames(3);
        Assert.Equal(0.25f, _value);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        tween.Play();
        Frames(1);
        Assert.Equal(0.5f, _value);
    }

    /// <summary>
    /// Six frames are one and a half loops: Restart and Yoyo both stand at 0.5, one rising and the
    /// other falling, while Incremental adds the finished loop and reaches 1.5. Two Yoyo loops end
    /// back at 0, three end at 1. The 20 frame case runs past the 12 that three loops need and
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 6, 0.5f)]
    [InlineData(LoopType.Restart, 2, 8, 1f)]
    [InlineData(LoopType.Yoyo, 2, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 8, 0f)]
    [InlineData(LoopType.Yoyo, 3, 12, 1f)]
    [InlineData(LoopType.Incremental, 2, 6, 1.5f)]
    [InlineData(LoopType.Incremental, 3, 20, 3f)]
    public void Loops_restart_reverse_or_carry_on(LoopType type, int loops, int frames, float expected)
    {
        // One loop is four frames.
        Linear(1f, 0.25f).SetLoops(loops, type);
        Frames(frames);
        Assert.Equal(expected, _value);
    }

    [Fact]
    public void Endless_loops_play_until_killed_and_complete_at_the_end_of_the_current_loop()
    {
        var tween = Linear(1f, 0.25f).SetLoops(-1, LoopType.Incremental);
        Frames(40);
        Assert.True(tween.IsActive);
        Assert.Equal(10f, _value);
        // Forty frames are ten loops; one more enters the eleventh at 10.25, and Complete moves on
        // to that loop's end, 11.
        Frames(1);
        tween.Complete();
        Assert.Equal(11f, _value);
    }

    [Fact]
    public void A_zero_length_tween_writes_its_end_value_on_its_first_frame()
    {
        Linear(5f, 0f);
        Assert.Equal(0f, _value);
        Frames(1);
        Assert.Equal(5f, _value);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void From_writes_the_start_value_at_once()
    {
        _value = 9f;
        Linear(1f, 0.25f).From(0f);
        Assert.Equal(0f, _value);
        Frames(2);
        Assert.Equal(0.5f, _value);
    }

    private sealed class WaitsForTween : Component
    {
        public Tween? Awaited;
        /// <summary>
        /// Frame counts in these tests start at 1, so -1 marks a routine that has not resumed.
        /// </summary>
        public int ResumedFrame = -1;

        public IEnumerator Run()
        {
            yield return Awaited;
            ResumedFrame = Time.frameCount;
        }
    }

    [Fact]
    public void A_routine_that_yields_a_tween_resumes_after_it_completes()
    {
        var waiter = new GameObject("waiter").AddComponent<WaitsForTween>();
        waiter.Awaited = Linear(1f, 0.25f);
        waiter.StartRoutine(waiter.Run());
        Frames(6);
        Assert.Equal(5, waiter.ResumedFrame);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_its_tween_stops()
    {
        var broken = Linear(1f, 0.125f).OnUpdate(() => throw new InvalidOperationException("boom"));
        // Lasting 16 frames, this tween should still be active after two, which shows that the
        // failing one did not take it down.
        var healthy = Tween.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Throws<ComponentException>(() => Frames(1));
        Assert.False(broken.IsActive);
        Frames(1);
        Assert.True(healthy.IsActive);
    }

    [Fact]
    public void Delayed_calls_run_once_after_their_time_in_game_or_real_time()
    {
        var calls = new List<string>();
        Tween.DelayedCall(0.125f, () => calls.Add($"game {Time.frameCount}"));
        Tween.DelayedCall(0.25f, () => calls.Add($"real {Time.frameCount}"), realTime: true);
        var killed = Tween.DelayedCall(0.0625f, () => calls.Add("killed"));
        var completed = Tween.DelayedCall(10f, () => calls.Add("completed early"));
        // Both calls act before the first frame: the killed one drops its action, the completed
        // one runs it at once and so comes first in the list.
        killed.Kill();
        completed.Kill(complete: true);
        Frames(2);
        Time.timeScale = 0f;
        Frames(10);
        Assert.Equal(new[] { "completed early", "game 2", "real 4" }, calls);
    }
}
