/*
 * Builds the unlock card around the tool chosen when the panel was created: picture, title and
 * instructions all follow from that one value. The icon is kept in a field because Cancel may take
 * it off the card and fly it to the home screen.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnLock
{
    Image icon;

    protected override Node Layout() =>
        Card(
                TextId.Unlocked,
                Showcase
                    .Of(icon = new Image(ToolInfo.Of(tool).Picture).PopsIn(0.2f))
                    .With(
                        Kit.Text($"×{Balance.ToolsOnUnlock}", Styles.Light(88, Tone.Rose), 200, 110)
                            .At(190, -60)
                            .PopsIn(0.45f)
                    ),
                Kit.Text(ToolInfo.Of(tool).Title, Styles.Ink(66)),
                Kit.Text(HowTo[(int)tool]),
                Kit.MainButton(TextId.Claim, Cancel)
            )
            .Toned(Tone.Mint)
            .With(Kit.Confetti().At(0, 100));
}
