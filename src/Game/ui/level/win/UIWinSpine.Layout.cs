/*
 * Builds the fanfare's picture: a dimmer that takes the tap, the fireworks, and the finery that
 * Bow later shrinks as one node.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWinSpine
{
    Button dimmer;
    Node finery;

    /// <summary>
    /// A tap completes the show tween instead of dropping it, so that Bow still follows; before
    /// StartEff there is no tween and nothing happens. Each firework takes its colour by index, so
    /// Palette.Festive needs an entry for each one.
    /// </summary>
    protected override Node Layout() =>
        Kit.Screen(
            dimmer = Kit.Dimmer(() => show?.Kill(complete: true), 0.78f),
            new Node([
                .. Fireworks.Select((it, i) => new Firework(it.Delay, Palette.Festive[i]).At(it.Place.X, it.Place.Y)),
            ]),
            finery = new Node(
                Kit.Rays(1250).At(0, 110).PopsIn(0),
                Kit.Picture("level/gown", 700).At(0, 130).PopsIn(0.05f),
                Kit.Sparkles(800, 700).At(0, 130),
                Kit.Ribbon(TextId.WellDone).At(0, -250).Scaled(1.15f).PopsIn(0.25f),
                Star(-190, -420, 150, 16, 0.45f),
                Star(190, -420, 150, -16, 0.75f),
                Star(0, -440, 200, 0, 0.6f)
            ),
            Kit.Confetti().At(-380, -700),
            Kit.Confetti().At(380, -700).Set(it => it.StartDelay = 0.3f)
        );

    static Image Star(float x, float y, float side, float tilt, float after) =>
        Kit.Picture("ui/star", side).At(x, y).Turned(tilt).PopsIn(after);
}
