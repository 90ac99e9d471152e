/*
 * Lays out the treasure popup with an empty countdown and column; ShowCountdown writes the one,
 * and NotityMessage adds step rows to the other.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIEndlessTreasure
{
    TimerTag countDown = null!;
    Column trfContent = null!;

    /// <summary>
    /// The area and the chain picture share one height, 230 * 3 + 40 = 730, so both follow a change
    /// to RowHeight or Shown.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
                TextId.EndlessTreasure,
                Leave,
                Kit.Hero(Kit.Picture("lottery/endless-chest", 360), 320),
                countDown = Kit.Timer(),
                Kit.Text(TextId.ClaimEachOffer, Styles.Body, Kit.ContentWidth, 70),
                Kit.Area(
                    Kit.ContentWidth,
                    EndlessItem.RowHeight * Shown + 40,
                    Kit.Picture("lottery/endless-chain").Sized(60, EndlessItem.RowHeight * Shown + 40),
                    trfContent = Kit.Column(12)
                )
            )
            .Toned(Tone.Sky)
            .Set(popup => popup.Card.Spacing = 20);
}
