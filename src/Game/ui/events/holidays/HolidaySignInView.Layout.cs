/*
 * Lays out the sign-in view: a header with the day reached, the advanced-track button and the
 * progress bar, above a scrolling column for the days. The texts start empty because UIUpdate
 * fills them, and BindRows adds the rows.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class HolidaySignInView
{
    public const float RowWidth = 1000;

    PillButton btnAdvance = null!;
    Caption txtCurDay = null!;
    Column trsItemHolidayGroup = null!;
    ProgressBar sldDaysPrograss = null!;

    protected override Node Layout()
    {
        btnAdvance = Kit.Button("", BuyAdvanced, Tone.Rose, 300, 104).Named("BuyAdvanced");
        sldDaysPrograss = Kit.Progress(560, holiday.Tone, 44);
        var header = Kit.Area(
            RowWidth,
            230,
            Kit.Plaque(
                    Kit.Text(TextId.Day, Styles.Light(36), 150, 50),
                    txtCurDay = Kit.Text("", Styles.Light(70, holiday.Tone), 150, 80)
                )
                .At(-420, 40),
            Kit.Ribbon(TextId.Free, holiday.Tone).Scaled(0.46f).At(-170, 70),
            btnAdvance.At(270, 70),
            sldDaysPrograss.At(40, -70)
        );
        // With a view 1240 high, the header's centre is at 500 and it reaches down to 385; the
        // 990-high list centred at -125 ends at 370, just below it.
        return Kit.Area(
            HolidayHub.ViewWidth,
            HolidayHub.ViewHeight,
            header.At(0, HolidayHub.ViewHeight / 2 - 120),
            Kit.Scroll(RowWidth, HolidayHub.ViewHeight - 250, trsItemHolidayGroup = Kit.Column(12)).At(0, -125)
        );
    }
}
