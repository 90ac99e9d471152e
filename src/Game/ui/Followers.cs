/*
 * Connects the events of the record to the screens that show them. Start subscribes once for the
 * whole run and nothing unsubscribes, so a second call would run each handler twice. Handlers look
 * their screen up when the event arrives, not when they subscribe, and those that only refresh the
 * main screen, its tab or the dragonfly panel do nothing while it is absent. Won rewards and a
 * shown collection load their panel instead.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Has the screens follow what the board and the record announce, which open no panel themselves. The game's entry
/// starts it once.
/// </summary>
static class Followers
{
    public static void Start()
    {
        LevelFlow.FollowTheBoard();
        DataMgr.HelpListChanged += () => UIManager.Find<UIMain>()?.PhyTipsRefsh();
        DataMgr.UnionCompetitionShown += ShowUnionCompetition;
        DataMgr.UnionRewardsWon += ShowUnionRewards;
        DataMgr.CollectWalked += () => UIManager.Find<UIActDragonflies>()?.InitSliderAct();
        DataMgr.CollectShown += () => UIManager.LoadPanel<UIActDragonflies>(CanvasType.UIMain);
        DataMgr.LevelReached += QueueLevelPopUps;
        DataMgr.TaskCounted += () => MainController.instance.uimain?.TaskRefsh();
        DataMgr.UnionCalls += () => MainController.instance.uitab?.SetGuildTips(true);
        DataMgr.WishPoolChanged += RefreshWishPool;
    }

    /// <summary>
    /// Picks the icon that belongs to the kind. A missing main screen and a kind without an icon
    /// both give null, and then nothing is set.
    /// </summary>
    static void ShowUnionCompetition(ActityType kind, bool isShown) =>
        (
            UIManager.Find<UIMain>() is not { } main
                ? null
                : kind switch
                {
                    ActityType.公会竞赛 => main.公会竞赛,
                    ActityType.公会助力 => main.公会助力,
                    ActityType.公会疯狂爱消除 => main.疯狂爱消除,
                    ActityType.公会宝藏 => main.公会宝藏,
                    _ => null,
                }
        )?.Set(icon => icon.Active = isShown);

    /// <summary>
    /// Loads the panel first, because the chosen method is bound to that instance. Kinds without an
    /// arm of their own, 公会竞赛 among them, use SetReward.
    /// </summary>
    static void ShowUnionRewards(ActityType kind, List<string> rewards)
    {
        var panel = UIManager.LoadPanel<UIUnionRaceReward>(CanvasType.UITips);
        Action<List<string>> show = kind switch
        {
            ActityType.公会疯狂爱消除 => panel.SetCrazyReward,
            ActityType.公会助力 => panel.SetAssReward,
            ActityType.公会宝藏 => panel.SetTreasureReward,
            _ => panel.SetReward,
        };
        show(rewards);
    }

    /// <summary>The main screen shows what a level opens in its turn among its pop-ups.</summary>
    static void QueueLevelPopUps(int level)
    {
        // Both tests ask for the exact level, so a later level does not queue the pop-up again.
        // They are independent: if the two levels were equal, the guild's would be queued first.
        // The main screen is looked up when the queued call runs.
        if (level == DataMgr.UnionLevel)
            EventManager.AddUICallBack(EventName.开启行会, () => MainController.instance.uimain?.OpenGuildUI());
        // Whether VIP may be offered is decided here, as the level is reached, not when the
        // pop-up's turn comes.
        if (level == Balance.VipOfferLevel && DataMgr.MayOfferVip())
            EventManager.AddUICallBack(EventName.弹出VIP订阅界面, UIVip.OpenQueued);
    }

    static void RefreshWishPool()
    {
        WishPoolController.singleton.RefreshUIWishPoolProp();
        WishPoolController.singleton.RefreshUIWishTask();
    }
}
