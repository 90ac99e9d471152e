/*
 * Turns a level's start, win or failure into action log rows: a readable line for each, and for
 * the start and its first win also a JSON record. Started builds that record in the static
 * levelData, and Won completes the same object, so a win's JSON carries the start's fields too.
 * Failed writes its readable line and leaves levelData alone. The level comes in as a LevelInPlay,
 * while streaks, purchases and balances are read from DataMgr at the moment of the call.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Game.Sdk;

/// <summary>Writes the start and the end of each level to the action log.</summary>
static class LevelJournal
{
    /// <summary>Begun when a level starts, and completed by its first win.</summary>
    static Fields? levelData;

    /// <summary>
    /// Adds up the price of each purchase by the number of purchases before it: with levelBuyStemp
    /// at 3 it sums ContinuePriceAfter for 0, 1 and 2. Zero purchases give 0.
    /// </summary>
    static int DiamondsSpentOnMoves => Enumerable.Range(0, levelBuyStemp).Sum(ContinuePriceAfter);

    /// <summary>
    /// One count for each enum value, in ascending order of value, with 0 for a tool that was not
    /// bought. Position is the only link to the tool, both in the text below and in the addprop
    /// keys.
    /// </summary>
    static int[] ToolsBought =>
        [.. Enum.GetValues<MatchFunTool>().Select(tool => buyCount.Count(bought => bought == tool))];

    static string ToolsBoughtText =>
        string.Format("[场中新增魔法棒{0}刷子{1}熨斗{2}重置{3}]", [.. ToolsBought.Cast<object>()]);

    /// <summary>Whether there is a rocket, a bomb and a colour stone among the items.</summary>
    public static bool[] BoostersAmong(IReadOnlyList<ItemType> items) =>
        [
            items.Any(item => item is ItemType.横火箭 or ItemType.竖火箭),
            items.Contains(ItemType.炸弹),
            items.Contains(ItemType.彩石),
        ];

    /// <summary>
    /// Replaces levelData even when the previous level never completed it, so a retry begins a
    /// fresh record without a costtime.
    /// </summary>
    public static void Started(LevelInPlay level, bool isFirstTry, IReadOnlyList<ItemType> items)
    {
        var (action, number, board) = Name(level, "进入关卡", "进入无尽", "进入大师赛");
        var boosters = BoostersAmong(items);
        var streak = data.streakCount + data.temporaryStreakCount;
        AddActionLog(
            ActionType.关卡,
            action + number,
            $"[L{board}][火箭{boosters[0]}炸弹{boosters[1]}彩石{boosters[2]}][连胜{streak}]"
        );

        levelData = new()
        {
            ["levelnum"] = number,
            ["levelid"] = board,
            ["isfirst"] = isFirstTry,
            ["streak"] = streak,
        };
        levelData.Numbered("useprop", boosters);
        levelData["moves"] = level.Moves;
        levelData["targets"] = level.Targets;
        AddActionLog(ActionType.挑战关卡数据, action, Json.Write(levelData));
    }

    /// <summary>
    /// Writes the readable line at each call, but the JSON row only once for each start.
    /// </summary>
    public static void Won(LevelInPlay level)
    {
        var (action, number, board) = Name(level, "通关关卡", "通关无尽", "通关大师赛");
        // N0 rounds to whole seconds and groups the digits by culture, so 1234.6 can read "1,235".
        // The value is text, in the JSON too.
        var seconds = $"{level.SecondsPlayed:N0}";
        AddActionLog(
            ActionType.关卡,
            action + number,
            $"[L{board}][{data.streakCount}连胜][耗时{seconds}秒]{level.StatisticsText}"
                + $"[广告增加步数{isLookAds}][购买步数消耗{DiamondsSpentOnMoves}钻]{ToolsBoughtText}"
        );
        // TryAdd both stores the time and marks the record as finished. A second win finds
        // costtime there and gets false, and a win without a start gets null; both stop here.
        if (levelData?.TryAdd("costtime", seconds) != true)
            return;
        AddOutcome(levelData, level);
        AddActionLog(ActionType.通关关卡数据, action, Json.Write(levelData));
    }

    public static void Failed(LevelInPlay level, long seconds)
    {
        var (action, number, board) = Name(level, "通关失败", "无尽失败", "大师赛失败");
        // Pairs what is left with what was set, so 3 left of 20 reads as the item's name and
        // "3/20". The join drops a remaining target whose item type the level's data does not
        // list.
        var targets =
            from left in level.TargetsLeft
            join set in level.Targets on left.itemType equals set.itemType
            select $"{left.itemType}{left.Count}/{set.Count}";
        AddActionLog(
            ActionType.关卡,
            action + number,
            $"[L{board}][0连胜][时间{seconds}]{level.StatisticsText}"
                + $"[广告增加步数{isLookAds}][购买步数消耗{DiamondsSpentOnMoves}钻石]{ToolsBoughtText}[{string.Concat(targets)}]"
        );
    }

    /// <summary>
    /// Picks the label and the numbers by mode. In 大师赛 the label already holds the masterId, so a
    /// win with masterId 5 and masterLevel 12 reads 通关大师赛5-12 in the readable line, and 通关大师赛5- in
    /// the JSON row, which gets the label alone. Endless levels take their board from the player's
    /// data, not from the level.
    /// </summary>
    static (string Action, int Number, int Board) Name(LevelInPlay level, string main, string endless, string master) =>
        level.Mode switch
        {
            MatchSceneMode.无尽关卡 => (endless, data.totalWJLevel, data.curWJLevel),
            MatchSceneMode.大师赛 => ($"{master}{data.masterId}-", data.masterLevel, level.Board),
            _ => (main, data.curLevel, level.Board),
        };

    static void AddOutcome(Fields summary, LevelInPlay level)
    {
        summary["lookads"] = isLookAds;
        summary["speeddia"] = DiamondsSpentOnMoves;
        summary.Numbered("addprop", ToolsBought);
        summary["gold"] = data.coin;
        summary["diamonds"] = data.diamonds;
        summary["beginHuojian"] = data.beginHuojian;
        summary["beginZhaDan"] = data.beginZhaDan;
        summary["beginShengShi"] = data.beginShengShi;
        summary["matchFunToolHori"] = data.matchFunToolHori;
        summary["matchFunToolSingle"] = data.matchFunToolSingle;
        summary["matchFunToolVect"] = data.matchFunToolVect;
        summary["matchFunToolReset"] = data.matchFunToolReset;
        // Comes last, so a statistic whose key is already in the record replaces the earlier
        // value.
        foreach (var (key, value) in level.Statistics)
            summary[key] = value;
    }
}
