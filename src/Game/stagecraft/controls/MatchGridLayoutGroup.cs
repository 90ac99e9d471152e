/*
 * Lays its in-flow children out as equal cells, overwriting the size and position of each. Every
 * setting stores its value through Change, which invalidates the layout. OnLayout then gets the
 * columns and rows from Shape, aligns that block inside the padding, and asks PlaceOf for each
 * cell's column and row. Offsets count down from the top left until a position is written, where Y
 * is negated.
 */
namespace LunarCouturier.Game.Stagecraft;

/// <summary>A grid of equal cells in a rectangle of its own. With fixed columns, a short last row is centred.</summary>
sealed class MatchGridLayoutGroup : Node
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Corner startCorner
    {
        get;
        set => Change(ref field, value);
    }
    public Axis startAxis
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 cellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);
    public Vector2 spacing
    {
        get;
        set => Change(ref field, value);
    }
    public Constraint constraint
    {
        get;
        set => Change(ref field, value);
    }
    /// <summary>
    /// Kept at 1 or more because cell counts are divided by it.
    /// </summary>
    public int constraintCount
    {
        get;
        set => Change(ref field, Math.Max(value, 1));
    } = 2;
    public Margins padding
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 childAlignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.TopLeft;

    Vector2 Pitch => cellSize + spacing;

    protected override void OnLayout()
    {
        var cells = Children.Where(child => child.IsInFlow).ToArray();
        if (cells.Length == 0)
            return;
        var (columns, rows) = Shape(cells.Length);
        // Three columns of 100 with gaps of 10 take 3 * 110 - 10 = 320. The surplus is negative
        // when the cells overflow.
        var surplus = Size - padding.Total - (new Vector2(columns, rows) * Pitch - spacing);
        // Alignment counts Y upwards and this offset counts it downwards, hence the 1 - Y.
        var start = new Vector2(padding.Left, padding.Top) + surplus * childAlignment with { Y = 1 - childAlignment.Y };
        // 7 cells in 3 columns leave 1; a full last row leaves 0, so no index is treated as short.
        var inShortRow = constraint == Constraint.FixedColumnCount ? cells.Length % constraintCount : 0;

        foreach (var (index, cell) in cells.Index())
        {
            // The short row is centred without its gaps, and so lies a little to the right.
            var left = index >= cells.Length - inShortRow ? (Width - inShortRow * cellSize.X) / 2 : start.X;
            var corner = start with { X = left } + PlaceOf(index, columns, rows) * Pitch;
            cell.Size = cellSize;
            cell.Position =
                Rect.At(Anchor.TopLeft) + corner with { Y = -corner.Y } + (cell.Pivot - Anchor.TopLeft) * cellSize;
        }
    }

    /// <summary>
    /// Division rounded up, for at least one cell: 7 cells at 3 per line give 6 / 3 + 1 = 3.
    /// </summary>
    static int Lines(int cells, int perLine) => (cells - 1) / perLine + 1;

    /// <summary>
    /// The small addition keeps float error from losing a cell that just fits. A pitch of 0 or less
    /// sets no limit here; Shape then caps it by the cell count.
    /// </summary>
    static int Fitting(float room, float pitch) =>
        pitch <= 0 ? int.MaxValue : Math.Max((int)((room + 0.001f) / pitch), 1);

    /// <summary>How many columns and rows the cells take up.</summary>
    (int Columns, int Rows) Shape(int count)
    {
        // The last cell needs no gap after it, so one is added: (320 + 10) / 110 = 3 columns.
        var room = Size - padding.Total + spacing;
        var (columns, rows) = constraint switch
        {
            Constraint.FixedColumnCount => (constraintCount, Lines(count, constraintCount)),
            Constraint.FixedRowCount => (Lines(count, constraintCount), constraintCount),
            _ => (Fitting(room.X, Pitch.X), Fitting(room.Y, Pitch.Y)),
        };
        return startAxis == Axis.Horizontal
            ? (Math.Min(columns, count), Math.Min(rows, Lines(count, columns)))
            : (Math.Min(columns, Lines(count, rows)), Math.Min(rows, count));
    }

    Vector2 PlaceOf(int index, int columns, int rows)
    {
        // Index 4 in 3 columns and 2 rows is column 1, row 1; from LowerRight it mirrors to column
        // 1, row 0.
        var (column, row) =
            startAxis == Axis.Horizontal ? (index % columns, index / columns) : (index / rows, index % rows);
        return new(
            startCorner is Corner.UpperRight or Corner.LowerRight ? columns - 1 - column : column,
            startCorner is Corner.LowerLeft or Corner.LowerRight ? rows - 1 - row : row
        );
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        InvalidateLayout();
    }
}
