using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Record;

/// <summary>The day's five dress tasks. The upgrade fills the slots, and every new day replaces them.</summary>
sealed class DailyTaskData
{
    public TaskData task1 = null!;
    public TaskData task2 = null!;
    public TaskData task3 = null!;
    public TaskData task4 = null!;
    public TaskData task5 = null!;

    public TaskData[] Slots => [task1, task2, task3, task4, task5];

    /// <summary>Puts an empty task into every slot that has none.</summary>
    public DailyTaskData Filled()
    {
        task1 ??= new();
        task2 ??= new();
        task3 ??= new();
        task4 ??= new();
        task5 ??= new();
        return this;
    }
}

sealed class TaskData
{
    public string taskId = "";

    /// <summary>When set, the row that is shown in place of <see cref="taskId"/>.</summary>
    public string tempId = "";
    public TaskState state;

    /// <summary>Null until a task has been drawn.</summary>
    public Class_DailyTaskExc? Row =>
        double.TryParse(tempId is "" ? taskId : tempId, out var id) ? DailyTaskExc.list.GetValueOrDefault(id) : null;
}

/// <summary>Not taken, taken, done.</summary>
enum TaskState
{
    未领取,
    领取,
    完成,
}
