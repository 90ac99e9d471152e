/*
 * Lays out the packs view as one scrolling column, left empty here because UIRegister adds the
 * rows.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class HolidayPacksView
{
    public const float RowWidth = 1000;

    Column trsItemPreferentialGroup = null!;

    protected override Node Layout() =>
        Kit.Area(
            HolidayHub.ViewWidth,
            HolidayHub.ViewHeight,
            Kit.Scroll(RowWidth, HolidayHub.ViewHeight - 20, trsItemPreferentialGroup = Kit.Column(14))
        );
}
