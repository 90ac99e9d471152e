namespace LunarCouturier.Game;

static partial class DataMgr
{
    public const int FullStamina = 5;
    public const long SecondsPerStaminaPoint = MTime * 60;

    public static bool IsPhyFull() => data.curPhysical >= FullStamina;

    /// <summary>Works out the stamina points from the moment at which the bar is full again.</summary>
    public static DataMgrResult PhysicalUpdata()
    {
        var wait = Math.Max(data.recoverPhysicalTime - Utility.Interface.GetTime(), 0);
        var missing = (wait + SecondsPerStaminaPoint - 1) / SecondsPerStaminaPoint;
        data.curPhysical = (int)Math.Max(FullStamina - missing, 0);
        if (wait == 0)
            data.recoverPhysicalTime = 0;
        return DataMgrResult.OK;
    }
}
