/*
 * Builds the VIP popup: the emblem, six perks in two columns, a button to watch ads beside one to
 * pay, and a box to keep the offer away for today. The words of the ad button and of the crown
 * perk are left empty here, and their captions are kept in fields to be filled afterwards.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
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
        // The VIP's product number is also its index in the price table, so the button shows that
        // row's price.
        var price = ShopItem.Price(pricetable.list[ProductId.PremiumVip].priceUSD);
        btnPrice = Kit.MainButton(price, Buy, 380).Named("btnPrice").Pulses();
        btnWatchAds = Kit.AdButton("", Watch, 380).Named("btnWatchAds");
        watchAds = btnWatchAds.Label;
        // Words start 124 into a perk's tile and are 290 wide, so they end at 414 of 430 and leave
        // 16, the same margin the picture has on the left.
        ms6 = Kit.Word("", Styles.Ink(40) with { Color = Palette.Rose }, PerkWords);
        // The field holds the whole tile, so making it inactive takes away picture and words
        // together.
        ms5 = Perk("items/no-ads", Kit.Text(TextId.VipTripleRewards, Styles.Ink(34), PerkWords, 126));
        isTodayTog = Kit.CheckBox(TextId.DoNotShowToday, RememberToday, width: 500);
        // The header's close button and a tap both go through Leave, so any work on closing
        // belongs there. The 50,000 coins are written out here, not read from the price row, and
        // the line about teams is joined from two translated words when the popup is built.
        return Kit.Popup(
                "VIP",
                Leave,
                Kit.Hero(Kit.Picture("shop/vip-emblem", 300), 340),
                Kit.Grid(
                    2,
                    10,
                    Perk("items/bonus", Kit.Text(TextId.VipLevelBonus, Styles.Ink(38), PerkWords, 126)),
                    Perk("items/coin", Kit.Word($"x {ShopItem.Amount(50000)}", Styles.Ink(44), PerkWords)),
                    Perk("items/frame", Kit.Text(TextId.VipFrame, Styles.Ink(38), PerkWords, 126)),
                    Perk(
                        "main/tab-teams",
                        Kit.Text(
                            $"{Utility.GetLanguage(TextId.Create)} {Utility.GetLanguage(TextId.Teams)}",
                            Styles.Ink(38),
                            PerkWords,
                            126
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

    /// <summary>How wide a perk's words may be: its tile's width, less its picture and a margin on either side.</summary>
    const float PerkWords = 290;

    /// <summary>Half the card wide, so that a perk said in a longer language keeps clear of its tile's rim.</summary>
    static Image Perk(string picture, Node words) =>
        Kit.Tile(430, 150, Kit.Picture(picture, 96).Docked(Anchor.Left, 16, 0), words.Docked(Anchor.Left, 124, 0));
}
