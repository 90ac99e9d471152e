using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Tables;

/// <summary>The sectors of the lucky wheel.</summary>
static class TurntableRewards
{
    public static readonly Dictionary<double, Class_TurntableRewards> list = Table.Load<Class_TurntableRewards>(
        nameof(TurntableRewards)
    );
}

sealed class Class_TurntableRewards
{
    public double id;

    /// <summary>One "item*count", where the item may be an <see cref="ItemId.Prize"/>.</summary>
    public string rewards = "";
    public double probability;
}
