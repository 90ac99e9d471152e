/*
 * Creates the activity icons and binds each one to its picture and to the action of a tap.
 * LeftIcons and RightIcons list them in screen order and pass each through Icon, which leaves it
 * hidden until something sets it active. The actions are built from small wrappers, such as
 * Opening inside Online, that return a delegate and do nothing until the tap. Conditions such as
 * the connection, a running contest or VIP status are therefore read when the player taps, not
 * when the icon is set up.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The activity icons: their pictures and what a tap opens. UIMain.Activities.cs says when each is shown.
partial class UIMain
{
    /// <summary>
    /// These five are created here, while the properties below have initialisers. They must exist
    /// before the icon lists or Countdowns are built, since those take the icon objects themselves.
    /// </summary>
    public UIMain() => (公会助力, 万圣节活动, 感恩节活动, 圣诞节活动, 情人节活动) = (new(), new(), new(), new(), new());

    public MainIcon 闯关达人 { get; } = new();
    public MainIcon 大师赛 { get; } = new();
    public MainIcon 签到活动 { get; } = new();
    public MainIcon VIP礼包 { get; } = new();
    public MainIcon 金币秘宝 { get; } = new();
    public MainIcon 钻石秘宝 { get; } = new();
    public MainIcon 通行证 { get; } = new();
    public MainIcon 心愿商人 { get; } = new();
    public MainIcon 增加步数转盘 { get; } = new();
    public MainIcon 公会竞赛 { get; } = new();
    public MainIcon 疯狂爱消除 { get; } = new();
    public MainIcon 无尽宝藏 { get; } = new();
    public MainIcon 公会宝藏 { get; } = new();
    public MainIcon 许愿池活动 { get; } = new();
    public MainIcon 双倍钻石 { get; } = new();
    public MainIcon 首充 { get; } = new();

    /// <summary>Whether the player can reach the server at all.</summary>
    public static bool IsOnline => Utility.IsConnectNetWork && !string.IsNullOrEmpty(Network.instance.userdata.uid);

    /// <summary>Events and contests, from the top down.</summary>
    Node[] LeftIcons() =>
        [
            Icon(签到活动, MainIconType.签到, Opening(UIPanelType.UINewComerRewards)),
            Icon(闯关达人, MainIconType.时尚达人, WhileRunning(ActityType.时尚达人, UIPanelType.UIActFinishOpen)),
            Icon(大师赛, MainIconType.大师赛, WhileRunning(ActityType.大师赛, UIPanelType.UIMasterOpen)),
            Icon(万圣节活动, MainIconType.万圣节活动, Opening(UIPanelType.UIHalloweenActivities)),
            Icon(感恩节活动, MainIconType.感恩节活动, Opening(UIPanelType.UIThanksgivingActivity)),
            Icon(圣诞节活动, MainIconType.圣诞节活动, Opening(UIPanelType.UIChristmasActivity)),
            Icon(情人节活动, MainIconType.情人节活动, Opening(UIPanelType.UIValentinesActivity)),
            Icon(许愿池活动, MainIconType.许愿池, Online(Opening(UIPanelType.UIWishPool))),
            Icon(公会竞赛, MainIconType.公会竞赛, Online(OpenUnionRace)),
            Icon(公会助力, MainIconType.公会助力, Online(() => OpenForMembers(UIPanelType.UIUnionAssist))),
            Icon(疯狂爱消除, MainIconType.疯狂爱消除, Online(() => OpenForMembers(UIPanelType.UICrazy))),
            Icon(公会宝藏, MainIconType.公会宝藏, Online(() => OpenForMembers(UIPanelType.UIGuildTreasure))),
            Icon(增加步数转盘, MainIconType.增加步数转盘, OpenExtraMoves),
        ];

    /// <summary>The pass, the treasures and the offers, from the top down.</summary>
    Node[] RightIcons() =>
        [
            Icon(通行证, MainIconType.通行证, OpenPass),
            Icon(金币秘宝, MainIconType.金币秘宝, () => OpenTreasure(ActityType.金币秘宝)),
            Icon(钻石秘宝, MainIconType.钻石秘宝, () => OpenTreasure(ActityType.钻石秘宝)),
            Icon(VIP礼包, MainIconType.VIP礼包, OpenVip),
            Icon(首充, MainIconType.首充, Opening(UIPanelType.UIFirstRecharge)),
            Icon(心愿商人, MainIconType.心愿商人, OpenWishMerchant),
            Icon(无尽宝藏, MainIconType.无尽宝藏, Online(Opening(UIPanelType.UIEndlessTreasure))),
            Icon(双倍钻石, MainIconType.双倍钻石, Online(Opening(UIPanelType.UIDoubleDiamond))),
        ];

    /// <summary>Sets an icon up. It takes its kind's name.</summary>
    static MainIcon Icon(MainIcon icon, MainIconType kind, Action open)
    {
        // Setting up an icon also hides it, so running this again on a visible icon would take it
        // off the screen until it is next activated.
        icon.SetIcon(kind);
        // Plain assignment drops any earlier callback, so a repeated setup does not make one tap
        // open a panel twice. The sound is put in first and so plays before the panel opens, and
        // it plays even when the action then declines to open anything.
        icon.callback = static () => AudioMgr.Play(MusicAudio.通用按钮音效);
        icon.callback += open;
        return icon.Named($"{kind}").Hidden();
    }

    static Action Opening(UIPanelType panel) => () => Open(panel);

    /// <summary>
    /// An icon can still be on screen after its contest has gone, because a refresh does not hide
    /// it for that reason. Such a tap opens nothing.
    /// </summary>
    static Action WhileRunning(ActityType kind, UIPanelType panel) =>
        () =>
        {
            if (DataMgr.GetActInfo(kind) != null)
                Open(panel);
        };

    /// <summary>
    /// Wraps another action, so the check comes before anything inside it: offline, OpenForMembers
    /// is not reached and no guild request is made.
    /// </summary>
    static Action Online(Action open) =>
        () =>
        {
            if (IsOnline)
                open();
            else
                UIManager.LoadTipe(TextId.ConnectionLost);
        };

    /// <summary>
    /// GetGuildInfo gets two continuations: one opens the panel, the other tells the player to join
    /// a team first and leads to the unions that can be joined.
    /// </summary>
    static void OpenForMembers(UIPanelType panel) =>
        DataMgr.GetGuildInfo(
            Opening(panel),
            () =>
            {
                UIManager.LoadTipe(TextId.JoinTeamFirst);
                // Without a tab bar the switch to the team tab is skipped, but the list of unions
                // is still asked for.
                MainController.instance.uitab?.BtnInit(UITabType.team);
                UITab.ShowUnionsToJoin();
            }
        );

    static void OpenUnionRace()
    {
        // A race that has ended with its reward not taken goes straight to the reward request,
        // with no membership check. A running race, a settled one and a missing one all take the
        // other branch.
        if (DataMgr.GetActInfo(ActityType.公会竞赛) is { } race && AwaitsSettling(race))
            DataMgr.ActivityUnionRaceGetReward();
        else
            OpenForMembers(UIPanelType.UIUnionRace);
    }

    static void OpenVip()
    {
        // Read at the tap, so a player who has become VIP since the icon was shown gets the VIP
        // panel and not the offer.
        if (DataMgr.IsVip())
            Open(UIPanelType.UIVipPanel);
        else
            OpenVipOffer();
    }

    static void OpenPass()
    {
        Open(UIPanelType.UIFashionPass);
        // The pass is open by now, so an unfinished guide that points to it is cleared away along
        // with its canvas. The finished flag is not set here.
        if (Player.isFinishPassGuide)
            return;
        UIManager.RemovePanel(UIPanelType.UIFashionPassGuide);
        GuideManager.RemoveCanvas();
    }

    /// <summary>
    /// The flag is read at each tap, so the panel is told whether the wheel can be opened at that
    /// moment.
    /// </summary>
    static void OpenExtraMoves() =>
        UIManager.LoadPanel<UIAddStepTips>(CanvasType.UITips).SetCurType(TimeManager.instance.isCanOpenAddStep);
}
