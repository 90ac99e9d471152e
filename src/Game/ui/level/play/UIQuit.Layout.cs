/*
 * States what quitting costs. The tournament warns that moves are not returned, other levels that
 * a life is lost, and a streak above 0 adds the strip of boosters at stake.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIQuit
{
    protected override Node Layout() =>
        Card(
                TextId.QuitLevel,
                Kit.Picture(LevelFlow.IsMasters ? "level/last-thread" : "level/broken-heart").Floats(),
                Kit.Text(LevelFlow.IsMasters ? TextId.MovesAreNotReturned : TextId.YouWillLoseALife, Styles.Heading),
                LevelFlow.StreakAtStake > 0 ? StreakBoosters.Strip(LevelFlow.StreakAtStake) : null,
                Kit.Row(20, Kit.Button(TextId.Quit, Quit, Tone.Crimson), Kit.MainButton(TextId.PlayOn, Cancel, 360))
            )
            .Toned(Tone.Crimson);
}
