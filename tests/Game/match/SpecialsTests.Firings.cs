/*
 * Checks which diamonds die when one special or a pair fires in "e5" of a full board, and that
 * this costs one move and ends the round. Lay builds the board and Fire sets it off; the expected
 * pieces are picked by their start positions before the firing.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public partial class SpecialsTests
{
    /// <summary>What each special clears when it fires.</summary>
    public class Firings
    {
        [Theory] // A reach of 9 crosses the board.
        [InlineData("-", 0, 9)]
        [InlineData("|", 9, 0)]
        [InlineData("*", 2, 2)]
        [InlineData("-R", 0, 9)] // Swapped with a basic piece, a special fires where it lands.
        [InlineData("|R", 9, 0)]
        [InlineData("*R", 2, 2)]
        [InlineData("--", 0, 9, 9, 0)]
        [InlineData("||", 0, 9, 9, 0)]
        [InlineData("-|", 0, 9, 9, 0)]
        [InlineData("*-", 1, 9, 9, 1)]
        [InlineData("|*", 1, 9, 9, 1)]
        [InlineData("**", 4, 4)]
        [InlineData("%%", 9, 9)]
        public void A_firing_clears_its_area_and_ends_the_round(string specials, params int[] reaches) =>
            OnBoard(game =>
            {
                // Lay also returns a basic partner, such as the R of "-R", which is no diamond.
                var diamonds = Lay(game, specials).FindAll(piece => !piece.IsBasic);
                // Reaches are pairs of rows and columns counted from "e5", which is (4, 4): 2, 2
                // covers rows 2 to 6 and columns 2 to 6, and 0, 9, 9, 0 a row and a column
                // together.
                var covered = diamonds.FindAll(piece =>
                    reaches
                        .Chunk(2)
                        .Any(reach =>
                            Math.Abs(piece.startPos.row - 4) <= reach[0]
                            && Math.Abs(piece.startPos.column - 4) <= reach[1]
                        )
                );

                Fire(game, specials).Settle();

                Assert.Equal(covered, diamonds.FindAll(piece => piece.isDeath));
                Assert.Equal(19, Scene.moves);
                Assert.False(Scene.isRoundStarting);
                Assert.Empty(Flaws());
            });
    }
}
