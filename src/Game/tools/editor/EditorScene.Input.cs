/*
 * Turns the pointer into clicks on cells, setting curPos, the offsets of the piece to place,
 * before OnClick. OnPointerDown stores the pressed cell in startRaycastBlock and lastRaycastBlock;
 * FollowPointer passes later positions to DragTo, which works from the first and uses the second
 * to skip a cell already handled. Release clears both, and following stops until the next press.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

// A press paints or selects the cell under it; a drag paints each cell it enters, or stretches a rectangle or a strip.
partial class EditorScene
{
    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Press)
            OnPointerDown(pointer.Position);
        else if (pointer.Kind is PointerEvent.Release or PointerEvent.DragEnd)
            OnPointerUp();
    }

    public void OnPointerDown(Vector2 point)
    {
        // Cleared first, so that a press outside the cells leaves no stroke for a drag to
        // continue.
        startRaycastBlock = lastRaycastBlock = null;
        if (CellAt(point) is not { } cell)
            return;
        startRaycastBlock = lastRaycastBlock = cell;
        Log.Info($"MouseDown:{cell.Name}");
        curPos = [];
        if (curBoard != null)
        {
            // Copied into a new list, so the template's own offsets stay untouched.
            curPos.AddRange(curBoard.pos);
            // Raised once per press and not in DragTo, so the cells of one drag share a number.
            if (curBoard.captureType == CaptureType.组合方格)
                group++;
        }
        cell.OnClick();
    }

    public void OnPointerUp() => startRaycastBlock = lastRaycastBlock = null;

    /// <summary>Acts only when the pointer has entered another cell.</summary>
    void FollowPointer()
    {
        if (startRaycastBlock == null || !Stage.Input.IsPointerDown)
            return;
        DragTo(Stage.Input.Position);
    }

    public void DragTo(Vector2 point)
    {
        if (startRaycastBlock is not { } start || CellAt(point) is not { } current || current == lastRaycastBlock)
            return;
        lastRaycastBlock = current;
        var target = current;
        // In edit mode, without a template, or with another capture type, the entered cell itself
        // is clicked.
        if (!isEditMode && curBoard is { } template)
        {
            var slot = LayerTypeToIndex(template.layerType);
            switch (template.captureType)
            {
                case CaptureType.矩形:
                    start.RemoveItem(slot, check: true);
                    // Rectangle counts offsets from zero, so the anchor must be the top-left
                    // corner: a drag from (5,4) to (3,6) anchors at (3,4) with 3 by 3 cells.
                    target = GetBlock(Math.Min(start.row, current.row), Math.Min(start.column, current.column))!;
                    curPos = Rectangle(
                        Math.Abs(current.row - start.row) + 1,
                        Math.Abs(current.column - start.column) + 1
                    );
                    break;
                case CaptureType.长条形:
                    // True for a diagonal cell and for the start cell itself; the strip then keeps
                    // its last shape.
                    if ((start.row == current.row) == (start.column == current.column))
                        return;
                    start.RemoveItem(slot, check: true);
                    target = start;
                    curPos = Strip(current.row - start.row, current.column - start.column);
                    break;
            }
        }
        target.OnClick();
    }

    static List<BlockPos> Rectangle(int rows, int columns) =>
        [
            .. Enumerable
                .Range(0, rows)
                .SelectMany(row => Enumerable.Range(0, columns).Select(column => new BlockPos(row, column, false))),
        ];

    /// <summary>
    /// Offsets keep their sign and run outward from the start: Strip(0, -3) gives columns 0, -1,
    /// -2, -3. EditorItem.Stretch reads the direction from the first and last.
    /// </summary>
    static List<BlockPos> Strip(int rows, int columns)
    {
        var length = Math.Max(Math.Abs(rows), Math.Abs(columns));
        return
        [
            .. Enumerable
                .Range(0, length + 1)
                .Select(step => new BlockPos(Math.Sign(rows) * step, Math.Sign(columns) * step, false)),
        ];
    }

    /// <summary>The cell under the point, if it is the topmost thing there that takes the pointer.</summary>
    EditorBlock? CellAt(Vector2 point) => Stage.Input.HitAt(point) as EditorBlock;
}
