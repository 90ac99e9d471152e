using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// New pieces: what enters, and how its colour is steered toward a match or away from one.
partial class MatchScene
{
    /// <summary>The level's assisted-drop tuning.</summary>
    public MatchAIDrop AI掉落配置 = new();

    /// <summary>With this many moves left or fewer, opening boosters add to the chance of an assisted drop.</summary>
    public int 开场道具匹配剩余步数;

    // What one, two and three opening boosters add
    public float 开场道具1个时增加比例;
    public float 开场道具2个时增加比例;
    public float 开场道具3个时增加比例;

    readonly List<ColorType> minColorList = [];

    /// <summary>A colour that would complete a line at a cell, or at least match the piece below it.</summary>
    public static ColorType CheckColorMatch(MatchBlock curBlock)
    {
        if (curBlock.destroyingByTool != 0)
            return ColorType.无色;
        foreach (var offsets in GameApp.Random.Pick(MatchPatterns.matCheckColorMatch))
        {
            if (
                SharedColor(offsets, offset => LooseBasic(curBlock[offset]))
                is not (ColorType.无色 or ColorType.粉色)
                    and var color
            )
                return color;
        }
        return ColorType.无色;
    }

    /// <summary>One of an entry's colours, if possible none that a cell's neighbours have, and never one that makes a line.</summary>
    public ColorType CheckMinColorMatch(List<EnterItem> enterItems, MatchBlock curBlock)
    {
        var color = LeastShared(enterItems, curBlock);
        if (color == ColorType.无色 || !CompletesLine(curBlock, color))
            return color;

        // With three colours, the two beside a cell can rule out all but the colour below it. The reward phase asks
        // this for every piece, so that colour would stack into a line in the same column again and again.
        minColorList.Clear();
        foreach (var entry in enterItems)
        {
            if (entry.itemType == ItemType.基础 && !CompletesLine(curBlock, entry.colorType))
                minColorList.Add(entry.colorType);
        }
        return minColorList.Count == 0 ? ColorType.无色 : GameApp.Random.Pick(minColorList);
    }

    static bool CompletesLine(MatchBlock cell, ColorType color) =>
        Array.Exists(
            MatchPatterns.LinesThrough,
            line => SharedColor(line, offset => LooseBasic(cell[offset])) == color
        );

    ColorType LeastShared(List<EnterItem> enterItems, MatchBlock curBlock)
    {
        minColorList.Clear();
        foreach (var entry in enterItems)
        {
            if (entry.itemType == ItemType.基础)
                minColorList.Add(entry.colorType);
        }
        if (curBlock.destroyingByTool != 0 || minColorList.Count == 0)
            return ColorType.无色;

        foreach (var offset in MatchPatterns.matCheckMinColorMatch)
        {
            if (minColorList.Count > 1 && LooseBasic(curBlock[offset]) is { } neighbour)
                minColorList.Remove(neighbour.colorType);
        }
        return minColorList.Count == 1 ? minColorList[0] : GameApp.Random.Pick(minColorList);
    }

    static MatchItem? LooseBasic(MatchBlock? cell) =>
        cell is { IsDisabled: false, FreeItem: { IsBasic: true, board.canDrag: true } piece } ? piece : null;

    /// <summary>The colour of the basic pieces at some offsets, if there is one at each and they all agree.</summary>
    static ColorType SharedColor(BlockPos[] offsets, Func<BlockPos, MatchItem?> pieceAt)
    {
        var color = pieceAt(offsets[0])?.colorType ?? ColorType.无色;
        foreach (var offset in offsets)
        {
            if (pieceAt(offset) is not { IsBasic: true } piece || piece.colorType != color)
                return ColorType.无色;
        }
        return color;
    }

    static bool CanSupply(MatchBlock cell) => cell.IsEntry && cell.enterQueue.Count + cell.enterItems.Count > 0;

    void Enter(MatchBlock entry, List<MatchBlock> path)
    {
        var (itemType, colorType) = TakeQueued(entry.enterQueue) ?? Draw(entry.enterItems, path[^1]);
        if (entry.AddItem(itemType, colorType) is not { } piece)
            return;
        piece.Y += blockHeight;
        piece.SetParent(entry.mask!);
        RemoveEnterByItem(piece);
        entry.LockCheckDrop();
        entry.Delay(blockHeight / dropSpeed * levelBoard.Scale.Y).Then(entry.UnlockCheckDrop);
        Fall(piece, entry, path);
    }

    static ItemBase? TakeQueued(List<EnterItem> queue)
    {
        if (queue is not [.., var next])
            return null;
        if (--next.count <= 0)
            queue.RemoveAt(queue.Count - 1);
        return next.Kind;
    }

    ItemBase Draw(List<EnterItem> kinds, MatchBlock landing)
    {
        var kind = GameApp.Random.Pick(kinds).Kind;
        var steered = state switch
        {
            MatchSceneState.已开始 => HelpfulColor(kinds, landing),
            MatchSceneState.奖励结束阶段 => CalmingColor(kinds, landing),
            _ => ColorType.无色,
        };
        return steered == ColorType.无色 ? kind : kind with { colorType = steered };
    }

    ColorType HelpfulColor(List<EnterItem> kinds, MatchBlock landing)
    {
        var isLate = moves <= AI掉落配置.匹配剩余步数;
        if (!isLate && actionData.useMoves % AI掉落配置.匹配间隔 != 0)
            return ColorType.无色;
        var chance = (isLate ? AI掉落配置.剩余匹配比例 : AI掉落配置.匹配比例) + BoosterBonus;
        if (GameApp.Random.Value >= chance)
            return ColorType.无色;
        var wanted = new ItemBase(ItemType.基础, CheckColorMatch(landing));
        return kinds.Exists(entry => entry.Kind == wanted) ? wanted.colorType : ColorType.无色;
    }

    float BoosterBonus =>
        (moves <= 开场道具匹配剩余步数 ? beginTool.Count : 0) switch
        {
            1 => 开场道具1个时增加比例,
            2 => 开场道具2个时增加比例,
            3 => 开场道具3个时增加比例,
            _ => 0,
        };

    /// <summary>The more diamonds the reward phase has paid, the less its cascades are left to chance.</summary>
    ColorType CalmingColor(List<EnterItem> kinds, MatchBlock landing)
    {
        var chance = DiamondReward.Count / GameApp.Random.Range(40f, 60f);
        return GameApp.Random.Value < chance ? CheckMinColorMatch(kinds, landing) : ColorType.无色;
    }
}
