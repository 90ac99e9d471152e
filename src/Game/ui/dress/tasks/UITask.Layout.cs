/*
 * Builds the task pop-up: the story strip, the progress row and an empty column, to which
 * RefshTask adds a row for each open task. The hint is added last, so that it lies over the
 * pop-up.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITask
{
    public Node contentTrf = null!;
    public Gold useGold = null!;

    Label titlebg = null!;
    StoryStrip strip = null!;
    ProgressBar progress = null!;
    UITaskHint hintTrf = null!;

    protected override Node Layout()
    {
        // The title is blank because UIUpdate writes it. The help button reads hintTrf only when
        // tapped, so it can be made before the hint is.
        var popup = Kit.Popup(
            "",
            Close,
            strip = new StoryStrip(),
            Kit.Row(
                12,
                Kit.IconButton(Glyph.Help, () => hintTrf.Active = true, side: 96),
                progress = Kit.Progress(500, Tone.Rose, 64),
                Kit.Picture("items/gift", 120).Wiggles()
            ),
            contentTrf = Kit.Column(10)
        );
        titlebg = popup.Title;
        return Kit.Screen(
            popup.ClosesOnTap(Close),
            Kit.Purse(useGold = new Gold()),
            hintTrf = new UITaskHint().Hidden()
        );
    }
}

/// <summary>Says when the gift of the task list is unlocked.</summary>
sealed class UITaskHint : Node
{
    public UITaskHint() =>
        Add(Kit.Popup(TextId.Hint, Hide, Kit.Hero("items/gift"), Kit.Text(TextId.UnlockAfterStory)).ClosesOnTap(Hide));

    /// <summary>
    /// Hides the hint without destroying it, so that the help button can show it again.
    /// </summary>
    void Hide() => Active = false;
}
