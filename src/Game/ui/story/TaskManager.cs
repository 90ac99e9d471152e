namespace LunarCouturier.Game;

/// <summary>The dress tasks of the story.</summary>
sealed partial class TaskManager
{
    public static TaskManager Ins { get; } = new();

    /// <summary>The task list that was shown last.</summary>
    public UITask? uiTask { get; set; }

    /// <summary>The tasks that are offered together with this one, itself included; null for an unknown id.</summary>
    public static List<Class_TaskExc>? GetTaskList(int id) =>
        TaskExc.list.GetValueOrDefault(id) switch
        {
            null => null,
            { combin: 0 } alone => [alone],
            var task => [.. TaskExc.list.Values.Where(row => row.combin == task.combin)],
        };
}
