/*
 * Turns pointer events into swaps and taps. A press stores startBlock, Follow updates curBlock and
 * swaps as soon as an adjacent cell is reached, and a release on the starting cell becomes a tap.
 * Both outcomes clear the two fields, so one press yields at most one move.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// One finger: a drag onto a neighbour swaps, and a tap fires a special.
partial class MatchScene
{
    /// <summary>A swap is sliding.</summary>
    public bool isDropIteming;

    /// <summary>The only cells on which a tutorial lets a gesture start and end.</summary>
    public BlockPos? moveLimitStart;
    /// <summary>
    /// LessonAllows restricts gestures only while both ends are set.
    /// </summary>
    public BlockPos? moveLimitEnd;

    /// <summary>Runs once, after the next move.</summary>
    public Action? moveCallback;

    MatchBlock? startBlock;
    /// <summary>
    /// The last enabled cell under the pointer. It keeps its value outside the board, so a press
    /// that slips off the edge and is released there still counts as a tap.
    /// </summary>
    MatchBlock? curBlock;

    protected override PointerEvent Listens => PointerEvent.Tapping | PointerEvent.Dragging;

    /// <summary>Whether a gesture that began now would be taken.</summary>
    public bool TakesMoves => !maskTouch.Active && !IsShuffling && (IsEditing || !(CheckLose() || CheckWin()));

    public MatchBlock? GetBlockByScreenPosition(Vector2 point)
    {
        // Rows count downward while Y grows upward, hence the minus below. Floor sends -0.2 to -1,
        // where a plain cast would give 0.
        var fromCorner = (levelBoard.ToLocal(point) - blockList[0].GetItemPos()) / CellSize;
        var cell = GetBlock((int)MathF.Floor(-fromCorner.Y), (int)MathF.Floor(fromCorner.X));
        return cell is { IsDisabled: false } ? cell : null;
    }

    public void SetMoveLimit(int startRow, int startColumn, int endRow, int endColumn, Action? callback = null) =>
        (moveLimitStart, moveLimitEnd, moveCallback) = ((startRow, startColumn), (endRow, endColumn), callback);

    public void ClearMoveLimit() => (moveLimitStart, moveLimitEnd, moveCallback) = (null, null, null);

    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Press)
            OnPointerDown(pointer.Position);
        // Runs on press and release too, so curBlock is set before OnPointerUp compares it.
        Follow(pointer.Position);
        if (pointer.Kind == PointerEvent.Release)
            OnPointerUp(pointer.Button);
    }

    /// <summary>A tutorial's swap is one pair of cells, whichever of the two the finger starts on.</summary>
    bool LessonAllows(MatchBlock from, MatchBlock to)
    {
        if (moveLimitStart is not { } start || moveLimitEnd is not { } end)
            return true;
        var (a, b) = (new BlockPos(from.row, from.column), new BlockPos(to.row, to.column));
        // A tap passes the same cell twice, so it is allowed only when the tutorial's start and
        // end are equal.
        return (a == start && b == end) || (a == end && b == start);
    }

    void OnPointerDown(Vector2 point)
    {
        EndGesture();
        if (canSkipReward && !IsEditing)
            EndRewardPhase();
        else if (TakesMoves && GetBlockByScreenPosition(point) is { } cell)
            startBlock = cell;
    }

    void Follow(Vector2 point)
    {
        if (startBlock is not { } start || GetBlockByScreenPosition(point) is not { } cell)
            return;
        curBlock = cell;
        // Only a distance of exactly 1 swaps: (2, 3) to (2, 4) does, while the diagonal (3, 4)
        // gives 2 and the gesture goes on.
        if (!TakesMoves || Math.Abs(cell.row - start.row) + Math.Abs(cell.column - start.column) != 1)
            return;
        EndGesture();
        if (LessonAllows(start, cell))
            start.ChangeItem(cell);
        else
            start.GetItem()?.Nudge(start.GetDir(cell.row, cell.column));
    }

    void OnPointerUp(MouseButton button)
    {
        var tapped = startBlock == curBlock ? startBlock : null;
        EndGesture();
        // The level may have ended or a shuffle begun since the press, so TakesMoves is asked
        // again.
        if (tapped != null && button != MouseButton.Right && TakesMoves && LessonAllows(tapped, tapped))
            Tap(tapped);
    }

    void Tap(MatchBlock cell)
    {
        if (cell.GetItem() is not { board.isTool: true, isFreeze: false } special)
            return;
        if (special.itemType == ItemType.彩石 && !blockList.Exists(HoldsBasic))
            return;
        // A move is charged only after AwakeTool reports success.
        if (cell.CheckCanDestroy(out _, isDrag: true) && AwakeTool(cell, ColorType.无色, counted: true))
            CostMoves(isUse: true);
    }

    void EndGesture() => startBlock = curBlock = null;
}
