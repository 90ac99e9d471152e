namespace LunarCouturier.Game.Tables;

/// <summary>One reward for each day of a month.</summary>
static class DailyRewards
{
    public static readonly Dictionary<double, Class_DailyRewards> list = Table.Load<Class_DailyRewards>(
        nameof(DailyRewards)
    );
}

sealed class Class_DailyRewards
{
    public double id;

    /// <summary>One "item*count".</summary>
    public string rewardItem = "";
}
