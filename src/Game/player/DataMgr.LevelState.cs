using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// What is known about the level in play. None of it is saved.
static partial class DataMgr
{
    /// <summary>The highest rate of assisted dropping that a level may have.</summary>
    public const float f0d3 = 0.3f;

    /// <summary>Multiplies the event progress and the keys of the level last started, never its coins or diamonds.</summary>
    public static int Power = 1;
    public static readonly List<MatchFunTool> levelUsePropItem = [];
    public static readonly List<MatchFunTool> buyCount = [];

    /// <summary>The game clock when the level started; 0 while no level is timed.</summary>
    public static float levelTime;

    /// <summary>This is the first try at the level.</summary>
    public static bool isEndFalse;

    /// <summary>An advertisement was watched for extra moves.</summary>
    public static bool isLookAds;

    /// <summary>An advertisement granted the tool; in the order of <see cref="MatchFunTool"/>.</summary>
    public static bool AdsProp1,
        AdsProp2,
        AdsProp3,
        AdsProp4;

    // Spent on continuing
    public static int tempContinueCoin;
    public static int tempContinueDia;
    public static int levelBuyStemp;

    /// <summary>The win panel's multiplier has been taken.</summary>
    public static bool isLookjl;

    // Tips already shown in this run
    public static bool isBattlePropTips;
    public static bool isLevelPropTips;

    /// <summary>The levels that endless play picks from.</summary>
    public static readonly List<Class_LevelExc> cacheUseList = [];
    public static collectType CreatActType;
}
