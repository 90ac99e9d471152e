/*
 * Buys products through the shop prompt in a full game, and grants them directly with SendProduct
 * and GiftVip inside At. In the full-game tests Pay records an order, Tap answers the prompt, and
 * the test compares the live data with OnDisk, where an order must stay until its goods are
 * granted. A restart then shows whether the order was lost or delivered twice. Item lists are
 * compared as text of the form id*count, joined by semicolons.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class PurchaseTests
{
    [Fact]
    public void A_confirmed_purchase_arrives_once_and_is_saved_with_what_its_seller_grants()
    {
        using var game = Journey.AtLevel(1);
        List<string> shown = [];
        game.Run(() =>
        {
            network.IsPauseRequest = true;
            // The callback belongs to the seller and adds 7 diamonds of its own while the product
            // is delivered. They must land in the same save as the product, or a kill in between
            // would lose them.
            Pay(
                ProductId.RemoveAllAds,
                items =>
                {
                    shown.Add(Text(items));
                    RewardFromItemID(ItemId.Diamonds, 7, "seller");
                },
                "test"
            );
            // The order is already on disk before the prompt is answered, so a payment cannot
            // outlive its record.
            Assert.Single(OnDisk.orders);
        });

        game.Tap("Buy").WaitUntil(() => shown.Count > 0);

        // On disk the goods, the seller's 7 diamonds and the removal of the order are seen
        // together.
        game.Run(() => Assert.True(OnDisk is { coin: 10_000, diamonds: 7, isFirstRecharge: false, orders: [] }));
        // The waits on both sides of the restart leave room for a second delivery, which would
        // show as 20,000 coins.
        game.Wait(5).Restart().Wait(5).Run(() => Assert.True(data is { coin: 10_000, getRemoveAllAds: true }));
        Assert.Equal(["10001*10000"], shown);
    }

    [Fact] // The store took the money, and the game was closed before the save that grants it.
    public void A_paid_order_that_was_never_delivered_is_delivered_once_at_the_next_start()
    {
        using var game = Journey.AtLevel(1);
        // Both callbacks fail the test, because neither order may be delivered in this session:
        // the first is cancelled and the second is left open at its prompt.
        game.Run(() => Pay(2, _ => Assert.Fail("delivered"), "test")).Tap("Cancel");
        game.Run(() => Pay(1, _ => Assert.Fail("delivered"), "test")).WaitUntil(() => game.Sees("Buy"));
        // New orders go to the end of the list, so index 0 is the cancelled one and index 1 the
        // one still at the prompt.
        var (paid, unpaid) = game.Read(() => (data.orders[1].order, data.orders[0].order));
        List<bool> reported = [];
        // Reporting straight to the server marks the order as paid there while the save still
        // holds it undelivered.
        game.Run(() => network.ReportPaidOrder(paid, (ok, _) => reported.Add(ok))).WaitUntil(() => reported.Count > 0);
        Assert.Equal([true], reported);

        game.Restart().WaitUntil(() => OrdersSettled);
        // Product 1 is worth 1000 diamonds, and they arrive without the callback, which did not
        // survive the restart.
        game.Run(() => Assert.True(OnDisk is { diamonds: 1000, isFirstRecharge: false }));
        Assert.Equal([unpaid], game.Read(() => OnDisk.orders.Select(order => order.order).ToList()));

        // A second delivery would make 2000 diamonds here.
        game.Restart().WaitUntil(() => OrdersSettled).Wait(5);
        game.Run(() => Assert.Equal((1000, 1), (data.diamonds, data.orders.Count)));
        Assert.DoesNotContain(paid, game.Read(() => data.orders.Select(order => order.order).ToList()));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Fail")]
    [InlineData(null)]
    [InlineData("no such product")]
    public void A_purchase_that_is_not_completed_gives_nothing_and_says_nothing(string? answer)
    {
        using var game = Journey.AtLevel(1);
        // The server goes down before Pay, so the request for an order meets no answer.
        if (answer is null)
            game.Server.Stop();
        var product = answer == "no such product" ? 999 : 1;

        // Cancel and Fail are tapped on the prompt. The other two cases never show one, so the
        // test waits a long time instead to catch a late message.
        game.Run(() => Pay(product, _ => Assert.Fail("delivered"), "test"));
        (answer is null or "no such product" ? game.Wait(200) : game.Tap(answer)).Wait(1);
        // The store itself tells of a failure, as a real one does; the game adds nothing.
        if (answer is "Fail")
            game.Tap("OK").Wait(1);

        Assert.False(game.Sees("Buy") || game.Sees("UIGameTips"));
        game.Run(() => Assert.True(data is { diamonds: 0, isFirstRecharge: true }));
        // A real product's order stays on record until it is delivered or grows old; an unknown one never has one.
        game.Run(() => Assert.Equal(product == 1, data.orders.Count > 0));
    }

    [Fact]
    public void Each_product_lists_its_contents_and_the_sellers_own_change_nothing() =>
        At(
            40,
            () =>
            {
                // The payload is percent-encoded: %2A is a star and %3B a semicolon, so it reads
                // 10003*2;10001*5, the list expected of product 19 below.
                Begin(ActityType.通行证, """[{ "level": 0, "advanced": "10003%2A2%3B10001%2A5" }]""");
                Dictionary<int, string> lists = new()
                {
                    [1] = "10000*1000",
                    [7] = "99999*1",
                    [13] =
                        "10000*65000;10002*1080;10007*13;10008*13;10009*13;10010*13;20002*6000;20003*6000;20005*6000",
                    [19] = "10003*2;10001*5",
                    [41] = "110001*3;30001*1;30002*1",
                    [58] = "10000*1000;10008*2;10016*3;10001*3000;10002*60",
                    [86] = "110002*3011;10001*250",
                    [88] = "110001*1.5;30001*1;30002*1",
                };
                // Products outside this set must leave the record exactly as it was, though they
                // still return a list.
                int[] delivered = [.. Enumerable.Range(1, 16), 19, 34, 40, 41, 42, 50, 57, 58, 59, 77, 84, 86, 87, 88];
                foreach (var id in Enumerable.Range(0, 90))
                {
                    var (before, brushes) = (Json.Write(data), data.matchFunToolHori);
                    var list = Text(SendProduct(id, "test"));
                    // The id stands on both sides only so that a failure names the product.
                    Assert.Equal((id, delivered.Contains(id)), (id, before != Json.Write(data)));
                    // An id without an entry in the table is compared with its own list and
                    // passes.
                    Assert.Equal(lists.GetValueOrDefault(id, list), list);
                    // The frame and the no-ads badge in a list share their numbers with chests.
                    Assert.True(list.Contains("10008") || brushes == data.matchFunToolHori);
                }

                Assert.Equal((21, 6), (GetMarksCount(MarksType.充值次数), GetMarksCount(MarksType.购买VIP)));
                Assert.Equal((0, 0, 3), (data.day_keai, data.day_huali, data.vipgiftFlyCount));
                Assert.True(data is { isHalloweenAdvanced: true, isvalentineDayAdvanced: true, getVip: true });
                Assert.Equal(Claimed, data.fashionPassAdvanced[0]);
                // In product 86's list, 110002*3011, the number after the star is a set and not a
                // count: its parts must now be owned.
                Assert.True(SpineManager.GetListPart(3011).TrueForAll(Owns));
            }
        );

    [Fact]
    public void Running_activities_double_each_diamond_pack_once_and_take_wish_tickets() =>
        At(
            20,
            () =>
            {
                var (doubling, pool) = (Begin(ActityType.双倍钻石活动), Begin(ActityType.许愿池));
                int[] packs = [3, 3, 4, 8];
                // Product 3 gives 20,000 the first time and 10,000 the second, since its doubling
                // is used up.
                Assert.Equal([20_000, 10_000, 50_000, 2000], packs.Select(id => SendProduct(id, "")[0].Count));
                // The marks are counted from product 1, so products 3 and 4 set the third and
                // fourth. Product 8 sets none.
                Assert.Equal("0&0&1&1&0&0", doubling.activ_Info);

                SendProduct(ProductId.TenWishes, "");
                SendProduct(ProductId.ThirtyWishes, "");
                // The tickets of both sales add up: 10 + 30.
                Assert.Equal("40", pool.activ_Info);
            }
        );

    [Fact]
    public void Terms_of_vip_add_up_and_never_shorten_a_lasting_frame() =>
        At(
            20,
            () =>
            {
                GiftVip(true, VipType.三天vip);
                GiftVip(true, VipType.季度vip);
                // The second term starts where the first ends: three days and 94 more make 97, and
                // the frame ends with the membership.
                var end = network.cursertime + 97 * TimeSpan.SecondsPerDay;
                Assert.Equal((true, end, end), (IsVip(), data.VipTime, GetIconBgTime(IconBgType.VIP)));

                GiftVip(true, VipType.终身vip);
                GiftVip(true, VipType.三天vip);
                // The three days come after the lasting term on purpose: setting the frame's end
                // anew would cut it from Forever to a date.
                Assert.Equal(Forever, GetIconBgTime(IconBgType.VIP));

                // Starting from zero shows that the gift is paid once: 300 and not 600, and the
                // second callback stays silent.
                data.diamonds = 0;
                GetNoadsDia(null);
                GetNoadsDia(() => Assert.Fail("twice"));
                Assert.Equal((300, false), (data.diamonds, IsGetNoAdsDia()));
            }
        );
}
