namespace LunarCouturier.Game.Tables;

/// <summary>A reward for the points gathered from an event's tasks. Milestones are claimed in id order.</summary>
abstract class MilestoneRow
{
    public double id;
    public double target;

    /// <summary>Pairs of "item*count", joined by ";".</summary>
    public string rewardItems = "";

    /// <summary>1 for items; 2 for a suit in the newcomer event and for a head frame in a holiday.</summary>
    public double rewardType;
}

/// <summary>The newcomer event's milestones.</summary>
static class MarksRewards
{
    public static readonly Dictionary<double, Class_MarksRewards> list = Table.Load<Class_MarksRewards>(
        nameof(MarksRewards)
    );
}

sealed class Class_MarksRewards : MilestoneRow;

/// <summary>The Christmas milestones.</summary>
static class ChristmasMarksRewards
{
    public static readonly Dictionary<double, Class_ChristmasMarksRewards> list =
        Table.Load<Class_ChristmasMarksRewards>(nameof(ChristmasMarksRewards));
}

sealed class Class_ChristmasMarksRewards : MilestoneRow;

/// <summary>The Valentine's Day milestones.</summary>
static class ValentineDayMarksRewards
{
    public static readonly Dictionary<double, Class_ValentineDayMarksRewards> list =
        Table.Load<Class_ValentineDayMarksRewards>(nameof(ValentineDayMarksRewards));
}

sealed class Class_ValentineDayMarksRewards : MilestoneRow;
