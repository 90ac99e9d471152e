/*
 * Plays the sample boards of the blockers to a win, and checks that each kind of piece has a
 * template and that planes pick the right target. Wins is the player: on each turn it taps a
 * special or drags a swap found by MoveFinder, then waits for the board to rest or the goals to be
 * met.
 */
using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class BlockerSampleTests
{
    [Fact]
    public void Every_sample_board_can_be_won_by_hand() =>
        OnBoard(game =>
        {
            Assert.Equal(32, BlockerSamples.All.Count());
            Assert.All(
                BlockerSamples.All,
                sample =>
                    Assert.True(Wins(game, sample.Level), $"{sample.Name}: {game.Board}, {Scene.moves} moves left")
            );
        });

    /// <summary>
    /// The first value of the enum is left out. Distinct is needed because several templates may
    /// share one type.
    /// </summary>
    [Fact]
    public void Every_kind_of_piece_has_a_template() =>
        OnBoard(_ =>
            Assert.Equal(Enum.GetValues<ItemType>()[1..], Scene.boardList.Select(it => it.itemType).Distinct().Order())
        );

    [Fact]
    public void Planes_fly_to_the_blockers_that_the_goal_needs() =>
        OnBoard(game =>
            Assert.All(
                [
                    ("clothes1", "clothes3"),
                    ("lipstick", "lipstick-set"),
                    ("candy", "stocking"),
                    ("flower", "flower-box"),
                    ("taken-pearl", "shell"),
                    ("cloth1", "bear4"),
                    ("pink", "bag3"),
                    ("carpet", "coil2"),
                    ("bell", "bell-shelf"),
                    ("drink", "fridge4"),
                    ("lantern2", "lantern1"),
                    ("ring", "ring-box2"),
                    ("lit-bulb", "bulb-box"),
                ],
                row =>
                {
                    // Ten mirrors surround the blocker as decoys, so a target picked without
                    // regard to the goal would most likely be a mirror.
                    game.Play(Level("a+mmmmm/++mmmmm", $"goal {row.Item1} 9; piece a {row.Item2}; piece m mirror"));
                    Assert.Equal(row.Item2, $"{Scene.GetAITarget()!.board.Kind}");
                }
            )
        );

    /// <summary>Plays without a plan, as long as it takes: a special if there is one, or else a swap at random.</summary>
    static bool Wins(Journey game, string level)
    {
        var chance = new Chance(1);
        game.Play(level);
        // Turns start at 1 and stay below the number of moves, so a level of 20 moves must be won
        // within 19 turns.
        for (var turn = 1; turn < Scene.levelData.moves && !IsWon(); turn++)
        {
            var finder = new MoveFinder(Scene.blockList);
            List<Move> swaps =
            [
                .. MatchPatterns
                    .HintsFor(Scene.levelNum)
                    .SelectMany(shape => Scene.blockList.Select(cell => finder.Find(shape, cell)))
                    .OfType<Move>(),
            ];
            // A special is used as soon as there is one. With neither a special nor a swap the
            // board is stuck, and the sample counts as lost.
            if (Scene.blockList.Find(MatchScene.HoldsSpecial) is { } special)
                game.Tap(special.WorldPosition);
            else if (swaps.Count > 0 && chance.Pick(swaps) is var (from, to, _))
                game.Drag(from.WorldPosition, to.WorldPosition, frames: 1);
            else
                return false;
            // The short wait lets the move begin, since a board that hasn't stirred yet could pass
            // for one at rest. A win also ends the wait, at rest or not.
            game.Wait(0.1f).WaitUntil(() => BoardSteps.IsAtRest() || IsWon(), 60);
        }
        return IsWon();

        static bool IsWon() => Scene.targets.TrueForAll(goal => goal.IsComplete());
    }
}
