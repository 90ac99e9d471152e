using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// What a hit does to a cell.
partial class MatchBlock
{
    static readonly BlockPos[] Neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>Hits the top piece and, unless a blocker shields it, the floor. Returns the piece if it died whole.</summary>
    /// <param name="listDrop">Receives the cells that the hit frees.</param>
    /// <param name="isTool">The cell itself is matched or blasted, rather than next to a match of the colour.</param>
    public MatchItem? ItemDestory(List<MatchBlock>? listDrop, bool isTool, int batchID, ColorType colorType)
    {
        var hit = TopItemDestory(listDrop, isTool, batchID, colorType);
        if (isTool && hit is null or { IsBasic: true } or { board.isTool: true })
            HitFloor(batchID, colorType);
        return hit is { isMain: true } ? hit : null;
    }

    /// <summary>Returns the piece if it died whole, else the last layer that the hit reached.</summary>
    public MatchItem? TopItemDestory(List<MatchBlock>? listDrop, bool isTool, int batchID, ColorType colorType)
    {
        if (GetItem() is not { } piece)
            return null;
        var died = piece.ItemDestory(new(isTool, colorType, this, batchID), out var reached);
        if (piece.board.ruleTile != null)
            scene.RefreshRuleTile(this, withNeighbours: true);
        if (!died)
            return reached;

        piece.twCompose?.Kill(complete: true);
        foreach (var cell in piece.Cells)
        {
            scene.RefreshClimbItem(row, cell.column);
            cell.OfferTo(listDrop);
            if (listDrop != null && piece.board.layerType == LayerType.帘子)
                scene.destoryList.Add(cell);
        }
        return piece;
    }

    public void HitNeighbours(List<MatchBlock> listDrop, int batchID, ColorType colorType)
    {
        foreach (var offset in Neighbours)
            this[offset]?.ItemDestory(listDrop, isTool: false, batchID, colorType);
    }

    /// <summary>Sends the cell's piece into a special that is being made, and returns its move.</summary>
    public Tween? ItemCompose(List<MatchBlock>? listDrop, MatchItem destination)
    {
        var move = GetItem()?.ItemCompose(destination);
        if (move != null)
            OfferTo(listDrop);
        HitFloor(batchID: 0, ColorType.无色);
        return move;
    }

    void HitFloor(int batchID, ColorType colorType)
    {
        if (GetItem() is { IsFloor: true })
            TopItemDestory(null, isTool: true, batchID, colorType);
    }

    void OfferTo(List<MatchBlock>? listDrop)
    {
        if (MatchScene.CheckCanDrop(this) && listDrop?.Contains(this) == false)
            listDrop.Add(this);
    }
}
