/*
 * Checks where grid, row and column layout groups put a panel's children, and how a content size
 * fitter then sizes the panel itself. A test builds a panel, adds a layout component, fills it
 * through Children, runs a layout pass and compares the positions read by TopLeft. The pass is
 * forced through LayoutRebuilder, or left to the frame that Step runs where the automatic rebuild
 * is the thing under test. Assertions have to follow that pass, since the expected places are its
 * result.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : UITest
{
    /// <summary>
    /// A pivot of (0, 1) puts the panel's local origin in its top-left corner. TopLeft relies on
    /// this: with another pivot its results would be shifted by the distance from the pivot to that
    /// corner.
    /// </summary>
    private static RectTransform Panel(Vector2 size)
    {
        var panel = UIFactory.CreateRect("panel", NewCanvas().transform, size);
        panel.pivot = new Vector2(0, 1);
        panel.anchoredPosition = Vector2.Zero;
        return panel;
    }

    /// <summary>
    /// The list keeps creation order, so an index still means the same child after a test has
    /// reordered the siblings.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent, int count, Vector2 size)
    {
        var list = new List<RectTransform>();
        for (int i = 0; i < count; i++) list.Add(UIFactory.CreateRect($"c{i}", parent, size));
        return list;
    }

    /// <summary>Top-left corner of a child relative to the panel's top-left, y downwards.</summary>
    private static Vector2 TopLeft(RectTransform child, RectTransform panel)
    {
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 1 is the top-left one. Local y grows upwards, so a child 130 below the panel's
        // top has a local y of -130, and the sign is flipped on return.
        var local = panel.InverseTransformPoint(corners[1]);
        return new Vector2(local.X, -local.Y);
    }

    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 4, 10f, 10f, 120f, 10f, 10f, 130f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 4, 10f, 10f, 10f, 130f, 120f, 10f)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, 4, 120f, 130f, 10f, 130f, 120f, 10f)]
    public void A_grid_places_cells_from_its_start_corner_along_its_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, int count,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        // Columns start at x = 10 and 10 + 100 + 10 = 120, rows at y = 10 and 10 + 100 + 20 = 130.
        // The cases change just the order in which these four cells are filled: from the lower
        // right along a row, the first child gets (120, 130) and the second (10, 130).
        var panel = Panel(new Vector2(240, 400));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.padding = new RectOffset(10, 10, 10, 10);
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 20);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        // The children start at 30 × 30, so the last assertion shows that the grid replaces their
        // size with the cell size.
        var children = Children(panel, count, new Vector2(30, 30));
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(new Vector2(x0, y0), TopLeft(children[0], panel));
        Assert.Equal(new Vector2(x1, y1), TopLeft(children[1], panel));
        Assert.Equal(new Vector2(x2, y2), TopLeft(children[2], panel));
        Assert.Equal(new Vector2(100, 100), children[3].rect.size);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows_and_aligns_the_block()
    {
        // Three columns of 100 fit into 350. The 50 left over is halved by the centred alignment,
        // so the block starts at x = 25 and the fourth child wraps to y = 50.
        var panel = Panel(new Vector2(350, 400));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.childAlignment = TextAnchor.UpperCenter;
        var children = Children(panel, 5, Vector2.One);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        Assert.Equal(new Vector2(25, 0), TopLeft(children[0], panel));
        Assert.Equal(new Vector2(225, 0), TopLeft(children[2], panel));
        Assert.Equal(new Vector2(25, 50), TopLeft(children[3], panel));
        // Axis 1 is the vertical one: five children in three columns make two rows of 50.
        Assert.Equal(100f, grid.GetPreferredSize(1));
    }

    [Fact]
    public void Layouts_rebuild_at_the_end_of_a_frame_when_children_change_and_skip_inactive_children()
    {
        var panel = Panel(new Vector2(500, 100));
        var row = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        var children = Children(panel, 3, new Vector2(50, 40));
        Step();
        // The second child follows one width of 50 and one spacing of 10.
        Assert.Equal(new Vector2(60, 0), TopLeft(children[1], panel));
        children[0].gameObject.SetActive(false);
        Step();
        Assert.Equal(new Vector2(0, 0), TopLeft(children[1], panel));
        // The order is now third, first (inactive), second, so the second child again has one
        // active child before it and returns to x = 60.
        children[2].SetAsFirstSibling();
        Step();
        Assert.Equal(new Vector2(60, 0), TopLeft(children[1], panel));
    }

    [Fact]
    public void A_dragged_child_is_left_alone_until_something_changes_the_layout()
    {
        var panel = Panel(new Vector2(500, 100));
        panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        var children = Children(panel, 2, new Vector2(50, 40));
        Step();
        // Moving a child by hand must not itself request a rebuild, or the row would pull it back
        // to y = 0 within the three frames. Down is negative here and positive in TopLeft.
        children[0].anchoredPosition += new Vector2(0, -200);
        Step(3);
        Assert.Equal(new Vector2(0, 200), TopLeft(children[0], panel));
    }

    [Fact]
    public void A_column_that_controls_sizes_shares_spare_height_and_a_fitter_sizes_its_content()
    {
        var panel = Panel(new Vector2(200, 300));
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = column.childControlHeight = true;
        column.childForceExpandWidth = column.childForceExpandHeight = true;
        column.padding = new RectOffset(5, 5, 10, 10);
        var children = Children(panel, 2, Vector2.One);
        children[0].gameObject.AddComponent<LayoutElement>().preferredHeight = 80;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // Padding leaves 190 × 280. The preferred heights are 80 and 0, and the spare 200 is split
        // evenly, giving 180 and 100. The second child then starts at 10 + 180 = 190.
        Assert.Equal(new Vector2(190, 180), children[0].rect.size);
        Assert.Equal(new Vector2(190, 100), children[1].rect.size);
        Assert.Equal(new Vector2(5, 190), TopLeft(children[1], panel));

        var fitter = panel.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        // The fitter uses the preferred heights without the expansion: 80 + 0 plus 20 of padding.
        Assert.Equal(100f, panel.rect.height);
    }
}
