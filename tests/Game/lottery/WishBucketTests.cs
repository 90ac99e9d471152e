/*
 * Checks which prize a wish roll wins, that the published weights agree with those buckets, and
 * how a picture moves round the ring. Rolls run from 0 to 100, so there are 101 of them, and the
 * cases sit on the edges of buckets.
 */
namespace LunarCouturier.Tests;

public class WishBucketTests
{
    [Theory]
    [InlineData(0, "Item", ItemId.Coins, "2000")]
    [InlineData(20, "Item", ItemId.Coins, "2000")]
    [InlineData(21, "Item", ItemId.Coins, "3000")]
    [InlineData(35, "Item", ItemId.Coins, "4000")]
    [InlineData(36, "Garment", "", "")]
    [InlineData(58, "Background", "", "1209600")]
    [InlineData(59, "Frame", "", "86400")]
    [InlineData(77, "Frame", "", "1209600")]
    [InlineData(78, "Item", ItemId.UnlimitedStamina, "30")]
    [InlineData(84, "Item", ItemId.Iron, "1")]
    [InlineData(92, "Item", ItemId.Windmill, "1")]
    [InlineData(100, "Item", ItemId.Bomb, "1")]
    public void A_roll_lands_in_its_bucket(int roll, string kind, string item, string amount)
    {
        var bucket = WishBuckets.Find(roll)!;
        // Backgrounds and frames are measured in seconds, other prizes by their amount, so one
        // column of the cases serves both.
        var shown = bucket.Kind is WishPrize.Background or WishPrize.Frame ? $"{bucket.Seconds}" : bucket.Amount;
        Assert.Equal((kind, item, amount), ($"{bucket.Kind}", bucket.Item, shown));
    }

    [Fact]
    public void The_chances_sheet_counts_every_roll_once_and_nothing_lies_above_100()
    {
        // A weight is the width of its bucket: 21 covers rolls 0 to 20, and the following 10
        // covers 21 to 30.
        Assert.Equal([21, 10, 5, 4, 13, 5, 1, 13, 5, 1, 6, 3, 6, 8], WishBuckets.Weights());
        Assert.Equal(101, UITurntable.Sum(WishBuckets.Weights()));
        Assert.Null(WishBuckets.Find(101));
    }

    [Fact]
    public void A_ring_picture_steps_to_the_next_station_and_from_the_last_or_nowhere_to_the_front()
    {
        var stations = WishRewardItemAni.pos;
        // Six units off station 2 still counts as being there, so the next is 3.
        Assert.Equal(3, WishRewardItemAni.NextStation(stations[2] + new Vector2(6, 0)));
        Assert.Equal(0, WishRewardItemAni.NextStation(stations[6]));
        Assert.Equal(0, WishRewardItemAni.NextStation(new(0, 0)));
    }
}
