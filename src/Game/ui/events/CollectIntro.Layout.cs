/*
 * Builds the intro card shared by the two collect pop-ups, with the track passed to the
 * constructor supplying title, art and piece. The activity is read once, when the card is built,
 * so step, bar and target are a snapshot; only the timer goes on counting. Play goes through Join
 * and the card's closing through Cancel, and both load the banner once the card is dismissed.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class CollectIntro
{
    protected override Node Layout()
    {
        var activity = CollectTrack.Current;
        // With no activity running, the card falls back to the first step, an empty bar and 00:00
        // instead of failing.
        var step = activity == null ? track.Steps[0] : track.StepOf(activity);
        var bar = Kit.Progress(560, Tone.Rose, 60);
        bar.Show((long)(activity?.Progress ?? 0), (long)step.Target);
        var left = activity == null ? 0 : CollectTrack.TimeLeft(activity);
        // This text only covers the moment before the countdown's first tick; the callback below
        // works the seconds out anew from the same activity.
        var timer = Kit.Timer(CollectTrack.TimeText(left));
        timer
            .Attach(new CountDown(timer.Label))
            .SetCountTime(() => activity == null ? 0 : CollectTrack.TimeLeft(activity));
        // The last step's first reward serves as the grand prize, so the track needs at least one
        // step.
        var grandPrize = CollectTrack.RewardOf(track.Steps[^1]);
        return Card(
                track.Title,
                Kit.Picture(track.Header)
                    .Sized(620, 300)
                    .With(
                        Kit.Badge(TextId.GrandPrize, Tone.Amber).At(190, 96),
                        Kit.Item(grandPrize.rewardName, (long)grandPrize.number, 150).At(190, -10)
                    ),
                Kit.Text(Describe(step), Styles.Body),
                Kit.Row(
                    18,
                    new Image(track.Piece).Sized(96),
                    bar,
                    new ItemCell(120).Show(CollectTrack.RewardOf(step).rewardName, step.Number)
                ),
                timer,
                Kit.MainButton(TextId.Play, Join).Pulses()
            )
            .Toned(Tone.Rose);
    }

    /// <summary>The text wraps by itself: its own breaks fall where a narrower card wanted them.</summary>
    string Describe(CollectStepRow step) =>
        string.Join(
            ' ',
            Utility
                .GetLanguage(track.Description, spaceType: false)
                .Replace("%a", $"{step.Target}")
                .Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
        );
}
