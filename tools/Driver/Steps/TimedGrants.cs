using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>
/// Everything that the record keeps as a moment on the clock: what runs until an end, and what waits from a start.
/// Use them inside a journey's <see cref="Journey.Run"/> or <see cref="Journey.Read"/>.
/// </summary>
static class TimedGrants
{
    const double TimedBackground = 2;

    static PlayerData Player => DataMgr.data;

    static long Now => Utility.Interface.GetTime();

    /// <summary>Each grant, and the moment that it keeps.</summary>
    static readonly (string Name, Action Grant, Func<long> Moment)[] All =
    [
        // Before unlimited lives, which would spend none.
        ("the lives' refill", () => DataMgr.SubPhysical(), () => Player.recoverPhysicalTime),
        ("unlimited lives", Minutes(ItemId.UnlimitedStamina, 120), () => Player.infinitePhysical),
        ("double rewards", Minutes(ItemId.DoubleBuff, 60), () => Player.double_EndBUFF),
        ("unlimited rockets", Minutes(ItemId.UnlimitedRocket, 30), () => Player.buff_HuoJian),
        ("unlimited bombs", Minutes(ItemId.UnlimitedBomb, 45), () => Player.buff_ZhaDan),
        ("unlimited colour balls", Minutes(ItemId.UnlimitedColorBall, 15), () => Player.buff_MoFaQiu),
        ("VIP", () => DataMgr.GiftVip(true, VipType.三天vip), () => Player.VipTime),
        ("the VIP frame", () => { }, () => DataMgr.GetIconBgTime(IconBgType.VIP)),
        ("a wheel frame", () => DataMgr.SetIconbg(IconBgType.转盘1), () => DataMgr.GetIconBgTime(IconBgType.转盘1)),
        ("a background", () => DataMgr.SetbgIcon(TimedBackground), () => DataMgr.GetBgIconTime(101)),
        ("the wish merchant", () => DataMgr.SetWishHideTime(), () => Player.wishTimeHide),
        ("the free coin box's wait", () => DataMgr.SetGetShopCD(0), () => Player.getCoinTime),
        ("the free prop box's wait", () => DataMgr.SetGetShopCD(1), () => Player.getPropTime),
        ("the union's help", () => Player.requestTime = Network.instance.cursertime, () => Player.requestTime),
    ];

    public static string[] Names => [.. All.Select(grant => grant.Name)];

    /// <summary>Grants each of them now, with full lives, so that one is spent.</summary>
    public static void GrantAll()
    {
        (Player.curPhysical, Player.recoverPhysicalTime) = (DataMgr.FullStamina, 0);
        foreach (var grant in All)
            grant.Grant();
        DataMgr.Commit();
    }

    /// <summary>The seconds from now to each moment: what is left of a grant, or less than 0 for a wait begun.</summary>
    public static long[] Left()
    {
        var now = Now;
        return [.. All.Select(grant => grant.Moment() - now)];
    }

    static Action Minutes(string item, int minutes) => () => DataMgr.RewardFromItemID(item, minutes, "时钟测试");
}
