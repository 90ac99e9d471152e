/*
 * Checks garment scores, the charm total and suit prices by writing star records and owned
 * garments into DataMgr.data, then calling the static controllers inside game.Run. Every test has
 * its own journey, so the exact totals start from a fresh level 1 game.
 */
namespace LunarCouturier.Tests;

public sealed class GarmentScoreTests : IDisposable
{
    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stars_raise_a_garments_score_through_either_of_its_rows() =>
        game.Run(() =>
        {
            var hair = SpineManager.GetSpineInfo("3011_hair");
            Assert.Equal(15600, DressController.SuitTotalScpre(3011));
            Assert.All(hair, row => Assert.Equal(2300, DressController.GetSelectDressScore(row).score));

            DataMgr.data.listDressLevel.Add(new("3011_hair") { level = 2 });
            // The third value is the gain still to come: the score at star 3 less the 3450 already
            // reached at star 2.
            var gain = (int)(UpgardeStart.list[3].ScoreUp * 2300 - 3450);
            Assert.Equal((3450, 2, gain), DressController.GetSelectDressScore(hair[1]));
        });

    [Fact]
    public void The_charm_total_counts_every_star_record_and_makes_the_missing_ones() =>
        game.Run(() =>
        {
            DataMgr.data.ownDress = new() { ["1002_head"] = false };
            DataMgr.data.listDressLevel = [new("3011_hair") { level = 2 }, new("no_such_garment")];

            Assert.Equal(3450 + 207, DressController.AllDressTotalScore());
            // The repeated call shows that the record made for 1002_head, worth 207, is not added
            // twice; the unknown garment adds nothing.
            Assert.Equal(3450 + 207, DressController.AllDressTotalScore());
            Assert.Equal(3, DataMgr.data.listDressLevel.Count);
        });

    [Fact]
    public void A_suit_costs_what_is_missing_and_is_complete_when_nothing_is() =>
        game.Run(() =>
        {
            Assert.Equal(20000, SpineManager.GetSuitPrice(1002));
            // Having the key is what counts as owning, even with false: the price drops by 3000.
            DataMgr.data.ownDress["1002_hair"] = false;
            Assert.Equal((17000, false), (SpineManager.GetSuitPrice(1002), SpineManager.IsCollectSuit(1002)));

            SpineManager.GetListPart(1002).ForEach(row => DataMgr.data.ownDress[row.icon] = true);
            Assert.Equal((0, true), (SpineManager.GetSuitPrice(1002), SpineManager.IsCollectSuit(1002)));
            Assert.False(SpineManager.IsCollectSuit(0));
        });
}
