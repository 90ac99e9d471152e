/*
 * Builds the pop-up with its No and Yes; the title given here is only a start, and the text stays
 * empty until ReceiveType sets both.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionSetting
{
    Popup popup = null!;
    Caption txtContent = null!;

    protected override Node Layout() =>
        popup = Kit.Popup(
                TextId.LeaveTeam,
                No,
                txtContent = Kit.Text("", Styles.Body, Kit.ContentWidth, 220),
                Kit.Row(40, Kit.Button(TextId.No, No, Tone.Violet, 300), Kit.Button(TextId.Yes, Yes, Tone.Rose, 300))
            )
            .ClosesOnTap(No);
}
