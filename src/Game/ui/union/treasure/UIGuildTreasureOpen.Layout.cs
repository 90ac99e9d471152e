/*
 * Builds the treasure's introduction from the layout shared with the union race, adding its own
 * picture, timer, three steps and a Play button that runs Open.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGuildTreasureOpen
{
    /// <summary>
    /// Assigned in Layout, which must come before UIEventRegister gives it a time, and that happens
    /// only when the activity's time is not -1.
    /// </summary>
    CountDown countdown = null!;

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        countdown = timer.Attach(new CountDown(timer.Label));
        return UIUnionRaceOpen
            .Introduction(
                TextId.TeamTreasure,
                Kit.Picture("contests/treasure-intro").Sized(760, 330).With(timer.Pinned(Anchor.Bottom, 0, 10)),
                Kit.Text(TextId.TeamTreasureTip, Styles.Body, Kit.ContentWidth, 110),
                Kit.MainButton(TextId.Play, Open).Named("btn_Open"),
                Close,
                (Kit.ItemIcon(ItemId.Brush, 110), TextId.UseABooster),
                (Kit.Picture("contests/treasure-map", 110), TextId.GetTreasureMap),
                (Kit.Picture("contests/treasure-chest", 110), TextId.TeamRewards)
            )
            .Toned(Tone.Amber);
    }
}
