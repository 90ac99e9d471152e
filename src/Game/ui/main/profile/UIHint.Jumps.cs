/*
 * Turns the Own value of a portrait or frame row into a Destination, which holds an action,
 * whether it is open and the text to show if not. GoToHead and GoToFrame look one up at the tap
 * and pass it to Visit, which tests it before running the action. GoToProfile and GoToDressing
 * serve things just granted and go to their panels without a Destination.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// Where the hint's button leads. A place that is not open yet says so in a toast, and the hint stays.
partial class UIHint
{
    static int Level => DataMgr.data.curLevel;

    /// <summary>
    /// An unknown value gives null, and the tap then does nothing. FrameSource instead gives an
    /// open Destination without an action, so Visit still closes the panels.
    /// </summary>
    static Destination? HeadSource(string own) =>
        own switch
        {
            "1" => AfterStory(OpenSuits),
            "2" => AfterStory(() => OpenOnShopTab(UIPanelType.UIDreamDress)),
            "5" => AfterStory(OpenWheelForSuits),
            "7" => AfterStory(OpenNewcomerWeek),
            _ => null,
        };

    static Destination FrameSource(int own) =>
        own switch
        {
            1 => AfterStory(() => OpenOnShopTab(UIPanelType.UIWardrobe)),
            3 => Ranking(ActityType.大师赛, UIPanelType.UIMasterRank, TextId.MastersTournamentNotStarted),
            4 => Ranking(ActityType.时尚达人, UIPanelType.UIActFinish, TextId.LevelRankingNotStarted),
            5 => AfterStory(() => Open(UIPanelType.UITurntable)),
            6 => new(UIMain.OpenVipOffer),
            9 => Treasure(ActityType.钻石秘宝, fromLevel: 31, TextId.DiamondBankNotStarted),
            10 => Treasure(ActityType.金币秘宝, fromLevel: 10, TextId.CoinsBankNotStarted),
            _ => new(null),
        };

    static Destination AfterStory(Action go) => new(go, DataMgr.IsPlotTaskFinish, TextId.CompleteStoryToEnable);

    /// <summary>
    /// Missing activity info fails the pattern too, so it counts as not started.
    /// </summary>
    static Destination Ranking(ActityType kind, UIPanelType panel, int excuse) =>
        new(() => Open(panel), DataMgr.GetActInfo(kind) is { isWindowTips: true }, excuse);

    /// <summary>
    /// Both the level and the activity are needed. For the coins one, level 9 gets the excuse even
    /// while the activity exists, and level 10 gets in.
    /// </summary>
    static Destination Treasure(ActityType kind, int fromLevel, int excuse) =>
        new(() => UIMain.OpenTreasure(kind), Level >= fromLevel && DataMgr.GetActInfo(kind) != null, excuse);

    static void Open(UIPanelType panel) => UIManager.LoadPanel(panel, CanvasType.UITips);

    static void OpenOnShopTab(UIPanelType panel)
    {
        UIMain.SetShown(false);
        UIManager.LoadPanel(panel);
        MainController.instance.uitab?.BtnInit(UITabType.shop);
    }

    /// <summary>The wheel's portraits come with suits, so the wardrobe will open on them afterwards.</summary>
    static void OpenWheelForSuits()
    {
        UIDress.useTab = dressTab.suit;
        Open(UIPanelType.UITurntable);
    }

    static void OpenNewcomerWeek()
    {
        UIMain.SetShown(true);
        Open(UIPanelType.UINewComerRewards);
    }

    static void OpenSuits()
    {
        // Set before the wardrobe loads, so that it is in place when the panel starts. The suits
        // are then requested directly, if the panel is found.
        UIDress.useTab = dressTab.suit;
        OpenOnShopTab(UIPanelType.UIWardrobe);
        UIManager.Find<UIWardrobe>()?.CreatPartItem(dressTab.suit, true);
    }

    void GoToHead(string own)
    {
        if (HeadSource(own) is { } source)
            Visit(source);
    }

    void GoToFrame(Class_iconBgExc row)
    {
        // Such a frame has nowhere to lead, and its button reads Closed, so it only closes the
        // hint.
        if (row.Own == NoLongerOffered)
            Close();
        else
            Visit(FrameSource((int)row.Own));
    }

    void GoToProfile()
    {
        Close();
        Open(UIPanelType.UIHeadSelect);
    }

    void GoToDressing()
    {
        if (!DataMgr.IsPlotTaskFinish)
        {
            UIManager.LoadTipe(TextId.UnlockAfterStory);
            return;
        }
        Close();
        DressRoutes.DressInstead();
    }

    void Visit(Destination place)
    {
        // Tested before anything closes, so a refusal leaves all panels as they were.
        if (!place.IsOpen)
        {
            UIManager.LoadTipe(place.Excuse);
            return;
        }
        Close();
        UIManager.RemovePanel(UIPanelType.UIHeadSelect);
        UIManager.RemovePanel(UIPanelType.UISetting);
        place.Go?.Invoke();
    }

    /// <summary>
    /// Excuse is read only when IsOpen is false, so a Destination that keeps the default of true
    /// can leave it at 0.
    /// </summary>
    sealed record Destination(Action? Go, bool IsOpen = true, int Excuse = 0);
}
