/*
 * Checks boutique, star-upgrade, task-list and hair rules against a running game started at level
 * 1. xUnit builds a new instance for each case, so each case gets its own journey and disposes it
 * afterwards. Bodies run inside game.Run, where they set up DataMgr.data or a controller and read
 * the result back directly; the task-list test alone goes through a panel and checks what is on
 * screen.
 */
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

public sealed class DressRulesTests : IDisposable
{
    const int Known = 1002;
    const int Unknown = 999_999;

    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The suit id goes in as text, yet comes back as a number from suitData once TempUseID has
    /// run.
    /// </summary>
    static JObject Offer(int suit) =>
        new()
        {
            ["suitid"] = $"{suit}",
            ["pricetype"] = "0",
            ["cost"] = "1500",
        };

    /// <summary>
    /// The last suit of the second list decides: ending in 999_999 it gives way to the first list,
    /// ending in 1002 it is sold with the unknown suit dropped. An empty second list still wins and
    /// sells nothing, while null falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { Known, Unknown }, new[] { 1003 }, new[] { 1003 })]
    [InlineData(new[] { Unknown, Known }, new[] { 1003 }, new[] { Known })]
    [InlineData(new int[0], new[] { 1003 }, new int[0])]
    [InlineData(null, new[] { Known, Unknown, 1003 }, new[] { Known, 1003 })]
    public void The_second_list_is_sold_unless_its_last_suit_is_unknown_and_unknown_suits_are_never_sold(
        int[]? second,
        int[] first,
        int[] sold
    ) =>
        game.Run(() =>
        {
            var boutique = new DreamDressController();
            boutique.tempDreamDressData.AddRange(first.Select(Offer));
            boutique.tempDreamDressData2 = second?.Select(Offer).ToList();
            boutique.TempUseID();
            Assert.Equal(sold, boutique.suitData.Select(offer => offer.Suit));
        });

    [Fact]
    public void The_arrows_wrap_round_and_with_nothing_on_sale_there_is_nothing_to_buy() =>
        game.Run(() =>
        {
            var boutique = new DreamDressController();
            boutique.tempDreamDressData.AddRange([Offer(Known), Offer(1003), Offer(1004)]);
            boutique.TempUseID();
            // Tuple items are evaluated left to right, so the step back from 0 lands on 2, and the
            // step forward then starts from 2 and wraps to 0.
            Assert.Equal((2, 0), (boutique.SubUserId(), boutique.AddUserId()));
            boutique.userListID = 2;
            Assert.Equal(0, boutique.AddUserId());

            boutique.tempDreamDressData.Clear();
            boutique.TempUseID();
            Assert.Equal((0, 0), (boutique.SubUserId(), boutique.AddUserId()));
            Assert.Null(boutique.Current);
        });

    [Fact]
    public void A_star_is_won_on_rolls_up_to_the_rate_in_hundredths() =>
        game.Run(() =>
        {
            var row = spineExc.list.Values.First();
            int Wins(double rate) =>
                Enumerable.Range(0, 101).Count(new dreeLevelData(row, 0, 0, 0, 0, rate).SucceedsOn);

            // Rolls run from 0 to 100, which makes 101 of them. A rate of 0.7 wins on 0 to 70,
            // hence 71, and a rate of 0 still wins on the roll of 0.
            Assert.Equal((71, 101, 1), (Wins(0.7), Wins(1), Wins(0)));
            Assert.False(new dreeLevelData(row, 0, 0, 0, 0, 0.99).SucceedsOn(100));
        });

    [Fact]
    public void A_full_garment_offers_no_next_star() =>
        game.Run(() =>
        {
            var row = spineExc.list.Values.First(row => ExpendCoinsExc.list.ContainsKey(row.parts));
            // The record must be in the list before Of reads the garment's stars.
            DataMgr.data.listDressLevel.Add(new(row.icon) { level = dreeLevelData.MostStars });
            var full = dreeLevelData.Of(row)!;
            Assert.Equal((6, 6, 0, 1.0), (full.curLevel, full.nextLevel, full.addScore, full.rate));
        });

    /// <summary>
    /// At task 8 the bar is full but the count stays at 1; task 9 raises it to 2 and empties the
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(1, "[1/5]", "0%")]
    [InlineData(8, "[1/5]", "100%")]
    [InlineData(9, "[2/5]", "0%")]
    [InlineData(50, "[5/5]", "0%")]
    public void The_task_list_counts_revealed_outfits_up_to_five_and_fills_up_to_each_reveal(
        int dressTask,
        string count,
        string progress
    )
    {
        game.Run(() =>
            {
                (DataMgr.data.plotData.dressTask, DataMgr.data.plotData.taskID) = (dressTask, []);
                DressRoutes.Open(UIPanelType.UITask);
            })
            .Wait(1);
        Assert.Contains("Newcomer Gift" + count, game.Texts);
        Assert.True(game.Sees(progress));
    }

    [Fact]
    public void A_hairdo_is_known_by_the_half_that_the_drawers_list_whichever_half_its_rows_give_first() =>
        game.Run(() =>
        {
            var hairdos = spineExc.list.Values.Where(row => row.parts == (int)dressTab.hairDown && row.icon != "");
            // Proves that some hairdo lists its hairDown row first; otherwise a lookup that just
            // took the first row would pass the check below.
            Assert.Contains(hairdos, row => SpineManager.GetSpineInfo(row.icon)[0] == row);
            Assert.All(
                hairdos,
                row => Assert.Equal((int)dressTab.hairUp, (int)SpineManager.GetExcFromIcon(row.icon)!.parts)
            );
        });
}
