/*
 * Builds the popup once with a diamond and a coin version in the same place: two pictures and two
 * result amounts. Layout leaves the title, amounts and price empty. SetLevelWinScript fills them
 * and leaves one picture and one result active, so it has to run before the offer reads properly.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIMoreDiamonds
{
    Caption Super = null!;
    Label oriText = null!;
    Label text_diamondNum = null!;
    Label text_CoinNum = null!;
    PillButton btn_Pay = null!;
    Caption text_paynum = null!;
    Node trfDiamond = null!;
    Node trfCoin = null!;

    protected override Node Layout()
    {
        btn_Pay = Kit.MainButton("", Buy).Named("btn_Pay").Pulses();
        // The button is built without words and its own label is kept, so a price written to
        // text_paynum later appears on the button.
        text_paynum = btn_Pay.Label;
        trfDiamond = Kit.Picture("level/diamond-casket", 330);
        trfCoin = Kit.Picture("level/coin-purse", 330);
        // The reward as the level gave it, struck out, and what the offer makes of it.
        var change = Kit.Row(
            24,
            StruckOut(oriText = Kit.Word("", Styles.Note with { Size = 56 })),
            Kit.GlyphOf(Glyph.Next, 60).Tinted(Palette.Rose),
            text_diamondNum = Kit.Word("", Styles.Count with { Size = 72 }),
            text_CoinNum = Kit.Word("", Styles.Count with { Size = 72 })
        );
        return Kit.Popup(
                TextId.BigSale,
                Leave,
                Super = Kit.Text("", Styles.Heading, 700, 80),
                Kit.Area(
                    760,
                    420,
                    Kit.Rays(520),
                    trfDiamond,
                    trfCoin,
                    Kit.Picture("shop/sale-tag", 190).Pinned(Anchor.TopRight, -60, -50).Idling(Swinging).Named("ani")
                ),
                change,
                btn_Pay
            )
            .Toned(Tone.Amber);
    }

    /// <summary>
    /// The line hangs on the label itself and is anchored to its left and right edges. Its own
    /// width is 0, so the anchors decide its length and it follows an amount that is filled in
    /// later.
    /// </summary>
    static Label StruckOut(Label amount) =>
        amount.With(
            new Box(Palette.Rose) { CornerRadius = 3 }
                .Sized(0, 6)
                .Set(line => line.Anchoring = new(Anchor.Left, Anchor.Right, new(0, -2), new(-16, 0)))
                .Turned(-10)
        );

    /// <summary>The sale tag swings to one side and back, for ever.</summary>
    static readonly Clip Swinging = new Clip("swing").Key("", Channel.Rotation, (0, 0), (2.5f, -50), (5, 0));
}
