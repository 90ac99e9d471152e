/*
 * Builds the pop-up that offers a sign-in day for diamonds, with a lock picture, a line of text
 * and a price button that calls Unlock.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnlockHolidaySingin
{
    /// <summary>
    /// Shows 0 until SetHolidayId writes the price.
    /// </summary>
    PillButton btnUnlock = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Unlock,
                Close,
                Kit.Hero(Kit.Picture("ui/lock", 200), 260),
                Kit.Text(TextId.SpendDiamondsToUnlock, Styles.Body, Kit.ContentWidth, 120),
                btnUnlock = Kit.PriceButton(ItemId.Diamonds, 0, Unlock).Named("SpendDiamonds")
            )
            .ClosesOnTap(Close);
}
