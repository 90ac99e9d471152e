/*
 * Lays out the card with a smaller wheel, a timer and one button, whose nodes the rest of the
 * class updates as time passes.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIAddStepTips
{
    Node wheel;
    TimerTag timer;
    /// <summary>
    /// Built without words; `SetCurType` gives it its words and lets it be pressed only while the
    /// wheel is open.
    /// </summary>
    PillButton state;

    protected override Node Layout() =>
        Card(
                TextId.MovesSpin,
                Kit.Area(
                    Kit.ContentWidth,
                    480,
                    Kit.Rays(640).At(0, -16),
                    wheel = UIAddStep.Wheel().At(0, -16).Scaled(0.72f),
                    Kit.Picture("level/wheel-pin").At(0, 200).Scaled(0.72f)
                ),
                Kit.Text(TextId.WatchAdsForMoves),
                timer = Kit.Timer(),
                state = Kit.MainButton("", () => Dismiss(LevelFlow.OfferNextLevel))
            )
            .Toned(Tone.Amber);
}
