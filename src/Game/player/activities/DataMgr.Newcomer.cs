using KorvelSDK;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// The newcomer's seven days. Their states are Unclaimed (something waits), Locked (something is still to do) and
// Claimed (nothing is left). The panel grants the items.
static partial class DataMgr
{
    const int CheckInTask = 0;
    const int NewcomerMilestones = 4;
    const int NewcomerTopPoints = 2600;

    /// <summary>The day's check-in, and then its tasks.</summary>
    public static List<Class_NewcomerRewards> GetCurDayTask(int day) =>
        [.. NewcomerRewards.list.Values.Where(row => row.day == day)];

    public static int GetNewcomerCheckInState(double day) => IsNewcomerDayOpen(day) ? CheckInStateOf(day) : Locked;

    /// <summary>The state of a day's tasks, whether or not the day is open.</summary>
    public static int CheckNewcomerDailyTaskState(int day)
    {
        var tasks = GetCurDayTask(day).FindAll(row => row.targetType != CheckInTask);
        return tasks.Exists(IsClaimable) ? Unclaimed
            : tasks.TrueForAll(IsDone) ? Claimed
            : Locked;
    }

    /// <summary>The state of the whole event. Unfinished tasks stop keeping it alive after its week.</summary>
    public static int GetNewcomerRedPoint()
    {
        var rows = NewcomerRewards.list.Values;
        var hasMilestone = MarksRewards.list.Values.Any(milestone =>
            data.checkInNewPoints >= milestone.target && milestone.id > data.checkInNewReward
        );
        if (hasMilestone || rows.Any(row => IsNewcomerDayOpen(row.day) && IsClaimable(row)))
            return Unclaimed;
        // On the eighth day only an unclaimed check-in could keep it alive, and that has been answered above.
        var isPending =
            data.checkInNewDay <= LastNewcomerDay && rows.Any(row => !IsNewcomerDayOpen(row.day) || !IsDone(row));
        return isPending ? Locked : Claimed;
    }

    /// <summary>Marks a check-in or a task as claimed, and adds its points.</summary>
    public static DataMgrResult ReceiveNewComerRewards(double id, bool isReceive = true)
    {
        if (!data.checkInNewTask.TryGetValue(id, out var state) || !NewcomerRewards.list.TryGetValue(id, out var row))
            return DataMgrResult.Fail;
        if (row.targetType == CheckInTask && state == Claimed)
            return DataMgrResult.Fail;
        if (!isReceive)
            return DataMgrResult.OK;
        data.checkInNewTask[id] = Claimed;
        data.checkInNewPoints += row.rewardscore;
        Save();
        return DataMgrResult.OK;
    }

    /// <summary>Counts one more milestone as claimed.</summary>
    public static void ReceiveMarksRewards()
    {
        data.checkInNewReward++;
        Save();
        if (data is { checkInNewReward: >= NewcomerMilestones, checkInNewPoints: >= NewcomerTopPoints })
            KorvelApp.LevelPass("tt-1");
    }

    static bool IsNewcomerDayOpen(double day) => day <= data.checkInNewDay + 1;

    static int CheckInStateOf(double day) => data.checkInNewTask.GetValueOrDefault(100 * day);

    /// <summary>A check-in has no target, so it is always done.</summary>
    static bool IsDone(Class_NewcomerRewards row) => IsReached(row.targetType, row.target);

    static bool IsClaimable(Class_NewcomerRewards row) =>
        IsDone(row) && data.checkInNewTask.GetValueOrDefault(row.id) == Unclaimed;
}
