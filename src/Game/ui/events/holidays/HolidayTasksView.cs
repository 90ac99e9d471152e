/*
 * Runs the daily tasks of a holiday: day buttons, the chosen day's task rows and the milestone
 * bar. UIRegister binds milestones, makes the day buttons once and opens the current day through
 * RefreshDailyTasks, which rebuilds and sorts dayTasks and binds the rows to it. UIUpdate
 * refreshes what is already bound and animates the bar. Claiming a milestone ends in
 * UIManager.SendMsg, so that the panels follow the new state.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A holiday's ten days of tasks: a button for each day, the chosen day's tasks, and the bar of milestones that their
/// points reach. Any milestone tapped claims the next one that is due.
/// </summary>
abstract partial class HolidayTasksView(Holiday holiday) : UIBase
{
    public readonly Holiday holiday = holiday;
    readonly List<ItemHolidayTask> itemHolidayTasks = [];
    readonly List<ItemHolidayDayState> itemHolidayDayStates = [];
    readonly List<ItemHolidayDailyReward> itemHolidayDailyRewards = [];
    /// <summary>
    /// The chosen day's tasks in the order shown: the row at an index displays the entry at that
    /// index.
    /// </summary>
    public List<HolidayDailyTaskState> dayTasks = [];

    public IReadOnlyList<ItemHolidayTask> TaskRows => itemHolidayTasks;

    public override void UIRegister()
    {
        // Set at once on opening, so that UIUpdate animates only points gained since.
        sldPrograss.Value = (float)Math.Min(holiday.TaskScore / Holiday.FullScore, 1);
        var milestones = holiday.Milestones().ToList();
        for (var index = itemHolidayDailyRewards.Count; index < milestones.Count; index++)
        {
            var cell = trsHolidayDailyRewards.Add(new ItemHolidayDailyReward().Named($"Milestone{index + 1}"));
            itemHolidayDailyRewards.Add(cell);
            // Measured from the bar's centre: a target of half FullScore sits at 0, a full one at
            // 380, the right end. The place is set only when the cell is made.
            cell.X = (float)(milestones[index].target / Holiday.FullScore - 0.5) * BarWidth;
            cell.Y = 34;
        }
        foreach (var (index, cell) in itemHolidayDailyRewards.Index())
        {
            cell.Active = index < milestones.Count;
            var position = index;
            if (cell.Active)
                cell.SetData(holiday, milestones[index], () => ClaimMilestone(position));
        }
        if (itemHolidayDayStates is [])
            for (var day = 1; day <= Holiday.TaskDays; day++)
            {
                // A for loop has one variable for all its turns; without this copy each button
                // would choose the day after the last.
                var chosen = day;
                var button = trsItemHolidayStates.Add(new ItemHolidayDayState().Named($"TaskDay{day}"));
                button.SetData(day, holiday, () => ChooseDay(chosen));
                itemHolidayDayStates.Add(button);
            }
        // TaskDay may run past the last day of tasks, which then stays the one opened.
        RefreshDailyTasks(Math.Min(holiday.TaskDay, Holiday.TaskDays));
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        var score = (float)Math.Min(holiday.TaskScore / Holiday.FullScore, 1);
        // A gap too small to see starts no animation. Otherwise the bar waits half a second, fills
        // for one second, and the milestones are refreshed again when it arrives.
        if (Math.Abs(sldPrograss.Value - score) > 0.001f)
            sldPrograss.Delay(0.5f).Then(() => sldPrograss.FillTo(score, 1).Then(RefreshMilestones));
        RefreshMilestones();
        itemHolidayDayStates.ForEach(button => button.RefreshState());
        // Hidden rows may still hold another day's task, so they are passed over. The order of the
        // rows is left to RefreshDailyTasks.
        itemHolidayTasks.Where(row => row.Active).ToList().ForEach(row => row.RefreshData());
    }

    void RefreshMilestones() => itemHolidayDailyRewards.ForEach(cell => cell.RefreshData());

    public void RefreshDailyTasks(int day)
    {
        // Buttons are kept from day 1 up, so index 0 answers to day 1.
        foreach (var (index, button) in itemHolidayDayStates.Index())
            button.OnSelect(index + 1 == day);
        // Rows with targetType 0 are left out. States sort as 1, 0, -1, and the sort is stable, so
        // equal tasks keep their table order.
        dayTasks =
        [
            .. holiday
                .TasksOf(day)
                .Where(task => task.targetType != 0)
                .Select(task => new HolidayDailyTaskState(task.id, task.day, DisplayStateOf(task), new(task)))
                .OrderByDescending(task => task.state),
        ];
        for (var index = itemHolidayTasks.Count; index < dayTasks.Count; index++)
            itemHolidayTasks.Add(trsItemHolidayTasks.Add(new ItemHolidayTask().Named($"Task{index + 1}")));
        // Rows are never removed: after a day of five tasks, a day of three hides the last two.
        foreach (var (index, row) in itemHolidayTasks.Index())
        {
            row.Active = index < dayTasks.Count;
            if (row.Active)
                row.SetData(dayTasks[index].rewards, holiday);
        }
    }

    /// <summary>To claim first, then to do, then claimed.</summary>
    int DisplayStateOf(EventTaskRow task) =>
        !holiday.IsDone(task) ? 0
        : holiday.StateOf(task) == DataMgr.Unclaimed ? 1
        : -1;

    /// <summary>
    /// Days ahead only bring a notice: with TaskDay 3, days 1 to 3 open and day 4 does not.
    /// </summary>
    void ChooseDay(int day)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (day > holiday.TaskDay)
            UIManager.LoadTipe(TextId.RewardsNotReady);
        else
            RefreshDailyTasks(day);
    }

    /// <summary>
    /// The position only picks the cell to preview or refresh; what is claimed comes from
    /// NextMilestone, whichever cell was tapped.
    /// </summary>
    void ClaimMilestone(int position)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        var cell = itemHolidayDailyRewards[position];
        if (holiday.NextMilestone is not { } next)
        {
            cell.Preview();
            return;
        }
        var rewards = ShowItemInfo.Parse(next.rewardItems);
        // Any type but 1 is a frame, its number held in the first reward's name. With no reward in
        // the list the other branch is taken.
        if (next.rewardType != 1 && rewards is [var frame, ..])
        {
            DataMgr.SetIconBgTime((IconBgType)int.Parse(frame.rewardName), int.MaxValue);
            // The hint is registered under the event, not opened here; it shows the player's icon
            // in the new frame.
            EventManager.AddUICallBack(
                EventName.头像框获取,
                () =>
                    UIManager
                        .LoadPanel<UIHint>(CanvasType.UITips)
                        .SetInfo(DataMgr.data.icon, int.Parse(frame.rewardName), hintType.obtain, int.MaxValue)
            );
            UIManager.ActivePanel(holiday.Hub, false);
        }
        else
        {
            // The popup is given one callback that hides the hub and one that brings it back.
            Recharge
                .Shared()
                .SetInfo(
                    rewards,
                    () => UIManager.ActivePanel(holiday.Hub, false),
                    () => UIManager.ActivePanel(holiday.Hub, true)
                )
                .SetTitleActive(TextId.Rewards)
                .SetTips(TextId.TapToClaim);
            DataMgr.Grant(rewards, holiday.Tasked!.MilestoneSource);
        }
        // Counted once the reward has been given, and before the refreshes below, which compare
        // each milestone's id with the number claimed.
        holiday.CountMilestone();
        cell.RefreshData();
        UIManager.SendMsg();
    }
}

sealed class UIChristmasDailyTask() : HolidayTasksView(Holiday.Christmas);

sealed class UIValentinesDailyTask() : HolidayTasksView(Holiday.Valentine);
