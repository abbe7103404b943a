/*
 * Places children in a grid of equal cells and reports the size that grid needs. Preferred and
 * Arrange both count the children LaidOut accepts, turn the count into columns and rows with
 * Shape, and measure the block with Span, so the size reported and the cells placed follow the
 * same arithmetic. No layout result is kept between calls; each pass works from the current
 * children and settings.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the group's width.</summary>
    Flexible,
    /// <summary>Exactly <see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary>Exactly <see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}

/// <summary>Children in equal cells, row by row from the top-left, in sibling order.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    /// <summary>The size every child is given.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for a fixed constraint (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Never below 1, because Shape divides by this value.
        set => _constraintCount = Math.Max(1, value);
    }

    internal override Vector2 Preferred(in UIFrame frame)
    {
        int count = CountChildren();
        var (cols, rows) = Shape(count, frame);
        // Only occupied columns count: 3 children under a fixed 5 columns need 3 cells of width.
        // An empty grid still reports one cell of width, but no height, as its row count is 0.
        int usedCols = Math.Min(cols, Math.Max(count, 1));
        return new Vector2(
            Padding.Horizontal + Span(usedCols, CellSize.X, Spacing.X),
            Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y));
    }

    internal override void Arrange(in UIFrame frame)
    {
        int count = CountChildren();
        if (count == 0)
            return;
        var (cols, rows) = Shape(count, frame);
        float blockW = Span(Math.Min(cols, count), CellSize.X, Spacing.X);
        float blockH = Span(rows, CellSize.Y, Spacing.Y);
        float x0 = Padding.Left + AlignX * (frame.Rect.Width - Padding.Horizontal - blockW);
        float y0 = Padding.Top + AlignY * (frame.Rect.Height - Padding.Vertical - blockH);
        int index = 0;
        var children = Object._children;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = LaidOut(children[i]);
            if (rect == null)
                continue;
            // The index advances only for laid-out children, so skipped ones leave no hole. With 3
            // columns, index 4 lands in column 1, row 1.
            int col = index % cols, row = index / cols;
            Place(rect, x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            index++;
        }
    }

    private (int Cols, int Rows) Shape(int count, in UIFrame frame)
    {
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + _constraintCount - 1) / _constraintCount),
            _ => FittingColumns(frame.Rect.Width - Padding.Horizontal),
        };
        // Rounds up so a part-filled last row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
        // rows.
        int rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return (cols, rows);
    }

    private int FittingColumns(float width)
    {
        float step = CellSize.X + Spacing.X;
        if (!(step > 0f))
            return 1;
        // The last column has no gap after it, so one spacing is added before dividing: width 320,
        // cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding error from losing a
        // column that just fits.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / step));
    }

    private int CountChildren()
    {
        int count = 0;
        var children = Object._children;
        for (int i = 0; i < children.Count; i++)
        {
            if (LaidOut(children[i]) != null)
                count++;
        }
        return count;
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
