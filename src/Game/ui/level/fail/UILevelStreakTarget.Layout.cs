/*
 * Lays out the warning with the streak that would be lost, read from `LevelFlow.StreakAtStake`.
 * UILevelContinue opens this panel when that is above 0.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelStreakTarget
{
    /// <summary>
    /// Quit runs the same `Cancel` as closing the card, so both dismiss it and then give the level
    /// up through `Decline`.
    /// </summary>
    protected override Node Layout() =>
        Card(
                Utility.GetLanguage(TextId.Continue) + "?",
                Kit.Hero(StreakBoosters.Box(LevelFlow.StreakAtStake, 300).Wiggles()),
                Kit.Text(TextId.LoseStreakBonus, Styles.Heading with { Color = Palette.Warning }),
                StreakBoosters.Strip(LevelFlow.StreakAtStake),
                Kit.Text(TextId.PlayOn),
                Kit.Row(
                    20,
                    Kit.Button(TextId.Quit, Cancel, Tone.Crimson, 320),
                    Kit.PriceButton(ItemId.Diamonds, Price, Buy).Worth($"+{Balance.BoughtMoves}").Pulses()
                )
            )
            .Toned(Tone.Crimson);
}
