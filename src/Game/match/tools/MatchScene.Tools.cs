using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// The wand, the brush, the iron and the windmill, once they are paid for. None costs a move or ends a round.
partial class MatchScene
{
    /// <summary>A tool hits this much sooner than its picture arrives, which reads as at the same time.</summary>
    const float ToolLead = 0.1f;

    /// <summary>The wand clears one cell.</summary>
    public async Routine AwakeChueiZi(MatchBlock block, bool playEff)
    {
        CountToolUse(MarksType.使用魔棒, MarksType.当天使用魔棒, ref actionData.useChuiZi);
        RestartIdling();
        IncreAction();
        var listHold = Hold([block]);
        if (playEff)
        {
            Launch(new MatchSingleTool(), block.WorldPosition + new Vector2(0, -350)).FlyFrom(block.WorldPosition);
            await Wait(MatchSingleTool.FlyTime - ToolLead);
        }

        var batchID = GetNewItemID();
        Release(listHold);
        if (IsFree(block))
        {
            Doom([block], batchID);
            await Wait(0.15f);
        }
        DecreAction();
    }

    /// <summary>The brush clears a row from the left.</summary>
    public Routine AwakeHoriTool(MatchBlock block)
    {
        CountToolUse(MarksType.使用刷子, MarksType.当天使用刷子, ref actionData.useShuaZi);
        var line = RowOf(block);
        var start = line[0].WorldPosition;
        var brush = Launch(new MatchHoriTool(), start + new Vector2(350, -200));
        return Sweep(line, brush, start + new Vector2(-100, 0));
    }

    /// <summary>The iron clears a column from the bottom.</summary>
    public Routine AwakeVectTool(MatchBlock block)
    {
        CountToolUse(MarksType.使用熨斗, MarksType.当天使用熨斗, ref actionData.useYunDou);
        var line = ColumnOf(block).Reverse().ToList();
        var iron = Launch(new MatchVectTool(), listFunTool[(int)MatchFunTool.垂直消除].WorldPosition);
        return Sweep(line, iron, line[0].WorldPosition + new Vector2(0, -100));
    }

    /// <summary>The windmill shuffles the basic pieces.</summary>
    public async Routine AwakeResetTool()
    {
        CountToolUse(MarksType.使用重置, MarksType.当天使用风车, ref actionData.useChongZhi);
        await Wait(0.02f);
        RestartIdling();
        RandomSwapAllItem();
    }

    async Routine Sweep(List<MatchBlock> line, SweepingTool tool, Vector2 start)
    {
        RestartIdling();
        var listHold = Hold(line);
        var batchID = GetNewItemID();
        tool.FlyFrom(start, SweepSpeed);
        await Wait(tool.FlyTime - ToolLead);
        foreach (var cell in line)
        {
            var listBlocks = Claim(IsFree(cell) ? [cell] : [], batchID);
            await Wait(SweepStep);
            StartDrop(listBlocks);
        }
        await Wait(0.02f);
        Release(listHold);
    }

    void RestartIdling() => startActionTime = startGuideTime = 0;

    static void CountToolUse(MarksType ever, MarksType today, ref int inThisLevel)
    {
        DataMgr.ChangeMarks(ever);
        DataMgr.ChangeMarks(today);
        inThisLevel++;
    }
}
