/*
 * Carries a record from its stored version to the current one, a step at a time. DataMgr.UpgradeTo
 * looks up the step under dataVer, runs it and only then raises dataVer, so a step that throws is
 * run again from its start at the next upgrade. The keys must run from 0 without a gap, since a
 * missing one ends the loop, and Steps.Count, 54 here, is the version aimed at. Some steps call
 * DataMgr methods that are not handed the record, so it has to be the live one.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Game.Player;

/// <summary>The history of the record's format. A new player walks all of it, and gets its first values on the way.</summary>
static class Upgrades
{
    /// <summary>What takes a record from each version to the next. Add to the end; never edit a released step.</summary>
    public static readonly Dictionary<long, Action<PlayerData>> Steps = new()
    {
        [0] = CreateCollections,
        [1] = StartSaveClock,
        [2] = d => d.day_lookAdsPhy = 5,
        [3] = d => d.totalTime = d.totalDispelTime = 0,
        [4] = d => (d.mendUpdate, d.cupNumber) = (0, d.totalWJLevel),
        [5] = AddGiftOffersAndPhotoSlots,
        [6] = d => d.FirstChangeName = false,
        [7] = d => d.buff_aidrop = d.temp_aidrop = 0,
        [8] = d => d.FirstEnterLevel = 0,
        [9] = d => d.userTask = new(),
        [10] = d => d.userTaskCount = d.userTaskRefreshCount = 0,
        [11] = ResetTournaments,
        [12] = OpenSeenActivities,
        [13] = RepricePhotoSlots,
        [14] = d => d.masterReward = d.masterLevelId = 0,
        [15] = ResetCheckIns,
        [16] = _ => { },
        [17] = AddLuckyWheel,
        [18] = ResetStory,
        [19] = AddHeadFrames,
        [20] = ResetFashionPass,
        [21] = d => (d.dicBgIcons, d.curBgIcon) = (new() { [1] = Forever }, 1),
        [22] = RestartTreasures,
        [23] = d => (d.userTask ??= new()).Filled(),
        [24] = _ => UpdateHolidayReward(),
        [25] = d => d.requestTime = 0,
        [26] = d => d.helpCount = 0,
        [27] = AddThanksgivingAndFreeBoxes,
        [28] = d => d.getBoxCoin = d.getBoxProp = 5,
        [29] = d => d.getStepAdd = 5,
        [30] = d => (d.failcount, d.giftFlyCount) = (-1, 0),
        [31] = d => (d.getStepAdd, d.DrawCardCount) = (30, 0),
        [32] = d => d.vipgiftFlyCount = 0,
        [33] = AddChristmasAndWishMerchant,
        [34] = d => d.wishMerchant = 0,
        [35] = d => d.startNew = false,
        [36] = d => (d.uiBattleCountTips, d.uiLevelCountTips) = (10, 5),
        [37] = AddOrders,
        [38] = RepairDressTask,
        [39] = _ => UpdateValentineDayReward(),
        [40] = AlignValentineTaskDay,
        [41] = d => (d.isFirstJoinUnion, d.isFirstRecharge) = (false, true),
        [42] = d => d.s_Time = 0,
        [43] = d => (d.usePlotDressDic, d.saveTextureList, d.s_Time, d.DressLevel) = ([], [], 0, []),
        [44] = _ => PictureDataInit(),
        [45] = d => d.listDressLevel = [],
        [46] = d => d.tempIconTask = [],
        [47] = d => d.LocalWishData = new(),
        [48] = d => d.uiDataState = new(),
        [49] = d => (d.isNotipsFirstRecharge, d.uiFirstRechargeData, d.noInsAds) = (false, new(), false),
        [50] = d => d.limitJfq = new(),
        [51] = d => d.day_LevelWinAds = 5,
        [52] = ConvertOldPurchasesToVip,
        [53] = d => d.day_OpenViporDisable = 3,
    };

    /// <summary>
    /// Fills only what is missing, so existing contents stay. Later steps walk activ and
    /// saveTextureList and would throw on null.
    /// </summary>
    static void CreateCollections(PlayerData d)
    {
        d.saveTextureList ??= [];
        d.activ ??= [];
        d.allMailData ??= [];
        d.ownDress ??= [];
        d.ownSuit ??= [];
        d.guideInfo ??= [];
        d.temporaryInfo ??= [];
        d.lastGuide ??= [];
        d.plot_dic ??= [];
        d.plot_Task_dic ??= [];
        d.usePlotDressDic ??= [];
    }

    // Without a time of its own a record is never saved.
    static void StartSaveClock(PlayerData d)
    {
        // Only a record at totalWJLevel 0 starts at level 1 with the current time; any other keeps
        // its level and clock.
        if (d.totalWJLevel == 0)
            (d.curWJLevel, d.localTime) = (1, network.GetCurTime());
    }

    static void AddGiftOffersAndPhotoSlots(PlayerData d)
    {
        d.VipTime = d.totalJlCount = 0;
        d.day_keai = d.day_jianyue = d.day_huopo = d.day_qingchun = d.day_youya = d.day_huali = 1;
        // A record may begin its upgrade at this step, without having passed step 0 in this run,
        // so the list can still be null.
        d.saveTextureList ??= [];
        PictureDataInit();
    }

    static void ResetTournaments(PlayerData d)
    {
        OpenSeenActivities(d);
        RemoveActivity(ActityType.时尚达人, isAll: true);
        d.masterFirst = d.masterId = d.masterMoves = 0;
        d.masterLevel = 1;
    }

    static void OpenSeenActivities(PlayerData d)
    {
        foreach (var activity in d.activ.Values)
        {
            var wasSeen = GetActCurId(activity.Kind) is not null && (activity.isWindowTips || activity.firstTips);
            // Or-ing never closes an activity, so steps 11 and 12 can both run this. With no
            // current id, firstTips alone opens nothing, but kind 收集 opens regardless.
            activity.isOpen |= wasSeen || activity.Kind == ActityType.收集;
        }
    }

    static void RepricePhotoSlots(PlayerData d)
    {
        // Slot "3" loses its ad counts and costs PhotoSlotPrice(3); "1", "2" and names that are
        // not numbers stay as they are.
        foreach (var (name, slot) in d.saveTextureList)
            if (int.TryParse(name, out var number) && number is not (1 or 2))
                (slot.adsCount, slot.adsMaxCount, slot.diamonds) = (0, 0, PhotoSlotPrice(number));
    }

    /// <summary>
    /// Replaces the collections outright, unlike step 0, so earlier marks and TextureNameList
    /// entries are dropped.
    /// </summary>
    static void ResetCheckIns(PlayerData d)
    {
        (d.marks, d.checkInNewTask, d.checkInDaily, d.TextureNameList) = ([], [], [], []);
        d.checkInNewReward = d.checkInNewDay = d.checkInReward = d.curmDays = d.checkInDay = 0;
        d.checkInNewPoints = d.newcomerBegin = 0;
        d.signIned = d.isNewcomerOpened = false;
    }

    static void AddLuckyWheel(PlayerData d)
    {
        d.isTurntableOpened = false;
        // UpgradeData calls UpdateNewTask just before this step, the first that may rely on the
        // statistics counters.
        ChangeMarks(MarksType.当天签到, AddOne);
    }

    /// <summary>
    /// The size of plot_Task_dic picks the act: 25 entries restart act one, while 26 go to act two
    /// with isOver set and dressTask one past the task table.
    /// </summary>
    static void ResetStory(PlayerData d)
    {
        const int TasksOfActOne = 26;
        Log.Info("data.dataVer == i18");
        d.plotData =
            d.plot_Task_dic.Count < TasksOfActOne
                ? new() { enumPoly = EnumPoly.首次打开第一幕 }
                : new()
                {
                    ep = EPolt.第二幕,
                    enumPoly = EnumPoly.切换分段剧情,
                    step = SegmentedPoltExc.list.Count,
                    dressTask = TaskExc.list.Count + 1,
                    isSpendMoney = false,
                    isOver = true,
                };
        // Cleared only after the count above is taken; an emptied dictionary would send the record
        // to act one.
        d.plot_Task_dic.Clear();
        d.plot_dic.Clear();
        d.plotInt = d.ActivityCode = 0;
    }

    static void AddHeadFrames(PlayerData d)
    {
        d.iconbg = (int)IconBgType.普通;
        d.dicIconBg = new() { [d.iconbg] = Forever };
        // isRemoveAds wins and gives the VIP frame for good, while VipTime alone gives it up to
        // Until(VipTime). With neither, no VIP frame is added.
        if (d.VipTime > 0 || d.isRemoveAds)
            SetIconBgTime(IconBgType.VIP, d.isRemoveAds ? Forever : Until(d.VipTime));
    }

    static void ResetFashionPass(PlayerData d)
    {
        d.isFashionPassAdvanced = d.isFinishPassGuide = false;
        d.fashionPassKeys = d.fashionPassLevel = d.fashionPassGuideStep = 0;
        UpdateFashionPassReward();
    }

    static void RestartTreasures(PlayerData d)
    {
        foreach (var treasure in d.activ.Values.Where(a => a.Kind is ActityType.金币秘宝 or ActityType.钻石秘宝))
            treasure.activ_Info = "0";
    }

    static void AddThanksgivingAndFreeBoxes(PlayerData d)
    {
        UpdateThankgivingReward();
        d.getCoinTime = d.getPropTime = 0;
        // Step 52 reads this flag, so a record that walks through both in one upgrade gets its VIP
        // from isRemoveAds.
        d.getNewVip = false;
    }

    static void AddChristmasAndWishMerchant(PlayerData d)
    {
        d.wishMerchant = 0;
        UpdateChristmasReward();
    }

    static void AddOrders(PlayerData d)
    {
        RepairDressTask(d);
        d.orders ??= [];
    }

    /// <summary>
    /// Only an act two record whose dressTask is 0 moves to 9; a null plotData fails the pattern
    /// and is skipped. Steps 37 and 38 both call this, and the second finds 9 and changes nothing.
    /// </summary>
    static void RepairDressTask(PlayerData d)
    {
        const int FirstTaskOfActTwo = 9;
        if (d.plotData is { ep: EPolt.第二幕, dressTask: 0 })
            d.plotData.dressTask = FirstTaskOfActTwo;
    }

    static void AlignValentineTaskDay(PlayerData d)
    {
        d.DressLevel = [];
        // With check-in day 5, of which 2 were added, the task day becomes 3.
        d.valentineDayTaskCheckInDay = d.valentineDayCheckInDay - d.valentineDayAddCheckInDay;
    }

    static void ConvertOldPurchasesToVip(PlayerData d)
    {
        // Either older purchase flag is enough, and both new flags are overwritten, with false if
        // neither was set.
        d.getVip = d.getRemoveAllAds = d.isRemoveAds || d.getNewVip;
        d.isNoTipsDisabelAds = false;
    }
}
