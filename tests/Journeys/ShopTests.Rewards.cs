/*
 * Plays the shop's rewards through the running game: each test starts a Journey at a chosen level,
 * arranges `data`, taps through the panels, and compares balances with those read before the first
 * tap. `data` is the state that the game plays with, and OnDisk is read beside it where a reward
 * must also have been stored. Days and hours pass through Restart with a time span, after which a
 * test waits for the main screen again. AtShop and Tiers come from the enclosing ShopTests, so
 * changing either changes the outcomes here.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public partial class ShopTests
{
    /// <summary>What the shop gives over the days: daily claims, the first top-up, the coin bank, wishes and the coin box.</summary>
    public class Rewards
    {
        /// <summary>On the first of the newcomer's days at level 14, whose first task waits to be claimed.</summary>
        static Journey OnTheFirstNewcomerDay() =>
            Journey
                .AtHome(14)
                .Run(() =>
                {
                    (data.checkInNewDay, data.checkInNewPoints, data.checkInNewReward) = (0, 0, 0);
                    // The keys are copied to a list first, so the loop does not enumerate the
                    // dictionary it is writing to.
                    foreach (var id in data.checkInNewTask.Keys.ToList())
                        data.checkInNewTask[id] = 0;
                    // Holds the same 14 as the level given to AtHome, so the level reached and the
                    // mark agree when the tasks are listed.
                    data.marks[MarksType.达到正常关卡] = 14;
                });

        /// <summary>
        /// Returns the journey after a second's wait, so that callers can either chain on it or
        /// call it again once a "go" has taken the panel away.
        /// </summary>
        static Journey OpenTheNewcomerRewards(Journey game) =>
            game.Run(() => UIManager.LoadPanel(UIPanelType.UINewComerRewards, CanvasType.UITips)).Wait(1);

        /// <summary>
        /// One journey runs through both days, because the second half depends on what the first
        /// left: tasks claimed, the panel closed by a "go", and the settings open in its place.
        /// </summary>
        [Fact]
        public void A_newcomer_claims_a_day_and_a_task_follows_go_and_on_day_four_claims_the_missed_days()
        {
            using var game = OnTheFirstNewcomerDay();
            var diamonds = game.Read(() => data.diamonds);
            OpenTheNewcomerRewards(game);

            game.Tap("CheckIn1")
                .WaitFor("Tap to claim")
                .Wait(1)
                .Tap("Tap to claim")
                .WaitUntilGone(nameof(UIPanelType.recharge));
            game.Tap("btnClaim101")
                .WaitFor("Tap to claim")
                .Wait(1)
                .Tap("Tap to claim")
                .WaitUntilGone(nameof(UIPanelType.recharge));
            game.Run(() =>
            {
                // The day's claim and task 101 are checked as one sum, 1000 + 500 = 1500 diamonds,
                // so a claim that pays twice or not at all breaks the equality.
                Assert.Equal(diamonds + 1000 + 500, OnDisk.diamonds);
                Assert.Equal(50, OnDisk.checkInNewPoints);
            });
            // On the first day the second tab answers with a notice instead of its rewards.
            game.Tap("Tab2").WaitFor("The rewards are not ready yet");

            // Task 105 is not done yet, so its button leads to the place where it can be done. The
            // rewards panel stays known to UIManager but inactive, which is why GetUI is expected
            // to find it.
            game.Wait(1).Tap("btnClaim105").WaitFor(nameof(UISetting));
            Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UINewComerRewards)!.Active));

            // The day counts from zero, so 3 is the fourth day. The settings opened by the "go"
            // are removed before the rewards are loaded again.
            game.Run(() => data.checkInNewDay = 3).Run(() => UIManager.RemovePanel(UIPanelType.UISetting));
            OpenTheNewcomerRewards(game);
            game.Tap("CheckIn3")
                .WaitFor("Tap to claim")
                .Wait(1)
                .Tap("Tap to claim")
                .WaitUntilGone(nameof(UIPanelType.recharge));
            // The missed days are taken out of order, 3 before 2, and this one answers with a
            // preview panel instead of the reward panel that followed the earlier claims.
            game.Tap("CheckIn2").WaitFor(nameof(UINewPreview));
            game.Run(() =>
            {
                // These results belong to the two late claims together: a task entry set to 1, the
                // wings owned, and every booster free until some moment still to come.
                Assert.Equal(1, OnDisk.checkInNewTask[300]);
                Assert.True(OnDisk.ownDress.ContainsKey("wings_22002"));
                Assert.True(Prop.Boosters.All(booster => booster.FreeUntil > network.cursertime));
            });
        }

        [Fact] // The tasks to claim come first in the list, and the list comes back at its top to show them.
        public void The_newcomer_tasks_come_back_from_a_go_at_the_top_where_a_claim_waits()
        {
            using var game = OpenTheNewcomerRewards(OnTheFirstNewcomerDay());
            // Task 108 leads to the level sheet, which has to be removed again before the list can
            // be reopened and its position checked.
            game.Tap("btnClaim108").WaitFor(nameof(UIBattleReady)).Wait(1);

            game.Run(() => UIManager.RemovePanel(UIPanelType.UIBattleReady));
            OpenTheNewcomerRewards(game);
            Assert.True(game.CanReach(game.Matches("btnClaim101").Single()), "The task to claim is in sight.");
        }

        /// <summary>
        /// The purchase pays once at once, and then three daily claims follow. The balances are
        /// read before the offer opens, so each later assertion counts from the same start.
        /// </summary>
        [Fact]
        public void The_first_top_up_gives_its_suit_at_once_and_three_days_of_rewards_after_even_when_days_are_missed()
        {
            using var game = Journey.AtHome(12);
            var (coins, rockets, bombs) = game.Read(() => (data.coin, Prop.Rocket.Stock, Prop.Bomb.Stock));
            game.Run(() => UIManager.LoadPanel(UIPanelType.UIFirstRecharge, CanvasType.UITips)).Wait(0.5f);

            game.Tap("pay").Tap("Buy").WaitFor("Tap to continue").Wait(1);
            // Checked while the reward still waits for its tap: the payment and the suit must be
            // stored by then, not when the player dismisses the panel.
            game.Run(() =>
                Assert.True(OnDisk is { uiFirstRechargeData.isPay: true } saved && saved.ownSuit.ContainsKey("3011"))
            );
            Assert.Equal(coins + 250, game.Read(() => OnDisk.coin));
            game.Tap("Tap to continue").WaitUntilGone(nameof(UIPanelType.recharge)).WaitFor("btnClaim1");
            Assert.False(game.Sees("pay"));
            // On the day of purchase the first claim is not due, so tapping it must leave the
            // coins at the 250 that came with the top-up.
            game.Tap("btnClaim1").Wait(1);
            Assert.Equal(coins + 250, game.Read(() => data.coin));

            // Three days go by with nothing claimed, which makes the first two the missed ones.
            foreach (var _ in Enumerable.Range(0, 3))
                game.Restart(TimeSpan.FromDays(1)).Wait(3);
            // The top-up's own pop-up opens with the main screen; the day's VIP offer waits behind it.
            game.WaitFor("btnClaim3").Wait(1);
            Assert.False(game.Sees(nameof(UIVip)));
            // Claiming 3, then 1, then 2 shows that no day depends on an earlier one having been
            // claimed.
            foreach (var day in new[] { 3, 1, 2 })
                game.Tap($"btnClaim{day}").WaitFor("Tap to continue").Wait(1).Tap("Tap to continue").Wait(1);

            game.Run(() =>
            {
                // The three days add 2000 coins, two rockets and one bomb in all, and with the
                // last of them claimed the offer is marked as ended.
                Assert.Equal(coins + 250 + 2000, OnDisk.coin);
                Assert.Equal((rockets + 2, bombs + 1), (Prop.Rocket.Stock, Prop.Bomb.Stock));
                Assert.True(data.uiFirstRechargeData.isEnd);
            });
        }

        [Theory] // A tier list that cannot be read, or a sixth tier, would sell another bank's row: nothing is sold.
        [InlineData("not json")]
        [InlineData("[]")]
        public void A_bank_with_tiers_that_cannot_be_sold_sells_nothing(string tiers)
        {
            // The first case fails to parse and the second parses to a list without tiers. Both
            // must end with no purchase sheet, which is what the missing "Store" shows.
            using var game = Journey.AtHome(80).Run(() => Begin(ActityType.金币秘宝, tiers));
            game.Run(() => UITreasure.Open(ActityType.金币秘宝)).Wait(1).Tap("btnBuy").Wait(1);
            Assert.False(game.Sees("Store"));
        }

        [Fact]
        public void Wins_fill_the_coin_bank_and_buying_it_pays_what_it_shows_and_moves_to_the_next_tier()
        {
            using var game = Journey.AtHome(80).Run(() => Begin(ActityType.金币秘宝, Tiers));
            game.PlayLevel().WinLevel().LeaveWin().Wait(2);
            var held = game.Read(() => GetActInfo(ActityType.金币秘宝)!.activ_Level);
            // The first tier in Tiers starts at 4000 and grows by 400, so one win brings the bank
            // to 4000 + 400 = 4400.
            Assert.Equal(4400, held);

            var coins = game.Read(() => data.coin);
            game.Run(() => UITreasure.Open(ActityType.金币秘宝)).Wait(1);
            Assert.True(game.Sees("4,400") && game.Sees("$ 1.99"));
            // A cancelled purchase must pay nothing, and the bank must stay open, since the next
            // tap buys from the same panel.
            game.Tap("btnBuy").Tap("Cancel").Wait(1);
            Assert.Equal(coins, game.Read(() => data.coin));
            game.Tap("btnBuy").Tap("Buy").WaitUntilGone(nameof(UITreasure)).Wait(1);

            game.Run(() =>
            {
                Assert.Equal(coins + 4400, OnDisk.coin);
                // Progress 1 is the second tier, counted from zero, and the bank restarts at that
                // tier's minimum of 16000.
                Assert.Equal(
                    (1, 16000d),
                    (GetActInfo(ActityType.金币秘宝)!.Progress, GetActInfo(ActityType.金币秘宝)!.activ_Level)
                );
                Assert.True(HasIconBg(IconBgType.金币秘宝));
            });
            // The reward panel is removed first, then the bank is opened afresh to show the new
            // tier's price and amount.
            game.Run(() => UIManager.RemovePanel(UIPanelType.recharge))
                .Run(() => UITreasure.Open(ActityType.金币秘宝))
                .Wait(1);
            Assert.True(game.Sees("$ 7.99") && game.Sees("16,000"));
        }

        [Theory] // A wish chosen before the merchant closed stays chosen only if the pack on show offers it.
        [InlineData("10006*1", "10006")]
        [InlineData("10007*2", "")]
        public void A_wish_chosen_earlier_is_kept_only_where_it_is_offered(string offered, string kept)
        {
            using var game = Journey.AtHome(20);
            game.Run(() =>
            {
                // The earlier choice is one piece of 10006. Offered as "10006*1" it survives the
                // opening, while "10007*2" names another item and the choice is dropped.
                var merchant = WishCtroller.singleton;
                (merchant.curSelectProp, merchant.curPropnumber) = ("10006", 1);
                merchant.userPropInfo = new() { curPrice = 0.99f };
                merchant.userPropInfo.listProp.Add("10003*1");
                // The offer under test goes into randomProp, and it must be there before Open
                // runs, because the choice is compared when the merchant appears.
                merchant.userPropInfo.randomProp.Add(offered);
                UIWishMerchant.Open();
            });
            Assert.Equal(kept, game.Wait(0.5f).Read(() => WishCtroller.singleton.curSelectProp));
        }

        [Fact]
        public void An_advertisement_opens_the_coin_box_every_three_hours_and_a_skipped_one_gives_nothing()
        {
            using var game = AtShop(20);
            var coins = game.Read(() => data.coin);

            game.Tap("playCoin").Tap("Skip").Wait(1);
            Assert.Equal(coins, game.Read(() => data.coin));
            // The wait lets the advertisement run until "Collect" can be tapped, and the second
            // wait lets the chest finish opening.
            game.Tap("playCoin").Wait(5.5f).Tap("Collect").WaitFor(nameof(UIBoxOpen)).Wait(2.5f);
            // The prize varies, so it is worked out from the stored coins while the chest is still
            // open. The same amount must stand on screen, and closing the chest must not pay it
            // again.
            var won = game.Read(() => OnDisk.coin) - coins;
            Assert.Contains(won, new long[] { 600, 700, 800, 900, 1000 });
            Assert.True(game.Sees($"{won}"));

            game.Tap("btn").WaitUntilGone(nameof(UIBoxOpen)).WaitFor("noPlayCoin");
            Assert.False(game.Sees("playCoin"));
            game.Run(() => Assert.Equal(coins + won, data.coin));

            // Five seconds past the three hours keeps the check clear of the exact moment at which
            // the box becomes free.
            game.Restart(TimeSpan.FromHours(3) + TimeSpan.FromSeconds(5)).Wait(3);
            game.Run(() => UIManager.LoadPanel(UIPanelType.UIShop, CanvasType.UILoad)).Wait(0.5f);
            Assert.True(game.Sees("playCoin"));
        }

        [Theory] // The shop went away while its chest opened, and what lay under it showed behind the chest instead.
        [InlineData("Coin")]
        [InlineData("Prop")]
        public void A_free_box_opens_its_chest_over_the_shop(string box)
        {
            using var game = AtShop(20);

            game.Tap($"play{box}").Wait(5.5f).Tap("Collect").WaitFor(nameof(UIBoxOpen)).Wait(2.5f);
            // The spent button must already show while the chest is open, so the shop underneath
            // has been refreshed and not just left standing.
            Assert.True(game.Sees("Tap to claim") && game.Sees(nameof(UIShop)) && game.Sees($"noPlay{box}"));

            game.Tap("btn").WaitUntilGone(nameof(UIBoxOpen));
            Assert.True(game.Sees(nameof(UIShop)));
        }
    }
}
