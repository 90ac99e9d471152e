using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>The story's dress tasks, some of which are offered together.</summary>
static class DressTasks
{
    /// <summary>The tasks that are offered together with this one, itself included; null for an unknown id.</summary>
    public static List<Class_TaskExc>? GetTaskList(int id) =>
        TaskExc.list.GetValueOrDefault(id) switch
        {
            null => null,
            { combin: 0 } alone => [alone],
            var task => [.. TaskExc.list.Values.Where(row => row.combin == task.combin)],
        };
}
