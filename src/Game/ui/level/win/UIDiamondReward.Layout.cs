/*
 * Lays out the treasure, the amount and two ways on: claim it, or ask for more. The treasure, icon
 * and count are made empty here and filled by SetInfo, which therefore has to come after Layout.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDiamondReward
{
    Image treasure;
    Image icon;
    Label count;

    protected override Node Layout() =>
        Card(
                TextId.Rewards,
                Kit.Hero(treasure = new Image().Sized(480, 392), 420),
                Kit.Well(Kit.Row(18, icon = new Image().Sized(110), count = Kit.Word("", Styles.Light(92)))),
                Kit.Row(
                    20,
                    Kit.Button(TextId.More, More, Tone.Amber)
                        .With(Kit.Badge($"X{UILevelWin.BoughtFactor}").At(140, 58))
                        .Pulses(),
                    Kit.MainButton(TextId.Claim, Cancel, 360)
                )
            )
            .Toned(Tone.Sky);
}
