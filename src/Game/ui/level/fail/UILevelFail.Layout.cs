/*
 * Sets the scene for the sash in its state before the animation: the dimmer is clear and the sash
 * waits out of view.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelFail
{
    /// <summary>
    /// The sash starts at 1400 and leaves at -1400, so it crosses the screen in one direction.
    /// </summary>
    const float Offstage = 1400;

    Node dimmer;
    Image sash;

    protected override Node Layout() =>
        Kit.Screen(
            dimmer = Kit.Dimmer(darkness: 0.55f).Faded(0),
            sash = Kit.Picture("level/sash-night")
                .At(0, Offstage)
                .With(
                    Kit.Glow(620, Palette.Blush.WithAlpha(0.5f)).At(0, 150),
                    Kit.Picture("level/last-thread").At(0, 160).Wiggles(),
                    Kit.Text(Utility.GetLanguage(TextId.OutOfMoves) + "!", Styles.Light(104), 940, 160).At(0, -80)
                )
        );
}
