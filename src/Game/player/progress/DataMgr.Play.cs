using KorvelSDK;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;

namespace LunarCouturier.Game.Player;

// One play of a level: joined by its panel, entered by the match scene, and then passed or failed.
static partial class DataMgr
{
    /// <summary>The running play took a life, which a win gives back.</summary>
    static bool isLifeAtStake;

    /// <summary>What the next five moves of the running play cost, in diamonds.</summary>
    public static int ContinuePrice => ContinuePriceAfter(levelBuyStemp);

    /// <summary>
    /// Pays the life for a play and puts the streak at stake. Without a life it is <c>NotEnough</c>, and nothing changes.
    /// </summary>
    /// <param name="isRetry">A retry is not counted as a level played.</param>
    public static DataMgrResult JoinLevel(MatchLevelData level, bool isRetry = false)
    {
        var costsLife = Balance.CostsLife(level.mode) && !HasUnlimitedLives;
        if (costsLife && !SubPhysical().isOk)
            return DataMgrResult.NotEnough;
        isLifeAtStake = costsLife;
        Power = level.Power;
        ForgetLastPlay();
        if (level.mode != MatchSceneMode.大师赛)
            (data.temporaryStreakCount, data.streakCount) = (data.streakCount, 0);
        if (!isRetry)
            CountLevel();
        Save(forceSave: true);
        return DataMgrResult.OK;
    }

    /// <summary>Starts the level's clock and reports its start.</summary>
    public static void LevelEnter(MatchSceneMode mode)
    {
        var isMaster = mode == MatchSceneMode.大师赛;
        ref var lastEntered = ref isMaster ? ref data.masterFirst : ref data.FirstEnterLevel;
        var entered = isMaster ? data.masterLevel : data.LevelSum;
        (isEndFalse, lastEntered, levelTime) = (lastEntered != entered, entered, GameClock);
        KorvelApp.LevelEnter(LevelName(mode), isEndFalse);
        ShuShuManager.挑战关卡事件(
            LevelNumber(mode),
            (int)mode,
            CrownRating(mode),
            isEndFalse,
            LevelInPlay.Read().OpeningBoosters
        );
    }

    /// <summary>A play that has used two thirds of its moves earns help for the next, should it fail.</summary>
    public static void AddTempAIDrop()
    {
        if (MatchScene.This.actionData.useMoves * 3 >= MatchScene.This.levelData.moves * 2)
            data.temp_aidrop = 1;
    }

    /// <summary>Pays <see cref="ContinuePrice"/>. The caller adds the moves.</summary>
    public static DataMgrResult BuyContinue()
    {
        var price = ContinuePrice;
        var payment = SubDiamonds(price, "购买步数");
        if (!payment.isOk)
            return payment;
        levelBuyStemp++;
        tempContinueDia += price;
        Commit();
        return payment;
    }

    public static int ContinuePriceAfter(int earlierContinues) =>
        Balance.FirstContinuePrice + Balance.ContinuePriceStep * earlierContinues;

    public static void CleanTempContinueMoney() => tempContinueCoin = tempContinueDia = 0;

    /// <summary>Moves the record past a won level. The win panel pays the rewards.</summary>
    public static void MatchPass(MatchSceneMode mode)
    {
        network.IsPauseRequest = false;
        if (mode == MatchSceneMode.编辑器模式)
            return;
        data.failcount = -1;
        data.buff_aidrop = data.temp_aidrop = 0;
        if (mode != MatchSceneMode.大师赛 && data.curLevel >= GameInfo.StreakWinnerOpen)
            data.streakCount = data.temporaryStreakCount + 1;
        if (isLifeAtStake)
            ChangeLives(1, "通关当前关卡恢复体力");
        isLifeAtStake = false;
        LevelWin(LevelName(mode), LevelInPlay.Read().MovesUsed);
        Advance(mode);
        CountLevel();
        PrefetchLevels();
        Save(forceSave: true);
    }

    /// <summary>Ends a play that was lost or given up. The life and the streak are gone.</summary>
    public static void MatchFail(MatchSceneMode mode)
    {
        network.IsPauseRequest = false;
        if (mode == MatchSceneMode.编辑器模式)
            return;
        LevelFail(mode);
        isLifeAtStake = false;
        if (mode != MatchSceneMode.大师赛)
            data.streakCount = data.temporaryStreakCount = 0;
        data.buff_aidrop = Math.Min(data.buff_aidrop + data.temp_aidrop, MostAssistCharges);
        data.temp_aidrop = 0;
        Save(forceSave: true);
    }

    static void ForgetLastPlay()
    {
        levelUsePropItem.Clear();
        buyCount.Clear();
        CleanTempContinueMoney();
        levelBuyStemp = data.temp_aidrop = 0;
        isLookAds = isLookjl = AdsProp1 = AdsProp2 = AdsProp3 = AdsProp4 = false;
    }

    static void CountLevel()
    {
        ChangeMarks(MarksType.达到正常关卡, data.curLevel);
        ChangeMarks(MarksType.当天完成的关卡);
    }

    static void Advance(MatchSceneMode mode)
    {
        switch (mode)
        {
            case MatchSceneMode.正常关卡:
                data.curLevel++;
                LevelPassPointDot();
                break;
            case MatchSceneMode.无尽关卡:
                data.totalWJLevel++;
                data.cupNumber += Balance.CrownsPerEndlessWin;
                data.curWJLevel = DrawPoolLevel();
                break;
            case MatchSceneMode.大师赛:
                data.masterLevel++;
                data.masterLevelId = 0;
                break;
        }
    }

    /// <param name="stemp">The moves that the win took.</param>
    static void LevelWin(string levelName, int stemp)
    {
        KorvelApp.LevelPass(levelName, stemp);
        ShuShuManager.GameLevelPass();
    }

    static void LevelFail(MatchSceneMode mode)
    {
        var level = LevelInPlay.Read();
        ShuShuManager.关卡失败事件(
            LevelNumber(mode),
            (int)mode,
            CrownRating(mode),
            isFirest: false,
            level.OpeningBoosters,
            levelUsePropItem,
            changesNumber: 0,
            proportion: 0,
            level.MovesUsed,
            level.Moves,
            score: 0,
            end_type: "0",
            time: (long)(GameClock - levelTime),
            [.. level.TargetsLeft.Select(target => new ReminTarget($"{target.itemType}", target.Count))]
        );
        GameSanxiaoRunTime();
        levelTime = 0;
    }

    /// <summary>The number that the player knows the mode's current level by.</summary>
    static int LevelNumber(MatchSceneMode mode) =>
        mode switch
        {
            MatchSceneMode.无尽关卡 => data.totalWJLevel + 1,
            MatchSceneMode.大师赛 => data.masterLevel,
            _ => data.curLevel,
        };

    static string LevelName(MatchSceneMode mode) =>
        mode switch
        {
            MatchSceneMode.无尽关卡 => "无尽-",
            MatchSceneMode.大师赛 => $"大师{data.masterId}-",
            _ => "",
        } + LevelNumber(mode);

    static int CrownRating(MatchSceneMode mode) => mode == MatchSceneMode.正常关卡 ? 0 : 1;
}
