/*
 * Builds the warning card with one tile for each target that Gathered yields, so the row is empty
 * when nothing was collected. Quit leads on to UIQuit, while Play On merely cancels.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIActLeaveTheLevel
{
    protected override Node Layout() =>
        Card(
                TextId.QuitEventLevel,
                Kit.Text(TextId.YouWillLose, Styles.Heading),
                Kit.Row(16, [.. Gathered.Select(Piece)]),
                Kit.Row(20, Kit.Button(TextId.Quit, Quit, Tone.Crimson), Kit.MainButton(TextId.PlayOn, Cancel, 360))
            )
            .Toned(Tone.Crimson);

    /// <summary>
    /// Needs a current MatchScene, which Gathered ensures by yielding nothing without one.
    /// </summary>
    static Node Piece(Target target) =>
        Kit.Picture("level/doily", 190)
            .With(
                new Image(MatchScene.This.GetTargetSprite(target)).Sized(124).At(0, 6),
                Kit.Text($"{target.Count}", Styles.Light(54) with { Wrap = false }, 130, 70).At(44, -58)
            );
}
