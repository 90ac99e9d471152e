namespace LunarCouturier.Game.Tables;

/// <summary>A task on one day of the newcomer event or of a holiday.</summary>
abstract class EventTaskRow
{
    /// <summary>The day times 100, plus the task's place in the day.</summary>
    public double id;
    public double day;

    /// <summary>The statistics counter that the task watches, or 0 for the day's check-in.</summary>
    public double targetType;
    public double target;

    /// <summary>Points towards the event's milestones.</summary>
    public double rewardscore;

    /// <summary>Pairs of "item*count", joined by ";".</summary>
    public string rewardItems = "";

    /// <summary>1 for items, 2 for a garment piece or a suit.</summary>
    public double rewardType;

    /// <summary>Text id of the caption, or 0.</summary>
    public double languageID;
}

/// <summary>A new player's first seven days: a check-in and eight tasks on each.</summary>
static class NewcomerRewards
{
    public static readonly Dictionary<double, Class_NewcomerRewards> list = Table.Load<Class_NewcomerRewards>(
        nameof(NewcomerRewards)
    );
}

sealed class Class_NewcomerRewards : EventTaskRow;

/// <summary>Ten days of Christmas tasks.</summary>
static class ChristmasDailyTask
{
    public static readonly Dictionary<double, Class_ChristmasDailyTask> list = Table.Load<Class_ChristmasDailyTask>(
        nameof(ChristmasDailyTask)
    );
}

sealed class Class_ChristmasDailyTask : EventTaskRow;

/// <summary>Ten days of Valentine's Day tasks.</summary>
static class ValentineDayDailyTask
{
    public static readonly Dictionary<double, Class_ValentineDayDailyTask> list =
        Table.Load<Class_ValentineDayDailyTask>(nameof(ValentineDayDailyTask));
}

sealed class Class_ValentineDayDailyTask : EventTaskRow;
