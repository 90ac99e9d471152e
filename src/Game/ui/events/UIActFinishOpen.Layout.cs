/*
 * Builds the race's intro card, whose countdown asks the race for its remaining time again rather
 * than counting down from the first value.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIActFinishOpen
{
    protected override Node Layout()
    {
        var timer = Kit.Timer(RaceTime(Race.TimeLeft));
        timer.Attach(new CountDown(timer.Label)).SetCountTime(() => Race.TimeLeft);
        return Card(
                TextId.FashionShow,
                Kit.Hero(Kit.Picture("events/runway", 520), 420),
                Kit.Text(Utility.GetLanguage(TextId.FashionShowIntro).Replace("/n", "\n"), Styles.Heading),
                timer,
                Kit.MainButton(TextId.Play, Play).Pulses()
            )
            .Toned(Tone.Rose);
    }

    /// <summary>
    /// UIActFinish uses this for its timer too; zero or negative seconds give 00:00.
    /// </summary>
    public static string RaceTime(long seconds) => seconds <= 0 ? "00:00" : Utility.TransformationTime(seconds);
}
