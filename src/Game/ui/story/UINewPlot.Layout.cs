/*
 * Builds the empty frame of the chapter card and keeps its changing parts in fields, which are
 * null until Layout has run and which PlotTaskSet then fills for each chapter.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UINewPlot
{
    /// <summary>
    /// PlotTaskSet shrinks a wider row of suggested pieces to this width: a row of 1000 gets the
    /// scale 0.8.
    /// </summary>
    const float ContentWidth = 800;
    /// <summary>
    /// Also counted in PlotTaskSet's row width, so the row must be built with this same gap.
    /// </summary>
    const float SuggestGap = 14;
    const float SuggestHeight = 230;

    Label plotName = null!;
    Label introduceText = null!;
    Row styleParent = null!;
    Row stageSuggestParent = null!;
    Node rewardParent = null!;
    /// <summary>
    /// Reads "Lv." and the needed level while the chapter is closed; a press then only shows a tip.
    /// </summary>
    PillButton playBtn = null!;

    protected override Node Layout() =>
        Kit.Screen(
            Kit.Dimmer(),
            Kit.Popup(
                TextId.NewStory,
                onClose: Close,
                // Kept clear of the close button in the card's corner, on both sides, so that it stays in the middle.
                plotName = Kit.Text("", Styles.Heading, 640, 80),
                Kit.Text(TextId.Synopsis, Styles.Note, 800, 50),
                introduceText = Kit.Text("", Styles.Body, 800, 170),
                styleParent = Kit.Row(16),
                Kit.Text(TextId.SuggestedDressUp, Styles.Note, 800, 50),
                new Node(stageSuggestParent = Kit.Row(SuggestGap)).Sized(ContentWidth, SuggestHeight),
                Kit.Text(TextId.Rewards, Styles.Note, 800, 50),
                rewardParent = new Node().Sized(800, 190),
                playBtn = Kit.MainButton(TextId.Play, Play).Named("playBtn").Pulses()
            )
        );
}
