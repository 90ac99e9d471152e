/*
 * Builds the card of the moves wheel and keeps the nodes that the rest of the class changes while
 * it turns. `start` leads to `AddStep`, and `stop`, hidden at first, leads to `Brake`. `Wheel` is
 * static, and UIAddStepTips shows the same wheel at a smaller scale.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIAddStep
{
    Node wheel;
    Image pin;
    Label note;
    PillButton start;
    PillButton stop;

    static float WedgeDegrees => 360f / Balance.WheelMoves.Length;

    /// <summary>The wheel with its numbers, the first at the top and the others clockwise.</summary>
    public static Image Wheel() =>
        Kit.Picture("level/wheel").With([.. Balance.WheelMoves.Select(Wedge), Kit.Picture("level/wheel-hub")]);

    protected override Node Layout() =>
        Card(
                TextId.MoreMoves,
                Kit.Area(
                    Kit.ContentWidth,
                    680,
                    Kit.Rays(860).At(0, -24),
                    wheel = Wheel().At(0, -24),
                    pin = Kit.Picture("level/wheel-pin").At(0, 276)
                ),
                note = Kit.Text("", Styles.Ink(40), Kit.ContentWidth, 56),
                start = Kit.AdButton(TextId.Start, AddStep, 460).Pulses(),
                stop = Kit.Button(TextId.Stop, Brake, Tone.Crimson, 460).Hidden()
            )
            .Toned(Tone.Amber);

    /// <summary>
    /// Wedge 0 stays at the top and the next ones turn further: with eight wedges, place 2 is
    /// turned by -2 * 45 = -90 degrees. `Brake` relies on this angle to bring a wedge under the
    /// pin.
    /// </summary>
    static Node Wedge(int moves, int place) =>
        new Node(Kit.Text($"+{moves}", Styles.Light(84), 170, 110).At(0, 168)).Turned(-place * WedgeDegrees);
}
