using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    const int DailyVipDiamonds = 300;

    /// <summary>Also turns the older purchases that count as VIP into the present one.</summary>
    public static bool IsVip()
    {
        if (data.getVip || (IsServerTimeKnown && data.VipTime > network.cursertime))
            return true;
        if (!data.isRemoveAds && !data.getNewVip)
            return false;
        data.getVip = data.getRemoveAllAds = true;
        return true;
    }

    /// <summary>
    /// The VIP offer may come up by itself: the player has no VIP and has not asked for no more of it today. Asked
    /// for, by a button or a banner, it opens whatever the day's choice.
    /// </summary>
    public static bool MayOfferVip() => !IsVip() && !data.isNoTipsVip;

    /// <summary>Whether the VIP's diamonds for today are still to be taken.</summary>
    public static bool IsGetNoAdsDia() => IsVip() && data.day_Noads > 0;

    /// <summary>Grants and shows the VIP's diamonds for today, and closes the shop.</summary>
    public static void GetNoadsDia(Action? callback, bool needUpdate = true)
    {
        if (!needUpdate || data.day_Noads <= 0)
            return;
        List<ShowItemInfo> gift = [new(ItemId.Diamonds, DailyVipDiamonds)];
        Recharge.Separate().SetTitleActive(TextId.Rewards).SetInfo(gift);
        data.day_Noads--;
        Grant(gift, "免广告奖励每日领取");
        callback?.Invoke();
        UIManager.RemovePanel(UIPanelType.UIShop);
    }

    /// <summary>A term bought while another runs begins at the other's end.</summary>
    public static void GiftVip(bool needUpdate, VipType term)
    {
        if (!needUpdate)
            return;
        if (term == VipType.终身vip)
        {
            data.isRemoveAds = true;
            SetIconMaxbg(IconBgType.VIP);
        }
        else
        {
            var days = term == VipType.季度vip ? 90 : 7;
            data.VipTime = Math.Max(data.VipTime, Now) + days * TimeSpan.SecondsPerDay;
            if (GetIconBgTime(IconBgType.VIP) != Forever)
                SetIconBgTime(IconBgType.VIP, Until(data.VipTime));
        }
        EventManager.AddCallBack(UIManager.SendMsg);
    }

    /// <summary>Moves on to the next surprise pack.</summary>
    public static void SetVipGift(bool needUpdate = true) => Apply(needUpdate, () => data.vipgiftFlyCount++);
}
