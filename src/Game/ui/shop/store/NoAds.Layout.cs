/*
 * Builds the tile for the VIP's daily diamonds, once, from the constructor. VIP and non-VIP pieces
 * share the right-hand side, so they are not meant to show together: Refresh picks between prop0
 * and propText, and InitBuyPos sets the button's words and shows or hides the timer.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class NoAds
{
    PillButton buy = null!;
    Node prop0 = null!;
    Caption propText = null!;
    Caption remainText = null!;
    Node timeTrf = null!;
    Label timeText = null!;

    void Build()
    {
        buy = Kit.SmallButton(TextId.Go, Press, Tone.Amber, 250).Named("NoAdsBuy");
        var perks = Kit.Column(
            4,
            Perk("items/diamond", TextId.DailyDiamonds),
            Perk("items/no-ads", TextId.RemoveAllAds),
            Perk("items/crown", TextId.NameEffect)
        );
        var timer = Kit.Timer();
        // The label is kept apart from the timer around it: ShowCountdown writes to the label,
        // while timeTrf hides or shows the whole timer.
        timeText = timer.Label;
        var tile = Kit.Tile(
            ShopItem.WideWidth,
            380,
            Kit.Picture("shop/vip-emblem", 220).Docked(Anchor.Left, 20, 10).Floats(),
            Kit.Text(TextId.VipDailyRewards, Styles.Heading.Left, 440, 70).Docked(Anchor.TopLeft, 250, -24),
            perks.Docked(Anchor.Left, 250, -30),
            prop0 = Kit.Item(ItemId.Diamonds, "300", 124).Docked(Anchor.Right, -92, 88),
            propText = Kit.Text(TextId.PurchaseVip, Styles.Note, 270, 176).Docked(Anchor.Right, -20, 34),
            remainText = Kit.Text("", Styles.Note, 250, 44).Docked(Anchor.Right, -30, 166),
            buy.Docked(Anchor.Right, -30, -116),
            timeTrf = timer.Scaled(0.86f).Docked(Anchor.Right, -14, -32).Hidden()
        );
        Add(tile);
        // The node takes its tile's size, so that a list can leave the right room for it.
        Size = tile.Size;
    }

    /// <summary>
    /// Its words end before the right-hand column of the diamonds, the timer and the button, and take a second line
    /// where they need it, as "Quita todos los anuncios".
    /// </summary>
    static Node Perk(string picture, Words words) =>
        Kit.Row(12, Kit.Picture(picture, 56), Kit.Text(words, Styles.Ink(36).Left, PerkWidth));

    /// <summary>
    /// The perks start 250 in; with a picture of 56, a gap of 12 and these 370 they end at 688 of
    /// the tile's 1000. The propText, 270 wide and 20 from the right, starts at 710.
    /// </summary>
    const float PerkWidth = 370;
}
