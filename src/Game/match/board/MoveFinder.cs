using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>A swap that the player could make.</summary>
readonly record struct Move(MatchBlock From, MatchBlock To, MatchGroup Shape);

/// <summary>Looks for a shape that is one piece short, with that piece next to the gap.</summary>
sealed class MoveFinder(List<MatchBlock> cells)
{
    static readonly BlockPos[] GapSides = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    /// <summary>The cells that the move found last would match, the shape's anchor first.</summary>
    public List<MatchBlock> Matched { get; } = [];

    /// <summary>A move for the first of the shapes that has one, as near the bottom right as there is one.</summary>
    public Move? Find(MatchGroup[] shapes)
    {
        foreach (var shape in shapes)
        {
            for (var i = cells.Count - 1; i >= 0; i--)
            {
                if (Find(shape, cells[i]) is { } move)
                    return move;
            }
        }
        return null;
    }

    /// <summary>A move that completes a shape around one cell.</summary>
    public Move? Find(MatchGroup shape, MatchBlock anchor)
    {
        if (
            anchor.FreeItem is not { } piece
            || !Suits(piece, shape)
            || (shape.isTool && piece.itemType != shape.itemType)
        )
            return null;
        foreach (var offsets in shape.Orientations)
        {
            if (Complete(shape, anchor, offsets) is { } move)
                return move;
        }
        return null;
    }

    static bool Suits(MatchItem piece, MatchGroup shape) =>
        shape.isTool
            ? piece.board.isTool
            : piece.IsBasic && (shape.colorType == ColorType.无色 || shape.colorType == piece.colorType);

    Move? Complete(MatchGroup shape, MatchBlock anchor, BlockPos[] offsets)
    {
        Matched.Clear();
        MatchBlock? gap = null;
        ColorType? color = null;
        foreach (var offset in offsets)
        {
            if (offset.isOption)
                continue;
            if (anchor[offset] is not { IsDisabled: false } cell || cell.GetItem() is { board.canDrag: false })
                return null;
            if (cell.FreeItem is { } piece && Suits(piece, shape) && piece.colorType == (color ??= piece.colorType))
                Matched.Add(cell);
            else if (gap != null)
                return null;
            else
                gap = cell;
        }
        if (shape.isTool)
            return gap == null ? new(Matched[0], Matched[1], shape) : null;

        Matched.Insert(0, anchor);
        var anchorIsGap = anchor.GetItem()!.colorType != color;
        return anchorIsGap == (gap == null) ? Fill(gap ?? anchor, color, shape) : null;
    }

    Move? Fill(MatchBlock gap, ColorType? color, MatchGroup shape)
    {
        foreach (var side in GapSides)
        {
            if (
                gap[side] is not { FreeItem: { IsBasic: true } piece } from
                || piece.colorType != color
                || Matched.Contains(from)
            )
                continue;
            if (!Matched.Contains(gap))
                Matched.Add(gap);
            return new(from, gap, shape);
        }
        return null;
    }
}
