/*
 * Checks when routines start, resume and stop, using the frame counter as the clock. Most tests
 * start the Steps iterator on a host component; it logs a label and frame number before and after
 * one wait, so the log shows the exact frame of each resume. Step moves the engine on by whole
 * frames of a sixtieth of a second. The last test uses a reusable iterator instead, to check that
 * routines started without a handle are recycled without allocating.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    private sealed class Host : Component { }

    private readonly Host _host = new GameObject("host").AddComponent<Host>();
    private readonly List<string> _log = new();

    private IEnumerator Steps(object? wait, string label)
    {
        _log.Add($"{label}:start@{Time.frameCount}");
        yield return wait;
        _log.Add($"{label}:resumed@{Time.frameCount}");
    }

    [Fact]
    public void First_step_runs_at_once_and_null_resumes_next_frame()
    {
        _host.StartRoutine(Steps(null, "a"));
        // The entry is there before any Step, so StartRoutine itself runs the code up to the first
        // yield.
        Assert.Equal(new[] { "a:start@0" }, _log);
        Step();
        Assert.Equal("a:resumed@1", _log[^1]);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void Game_time_wait_resumes_on_the_first_frame_past_its_duration(float seconds, int frame)
    {
        // At 60 frames a second, 0.1 s is 6 frames and 1 s is 60. A wait of zero still gives up
        // the current frame and resumes on frame 1. The 70 steps outlast the longest case.
        _host.StartRoutine(Steps(new WaitForSeconds(seconds), "w"));
        Step(70);
        Assert.Equal($"w:resumed@{frame}", _log[^1]);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_but_not_real_time_waits()
    {
        Time.timeScale = 0f;
        _host.StartRoutine(Steps(new WaitForSeconds(0.1f), "game"));
        _host.StartRoutine(Steps(new WaitForSecondsRealtime(0.1f), "real"));
        Step(30);
        Assert.Contains("real:resumed@6", _log);
        Assert.DoesNotContain(_log, l => l.StartsWith("game:resumed"));
        Time.timeScale = 1f;
        // The game wait gained nothing during the 30 frozen frames, so it needs its full 6 frames
        // now and resumes on 30 + 6 = 36. The real-time wait had ended on frame 6.
        Step(6);
        Assert.Contains("game:resumed@36", _log);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_after_it_ends()
    {
        var inner = _host.StartRoutine(Steps(new WaitForSeconds(0.05f), "inner"));
        _host.StartRoutine(Steps(inner, "outer"));
        Step(10);
        // Positions in the log are compared, not frame numbers, so both may resume in the same
        // frame as long as the inner one comes first.
        int innerDone = _log.IndexOf(_log.First(l => l.StartsWith("inner:resumed")));
        int outerDone = _log.IndexOf(_log.First(l => l.StartsWith("outer:resumed")));
        Assert.True(outerDone > innerDone);
    }

    [Fact]
    public void Stop_one_and_stop_all_end_routines()
    {
        var a = _host.StartRoutine(Steps(null, "a"));
        _host.StartRoutine(Steps(null, "b"));
        _host.StopRoutine(a);
        // The handle reports the stop at once, without waiting for a frame.
        Assert.True(a.IsDone);
        _host.StopAllRoutines();
        Step(2);
        Assert.DoesNotContain(_log, l => l.Contains("resumed"));
    }

    [Fact]
    public void Switching_the_object_off_or_destroying_it_stops_its_routines()
    {
        var off = _host.StartRoutine(Steps(null, "off"));
        _host.gameObject.SetActive(false);
        Assert.True(off.IsDone);
        // Switching the object back on allows a new routine to start but must not revive the
        // stopped one.
        _host.gameObject.SetActive(true);
        var destroyed = _host.StartRoutine(Steps(new WaitForSeconds(1), "gone"));
        EngineObject.Destroy(_host.gameObject);
        // Runs past frame 60, where the one-second wait would have ended, to show that the routine
        // does not resume after its owner is destroyed.
        Step(70);
        Assert.True(destroyed.IsDone);
        Assert.DoesNotContain(_log, l => l.Contains("resumed"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_and_warns()
    {
        var warnings = new List<string>();
        Log.MessageReceived += (text, _, level) => { if (level == LogLevel.Warning) warnings.Add(text); };
        _host.gameObject.SetActive(false);
        // The caller still gets a usable handle, already done, and the empty log shows that not
        // even the first step ran.
        var routine = _host.StartRoutine(Steps(null, "x"));
        Assert.True(routine.IsDone);
        Assert.Empty(_log);
        Assert.Single(warnings);
    }

    // Steps that can be run again: two frames each, counted.
    private sealed class TwoFrames : IEnumerator
    {
        public int Runs, Steps;
        private int _left;
        public object? Current => null;
        public TwoFrames Again() { _left = 2; Runs++; return this; }
        /// <summary>
        /// One run takes three calls: _left goes 2, 1, 0 and the results are true, true, false.
        /// Again must set _left back to 2 before the next run, because it ends below zero.
        /// </summary>
        public bool MoveNext() { Steps++; return _left-- > 0; }
        public void Reset() { }
    }

    [Fact]
    public void Routines_run_without_a_handle_reuse_it_once_over_and_one_stopped_with_its_owner_never_steps_again()
    {
        var steps = new TwoFrames();
        _host.RunRoutine(steps.Again());
        Step(5);
        _host.RunRoutine(steps.Again());
        Step(5);
        // Two runs of three calls each. They also warm up whatever RunRoutine recycles before
        // allocations are measured.
        Assert.Equal(6, steps.Steps);

        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                _host.RunRoutine(steps.Again());
                // The first call happens inside RunRoutine and the other two on the next frames,
                // so four frames finish a run before the same iterator starts again.
                Step(4);
            }
        });
        Assert.Equal(0, allocated);
        // The two warm-up runs and the 20 measured ones make 22 × 3 = 66 calls.
        Assert.Equal(22 * 3, steps.Steps);

        var stopped = new TwoFrames();
        _host.RunRoutine(stopped.Again());
        // The stopped iterator has had just its immediate first call. The run started next may
        // reuse its place, and the counts prove that it drives the new iterator and leaves the old
        // one at 1.
        _host.StopAllRoutines();
        _host.RunRoutine(steps.Again());
        Step(5);
        Assert.Equal(1, stopped.Steps);
        Assert.Equal(23 * 3, steps.Steps);
    }
}
