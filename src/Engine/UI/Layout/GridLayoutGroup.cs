/*
 * Arranges children in a grid whose cell size comes from the group, not from the children.
 * GetPreferredSize derives the wanted size from the constraint and the child count, while
 * SetLayout works out the real columns and rows, aligns the block they occupy and places each
 * child by its index. Both read rectChildren: GetPreferredSize collects it afresh, SetLayout uses
 * it as it stands. Each property setter stores its value and then calls SetDirty.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places its children in cells of one size, row by row (or column by column) from a chosen corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Corner _startCorner;
    private Axis _startAxis;
    private Constraint _constraint;
    private int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public Corner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }

    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public Axis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }

    public Constraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    protected override bool ControlsChildSize(int axis) => true;

    /// <summary>
    /// Counts the cells that fit in the current size. A line of n cells has n − 1 gaps, so one gap
    /// is added to the room before dividing by cell plus gap: 320 wide without padding, cells of
    /// 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a cell that just
    /// fits, and the result is at least 1.
    /// </summary>
    private int FlexibleCount(int axis)
    {
        float size = RectTransform.Component(rectTransform.rect.size, axis);
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        float step = RectTransform.Component(_cellSize + _spacing, axis);
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((size - pad + RectTransform.Component(_spacing, axis) + 0.001f) / step));
    }

    public override float GetPreferredSize(int axis)
    {
        CollectChildren();
        int n = rectChildren.Count;
        int count;
        // Seven children with three fixed columns need 3 rows, since 7 / 3 rounds up; subtracting
        // 0.001 keeps an exact quotient from rounding up by one. A flexible grid asks for a
        // roughly square shape in width (seven children, 3 columns), but its height follows from
        // the columns that fit the current width.
        if (axis == 0)
            count = _constraint switch
            {
                Constraint.FixedColumnCount => _constraintCount,
                Constraint.FixedRowCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
        else
            count = _constraint switch
            {
                Constraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f),
                Constraint.FixedRowCount => _constraintCount,
                _ => (int)MathF.Ceiling(n / (float)FlexibleCount(0)),
            };
        float cell = RectTransform.Component(_cellSize, axis), gap = RectTransform.Component(_spacing, axis);
        // The last cell has no gap after it. With no children the product is 0 and the maximum
        // stops the gap from being subtracted from the padding.
        return (axis == 0 ? padding.horizontal : padding.vertical) + Math.Max(0, count * (cell + gap) - gap);
    }

    protected override void SetLayout()
    {
        int n = rectChildren.Count;
        // Besides saving work, this keeps the clamps to 1..n below valid, as Math.Clamp throws
        // when the minimum exceeds the maximum.
        if (n == 0) return;
        int columns, rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                columns = (int)MathF.Ceiling(n / (float)rows - 0.001f);
                break;
            default:
                columns = FlexibleCount(0);
                rows = FlexibleCount(1);
                break;
        }
        // Cells filled along the start axis before the next line begins.
        int perLine = _startAxis == Axis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (_startAxis == Axis.Horizontal)
        {
            // Alignment must use the cells really occupied, not all that fit: five children in a
            // grid with room for 3 columns and 4 rows use 3 columns and 2 rows.
            usedColumns = Math.Clamp(columns, 1, n);
            usedRows = Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, n);
            usedColumns = Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        var required = new Vector2(usedColumns * _cellSize.X + (usedColumns - 1) * _spacing.X, usedRows * _cellSize.Y + (usedRows - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        bool fromRight = _startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = _startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            // With three per line, child 3 lands at column 0, row 1. Starting from the right
            // mirrors it to column 2 of 3, and starting from the bottom mirrors it to row 0 of 2.
            int x = _startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = _startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(rectChildren[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }
}
