/*
 * Builds the offer card with empty captions and keeps the parts that depend on the booster or tool
 * in fields. UIUpdate fills them from the current prop, so one card serves them all.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIBuyProp
{
    Image icon;
    Caption jieshaoText;
    Label owned;
    Node videoOffer;
    Label remainText;

    /// <summary>
    /// VIP status is read when the card is built and picks the gift button or the ad button; both
    /// run Watch and are marked ×1. The remaining count sits in the same column, so hiding
    /// videoOffer hides it too.
    /// </summary>
    protected override Node Layout() =>
        Card(
                "",
                Showcase.Of(icon = new()),
                jieshaoText = Kit.Text(""),
                owned = Kit.Text("", Styles.Note),
                Kit.Row(
                        20,
                        videoOffer = Kit.Column(
                            0,
                            (
                                DataMgr.IsVip()
                                    ? Kit.Button(TextId.VipGift, Watch, Tone.Amber)
                                    : Kit.AdButton(TextId.Free, Watch, 360)
                            ).Worth("×1"),
                            remainText = Kit.Text("", Styles.Note, 360, 48)
                        ),
                        Kit.PriceButton(ItemId.Diamonds, Balance.PropPackPrice, Buy, 360)
                            .Worth($"×{Balance.PropPackSize}")
                    )
                    .Set(row => row.Alignment = Anchor.Top)
            )
            .Toned(Tone.Violet)
            .With(Kit.Purse(new Diamond()));
}
