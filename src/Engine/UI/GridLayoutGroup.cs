/*
 * Arranges children in a uniform grid and reports the size that grid needs. PreferredSize and
 * Arrange both collect the participating children and ask Grid for the column and row counts, so
 * measuring and placing agree for the same width and children. In flexible mode the column count
 * comes from the current rectangle width, so the preferred height depends on that width being set
 * first.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Lays children out in cells of <see cref="CellSize"/>, row by row from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns (or rows) for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var count = CollectChildren().Count;
            var (columns, rows) = Grid(count);
            return new Vector2(
                Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    public override void Arrange()
    {
        var children = CollectChildren();
        // Grid returns zero columns for no children, and the modulo and division below need at
        // least one.
        if (children.Count == 0) return;
        var (columns, rows) = Grid(children.Count);
        var used = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var room = RectTransform.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var offset = AlignmentOffset(used, room);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], Padding.Left + offset.X + column * (CellSize.X + Spacing.X), Padding.Top + offset.Y + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Columns, int Rows) Grid(int count)
    {
        if (count == 0) return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                var rowsWanted = Math.Max(1, ConstraintCount);
                // Rounds up so the children fit in the wanted rows: 7 children in 3 rows give (7 +
                // 2) / 3 = 3 columns.
                columns = (count + rowsWanted - 1) / rowsWanted;
                break;
            default:
                var width = RectTransform.Size.X - Padding.Horizontal;
                // Adding one spacing to the width makes up for the last column having none after
                // it: width 320, cells 100 and spacing 10 give 330 / 110 = 3 columns.
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
                break;
        }
        // Columns without children would widen the block and shift its alignment.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
