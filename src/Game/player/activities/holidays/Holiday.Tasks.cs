using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// Ten days of tasks, whose points reach milestones that are claimed one after another.
partial class Holiday
{
    public const int TaskDays = 10;

    /// <summary>The score that fills the bar of milestones.</summary>
    public const int FullScore = 500;

    TaskFields Fields => Tasked ?? throw new InvalidOperationException($"{Kind} has no daily tasks.");

    public int TaskDay => Tasked is { } tasked && DataMgr.HasRecord ? tasked.Day(Player) : 0;

    public double TaskScore => Tasked is { } tasked && DataMgr.HasRecord ? tasked.Score(Player) : 0;

    public int MilestonesClaimed => Tasked is { } tasked && DataMgr.HasRecord ? tasked.MilestonesClaimed(Player) : 0;

    public List<EventTaskRow> TasksOf(int day) => [.. Tasks().Where(row => row.day == day)];

    /// <summary>
    /// One holiday counts what happens on a task's own day; the other reads the statistics counters, whatever the day.
    /// </summary>
    public double ProgressOf(EventTaskRow task) =>
        Fields.DailyProgress is { } progress
            ? progress(Player)?.GetValueOrDefault(task.id) ?? 0
            : DataMgr.GetMarksCount((MarksType)task.targetType);

    public bool IsDone(EventTaskRow task) => ProgressOf(task) >= task.target;

    public int StateOf(EventTaskRow task) => Fields.States(Player)?.GetValueOrDefault(task.id) ?? DataMgr.Unclaimed;

    public bool IsClaimable(EventTaskRow task) =>
        task.targetType != 0 && IsDone(task) && StateOf(task) == DataMgr.Unclaimed;

    /// <summary>Whether "Go" can lead to where the task moves: a daily counter, on its own day, before the last day.</summary>
    public bool IsGoable(EventTaskRow task) =>
        !IsDone(task)
        && TaskDay < TaskDays
        && (Fields.DailyProgress == null || (task.day == TaskDay && DataMgr.IsDaily((MarksType)task.targetType)));

    /// <summary>Marks a task claimed and counts its points. The caller grants its rewards, and then saves.</summary>
    public DataMgrResult ReceiveTask(double id, bool isReceive)
    {
        if (Fields.States(Player) is not { } states || !states.TryGetValue(id, out var state))
            return DataMgrResult.Fail;
        if (Tasks().FirstOrDefault(row => row.id == id) is { targetType: 0 } && state == DataMgr.Claimed)
            return DataMgrResult.Fail;
        if (isReceive)
        {
            states[id] = DataMgr.Claimed;
            Fields.Score(Player) += Tasks().FirstOrDefault(row => row.id == id)?.rewardscore ?? 0;
        }
        return DataMgrResult.OK;
    }

    /// <summary>The milestone that is claimed next, whichever cell is tapped, once its score is reached.</summary>
    public MilestoneRow? NextMilestone =>
        Milestones().FirstOrDefault(row => row.id == MilestonesClaimed + 1) is { } next && TaskScore >= next.target
            ? next
            : null;

    public void CountMilestone()
    {
        var claimed = ++Fields.MilestonesClaimed(Player);
        DataMgr.Save(forceSave: true);
        if (claimed >= 4 && TaskScore >= FullScore)
            KorvelSDK.KorvelApp.LevelPass("tt-1");
    }

    public void SeedTaskStates()
    {
        var states = Fields.States(Player) ??= [];
        foreach (var row in Tasks())
            states.TryAdd(row.id, DataMgr.Unclaimed);
    }

    /// <summary>0 when something of the event can be claimed; -1 when tasks are still open on a day to come; else 1.</summary>
    public int RedPoint()
    {
        var result = DataMgr.Claimed;
        foreach (var task in Tasks())
        {
            if (IsDone(task) && task.day <= TaskDay)
            {
                if (StateOf(task) == DataMgr.Unclaimed)
                    return DataMgr.Unclaimed;
            }
            else if (TaskDay < TaskDays)
                result = DataMgr.Locked;
        }
        return Milestones().Any(row => TaskScore >= row.target && row.id > MilestonesClaimed)
            ? DataMgr.Unclaimed
            : result;
    }

    /// <summary>The same for one day, whether reached or not: 1 once every task of it is done and claimed.</summary>
    public int DayState(int day)
    {
        var result = DataMgr.Claimed;
        foreach (var task in TasksOf(day).Where(task => task.targetType != 0))
        {
            if (!IsDone(task))
                result = DataMgr.Locked;
            else if (StateOf(task) == DataMgr.Unclaimed)
                return DataMgr.Unclaimed;
        }
        return result;
    }

    /// <summary>Moves the tasks of today's day that watch a counter. Only one holiday counts this way.</summary>
    public void StepDailyTasks(MarksType kind, double count)
    {
        if (Tasked is not { DailyProgress: { } progress } || TaskDay < 1 || progress(Player) is not { Count: > 0 } held)
            return;
        foreach (var task in Tasks())
        {
            var isWatching = task.day == TaskDay && (int)task.targetType == (int)kind;
            if (isWatching && held.TryGetValue(task.id, out var now) && now < task.target)
                held[task.id] = count == DataMgr.AddOne ? now + 1 : count;
        }
    }
}
