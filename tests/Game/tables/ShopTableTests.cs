/*
 * Checks the tables behind the store, the wheel, the backgrounds, the items and the pass. The
 * product tests filter one shared list through Ids and compare the ids that are left, so a failure
 * names the products that moved. The other tests compare whole columns or check a rule on every
 * row.
 */
namespace LunarCouturier.Tests;

public class ShopTableTests
{
    static readonly ICollection<Class_pricetable> Products = pricetable.list.Values;

    /// <summary>
    /// The ids come in table order, so the expected lists below rely on the products being sorted
    /// by id, which the first test checks.
    /// </summary>
    static IEnumerable<double> Ids(Func<Class_pricetable, bool> test) => Products.Where(test).Select(row => row.id);

    [Fact]
    public void Products_fall_into_ten_families_and_only_the_shop_packs_have_contents()
    {
        Assert.Equal(Enumerable.Range(1, 88), Products.Select(row => (int)row.id));
        // The ten counts add up to 88, as do the three by type below, so each product belongs to
        // one of these pages and types.
        Assert.Equal(
            [1, 1, 6, 6, 13, 13, 1, 30, 15, 2],
            Enumerable.Range(1, 10).Select(n => Ids(p => p.page == n).Count())
        );
        Assert.Equal([24, 31, 33], Enumerable.Range(1, 3).Select(n => Ids(p => p.type == n).Count()));
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13], Ids(p => p.A10000 > 0));
        Assert.Equal([7, 14, 15, 16, 41, 42], Ids(p => p.removeads == 1));
        Assert.Equal([11, 12, 13], Ids(p => p.A10002 > 0));
        Assert.Equal([8, 9, 10, 11, 12, 13], Ids(p => p.A10010 > 0 && p.A20005 > 0));
    }

    [Fact]
    public void Store_identifiers_keep_the_oddities_under_which_they_are_registered()
    {
        // The usual iOS identifier is the other one with "com.and." turned into "com.ios."; these
        // nine products depart from that.
        Assert.Equal(
            [7, 8, 34, 77, 78, 79, 80, 81, 82],
            Ids(p => p.itemID.Replace("com.and.", "com.ios.") != p.itemIosID)
        );
        Assert.Equal([86], Ids(p => !p.itemID.StartsWith("com.and.lunarcouturier.")));
        // Products 77 and 79 share one itemID, so it does not identify a product by itself, while
        // itemIosID does.
        Assert.Equal([77, 79], Ids(p => Products.Count(other => other.itemID == p.itemID) > 1));
        Assert.Distinct(Products.Select(row => row.itemIosID));
    }

    [Fact]
    public void A_dollar_price_has_one_Hong_Kong_price_but_for_three()
    {
        var prices = Products.GroupBy(row => row.priceUSD, row => row.priceHKD).ToList();

        Assert.Equal(16, prices.Count);
        // Each group holds the Hong Kong prices found under one dollar price, and more than one
        // distinct value puts it on this list.
        Assert.Equal([1.99, 39.99, 79.99], prices.Where(p => p.Distinct().Count() > 1).Select(p => p.Key).Order());
    }

    [Fact]
    public void The_wheel_weighs_a_hundred_in_whole_numbers()
    {
        // The eight weights add up to 100, so raising one means lowering another.
        Assert.Equal(
            [22, 14, 20, 3, 10, 6, 22, 3],
            TurntableRewards.list.Values.Select(s => (int)(s.probability * 100))
        );
        Assert.Equal([(23, 1), (6, 5), (6, 20), (7, 1)], DailyTask.list.Values.Select(t => (t.targetType, t.target)));
    }

    [Fact]
    public void Only_backgrounds_from_the_wish_pool_run_out()
    {
        var backgrounds = BgIconConfig.list.Values;

        Assert.Equal(13, backgrounds.DistinctBy(row => row.Look).Count());
        Assert.Equal([101, 201, 301, 401, 905, 906, 907, 908], backgrounds.Where(b => b.Own == 5).Select(b => b.Look));
        Assert.All(backgrounds, row => Assert.Equal(row.Own == 5 ? "604800" : "", row.limitedTime));
    }

    [Fact]
    public void The_two_item_tables_agree_and_only_chests_have_contents()
    {
        // The tables are compared by these three columns alone; other columns may differ.
        static (double, string, string) Cells(ItemRow row) => (row.ID, row.items, row.effect);

        Assert.Equal(22, propExc.list.Count);
        Assert.Equal(propExc.list.Values.Select(Cells), BoxExc.list.Values.Select(Cells));
        // An item above 30000 needs at least two pairs, as in "1:2,3:4"; a single "1:2" fails. Any
        // other item must have an empty cell.
        Assert.All(
            propExc.list.Values,
            row => Assert.Matches(row.ID > 30000 ? @"^\d+:\d+(,\d+:\d+)+$" : "^$", row.effect)
        );
    }

    [Fact]
    public void The_pass_takes_484_keys_and_pictures_a_single_reward_by_its_item()
    {
        // Several rewards are joined by semicolons and need one of four shared pictures. A single
        // reward "10000*50" needs icon 10000; the star in the prefix keeps 1000 from passing for
        // it.
        static void CheckIcon(string rewards, double icon)
        {
            if (rewards.Contains(';'))
                Assert.InRange(icon, 40001, 40004);
            else
                Assert.StartsWith($"{icon}*", rewards);
        }

        var levels = FashionPassRewards.list.Values;
        Assert.Equal(Enumerable.Range(0, 31), levels.Select(row => (int)row.level));
        Assert.Equal(484, levels.Sum(row => row.key));
        Assert.All(levels, row => CheckIcon(row.free, row.freeIcon));
        Assert.All(levels, row => CheckIcon(row.advanced, row.advancedIcon));
    }
}
