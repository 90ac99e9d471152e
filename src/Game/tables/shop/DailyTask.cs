namespace LunarCouturier.Game.Tables;

/// <summary>The tasks that earn a spin of the lucky wheel, or a wish, each day.</summary>
static class DailyTask
{
    public static readonly Dictionary<double, Class_DailyTask> list = Table.Load<Class_DailyTask>(nameof(DailyTask));
}

sealed class Class_DailyTask
{
    public double id;

    /// <summary>The statistics counter that the task watches.</summary>
    public double targetType;
    public double target;

    /// <summary>Text id of the caption, in which "$a" is the progress and "$b" the target.</summary>
    public double languageID;
}
