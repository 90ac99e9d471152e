/*
 * Builds the first top-up's popup: the suit and coins given at once, then three rows of daily
 * rewards, the price button and the box to stop reminders. Layout also fills trfList, pay and
 * selectNoTips, which are empty or null until it has run, so nothing may use them earlier.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIFirstRecharge
{
    readonly List<FirstRechargeItem> trfList = [];

    PillButton pay = null!;
    Toggle selectNoTips = null!;

    protected override Node Layout()
    {
        var suit = ABManager.LoadResource<Sprite>($"Assets/Image/SuitImage/{DataMgr.FirstTopUpSuit}");
        // The rewards are numbered 1 to 3, and each row's title adds one, so they read as days 2
        // to 4. The number also picks the items: 3 brings 1000 coins and a bomb, 1 and 2 bring 500
        // coins and a rocket each.
        trfList.AddRange([.. Enumerable.Range(1, 3).Select(day => new FirstRechargeItem(day, Claim))]);
        pay = Kit.MainButton(ShopItem.Price(pricetable.list[ProductId.FirstTopUp].priceUSD), Buy).Named("pay").Pulses();
        selectNoTips = Kit.CheckBox(TextId.DoNotRemind, FlipNoTips, width: 460);
        var headline = Utility.GetLanguage(TextId.FirstRechargeOffer, spaceType: false);
        var popup = Kit.Popup(
                TextId.FirstTopUp,
                Leave,
                Kit.Text(headline, Styles.Heading, 760, 130),
                Kit.Well(
                    Kit.Text(TextId.GetImmediately, Styles.Note, 700, 46),
                    Kit.Row(
                        40,
                        Kit.Area(
                            300,
                            300,
                            Kit.Rays(400),
                            new Image(suit).Sized(340).Floats(),
                            Kit.Badge("A").At(110, 130)
                        ),
                        Kit.Column(
                            6,
                            Kit.Item(ItemId.Shown.Suit, "×1", 150).Named("x1"),
                            Kit.Item(ItemId.Coins, 250, 150).Named("x250")
                        )
                    )
                ),
                Kit.Text(TextId.GetRewardsDaily, Styles.Note, 700),
                Kit.Column(8, [.. trfList]),
                pay,
                Kit.Column(0, Kit.Text(TextId.BelowLevel50Only, Styles.Note, 700, 50), selectNoTips)
            )
            .Toned(Tone.Amber);
        // Three days of rewards make this the tallest of the offers; closer lines keep its ribbon and moon in the safe area.
        popup.Card.Spacing = 18;
        return popup;
    }
}
