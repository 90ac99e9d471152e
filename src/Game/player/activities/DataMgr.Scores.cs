using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tools;

namespace LunarCouturier.Game.Player;

/// <summary>The server's boards of the ranked activities.</summary>
enum Rank
{
    FinishRank = 20001, // level race
    MasterRank = 20002, // master tournament
    guildRank = 102, // unions
    glamour = 103, // outfit score
    newLevelRank = 40002, // levels and crowns
    Race = 50001, // union race
    Assist = 50002, // union assist
    Crizy = 50003, // union crazy match
    Treasure = 50004, // union treasure
}

// What a won level adds to the running activities. The win panel calls each of these once.
static partial class DataMgr
{
    const int ActivityBoardSize = 50;
    const long MasterStageWeight = 1_000_000;

    /// <summary>Counts a win for the collect activity, the level race and the master tournament, and saves.</summary>
    /// <param name="extTargets">What the level collected. The counts are multiplied by <see cref="Power"/> in place.</param>
    public static void ActDataUpdata(MatchSceneMode mode, IReadOnlyList<Target> extTargets)
    {
        foreach (var target in extTargets)
            target.Count *= Math.Max(Power, 1);
        if (data.activ.Count == 0)
            return;
        Collect(extTargets);
        if (mode is MatchSceneMode.正常关卡 or MatchSceneMode.无尽关卡)
            ScoreLevelRace();
        if (mode == MatchSceneMode.大师赛 && GetActInfo(ActityType.大师赛) is { firstTips: true } tournament)
            UnLoadAct(Rank.MasterRank, GetCengFromMaster(), tournament.End);
        Save(forceSave: true);
    }

    /// <summary>Adds a main level's keys to an open fashion pass, and has the pass introduced if it is new.</summary>
    public static void AddFashionPassKeys(MatchSceneMode mode)
    {
        if (mode != MatchSceneMode.正常关卡 || GetActInfo(ActityType.通行证) is not { isOpen: true } pass)
            return;
        data.fashionPassKeys += Power;
        if (!pass.isWindowTips)
            EventManager.AddUICallBack(
                EventName.通行证开启,
                () => UIManager.LoadPanel(UIPanelType.UIFashionPassOpen, CanvasType.UITips)
            );
    }

    /// <summary>Scores a win in the union's competitions: the win itself, the specials set off and the tools used.</summary>
    public static void AddUnionScores(MatchActionData play)
    {
        Score(ActityType.公会竞赛, 1, SetRaceRankData);
        Score(
            ActityType.公会疯狂爱消除,
            play.useFeiJi + 2 * play.useHuoJian + 3 * play.useZhaDan + 4 * play.useShenShi,
            SetCrizyRankData
        );
        Score(
            ActityType.公会宝藏,
            play.useChuiZi + play.useChongZhi + 2 * (play.useShuaZi + play.useYunDou),
            SetTreasureRankData
        );

        static void Score(ActityType kind, int points, Action<int> upload)
        {
            if (GetActInfo(kind) is { } competition)
                upload(competition.Progress += points);
        }
    }

    /// <summary>Enters a score on a board. A failure is not retried: the next win sends a newer score.</summary>
    public static void UnLoadAct(Rank rankID, long ceng, long endTime)
    {
        if (GMEntry.isGMMode)
            return;
        network.userdata.icon = data.icon;
        network.userdata.iconk = data.iconbg == (int)IconBgType.普通 && IsVip() ? (int)IconBgType.VIP : data.iconbg;
        network.UploadPM((int)rankID, ceng, endTime, GetUseDress(), ext2: "", callback: null, ActivityBoardSize);
    }

    /// <summary>Enters the player's race points on the race board of the running period.</summary>
    public static void SetRaceRankData(int activityInfo) => UploadUnionScore(Rank.Race, activityInfo, RaceEndTime);

    /// <summary>Enters the player's assist points on the assist board, for the period that ends then.</summary>
    public static void UnLoadUnionAssist(int activityInfo, long endTime) =>
        UploadUnionScore(Rank.Assist, activityInfo, endTime);

    /// <summary>Enters the player's crazy-match points on its board.</summary>
    public static void SetCrizyRankData(int activityInfo) => UploadUnionScore(Rank.Crizy, activityInfo, CrizyEndTime);

    /// <summary>Enters the player's treasure points; without a running treasure there is no period to enter them in.</summary>
    public static void SetTreasureRankData(int activityInfo)
    {
        if (GetActInfo(ActityType.公会宝藏) is { } treasure)
            UploadUnionScore(Rank.Treasure, activityInfo, treasure.End);
    }

    // The reply is not read: the server files the score under the player's union, and the next win sends a newer one.
    static void UploadUnionScore(Rank board, long score, long endTime)
    {
        if (!GMEntry.isGMMode)
            network.UploadPM((int)board, score, endTime, callback: null);
    }

    /// <summary>The tournament's score: stages passed first, moves left second.</summary>
    public static long GetCengFromMaster() => data.masterMoves + MasterStageWeight * (data.masterLevel - 1);

    public static void SetMasterRewaed(int id, bool needUpdata = true) =>
        Apply(needUpdata, () => data.masterReward = id);

    static void ScoreLevelRace()
    {
        if (
            GetTotalPass() < FinishLevel
            || GetActInfo(ActityType.时尚达人) is not { isOpen: true, isWindowTips: true } race
        )
            return;
        if (SetActFirstTips(ActityType.时尚达人))
            ActivityManager.OpenFinishFirstReward();
        race.Progress += Math.Max(Power, 1);
        UnLoadAct(Rank.FinishRank, race.Progress, race.End);
    }
}
