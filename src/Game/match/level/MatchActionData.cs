/*
 * Counts what the player does during one play of a level and turns the counts into a log line and
 * an analytics dictionary. Moves, swaps and fired specials come in through separate methods, each
 * adding to public counters that start at zero with a new instance. UseTool also passes firings on
 * to the player's lasting counters through DataMgr. Both outputs read the level and mode from the
 * current MatchScene, so they have to be made while it still holds the level that was played.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using static LunarCouturier.Game.Record.MarksType;

namespace LunarCouturier.Game.Match;

/// <summary>How one level was played, for the player's counters, the action log and analytics.</summary>
sealed class MatchActionData
{
    /// <summary>A player who took longer than this over a move was away.</summary>
    const float LongestStep = 60;

    /// <summary>
    /// Lies off the board, so no real move can equal it.
    /// </summary>
    static readonly BlockPos NoGuide = new(-1, -1);

    public int useMoves;

    /// <summary>Moves that followed the hint.</summary>
    public int guideMoves;

    // What swaps made: plain matches, rockets, bombs, planes and colour stones
    public int comBase,
        comHuoJian,
        comZhaDan,
        comFeiJi,
        comShenShi;

    // Specials fired, alone or in a pair; a stone that was swapped with a colour is counted apart
    public int useHuoJian,
        useZhaDan,
        useFeiJi,
        useShenShi,
        useShenShiBase;

    // Pairs fired
    public int useDaShenShi,
        useShenShiHuoJian,
        useShenShiZhaDan,
        useShenShiFeiJi,
        useDaZhaDan;
    public int useZhaDanHuoJian,
        useZhaDanFeiJi,
        useDaHuoJian,
        useHuoJianFeiJi,
        useDaFeiJi;

    // Tools used: wand, brush, iron and windmill
    public int useChuiZi,
        useShuaZi,
        useYunDou,
        useChongZhi;

    // Specials fired by a tap and by a swap
    public int useSingle,
        useDouble;

    // Seconds of real time
    public float startTime,
        useTime,
        lastStepTime;
    /// <summary>
    /// Holds the long pauses too; they are left out when the mean is taken.
    /// </summary>
    public readonly List<float> stepTime = [];

    (BlockPos Start, BlockPos End) guide = (NoGuide, NoGuide);

    static MatchScene Scene => MatchScene.This;

    public void SetGuide(BlockPos start, BlockPos end) => guide = (start, end);

    /// <summary>
    /// Has to run before AddMove for the same move, since that forgets the hint.
    /// </summary>
    public void GuideMove(MatchBlock start, MatchBlock end)
    {
        (BlockPos from, BlockPos to) = ((start.row, start.column), (end.row, end.column));
        // A swap is the same move from either end, so both directions count.
        if (guide == (from, to) || guide == (to, from))
            guideMoves++;
    }

    public void AddMove(float now)
    {
        // A hint holds for one move, whether or not it was followed.
        guide = (NoGuide, NoGuide);
        // Zero means that no move has been made yet, so the first one only sets the starting
        // point. Moves at 12, 15 and 90 seconds add steps of 3 and 75.
        if (lastStepTime != 0)
            AddSetpTime(now - lastStepTime);
        lastStepTime = now;
        useMoves++;
    }

    public void AddSetpTime(float seconds) => stepTime.Add(seconds);

    /// <summary>
    /// Results without isBase are passed over. One that composed no special counts as a plain
    /// match.
    /// </summary>
    public void AddSwap(params ReadOnlySpan<MatchResult> results)
    {
        foreach (var result in results)
        {
            if (result.isBase)
                AddComCount(result.isCompose ? result.itemType : ItemType.基础);
        }
    }

    /// <summary>
    /// Other item types change nothing. The discard is there because a switch expression cannot
    /// stand alone as a statement.
    /// </summary>
    public void AddComCount(ItemType made) =>
        _ = made switch
        {
            ItemType.基础 => comBase++,
            ItemType.飞机 => comFeiJi++,
            ItemType.横火箭 or ItemType.竖火箭 => comHuoJian++,
            ItemType.炸弹 => comZhaDan++,
            ItemType.彩石 => comShenShi++,
            _ => 0,
        };

    /// <param name="color">The colour of the piece that the special was swapped with; none for a tap.</param>
    public void UseTool(ToolType tool, ColorType color)
    {
        // The range test relies on the order of ToolType: single specials come first, up to 彩石,
        // and the pairs follow, up to 大彩石.
        if (Scene.state != MatchSceneState.已开始 || tool is < ToolType.飞机 or > ToolType.大彩石)
            return;
        // A pair takes a swap to fire, so it counts as swapped whatever the colour. A single
        // special does so only when a colour came with it.
        var wasSwapped = tool > ToolType.彩石 || color != ColorType.无色;
        (wasSwapped ? ref useDouble : ref useSingle)++;
        // A stone swapped with a colour goes to useShenShiBase and leaves useShenShi alone.
        if (tool == ToolType.彩石 && wasSwapped)
            useShenShiBase++;
        else
            CountFiring(tool);
        // A mark that is listed twice is raised twice.
        foreach (var mark in MarksOf(tool, wasSwapped))
            DataMgr.ChangeMarks(mark);
    }

    /// <summary>
    /// The mean here divides by the number of steps as it is, unlike the one in ToDictionary.
    /// </summary>
    public string ToStringData() =>
        $"[{(Scene.mode == MatchSceneMode.无尽关卡 ? "W" : "N")}{Scene.levelNum}]"
        + $"[步数{useMoves}/{Scene.levelData.moves}][跟随引导{guideMoves}]"
        + $"[合成基础{comBase}飞机{comFeiJi}火箭{comHuoJian}炸弹{comZhaDan}彩石{comShenShi}]"
        + $"[激活飞机{useFeiJi}火箭{useHuoJian}炸弹{useZhaDan}彩石{useShenShi}"
        + $"彩石基础{useShenShiBase}彩石飞机{useShenShiFeiJi}彩石火箭{useShenShiHuoJian}彩石炸弹{useShenShiZhaDan}"
        + $"大彩石{useDaShenShi}单点{useSingle}拖动{useDouble}"
        + $"炸弹火箭{useZhaDanHuoJian}炸弹飞机{useZhaDanFeiJi}大炸弹{useDaZhaDan}"
        + $"火箭飞机{useHuoJianFeiJi}大火箭{useDaHuoJian}大飞机{useDaFeiJi}]"
        + $"[使用魔法棒{useChuiZi}刷子{useShuaZi}熨斗{useYunDou}重置{useChongZhi}]"
        + $"[平均步时{MeanStepTime(extraSteps: 0)}]";

    /// <summary>
    /// The mean step time is a formatted string, not a number, and is taken with one step more than
    /// was recorded: steps of 2, 3 and 4 seconds give 2.25 here and 3.00 in the log line.
    /// </summary>
    public Dictionary<string, object> ToDictionary() =>
        new()
        {
            ["lvMode"] = Scene.mode.ToString(),
            ["useMoves"] = useMoves,
            ["totalMoves"] = Scene.levelData.moves,
            ["guideMoves"] = guideMoves,
            ["comBase"] = comBase,
            ["comFeiJi"] = comFeiJi,
            ["comHuoJian"] = comHuoJian,
            ["comZhaDan"] = comZhaDan,
            ["comShenShi"] = comShenShi,
            ["useFeiJi"] = useFeiJi,
            ["useHuoJian"] = useHuoJian,
            ["useZhaDan"] = useZhaDan,
            ["useShenShi"] = useShenShi,
            ["useShenShiBase"] = useShenShiBase,
            ["useShenShiFeiJi"] = useShenShiFeiJi,
            ["useShenShiHuoJian"] = useShenShiHuoJian,
            ["useShenShiZhaDan"] = useShenShiZhaDan,
            ["useZhaDanHuoJian"] = useZhaDanHuoJian,
            ["useZhaDanFeiJi"] = useZhaDanFeiJi,
            ["useDaZhaDan"] = useDaZhaDan,
            ["useHuoJianFeiJi"] = useHuoJianFeiJi,
            ["useDaHuoJian"] = useDaHuoJian,
            ["useDaFeiJi"] = useDaFeiJi,
            ["useChuiZi"] = useChuiZi,
            ["useShuaZi"] = useShuaZi,
            ["useYunDou"] = useYunDou,
            ["useChongZhi"] = useChongZhi,
            ["argStepTime"] = MeanStepTime(extraSteps: 1),
        };

    /// <summary>
    /// Pairs repeat a mark for each special of that kind, so 大飞机 raises 当天使用飞机 twice. Rockets
    /// alone, and two together, raise none. Only for 炸弹 does it matter whether it was swapped.
    /// </summary>
    static MarksType[] MarksOf(ToolType tool, bool wasSwapped) =>
        tool switch
        {
            ToolType.飞机 or ToolType.飞机横火箭 or ToolType.飞机竖火箭 => [当天使用飞机],
            ToolType.炸弹 => wasSwapped ? [使用炸弹, 当天使用炸弹] : [使用炸弹],
            ToolType.彩石 => [使用彩球, 当天使用彩球],
            ToolType.大飞机 => [使用大飞机, 当天使用飞机飞机, 当天使用飞机, 当天使用飞机],
            ToolType.飞机炸弹 => [使用飞机炸弹, 当天使用飞机炸弹, 当天使用飞机],
            ToolType.飞机彩石 => [使用彩球, 当天使用彩球, 当天使用飞机],
            ToolType.火箭炸弹 => [使用炸弹, 使用火箭炸弹, 当天使用炸弹, 当天使用火箭加炸弹],
            ToolType.火箭彩石 => [使用彩球, 使用火箭彩球, 当天使用彩球, 当天使用火箭彩球],
            ToolType.大炸弹 => [使用炸弹, 使用炸弹, 当天使用炸弹, 当天使用炸弹],
            ToolType.炸弹彩石 => [使用炸弹, 使用彩球, 当天使用彩球, 当天使用炸弹],
            ToolType.大彩石 => [使用大彩球, 使用彩球, 使用彩球, 当天使用彩球, 当天使用彩球, 当天使用彩球彩球],
            _ => [],
        };

    /// <summary>A pair counts once as itself, and once for each of its two specials.</summary>
    void CountFiring(ToolType tool) =>
        _ = tool switch
        {
            ToolType.飞机 => useFeiJi++,
            ToolType.横火箭 or ToolType.竖火箭 => useHuoJian++,
            ToolType.炸弹 => useZhaDan++,
            ToolType.彩石 => useShenShi++,
            ToolType.大飞机 => Pair(ref useDaFeiJi, ref useFeiJi, ref useFeiJi),
            ToolType.飞机横火箭 or ToolType.飞机竖火箭 => Pair(ref useHuoJianFeiJi, ref useFeiJi, ref useHuoJian),
            ToolType.飞机炸弹 => Pair(ref useZhaDanFeiJi, ref useFeiJi, ref useZhaDan),
            ToolType.飞机彩石 => Pair(ref useShenShiFeiJi, ref useFeiJi, ref useShenShi),
            ToolType.大火箭 => Pair(ref useDaHuoJian, ref useHuoJian, ref useHuoJian),
            ToolType.火箭炸弹 => Pair(ref useZhaDanHuoJian, ref useHuoJian, ref useZhaDan),
            ToolType.火箭彩石 => Pair(ref useShenShiHuoJian, ref useHuoJian, ref useShenShi),
            ToolType.大炸弹 => Pair(ref useDaZhaDan, ref useZhaDan, ref useZhaDan),
            ToolType.炸弹彩石 => Pair(ref useShenShiZhaDan, ref useZhaDan, ref useShenShi),
            _ => Pair(ref useDaShenShi, ref useShenShi, ref useShenShi),
        };

    /// <summary>
    /// Both references may name the same field, which then rises by two: 大飞机 adds one to useDaFeiJi
    /// and two to useFeiJi. The result only gives the calling switch a value.
    /// </summary>
    static int Pair(ref int pair, ref int first, ref int second)
    {
        first++;
        second++;
        return ++pair;
    }

    string MeanStepTime(int extraSteps)
    {
        // A step of exactly LongestStep is already left out.
        var steps = stepTime.FindAll(seconds => seconds < LongestStep);
        // The lower bound of 1 avoids a division by zero, so a play without steps gives 0.00.
        return $"{steps.Sum() / Math.Max(steps.Count + extraSteps, 1):F2}";
    }
}
