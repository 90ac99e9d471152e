using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The ways out of the screen.
partial class UIMain
{
    /// <summary>The dress task from which the wardrobe is the player's own.</summary>
    const int FreeDressTask = 9;

    bool isModelAside;

    public static void OpenVipOffer() => UIVip.Open(CanvasType.UITips, watchAds: false);

    public static void OpenTreasure(ActityType kind) => UITreasure.Open(kind);

    /// <summary>Shows or hides the screen together with the collect event's banner.</summary>
    public static void SetShown(bool isShown)
    {
        UIManager.ActivePanel(UIPanelType.UIMain, isShown);
        UIManager.ActivePanel(UIPanelType.UIActDragonflies, isShown);
    }

    public void ToLevelEvent()
    {
        (model.Active, indicate.Active, isModelAside) = (false, false, true);
        LevelFlow.OfferNextLevel();
    }

    public void ToDressEvent(bool isWardrobe)
    {
        if (Story.isOpenTips)
            GameManager.UITips.Add(ABManager.LoadResource<Node>("UIPrefab/Polt/2007Hint")!);
        else if (Story.dressTask < FreeDressTask)
            QueueTasks();
        else
        {
            DressController.instance.btntype = DressTypeBtn.empty;
            var screen = UIManager.LoadPanel<UIDress>(CanvasType.UITab);
            if (isWardrobe)
                screen.SetPoltInfo();
        }
    }

    /// <summary>Points a tutorial's hand at a control. Without a frame the screen is not dimmed either.</summary>
    public void MainPlot(Node trg, int lanagueID, Action? isBack, bool isbool)
    {
        var guide = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        GuideManager.SetCanvas(trg);
        guide.kunag.Active = guide.img.Active = isbool;
        guide.SetInfo(Vector2.Zero, Dir.下, new(0, -200));
        // On the control's edge: a finger that stops short of it points at the air between.
        guide.PointAtEdge(trg, only: Dir.下);
        guide.Say(lanagueID);
        guide.eve = () => isBack?.Invoke();
    }

    public void FirstPlotToLevel() =>
        EventManager.AddUICallBack(EventName.关卡引导, () => this.Delay(0.1f).Then(() => PointAtPlay(ToLevelEvent)));

    /// <summary>Introduces the unions by pointing at their tab.</summary>
    public void OpenGuildUI()
    {
        if (Player.curLevel < Balance.UnionTabLevel || MainController.instance.uitab is not { } tabs)
            return;
        if (!Utility.IsConnectNetWork)
            UIManager.LoadPanel(UIPanelType.UIUnionNoConnect);
        else
            this.Delay(0.1f).Then(() => MainPlot(tabs.unguildBtn, TextId.JoinTeamForLives, tabs.EnterUnions, true));
    }

    static void Open(UIPanelType panel) => UIManager.LoadPanel(panel, CanvasType.UITips);

    static void OpenTasks() => Open(UIPanelType.UITask);

    static void OpenWishMerchant()
    {
        WishCtroller.singleton.GetCurLevelData(Player.curLevel, true);
        Open(UIPanelType.UIWishMerchant);
    }

    void PointAtPlay(Action onTap) => MainPlot(ToLevelBtn, TextId.GuideEarnCoins, onTap, true);

    void StartPlaying()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        PushGiftController.instance.OpenPushGiftUI_Battle(ToLevelEvent);
    }

    void OnPlay()
    {
        if (canPlayLevel)
            StartPlaying();
    }

    void OnEndless()
    {
        if (!canPlayLevel)
            return;
        AudioMgr.Play(MusicAudio.通用按钮音效);
        ToLevelEvent();
    }

    void OnStepTask()
    {
        if (Story.step is 0 or 5)
            Story.step++;
        if (PlotTask.list.TryGetValue(Story.step, out var chapter))
            UIManager.LoadPanel<UINewPlot>(CanvasType.UITips).PlotTaskSet(chapter);
        else
            (stepTask.Active, DailyTask.Active, Story.isOver) = (false, true, true);
    }

    /// <summary>She steps aside for the level's start panel, which the player may close again.</summary>
    void WelcomeModelBack()
    {
        if (isModelAside && !model.Active)
            model.Faded(0).Set(it => it.Active = true).FadeTo(1, 0.2f);
        isModelAside = false;
    }
}
