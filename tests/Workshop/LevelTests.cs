/*
 * Checks level boards in three ways: the faults LevelRules.Check reports, the repeatability of
 * what Designer.Draw makes, and the parsing of the autoplay command's level range. The rule tests
 * start from one board text, break it by text replacement, read it with LevelGrid.Read and compare
 * the complete fault list.
 */
using System.CommandLine;
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class LevelTests
{
    /// <summary>
    /// Must break no rule itself, since each case expects exactly one fault. Its two c cells are
    /// just enough for the goal of 2.
    /// </summary>
    const string Sound = """
        moves 20
        goal clothes1 2
        piece c clothes1
        cells     pieces
        vvvvvvv   .......
        .......   .......
        .......   .......
        .......   .......
        .......   .......
        .......   c.....c
        end
        """;

    /// <summary>
    /// Each replacement must break one rule only. For example, "cc....." keeps two pieces, so the
    /// goal of 2 can still be met and only symmetry fails, while a goal of 3 exceeds the two
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData("moves 20", "moves 41", "it has 41 moves")]
    [InlineData("clothes1 2", "clothes1 3", "a goal can't be met")]
    [InlineData("c.....c", "cc.....", "it is not symmetric")]
    [InlineData("vvvvvvv", ".vvvvv.", "a cell is never refilled")]
    [InlineData("moves 20", "moves 20\ndrops yellow,green,blue", "it drops no red")]
    [InlineData("moves 20", "moves 20\ndrops red,jelly", "a blocker comes before its first level")]
    [InlineData("moves 20", "moves 20\ndrops red,coin", "it holds treasure but is no bonus level")]
    [InlineData("moves 20", "moves 20\ndrops red,drink", "a column leads to no exit")]
    [InlineData("clothes1 2", "clothes1 up", "it is not won as a level of its kind is")]
    public void A_broken_rule_is_reported_by_level(string part, string broken, string fault) =>
        Assert.Equal(
            [$"Level 113: {fault}."],
            LevelRules.Check([new(113, LevelGrid.Read(Sound.Replace(part, broken)))])
        );

    /// <summary>
    /// The same board under adjacent numbers gives three faults, all charged to the later level and
    /// compared in order.
    /// </summary>
    [Fact]
    public void A_board_may_not_repeat_its_neighbour() =>
        Assert.Equal(
            [
                "Level 114: it has the outline of level 113.",
                "Level 114: it has the goals of level 113.",
                "Level 114: it repeats level 113.",
            ],
            LevelRules.Check([new(113, LevelGrid.Read(Sound)), new(114, LevelGrid.Read(Sound))])
        );

    [Theory]
    [InlineData(57)]
    [InlineData(450)]
    [InlineData(1299)]
    public void A_level_is_drawn_alike_every_time_and_unlike_its_neighbour(int level)
    {
        static string Draw(int level, int draft = 0) => LevelGrid.Write(Designer.Draw(level, draft, effort: 6)!);

        // Drawing twice in one process would expose randomness or state carried over from the
        // first call.
        Assert.Equal(Draw(level), Draw(level));
        Assert.NotEqual(Draw(level), Draw(level + 1));
        Assert.NotEqual(Draw(level), Draw(level, draft: 1));
    }

    [Fact]
    public void Every_shipped_board_keeps_the_rules() => Assert.Empty(LevelRules.Check());

    /// <summary>
    /// The command is parsed but not invoked, so the range must be refused during parsing, with
    /// exactly one error.
    /// </summary>
    [Theory]
    [InlineData("9-3")]
    [InlineData("0-5")]
    [InlineData("1-1546")]
    [InlineData("ten")]
    public void A_bad_range_is_explained(string range) =>
        Assert.Contains(
            "is no range of levels",
            Assert.Single(AutoplayCommand.Create().Parse(["--levels", range]).Errors).Message
        );
}
