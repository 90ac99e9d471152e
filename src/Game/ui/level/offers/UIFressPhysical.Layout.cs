/*
 * Builds the inbox with both the scrolling list and the empty notice in place; Count later shows
 * one of the two. The rows column starts empty and is filled when the panel registers.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIFressPhysical
{
    const float ListHeight = 600;

    Label number;
    Column rows;
    ScrollView list;
    Node tipsTrs;

    /// <summary>
    /// While a level is under way the null leaves out the request button, whose action goes to the
    /// main controller's tabs.
    /// </summary>
    protected override Node Layout() =>
        Card(
                TextId.FreeLives,
                Kit.Row(
                    14,
                    Kit.Picture("level/love-letter").Sized(290, 162).Floats(),
                    Kit.Column(
                        0,
                        Kit.Text(TextId.TotalFreeLives, Styles.Ink(40), 360),
                        number = Kit.Text("", Styles.Light(76, Tone.Rose), 200, 90)
                    )
                ),
                list = Kit.Scroll(Kit.ContentWidth + 20, ListHeight, rows = Kit.Column(12)),
                tipsTrs = Kit.Well(
                    Kit.Picture("level/empty-letter"),
                    Kit.Text(TextId.NoLivesInInbox, Styles.Ink(42), 680)
                ),
                LevelFlow.IsUnderWay ? null : Kit.MainButton(TextId.Request, Request)
            )
            .With(Kit.Purse(new Physical { OffersMore = false }));
}
