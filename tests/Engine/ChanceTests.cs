/*
 * Checks that Range includes its lower bound and excludes its upper one, and that equal seeds
 * repeat the same draws.
 */
namespace LunarCouturier.Tests;

public class ChanceTests
{
    [Fact]
    public void Whole_numbers_fill_a_half_open_range_and_follow_the_seed()
    {
        static int[] Draw(Chance chance) => [.. Enumerable.Range(0, 200).Select(_ => chance.Range(-2, 3))];

        Assert.Equal([-2, -1, 0, 1, 2], Draw(new(7)).Distinct().Order());
        Assert.Equal(Draw(new(7)), Draw(new(7)));
        Assert.NotEqual(Draw(new(7)), Draw(new(8)));
    }
}
