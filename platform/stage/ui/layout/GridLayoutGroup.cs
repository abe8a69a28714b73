/*
 * Works out a column and row count from the constraint and the number of children, then puts each
 * child in its cell. Shape makes that decision for both PreferredSize and Arrange, so measured and
 * placed grids agree as long as the width is the same. PreferredSize calls Gather before counting
 * Children, while Arrange uses the list as it stands.
 */
using System.Numerics;

namespace Stage;

/// <summary>Lays its children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get => field; set => Set(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get => field; set => Set(ref field, value); }

    public GridConstraint Constraint { get => field; set => Set(ref field, value); }

    /// <summary>
    /// At least 1, because Shape divides by it.
    /// </summary>
    public int ConstraintCount { get => field; set => Set(ref field, Math.Max(1, value)); } = 2;

    /// <summary>
    /// Cells do not shrink, so the minimum equals the preferred size.
    /// </summary>
    public override float MinSize(Axis axis) => PreferredSize(axis);

    public override float PreferredSize(Axis axis)
    {
        Gather();
        // The height also depends on the current width when the column count is worked out from
        // the room.
        var (columns, rows) = Shape(RectTransform.Rect.Width);
        return axis == Axis.Horizontal
            ? Padding.Horizontal + Extent(columns, CellSize.X, Spacing.X)
            : Padding.Vertical + Extent(rows, CellSize.Y, Spacing.Y);
    }

    protected override void Arrange(Vector2 size)
    {
        var (columns, rows) = Shape(size.X);
        var width = Extent(columns, CellSize.X, Spacing.X);
        var height = Extent(rows, CellSize.Y, Spacing.Y);
        // The alignment shares out the room left over; a grid wider than the room makes it
        // negative and overhangs.
        var left = Padding.Left + ((size.X - Padding.Horizontal - width) * AlignmentFraction(Axis.Horizontal));
        var top = Padding.Top + ((size.Y - Padding.Vertical - height) * AlignmentFraction(Axis.Vertical));
        for (var i = 0; i < Children.Count; i++)
        {
            // With 3 columns, child 5 lands in column 2 of row 1, both counted from 0.
            var column = i % columns;
            var row = i / columns;
            Place(Children[i], Axis.Horizontal, left + (column * (CellSize.X + Spacing.X)), CellSize.X);
            Place(Children[i], Axis.Vertical, top + (row * (CellSize.Y + Spacing.Y)), CellSize.Y);
        }
    }

    private (int Columns, int Rows) Shape(float width)
    {
        var n = Math.Max(1, Children.Count);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = ConstraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Division rounded up: 7 children in 3 rows need 3 columns.
                columns = (n + ConstraintCount - 1) / ConstraintCount;
                break;
            default:
                // The last cell needs no gap after it, so one spacing is added: a width of 320
                // with cells of 100 and gaps of 10 gives 330 / 110, or 3 columns. The small
                // addition below absorbs rounding just under a whole number.
                var room = width - Padding.Horizontal + Spacing.X;
                columns = Math.Max(1, (int)MathF.Floor((room + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        columns = Math.Max(1, columns);
        // Without children this gives 0 rows, whose extent is 0.
        return (columns, (Children.Count + columns - 1) / columns);
    }

    private static float Extent(int count, float cell, float spacing) => count <= 0 ? 0f : (count * cell) + ((count - 1) * spacing);
}
