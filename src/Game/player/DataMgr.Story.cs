namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    /// <summary>The story step at which the makeover is complete.</summary>
    public const int LastStoryStep = 16;

    /// <summary>True once the makeover story is over. Asking at its last step marks it so.</summary>
    public static bool IsPlotTaskFinish => data.plotData.isOver |= data.plotData.step >= LastStoryStep;
}
