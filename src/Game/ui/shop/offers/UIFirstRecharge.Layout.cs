namespace LunarCouturier.Game;

partial class UIFirstRecharge
{
    readonly List<FirstRechargeItem> trfList = [];

    PillButton pay = null!;
    Toggle selectNoTips = null!;

    protected override Node Layout()
    {
        var suit = ABManager.LoadResource<Sprite>($"Assets/Image/SuitImage/{DataMgr.FirstTopUpSuit}");
        trfList.AddRange([.. Enumerable.Range(1, 3).Select(day => new FirstRechargeItem(day, Claim))]);
        pay = Kit.MainButton(ShopItem.Price(pricetable.list[ProductId.FirstTopUp].priceUSD), Buy).Named("pay").Pulses();
        selectNoTips = Kit.CheckBox(TextId.DoNotRemind, FlipNoTips, width: 460);
        var headline = Utility.GetLanguage(TextId.FirstRechargeOffer, spaceType: false);
        return Kit.Popup(
                TextId.FirstTopUp,
                Leave,
                Kit.Text(headline, Styles.Heading, 760, 140),
                Kit.Well(
                    Kit.Text(TextId.GetImmediately, Styles.Note, 700, 50),
                    Kit.Row(
                        30,
                        Kit.Area(
                            260,
                            300,
                            Kit.Rays(360),
                            new Image(suit).Sized(260).Floats(),
                            Kit.Badge("A").At(100, 120)
                        ),
                        Kit.Column(
                            10,
                            Kit.Item(ItemId.Shown.Suit, "×1", 130).Named("x1"),
                            Kit.Item(ItemId.Coins, 250, 130).Named("x250")
                        )
                    )
                ),
                Kit.Text(TextId.GetRewardsDaily, Styles.Note, 700, 90),
                Kit.Column(8, [.. trfList]),
                pay,
                Kit.Text(TextId.BelowLevel50Only, Styles.Note, 700, 50),
                selectNoTips
            )
            .Toned(Tone.Amber);
    }
}
