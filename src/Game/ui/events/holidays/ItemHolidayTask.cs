/*
 * Shows one daily task of a holiday with its points, first reward and progress, and a single
 * button that either claims the reward or leads to a place where the task can be advanced. SetData
 * binds the task and its holiday, and RefreshData derives what is drawn from them, asking the
 * holiday for progress and state. Click decides again at the tap: a claimable task goes through
 * ReceiveTask, the reward panel, the grant and the save, while any other goes to GoTo, which picks
 * a screen by the task's target type.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A task of a holiday's day: what to do, its points and reward, how far it is, and Claim or Go.</summary>
sealed class ItemHolidayTask : Node
{
    const float RowHeight = 200;

    readonly Caption txtDescription;
    readonly Caption txtMarksCount;
    readonly Image scoreIcon;
    readonly Image imgRewardIcon;
    readonly Caption txtRewardCount;
    public readonly PillButton btnClaim;
    readonly ProgressBar sldPrograss;
    Holiday? holiday;
    /// <summary>
    /// Null until SetData; RefreshData and Click return early without it.
    /// </summary>
    public HolidayDailyTask? holidayDailyTask;
    public readonly List<ShowItemInfo> itemInfos = [];

    public ItemHolidayTask()
    {
        Size = new(1000, RowHeight);
        Add(Kit.Tile(1000, RowHeight));
        txtDescription = Add(Kit.Text("", Styles.Ink(40) with { Align = TextAlign.Left }, 460, 70).At(-200, 40));
        sldPrograss = Add(Kit.Progress(460, Tone.Mint, 44).At(-200, -40));
        scoreIcon = Add(new Image().Sized(70).At(90, 40));
        txtMarksCount = Add(Kit.Text("", Styles.Ink(34), 100, 50).At(90, -20));
        imgRewardIcon = Add(new Image().Sized(80).At(200, 40));
        txtRewardCount = Add(Kit.Text("", Styles.Ink(34), 120, 50).At(200, -20));
        btnClaim = Add(Kit.Button(TextId.Claim, Click, Tone.Mint, 200, 96).At(380, 0).Named("TaskButton"));
    }

    public void SetData(HolidayDailyTask task, Holiday family)
    {
        (holidayDailyTask, holiday) = (task, family);
        scoreIcon.Sprite = Art.Get($"holidays/{family.Look}-ornament");
        RefreshData();
    }

    public void RefreshData()
    {
        if (holidayDailyTask is not { } task || holiday is not { } family)
            return;
        txtMarksCount.Text = $"x{task.rewardscore}";
        itemInfos.Clear();
        itemInfos.AddRange(ShowItemInfo.Parse(task.rewardItems));
        txtDescription.Text = Utility.GetLanguage((int)task.languageID);
        // Only the first reward has room in the row, but a claim grants the whole list.
        if (itemInfos is [var first, ..])
            (imgRewardIcon.Sprite, txtRewardCount.Text) = (Art.Item(first.rewardName), $"x{first.number}");
        var (progress, done) = (family.ProgressOf(task), family.IsDone(task));
        var claimed = family.StateOf(task) == DataMgr.Claimed;
        // The button works when there is something to claim or somewhere to go; its words are
        // chosen separately below.
        btnClaim.Interactable = family.IsClaimable(task) || family.IsGoable(task);
        // For a target of 5, progress of 3 reads Go in amber, 5 unclaimed reads Claim in mint, and
        // 5 claimed reads Claimed in amber.
        btnClaim.Text = Utility.GetLanguage(
            !done ? TextId.Go
            : claimed ? TextId.Claimed
            : TextId.Claim
        );
        btnClaim.Tone = done && !claimed ? Tone.Mint : Tone.Amber;
        // Progress may run past the target, so it is capped: 7 of 5 is drawn as 5 of 5.
        sldPrograss.Show((long)Math.Min(progress, task.target), (long)task.target);
    }

    void Click()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holidayDailyTask is not { } task || holiday is not { } family)
            return;
        // A task that cannot be claimed makes this the Go button: its screen is opened and the
        // holiday's own panel is hidden.
        if (!family.IsClaimable(task))
        {
            GoTo((int)task.targetType);
            UIManager.ActivePanel(family.Hub, false);
            return;
        }
        // ReceiveTask has the last word. If it refuses, a toast is shown and nothing is granted.
        if (!family.ReceiveTask(task.id, isReceive: true).isOk)
        {
            UIManager.LoadTipe(TextId.RewardsClaimed);
            return;
        }
        Recharge
            .Shared()
            .SetInfo(
                itemInfos,
                () => UIManager.ActivePanel(family.Hub, false),
                () => UIManager.ActivePanel(family.Hub, true)
            )
            .SetTitleActive(TextId.Rewards)
            .SetTips(TextId.TapToClaim);
        // Refills itemInfos in place from the same task, so the grant below still receives the
        // task's full rewards.
        RefreshData();
        DataMgr.Grant(itemInfos, family.Tasked!.TaskSource);
        // The claim and what it grants are saved together.
        DataMgr.Save(forceSave: true);
        UIManager.SendMsg();
    }

    /// <summary>Leads to where the task's counter moves.</summary>
    static void GoTo(int kind)
    {
        // Maps a target type to an action without running it. Types 41 and 42 match only while
        // their activity has info; without it, as for a type not listed, the result is null and
        // nothing opens.
        Action? open = kind switch
        {
            1
            or 2
            or 4
            or 6
            or 8
            or 10
            or 11
            or 13
            or 14
            or 16
            or 18
            or 20
            or 22
            or 24
            or 25
            or (>= 27 and <= 32)
            or 34
            or 35
            or 39
            or 40 => LevelFlow.OfferNextLevel,
            3 or 15 => () => UIManager.LoadPanel(UIPanelType.UISetting, CanvasType.UITips),
            5 => () => UIManager.LoadPanel(UIPanelType.UIDailyTask, CanvasType.UITips),
            7 or 12 or 21 => () => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UITips),
            9 or 26 => OpenDressUp,
            17 or 36 => () => MainController.instance.uitab?.ShopEvent(),
            19 or 33 => () => UIManager.LoadPanel(UIPanelType.UIRecPhysical, CanvasType.UITips),
            37 or 38 => () => DataMgr.GetGuildInfo(UITab.ShowOwnUnion, UITab.ShowUnionsToJoin),
            41 when DataMgr.GetActInfo(ActityType.时尚达人) != null => () =>
                UIManager.LoadPanel(UIPanelType.UIActFinishOpen, CanvasType.UITips),
            42 when DataMgr.GetActInfo(ActityType.大师赛) != null => () =>
                UIManager.LoadPanel(UIPanelType.UIMasterOpen, CanvasType.UITips),
            _ => null,
        };
        open?.Invoke();
    }

    /// <summary>
    /// The dress screen is loaded on the main canvas first, and then the main panel that it
    /// replaces is removed.
    /// </summary>
    static void OpenDressUp()
    {
        UIManager.LoadPanel(UIPanelType.UIDress, CanvasType.UIMain);
        UIManager.RemovePanel(UIPanelType.UIMain);
    }
}
