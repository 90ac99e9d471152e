namespace LunarCouturier.Tests;

public class UnionScreensTests
{
    [Theory] // Down stops at 0, even from a level between steps; up stops short of the player's own level.
    [InlineData(0, -1, 120, 0)]
    [InlineData(50, -1, 120, 0)]
    [InlineData(30, -1, 120, 0)]
    [InlineData(0, 1, 120, 50)]
    [InlineData(100, 1, 120, 100)]
    [InlineData(100, 1, 150, 150)]
    [InlineData(0, 1, 20, 0)]
    public void A_teams_level_steps_by_fifty_between_zero_and_the_players_own(
        int level,
        int direction,
        int own,
        int expected
    ) => Assert.Equal(expected, UnionScreens.SteppedLevel(level, direction, own));
}
