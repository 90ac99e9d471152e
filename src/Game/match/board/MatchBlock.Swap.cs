/*
 * Swaps the pieces of two cells and settles whether the swap stands. ChangeItem puts the pieces
 * into each other's slots first, so that the match test of both cells sees the board as it would
 * be. TakeBack then restores the slots, or GoThrough keeps them, and either one slides the pieces
 * and finishes in a delayed callback. From the exchange until EndSlide runs in that callback,
 * scene.isDropIteming stays true. MakesMoveWith judges a swap from the pieces as they stand and
 * moves nothing.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

partial class MatchBlock
{
    const float SlideTime = 0.1f;
    const float RoundEndDelay = 0.2f;

    /// <summary>How long the pieces of a long match are safe from blasts, so that their special does get made.</summary>
    const float ComposeHold = 0.25f;

    /// <summary>What two specials do when they are swapped together.</summary>
    public static readonly GroupTool[] groupTools =
    [
        new(ItemType.横火箭, ItemType.竖火箭, ToolType.大火箭),
        new(ItemType.炸弹, ItemType.竖火箭, ToolType.火箭炸弹),
        new(ItemType.炸弹, ItemType.横火箭, ToolType.火箭炸弹),
        new(ItemType.横火箭, ItemType.横火箭, ToolType.大火箭),
        new(ItemType.竖火箭, ItemType.竖火箭, ToolType.大火箭),
        new(ItemType.炸弹, ItemType.炸弹, ToolType.大炸弹),
        new(ItemType.飞机, ItemType.炸弹, ToolType.飞机炸弹),
        new(ItemType.飞机, ItemType.横火箭, ToolType.飞机横火箭),
        new(ItemType.飞机, ItemType.竖火箭, ToolType.飞机竖火箭),
        new(ItemType.飞机, ItemType.飞机, ToolType.大飞机),
        new(ItemType.彩石, ItemType.飞机, ToolType.飞机彩石),
        new(ItemType.彩石, ItemType.横火箭, ToolType.火箭彩石),
        new(ItemType.彩石, ItemType.竖火箭, ToolType.火箭彩石),
        new(ItemType.彩石, ItemType.炸弹, ToolType.炸弹彩石),
        new(ItemType.彩石, ItemType.彩石, ToolType.大彩石),
    ];

    /// <summary>Swaps this cell's piece with a neighbour's, and slides both back if that makes no match.</summary>
    public void ChangeItem(MatchBlock target)
    {
        if (GetItem() is not { CanSwap: true, IsMoving: false } moved)
            return;
        // A floor piece counts as an empty cell: SetItem(null) then clears only this cell's object
        // slot, and the floor piece stays in its own.
        var other = target.GetItem() is { IsFloor: false } top ? top : null;
        if (target.IsDisabled || target.IsHeld || other is { CanSwap: false })
        {
            moved.Nudge(GetDir(target.row, target.column));
            return;
        }
        // A neighbour that is still moving ends the attempt without a nudge, before any slot has
        // changed.
        if (other is { IsMoving: true })
            return;

        SetItem(other);
        target.SetItem(moved);
        scene.ShowSwap(this, target);
        scene.isDropIteming = true;
        // The single | runs the second test even when the first succeeds, because GoThrough needs
        // both results. An isFreeze on either side takes the swap back even if the other side
        // matches.
        var matches = CheckCanDestroy(out var here, isDrag: true) | target.CheckCanDestroy(out var there, isDrag: true);
        if (matches && !here.isFreeze && !there.isFreeze)
            GoThrough(new(target, moved, other, here, there));
        else
            TakeBack(target, moved, other);
    }

    /// <summary>Whether a swap with a neighbour would go through. With the cell itself, whether a tap would.</summary>
    public bool MakesMoveWith(MatchBlock target)
    {
        if (GetItem() is not { CanSwap: true } moved || target.GetItem() is not { CanSwap: true } other)
            return false;
        return moved.board.isTool
            || other.board.isTool
            || Completes(target, moved, this)
            || Completes(this, other, target);

        // The slots are unchanged here, so the piece still stands in the cell it would leave, and
        // that cell must not count towards its match. A piece going from column 3 to column 4
        // would otherwise find itself at offset (0, -1).
        static bool Completes(MatchBlock cell, MatchItem piece, MatchBlock left) =>
            piece.IsBasic
            && MatchPatterns
                .ReadyMade.SelectMany(shape => shape.Orientations)
                .Any(offsets =>
                    offsets.All(offset =>
                        cell[offset] != left
                        && cell[offset]?.GetItem() is { IsBasic: true } it
                        && it.colorType == piece.colorType
                    )
                );
    }

    /// <summary>
    /// The slots are restored at once, while the slide out and back is only for show and takes 2 ×
    /// 0.1 = 0.2 seconds.
    /// </summary>
    void TakeBack(MatchBlock target, MatchItem moved, MatchItem? other)
    {
        AudioMgr.Play(MusicAudio.三消移动失败);
        SetItem(moved);
        target.SetItem(other);
        other?.twDrag = other.MoveTo(GetItemPos(), SlideTime).Yoyo(2).Eased(Ease.InOutQuad);
        moved.twDrag = moved.MoveTo(target.GetItemPos(), SlideTime).Yoyo(2).Eased(Ease.InOutQuad);
        scene.Delay(2 * SlideTime).Then(() => EndSlide(moved, other));
    }

    void GoThrough(Swap swap)
    {
        var (target, moved, other, here, there) = swap;
        HoldForSpecial(here);
        HoldForSpecial(there);
        var pairing = other == null ? null : Pair(moved, other);
        // In a pairing the other special stays put, and the moved one slides onto it.
        if (pairing == null)
            other?.twDrag = other.MoveTo(GetItemPos(), SlideTime);
        moved.BringToFront();
        moved.twDrag = moved.MoveTo(target.GetItemPos(), SlideTime);
        scene.Delay(SlideTime).Then(() => Complete(swap, pairing));
    }

    /// <summary>
    /// The hold starts with the slide and lasts 0.25 seconds against 0.1, so it still has 0.15
    /// seconds to run when the pieces land.
    /// </summary>
    static void HoldForSpecial(in MatchResult result)
    {
        if (!result.isCompose)
            return;
        foreach (var cell in result.matchBlocks)
            cell.GetItem()?.HoldDestory(ComposeHold);
    }

    /// <summary>Two specials fire as one, from the cell where they meet.</summary>
    static GroupTool? Pair(MatchItem moved, MatchItem other)
    {
        if (
            moved.isToolAwake
            || other.isToolAwake
            || Array.Find(groupTools, row => row.IsMatch(moved, other)) is not { } pairing
        )
            return null;
        // Marking both dead before the slide makes GetItem pass over them, so a hit that arrives
        // meanwhile can't find them in their cells.
        moved.isToolAwake = other.isToolAwake = other.isDeath = true;
        return pairing;
    }

    void Complete(Swap swap, GroupTool? pairing)
    {
        var (target, moved, other, here, there) = swap;
        scene.actionData.AddSwap(here, there);
        scene.actionData.GuideMove(this, target);
        EndSlide(moved, other);
        scene.CostMoves(isUse: true);

        if (pairing != null)
        {
            other!.Discard();
            scene.AwakeTool(target, pairing.toolType, other.colorType, true);
            scene.StartDrop(this);
            return;
        }
        // The slots were exchanged before the slide, so this cell now receives other, and the
        // target receives moved.
        Arrive(other, target, moved);
        target.Arrive(moved, this, other);
        if (!moved.board.isTool)
            scene.Delay(RoundEndDelay).Then(scene.RoundEnd);
    }

    /// <summary>A special fires where it lands, in the colour of the piece it changed places with.</summary>
    void Arrive(MatchItem? piece, MatchBlock opposite, MatchItem? partner)
    {
        // Null fails this pattern too, so an emptied cell starts its drop just as one with a basic
        // piece does.
        if (piece is not { board.isTool: true })
        {
            scene.StartDrop(this);
            return;
        }
        var color = MatchItem.IsNullOrDeath(partner) ? ColorType.无色 : partner.colorType;
        // The stone would take the very pieces that are about to become a special.
        if (piece.itemType == ItemType.彩石)
            scene.ComposeItem(opposite);
        scene.AwakeTool(this, color, counted: true);
    }

    void EndSlide(MatchItem moved, MatchItem? other)
    {
        scene.isDropIteming = false;
        moved.twDrag = null;
        other?.twDrag = null;
    }

    /// <summary>
    /// Carries the results found before the slide to Complete, which uses them without testing the
    /// cells again.
    /// </summary>
    sealed record Swap(MatchBlock Target, MatchItem Moved, MatchItem? Other, MatchResult Here, MatchResult There);
}

sealed record GroupTool(ItemType itemType1, ItemType itemType2, ToolType toolType)
{
    /// <summary>
    /// Either order matches, so each mixed pair needs one row: 炸弹 swapped onto 飞机 finds the row
    /// that lists 飞机 first.
    /// </summary>
    public bool IsMatch(MatchItem first, MatchItem second) =>
        (first.itemType, second.itemType) == (itemType1, itemType2)
        || (first.itemType, second.itemType) == (itemType2, itemType1);
}
