using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A collection pack in the pushed offer. Buying it does not start a level that waits behind the offer.</summary>
sealed class PushItem : Node
{
    public const string PaymentReason = "推送礼包";

    public PushItem(ShopItemType type)
    {
        curItemType = type;
        Name = $"PushItem{(int)type}";
        var row = pricetable.list[(int)type];
        var contents = DataMgr.ContentsOf(row);
        var column = Kit.Column(
            16,
            Kit.Text(ShopItem.Title(type), Styles.Heading, 700, 80),
            Kit.Hero(Kit.Picture($"shop/{ShopItem.ArtOf(type)}", 380), 400),
            Kit.Rewards(contents),
            Kit.MainButton(ShopItem.Price(row.priceUSD), Buy).Named("btnBuyGift").Pulses()
        );
        column.LayOut();
        Size = Add(column).Size;
    }

    public ShopItemType curItemType { get; }

    /// <summary>What <see cref="Reward"/> has given.</summary>
    public List<ShowItemInfo> info { get; } = [];

    /// <summary>Gives the pack's contents straight from its price row, without payment.</summary>
    public void Reward()
    {
        foreach (var item in DataMgr.ContentsOf(pricetable.list[(int)curItemType]))
            if (item.rewardName != ItemId.RemoveAds)
                ShopItem.Give(info, item.rewardName, item.number);
    }

    void Buy() => DataMgr.Pay((int)curItemType, Delivered, PaymentReason);

    static void Delivered(List<ShowItemInfo> rewards)
    {
        Recharge.Separate().SetInfo(rewards);
        UIManager.RemovePanel(UIPanelType.UIPushGift);
    }
}
