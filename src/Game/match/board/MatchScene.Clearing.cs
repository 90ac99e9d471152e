using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// What becomes of a match: its pieces burst, or merge into a special.
partial class MatchScene
{
    /// <summary>How long a cleared cell stays empty before anything falls into it.</summary>
    const float RefillDelay = 0.1f;

    /// <summary>How long a new special is safe from blasts and swaps.</summary>
    const float NewSpecialHold = 0.5f;

    /// <summary>How many matches the current move has made.</summary>
    public int combo;

    public void BlockDestory(IEnumerable<MatchBlock> cells)
    {
        foreach (var cell in cells)
            BlockDestory(cell);
    }

    /// <summary>Clears whatever the cell's match test names. Returns true if a piece died whole.</summary>
    public bool BlockDestory(MatchBlock checkBlock)
    {
        if (!checkBlock.CheckCanDestroy(out var result))
            return false;
        return result.isCompose ? ComposeItem(result) : Burst(result);
    }

    /// <summary>Makes the special of the match at a cell, if it makes one.</summary>
    public void ComposeItem(MatchBlock cell)
    {
        if (cell.CheckCanDestroy(out var result) && result.isCompose)
            ComposeItem(result);
    }

    /// <summary>Fires the special on a cell, unless it has fired already.</summary>
    /// <param name="color">The colour of the piece that it was swapped with.</param>
    /// <param name="counted">The player fired it, so it goes into the statistics.</param>
    public bool AwakeTool(MatchBlock cell, ColorType color, bool counted)
    {
        if (cell.GetItem() is not { board.isTool: true, isToolAwake: false } special)
            return false;
        special.isToolAwake = true;
        AwakeTool(cell, Enum.Parse<ToolType>(special.itemType.ToString()), color, counted || special.isSwitchTool);
        return true;
    }

    bool Burst(in MatchResult result)
    {
        var freed = new List<MatchBlock>();
        var anyDied = false;
        foreach (var cell in result.matchBlocks)
        {
            if (cell.ItemDestory(freed, isTool: true, result.batch, ColorType.无色) is { } dead)
            {
                anyDied = true;
                if (result.isInfluenceAround)
                    cell.HitNeighbours(freed, result.batch, dead.colorType);
            }
            cell.destroyingByTool = 0;
        }
        if (result.isBase)
            combo++;

        IncreAction();
        this.Delay(RefillDelay)
            .Then(() =>
            {
                DecreAction();
                Refill(freed);
            });
        return anyDied;
    }

    bool ComposeItem(in MatchResult result)
    {
        var anchor = result.matchBlocks[^1];
        if (anchor.GetItem() is not { } destination)
            return false;
        destination.BringToFront();

        var merged = result.matchBlocks.Select(cell => cell.GetItem()?.GetTopSub()).OfType<MatchItem>().ToList();
        var freed = new List<MatchBlock>();
        foreach (var cell in result.matchBlocks.AsSpan(..^1))
            cell.ItemCompose(freed, destination);
        var merge = anchor.ItemCompose(null, destination)!;
        if (state == MatchSceneState.已开始)
            CollectItemList(anchor, merged);

        var special = anchor.AddItem(result.itemType, ColorType.无色)!;
        (special.Active, special.twCompose) = (false, merge);
        special.HoldDestory(NewSpecialHold);
        IncreAction();
        merge.Then(() => Unveil(special, freed));

        foreach (var cell in result.matchBlocks)
            cell.HitNeighbours(freed, result.batch, destination.colorType);
        return true;
    }

    void Unveil(MatchItem special, List<MatchBlock> freed)
    {
        DecreAction();
        Refill(freed);
        special.twCompose = null;
        if (special.isDeath)
            return;
        special.Active = true;
        special.ShowCreation();
        StartDrop(special, checkDrop: true);
        if (state != MatchSceneState.奖励结束阶段)
            return;
        SumItemToRewGold(special);
        _ = FireOnceSettled(special);
    }

    async Routine FireOnceSettled(MatchItem special)
    {
        const int Checks = 4;
        for (var settled = 0; settled < Checks; settled = special.IsFalling ? 0 : settled + 1)
        {
            await Wait(0.1f);
            if (special.isDeath || special.isToolAwake || pauseDropAndDestory)
                return;
        }
        AwakeTool(GetBlock(special.startPos)!, ColorType.无色, counted: true);
    }
}
