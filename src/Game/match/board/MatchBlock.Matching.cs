namespace LunarCouturier.Game.Match;

// The match test of one cell.
partial class MatchBlock
{
    /// <summary>A piece that a swap has carried this far from its cell escapes a special's hit there.</summary>
    const float EscapeDistance = 120;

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
        foreach (var pattern in MatchPatterns.matCheckDestory)
        {
            foreach (var offsets in pattern.Orientations)
            {
                var fit = Try(offsets, piece.colorType);
                if (fit == Fit.StillMoving)
                    return Defer();
                if (fit == Fit.No || piece.isFreeze)
                    continue;
                (result.isCompose, result.itemType, result.isBase) = (pattern.isCompose, pattern.itemType, true);
                result.matchBlocks = [.. checkCanDestoryTempBlock, this];
                return true;
            }
        }
        return false;
    }

    /// <summary>Looks at every offset even after one has failed: a piece that is still arriving may make a better match.</summary>
    Fit Try(BlockPos[] offsets, ColorType color)
    {
        checkCanDestoryTempBlock.Clear();
        var fit = Fit.Yes;
        foreach (var offset in offsets)
        {
            var cell = this[offset];
            if (cell?.FreeItem is { IsBasic: true } other && other.colorType == color)
            {
                if (other.IsFalling || other.IsSwapping)
                    return Fit.StillMoving;
                checkCanDestoryTempBlock.Add(cell);
            }
            else if (!offset.isOption)
                fit = Fit.No;
        }
        return fit;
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
