/*
 * Lays out the tasks view from top to bottom: the milestone bar on its tile, the strip of day
 * buttons, and the list of tasks.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class HolidayTasksView
{
    const float BarWidth = 760;

    Node trsHolidayDailyRewards = null!;
    ProgressBar sldPrograss = null!;
    Row trsItemHolidayStates = null!;
    Column trsItemHolidayTasks = null!;

    protected override Node Layout()
    {
        sldPrograss = Kit.Progress(BarWidth, holiday.Tone, 40);
        sldPrograss.Label.Active = false;
        // The milestone cells are added to this area later; it shares BarWidth with the bar, so
        // their X offsets line up with the fill.
        trsHolidayDailyRewards = Kit.Area(BarWidth, 240, sldPrograss.At(0, -50));
        // Here 620: the tile spans 620 to 360, the day strip 345 to 215, the list 180 to -620.
        var top = HolidayHub.ViewHeight / 2;
        return Kit.Area(
            HolidayHub.ViewWidth,
            HolidayHub.ViewHeight,
            Kit.Tile(1000, 260).At(0, top - 130),
            Kit.Picture($"holidays/{holiday.Look}-ornament", 150).At(-420, top - 130).Floats(),
            trsHolidayDailyRewards.At(70, top - 130),
            Kit.Scroll(1000, 130, trsItemHolidayStates = Kit.Row(8)).At(0, top - 340),
            Kit.Scroll(1000, HolidayHub.ViewHeight - 440, trsItemHolidayTasks = Kit.Column(12)).At(0, -220)
        );
    }
}
