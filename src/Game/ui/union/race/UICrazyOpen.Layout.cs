/*
 * Builds the crazy match's introduction from the popup that UIUnionRaceOpen.Introduction shares;
 * its four steps are laid two by two. Layout also creates the countdown, so it must have run
 * before UIUpdate.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UICrazyOpen
{
    CountDown countDown = null!;

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        // The countdown writes to the timer's label. UIUpdate gives it a source unless the
        // activity's time reads -1.
        countDown = timer.Attach(new CountDown(timer.Label));
        return UIUnionRaceOpen
            .Introduction(
                TextId.CrazyBoosters,
                Kit.Picture("contests/crazy-intro").Sized(760, 330).With(timer.Pinned(Anchor.Bottom, 0, 10)),
                Kit.Text(TextId.CrazyBoostersStarted, Styles.Body, Kit.ContentWidth, 150),
                Kit.MainButton(TextId.Play, Play).Named("Play"),
                Close,
                (Kit.ItemIcon(ItemId.Rocket, 110), TextId.UseABooster),
                (Kit.Picture("contests/step-energy", 116), TextId.CollectEnergy),
                (Kit.Picture("contests/step-climb", 116), TextId.PromoteRanking),
                (Kit.ItemIcon(ItemId.Diamonds, 120), TextId.TeamRewards)
            )
            .Toned(Tone.Violet);
    }
}
