/*
 * Brings the screen in line with the player's record. UIUpdate does the whole refresh, and
 * narrower methods such as UpdataBtnState and TaskRefsh redo one piece when only that has changed.
 * Visibility and counts are worked out from Player and Story at the time of the call. Sheets that
 * the server still owes are requested in passing by FetchSheets, which hands each request the step
 * that turns the reply into rows.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The refresh runs on every broadcast, so nothing that it asks of the server may broadcast in return without end.
partial class UIMain
{
    const int MailLevel = 31;
    const int DailyTasks = 5;

    /// <summary>The server's sheets. Each is asked for while its holder is empty, and then turned into rows.</summary>
    static readonly (Func<int> Held, Action<Action?> Fetch, Action Build)[] Sheets =
    [
        (
            () => DreamDressController.instance.tempDreamDressData.Count,
            DataMgr.GetWardrobeExcel,
            DreamDressController.instance.TempUseID
        ),
        (
            () => FlyGiftController.singleton.tempLevelData.Count,
            DataMgr.GetGiftLevel,
            () => FlyGiftController.singleton.AddTempData()
        ),
        (
            () => FlyGiftController.singleton.tempVipLevelData.Count,
            DataMgr.GetvipGiftLevel,
            () => FlyGiftController.singleton.AddVipTempData()
        ),
        (() => WishCtroller.singleton.tempWishData.Count, DataMgr.GetWishMerchantData, BuildWishOffers),
        (
            () => DrawCardCtroller.singleton.tempDrawCardData.Count,
            DataMgr.GetDrawCard,
            () => DrawCardCtroller.singleton.AddTempData()
        ),
        (
            () => PushGiftController.instance.temPushGift.Count,
            DataMgr.GetPushGiftExc,
            PushGiftController.instance.AddTempData
        ),
        (
            () => UnionRaceController.singleton.tempRaceExcel.Count,
            DataMgr.GetRaceRewardExc,
            UnionRaceController.singleton.AddTempData
        ),
        (
            () => AssistController.single.tempPayData.Count,
            DataMgr.GetAssistRewardExc,
            AssistController.single.AddtempData
        ),
        (
            () => UnionCrazyController.singleton.tempCrazyExcel.Count,
            DataMgr.GetCrazyRewardExc,
            UnionCrazyController.singleton.AddTempData
        ),
        (
            () => EndlessController.singleton.endlessTreasureExc.Count,
            DataMgr.GetEndlessExc,
            EndlessController.singleton.AddTeamData
        ),
        (() => ShowAdsEvent.adsTimedata.Count, DataMgr.GetInsAdsTime, ShowAdsEvent.AddAdsTimedata),
    ];

    public override void UIUpdate()
    {
        ShowMail();
        FitColumns();
        dressPicture.Sprite = Story.dressTask < FreeDressTask ? spriteTaskima : spriteDressima;
        DataMgr.GetJoinUnionTime();
        if (DataMgr.IsPlotTaskFinish)
            TaskRefsh();
        UpdataBtnState();
        FetchSheets();
        wjText.Text = $"LV.{Player.totalWJLevel}";
        // With every level passed the tag shows one less than curLevel: at 501 it reads LV.500.
        toLevelText.Text = $"LV.{Player.curLevel - (DataMgr.IsPassAll() ? 1 : 0)}";
        ShowActivities();
    }

    /// <summary>
    /// The chapter button gives way to the daily one when the step reaches LastStoryStep, so this
    /// method never leaves both on. At dress task 8 the story and chapter buttons are hidden; from
    /// 9 on their own limits decide.
    /// </summary>
    public void UpdataBtnState()
    {
        var isDressingFreely = Story.dressTask >= FreeDressTask;
        plotTask.Active = isDressingFreely && Story.dressTask < TaskExc.list.Count;
        stepTask.Active = isDressingFreely && Story.step < DataMgr.LastStoryStep;
        DailyTask.Active = Story.step >= DataMgr.LastStoryStep;
    }

    public void TaskRefsh()
    {
        // With 2 tasks counted the badge reads 3; at 5 or more it is hidden.
        ShowCount(taskBadge, DailyTasks - Player.userTaskCount);
        DailyTask.Active |= taskBadge.Active;
    }

    public void UpdateDiamond() => dia.UIUpdate();

    /// <summary>
    /// Icons up to 9 share background 001, while 12 loads "12". A sprite that is not found leaves
    /// the present picture.
    /// </summary>
    public void SetBg() =>
        imgMainBg.Sprite =
            DressController.GetBgSprite(Player.curBgIcon > 9 ? $"{Player.curBgIcon}" : "001") ?? imgMainBg.Sprite;

    /// <summary>The icon columns make room for the collect event's banner, when told to or when it is there.</summary>
    public void SetActTrfBox(bool isbool)
    {
        var hasBanner = isbool || UIManager.IsRegistered(UIPanelType.UIActDragonflies);
        // 730 with the banner, 830 without. Capacity does not follow, for FitColumns does not read
        // the columns' height.
        activitrf.Y = rightBtnBox.Y = ColumnTop + (hasBanner ? 0 : 100);
    }

    static void ShowCount(Badge badge, int count) => (badge.Active, badge.Label.Text) = (count > 0, $"{count}");

    static void FetchSheets()
    {
        foreach (var (held, fetch, build) in Sheets)
        {
            // Only an empty holder is asked for, so a request that brought nothing is made again
            // at the next refresh.
            if (held() == 0)
                fetch(build);
        }
    }

    static void BuildWishOffers()
    {
        WishCtroller.singleton.AddWishData();
        // Comes after AddWishData, because the merchant's panel, once its turn comes, looks up the
        // offers for the current level.
        IntroduceWishMerchant();
    }

    void ShowMail()
    {
        var unread = Player.curLevel >= MailLevel ? Player.allMailData.Count(mail => mail.state == 0) : 0;
        ShowCount(emailJiaobiao, unread);
        email.Active = unread > 0;
    }

    /// <summary>
    /// One answer sets both buttons: with every level passed the endless button appears, and the
    /// play button stays in place but stops answering. FitColumns relies on wxLevel.Active being
    /// set here.
    /// </summary>
    void ShowPlayButtons() => ToLevelBtn.Interactable = !(wxLevel.Active = DataMgr.IsPassAll());

    /// <summary>A column holds as many icons as fit above the buttons beneath it; the rest start another.</summary>
    void FitColumns()
    {
        activitrf.Capacity = IconsAbove(lTab.Y + lTab.Height);
        // The endless button lifts the floor from -644 to -344, so the room for icons shrinks from
        // 1234 to 934.
        rightBtnBox.Capacity = IconsAbove(PlayY + (wxLevel.Active ? 300 : 0));

        // The cast drops the fraction, so an icon that would fit only in part is not counted.
        static int IconsAbove(float floor) => (int)((TopBarY - floor - 300) / IconColumns.Pitch);
    }
}
