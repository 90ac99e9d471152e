/*
 * Builds the prize card in the state from which Open animates it: lid on the box, prize scaled to
 * zero, tool name transparent.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPrize
{
    Node box;
    Image lid;
    ItemCell prize;
    Caption toolName;

    /// <summary>
    /// Layout assigns the fields that SetInfo and Open use, so it has to run before them. The claim
    /// button shares Cancel, which dismisses the card into the claimed callback.
    /// </summary>
    protected override Node Layout() =>
        Card(
                TextId.MysteryPrize,
                Kit.Area(
                    Kit.ContentWidth,
                    540,
                    Kit.Rays(620).At(0, 60),
                    Kit.Sparkles(560, 440),
                    box = new Node(
                        Kit.Picture("level/hatbox").At(0, -10),
                        lid = Kit.Picture("level/hatbox-lid").At(0, 84)
                    ).At(0, -150),
                    prize = new ItemCell(290).At(0, -90).Scaled(0)
                ),
                toolName = Kit.Text("", Styles.Heading, Kit.ContentWidth, 70).Faded(0),
                Kit.MainButton(TextId.Claim, Cancel)
            )
            .Toned(Tone.Amber);
}
