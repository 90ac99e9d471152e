using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// Moves the record forward as the server's clock passes days and months.
static partial class DataMgr
{
    /// <summary>The uses of each paid tier of the union assist that a day brings.</summary>
    public const string DailyAssistTiers = "1*3*3*3*3*3*3*3";

    const int SecondsPerAssistCharge = 12 * 3600;
    const int MostAssistCharges = 20;

    public static DataMgrResult SetServerTime(long curTime, long weekUpdataTime)
    {
        SettleClock();
        if (data.curServerTime != 0)
        {
            var earned = Math.Max(0, curTime - data.curServerTime) / SecondsPerAssistCharge;
            data.buff_aidrop = (int)Math.Min(MostAssistCharges, data.buff_aidrop + earned);
        }
        data.curServerTime = curTime;
        KeepWaitsWithinTheirLength(curTime);
        PhysicalUpdata();
        data.weekUpdateTime = Math.Max(data.weekUpdateTime, weekUpdataTime);
        return DataMgrResult.OK;
    }

    /// <summary>
    /// A wait that began after now, or that ends later than it can last, is one that a clock set back has stretched. It
    /// starts again now, so that no countdown reads longer than the whole wait.
    /// </summary>
    static void KeepWaitsWithinTheirLength(long now)
    {
        data.getCoinTime = Math.Min(data.getCoinTime, now);
        data.getPropTime = Math.Min(data.getPropTime, now);
        data.requestTime = Math.Min(data.requestTime, now);
        data.wishTimeHide = Math.Min(data.wishTimeHide, now + WishMerchantStay);
        DropCollectSlotsToCome(now);
    }

    public static DataMgrResult InitDayInfo(bool needUpdate)
    {
        if (!needUpdate)
            return DataMgrResult.OK;
        RefillAllowances(data);
        data.userTask = new DailyTaskData().Filled();
        useClass.Clear();
        foreach (var kind in Enum.GetValues<MarksType>().Where(IsDaily))
            data.marks[kind] = kind == MarksType.当天签到 ? 1 : 0;
        GetActInfo(ActityType.公会助力)?.data = DailyAssistTiers;
        if (data.uiFirstRechargeData.isPay)
            data.uiFirstRechargeData.signle++;
        return DataMgrResult.OK;
    }

    public static DataMgrResult InitMendInfo(bool needUpdate)
    {
        if (!needUpdate)
            return DataMgrResult.OK;
        data.cupNumber = 0;
        data.checkInDaily.Clear();
        for (var day = 1; day <= data.curmDays; day++)
            data.checkInDaily[day] = 0;
        Save();
        return DataMgrResult.OK;
    }

    static void RefillAllowances(PlayerData d)
    {
        d.day_matchFunToolSingle = d.day_matchFunToolHori = d.day_matchFunToolVect = d.day_matchFunToolReset = 3;
        d.day_beginHuojian = d.day_beginZhaDan = d.day_beginShengShi = 3;
        d.day_doubleRewad = d.day_lookAdsPhy = d.day_LevelWinAds = 5;
        d.day_keai = d.day_jianyue = d.day_huopo = d.day_qingchun = d.day_youya = d.day_huali = 1;
        d.day_Noads = 1;
        d.day_OpenViporDisable = 3;
        d.uiBattleCountTips = 10;
        d.uiLevelCountTips = 5;
        d.giftFlyCount = d.vipgiftFlyCount = d.wishMerchant = 0;
        d.userTaskCount = d.userTaskRefreshCount = d.checkInReward = 0;
    }
}
