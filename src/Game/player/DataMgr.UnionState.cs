using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

// The union and its competitions as the server last reported them: raw rows, and the same rows parsed.
static partial class DataMgr
{
    /// <summary>Hours between two requests for help.</summary>
    public const int LimitHouse = 4;

    /// <summary>A request for the list of unions is in flight.</summary>
    public static bool isGetGuildList;

    /// <summary>The union tab has been opened in this run.</summary>
    public static bool LoginGuildTips;

    /// <summary>The id of the player's union.</summary>
    public static int raceSid;

    /// <summary>Numbers the competition rank requests, so that only the latest is answered.</summary>
    public static float getRaceId;
    public static long joinUnionTime;

    // Race
    public static long RaceStarTime,
        RaceEndTime;
    public static List<JObject> tempServerData = [],
        tempUniomHumanServerData = [];
    public static JObject? guild,
        self;
    public static UnionRaceInfo? _guild,
        _self;
    public static List<UnionRaceInfo> RaceRankData = [],
        RaceHumanData = [];

    // Assist
    public static int TotleGx;
    public static JObject? tempAssistAllInfo,
        tempAssistSelfInfo;
    public static UnionRaceInfo? AssistAllInfo,
        assistSelfInfo;
    public static List<JObject> tempAssistData = [];
    public static List<UnionRaceInfo> AssistRankData = [],
        AssistUnionRankData = [];

    // Crazy match
    public static long CrizyStarTime,
        CrizyEndTime;
    public static JObject? UnionCrazyData,
        UnionCrazySelfData;
    public static UnionRaceInfo? unionCrazyData,
        unionCrazySelfData;
    public static List<JObject> tempCrazyRankData = [],
        tempCrazyHumainRankData = [];
    public static List<UnionRaceInfo> CrizyRankData = [],
        CrizyHumanData = [];

    // Treasure
    public static long treasureEndTime;
    public static JObject? tempTreasureHumainData,
        tempTreasureData;
    public static UnionRaceInfo? TreasureHumainData,
        TreasureData;
    public static List<JObject> tempTreasureHumainRankData = [];
    public static List<UnionRaceInfo> TreasureHumainRankData = [];
}
