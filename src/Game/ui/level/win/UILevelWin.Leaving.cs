/*
 * Walks the player off the win panel through a queue of errands. A tap enters at Depart, and GoOn
 * then takes one errand at a time; an errand with nothing to show calls GoOn itself, and one that
 * opens a panel hands GoOn over as a callback. Once the queue is empty, the popup is dismissed
 * into Leave, which picks the next screen. UIEventRegister fills the queue, so a second tap
 * resumes with the errands still left instead of repeating earlier ones.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// Between the tap on Continue or Home and the next screen.
partial class UILevelWin
{
    /// <summary>Up to here every win leads back to the story on the main screen.</summary>
    const int LastGuidedLevel = 8;

    /// <summary>Each is run once. One that ends in a bigger reward leaves the player on the panel, to see it.</summary>
    Queue<Action> errands = [];
    /// <summary>
    /// Holds the choice of the latest tap until Leave reads it, after the last errand.
    /// </summary>
    bool playsOn;

    /// <summary>The main screen has something to show before the next level.</summary>
    bool LeadsHome =>
        victory.Mode switch
        {
            MatchSceneMode.正常关卡 => Player.curLevel <= LastGuidedLevel || UIUnLock.Due != null,
            MatchSceneMode.大师赛 => Player.masterMoves < 1,
            _ => false,
        };

    void Depart(bool toNextLevel)
    {
        playsOn = toNextLevel;
        GoOn();
    }

    void GoOn()
    {
        if (errands.TryDequeue(out var errand))
            errand();
        else
            popup.Dismiss(Leave);
    }

    void ShowFivefoldOffer()
    {
        if (FivefoldOffer is { } currency)
            UIManager
                .LoadPanel<UIDiamondReward>(CanvasType.UITips)
                .SetInfo(this, currency, currency == ItemId.Coins ? rewGold : rewDia, GoOn);
        else
            GoOn();
    }

    void OfferVip()
    {
        var isDue = IsMainLevel && Balance.OffersVipAfter(victory.LevelNumber) && Player.day_LevelWinAds > 0;
        if (!isDue || DataMgr.isLookjl || !DataMgr.MayOfferVip())
        {
            GoOn();
            return;
        }
        // Hidden, not closed: the victory and the remaining errands must outlive the offer, since
        // SetVipActionBack multiplies the reward on this same panel.
        Active = false;
        UIVip.Open(CanvasType.UILoad, watchAds: true).SetActionBack(SetVipActionBack, GoOn, PanelType);
    }

    void ShowPrize()
    {
        if (victory.Prize is { } tool)
            UIManager.LoadPanel<UIPrize>(CanvasType.UITips).SetInfo(tool, GoOn);
        else
            GoOn();
    }

    /// <summary>Nobody is shown an advertisement right after choosing to watch one.</summary>
    void ShowInterstitial()
    {
        // One match is enough to go on without an advertisement. Multiply sets isLookjl, so a win
        // multiplied by purchase skips it as well.
        if (
            Player.curLevel < Balance.InterstitialLevel
            || GameManager.diffTime < GameManager.limitTime
            || DataMgr.isLookjl
        )
            GoOn();
        else if (GetSDKinfo.isJFC)
            ShowAdsEvent.InstanceAds("积分墙用户准备", "积分墙用户", GoOn);
        else
            ShowAdsEvent.InstanceAds("每日插屏准备", "每日插屏插屏", GoOn);
    }

    void Leave()
    {
        Close();
        QueueHomecoming();
        // Read before LevelFlow.Leave, so that the choice below rests on the state in which the
        // panel was left.
        var storyGoesOn = UIPoltPlay.enumPoly == EnumPoly.暂停;
        LevelFlow.Leave();
        if (storyGoesOn)
            return;
        if (!playsOn)
            DataMgr.OpenNewGameRecommendation();
        else if (victory.Mode == MatchSceneMode.大师赛)
            UIManager.LoadPanel(UIPanelType.UIMasterReady, CanvasType.UITips);
        else
            LevelFlow.OfferNextLevel();
    }

    void QueueHomecoming()
    {
        EventManager.AddUICallBack(EventName.通关收集钻石, FlyRewardsHome);
        if (
            victory.Mode != MatchSceneMode.大师赛
            && DataMgr.GetActInfo(ActityType.时尚达人) is { activ_Info: not ("" or "0") }
        )
            EventManager.AddUICallBack(
                EventName.时尚达人动画,
                () => UIManager.LoadPanel<UIActFinish>(CanvasType.UITips)
            );
    }

    void FlyRewardsHome()
    {
        // Without a main screen there is no counter to fly to. Only the show is lost, as the
        // rewards were paid by Victory.
        if (MainScreen.Current is not { } home)
            return;
        Shower(ItemId.Coins, victory.Coins, home.goldTrf);
        Shower(ItemId.Diamonds, victory.Diamonds, home.dia);
        MainController.instance.uimain?.ShowWinnings();

        void Shower(string currency, int amount, Node counter)
        {
            // A burst carries at most six pieces: 4 coins give 4, and 250 give 6.
            var burst = home.Add(new GoldEffect(currency) { endGO = counter, goldCount = Math.Min(amount, 6) });
            burst.Play();
            burst.DestroyAfter(2);
        }
    }
}
