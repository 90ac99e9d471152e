/*
 * Checks how ItemPassReward.CountText words a reward: the two unlimited items turn minutes into
 * hours and minutes, so 90 reads 1H30M, while other items put an x before the number.
 */
namespace LunarCouturier.Tests;

public class PassCountTests
{
    [Theory]
    [InlineData(ItemId.UnlimitedStamina, 180, "3H")]
    [InlineData(ItemId.UnlimitedStamina, 90, "1H30M")]
    [InlineData(ItemId.UnlimitedBomb, 45, "45M")]
    [InlineData(ItemId.Diamonds, 500, "x500")]
    [InlineData(ItemId.Rocket, 1.5, "x1.5")]
    public void A_reward_cell_writes_time_in_hours_and_minutes_and_the_rest_as_a_count(
        string item,
        double count,
        string shown
    ) => Assert.Equal(shown, ItemPassReward.CountText(item, count));
}
