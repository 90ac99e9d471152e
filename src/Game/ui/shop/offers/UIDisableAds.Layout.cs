/*
 * Builds the popup that sells the removal of advertisements: a picture, the two things the
 * purchase brings, the price button and the box for not being asked again today. Its buttons call
 * Buy, Leave and RememberToday in the other half of the class.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDisableAds
{
    Toggle isTogTips = null!;
    /// <summary>
    /// Kept apart from the panel because Update hides and shows only this popup; the panel itself
    /// stays active meanwhile.
    /// </summary>
    Popup offer = null!;

    /// <summary>
    /// With the spacing below, this gives the name under the first picture 190 + 80 - 10 = 260 of
    /// width.
    /// </summary>
    const float ItemSide = 190;
    const float ItemSpacing = 80;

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
                    ItemSpacing,
                    // Under its picture stands a name, not a count, so it takes the room of the gap beside it too.
                    Kit.Item(ItemId.RemoveAllAds, Utility.GetLanguage(TextId.NoAds), ItemSide)
                        .Named("NoAds")
                        .Set(cell => cell.Amount.Width = ItemSide + ItemSpacing - 10),
                    Kit.Item(ItemId.Coins, ShopItem.Amount(DataMgr.AdRemovalCoins), ItemSide).Named("num")
                )
            ),
            Kit.MainButton(price, Buy).Named("按钮绿").Pulses(),
            isTogTips
        );
    }
}
