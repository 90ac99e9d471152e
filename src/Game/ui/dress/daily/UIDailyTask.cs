/*
 * Fills the daily task popup and carries out its buttons. The tasks live in DataMgr's slots:
 * InitTask draws those that are missing and rebuilds the rows from the slots. A row's button leads
 * to Go, which starts or resumes its task and closes the popup. Refresh checks and pays, then
 * Redraw replaces the tasks and commits them.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The day's five dress tasks.</summary>
sealed partial class UIDailyTask : UIBase
{
    const long DayTime = TimeSpan.SecondsPerDay;

    public override void UIEventRegister()
    {
        InitTask(isUpdateTask: false);
        this.Sequence().Rest(1).Call(ShowCountdown).Looped();
    }

    public override void UIUpdate()
    {
        remainText.Text = $"{Utility.GetLanguage(TextId.Remain)}{DataMgr.DailyTasksLeft}/5";
        // A price of zero reads as free, and the diamond beside it is hidden.
        price.Words = DataMgr.TaskRefreshPrice == 0 ? TextId.Free : $"{DataMgr.TaskRefreshPrice}";
        priceIcon.Active = DataMgr.TaskRefreshPrice > 0;
        refshEvent.Grey = DataMgr.IsDailyTaskFinish;
        ShowCountdown();
    }

    /// <summary>Draws a task for an empty slot and, on a refresh, for every slot whose task is not under way.</summary>
    static void CheakTaskData(UserTask slot, TaskData task, bool isUpdateTask)
    {
        // On opening, a slot that has a task keeps it. On a refresh, tasks in the state 领取 stay,
        // while untaken and finished ones are replaced.
        if (task.Row == null || (isUpdateTask && task.state != TaskState.领取))
            DataMgr.SetUseTask(slot, DataMgr.SetTaskInfo(task));
    }

    /// <summary>
    /// Counts down to the next multiple of a day: at 90000 seconds, 3600 are gone and 82800 remain.
    /// On the boundary itself it shows a full day rather than zero.
    /// </summary>
    void ShowCountdown() =>
        downTimeText.Text = Utility.TransformationTime(DayTime - Utility.Interface.GetOriTime() % DayTime);

    void InitTask(bool isUpdateTask)
    {
        // A slot's position is cast to UserTask, so the order of Slots has to match that enum's
        // numbers.
        foreach (var (slot, task) in DataMgr.GetUserTask.Slots.Index())
            CheakTaskData((UserTask)slot, task, isUpdateTask);
        // Slots is read again after the draw, which also makes sure that each task has a row to
        // sort by. The reversed order puts the highest state first and, within a state, the most
        // stars.
        var taskList = DataMgr.GetUserTask.Slots.Index().OrderBy(it => (it.Item.state, it.Item.Row!.Type)).Reverse();
        itembox.DestroyChildren();
        foreach (var (place, (slot, task)) in taskList.Index())
            itembox.Add(new DailyItem(task, () => Go(task, (UserTask)slot), ShowRewards).PopsIn(place * 0.05f));
    }

    void Go(TaskData task, UserTask slot)
    {
        if (DataMgr.IsDailyTaskFinish)
        {
            UIManager.LoadTipe(TextId.ComeBackTomorrow);
            return;
        }
        var row = task.Row!;
        // An untaken task is logged and changes state once. One already under way skips this and
        // simply goes on.
        if (task.state == TaskState.未领取)
        {
            DataMgr.AddActionLog(ActionType.每日任务, "接取任务", $"[{row.TaskID}][{row.Type}星级]");
            DataMgr.Task_ChangeState(slot);
        }
        DressRoutes.StartDailyTask(row, slot);
        Close();
    }

    void Refresh()
    {
        // The price is read before RefreshTask, which may change it, because the log has to name
        // what was paid.
        var spent = DataMgr.TaskRefreshPrice;
        if (DataMgr.IsDailyTaskFinish)
            UIManager.LoadTipe(TextId.ComeBackTomorrow);
        else if (DataMgr.IsDailyTaskRefresh)
            UIManager.LoadTipe(TextId.CompleteTasksFirst);
        else if (!DataMgr.RefreshTask().isOk)
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
        else
            Redraw(spent);
    }

    /// <summary>The new tasks are drawn at once, so that closing the panel cannot lose what was paid for.</summary>
    void Redraw(int spent)
    {
        var count = DataMgr.data.userTaskRefreshCount;
        DataMgr.AddActionLog(ActionType.每日任务, "刷新任务", $"[当天第{count}刷新][消耗{spent}钻石]");
        DataMgr.useClass.Clear();
        InitTask(isUpdateTask: true);
        // Commits after InitTask, so that the newly drawn tasks are included.
        DataMgr.Commit();
    }
}
