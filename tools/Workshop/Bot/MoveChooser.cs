/*
 * Weighs taps and drags on the present board and gives the one worth most, or nothing when no move
 * counts. Choose refreshes the appraisal and notes the colour of each cell in an array; OfSwap
 * exchanges two entries there, fits the match shapes to them and puts them back, so the pieces
 * themselves stay where they are. A worth is what the appraisal gives for the cells hit, with the
 * worth of a special added when one is made and a share of it taken off when one is fired alone.
 * The array and the list of matched cells are shared scratch space, so calls on one chooser must
 * not overlap.
 */
using static LunarCouturier.Game.Record.ItemType;

namespace LunarCouturier.Workshop;

/// <summary>A drag to a neighbour or, where both cells are the same, a tap.</summary>
readonly record struct Gesture(MatchBlock From, MatchBlock To);

/// <summary>
/// Picks the move that looks best now, as an attentive player would: it sees what a move hits and makes, but not what
/// falls afterwards.
/// </summary>
sealed class MoveChooser(MatchScene scene)
{
    /// <summary>A special is only fired for more than this share of what making it is worth.</summary>
    const float Thrift = 0.6f;

    /// <summary>
    /// All four sides are needed although OfSwap weighs most swaps from one end only: pairs of
    /// specials and moves into an empty cell depend on the direction.
    /// </summary>
    static readonly BlockPos[] Sides = [(1, 0), (0, -1), (0, 1), (-1, 0)];

    readonly Appraisal appraisal = new(scene);
    /// <summary>
    /// Goes by cell.Index and is sized once, when the chooser is built.
    /// </summary>
    readonly ColorType[] colors = new ColorType[scene.blockList.Count];
    /// <summary>
    /// Holds the cells of the last shape tried, so it must be read before Fits runs again.
    /// </summary>
    readonly List<MatchBlock> matched = [];

    public Gesture? Choose()
    {
        appraisal.Refresh();
        foreach (var cell in scene.blockList)
            colors[cell.Index] = cell.FreeItem is { IsBasic: true } piece ? piece.colorType : ColorType.无色;

        (Gesture? Move, float Worth) best = (null, float.MinValue);
        foreach (var from in scene.blockList)
        {
            if (from.IsDisabled || from.GetItem() is not { CanSwap: true } piece)
                continue;
            if (piece.board.isTool)
                Weigh(new(from, from), OfFiring(piece.itemType, from, ColorType.无色));
            foreach (var side in Sides)
            {
                if (from[side] is { IsDisabled: false } to)
                    Weigh(new(from, to), OfSwap(from, piece, to));
            }
        }
        return best.Move;

        void Weigh(Gesture move, float? worth)
        {
            // A null worth fails this comparison, which drops moves that do nothing. A negative
            // worth can still win if nothing better turns up, and of equals the first stays.
            if (worth > best.Worth)
                best = (move, worth.Value);
        }
    }

    /// <summary>
    /// Used both ways: OfMatchAt adds it in full, while OfFiring takes off Thrift of it, 0.6 * 24 =
    /// 14.4 for a 炸弹.
    /// </summary>
    static float WorthOfMaking(ItemType special) =>
        special switch
        {
            彩石 => 36,
            炸弹 => 24,
            横火箭 or 竖火箭 => 15,
            飞机 => 13,
            _ => 0,
        };

    /// <summary>Nothing, if the board would take the swap back.</summary>
    float? OfSwap(MatchBlock from, MatchItem moved, MatchBlock to)
    {
        var other = to.GetItem() is { IsFloor: false } top ? top : null;
        // Only a pair of specials cares which of the two is dragged.
        if (other is { board.isTool: true } && moved.board.isTool)
            return OfPair(moved.itemType, other.itemType, to);
        // Such a swap is the same from either end, so it is weighed from the lower index only: 3
        // to 4 counts, 4 to 3 does not.
        if (other != null && (!other.CanSwap || to.Index < from.Index))
            return null;

        // Both arrivals must be scored between the two exchanges, since Fits reads the colours as
        // they would be after the swap.
        Exchange(from, to);
        var (there, here) = (OfArrival(moved, to, other), OfArrival(other, from, moved));
        Exchange(from, to);
        if (there == null && here == null)
            return null;
        // With isDesByExit on the dragged piece alone, one row further adds InTheWay once and one
        // row back takes it off. A sideways move, or two such pieces, adds nothing.
        var descent = (moved.board.isDesByExit ? 1 : 0) - (other is { board.isDesByExit: true } ? 1 : 0);
        return (there ?? 0) + (here ?? 0) + descent * (to.row - from.row) * Appraisal.InTheWay;
    }

