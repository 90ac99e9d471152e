using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>One hit on a piece.</summary>
/// <param name="IsDirect">Its own cell is matched or blasted, rather than next to a match of <paramref name="Color"/>.</param>
/// <param name="Cell">Where it lands. A hit without a cell ignores batches and sets off no special.</param>
/// <param name="TakesAll">It takes every layer, whatever their rules.</param>
readonly record struct Hit(
    bool IsDirect,
    ColorType Color = ColorType.无色,
    MatchBlock? Cell = null,
    int Batch = 0,
    bool TakesAll = false
);

// What a hit does to a piece.
partial class MatchItem
{
    public const int Untouched = 0;
    public const int Struck = 1;
    public const int Going = 2;

    const float ComposeTime = 0.18f;

    /// <summary>How long a dead piece lingers, so that its effects can finish.</summary>
    const float Afterlife = 5;

    /// <summary>The matches and blasts that have already taken a layer.</summary>
    List<int>? batchIDs;

    /// <summary>The picture that flew from this layer to an icon. Such a flight brings its own sound.</summary>
    public Sprite? curMatchCollect;

    bool IsCombined => board.captureType == CaptureType.组合方格;

    public bool MainItemDestory() => ItemDestory(new(IsDirect: true, TakesAll: true), out _);

    /// <summary>Whether a hit would take one of the layers that show.</summary>
    public bool Feels(Hit hit)
    {
        foreach (var sub in subs)
        {
            if (
                sub is { isDeath: false, Active: true }
                && (sub.board.MaxHp >= 1 || subs.Count == 1)
                && sub.YieldsTo(hit)
            )
                return canDestory;
        }
        return false;
    }

    /// <summary>Takes at most one layer that has hit points. Returns true if the piece died whole.</summary>
    /// <param name="reached">The last layer that the hit took.</param>
    public bool ItemDestory(Hit hit, out MatchItem? reached)
    {
        var (wentThrough, struck) = WalkLayers(hit, out reached, out var generator);
        if (isDeath)
            return false;
        if (IsCombined && state == Struck)
            StrikeGroup();

        var dies = IsCombined ? state == Going || (state == Untouched && wentThrough) : wentThrough;
        if (dies)
            Die();
        else if (struck)
            RefreshAfterHit();
        // Only now, so that what a generator lets out finds the cells that it leaves.
        if (generator != null)
            scene.GenItem(generator);
        return dies;
    }

    /// <summary>The piece dies and slides into the special that its match makes.</summary>
    public Tween ItemCompose(MatchItem destination)
    {
        isDeath = true;
        return this.MoveTo(destination.Position, ComposeTime).Eased(Ease.InQuad).Then(Destroy);
    }

    (bool WentThrough, bool Struck) WalkLayers(Hit hit, out MatchItem? reached, out MatchItem? generator)
    {
        var (goesOn, struck) = (true, false);
        MatchItem? toBottom = reached = generator = null;
        for (var i = subs.Count - 1; i >= 0; i--)
        {
            var sub = subs[i];
            if (sub.isDeath)
                continue;
            if (!sub.Active && !hit.TakesAll && !isFreeze)
            {
                goesOn = false;
                break;
            }
            var isForced = (goesOn && sub.IsCombined && MarkGroupMember()) | hit.TakesAll;
            var hasHitPoints = sub.board.MaxHp >= 1;
            if (!isForced && !(hasHitPoints ? !struck && sub.YieldsTo(hit) : goesOn))
            {
                goesOn = false;
                continue;
            }

            struck = true;
            if (Admit(hit, sub))
                reached = sub;
            else if (hasHitPoints && !hit.TakesAll)
                return (false, true);
            // A special that has just been set off may already have blown itself up.
            if (!sub.isDeath)
                Take(sub);
            goesOn &= sub.isDeath;
            toBottom = sub.board.isDesToStackBottom ? sub : toBottom;
            generator = sub.board.isGenItem ? sub : generator;
        }
        if (toBottom != null && subs.Remove(toBottom))
            subs.Insert(0, toBottom);
        return (goesOn, struck);
    }

    /// <summary>Notes that this member has been hit, and says whether its whole group is going.</summary>
    bool MarkGroupMember()
    {
        state = Math.Max(state, Struck);
        return state == Going;
    }

    bool YieldsTo(Hit hit)
    {
        var main = GetMain();
        return hit.IsDirect
            ? board.isDesByTool || (board.isDesByExit && main.isExit) || (board.isDesByCollect && main.HasCollectedAll)
            : board.isDesByBase && (colorType == ColorType.无色 || colorType == hit.Color);
    }

    /// <summary>Refuses a batch that has hit the piece before, and sets off a special.</summary>
    bool Admit(Hit hit, MatchItem sub)
    {
        if (hit.Cell == null)
            return true;
        if (batchIDs?.Contains(hit.Batch) == true)
            return false;
        if (sub.board.isDesByBatch)
            (batchIDs ??= []).Add(hit.Batch);
        if (sub.board.isTool)
            scene.AwakeTool(hit.Cell, ColorType.无色, counted: false);
        return true;
    }

    void Take(MatchItem sub)
    {
        var rules = sub.board;
        sub.isDeath = rules.isDesByDeath;
        if (rules.isDesByDeath && rules.isDesToMain)
            TakeOtherLayers(sub);
        scene.CollectTarget(sub, sub.WorldPosition);
        scene.CollectExtTarget(sub, sub.WorldPosition, 1);
        if (rules.isDesToMItemPos && pos.Count > 0)
            GiveUpLastCell();

        sub.ShowHit(canPlayDesEffect, withParticles: enableDesEffect);
        canPlayDesEffect &= canDestory;
        MatchScene.PlayAudioOnDestory(sub);
        FeijiCounter--;
        if (rules.SpreadsEachRound)
            rules.matchTpl.canGenRound = scene.roundNum + 1;
    }

    void TakeOtherLayers(MatchItem hit)
    {
        canPlayDesEffect = canDestory = true;
        foreach (var sub in subs)
        {
            if (sub != hit && !sub.isDeath)
                (sub.isDeath, sub.Active) = (true, false);
        }
    }

    void GiveUpLastCell()
    {
        var cell = scene.GetBlock(startPos.row + pos[^1].row, startPos.column + pos[^1].column);
        pos.RemoveAt(pos.Count - 1);
        if (cell?.items[board.Slot] != this)
            return;
        cell.SetItem(null, board.Slot);
        scene.RefreshEnter(cell.column);
        scene.StartDrop(cell);
    }

    /// <summary>Combined cells go together, once each of them has been hit.</summary>
    void StrikeGroup()
    {
        var members = groupItem ?? [this];
        if (members.Exists(static member => member.state == Untouched))
            return;
        foreach (var member in members)
        {
            member.state = Going;
            member.ItemDestory(new(IsDirect: true), out _);
        }
        foreach (var member in members)
            scene.StartDrop(member, checkDrop: false);
    }

    void RefreshAfterHit()
    {
        if (!IsCombined || groupItem == null)
        {
            Refresh();
            return;
        }
        foreach (var member in groupItem)
            member.Refresh();
    }

    void Die()
    {
        if (isDeath)
            return;
        if (board.isDesToDaBaoZha)
            _ = scene.AwakeDaBaoZha(startPos.row, startPos.column);
        isDeath = true;
        matchTarget?.Active = false;
        scene.RefreshEnter(this);
        if (board is { layerType: LayerType.帘子, holdFallDown: true })
            scene.StartDrop(this, checkDrop: true);
        DestroyAfter(Afterlife);
    }
}
