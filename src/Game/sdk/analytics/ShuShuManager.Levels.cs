/*
 * Reports the start, win and failure of a level to analytics, and has LevelJournal write the
 * matching action log rows. Start and failure do both in one call, journal first. A win is split
 * in two: 通关关卡事件 sends the event and GameLevelPass writes the journal, so a caller needs both. The
 * property sets are built by chaining AboutLevel, AboutPlay and Numbered, which pass one Fields
 * object along and add to it.
 */
using LunarCouturier.Game.Record;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Game.Sdk;

static partial class ShuShuManager
{
    public static void 挑战关卡事件(int level, int type, int crowLevel, bool isFirest, IReadOnlyList<ItemType> propitem)
    {
        // LevelJournal does not test the gate itself, so without this return its rows would be
        // written even while reporting is off.
        if (!IsCanPointReport)
            return;
        LevelJournal.Started(LevelInPlay.Read(), isFirest, propitem);
        Track(
            挑战关卡,
            AboutLevel(level, type, crowLevel, isFirest).Numbered("item_pre_", LevelJournal.BoostersAmong(propitem))
        );
    }

    /// <param name="RemainingStep">The moves that the level allows.</param>
    /// <param name="winner">The win streak.</param>
    public static void 通关关卡事件(
        int level,
        int type,
        int crowLevel,
        bool isFirest,
        IReadOnlyList<ItemType> propitem,
        IReadOnlyList<MatchFunTool> userProp,
        int changesNumber,
        float proportion,
        int useStep,
        int RemainingStep,
        long time,
        long diamond,
        long coin,
        int winner
    )
    {
        // The temporary streak that each of the four crown items needs. A streak of 2 gives 1, 1,
        // 0, 1 under crown_item_pre_1 to crown_item_pre_4.
        int[] streaksForCrownItems = [1, 2, 3, 1];
        var properties = AboutLevel(level, type, crowLevel, isFirest)
            .Numbered(
                "crown_item_pre_",
                streaksForCrownItems.Select(streak => data.temporaryStreakCount >= streak ? 1 : 0)
            )
            .AboutPlay(propitem, userProp, changesNumber, proportion, useStep);
        // RemainingStep is the level's whole allowance here, so the used moves come off: 30
        // allowed and 22 used give 8. The failure event sends its RemainingStep as it gets it.
        properties["remain_step"] = RemainingStep - useStep;
        properties["duration"] = time;
        properties["diamond_get"] = diamond;
        properties["coin_get"] = coin;
        properties["win_streak"] = winner;
        Track(通关关卡, properties);
    }

    /// <summary>
    /// Reads the level from the running scene, so call it while that scene still holds the finished
    /// level.
    /// </summary>
    public static void GameLevelPass()
    {
        if (IsCanPointReport)
            LevelJournal.Won(LevelInPlay.Read());
    }

    public static void 关卡失败事件(
        int level,
        int type,
        int crowLevel,
        bool isFirest,
        IReadOnlyList<ItemType> propitem,
        IReadOnlyList<MatchFunTool> userProp,
        int changesNumber,
        float proportion,
        int useStep,
        int RemainingStep,
        int score,
        string end_type,
        long time,
        IReadOnlyList<ReminTarget> target_left
    )
    {
        if (!IsCanPointReport)
            return;
        // The journal's failure line shows the caller's time, whereas the win line shows the
        // scene's own SecondsPlayed.
        LevelJournal.Failed(LevelInPlay.Read(), time);
        var properties = AboutLevel(level, type, crowLevel, isFirest)
            .AboutPlay(propitem, userProp, changesNumber, proportion, useStep);
        properties["remain_step"] = RemainingStep;
        properties["score"] = score;
        properties["end_type"] = end_type;
        properties["duration"] = time;
        properties["target_left"] = target_left;
        Track(关卡失败, properties);
    }

    /// <summary>Adds the values under the prefix followed by 1, 2, 3 and so on.</summary>
    public static Fields Numbered<T>(this Fields fields, string prefix, IEnumerable<T> values)
    {
        // Index counts from 0 and the keys from 1. A key that is already there is overwritten, and
        // an empty sequence adds nothing.
        foreach (var (index, value) in values.Index())
            fields[$"{prefix}{index + 1}"] = value;
        return fields;
    }

    static Fields AboutLevel(int level, int type, int crownRating, bool isFirstTry) =>
        new()
        {
            ["level_id"] = level,
            ["level_type"] = type,
            ["crown_rating"] = crownRating,
            ["is_first_try"] = isFirstTry,
        };

    /// <summary>
    /// Adds to the properties it is given and returns the same object, so the caller can go on
    /// adding to it.
    /// </summary>
    static Fields AboutPlay(
        this Fields properties,
        IReadOnlyList<ItemType> boosters,
        IReadOnlyList<MatchFunTool> tools,
        int exchanges,
        float cleanRatio,
        int movesUsed
    )
    {
        // The reports put the column tool before the row tool.
        MatchFunTool[] order =
        [
            MatchFunTool.单个消除,
            MatchFunTool.垂直消除,
            MatchFunTool.水平消除,
            MatchFunTool.随机重排,
        ];
        // Sends 1 or 0, while the start event sends the booleans themselves under the same
        // item_pre_ keys.
        properties.Numbered("item_pre_", LevelJournal.BoostersAmong(boosters).Select(taken => taken ? 1 : 0));
        // Counts the uses of each tool in the order above: 单个消除 twice and 水平消除 once give 2, 0, 1,
        // 0 under item_in_1 to item_in_4.
        properties.Numbered("item_in_", order.Select(tool => tools.Count(used => used == tool)));
        properties["exchanges_count"] = exchanges;
        properties["clean_ratio"] = cleanRatio;
        properties["cost_step"] = movesUsed;
        return properties;
    }
}
