namespace LunarCouturier.Game.Match;

// Pieces fall straight as far as they can, then slide into cells that nothing can fill from above.
partial class MatchScene
{
    /// <summary>Board units a second.</summary>
    const float dropSpeed = blockHeight / 0.13f;

    /// <summary>How long a cell stays held after a piece has left it, which spaces a falling column out.</summary>
    const float holdCheckDropTime = 0.03f;

    /// <summary>A slide takes as long as if it were this much longer.</summary>
    const float SlideDrag = 45;

    readonly List<MatchBlock> pathBlocksBuffer = [];

    /// <summary>The cell is taken, or closed off by a curtain.</summary>
    public static bool HasItemHold(MatchBlock cell) =>
        cell.Live(MatchBlock.ObjectSlot) != null || cell.Live(MatchBlock.CurtainSlot) is { board.holdFallDown: true };

    public static bool CheckCanDrop(MatchBlock? cell) => cell is { IsDisabled: false } && !HasItemHold(cell);

    /// <summary>The nearest piece above the cell is free to fall.</summary>
    public static bool HasColumnFallDown(MatchBlock cell)
    {
        for (var above = cell[(-1, 0)]; above != null; above = above[(-1, 0)])
        {
            if (above.Live(MatchBlock.ObjectSlot) != null)
                return !above.IsHoldFallDown();
        }
        return false;
    }

    /// <summary>The first piece under a cell that stands between it and the exit and is still worth a plane.</summary>
    public MatchItem? GetBelowItem(int row, int column)
    {
        while (GetBlock(++row, column)?.GetItem() is { } piece)
        {
            if (piece is { board.isDesByExit: false, FeijiCounter: > 0 })
                return piece;
        }
        return null;
    }

    public bool IsUpperItemDesByExit(int row, int column) =>
        GetBlock(row - 1, column)?.GetItem() is { board.isDesByExit: true };

    /// <summary>Works out which entry feeds each cell of a column.</summary>
    public void RefreshEnter(int column)
    {
        MatchBlock? entry = null;
        for (var cell = GetBlock(0, column); cell != null; cell = cell[(1, 0)])
        {
            if (cell.IsHoldFallDown())
                entry = null;
            else if (cell.IsEntry)
                entry = cell;
            cell.enterBlock = entry;
        }
    }

    /// <summary>For a piece that has come or gone.</summary>
    public void RefreshEnter(MatchItem piece)
    {
        if (!piece.board.holdFallDown)
            return;
        foreach (var cell in piece.Cells)
            RefreshEnter(cell.column);
    }

    void DropInto(MatchBlock cell)
    {
        // A fall is always worked from the lowest free cell.
        if (cell[(1, 0)] is { } below && CheckCanDrop(below))
        {
            dropBlockList.Add(below);
            return;
        }
        if (cell.IsDisabled)
            return;

        var source = FindSource(cell);
        if (source == null)
            WakeNeighbours(cell);
        var piece = source?.Live(MatchBlock.ObjectSlot);
        var path = GetDropPaths(piece?.Y ?? cell.Y, cell);
        if (source == null || path.Count == 0)
            return;

        if (piece == null)
            Enter(source, path);
        else if (piece.IsFalling)
            dropBlockList.Add(cell);
        else
            Fall(piece, source, path);
    }

    /// <summary>The cell whose piece falls next, or the entry that supplies one. A cell that must wait asks again.</summary>
    MatchBlock? FindSource(MatchBlock landing)
    {
        for (var cell = landing; cell != null; cell = cell[(-1, 0)])
        {
            var piece = cell.Live(MatchBlock.ObjectSlot);
            if (!cell.IsHeld && piece != null && cell.IsHoldFallDown())
                return null;
            if (cell.IsHeld || piece is { isFreeze: true } or { IsComposing: true } or { IsSwapping: true })
            {
                dropBlockList.Add(landing);
                return null;
            }
            if (piece != null || CanSupply(cell))
                return cell;
        }
        return null;
    }

