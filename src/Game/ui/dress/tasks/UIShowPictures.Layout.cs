/*
 * Lays out a post on a card: an author line, an alcove for the model, the likes and two comments.
 * The alcove and the portrait start empty, and UIRegister fills them, so both fields must be set
 * by then.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIShowPictures
{
    const float PostWidth = 840;
    const float ModelScale = 0.68f;

    /// <summary>
    /// Holds the main screen's own model, not a copy, from UIRegister until UIClose gives it back.
    /// </summary>
    Alcove Empt = null!;
    RoleHead portrait = null!;

    protected override Node Layout()
    {
        var post = Kit.Card(
            Line(
                portrait = new RoleHead(96),
                Kit.Word(TextId.Beth, Styles.Heading),
                Kit.Word(TextId.PostTimeAgo, Styles.Note)
            ),
            Empt = new Alcove(PostWidth, 1000),
            Line(
                Kit.Picture("items/life", 76).Pulses(),
                Kit.Picture("catalogue/comment", 76),
                Kit.Word(TextId.PostLikes, Styles.Body).PopsIn(0.4f)
            ),
            Comment(TextId.PostAlice, TextId.PostBeautiful, after: 0.8f),
            Comment(TextId.PostLily, TextId.PostWow, after: 1.3f),
            Line(Kit.Word(TextId.PostViewComments, Styles.Note))
        );
        post.Spacing = 14;
        // The close button calls Leave, since Close alone would bring back neither the main screen
        // nor the story.
        var screen = Kit.Screen(
            Kit.Backdrop(),
            Kit.Row(16, Kit.Picture("ui/crescent", 96), Kit.Word(TextId.PostBrand, Styles.Banner)).At(0, 860),
            post.At(0, -40),
            Hearts().At(330, -330),
            Kit.CloseButton(Leave).At(450, 860)
        );
        Transition.FadeIn(screen, post);
        return screen;
    }

    /// <summary>
    /// Every line is at least as wide as the post, so that short ones also begin at its left edge.
    /// </summary>
    static Row Line(params ReadOnlySpan<Node?> parts) =>
        Kit.Row(18, parts).Set(line => (line.MinSize, line.Alignment) = (new(PostWidth, 0), Anchor.Left));

    /// <summary>
    /// The delays make the friends seem to answer in turn: the likes pop in at 0.4, the first
    /// comment at 0.8 and the second at 1.3.
    /// </summary>
    static Row Comment(int author, int text, float after) =>
        Line(Kit.Word(author, Styles.Ink(40) with { Color = Palette.Rose }), Kit.Word(text, Styles.Ink(40), 660))
            .PopsIn(after);

    static Particles Hearts() =>
        new(Art.Get("fx/heart"))
        {
            Rate = 4,
            Life = (1.6f, 2.4f),
            Direction = (78, 104),
            Speed = (200, 340),
            Diameter = (44, 84),
            Palette = [Palette.Blush, Color.White, Palette.Rose],
        };
}
