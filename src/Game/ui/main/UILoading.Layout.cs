/*
 * Builds the start-up cover: a night backdrop, the heroine, clouds, the crest with its two words,
 * and below them a progress bar and a caption. Layout also sets the two widget fields, through
 * which the rest of the class moves the bar frame by frame and fills in the caption.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class UILoading
{
    static readonly TextStyle Wordmark = Styles.Light(196) with
    {
        Color = Palette.Moonlight,
        Outline = new(Tone.Amber.Outline, 0.055f),
        Wrap = false,
    };

    ProgressBar pregress = null!;
    /// <summary>
    /// Empty at first; UIUpdate writes the text in the player's language.
    /// </summary>
    Label loadingText = null!;

    protected override Node Layout() =>
        Kit.Backdrop("title/night")
            .With(
                Kit.Sparkles(1080, 1300).At(0, 250),
                Kit.Picture("title/heroine").Sized(720, 1224).Docked(Anchor.Top, 0, -548).Floats(),
                Kit.Picture("title/clouds").Docked(Anchor.Bottom),
                Kit.Picture("title/crest")
                    .At(0, 645)
                    .With(
                        Kit.Word("Lunar", Wordmark).At(40, 62).Set(word => word.Shadow = new(0, -8)),
                        Kit.Word("Couturier", Styles.Light(112, Tone.Rose)).At(0, -98)
                    ),
                pregress = Kit.Progress(780, Tone.Amber).At(0, -830),
                loadingText = Kit.Text("", Styles.Light(42), 780, 64).At(0, -898)
            );
}