    /// <summary>Has the columns on either side looked at, whose pieces may slide into the gap.</summary>
    void WakeNeighbours(MatchBlock gap)
    {
        for (var row = gap.row - 1; row >= 0; row--)
        {
            if (Wake(GetBlock(row, gap.column + 1)) || Wake(GetBlock(row, gap.column - 1)))
            {
                dropBlockList.Add(gap);
                return;
            }
        }

        bool Wake(MatchBlock? cell)
        {
            var isTaken = cell?.Live(MatchBlock.ObjectSlot) != null;
            if (cell == null || (!cell.IsHeld && isTaken && cell.IsHoldFallDown()))
                return false;
            dropBlockList.Add(cell);
            return cell.IsHeld || isTaken;
        }
    }

    /// <summary>The corners of the way down from a cell, for a piece at some height. The next call reuses the list.</summary>
    List<MatchBlock> GetDropPaths(float height, MatchBlock start)
    {
        var path = pathBlocksBuffer;
        path.Clear();
        for (var at = start; ; )
        {
            if (LowestFree(at) is { } bottom && (path.Count == 0 || path[^1] != bottom))
                path.Add(at = bottom);
            if ((SlideTarget(at[(1, -1)]) ?? SlideTarget(at[(1, 1)])) is not { } next)
                return path;

            // The slide would cross the way of a piece that is still coming down.
            if (next[(1, 0)]?.GetItem() is { IsFalling: true } passing && passing.Y > height)
            {
                dropBlockList.Add(at);
                return path;
            }
            path.Add(at = next);
        }
    }

    /// <summary>Pieces fall through the holes of a board.</summary>
    static MatchBlock? LowestFree(MatchBlock from)
    {
        MatchBlock? lowest = null;
        for (var cell = from; cell != null && !HasItemHold(cell); cell = cell[(1, 0)])
            lowest = cell.IsDisabled ? lowest : cell;
        return lowest;
    }

    static MatchBlock? SlideTarget(MatchBlock? cell) =>
        cell is { enterBlock: null } && CheckCanDrop(cell) && !HasColumnFallDown(cell) ? cell : null;

    /// <summary>The piece belongs to its end cell at once; only its picture is on the way.</summary>
    void Fall(MatchItem piece, MatchBlock start, List<MatchBlock> path)
    {
        var end = path[^1];
        var fall = piece.twDrop = Travel(piece, start, path);
        IncreAction();
        fall.Then(() =>
        {
            piece.twDrop = null;
            DecreAction();
            StartDrop(end);
        });

        start.SetItem(null);
        end.SetItem(piece);
        dropBlockList.Add(start);
        dropBlockList.Add(end[(-1, 0)]);
        start.LockCheckDrop();
        start
            .Delay(holdCheckDropTime)
            .Then(() =>
            {
                start.UnlockCheckDrop();
                if (fall.IsRunning)
                    destoryList.Add(end);
            });
    }

    /// <summary>The move belongs to the cell it ends in, so that it reports its end even if the piece is gone by then.</summary>
    Sequence Travel(MatchItem piece, MatchBlock start, List<MatchBlock> path)
    {
        piece.BringToFront();
        var travel = path[^1].Sequence();
        var (from, column) = (piece.Position, start.column);
        foreach (var cell in path)
        {
            var (to, isStraight) = (cell.GetItemPos(), cell.column == column);
            var seconds = (Vector2.Distance(from, to) + (isStraight ? 0 : SlideDrag)) / dropSpeed;
            travel.Append(piece.MoveTo(to, seconds).Eased(Ease.InQuad).Then(() => Touch(piece, isStraight)));
            (from, column) = (to, cell.column);
        }
        return travel;
    }

    void Touch(MatchItem piece, bool lands)
    {
        if (piece.Parent != layerItem)
            piece.SetParent(layerItem);
        if (lands)
            piece.Land();
    }
}
