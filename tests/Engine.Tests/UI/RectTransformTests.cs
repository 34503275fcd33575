/*
 * Checks how anchors, pivot, offsets and size delta determine a rectangle's size and place, and
 * how these values hold up when the parent is resized, the object is copied or a plain transform
 * is converted. Most tests build a parent of 400 × 200 through Parent, place a child in it and
 * compare local or world coordinates worked out by hand. The parent's pivot sets the origin for
 * those numbers: with a centred pivot its edges lie at ±200 and ±100, with a zero pivot they run
 * from 0 to 400 and 0 to 200.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UITest
{
    /// <summary>
    /// The parent is created without a parent of its own, at the origin, so its local coordinates
    /// equal world coordinates in these tests.
    /// </summary>
    private static RectTransform Parent(Vector2 size, Vector2 pivot)
    {
        var parent = UIFactory.CreateRect("parent", null, size);
        parent.pivot = pivot;
        return parent;
    }

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → local rect min and size, pivot position in the parent (parent 400 × 200, pivot at its centre)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 0f, 0f, 100f, 50f, -190f, -80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -190f, -95f, 380f, 190f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 40f, -200f, -40f, 400f, 40f, 0f, 95f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0f, -10f, 0f, 30f, 0f, -30f, 0f, 30f, 200f, 190f, -100f)]
    public void Anchors_pivot_and_size_delta_give_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        var parent = Parent(new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        var child = UIFactory.CreateRect("child", parent);
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.sizeDelta = new Vector2(deltaX, deltaY);
        child.anchoredPosition = new Vector2(posX, posY);
        // The size is the anchor span times the parent size plus the size delta, and the
        // rectangle's minimum is minus pivot times size. In the third case the width is 400 - 20 =
        // 380 and the minimum x is -0.5 × 380 = -190.
        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.rect);
        // The local position is the anchor point in the parent plus the anchored position. In the
        // second case that is -200 + 10 = -190 and -100 + 20 = -80.
        Assert.Equal(new Vector3(localX, localY, 0), child.localPosition);
    }

    [Fact]
    public void Offsets_move_the_corners_relative_to_their_anchors()
    {
        var parent = Parent(new Vector2(400, 200), new Vector2(0, 0));
        var child = UIFactory.CreateRect("child", parent);
        child.Stretch();
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right: 400 - 30 = 370 and 200 - 40 =
        // 160.
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(370, 160, 0), corners[2]);
        // Setting the upper offset must leave the lower one as it was, so both are read back.
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);
    }

    [Fact]
    public void A_parent_resize_keeps_each_childs_anchored_position_and_stretches_stretched_children()
    {
        var parent = Parent(new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        var topRight = UIFactory.CreateRect("topRight", parent, new Vector2(20, 20));
        topRight.anchorMin = topRight.anchorMax = Vector2.One;
        topRight.anchoredPosition = new Vector2(-15, -15);
        var fill = UIFactory.CreateStretched("fill", parent);
        var inner = UIFactory.CreateRect("inner", fill, new Vector2(10, 10));
        inner.anchorMin = inner.anchorMax = Vector2.Zero;
        inner.anchoredPosition = new Vector2(5, 5);

        // Resizing the parent is the sole change. The expected values below depend on it reaching
        // the children and, through the stretched one, the grandchild.
        parent.sizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(-15, -15), topRight.anchoredPosition);
        // The parent's top-right corner moves to (300, 150), and the child stays 15 inside it on
        // both axes.
        Assert.Equal(new Vector3(285, 135, 0), topRight.localPosition);
        Assert.Equal(new Vector2(600, 300), fill.rect.size);
        // The lower-left corner of the stretched child is now at (-300, -150), and the grandchild
        // keeps its distance of 5 from it.
        Assert.Equal(new Vector3(-295, -145, 0), inner.position);
    }

    [Fact]
    public void Setting_the_local_position_moves_the_anchored_position_with_it()
    {
        var parent = Parent(new Vector2(400, 200), Vector2.Zero);
        var child = UIFactory.CreateRect("child", parent);
        // With the anchors on the parent's zero pivot, local and anchored position have the same
        // numbers, so the expected values can be read directly.
        child.anchorMin = child.anchorMax = Vector2.Zero;
        child.localPosition = new Vector3(50, 60, 0);
        Assert.Equal(new Vector2(50, 60), child.anchoredPosition);
        child.position = new Vector3(70, 80, 0);
        Assert.Equal(new Vector2(70, 80), child.anchoredPosition);
    }

    [Fact]
    public void Inset_from_an_edge_anchors_to_that_edge()
    {
        var parent = Parent(new Vector2(400, 200), Vector2.Zero);
        var child = UIFactory.CreateRect("child", parent);
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 10, 50);
        // This call sets the horizontal axis and must keep the vertical result of the call before
        // it.
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 20, 80);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // From the top, 200 - 10 = 190 and 190 - 50 = 140. From the left, 20 and 20 + 80 = 100.
        Assert.Equal(new Vector3(20, 140, 0), corners[0]);
        Assert.Equal(new Vector3(100, 190, 0), corners[2]);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 120);
        Assert.Equal(120, child.rect.width);
    }

    [Fact]
    public void Rotation_and_scale_turn_the_world_corners_about_the_pivot()
    {
        var rect = UIFactory.CreateRect("r", null, new Vector2(100, 50));
        rect.pivot = Vector2.Zero;
        rect.localEulerAngles = new Vector3(0, 0, 90);
        rect.localScale = new Vector3(2, 2, 1);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(0, corners[0].X, 3);
        // Scaling turns the far corner (100, 50) into (200, 100), and a quarter turn anticlockwise
        // takes it to (-100, 200). Three decimals are compared because the rotation brings
        // rounding errors.
        Assert.Equal(-100, corners[2].X, 3);
        Assert.Equal(200, corners[2].Y, 3);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_the_templates_anchored_layout()
    {
        // The template is laid out without a parent, so its local position cannot simply be
        // carried over to the copy. It has to be worked out again from the anchors.
        var template = GameObject.CreateTemplate("card");
        var rt = template.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(80, 120);
        rt.anchoredPosition = new Vector2(0, 70);
        var child = UIFactory.CreateRect("label", rt, new Vector2(10, 10));
        child.anchorMin = child.anchorMax = Vector2.One;
        child.anchoredPosition = new Vector2(-5, -5);

        var parent = Parent(new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        var copy = EngineObject.Instantiate(template, parent);
        var copyRect = (RectTransform)copy.transform;
        Assert.Equal(new Vector2(0, 70), copyRect.anchoredPosition);
        // The parent's bottom edge is at -100, and 70 above it gives -30.
        Assert.Equal(new Vector3(0, -30, 0), copyRect.localPosition);
        var label = (RectTransform)copyRect.GetChild(0);
        Assert.Equal(new Vector2(-5, -5), label.anchoredPosition);
        // The card's top-right corner is (40, 60) from its centre, less 5 on both axes.
        Assert.Equal(new Vector3(35, 55, 0), label.localPosition);
    }

    [Fact]
    public void A_plain_transform_becomes_a_rectangle_in_place()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(3, 4, 5);
        var rt = child.AddComponent<RectTransform>();
        // Adding the component replaces the object's transform, so the transform is read again
        // here, and the parent link and position must survive the change.
        Assert.Same(rt, child.transform);
        Assert.Same(parent.transform, rt.parent);
        Assert.Equal(new Vector3(3, 4, 5), rt.localPosition);
        // The parent is a plain transform without a rectangle, so the anchors add nothing and the
        // anchored position is the local x and y.
        Assert.Equal(new Vector2(3, 4), rt.anchoredPosition);
        // Adding an image must use the existing rectangle and not replace it with another.
        Assert.Same(rt, child.AddComponent<Image>().rectTransform);
    }
}
