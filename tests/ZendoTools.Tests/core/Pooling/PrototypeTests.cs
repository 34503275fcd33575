/*
 * Checks a component that acts as its own template: it hides itself, hands out copies and takes
 * them back for reuse. Clone and Unclone form the cycle, and each calls a hook that Tile counts.
 * The tests also cover what becomes of the copies when the template is destroyed.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.Pooling;

public sealed class PrototypeTests : WorldTest
{
    public sealed class Tile : Prototype<Tile>
    {
        public int clones, unclones;
        protected override void OnClone() => clones++;
        protected override void OnUnclone() => unclones++;
    }

    [Fact]
    public void The_template_hides_itself_and_hands_out_placed_copies_reusing_returned_ones()
    {
        var parent = new GameObject("grid");
        var template = GameObject.Create("Tile", parent.transform, typeof(Tile)).GetComponent<Tile>()!;
        template.transform.localPosition = new System.Numerics.Vector3(1, 2, 0);
        // The template is hidden once its first frame has run.
        Step();
        Assert.False(template.gameObject.activeSelf);

        var copy = template.Clone();
        Assert.True(copy.gameObject.activeSelf);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(template.transform.localPosition, copy.transform.localPosition);
        Assert.Same(template, copy.Original);
        Assert.False(copy.IsOriginal);
        // A copy goes through its first frame as well but must not hide itself as the template
        // did.
        Step();
        Assert.True(copy.gameObject.activeSelf);

        copy.Unclone();
        // Has no effect on the template itself, as its count of 0 below shows.
        template.Unclone();
        Assert.False(copy.gameObject.activeSelf);
        Assert.Equal(1, copy.unclones);
        Assert.Same(copy, template.Clone());
        // Reuse calls the hook again, so one copy counts two clones.
        Assert.Equal(2, copy.clones);
        Assert.Equal(0, template.unclones);
    }

    [Fact]
    public void A_destroyed_template_destroys_its_returned_copies_only()
    {
        var template = new GameObject("Tile").AddComponent<Tile>();
        var kept = template.Clone();
        var returned = template.Clone();
        returned.Unclone();
        EngineObject.Destroy(template.gameObject);
        Step();

        // Only the copy waiting for reuse goes with its template; the one still in use belongs to
        // the scene and survives.
        Assert.True(returned.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }
}
