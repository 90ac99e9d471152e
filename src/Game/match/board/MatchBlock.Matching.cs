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

    /// <summary>For each pattern and orientation, where each of its offsets stands in <see cref="Reach"/>.</summary>
    static readonly int[][][] Places =
    [
        .. MatchPatterns.matCheckDestory.Select(pattern =>
            pattern
                .Orientations.Select(offsets =>
                    offsets.Select(offset => Array.IndexOf(Reach, new BlockPos(offset.row, offset.column))).ToArray()
                )
                .ToArray()
        ),
    ];

    readonly List<MatchBlock> checkCanDestoryTempBlock = new(8);

    enum Fit
    {
        No,
        Yes,
        StillMoving,
    }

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
        Span<Fit> around = stackalloc Fit[Reach.Length];
        for (var i = 0; i < Reach.Length; i++)
            around[i] = FitOf(this[Reach[i]], piece.colorType);
        var patterns = MatchPatterns.matCheckDestory;
        for (var p = 0; p < patterns.Length; p++)
        {
            var orientations = patterns[p].Orientations;
            for (var o = 0; o < orientations.Length; o++)
            {
                var fit = Try(orientations[o], Places[p][o], around);
                if (fit == Fit.StillMoving)
                    return Defer();
                if (fit == Fit.No || piece.isFreeze)
                    continue;
                (result.isCompose, result.itemType, result.isBase) = (
                    patterns[p].isCompose,
                    patterns[p].itemType,
                    true
                );
                result.matchBlocks = [.. Matched(orientations[o], Places[p][o], around), this];
                return true;
            }
        }
        return false;
    }

    /// <summary>Looks at every offset even after one has failed: a piece that is still arriving may make a better match.</summary>
    static Fit Try(BlockPos[] offsets, int[] places, ReadOnlySpan<Fit> around)
    {
        var fit = Fit.Yes;
        for (var i = 0; i < offsets.Length; i++)
        {
            var found = around[places[i]];
            if (found == Fit.StillMoving)
                return Fit.StillMoving;
            if (found == Fit.No && !offsets[i].isOption)
                fit = Fit.No;
        }
        return fit;
    }

    /// <summary>The cells of an orientation that hold a piece of the colour, in the pattern's order.</summary>
    List<MatchBlock> Matched(BlockPos[] offsets, int[] places, ReadOnlySpan<Fit> around)
    {
        checkCanDestoryTempBlock.Clear();
        for (var i = 0; i < offsets.Length; i++)
        {
            if (around[places[i]] == Fit.Yes)
                checkCanDestoryTempBlock.Add(this[offsets[i]]!);
        }
        return checkCanDestoryTempBlock;
    }

    /// <summary>Whether a cell's piece would join a match of the colour, or may once it has arrived.</summary>
    static Fit FitOf(MatchBlock? cell, ColorType color) =>
        cell?.FreeItem is { IsBasic: true } other && other.colorType == color
            ? other.IsFalling || other.IsSwapping
                ? Fit.StillMoving
                : Fit.Yes
            : Fit.No;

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
