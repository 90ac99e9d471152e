/*
 * Lays out the pop-up that sells three VIP terms, with a grid of six perks above a row of price
 * tiles. Layout builds each tile through Term, whose button passes its VipType to
 * BuyThreeVipEvent. Prices and the quarterly saving come from pricetable, looked up by the number
 * of the VipType. Layout has to run before UIUpdate, which switches imgThree.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIVipPanel
{
    /// <summary>
    /// Kept in a field because UIUpdate hides this tile while GetSDKinfo.isJFC is true.
    /// </summary>
    Node imgThree = null!;

    protected override Node Layout()
    {
        // Despite the member's name, this term is titled as seven days, and QuarterlySaving counts
        // it as seven.
        imgThree = Term(VipType.三天vip, TextId.SevenDayVip, null);
        return Kit.Popup(
            TextId.Subscription,
            BackEvent,
            Kit.Hero(Kit.Picture("shop/vip-emblem", 240), 250),
            Kit.Well(
                Kit.Grid(
                    2,
                    6,
                    Perk("items/chest-royal", TextId.VipPerkItems).Named("des1"),
                    Perk("items/diamond", TextId.VipPerkDiamonds).Named("des2"),
                    Perk("items/life", TextId.VipPerkLives).Named("des3"),
                    Perk("items/crown", TextId.VipPerkNameEffect).Named("des4"),
                    Perk("items/no-ads", TextId.VipPerkNoAds).Named("des5"),
                    Perk("items/extra-moves", TextId.VipPerkMoves).Named("des6")
                )
            ),
            Kit.Row(
                12,
                imgThree,
                Term(VipType.季度vip, TextId.QuarterlyVip, QuarterlySaving()),
                Term(VipType.终身vip, TextId.LifetimeVip, Utility.GetLanguage(TextId.BestDeal))
            )
        );
    }

    /// <summary>What a quarter saves against as many weeks bought one by one, from the price table.</summary>
    static string QuarterlySaving()
    {
        var week = pricetable.list[(int)VipType.三天vip].priceUSD;
        var quarter = pricetable.list[(int)VipType.季度vip].priceUSD;
        // Scales the week's price to 90 days and rounds the saving down, so that it is not
        // overstated. At 7 a week and 45 a quarter, 7 * 90 / 7 is 90, half is saved, and the badge
        // reads -50%.
        return $"-{Math.Floor((1 - quarter / (week * 90 / 7)) * 100)}%";
    }

    static Node Perk(string picture, int words) =>
        Kit.Row(8, Kit.Picture(picture, 64), Kit.Text(words, Styles.Ink(34).Left, 286, 112));

    /// <summary>
    /// The number of the type picks the price, names the button and, in BuyThreeVipEvent, serves as
    /// the product id, so the enum's values must match the price table.
    /// </summary>
    Node Term(VipType type, int title, string? badge)
    {
        var price = ShopItem.Price(pricetable.list[(int)type].priceUSD);
        var tile = Kit.Tile(
            240,
            330,
            Kit.Text(Utility.GetLanguage(title).Replace("/n", "\n"), Styles.Ink(38), 220, 110).At(0, 90),
                // The longer the term, the grander its crown's setting.
                type == VipType.终身vip
                    ? Kit.Rays(210).At(0, -4)
                : type == VipType.季度vip ? Kit.Glow(170, Palette.Gold).Faded(0.6f).At(0, -4)
                : null,
            Kit.Picture(
                    "items/crown",
                    type switch
                    {
                        VipType.终身vip => 116,
                        VipType.季度vip => 98,
                        _ => 84,
                    }
                )
                .At(0, -4),
            Kit.SmallButton(price, () => BuyThreeVipEvent(type), Tone.Mint, 210).Named($"buy{(int)type}").At(0, -110)
        );
        // A null badge leaves the tile bare; otherwise the badge may be up to 20 wider than the
        // tile.
        if (badge != null)
            tile.Add(Kit.HungBadge(badge, Anchor.Top, 0, 6, maxWidth: tile.Width + 20).Wiggles());
        return tile;
    }
}
