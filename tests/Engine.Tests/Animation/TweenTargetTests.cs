/*
 * Checks how tweens treat their targets: destroyed objects, killing by target, world and local
 * space, rotation modes, and values reached through getters and setters. Tests start tweens, step
 * frames of 1/16 s and compare the result with the value worked out for that frame. Durations are
 * whole numbers of frames, 0.125 s being two and 0.25 s four, and linear easing is set wherever a
 * value is read midway.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class TweenTargetTests : EngineTest
{
    private const float Sixteenth = TweenTimingTests.Sixteenth;

    private static void Frames(int count) => Step(count, Sixteenth);

    [Fact]
    public void A_tween_whose_target_was_destroyed_stops_silently_with_only_OnKill()
    {
        var node = new GameObject("node");
        var calls = new List<string>();
        node.transform.TweenMove(Vector3.One, 0.25f)
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        Frames(1);
        EngineObject.Destroy(node);
        // With the frame before, that makes six frames for a tween of four, so it would have
        // completed had its target lived.
        Frames(5);
        // Destruction takes effect at the end of the next frame, whose step still runs.
        Assert.Equal(new[] { "update", "update", "kill" }, calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_member_whose_target_was_destroyed_is_skipped_and_the_sequence_carries_on()
    {
        var doomed = new GameObject("doomed");
        var survivor = new GameObject("survivor");
        bool called = false;
        Tween.Sequence()
            .Append(doomed.transform.TweenScale(2f, 0.25f))
            .Join(survivor.transform.TweenScale(2f, 0.25f))
            .AppendCallback(() => called = true);
        Frames(1);
        // Takes effect at once, unlike Destroy, so the member loses its target while the sequence
        // is only one frame in.
        EngineObject.DestroyImmediate(doomed);
        Frames(4);
        Assert.True(called);
        Assert.Equal(new Vector3(2f), survivor.transform.localScale);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.TweenMove(Vector3.One, 1f);
        a.TweenScale(3f, 1f).SetEase(Ease.Linear);
        b.TweenScale(2f, 0.25f).SetEase(Ease.Linear);
        Frames(1);

        // The count covers the move and the scale of a. Both are one frame into a full second, so
        // only complete: true can bring them to their end values.
        Assert.Equal(2, Tweens.Kill(a, complete: true));
        Assert.Equal(Vector3.One, a.position);
        Assert.Equal(new Vector3(3f), a.localScale);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        Assert.Equal(1, Tweens.ActiveCount);

        Tweens.KillAll();
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Transform_tweens_move_in_world_or_local_space()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var child = GameObject.Create("child", parent).transform;
        child.TweenMove(new Vector3(12f, 0f, 0f), 0.125f);
        Frames(2);
        // The target is a world position: x = 12 under a parent at x = 10 leaves a local x of 2.
        // The local move below is the reverse, with local (0, 4, 0) landing at world (10, 4, 0).
        Assert.Equal(new Vector3(2f, 0f, 0f), child.localPosition);

        child.TweenLocalMove(new Vector3(0f, 4f, 0f), 0.125f);
        Frames(2);
        Assert.Equal(new Vector3(10f, 4f, 0f), child.position);
    }

    [Fact]
    public void Full_angle_rotation_turns_a_whole_turn_and_shortest_takes_the_short_way()
    {
        var card = new GameObject("card").transform;
        // 360 degrees is the same orientation as 0, so the shortest way would not turn at all.
        // FullAngles keeps the whole turn, and half of the four frames gives 180.
        card.TweenLocalRotate(new Vector3(0f, 360f, 0f), 0.25f, RotateMode.FullAngles).SetEase(Ease.Linear);
        Frames(2);
        Assert.Equal(180f, card.localEulerAngles.Y, 3);
        Frames(2);
        Assert.True(Rotation.Angle(Quaternion.Identity, card.localRotation) < 0.01f);

        card.localEulerAngles = new Vector3(0f, 350f, 0f);
        card.TweenRotate(new Vector3(0f, 10f, 0f), 0.25f).SetEase(Ease.Linear);
        // The short way from 350 to 10 is 20 degrees through 0, so halfway the card faces straight
        // ahead. The long way would have it near 180.
        Frames(2);
        Assert.True(Rotation.Angle(Quaternion.Identity, card.rotation) < 0.01f);

        // The previous rotation still has two frames to run and ends on the same frame as this
        // one; the later tween's value is the one that must remain.
        card.TweenRotate(Rotation.Euler(90f, 0f, 0f), 0.125f);
        Frames(2);
        Assert.True(Rotation.Angle(Rotation.Euler(90f, 0f, 0f), card.rotation) < 0.01f);
    }

    [Fact]
    public void Generic_value_tweens_cover_colours_and_vectors()
    {
        var color = Color.clear;
        var point = Vector2.Zero;
        Tween.To(() => color, c => color = c, Color.white, 0.125f).SetEase(Ease.Linear);
        Tween.To(() => point, p => point = p, new Vector2(4f, -4f), 0.25f).SetEase(Ease.Linear);
        // One frame is half of the colour tween's 0.125 s but a quarter of the point tween's 0.25
        // s, hence alpha 0.5 and (1, -1).
        Frames(1);
        Assert.Equal(0.5f, color.a);
        Assert.Equal(new Vector2(1f, -1f), point);

        float fill = 0f;
        Tween.Value(1f, 0f, 0.25f, v => fill = v).SetEase(Ease.Linear);
        Assert.Equal(1f, fill);
        Frames(1);
        Assert.Equal(0.75f, fill);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var nodes = Enumerable.Range(0, 20).Select(i => new GameObject($"n{i}").transform).ToArray();
        float value = 0f;
        foreach (var node in nodes)
        {
            // At 100 s these outlast the roughly two seconds stepped here, so the measured frames
            // hold steady running and no tween ending.
            node.TweenMove(Vector3.One, 100f);
            node.TweenLocalRotate(new Vector3(0f, 360f, 0f), 100f, RotateMode.FullAngles).SetLoops(-1, LoopType.Incremental);
        }
        Tween.To(() => value, v => value = v, 1f, 100f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
        Tween.Sequence()
            .Append(nodes[0].TweenScale(2f, 50f))
            .Join(nodes[1].TweenScale(2f, 50f))
            .AppendCallback(() => value = 0f)
            .SetLoops(-1, LoopType.Yoyo);
        Frames(3);

        // One frame outside the measurement runs the same two calls first, so that first-time
        // costs are not counted.
        Time.BeginFrame(Sixteenth);
        Tweens.Tick();
        Allocations.None(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                Time.BeginFrame(Sixteenth);
                Tweens.Tick();
            }
        });
    }
}
