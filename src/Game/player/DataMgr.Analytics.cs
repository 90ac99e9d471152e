using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>The game clock when play time was last added to the record.</summary>
    public static float time;

    /// <summary>The game clock up to which time spent in levels has been added.</summary>
    static float levelTimeCounted;

    public static float GameClock => (float)GameApp.Stage.Time;

    /// <summary>Offerwall installs never report; organic ones only from the United States.</summary>
    public static bool IsCanPointReport =>
        !GetSDKinfo.isJFC
        && (!GetSDKinfo.isZrl || network.userdata.country.Equals("us", StringComparison.OrdinalIgnoreCase));

    /// <summary>Adds the time since the last call to the record's play time.</summary>
    public static void GameRunTime()
    {
        if (HasRecord)
            data.totalTime += (long)(GameClock - time);
        time = GameClock;
    }

    /// <summary>Adds the time spent in the running level, however often it is called, once.</summary>
    public static void GameSanxiaoRunTime()
    {
        if (levelTime == 0 || !HasRecord)
            return;
        var since = Math.Max(levelTime, levelTimeCounted);
        var seconds = (long)(GameClock - since);
        data.totalDispelTime += seconds;
        levelTimeCounted = since + seconds;
    }

    /// <summary>Reports a won level, after the record has moved on to the next.</summary>
    /// <param name="muilt">The win panel's multiplier of the rewards.</param>
    public static void LevelShushuWin(MatchSceneMode mode, int muilt)
    {
        var duration = (long)(GameClock - levelTime);
        GameSanxiaoRunTime();
        levelTime = 0;
        if (mode == MatchSceneMode.编辑器模式)
            return;
        var (number, crownRating) = mode switch
        {
            MatchSceneMode.大师赛 => (data.masterLevel, 1),
            MatchSceneMode.无尽关卡 => (data.totalWJLevel, 1),
            _ => (data.curLevel - 1, 0),
        };
        var level = LevelInPlay.Read();
        ShuShuManager.通关关卡事件(
            number,
            (int)mode,
            crownRating,
            isEndFalse,
            level.OpeningBoosters,
            levelUsePropItem,
            changesNumber: 0,
            proportion: 0,
            level.MovesUsed,
            level.Moves,
            duration,
            level.Diamonds * muilt,
            level.Gold * muilt,
            data.streakCount
        );
    }

    /// <summary>Logs the purchase of a row of the price table.</summary>
    public static void GiftBuryingpoint(int curItemType, string str)
    {
        var row = pricetable.list[curItemType];
        AddActionLog(
            ActionType.充值,
            "充值成功",
            $"[{str}][花费{row.priceUSD}][钻石{row.A10000}]"
                + $"[新增道具魔法棒{row.A10007}刷子{row.A10008}熨斗{row.A10009}重置{row.A10010}"
                + $"火箭{row.A10003}炸弹{row.A10004}彩球{row.A10006}]"
        );
    }

    public static void ActivityBuryingPoint(string key, double value, string str)
    {
        if (value != 0)
            UIManager.RefreshMoney();
    }
}
