namespace LunarCouturier.Game;

static partial class DataMgr
{
    /// <summary>A server time at or below this has not been set yet.</summary>
    const long EarliestServerTime = 1_000_000_000;

    /// <summary>Also turns the older purchases that count as VIP into the present one.</summary>
    public static bool IsVip()
    {
        if (data.getVip || (network.cursertime > EarliestServerTime && data.VipTime > network.cursertime))
            return true;
        if (!data.isRemoveAds && !data.getNewVip)
            return false;
        data.getVip = data.getRemoveAllAds = true;
        return true;
    }

    /// <summary>Whether the VIP's diamonds for today are still to be taken.</summary>
    public static bool IsGetNoAdsDia() => IsVip() && data.day_Noads > 0;
}
