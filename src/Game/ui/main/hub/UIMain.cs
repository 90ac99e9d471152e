using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The game's home. This file holds its life and its clock; what it shows, opens and queues is in the files beside it.
/// </summary>
sealed partial class UIMain : MainScreen, IFixedStep
{
    const float FocusCheckInterval = 0.1f;

    // Focus checks passed in a row
    const int QuietForPopUp = 2;
    const int QuietForPlay = 3;

    const float Slack = 1e-4f;

    /// <summary>Work from server replies. It waits while the screen is hidden, and runs one item a step.</summary>
    public static readonly Queue<Action> serverBackEvent = [];

    /// <summary>The late server copy that was examined last.</summary>
    static NetWorkPlayData? isLoginReady;

    // Both are due on the first step.
    float time = 1;
    float otime = 0.5f;

    int focusTime;

    /// <summary>True once the screen has been uncovered for a moment, with no pop-up left to show.</summary>
    public bool canPlayLevel { get; private set; }

    static PlayerData Player => DataMgr.data;

    static PoltData Story => Player.plotData;

    static long Now => Network.instance.cursertime;

    public override void UIRegister()
    {
        MainController.instance.uimain = this;
        Network.instance.IsPauseRequest = false;
        (canPlayLevel, focusTime) = (false, 0);
        SetBg();
        ShowPlayButtons();
        base.UIRegister();
        SendToBack();
        model.Active = true;
        SetActTrfBox(false);
        AskServer();
        QueueOpeningPopUps();
        UIGiveOutRewards.OfferLeftovers();
        this.Delay(0.2f).Then(ReadModelDress);
    }

    public override void UIEventRegister()
    {
        KorvelApp.InitAds();
        IndicateAni();
        RefreshTreasureGold(false);
        RefreshTreasureDiamond(false);
        RefreshFashionPassPrograss(false);
        SetUseModelPariteGuide();
        DataMgr.OpenPiggyBank();
        if (DataMgr.isFirstRechargeCanTips())
            Open(UIPanelType.UIFirstRecharge);
    }

    /// <summary>
    /// A real hit test on the lives' button, which every modal panel covers and a toast does not. While the top bar
    /// slides in, the button is above the stage's edge, where no panel's dimmer reaches, and so it counts as covered.
    /// </summary>
    public override bool IsFocus()
    {
        var point = GameManager.main.ToLocal(PhySical.AddButton.WorldRect.Center);
        return Stage.Root.Rect.Contains(point) && Stage.Input.HitAt(point)?.Parent == PhySical;
    }

    public void FixedStep()
    {
        // The server can recall the record, which restarts the game at the end of the frame.
        if (!DataMgr.HasRecord)
            return;
        if (IsDue(ref time, 1))
            CountDown();
        if (IsDue(ref otime, FocusCheckInterval))
            CheckFocus();
        if (serverBackEvent.TryDequeue(out var reply))
            reply();
        KeepOfferwallPlayerOnline();
        CheckServerCopy();
    }

    static bool IsDue(ref float timer, float interval)
    {
        if ((timer += Stage.FrameTime) < interval - Slack)
            return false;
        timer = 0;
        return true;
    }

    static void KeepOfferwallPlayerOnline()
    {
        if (GetSDKinfo.isJFC && !UIManager.IsRegistered(UIPanelType.UINoConnect) && !Utility.IsConnectNetWork)
            UIManager.LoadPanel(UIPanelType.UINoConnect);
    }

    static void CheckServerCopy()
    {
        if (SigninGame.cacheData is not { } copy || copy == isLoginReady)
            return;
        isLoginReady = copy;
        if (SigninGame.HasConflict())
            Open(UIPanelType.UINoConnect2);
    }

    void CheckFocus()
    {
        if (!IsFocus())
        {
            (canPlayLevel, focusTime) = (false, 0);
            return;
        }
        WelcomeModelBack();
        if (++focusTime >= QuietForPopUp && EventManager.EventBack("静止"))
            focusTime = 0;
        canPlayLevel = focusTime >= QuietForPlay;
    }

    /// <summary>The record follows the server's day and month when the main screen next steps.</summary>
    public static void FollowLater(ServerDay today) => serverBackEvent.Enqueue(() => FollowServerDay(today));

    void AskServer()
    {
        DataMgr.GetServerActivity();
        Network.instance.GetServerTime(
            (ok, reply) =>
            {
                // Read at once, so that a malformed reply is reported as the server's.
                if (ok && new ServerDay(reply) is var day)
                    FollowLater(day);
            }
        );
        DataMgr.HelpListGuildID(PhyTipsRefsh);
        DataMgr.UnLoadGuildRank();
        DataMgr.UnLoadMlRank();
    }
}
