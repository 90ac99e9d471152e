using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// Putting pieces into the slots and taking them out.
partial class MatchBlock
{
    /// <summary>Stores a live piece in the slot of its own layer; anything else clears the named slot.</summary>
    public void SetItem(MatchItem? movedItem, int layerIndex = ObjectSlot)
    {
        if (MatchItem.IsNullOrDeath(movedItem))
        {
            items[layerIndex] = null;
            return;
        }
        items[movedItem.board.Slot] = movedItem;
        if (movedItem.pos.Count == 1)
            movedItem.startPos = new(row, column);
    }

    public MatchItem? AddItem(ItemType itemType, ColorType colorType, int layerIndex = ObjectSlot) =>
        scene.GetBoard(itemType, colorType) is { } template ? AddItem(template, layerIndex) : null;

    public MatchItem? AddItem(Board curBoard) => AddItem(curBoard, curBoard.Slot);

    /// <summary>Creates a piece that starts in this cell. A covered cell that already holds a live piece keeps it.</summary>
    /// <param name="pos">The cells to cover. With none, the template's own footprint.</param>
    /// <param name="tpl">One of the template's shapes.</param>
    /// <param name="bitem">The level's record of the piece.</param>
    public MatchItem? AddItem(
        Board curBoard,
        int layerIndex,
        List<BlockPos>? pos = null,
        PieceTemplate? tpl = null,
        Item? bitem = null
    )
    {
        if (!CheckItemSize(curBoard.pos))
            return null;

        var piece = scene.GetPoolItem(tpl ?? curBoard.matchTpl);
        piece.ItemID = scene.GetNewItemID();
        piece.Position = GetItemPos();
        piece.Cover(new(row, column), pos is { Count: > 0 } ? pos : curBoard.pos);
        if (bitem != null)
            piece.StartCycleAt(bitem.colorType);
        scene.Layers[layerIndex + 1].Add(piece);

        foreach (var cell in piece.Cells)
        {
            if (cell.Live(layerIndex) != null)
                continue;
            scene.CountOnBoard(piece);
            cell.SetItem(piece, layerIndex);
        }
        scene.RefreshEnter(piece);
        if (curBoard.ruleTile != null)
            scene.RefreshRuleTile(this, withNeighbours: true);
        return piece;
    }

    /// <summary>Takes the piece in a slot out of every cell that it covers.</summary>
    public MatchItem? RemoveItem(int layerIndex, bool desItem)
    {
        if (items[layerIndex] is not { } piece)
            return null;
        items[layerIndex] = null;
        foreach (var cell in piece.Cells)
        {
            if (cell.items[layerIndex] == piece)
                cell.items[layerIndex] = null;
        }
        scene.RefreshEnter(piece);
        if (desItem)
            piece.Discard();
        return piece;
    }

    public bool CheckItemSize(List<BlockPos> pos)
    {
        foreach (var offset in pos)
        {
            if (this[offset] == null)
                return false;
        }
        return true;
    }
}
