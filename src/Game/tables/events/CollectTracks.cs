namespace LunarCouturier.Game.Tables;

/// <summary>One step of the collect event.</summary>
abstract class CollectStepRow
{
    public double level;

    /// <summary>Pieces to collect for this step alone.</summary>
    public double Target;

    /// <summary>One "item:count".</summary>
    public string Rewards = "";

    /// <summary>The label beside the reward; empty for a chest.</summary>
    public string Number = "";
}

/// <summary>The track on which red pieces are collected.</summary>
static class RedExc
{
    public static readonly Dictionary<double, Class_RedExc> list = Table.Load<Class_RedExc>(nameof(RedExc));
}

sealed class Class_RedExc : CollectStepRow;

/// <summary>The track on which planes are collected.</summary>
static class AirExc
{
    public static readonly Dictionary<double, Class_AirExc> list = Table.Load<Class_AirExc>(nameof(AirExc));
}

sealed class Class_AirExc : CollectStepRow;
