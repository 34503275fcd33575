/*
 * Checks camera shakes from start to removal: how they alter the view, combine, fade, stop and
 * follow game time. Playing a shake puts a running copy in the static CameraManager.Shakes list,
 * and each frame the brain's placement is multiplied by the shakes' matrices to give the view
 * matrix. The tests therefore compare that matrix with the unshaken placement, and watch the list
 * for the end of a shake. A step is 1/60 s, so a 0.5 s shake takes 30 steps, and the counts used
 * go slightly past the end.
 */
using System.Numerics;
using Engine;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

using CameraManager = ZendoTools.CameraManager.CameraManager;

public sealed class ShakeTests : CameraTest
{
    private static readonly Vector3 Move = new(0.2f, 0.1f, 0f);
    private static readonly Vector3 Turn = new(1f, 2f, 0.5f);

    /// <summary>
    /// Makes one camera current and steps once so the brain has placed the view; later differences
    /// then come from shakes and not from the camera settling.
    /// </summary>
    public ShakeTests()
    {
        Managed("View", new Vector3(0f, 3f, -5f), current: true);
        Step();
    }

    // The view the brain's placement gives, before any shake.
    private Matrix4x4 Placement => View.transform.worldToLocalMatrix;

    /// <summary>
    /// Shakes act on worldToCameraMatrix and leave the transform alone, so any difference between
    /// the two is the shake.
    /// </summary>
    private bool Shaken => !Near(View.worldToCameraMatrix, Placement);

