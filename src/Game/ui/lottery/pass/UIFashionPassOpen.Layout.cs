/*
 * Builds the offer popup and keeps the controls that the rest of the class fills: UIUpdate writes
 * the price and the reward grid, and Buy and Leave answer the buttons. Layout has to run before
 * UIUpdate, since the fields are null until then.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIFashionPassOpen
{
    Grid trsItemPassRewardGroup = null!;
    PillButton btnBuy = null!;
    Caption txtPrice = null!;

    protected override Node Layout()
    {
        btnBuy = Kit.MainButton("", Buy).Named("BuyPass").Pulses();
        // The price is the button's own label, blank until UIUpdate writes it.
        txtPrice = btnBuy.Label;
        trsItemPassRewardGroup = Kit.Grid(4, 12);
        return Kit.Popup(
                TextId.FashionPass,
                Leave,
                Kit.Hero("lottery/pass-offer", 360),
                Kit.Text(TextId.FashionPassOffer, Styles.Body, Kit.ContentWidth, 120),
                Kit.Well(
                    trsItemPassRewardGroup,
                    Kit.Row(
                        16,
                        Kit.Badge("30%", Tone.Crimson),
                        Kit.Text(TextId.FashionPassGoldBonus, Styles.Ink(38), 520, 100)
                    )
                ),
                btnBuy
            )
            .Toned(Tone.Amber);
    }
}
