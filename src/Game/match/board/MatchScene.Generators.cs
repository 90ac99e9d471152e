/*
 * Places new pieces for generators, either when one is hit (GenItem) or for a whole template at
 * once (GenItemByBoard). A hit throws the product at random cells or spreads it over fixed offsets
 * from the generator. Growing and spreading go through Supplant, which replaces the old piece at
 * once, while Throw keeps the old one in view until the jump ends. Cells take their new piece
 * before its animation runs, and StartDrop queues cells for matching and falling.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Blockers that put new pieces on the board.
partial class MatchScene
{
    const float SpreadSpeed = 800;
    const float SpreadHold = 0.3f;
    const float JumpStagger = 0.06f;

    /// <summary>
    /// Offsets are (row, column), so the order is left, right, below, above, and NeighbourOf takes
    /// the first that fits.
    /// </summary>
    static readonly BlockPos[] dirlist = [(0, -1), (0, 1), (1, 0), (-1, 0)];

    /// <summary>A generator's layer has been hit.</summary>
    public void GenItem(MatchItem item)
    {
        if (item.board.genItem is not { } product)
            return;
        if (item.board.genAction == MatchGenAction.基础跳跃)
            ThrowOut(item, product);
        else
            SpreadOut(item, product);
    }

    /// <summary>Grows the pieces of a template into cells beside them, once for the whole board.</summary>
    public void GenItemByBoard(Board board)
    {
        var candidates = blockList.FindAll(cell =>
            (CanBeTakenOver(cell) || cell is { IsDisabled: false } && cell.GetItem() is { IsFloor: true })
            && NeighbourOf(cell, board) != null
        );
        // A cell whose Supplant fails still uses up one of the genJumpCount turns.
        for (var i = 0; i < board.genJumpCount && candidates.Count > 0; i++)
        {
            var cell = TakeAny(candidates);
            // Earlier turns may have changed the neighbours since the list was built, so they are
            // looked up again, and a cell left with none grows in place.
            var source = NeighbourOf(cell, board) ?? cell;
            AudioMgr.Play(MusicAudio.三消果冻再生);
            if (Supplant(cell, board.genItem!) is not { } grown)
                continue;

            // The added 300 gives short moves a minimum time: a distance of 0 takes 0.25 s, and
            // 900 takes 1 s.
            var seconds = (Vector2.Distance(source.Position, cell.Position) + 300) / 1200;
            grown.Position = source.GetItemPos();
            grown.twClimb = grown.MoveTo(cell.GetItemPos(), seconds).Eased(Ease.OutBack);
            grown.GetTopSub()?.img.Scaled(0.3f).ScaleTo(1, seconds).Eased(Ease.OutBack);
            StartDrop(cell);
        }
    }

    static MatchBlock TakeAny(List<MatchBlock> cells)
    {
        // Removing the pick keeps one run from choosing a cell twice. The list must not be empty,
        // which both callers check.
        var cell = GameApp.Random.Pick(cells);
        cells.Remove(cell);
        return cell;
    }

    /// <summary>Pink pieces are what generators throw, so they are spared.</summary>
    static bool CanBeTakenOver(MatchBlock cell) =>
        !cell.IsDisabled && cell.GetItem() is null or { IsBasic: true, isFreeze: false, colorType: not ColorType.粉色 };

    static MatchBlock? NeighbourOf(MatchBlock cell, Board board) =>
        dirlist
            .Select(side => cell[side])
            .FirstOrDefault(other => other is { IsDisabled: false } && other.GetItem()?.GetTopSub()?.board == board);

    /// <summary>
    /// With another limit kind, or a product without a level target, this is false, and only
    /// genJumpCount and the candidates bound a throw.
    /// </summary>
    static bool HasMadeEnough(Board generator) =>
        generator is { genLimit: MatchGenLimit.关卡目标数量, genItem.matchTpl.levelTarget.target: { } goal }
        && !goal.CanGenItem();

    /// <summary>Puts a new piece in a cell. The one that it replaces counts as collected.</summary>
    MatchItem? Supplant(MatchBlock cell, Board product)
    {
        // The old piece is credited before RemoveItem destroys it. StartDrop then queues all its
        // cells, including any beyond this one.
        CollectTargetByMain(cell.items[product.Slot], cell.WorldPosition);
        if (cell.Live(product.Slot) != null)
            StartDrop(cell.RemoveItem(product.Slot, desItem: true)!, checkDrop: false);
        return cell.AddItem(product);
    }

    void ThrowOut(MatchItem generator, Board product)
    {
        var main = generator.GetMain();
        var candidates = blockList.FindAll(CanBeTakenOver);
        for (
            var i = 0;
            i < generator.board.genJumpCount && candidates.Count > 0 && !HasMadeEnough(generator.board);
            i++
        )
        {
            Throw(product, main.Position + main.Rect.Center, TakeAny(candidates), i * JumpStagger);
            // Asked right after each throw, so CloseAll runs on the throw that meets the goal.
            if (HasMadeEnough(generator.board))
                CloseAll(main.itemType);
        }
    }

    /// <summary>The new piece takes the cell at once, but the old one shows until it has landed.</summary>
    void Throw(Board product, Vector2 start, MatchBlock cell, float delay)
    {
        var old = cell.RemoveItem(product.Slot, desItem: false);
        AudioMgr.Play(MusicAudio.三消吐方块);
        var piece = cell.AddItem(product);
        piece?.Active = false;
        // While frozen, the piece is passed over by CanBeTakenOver, and FindSource waits for it.
        piece?.isFreeze = true;
        // The landing callback must undo both the lock and the action count, or the cell stays
        // held and the board waits until ActionPatience runs out.
        cell.LockCheckDrop();
        IncreAction();

        var jump = layerItem.Add(new MatchJump { Position = start });
        jump.SetSprite(piece?.GetTopSub()?.img.Sprite);
        jump.JumpTo(
            cell.Position,
            delay,
            () =>
            {
                CollectTargetByMain(old, cell.WorldPosition);
                // The old piece may have died during the flight and must not be discarded then.
                if (!MatchItem.IsNullOrDeath(old))
                    old.Discard();
                piece?.Active = true;
                piece?.isFreeze = false;
                cell.UnlockCheckDrop();
                DecreAction();
                StartDrop(cell, checkDrop: true);
            }
        );
    }

    void SpreadOut(MatchItem generator, Board product)
    {
        var start = GetBlock(generator.GetMain().startPos)!;
        Vector2? origin = null;
        foreach (var offset in generator.board.genPos)
        {
            var cell = start[offset];
            // A live piece without isDesByDeath blocks the cell, just as a missing or disabled
            // cell does.
            if (
                cell is not { IsDisabled: false }
                || cell.items.Any(it => it is { isDeath: false, board.isDesByDeath: false })
            )
                CountAsCollected(product);
            else if (Supplant(cell, product) is { } piece)
                Emerge(piece, origin ??= piece.Position, generator.board.genAction);
        }
    }

    /// <summary>A piece that finds no room must not leave the goal out of reach.</summary>
    void CountAsCollected(Board product)
    {
        foreach (var layer in product.matchTpl.layers)
        {
            if (layer.kind.matchTpl.levelTarget is { } icon)
                PlayMatchCollect(null, icon, default);
        }
    }

    void Emerge(MatchItem piece, Vector2 origin, MatchGenAction action)
    {
        var home = piece.Position;
        piece.HoldDestory(SpreadHold);
        if (action == MatchGenAction.回合随机延展)
            return;
        piece.Position = origin;
        // A jump takes a fixed second, while a plain move depends on distance: 400 units at 800 a
        // second take 0.5 s. The first piece placed is its own origin, so it has no distance to
        // cover.
        piece.twDrag =
            action == MatchGenAction.跳跃
                ? piece.JumpTo(home, height: 200, jumps: 1, seconds: 1)
                : piece.MoveTo(home, Vector2.Distance(origin, home) / SpreadSpeed);
        piece.twDrag.Then(() => StartDrop(piece, checkDrop: true));
    }
}