    void Exchange(MatchBlock a, MatchBlock b) =>
        (colors[a.Index], colors[b.Index]) = (colors[b.Index], colors[a.Index]);

    /// <summary>
    /// The 彩石 case must stand before the general one for specials: without a basic partner it does
    /// nothing, whereas other specials also fire in an empty cell.
    /// </summary>
    float? OfArrival(MatchItem? piece, MatchBlock cell, MatchItem? partner) =>
        piece switch
        {
            { IsBasic: true } => OfMatchAt(cell),
            { itemType: 彩石 } when partner is not { IsBasic: true } => null,
            { board.isTool: true } => OfFiring(piece.itemType, cell, partner?.colorType ?? ColorType.无色),
            _ => null,
        };

    float? OfMatchAt(MatchBlock cell)
    {
        if (!MatchPatterns.ReadyMade.Any(shape => Fits(shape, cell)))
            return null;
        // The first shape that fits decides the special, so the order of the list matters. This
        // search also refills matched for the next line, and throws if a ready-made match fits no
        // shape here.
        var made = MatchPatterns.matCheckDestory.First(shape => Fits(shape, cell));
        return appraisal.OfMatch(matched, colors[cell.Index]) + WorthOfMaking(made.itemType);
    }

    bool Fits(MatchGroup shape, MatchBlock anchor)
    {
        foreach (var offsets in shape.Orientations)
        {
            if (Fits(offsets, anchor))
                return true;
        }
        return false;
    }

    /// <summary>
    /// An optional offset may miss, any other miss ends the try and leaves matched half filled. On
    /// success the anchor is added last.
    /// </summary>
    bool Fits(BlockPos[] offsets, MatchBlock anchor)
    {
        matched.Clear();
        foreach (var offset in offsets)
        {
            if (anchor[offset] is { } cell && colors[cell.Index] == colors[anchor.Index])
                matched.Add(cell);
            else if (!offset.isOption)
                return false;
        }
        matched.Add(anchor);
        return true;
    }

    /// <summary>
    /// The price is taken off whichever case applies, and a null stays null. 飞机 hits the four cells
    /// beside it and then the best target.
    /// </summary>
    float? OfFiring(ItemType special, MatchBlock at, ColorType color) =>
        special switch
        {
            彩石 => OfStone(color),
            飞机 => OfArea(at, (rows, columns) => rows + columns == 1) + appraisal.Best,
            _ => OfBlast(special, at),
        }
        - Thrift * WorthOfMaking(special);

    /// <summary>Tapped, it takes the commonest colour.</summary>
    float? OfStone(ColorType color)
    {
        // DefaultIfEmpty keeps MaxBy from throwing when no cell has a colour.
        if (color == ColorType.无色)
            color = colors
                .Where(it => it != ColorType.无色)
                .CountBy(it => it)
                .DefaultIfEmpty()
                .MaxBy(it => it.Value)
                .Key;
        return color == ColorType.无色
            ? null
            : appraisal.OfMatch(scene.blockList.FindAll(cell => colors[cell.Index] == color), color);
    }

    float OfBlast(ItemType special, MatchBlock at) =>
        special switch
        {
            横火箭 => OfArea(at, (rows, _) => rows == 0),
            竖火箭 => OfArea(at, (_, columns) => columns == 0),
            _ => OfArea(at, (rows, columns) => Math.Max(rows, columns) <= 2),
        };

    float OfPair(ItemType first, ItemType second, MatchBlock at)
    {
        // The cases below count on the enum's order: 飞机 before the rockets, then 炸弹, then 彩石. No
        // price is taken off for a pair.
        var (lesser, greater) = first < second ? (first, second) : (second, first);
        return (lesser, greater) switch
        {
            (_, 彩石) => OfArea(at, (_, _) => true),
            (飞机, 飞机) => 4 * appraisal.Best,
            (飞机, _) => scene.blockList.Max(cell => cell.IsDisabled ? 0 : OfBlast(greater, cell)),
            (炸弹, 炸弹) => OfArea(at, (rows, columns) => Math.Max(rows, columns) <= 4),
            (_, 炸弹) => OfArea(at, (rows, columns) => Math.Min(rows, columns) <= 1),
            _ => OfArea(at, (rows, columns) => Math.Min(rows, columns) == 0),
        };
    }

    /// <param name="reaches">Whether a cell so many rows and columns away is hit.</param>
    float OfArea(MatchBlock at, Func<int, int, bool> reaches) =>
        appraisal.OfBlast(cell => reaches(Math.Abs(cell.row - at.row), Math.Abs(cell.column - at.column)));
}
