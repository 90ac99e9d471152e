/*
 * Builds the holiday's exchange view: ornament, model and purse on the left, a scrolling column on
 * the right. Picture and currency icon come from the holiday, so one layout serves different
 * holidays.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class HolidayExchangeView
{
    public const float RowWidth = 640;

    /// <summary>
    /// Set by Layout, so unusable before it. The currency text starts blank and the column without
    /// rows; both need filling afterwards.
    /// </summary>
    UIModel uiModel = null!;
    Caption txtPumpkinNum = null!;
    Column trsItemExchangeGroup = null!;

    protected override Node Layout()
    {
        var purse = Kit.Plaque(
                Kit.Row(
                    14,
                    Kit.ItemIcon(holiday.Currency, 90),
                    txtPumpkinNum = Kit.Word("", Styles.Light(52)),
                    Kit.IconButton(Glyph.Plus, GetMore, Tone.Mint, 80).Named("GetMoreCurrency")
                )
            )
            .Named("Purse");
        return Kit.Area(
            HolidayHub.ViewWidth,
            HolidayHub.ViewHeight,
            Kit.Picture($"holidays/{holiday.Look}-ornament", 150).At(-430, -500).Floats(),
            uiModel = new UIModel().Scaled(0.55f).At(-300, -120),
            purse.At(-300, HolidayHub.ViewHeight / 2 - 80),
            Kit.Scroll(RowWidth, HolidayHub.ViewHeight - 20, trsItemExchangeGroup = Kit.Column(12)).At(190, 0)
        );
    }
}
