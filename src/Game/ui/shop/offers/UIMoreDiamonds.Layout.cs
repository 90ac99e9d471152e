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
        text_paynum = btn_Pay.Label;
        var before = Kit.Column(4, oriText = Kit.Word("", Styles.Note), Kit.GlyphOf(Glyph.Next, 60).Turned(-90));
        trfDiamond = Kit.Column(
            6,
            Kit.Picture("level/diamond-casket", 330),
            text_diamondNum = Kit.Word("", Styles.Count with { Size = 72 })
        );
        trfCoin = Kit.Column(
            6,
            Kit.Picture("level/coin-purse", 330),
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
                before,
                btn_Pay
            )
            .Toned(Tone.Amber);
    }

    /// <summary>The sale tag swings to one side and back, for ever.</summary>
    static readonly Clip Swinging = new Clip("swing").Key("", Channel.Rotation, (0, 0), (2.5f, -50), (5, 0));
}
