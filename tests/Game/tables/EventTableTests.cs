/*
 * Pins the event tables to known counts, sums and row orders, so that a changed cell which breaks
 * a pattern fails a test. Where several events share a pattern, a local Check states it once and
 * is called for each table with the figures that differ. The tests only read the static lists and
 * share no state, so they can run in any order.
 */
namespace LunarCouturier.Tests;

public class EventTableTests
{
    /// <summary>
    /// A reward cell reads "item*amount", so "10000*1000" adds 1000 to the total of item 10000. The
    /// item is compared as text, and an amount is parsed only once its item matches.
    /// </summary>
    static int Total(string item, IEnumerable<string> rewards) =>
        rewards.Select(reward => reward.Split('*')).Where(pair => pair[0] == item).Sum(pair => int.Parse(pair[1]));

    [Fact]
    public void Collect_tracks_label_every_step_but_their_chests()
    {
        static IEnumerable<double> Unlabelled(IEnumerable<CollectStepRow> track) =>
            track.Where(step => step.Number == "").Select(step => step.level);

        Assert.Equal((20, 25), (AirExc.list.Count, RedExc.list.Count));
        Assert.Equal(14210, AirExc.list.Values.Sum(step => step.Target));
        Assert.Equal([11, 15, 19], Unlabelled(AirExc.list.Values));
        Assert.Equal([9, 14, 24], Unlabelled(RedExc.list.Values));
    }

    [Fact]
    public void Every_event_day_has_its_tasks_in_order_and_is_worth_the_same_points()
    {
        // An id is the day times 100 plus the place, so place 2 of day 3 is 302. The expected list
        // runs through the places day by day, so the rows must stand in that order too.
        static void Check(IEnumerable<EventTaskRow> tasks, int days, int[] places, double points)
        {
            Assert.Equal(
                Enumerable.Range(1, days).SelectMany(day => places.Select(place => (day, day * 100 + place))),
                tasks.Select(task => ((int)task.day, (int)task.id))
            );
            Assert.All(tasks.GroupBy(task => task.day), day => Assert.Equal(points, day.Sum(task => task.rewardscore)));
        }

        Check(NewcomerRewards.list.Values, days: 7, [.. Enumerable.Range(0, 9)], points: 400);
        Check(ChristmasDailyTask.list.Values, days: 10, [.. Enumerable.Range(1, 8)], points: 55);
        Check(ValentineDayDailyTask.list.Values, days: 10, [.. Enumerable.Range(1, 8)], points: 55);
        // Both ids end in 00, so these rewards sit at place 0 of days 2 and 5.
        Assert.Equal([200, 500], NewcomerRewards.list.Values.Where(row => row.rewardType == 2).Select(row => row.id));
    }

    [Fact]
    public void Milestones_rise_to_a_last_one_that_is_worn()
    {
        static void Check(IEnumerable<MilestoneRow> milestones, double[] targets)
        {
            Assert.Equal(targets, milestones.Select(row => row.target));
            // Comparing with a list of one row demands two things at once: a single row has type
            // 2, and it is the last.
            Assert.Equal([milestones.Last()], milestones.Where(row => row.rewardType == 2));
        }

        Check(MarksRewards.list.Values, [400, 800, 1600, 2600]);
        Check(ChristmasMarksRewards.list.Values, [100, 200, 300, 400, 500]);
        Check(ValentineDayMarksRewards.list.Values, [100, 200, 300, 400, 500]);
    }

    [Fact]
    public void Sign_in_tracks_pay_the_same_amounts_over_ten_days()
    {
        static void Check(IEnumerable<SignInRow> days, string currency)
        {
            string[] items = [currency, ItemId.Coins, ItemId.Diamonds];
            Assert.Equal(Enumerable.Range(1, 10), days.Select(row => (int)row.day));
            // The two cells of a day are pooled over the whole track, so an amount may move
            // between days or cells as long as the totals hold.
            Assert.Equal(
                [20, 1100, 1050],
                items.Select(id => Total(id, days.SelectMany(d => new[] { d.normal1, d.normal2 })))
            );
            Assert.Equal(
                [30, 5000, 3500],
                items.Select(id => Total(id, days.SelectMany(d => new[] { d.advanced1, d.advanced2 })))
            );
        }

        Check(HallowmasReward.list.Values, ItemId.Pumpkins);
        Check(Thanksgiving.list.Values, ItemId.Turkeys);
        // The last two built-in tracks pay the currency of the holiday before them.
        Check(Christmas.list.Values, ItemId.Turkeys);
        Check(ValentineDay.list.Values, ItemId.ChristmasTrees);
    }

    [Fact]
    public void Every_holiday_has_a_free_pack_and_five_at_rising_prices()
    {
        // A pack whose pricetableid finds no product counts as price 0, which is how the free pack
        // appears as (0, 1). The sequence fixes the order of the packs as well.
        static void Check(IEnumerable<PackRow> packs) =>
            Assert.Equal(
                [(0, 1), (1.99, 3), (9.99, 3), (19.99, 3), (29.99, 3), (59.99, 3)],
                packs.Select(pack => (pricetable.list.GetValueOrDefault(pack.pricetableid)?.priceUSD ?? 0, pack.limit))
            );

        Check(HolidayPreferential.list.Values);
        Check(ThanksgivingPreferential.list.Values);
        Check(ChristmasPreferential.list.Values);
        Check(ValentineDayPreferential.list.Values);
    }

    [Fact]
    public void Only_the_first_three_offers_of_an_exchange_shop_are_limited()
    {
        // The new array holds zeros, so a count of 9 expects three ones and six zeros. This also
        // fixes the number of offers.
        static void Check(IEnumerable<ExchangeRow> offers, int count) =>
            Assert.Equal([1, 1, 1, .. new double[count - 3]], offers.Select(offer => offer.limited));

        Check(RedeemThePrize.list.Values, 9);
        Check(ThanksgivinRedeem.list.Values, 9);
        Check(ChristmasRedeem.list.Values, 9);
        Check(ValentineDayRedeem.list.Values, 8);
    }

    [Fact]
    public void Every_seventh_daily_reward_is_diamonds()
    {
        Assert.Equal(Enumerable.Range(1, 31), DailyRewards.list.Keys.Select(day => (int)day));
        // The equality works both ways: days 7, 14, 21 and 28 must have this cell, and no other
        // day may have it.
        Assert.All(DailyRewards.list.Values, row => Assert.Equal(row.id % 7 == 0, row.rewardItem == "10000*1000"));
    }
}