    /// <summary>
    /// Compares element by element with a tolerance of 1e-5, since the matrices are reached by
    /// different float calculations.
    /// </summary>
    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-5f) return false;
        return true;
    }

    private static Shake Timed(float duration, Vector3 move, Vector3 turn)
        => Shake.Create(Shake.SmoothTypes.EaseOut, Shake.NoiseTypes.Perlin, move, turn, 8f, duration);

    [Fact]
    public void A_shake_played_again_runs_in_its_finished_copy_as_a_new_copy_would_and_a_running_one_gets_another()
    {
        var source = Shake.Create(Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Perlin, Move, Turn, 8f, 1.5f);
        var first = source.PlayAgain(null)!;
        // Stopping changes a copy's settings; playing it again puts the source's back.
        first.Stop(_immediate: true);
        // Lets the manager drop the stopped shake from its list, which makes the copy free to be
        // used again.
        Step(2);
        Assert.Empty(CameraManager.Shakes);
        // A copy started with PlayAgain outlives its run so it can be reused, unlike one started
        // with Play, which is destroyed when it ends.
        Assert.False(first.IsDestroyed);

        long allocated = Allocations.Of(() => source.PlayAgain(first));
        var again = Assert.Single(CameraManager.Shakes);
        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        // All three values must come from the source again, because stopping had altered the copy.
        Assert.Equal((Shake.SmoothTypes.EaseInOut, 1.5f, false), (again.Smooth, again.Duration, again.Loop));
        Step();
        Assert.True(Shaken);

        // The copy passed in is still running, so it is left alone and a second one is made.
        var other = source.PlayAgain(again)!;
        Assert.NotSame(again, other);
        Assert.Equal(2, CameraManager.Shakes.Count);
        // 100 steps are about 1.67 s, past the 1.5 s that both copies last.
        Step(100);
        Assert.Empty(CameraManager.Shakes);
        Assert.False(Shaken);
    }

    [Fact]
    public void A_timed_shake_moves_the_view_then_ends_is_removed_and_hands_the_view_back()
    {
        var copy = Timed(0.5f, Move, Turn).Play()!;
        Step();
        Assert.True(Shaken);
        Assert.Same(copy, Assert.Single(CameraManager.Shakes));

        Step(31);
        Assert.Empty(CameraManager.Shakes);
        Assert.True(copy.IsDestroyed);
        Assert.False(Shaken);
    }

    [Fact]
    public void Two_shakes_at_once_both_act_and_each_ends_on_its_own()
    {
        var mover = Manager.ShakePlay(Timed(0.5f, Move, Vector3.Zero));
        var turner = Manager.ShakePlay(Timed(2f, Vector3.Zero, Turn));
        Step();
        // Order matters in a matrix product: the placement comes first, then the shakes in the
        // order they were played.
        Assert.True(Near(Placement * mover.ComputeMatrix() * turner.ComputeMatrix(), View.worldToCameraMatrix));

        // 41 steps in all are about 0.68 s: past the mover's 0.5 s and well short of the turner's
        // 2 s.
        Step(40);
        Assert.Same(turner, Assert.Single(CameraManager.Shakes));
        Assert.True(Near(Placement * turner.ComputeMatrix(), View.worldToCameraMatrix));
    }

    [Fact]
    public void A_shake_without_move_only_turns_the_view_and_one_without_rotation_only_moves_it()
    {
        var turner = Manager.ShakePlay(Timed(2f, Vector3.Zero, Turn)).ComputeMatrix();
        Assert.Equal(Vector3.Zero, turner.Translation);
        Assert.False(turner.IsIdentity);

        // The turning shake is still running, but ComputeMatrix covers only the shake it is called
        // on, so its rotation does not leak in here.
        var mover = Manager.ShakePlay(Timed(2f, Move, Vector3.Zero)).ComputeMatrix();
        Assert.NotEqual(Vector3.Zero, mover.Translation);
        // M41 to M43 hold the translation; with them cleared, what remains is the rotation, which
        // must be none.
        Assert.True(Near(mover with { M41 = 0f, M42 = 0f, M43 = 0f }, Matrix4x4.Identity));
        Assert.InRange(MathF.Abs(mover.Translation.X), 0f, Move.X);
        Assert.InRange(MathF.Abs(mover.Translation.Y), 0f, Move.Y);
    }

    [Fact]
    public void A_looping_ease_in_out_shake_fades_in_over_a_second_then_runs_until_stopped_and_fades_out()
    {
        var shake = Manager.ShakePlay(Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Sin, Move, Turn, 3f);
        // A looping shake has no end to ease towards, so EaseInOut runs as EaseIn until it is
        // stopped.
        Assert.Equal(Shake.SmoothTypes.EaseIn, shake.Smooth);
        Step(30);
        Assert.True(shake.AdjustExtents(Turn, shake.Smooth).Length() < Turn.Length());
        Step(30);
        // The fade-in lasts 60 steps, or 1 s; from then on the extents are passed through at
        // exactly full size.
        Assert.Equal(Turn, shake.AdjustExtents(Turn, shake.Smooth));
        Step(600);
        Assert.False(shake.IsDone());
        Assert.True(Shaken);

        // Without the immediate flag, stopping starts a 1 s fade-out: still listed and weaker
        // after 30 steps, gone after 61.
        shake.Stop();
        Step(30);
        Assert.True(shake.AdjustExtents(Turn, shake.Smooth).Length() < Turn.Length());
        Assert.Single(CameraManager.Shakes);
        Step(31);
        Assert.Empty(CameraManager.Shakes);
        Assert.False(Shaken);
    }

    [Fact]
    public void Stopping_at_once_removes_a_looping_shake_at_the_next_frame_and_a_short_timed_one_is_left_to_finish()
    {
        var looping = Manager.ShakePlay(Shake.SmoothTypes.Constant, Shake.NoiseTypes.Perlin, Move, Turn, 3f);
        var shortOne = Manager.ShakePlay(Timed(0.5f, Move, Turn));
        Step(10);
        Manager.ShakeStopAll(_immediate: true);
        // The stop leaves the short shake's own 0.5 s in place; only the looping one is cut off.
        Assert.Equal(0.5f, shortOne.Duration);
        Assert.False(shortOne.IsDone());

        Step();
        Assert.DoesNotContain(looping, CameraManager.Shakes);
        Assert.Contains(shortOne, CameraManager.Shakes);
        // 10 + 1 + 21 = 32 steps, just past the 30 that the short shake lasts.
        Step(21);
        Assert.Empty(CameraManager.Shakes);
    }

    [Fact]
    public void Shakes_keep_their_pace_with_game_time_and_wait_while_it_is_stopped()
    {
        var shake = Manager.ShakePlay(Timed(0.5f, Move, Turn));
        Time.timeScale = 0f;
        // Two seconds of frames with game time stopped must use up none of the 0.5 s, so the shake
        // then still needs its full 30 steps.
        Step(120);
        Assert.Contains(shake, CameraManager.Shakes);
        Time.timeScale = 1f;
        Step(31);
        Assert.Empty(CameraManager.Shakes);
    }
}
