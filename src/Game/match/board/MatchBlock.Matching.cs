using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// The match test of one cell.
partial class MatchBlock
{
    /// <summary>A piece that a swap has carried this far from its cell escapes a special's hit there.</summary>
    const float EscapeDistance = 120;

    /// <summary>Every offset that a pattern reaches from its anchor, once each.</summary>
    static readonly BlockPos[] Reach =
    [
        .. MatchPatterns
            .matCheckDestory.SelectMany(pattern => pattern.Orientations.SelectMany(offsets => offsets))
            .Select(offset => new BlockPos(offset.row, offset.column))
            .Distinct(),
    ];

    /// <summary>
    /// For each pattern and orientation, the cells of <see cref="Reach"/> that it looks at and those that it needs, one
    /// bit for each.
    /// </summary>
    static readonly (ulong Looked, ulong Needed)[][] Shapes =
        Reach.Length <= 64
            ? [.. MatchPatterns.matCheckDestory.Select(pattern => pattern.Orientations.Select(ShapeOf).ToArray())]
            : throw new InvalidOperationException("A match pattern reaches more cells than a cell's test can hold.");

    readonly List<MatchBlock> checkCanDestoryTempBlock = new(8);

    /// <summary>Whether the cell has something to clear now. While that can't be told yet, it is tested again.</summary>
    /// <param name="isDrag">A swap or a tap is asking, rather than the loop or a special.</param>
    public bool CheckCanDestroy(out MatchResult result, bool isDrag = false)
    {
        result = new();
        var piece = GetItem();
        if (piece == null || !piece.CanDestory())
        {
            result.isFreeze = isDrag && piece != null;
            if (isDrag)
                return false;
            ClearHitMarks();
            return piece is { IsBasic: true } ? FindPattern(piece, ref result) : Defer();
        }

        if (piece.board.isDesByCollect && piece.HasCollectedAll)
            return Alone(ref result, influencesAround: false);
        if (isExit && piece.board.isDesByExit)
            return !isDrag && Leave(piece, ref result);
        if (destroyingByTool > 0)
            return !isDrag && TakeToolHit(piece, ref result);
        if (isDrag && piece.board.isTool)
        {
            result.batch = scene.GetMatchBatchID();
            return Alone(ref result, influencesAround: true);
        }
        return piece.IsBasic && FindPattern(piece, ref result);
    }

    bool Leave(MatchItem piece, ref MatchResult result)
    {
        if (piece.IsFalling)
            return Defer();
        piece.isExit = true;
        return Alone(ref result, influencesAround: false);
    }

    bool TakeToolHit(MatchItem piece, ref MatchResult result)
    {
        var away = Vector2.Abs(piece.Position - Position);
        if (piece.IsSwapping && Math.Max(away.X, away.Y) >= EscapeDistance)
        {
            ClearHitMarks();
            return Defer();
        }
        result.batch = destroyingByTool;
        Alone(ref result, isInfluenceAround);
        isInfluenceAround = false;
        return true;
    }

    bool FindPattern(MatchItem piece, ref MatchResult result)
    {
        if (piece.IsFalling || piece.IsSwapping)
            return Defer();
        result.batch = scene.GetMatchBatchID();
        // Each cell that a pattern may reach is looked at once, however many patterns and orientations reach it.
        var (same, arriving) = (0UL, 0UL);
        for (var i = 0; i < Reach.Length; i++)
        {
            if (this[Reach[i]]?.FreeItem is { IsBasic: true } other && other.colorType == piece.colorType)
            {
                if (other.IsFalling || other.IsSwapping)
                    arriving |= 1UL << i;
                else
                    same |= 1UL << i;
            }
        }
        var patterns = MatchPatterns.matCheckDestory;
        for (var p = 0; p < patterns.Length; p++)
        {
            for (var o = 0; o < Shapes[p].Length; o++)
            {
                var (looked, needed) = Shapes[p][o];
                // A piece that is still arriving where a shape looks may yet make a better match.
                if ((looked & arriving) != 0)
                    return Defer();
                if ((needed & ~same) != 0 || piece.isFreeze)
                    continue;
                (result.isCompose, result.itemType, result.isBase) = (
                    patterns[p].isCompose,
                    patterns[p].itemType,
                    true
                );
                result.matchBlocks = [.. Matched(patterns[p].Orientations[o], same), this];
                return true;
            }
        }
        return false;
    }

    static (ulong Looked, ulong Needed) ShapeOf(BlockPos[] offsets)
    {
        var (looked, needed) = (0UL, 0UL);
        foreach (var offset in offsets)
        {
            var bit = 1UL << PlaceOf(offset);
            looked |= bit;
            if (!offset.isOption)
                needed |= bit;
        }
        return (looked, needed);
    }

    static int PlaceOf(BlockPos offset) => Array.IndexOf(Reach, new BlockPos(offset.row, offset.column));

    /// <summary>The cells of a shape that hold a piece of the colour, in the shape's order.</summary>
    List<MatchBlock> Matched(BlockPos[] offsets, ulong same)
    {
        checkCanDestoryTempBlock.Clear();
        foreach (var offset in offsets)
        {
            if ((same & (1UL << PlaceOf(offset))) != 0)
                checkCanDestoryTempBlock.Add(this[offset]!);
        }
        return checkCanDestoryTempBlock;
    }

    /// <summary>The top piece, unless a special has claimed it or its cell.</summary>
    public MatchItem? FreeItem => destroyingByTool == 0 && GetItem() is { isFreeze: false } piece ? piece : null;

    bool Alone(ref MatchResult result, bool influencesAround)
    {
        result.matchBlocks = [this];
        result.isInfluenceAround = influencesAround;
        return true;
    }

    bool Defer()
    {
        scene.destoryList.Add(this);
        return false;
    }

    void ClearHitMarks()
    {
        if (destroyingByTool > 0)
            (isInfluenceAround, destroyingByTool) = (false, 0);
    }
}

/// <summary>What the match test of a cell found.</summary>
struct MatchResult()
{
    /// <summary>The cells to clear; the tested one is the last.</summary>
    public MatchBlock[] matchBlocks = [];

    /// <summary>The pieces merge into a special of <see cref="itemType"/>.</summary>
    public bool isCompose;
    public ItemType itemType;

    /// <summary>One match or one blast. A layered blocker loses at most one layer to it.</summary>
    public int batch;

    /// <summary>Each piece that dies also hits its four neighbours.</summary>
    public bool isInfluenceAround = true;

    /// <summary>It is a pattern of basic pieces.</summary>
    public bool isBase;

    /// <summary>A swap met a piece that is still being made.</summary>
    public bool isFreeze;
}
