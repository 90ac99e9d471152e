using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>A shape around a tested cell, the anchor, and what matching it makes.</summary>
sealed record MatchGroup(ItemType itemType, BlockDir[] dirs, params BlockPos[] Cells)
{
    /// <summary>For the hint: two specials side by side, the one at the anchor being of <see cref="itemType"/>.</summary>
    public bool isTool { get; init; }

    /// <summary>For the hint: the only colour to look for.</summary>
    public ColorType colorType { get; init; }

    public bool isCompose => itemType != ItemType.无 && !isTool;

    /// <summary>The cells, turned each way in which the shape is tried.</summary>
    public BlockPos[][] Orientations { get; } = Turned(Cells, dirs);

    // Loops rather than queries, which over these value types would be compiled when the first board is set up.
    static BlockPos[][] Turned(BlockPos[] cells, BlockDir[] dirs)
    {
        var turned = new BlockPos[dirs.Length][];
        for (var way = 0; way < dirs.Length; way++)
        {
            turned[way] = new BlockPos[cells.Length];
            for (var i = 0; i < cells.Length; i++)
                turned[way][i] = cells[i].Facing(dirs[way]);
        }
        return turned;
    }
}

/// <summary>The shapes, and the orders in which they are tried. The first that fits wins.</summary>
static class MatchPatterns
{
    static readonly BlockDir[] AnyWay = [BlockDir.Left, BlockDir.Right, BlockDir.Up, BlockDir.Down];
    static readonly BlockDir[] EitherEnd = [BlockDir.Left, BlockDir.Right];

    static readonly MatchGroup[] Fives =
    [
        new(ItemType.彩石, AnyWay, (-1, 0), (-2, 0), (1, 0), (2, 0), (0, -1), (0, -2)),
        new(ItemType.彩石, AnyWay, (-1, 0), (-2, 0), (1, 0), (2, 0)),
        new(ItemType.彩石, AnyWay, (-1, 0), (-2, 0), (1, 0), (-3, 0)),
        new(ItemType.彩石, AnyWay, (-1, 0), (-2, 0), (-3, 0), (-4, 0)),
    ];

    static readonly MatchGroup[] Corners =
    [
        new(ItemType.炸弹, AnyWay, [(-1, 0), (-2, 0), (0, -1), (0, 1), .. Optional((0, -2), (0, 2))]),
        new(ItemType.炸弹, AnyWay, [(-1, 0), (-2, 0), (0, -1), (0, -2), .. Optional((0, 1), (1, 0))]),
    ];

    // A rocket flies across the line that made it.
    static readonly MatchGroup[] Fours =
    [
        new(ItemType.横火箭, EitherEnd, (-1, 0), (-2, 0), (-3, 0)),
        new(ItemType.横火箭, EitherEnd, (-1, 0), (-2, 0), (1, 0)),
        new(ItemType.竖火箭, EitherEnd, (0, -1), (0, -2), (0, 1)),
        new(ItemType.竖火箭, EitherEnd, (0, -1), (0, -2), (0, -3)),
    ];

    static readonly MatchGroup Square = new(
        ItemType.飞机,
        AnyWay,
        [(0, -1), (-1, -1), (-1, 0), .. Optional((0, 1), (0, -2), (-2, 0), (1, 0), (1, -1), (-2, -1))]
    );

    static readonly MatchGroup[] Threes =
    [
        new(ItemType.无, AnyWay, (-1, 0), (-2, 0)),
        new(ItemType.无, AnyWay, (-1, 0), (1, 0)),
    ];

    static readonly MatchGroup[] Pairs = PairsOf(
        ItemType.彩石,
        ItemType.炸弹,
        ItemType.飞机,
        ItemType.横火箭,
        ItemType.竖火箭
    );
    static readonly MatchGroup[] PairsPlaneLast = [Pairs[0], Pairs[1], Pairs[3], Pairs[4], Pairs[2]];

    public static readonly MatchGroup[] matCheckDestory = [.. Fives, .. Corners, .. Fours, Square, .. Threes];

    // The hint. Each of the first four levels prefers what its tutorial teaches.
    static readonly MatchGroup[] matCheckCompose1 =
    [
        .. Red([.. Fives, .. Corners, .. Fours, Square]),
        .. Pairs,
        .. Red(Threes),
        .. Fives,
        .. PairsPlaneLast,
        .. Corners,
        .. Fours,
        Square,
        .. Threes,
    ];
    static readonly MatchGroup[] matCheckCompose2 = [.. Fours, .. Fives, .. Pairs, .. Corners, Square, .. Threes];
    static readonly MatchGroup[] matCheckCompose3 = [.. Corners, .. Fives, .. Pairs, .. Fours, Square, .. Threes];
    static readonly MatchGroup[] matCheckCompose4 = [Square, .. Fives, .. Pairs, .. Corners, .. Fours, .. Threes];
    static readonly MatchGroup[] matCheckCompose30 = [.. Fives, .. Pairs, .. Corners, .. Fours, Square, .. Threes];
    static readonly MatchGroup[] matCheckCompose =
    [
        .. Fives,
        .. Corners,
        .. Fours,
        Square,
        .. PairsPlaneLast,
        .. Threes,
    ];

    static readonly BlockPos[][] TwoInLine =
    [
        [(1, 0), (2, 0)],
        [(0, -1), (0, -2)],
        [(0, 1), (0, 2)],
        [(0, -1), (0, 1)],
    ];

    /// <summary>For a helpful drop: the four lines that it could complete, from each of them on, then the piece below.</summary>
    public static readonly BlockPos[][][] matCheckColorMatch =
    [
        .. TwoInLine.Select(BlockPos[][] (_, first) => [.. TwoInLine[first..], .. TwoInLine[..first], [(1, 0)]]),
    ];

    /// <summary>The pairs of cells that make a line of three with a cell.</summary>
    public static readonly BlockPos[][] LinesThrough = [.. TwoInLine, [(-1, 0), (-2, 0)], [(-1, 0), (1, 0)]];

    /// <summary>For a drop that should match nothing: the neighbours whose colours it avoids.</summary>
    public static readonly BlockPos[] matCheckMinColorMatch = [(-1, 0), (0, -1), (0, 1), (1, 0)];

    /// <summary>What the opening board must not hold.</summary>
    public static readonly MatchGroup[] ReadyMade = [.. Threes, new(ItemType.飞机, AnyWay, (0, -1), (-1, -1), (-1, 0))];

    public static MatchGroup[] HintsFor(int level) =>
        level switch
        {
            1 => matCheckCompose1,
            2 => matCheckCompose2,
            3 => matCheckCompose3,
            4 => matCheckCompose4,
            <= 30 => matCheckCompose30,
            _ => matCheckCompose,
        };

    static BlockPos[] Optional(params BlockPos[] cells)
    {
        var optional = new BlockPos[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            optional[i] = new(cells[i].row, cells[i].column, isOption: true);
        return optional;
    }

    static IEnumerable<MatchGroup> Red(MatchGroup[] shapes) =>
        shapes.Select(shape => shape with { colorType = ColorType.红色 });

    static MatchGroup[] PairsOf(params ItemType[] specials) =>
        [.. specials.Select(special => new MatchGroup(special, AnyWay, (0, 0), (0, 1)) { isTool = true })];
}
