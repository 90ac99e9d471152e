using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDisableAds
{
    Toggle isTogTips = null!;
    Popup offer = null!;

    protected override Node Layout()
    {
        var price = ShopItem.Price(pricetable.list[ProductId.RemoveAllAds].priceUSD);
        isTogTips = Kit.CheckBox(TextId.DoNotShowToday, RememberToday, width: 500);
        return offer = Kit.Popup(
            TextId.SkipAds,
            Leave,
            Kit.Hero(Kit.Picture("shop/no-ads-badge", 300), 360),
            Kit.Tip(TextId.RemoveAds, 460, pointsUp: true).Named("Complete"),
            Kit.Gap(120),
            Kit.Well(
                Kit.Row(
                    40,
                    Kit.Item(ItemId.RemoveAllAds, Utility.GetLanguage(TextId.NoAds), 190).Named("NoAds"),
                    Kit.Item(ItemId.Coins, ShopItem.Amount(DataMgr.AdRemovalCoins), 190).Named("num")
                )
            ),
            Kit.MainButton(price, Buy).Named("按钮绿").Pulses(),
            isTogTips
        );
    }
}
