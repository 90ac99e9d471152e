/*
 * Runs the newcomer week's page over the player's saved progress. UIRegister fills the bar,
 * milestones and check-ins and lists the current day's tasks, UIEventRegister sets up the tabs,
 * UIUpdate redraws everything in place after a change, and FixedStep renews the countdown.
 * RefreshDailyTasks alone chooses and sorts the tasks, and it also sets selectedDay, which the
 * tabs follow. Days count from 0 in this class and from 1 in the tables and on the tabs, so each
 * crossing adds 1.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A new player's seven days: a check-in a day, eight tasks a day whose claims earn points, and four milestones on
/// the points. Missed days stay claimable.
/// </summary>
sealed partial class UINewComerRewards : UIBase, IFixedStep
{
    /// <summary>
    /// The seventh day, counted from 0.
    /// </summary>
    const int LastDay = 6;
    /// <summary>
    /// The points at the right end of the bar. Both the bar's fill and the places of the milestones
    /// are measured against it, so they must share this value.
    /// </summary>
    const double TopPoints = 2600;

    readonly List<DailyTaskState> dayTasks = [];
    /// <summary>
    /// Seconds since the countdown was last renewed.
    /// </summary>
    float time;

    static PlayerData Player => DataMgr.data;

    /// <summary>
    /// The day count can run past the week, so it is capped to stay a valid index into the seven
    /// check-ins: 9 gives 6.
    /// </summary>
    static int ShownDay => Math.Min(Player.checkInNewDay, LastDay);

    public override void UIRegister()
    {
        ActiveMarksRewardsTips(false);
        sldMarks.Show((long)Player.checkInNewPoints, (long)TopPoints);
        txtCurMarks.Text = $"{Player.checkInNewPoints}";
        ShowCountdown();
        foreach (var (index, row) in itemMaksRewards.Index())
            row.SetData(MarksRewards.list[index + 1], () => ClaimMilestone(index));
        // Check-ins are keyed by hundreds in the reward table: day 1 is row 100 and day 7 is row
        // 700.
        foreach (var (index, row) in itemDailyRewards.Index())
            row.SetData(NewcomerRewards.list[(index + 1) * 100]);
        RefreshDailyTasks(ShownDay);
        strip.Reveal(itemDailyRewards[ShownDay]);
        base.UIRegister();
    }

    public override void UIEventRegister()
    {
        foreach (var (index, tab) in itemDayStates.Index())
            tab.SetData(index + 1, () => ChooseDay(index));
    }

    public override void UIUpdate()
    {
        // The bar starts after half a second and fills for one. The number and the milestones are
        // renewed only when it arrives, so a chest does not light up before the bar has reached
        // it.
        sldMarks
            .FillTo((float)(Player.checkInNewPoints / TopPoints), 1)
            .After(0.5f)
            .Then(() =>
            {
                txtCurMarks.Text = $"{Player.checkInNewPoints}";
                itemMaksRewards.ForEach(row => row.RefreshData());
            });
        itemDayStates.ForEach(tab => tab.RefreshState());
        itemDailyRewards.ForEach(row => row.RefreshData());
        // The rows are redrawn where they stand: a task just claimed keeps its place until
        // RefreshDailyTasks sorts the list again.
        itemDailyTasks.ForEach(row => row.RefreshData());
        // The names contain the counters, so a new count can change how well a name fits.
        ItemDailyTask.MatchNames(itemDailyTasks);
    }

    public void FixedStep()
    {
        time += Stage.FrameTime;
        if (time < 1)
            return;
        time = 0;
        ShowCountdown();
    }

    /// <summary>
    /// Adds a day's seconds to dayUpdate for each day of the week after the current one, then takes
    /// off the present time. With checkInNewDay at 2 that adds 4 × 86400 = 345600 seconds.
    /// </summary>
    void ShowCountdown() =>
        txtCD.Text = NewcomerGifts.IsRunning
            ? Utility.TransformationTime(
                Player.dayUpdate
                    + (LastDay - Player.checkInNewDay) * TimeSpan.SecondsPerDay
                    - Network.instance.cursertime
            )
            : Utility.GetLanguage(TextId.Finished);

    /// <summary>A locked day says so, and the chosen tab stays chosen.</summary>
    void ChooseDay(int day)
    {
        // Both sides count from 0: with checkInNewDay at 2, the tabs 0 to 2 open and the rest show
        // the tip.
        if (Player.checkInNewDay >= day)
        {
            RefreshDailyTasks(day);
            return;
        }
        UIManager.LoadTipe(TextId.RewardsNotReady);
        foreach (var (index, tab) in itemDayStates.Index())
            tab.OnSelect(index == selectedDay);
    }

    /// <summary>
    /// Set only by RefreshDailyTasks, so a tap on a locked day leaves it as it was and the tabs can
    /// be put back from it.
    /// </summary>
    int selectedDay;

    /// <summary>
    /// Lists a day's tasks, claimable first and claimed last, and slides them in one after another from the list's
    /// top, where the claims are.
    /// </summary>
    public void RefreshDailyTasks(int day)
    {
        selectedDay = day;
        foreach (var (index, tab) in itemDayStates.Index())
            tab.OnSelect(index == day);
        dayTasks.Clear();
        // Table days count from 1, so day 0 takes the rows of day 1. Rows with target type 0 are
        // left out of the list.
        foreach (var row in NewcomerRewards.list.Values.Where(row => row.day == day + 1 && row.targetType != 0))
        {
            var isDone = NewcomerGifts.Progress(row) >= row.target;
            var isClaimed = Player.checkInNewTask.GetValueOrDefault(row.id) != DataMgr.Unclaimed;
            // A task at 5 of 5 gets 1 while unclaimed and -1 once claimed; at 3 of 5 it gets 0,
            // whatever its claim entry says.
            dayTasks.Add(new(row.id, row.day, isDone ? (isClaimed ? -1 : 1) : 0, row));
        }
        // This sort is stable, so tasks in the same state keep their order from the table.
        var sorted = dayTasks.OrderByDescending(task => task.state).ToList();
        tasks.Offset = 0;
        foreach (var (index, row) in itemDailyTasks.Index())
        {
            // A day with fewer than eight tasks leaves the last rows hidden.
            row.Active = index < sorted.Count;
            if (!row.Active)
                continue;
            row.SetData(sorted[index].rewards);
            // A slide from the day chosen before may still be running and would go on moving the
            // row, so it is stopped before the row is placed off to the right. The first row then
            // starts at once and the fourth after 0.3 seconds.
            row.KillTweens();
            row.X = 2000;
            row.MoveXTo(0, 0.3f).After(0.1f * index);
        }
        ItemDailyTask.MatchNames(itemDailyTasks);
    }

    /// <summary>Whichever milestone is tapped, the next one in order is claimed once its points are reached.</summary>
    void ClaimMilestone(int index)
    {
        // Milestones are claimed strictly by id: with 1 claimed, the next is 2. After the last one
        // the lookup finds nothing, and the tap goes on to show what the tapped milestone holds.
        var next = Player.checkInNewReward + 1;
        if (MarksRewards.list.GetValueOrDefault(next) is { } milestone && Player.checkInNewPoints >= milestone.target)
        {
            var rewards = ShowItemInfo.Parse(milestone.rewardItems);
            DataMgr.ReceiveMarksRewards();
            if (milestone.rewardType == 1)
                NewcomerGifts.GrantItems(rewards, "七日奖励");
            else
                NewcomerGifts.GrantWardrobe(rewards.FirstOrDefault()?.rewardName ?? "");
            itemMaksRewards.ForEach(row => row.RefreshData());
            UIManager.SendMsg();
            return;
        }
        var tapped = MarksRewards.list[index + 1];
        var items = ShowItemInfo.Parse(tapped.rewardItems);
        // A wardrobe piece gets the full preview, with any open bubble closed first; items are
        // listed in the bubble.
        if (tapped.rewardType != 1)
        {
            ActiveMarksRewardsTips(false);
            NewcomerGifts.Preview(items.FirstOrDefault()?.rewardName ?? "");
            return;
        }
        ShowTips(itemMaksRewards[index], items);
    }

    public void ActiveMarksRewardsTips(bool isActive) => trsMarksRewards.Active = btnCloseTips.Active = isActive;

    /// <summary>Leads to where a task's counter is raised, and steps aside meanwhile.</summary>
    void Go(Class_NewcomerRewards task)
    {
        // Kinds that share a way to raise their counter share a destination. A kind not listed,
        // such as 9, has none: the tap does nothing and the page stays.
        Action? open = (int)task.targetType switch
        {
            1 or 2 or 4 or 8 or 10 or 11 or 13 or 14 or 16 or 18 or 20 or 22 => LevelFlow.OfferNextLevel,
            3 or 15 => () => UIManager.LoadPanel(UIPanelType.UISetting, CanvasType.UITips),
            12 or 21 => () => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UITips),
            17 => () => MainController.instance.uitab?.ShopEvent(),
            19 => () => UIManager.LoadPanel(UIPanelType.UIRecPhysical, CanvasType.UITips),
            _ => null,
        };
        if (open == null)
            return;
        open();
        UIManager.ActivePanel(UIPanelType.UINewComerRewards, false);
    }
}

/// <summary>A task of the day as the list sorts it: 1 to claim, 0 to do, -1 claimed.</summary>
sealed record DailyTaskState(double id, double day, int state, Class_NewcomerRewards rewards);
