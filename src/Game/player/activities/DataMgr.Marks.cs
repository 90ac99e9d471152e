using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>As the count of <see cref="ChangeMarks"/>: add one instead of setting the counter.</summary>
    public const double AddOne = -999999;

    const int LastNewcomerDay = 6;

    /// <summary>Sets a counter, or adds one to it. Those that aren't daily move only in the newcomer week.</summary>
    public static void ChangeMarks(MarksType marksType, double count = AddOne)
    {
        if (!HasRecord || (!IsDaily(marksType) && data.checkInNewDay > LastNewcomerDay))
            return;
        if (data.marks.TryGetValue(marksType, out var held))
            data.marks[marksType] = count == AddOne ? held + 1 : count;
        Holiday.Valentine.StepDailyTasks(marksType, count);
    }

    public static double GetMarksCount(MarksType marksType) => data.marks.GetValueOrDefault(marksType);

    /// <summary>Whether the counter that a task watches has reached the task's target.</summary>
    static bool IsReached(double targetType, double target) => GetMarksCount((MarksType)targetType) >= target;

    public static bool IsDaily(MarksType kind) =>
        kind
            is (>= MarksType.当天完成的任务 and <= MarksType.当天完成的充值)
                or (>= MarksType.当天签到 and <= MarksType.当天使用飞机);
}
