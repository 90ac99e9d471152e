using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// Which level each mode plays next.
static partial class DataMgr
{
    const int LevelsToPrefetch = 5;
    const int MasterLevelsToPrefetch = 30;
    const int LastLevelBeforeEndlessPool = 100;

    /// <summary>The level last looked up for each mode.</summary>
    public static readonly Dictionary<MatchSceneMode, MatchLevelData> dicLevelData = [];

    public static int GetTotalPass() => data.LevelSum - 1;

    public static bool IsPassAll() =>
        !LevelExc.list.ContainsKey(data.curLevel) && ServerLevel(MatchSceneMode.正常关卡, data.curLevel) is null;

    public static MatchSceneMode GetLevelMode() => IsPassAll() ? MatchSceneMode.无尽关卡 : MatchSceneMode.正常关卡;

    /// <summary>The level that the mode plays next; null when it has none left.</summary>
    public static MatchLevelData? GetLevelExc(MatchSceneMode mode)
    {
        var level = mode switch
        {
            MatchSceneMode.正常关卡 => GetAndCheckLevelExc(mode, data.curLevel),
            MatchSceneMode.无尽关卡 => PoolLevel(mode, ref data.curWJLevel),
            MatchSceneMode.大师赛 => ServerLevel(mode, data.masterLevel) ?? PoolLevel(mode, ref data.masterLevelId),
            _ => null,
        };
        return level is null ? null : dicLevelData[mode] = level;
    }

    /// <summary>The server's version of a level if it can be played, or else the built-in one.</summary>
    public static MatchLevelData? GetAndCheckLevelExc(MatchSceneMode mode, int number) =>
        ServerLevel(mode, number) ?? (LevelExc.list.TryGetValue(number, out var row) ? new(number, mode, row) : null);

    /// <summary>Asks for the server's versions of the levels that come next.</summary>
    public static void PrefetchLevels()
    {
        network.GetLevelConfig($"{MatchSceneMode.正常关卡:D}", data.curLevel, LevelsToPrefetch, group: 0);
        PrefetchMasterStages();
    }

    /// <summary>The tournament's next stages, which the server lists alike for all its players.</summary>
    public static void PrefetchMasterStages()
    {
        if (data.masterId >= 1)
            network.GetLevelConfig(
                $"{MatchSceneMode.大师赛:D}",
                data.masterLevel,
                MasterLevelsToPrefetch,
                data.masterId
            );
    }

    public static Sprite? GetPathByMatchItem(ItemType itemType, ColorType colorType) =>
        MatchScene.GetItemSpriteByName(new ItemBase(itemType, colorType).Name);

    static MatchLevelData? ServerLevel(MatchSceneMode mode, int number)
    {
        if (network.GetLevelByNum($"{mode:D}", number) is not { } entry)
            return null;
        var isPlayable = MatchScene.This.CheckLevelData(MatchScene.GetLevelData(mode, number));
        return isPlayable ? new(number, mode, JToken2LevelExc(entry, mode)) : null;
    }

    /// <summary>A value that the server leaves out is that of the built-in level: for a stage, the level it names.</summary>
    static Class_LevelExc JToken2LevelExc(JToken entry, MatchSceneMode mode)
    {
        var level = entry.Required<double>("levelnum");
        var builtIn = mode == MatchSceneMode.大师赛 ? (double?)entry["levelid"] ?? level : level;
        var own = LevelExc.list.GetValueOrDefault(builtIn) ?? new();
        return new()
        {
            level = level,
            type = (double?)entry["leveltype"] ?? own.type,
            diamond = (double?)entry["diamond"] ?? own.diamond,
            gold = (double?)entry["gold"] ?? own.gold,
            matchratio = (double?)entry["matchratio"] ?? own.matchratio,
            matchinterval = (double?)entry["matchinterval"] ?? own.matchinterval,
            remainstep = (double?)entry["remainstep"] ?? own.remainstep,
            remainstepratio = (double?)entry["remainstepratio"] ?? own.remainstepratio,
            dynamicratio = (double?)entry["dynamicratio"] ?? own.dynamicratio,
        };
    }

    /// <summary>The board that the record holds for the mode. One is drawn first if it holds none from the pool.</summary>
    static MatchLevelData PoolLevel(MatchSceneMode mode, ref int board)
    {
        if (!CacheAllWxLevel().Contains(LevelExc.list.GetValueOrDefault(board)!))
            board = DrawPoolLevel();
        return new(board, mode, LevelExc.list[board]);
    }

    static int DrawPoolLevel() =>
        (int)GameApp.Random.Pick(CacheAllWxLevel().FindAll(row => row.level != data.curWJLevel)).level;

    /// <summary>The hard and super-hard levels that endless and master play draw from.</summary>
    static List<Class_LevelExc> CacheAllWxLevel()
    {
        if (cacheUseList.Count == 0)
            cacheUseList.AddRange(
                LevelExc.list.Values.Where(row =>
                    row.level > LastLevelBeforeEndlessPool
                    && (LevelKind)row.type is LevelKind.Hard or LevelKind.SuperHard
                )
            );
        return cacheUseList;
    }
}
