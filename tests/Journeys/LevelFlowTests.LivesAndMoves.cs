/*
 * Plays the trade around a level, from the price of starting one to what a win, a loss or a
 * purchase leaves behind. A test sets the balances it depends on with Run, taps through the panels
 * and then compares exact amounts. Many of these are read from OnDisk, so that a change shown on
 * the screen but not saved is caught. Scene, Purse, Specials and Rich come from the enclosing
 * class.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public partial class LevelFlowTests
{
    /// <summary>What a level costs and what buys more of it: lives, continues, moves, coins and the streak.</summary>
    public class LivesAndMoves
    {
        [Theory]
        [InlineData("Skip", 0)]
        [InlineData("Collect", 1)]
        [InlineData("Refill", 5)]
        [InlineData("wait", 1)]
        public void Without_a_life_play_leads_to_the_ways_of_getting_one(string way, int lives)
        {
            // No lives are left, and recoverPhysicalTime is set to when all five would be back, so
            // the half hour that passes in the "wait" case returns just one.
            using var game = Rich(12)
                .Run(() =>
                    (data.curPhysical, data.recoverPhysicalTime) = (
                        0,
                        Utility.Interface.GetTime() + 5 * SecondsPerStaminaPoint
                    )
                );
            game.OfferLevel().Tap("rocket").Tap("Play").WaitFor("Insufficient Live").WaitFor(nameof(UIRecPhysical));

            // "Refill" is tapped on the panel itself, while "Skip" and "Collect" belong to a video
            // that has to be started first.
            if (way == "wait")
                game.Clock.Advance(TimeSpan.FromMinutes(30));
            else
                (way == "Refill" ? game : game.Tap("video")).Tap(way);

            // The rocket chosen before Play is still among the 3, because the level did not start.
            Assert.Equal((lives, 3), game.Wait(2).Read(() => (data.curPhysical, data.beginHuojian)));
            // Play starts the level only if the chosen way brought a life; after a skipped video
            // it must not.
            Assert.Equal(lives > 0, game.Tap("Close").Wait(0.5f).Tap("Play").Read(() => LevelFlow.IsUnderWay));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_win_returns_the_life_pays_what_it_shows_once_and_survives_a_restart(bool serverRuns)
        {
            using var game = Journey.AtLevel(12, new() { ServerRuns = serverRuns });
            var before = Purse(game);

            // The start takes one of five lives, and the win gives it back, which the last line
            // checks.
            Assert.Equal(4, game.PlayLevel().Read(() => data.curPhysical));
            var (coins, diamonds) = game.WinLevel().Wait(2).Read(() => (Scene.rewTotalGold, Scene.rewTotalDiamond));

            Assert.True(game.Sees($"{coins}") && game.Sees("Level 12") && coins > 0);
            // The coins are on disk while the win panel is still open, before anything is tapped.
            Assert.Equal(before.Coins + coins, game.Read(() => OnDisk.coin));
            game.Run(() => UIManager.UpdataeText()).LeaveWin("Continue").WaitFor("Level 13");
            // Requests are held back during a level and must be free again once it is left. The
            // restart then loads the purse from what was saved.
            game.Run(() => Assert.False(network.IsPauseRequest || LevelFlow.IsUnderWay)).Restart().Wait(3);
            // With 100 coins before and 50 won, this must be 150; a second payment on leaving or
            // loading would make it 200.
            Assert.Equal((before.Coins + coins, before.Diamonds + diamonds), Purse(game));
            Assert.Equal((13, 5), game.Read(() => (data.curLevel, data.curPhysical)));
        }

        [Fact]
        public void Quitting_costs_the_life_and_the_streak_and_lets_requests_go_again()
        {
            // The first attempt to quit is called off with "Play on", which must leave the level
            // running and requests paused.
            using var game = Rich(31).PlayLevel().Tap("Gear").Tap("Quit").Wait(0.5f).Tap("Play on").Wait(0.5f);
            game.Run(() => Assert.True(LevelFlow.IsUnderWay && network.IsPauseRequest));

            game.Tap("Gear").Tap("Quit").Wait(0.5f);
            // A red piece that the first cascade took for the collect event is warned of first.
            if (game.Sees(nameof(UIActLeaveTheLevel)))
                game.Tap("Quit").Wait(0.5f);
            game.Tap("Quit").Wait(0.5f);

            game.Run(() => Assert.False(LevelFlow.IsUnderWay || network.IsPauseRequest));
            game.Run(() =>
                Assert.True(OnDisk is { curPhysical: 4, streakCount: 0, temporaryStreakCount: 0, curLevel: 31 })
            );
        }

        [Fact]
        public void Three_continues_cost_5700_diamonds_and_a_fourth_that_cannot_be_paid_changes_nothing()
        {
            using var game = Rich(12).PlayLevel();
            // Rich gives 6000 diamonds: 900, 1900 and 2900 make 5700 and leave 300. Each payment
            // buys 5 moves.
            foreach (var price in new[] { "900", "1900", "2900" })
                Assert.Equal(5, game.RunOutOfMoves().Tap(price).WaitForPlay().Read(() => Scene.moves));

            game.RunOutOfMoves().Tap("3900").WaitFor("Insufficient Diamonds");
            // The refused price of 3900 takes nothing from the 300 and adds no move.
            Assert.Equal((300, 0), game.Read(() => (OnDisk.diamonds, Scene.moves)));

            // The video's continue gives 3 moves instead of 5 and is offered once in a play.
            Assert.Equal(3, game.Tap("Free").Tap("Collect").WaitForPlay().Read(() => Scene.moves));
            Assert.False(game.RunOutOfMoves().Sees("Free"));
        }

        [Theory]
        [InlineData(1, true)]
        [InlineData(0, false)]
        public void The_wheel_gives_the_moves_under_its_pin_once_a_play(int cards, bool stopsByHand)
        {
            using var game = Rich(12, new() { Now = new(2026, 3, 4, 8, 5, 0, TimeSpan.Zero) })
                .Run(() => data.addStepProp = cards);

            // With a card the player stops the wheel by hand; without one a video is watched and
            // the wheel is left to stop by itself.
            game.PlayLevel().Run(() => Scene.SetLose()).WaitFor(nameof(UIAddStep)).Wait(0.5f).Tap("Start");
            (stopsByHand ? game.Tap("Stop") : game.Tap("Collect").Wait(3.1f)).Wait(2);
            // The pin is at the top, so the prize is the highest of the labels that begin with a
            // plus.
            var underPin = game.Matches(nameof(UIAddStep))
                .Single()
                .All<Label>()
                .Where(label => label.Text.StartsWith('+'))
                .MaxBy(label => label.WorldPosition.Y)!
                .Text;
            game.Tap("Tap to continue").WaitForPlay();

            // The label's text is compared with the moves on the board. The card is used up, and
            // getStepAdd ends at 30 with a card and at 29 without.
            Assert.Equal(
                (underPin, 0, 29 + cards),
                game.Read(() => ($"+{Scene.moves}", data.addStepProp, data.getStepAdd))
            );
            // A second loss in the same play leads to the ordinary continue panel, not back to the
            // wheel.
            game.Wait(2).Run(() => Scene.SetLose()).WaitFor(nameof(UIPanelType.UILevelContinueAds));
        }

        [Fact]
        public void Coins_are_bought_by_the_lot_and_a_surprise_bundle_arrives_once()
        {
            using var game = Rich(12)
                .Run(() => data.coin = 0)
                .Run(() => UIManager.LoadPanel<UIGetCoin>(CanvasType.UILoad));
            game.Tap("Buy").Tap("x10").Tap("x1").Tap("Close").Wait(3);
            // Ten lots and one more make eleven: at 400 coins for 100 diamonds each, that is 4400
            // coins, and 6000 diamonds fall to 4900.
            Assert.Equal((4400, 4900), game.Read(() => (OnDisk.coin, OnDisk.diamonds)));

            game.PlayLevel().Run(() => UIManager.LoadPanel<UILevelVipGift>(CanvasType.UITips).SetGift(0));
            // The first payment is cancelled and must bring nothing; only the second one counts.
            game.Tap("pay").Tap("Cancel").Tap("pay").Tap("Buy").WaitUntilGone(nameof(UILevelVipGift));
            // The bundle adds 2000 coins to the 4400 once, and they are saved although requests
            // stay paused during the level.
            Assert.Equal((6400, 1, true), game.Read(() => (OnDisk.coin, data.vipgiftFlyCount, network.IsPauseRequest)));
        }

        [Fact]
        public void Three_straight_wins_bring_four_specials_and_giving_up_loses_them_after_a_warning()
        {
            // The streak starts from nothing, so the specials below come from these three wins
            // alone.
            using var game = Rich(31).Run(() => data.streakCount = 0);
            for (var win = 0; win < 3; win++)
                game.PlayLevel().WinLevel().LeaveWin("Continue");

            game.PlayLevel();
            Assert.Equal([ItemType.飞机, ItemType.横火箭, ItemType.炸弹, ItemType.彩石], Specials(game));

            game.RunOutOfMoves().Tap("Close").WaitFor(nameof(UILevelStreakTarget)).Tap("Quit").Wait(0.5f);
            // Both times are cleared so that unlimited lives cannot hide the life that the retry
            // costs.
            game.Run(() => data.infinitePhysical = data.recoverPhysicalTime = 0)
                .Tap("bomb")
                .Tap("Try Again")
                .WaitForPlay();
            // Only the bomb chosen for the retry is on the board; the four specials went with the
            // streak.
            Assert.Equal([ItemType.炸弹], Specials(game));
            Assert.Equal((4, 2), game.Read(() => (data.curPhysical, data.beginZhaDan)));
        }
    }
}
