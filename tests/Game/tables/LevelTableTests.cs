/*
 * Checks the level table as a whole: its numbering, how many levels of each kind a stretch holds,
 * what a kind pays, and the help values at sampled levels. A level's kind is its type, a number
 * from 0 to 4 that also serves as an index into the expected figures.
 */
namespace LunarCouturier.Tests;

public class LevelTableTests
{
    /// <summary>The first level without a row ends the main game, so a gap would cut it short.</summary>
    [Fact]
    public void Levels_run_without_a_gap() =>
        Assert.Equal(Enumerable.Range(1, 1545).Select(level => (double)level), LevelExc.list.Keys);

    /// <summary>
    /// After the first and last level come the counts of types 0 to 4. They add up to the length of
    /// the stretch, as in 42 + 4 + 0 + 4 + 1 = 51, so no level can have another type.
    /// </summary>
    [Theory]
    [InlineData(1, 51, 42, 4, 0, 4, 1)]
    [InlineData(52, 102, 36, 5, 5, 5, 0)]
    [InlineData(103, 255, 116, 16, 15, 6, 0)]
    [InlineData(256, 510, 198, 25, 26, 6, 0)]
    [InlineData(511, 765, 199, 26, 25, 5, 0)]
    [InlineData(766, 1020, 199, 25, 26, 5, 0)]
    [InlineData(1021, 1275, 199, 26, 25, 5, 0)]
    [InlineData(1276, 1479, 159, 20, 21, 4, 0)]
    [InlineData(1480, 1545, 52, 7, 6, 1, 0)]
    public void The_kinds_of_level_add_up(int first, int last, params int[] counts)
    {
        var levels = LevelExc.list.Values.Where(row => row.level >= first && row.level <= last);

        Assert.Equal(counts, counts.Select((_, type) => levels.Count(row => row.type == type)));
    }

    [Fact]
    public void Rewards_follow_the_kind_but_for_the_first_hard_level()
    {
        (double, double)[] rewards = [(10, 150), (200, 200), (200, 300), (0, 0), (0, 0)];

        // The type picks the expected pair of diamonds and gold, and exactly one level may differ
        // from its pair.
        var odd = Assert.Single(LevelExc.list.Values, row => (row.diamond, row.gold) != rewards[(int)row.type]);
        Assert.Equal((35, 200, 150), (odd.level, odd.diamond, odd.gold));
    }

    /// <summary>
    /// With 1200, 154 and 149 levels of types 0, 1 and 2, the diamonds are 12,000 + 60,600. The
    /// gold would be 255,500, but level 35 pays 50 less than its kind.
    /// </summary>
    [Fact]
    public void Rewards_add_up_to_what_the_kinds_pay() =>
        Assert.Equal(
            (72_600, 255_450),
            (LevelExc.list.Values.Sum(row => row.diamond), LevelExc.list.Values.Sum(row => row.gold))
        );

    /// <summary>
    /// The fall is not strict: the last figure is 0.03 at level 305 but 0.04 at level 400.
    /// </summary>
    [Theory]
    [InlineData(1, 0.08, 1, 10, 0.5, 0.1)]
    [InlineData(10, 0.1, 1, 15, 0.4, 0.1)]
    [InlineData(40, 0.1, 1, 2, 0.3, 0.1)]
    [InlineData(59, 0, 1, 0, 0.3, 0.08)]
    [InlineData(88, 0.1, 1, 5, 0.05, 0.08)]
    [InlineData(101, 0.2, 2, 2, 0.3, 0.08)]
    [InlineData(200, 0.15, 2, 10, 0.1, 0.05)]
    [InlineData(305, 0.12, 3, 2, 0.3, 0.03)]
    [InlineData(400, 0.1, 3, 10, 0.1, 0.04)]
    [InlineData(605, 0, 3, 2, 0.3, 0.025)]
    [InlineData(1000, 0, 3, 10, 0.1, 0.03)]
    [InlineData(1545, 0, 3, 2, 0.3, 0.015)]
    public void Help_tapers_off(int level, double ratio, int interval, int lastMoves, double lastRatio, double perPoint)
    {
        var row = LevelExc.list[level];

        Assert.Equal(
            (ratio, interval, lastMoves, lastRatio, perPoint),
            (row.matchratio, row.matchinterval, row.remainstep, row.remainstepratio, row.dynamicratio)
        );
    }
}
