using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>The slots of <see cref="DailyTaskData"/>.</summary>
enum UserTask
{
    Task1,
    Task2,
    Task3,
    Task4,
    Task5,
}

// The day's five dress tasks. The panels save.
static partial class DataMgr
{
    const int TasksPerDay = 5;
    const int TaskRefreshStep = 100;

    /// <summary>For each star level, the highest roll of a hundred that draws it.</summary>
    static readonly int[] TaskLevelRolls = [12, 37, 67, 97, 100];

    public static DailyTaskData GetUserTask => (data.userTask ??= new()).Filled();

    public static bool IsDailyTaskFinish => data.userTaskCount >= TasksPerDay;
    public static int DailyTasksLeft => TasksPerDay - data.userTaskCount;

    /// <summary>Every task has been taken, so a redraw would change none.</summary>
    public static bool IsDailyTaskRefresh => GetUserTask.Slots.All(task => task.state == TaskState.领取);

    /// <summary>In diamonds. The day's first redraw is free.</summary>
    public static int TaskRefreshPrice => TaskRefreshStep * data.userTaskRefreshCount;

    /// <summary>Draws a task that is not in <see cref="useClass"/>, to take the place of a slot's last one.</summary>
    public static TaskData SetTaskInfo(TaskData _data)
    {
        if (DailyTaskExc.list.Values.All(useClass.Contains))
            useClass.RemoveAll(drawn => !GetUserTask.Slots.Any(task => task.Row == drawn));
        Class_DailyTaskExc row;
        do row = DrawTask();
        while (useClass.Contains(row));
        useClass.Add(row);
        return _data.taskId == ""
            ? new() { taskId = $"{row.ID}" }
            : new() { taskId = $"{row.TaskID}", tempId = $"{row.ID}" };
    }

    public static void SetUseTask(UserTask task, TaskData td)
    {
        var slots = GetUserTask;
        _ = task switch
        {
            UserTask.Task1 => slots.task1 = td,
            UserTask.Task2 => slots.task2 = td,
            UserTask.Task3 => slots.task3 = td,
            UserTask.Task4 => slots.task4 = td,
            UserTask.Task5 => slots.task5 = td,
            _ => null,
        };
    }

    /// <summary>Takes the slot's task.</summary>
    public static void Task_ChangeState(UserTask _userTask) =>
        GetUserTask.Slots.ElementAtOrDefault((int)_userTask)?.state = TaskState.领取;

    /// <summary>Counts a finished task.</summary>
    public static void SetUserTaskCount(bool isNeedUpdate = true)
    {
        if (!isNeedUpdate)
            return;
        data.userTaskCount++;
        TaskCounted?.Invoke();
    }

    /// <summary>Pays for a redraw. The panel draws.</summary>
    public static DataMgrResult RefreshTask(bool needUpdate = true)
    {
        if (needUpdate && !SubDiamonds(TaskRefreshPrice, "刷新每日任务").isOk)
            return DataMgrResult.Fail;
        return Apply(needUpdate, () => data.userTaskRefreshCount++);
    }

    /// <summary>The first task of the story's current dress step that is still to do; 0 when there is none.</summary>
    public static int GetTaskID()
    {
        var story = data.plotData;
        var group = DressTasks.GetTaskList(story.dressTask)?.ConvertAll(row => (int)row.ID) ?? [];
        if (story.taskID is [])
            story.taskID.AddRange(group);
        return group.Find(story.taskID.Contains);
    }

    static Class_DailyTaskExc DrawTask()
    {
        var roll = GameApp.Random.Range(1, 101);
        var stars = Array.FindIndex(TaskLevelRolls, highest => roll <= highest) + 1;
        return GameApp.Random.Pick([.. DailyTaskExc.list.Values.Where(row => row.Type == stars)]);
    }
}
