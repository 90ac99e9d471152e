using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIVip
{
    PillButton btnPrice = null!;
    PillButton btnWatchAds = null!;
    Caption watchAds = null!;
    Node ms5 = null!;
    Caption ms6 = null!;
    Toggle isTodayTog = null!;

    protected override Node Layout()
    {
        var price = ShopItem.Price(pricetable.list[ProductId.PremiumVip].priceUSD);
        btnPrice = Kit.MainButton(price, Buy, 380).Named("btnPrice").Pulses();
        btnWatchAds = Kit.AdButton("", Watch, 380).Named("btnWatchAds");
        watchAds = btnWatchAds.Label;
        ms6 = Kit.Word("", Styles.Ink(40) with { Color = Palette.Rose }, 250);
        ms5 = Perk("items/no-ads", Kit.Text(TextId.VipTripleRewards, Styles.Ink(34), 250, 110));
        isTodayTog = Kit.CheckBox(TextId.DoNotShowToday, RememberToday, width: 500);
        return Kit.Popup(
                "VIP",
                Leave,
                Kit.Hero(Kit.Picture("shop/vip-emblem", 300), 340),
                Kit.Grid(
                    2,
                    10,
                    Perk("items/bonus", Kit.Text(TextId.VipLevelBonus, Styles.Ink(38), 250, 112)),
                    Perk("items/coin", Kit.Word($"x {ShopItem.Amount(50000)}", Styles.Ink(44), 250)),
                    Perk("items/frame", Kit.Text(TextId.VipFrame, Styles.Ink(38), 250, 100)),
                    Perk(
                        "main/tab-teams",
                        Kit.Text(
                            $"{Utility.GetLanguage(TextId.Create)} {Utility.GetLanguage(TextId.Teams)}",
                            Styles.Ink(38),
                            250,
                            100
                        )
                    ),
                    Perk("items/crown", ms6),
                    ms5
                ),
                Kit.Row(30, btnWatchAds, btnPrice),
                isTodayTog
            )
            .Toned(Tone.Amber)
            .ClosesOnTap(Leave);
    }

    static Image Perk(string picture, Node words) =>
        Kit.Tile(366, 130, Kit.Picture(picture, 96).Docked(Anchor.Left, 16, 0), words.Docked(Anchor.Left, 116, 0));
}
