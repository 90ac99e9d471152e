using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// What all specials share. A special holds the cells of its area so that nothing falls through them, claims each under
// its batch id when its turn comes, and leaves the hit to the board. A cell that another has claimed is passed over.
// `isSwitch` says that the firing is the player's own move, which then ends the round.
partial class MatchScene
{
    /// <summary>Asks a firing to draw a batch id of its own.</summary>
    public const int NoBatch = -1;

    const int Unclaimed = 0;

    /// <summary>Seconds from the end of a firing to the end of the round.</summary>
    const float RoundEndDelay = 0.4f;

    /// <summary>Fires a special or a combination of two on a cell.</summary>
    public void AwakeTool(MatchBlock block, ToolType toolType, ColorType color, bool needActionData)
    {
        if (needActionData)
            actionData.UseTool(toolType, color);
        var isSwitch = needActionData;
        _ = toolType switch
        {
            ToolType.飞机 => AwakeFeiJi(isSwitch, block, 1),
            ToolType.横火箭 => AwakeHengHuoJian(isSwitch, block),
            ToolType.竖火箭 => AwakeShuHuoJian(isSwitch, block),
            ToolType.炸弹 => AwakeZhaDan(isSwitch, block),
            ToolType.彩石 => AwakeShengShi(isSwitch, block, color),
            ToolType.大飞机 => AwakeFeiJi(isSwitch, block, 3),
            ToolType.飞机横火箭 => AwakeFeiJiTool(isSwitch, block, ItemType.横火箭),
            ToolType.飞机竖火箭 => AwakeFeiJiTool(isSwitch, block, ItemType.竖火箭),
            ToolType.飞机炸弹 => AwakeFeiJiTool(isSwitch, block, ItemType.炸弹),
            ToolType.飞机彩石 => AwakeShengShi(block, ItemType.飞机),
            ToolType.大火箭 => AwakeDaHuoJian(isSwitch, block),
            ToolType.火箭炸弹 => AwakeHuoJianZhaDan(isSwitch, block),
            ToolType.火箭彩石 => AwakeShengShi(block, ItemType.横火箭),
            ToolType.大炸弹 => AwakeDaZhaDan(isSwitch, block),
            ToolType.炸弹彩石 => AwakeShengShi(block, ItemType.炸弹),
            ToolType.大彩石 => AwakeDaShengShi(isSwitch, block),
            ToolType.锤子 => AwakeChueiZi(block, playEff: false),
            _ => null,
        };
    }

    static bool IsFree(MatchBlock cell) => cell.destroyingByTool == Unclaimed;

    /// <summary>Holds those of the cells that are free, and returns them.</summary>
    static List<MatchBlock> Hold(IEnumerable<MatchBlock> cells)
    {
        var held = cells.Where(IsFree).ToList();
        held.ForEach(cell => cell.LockCheckDrop());
        return held;
    }

    static void Release(List<MatchBlock> held) => held.ForEach(cell => cell.UnlockCheckDrop());

    /// <summary>Claims the cells, whoever had claimed them before, and returns them.</summary>
    static List<MatchBlock> Claim(List<MatchBlock> cells, int batchID)
    {
        foreach (var cell in cells)
            cell.destroyingByTool = batchID;
        return cells;
    }

    /// <summary>Hits the cells now, and has them refilled.</summary>
    void Strike(List<MatchBlock> cells, int batchID)
    {
        BlockDestory(Claim(cells, batchID));
        StartDrop(cells);
    }

    /// <summary>Leaves the hit to the board's next destroy pass.</summary>
    void Doom(List<MatchBlock> cells, int batchID) => StartDrop(Claim(cells, batchID));

    /// <summary>The cells that exist at some offsets from one.</summary>
    static IEnumerable<MatchBlock> CellsAt(MatchBlock origin, BlockPos[] offsets) =>
        offsets.Select(offset => origin[offset]).OfType<MatchBlock>();

    List<MatchBlock> RowOf(MatchBlock cell) => blockList.GetRange(cell.row * maxColumns, maxColumns);

    IEnumerable<MatchBlock> ColumnOf(MatchBlock cell) => blockList.Where(it => it.column == cell.column);

    T Launch<T>(T effect, Vector2 worldPoint)
        where T : Effect
    {
        layerItem.Add(effect).WorldPosition = worldPoint;
        return effect;
    }

    void EndRoundSoon(bool isSwitch, float delay = RoundEndDelay)
    {
        if (isSwitch)
            this.DoDelay(delay).Then(RoundEnd);
    }
}
