namespace LunarCouturier.Game.Match;

/// <summary>A cell, or the way from one cell to another. Rows grow downward.</summary>
readonly record struct BlockPos(int row, int column, bool isOption = false)
{
    public readonly int row = row;
    public readonly int column = column;

    /// <summary>In a pattern, a cell that joins the match if it fits and doesn't stop it if it doesn't.</summary>
    public readonly bool isOption = isOption;

    public static implicit operator BlockPos((int Row, int Column) pair) => new(pair.Row, pair.Column);

    /// <summary>The offsets of a rectangle, row by row.</summary>
    public static List<BlockPos> Rectangle(int rows, int columns) =>
        [.. Enumerable.Range(0, rows * columns).Select(i => new BlockPos(i / columns, i % columns))];

    /// <summary>How many rows and columns some offsets reach, counted from the origin.</summary>
    public static (int Rows, int Columns) Extent(List<BlockPos> offsets)
    {
        var (rows, columns) = (1, 1);
        foreach (var offset in offsets)
            (rows, columns) = (Math.Max(rows, offset.row + 1), Math.Max(columns, offset.column + 1));
        return (rows, columns);
    }

    /// <summary>This offset in one of a pattern's four orientations.</summary>
    public BlockPos Facing(BlockDir dir) =>
        dir switch
        {
            BlockDir.Right => new(-row, -column, isOption),
            BlockDir.Up => new(column, -row, isOption),
            BlockDir.Down => new(-column, row, isOption),
            _ => this,
        };
}
