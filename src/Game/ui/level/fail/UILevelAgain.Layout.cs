/*
 * Builds the card for another try from `level`, which a field initializer has already read from
 * the running match. `Retry` later takes its choice from `boosters`.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelAgain
{
    BoosterPicker boosters;

    /// <summary>
    /// The title shows `totalWJLevel` instead of `curLevel` once all levels are passed. The streak
    /// strip is drawn for a streak of 0, and is null while streak boosters aren't open.
    /// </summary>
    protected override Node Layout() =>
        Card(
                $"{Utility.GetLanguage(TextId.Level)} {(DataMgr.IsPassAll() ? DataMgr.data.totalWJLevel : DataMgr.data.curLevel)}",
                Kit.Row(
                    10,
                    Kit.Picture("level/broken-heart").Sized(200, 160).Wiggles(),
                    Kit.Word(TextId.LevelFailed, Styles.Ink(62), 500)
                ),
                new GoalWindow(LevelLook.Of(level).View, level.levelData.targets),
                boosters = new(),
                StreakBoosters.AreOpen ? StreakBoosters.Strip(0) : null,
                Kit.MainButton(TextId.TryAgain, Retry).Pulses()
            )
            .Toned(Tone.Violet)
            .With(Kit.Purse(new Physical { OffersMore = false }, new Diamond()));
}
