using System.Globalization;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One pack of the shop, bound to its row of <see cref="pricetable"/>. It hides itself while the pack may not be bought,
/// and stays hidden until the shop is built again.
/// </summary>
sealed partial class ShopItem : Node
{
    public const string PaymentReason = "商城礼包";
    public const string ContentsReason = "充值礼包";

    readonly Action<ShopItem> buyEvent;
    bool isRuledOut;

    public ShopItem(ShopItemType type, Action<ShopItem> onBuy)
    {
        curItemType = type;
        buyEvent = onBuy;
        Name = $"ShopItem{(int)type}";
        Row = pricetable.list[(int)type];
        Build();
    }

    public ShopItemType curItemType { get; }

    public Class_pricetable Row { get; }

    /// <summary>What <see cref="SetRewards"/> has given through this row.</summary>
    public List<ShowItemInfo> info { get; } = [];

    /// <summary>Gives an item without payment and notes it in <see cref="info"/>. A count of 0 gives nothing.</summary>
    public void SetRewards(string id, double count) => Give(info, id, count);

    public static void Give(List<ShowItemInfo> given, string id, double count)
    {
        if (count == 0)
            return;
        given.Add(new(id, count));
        DataMgr.RewardFromItemID(id, (int)count, ContentsReason, ActionType.系统);
    }

    /// <summary>The diamonds of a diamond pack, or the pack's title, as the player reads it.</summary>
    public static string Amount(long count) => count.ToString("N0", CultureInfo.InvariantCulture);

    public static string Price(double dollars) => $"${dollars.ToString("0.00", CultureInfo.InvariantCulture)}";

    /// <summary>Whether this diamond pack gives twice its diamonds now, once in the running double-diamond party.</summary>
    public static bool IsDoubled(ShopItemType type) =>
        type <= ShopItemType.钻石100000
        && DataMgr.GetActInfo(ActityType.双倍钻石活动) is { isEndAcitbity: false } party
        && party.activ_Info.Split('&').ElementAtOrDefault(type - ShopItemType.钻石1000) == "0";

    /// <summary>Checks whether the pack may be bought now. A pack that may not is hidden for the rest of the panel's life.</summary>
    public void Refresh()
    {
        isRuledOut |= IsRuledOut();
        Active = !isRuledOut;
    }

    bool IsRuledOut()
    {
        var isOfferwallNewcomer = DataMgr.data.checkInNewDay <= 6 && GetSDKinfo.isJFC;
        return curItemType switch
        {
            ShopItemType.钻石1000 => isOfferwallNewcomer,
            ShopItemType.可爱珍藏 => DataMgr.data.day_keai < 1 || isOfferwallNewcomer,
            ShopItemType.DisableAdss => DataMgr.data.getRemoveAllAds,
            _ when DataMgr.AllowanceOf(curItemType) is { } allowance => allowance(DataMgr.data) < 1,
            _ => false,
        };
    }

    void Buy() => buyEvent(this);
}
