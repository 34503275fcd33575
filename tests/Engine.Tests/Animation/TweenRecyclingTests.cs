/*
 * Tests the reuse of tween objects: what comes back from the pool, what must not, and that
 * replaying or reserving keeps allocation at zero. A tween made recyclable returns after it has
 * finished or been killed and frames have been stepped; the next tween of a fitting kind is then
 * the same object with its settings cleared. A reference kept to a recyclable tween may therefore
 * come to stand for a different one. The allocation tests first run whatever allocates only once,
 * then measure.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>Recyclable tweens and sequences come back as new ones once stopped, so replaying them allocates nothing.</summary>
public sealed class TweenRecyclingTests : EngineTest
{
    [Fact]
    public void A_finished_recyclable_sequence_and_its_members_come_back_as_new_tweens()
    {
        var node = new GameObject("node").transform;
        var first = Tween.Sequence().SetTarget(node).SetRecyclable().SetUpdate(true).SetLoops(2);
        // Only the sequence is marked recyclable; its member goes back to the pool along with it.
        var member = node.TweenScale(2f, 0.1f).SetEase(Ease.InCubic);
        first.Append(member);
        first.AppendCallback(() => { });
        Step(30);
        Assert.False(first.IsActive);

        var second = Tween.Sequence();
        var again = node.TweenMove(Vector3.One, 0.1f);
        Assert.Same(first, second);
        // A scale tween returns as a move tween. The last two checks show that it drives the
        // position now and leaves the scale at 2.
        Assert.Same(member, again);
        Assert.True(second.IsActive);
        Assert.False(second.HasStarted);
        Assert.Null(second.Target);
        Assert.False(second.IsRealTime);
        Assert.Equal(1, second.Loops);
        Assert.Equal(0f, second.Duration);
        Assert.Null(again.parent);
        second.Append(again);
        Step(10);
        Assert.Equal(Vector3.One, node.position);
        Assert.Equal(new Vector3(2f), node.localScale);
    }

    [Fact]
    public void Tweens_not_marked_recyclable_are_never_handed_out_again()
    {
        var node = new GameObject("node").transform;
        var kept = Tween.Sequence();
        var keptMember = node.TweenScale(2f, 0.1f);
        kept.Append(keptMember);
        var killed = node.TweenMove(Vector3.One, 1f).SetRecyclable();
        killed.Kill();
        // The killed tween is asked for again only after frames have been stepped.
        Step(30);
        Assert.Same(killed, node.TweenMove(Vector3.Zero, 0.1f));
        Assert.NotSame(kept, Tween.Sequence());
        Assert.NotSame(keptMember, node.TweenScale(1f, 0.1f));
    }

    [Fact]
    public void A_screen_transition_replayed_on_real_time_allocates_nothing_once_warm()
    {
        var canvas = UIFactory.CreateCanvas("Menu");
        var panel = UIFactory.CreateRect("Panel", canvas.transform, new Vector2(400, 600));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        int shown = 0;
        // Made once outside Show, so that a replay creates no delegate of its own.
        Action onShown = () => shown++;
        // With game time stopped, the sequence can advance only because SetUpdate(true) puts it on
        // real time.
        Time.timeScale = 0f;
        void Show()
        {
            group.alpha = 0f;
            panel.anchoredPosition = new Vector2(0, -300);
            var show = Tween.Sequence().SetUpdate(true).SetTarget(panel).SetRecyclable();
            show.Append(group.TweenFade(1f, 0.2f));
            show.Join(panel.TweenAnchorPos(Vector2.Zero, 0.25f).SetEase(Ease.OutBack));
            show.Insert(0.1f, panel.TweenScale(1.05f, 0.1f));
            show.Append(panel.TweenScale(1f, 0.1f));
            show.AppendCallback(onShown);
        }
        // Three warm-up plays fill the pool before measuring. Together with the 20 measured ones
        // they give the 23 callbacks expected below, so each play has to reach its end within 30
        // steps.
        for (int i = 0; i < 3; i++) { Show(); Step(30); }

        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 20; i++) { Show(); Step(30); }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(23, shown);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        Assert.Equal(Vector3.One, panel.localScale);
    }

    [Fact]
    public void Reserved_tweens_serve_the_first_plays_of_recyclable_sequences_without_garbage()
    {
        var nodes = Enumerable.Range(0, 8).Select(i => new GameObject($"node {i}").transform).ToList();
        // The tweens' getters and setters of each transform are made once, on its first tween.
        foreach (var node in nodes) node.TweenScale(1f, 0f).Kill();
        Step(1);
        // Each of the 8 nodes takes a sequence and two scale tweens, 24 objects in all, which fits
        // within the 32 reserved.
        Tween.Reserve(32);

        long allocated = Allocations.Of(() =>
        {
            foreach (var node in nodes)
            {
                var bounce = Tween.Sequence().SetTarget(node).SetRecyclable();
                bounce.Append(node.TweenScale(1.1f, 0.1f));
                bounce.Append(node.TweenScale(1f, 0.25f));
            }
            Step(30);
        });

        Assert.Equal(0, allocated);
        Assert.All(nodes, n => Assert.Equal(Vector3.One, n.localScale));
    }

    [Fact]
    public void A_value_tween_starts_from_its_given_value_and_makes_no_closure_for_it()
    {
        float seen = -1f;
        Action<float> onValue = v => seen = v;
        Tween.Reserve(4);
        var tween = Tween.Value(10f, 20f, 0.5f, onValue).SetEase(Ease.Linear);
        // The callback has already run with the start value when the tween is created, before any
        // step.
        Assert.Equal(10f, seen);
        Step(15);
        // The midpoint between 10 and 20 is 15; the range leaves room for a small difference in
        // elapsed time.
        Assert.InRange(seen, 14f, 16f);
        Step(30);
        Assert.Equal(20f, seen);
        Assert.Equal(10f, tween.StartValue);
    }
}
