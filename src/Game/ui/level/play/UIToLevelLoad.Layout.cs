/*
 * Builds the loading screen: a dimmed backdrop with rays, a picture and a ribbon kept in fields to
 * be filled later, and a plaque of pieces that hop in turn.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class UIToLevelLoad
{
    static readonly string[] Hoppers = ["red", "yellow", "green", "blue", "pink"];

    Image picture;
    Ribbon caption;

    protected override Node Layout() =>
        Kit.Backdrop()
            .With(
                new Box(Palette.Night.WithAlpha(0.45f)).Filling(),
                Kit.Rays(1150).At(0, 380),
                Kit.Sparkles(900, 800).At(0, 380),
                picture = new Image().Sized(792, 990).At(0, 160).PopsIn(0),
                caption = Kit.Ribbon("").At(0, -370).PopsIn(0.1f),
                Kit.Plaque(Kit.Gap(30), Kit.Row(26, [.. Hoppers.Select(Hopper)])).At(0, -620)
            );

    /// <summary>
    /// Each hop starts 0.1 after the one before: place 2 leaves the ground at 0.21, peaks at 0.45
    /// and lands at 0.7. Place 4 lands at 0.9; a sixth piece would land on the closing key at 1.
    /// </summary>
    static Image Hopper(string color, int place)
    {
        var hop = new Clip("idle").Key(
            "",
            Channel.Y,
            (0, 0),
            (0.01f + place * 0.1f, 0),
            (0.25f + place * 0.1f, 36),
            (0.5f + place * 0.1f, 0),
            (1, 0)
        );
        return Kit.Picture("match/pieces/" + color, 92).Idling(hop);
    }
}
