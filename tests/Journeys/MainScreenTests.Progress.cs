/*
 * Checks how the main screen keeps up with keys, levels and ending activities. The tests set the
 * stored values in data, often together with lastPassKeys and lastPassLevel, which hold what the
 * screen last showed, and then let the screen catch up. Home, Reopen and AfterRestart come from
 * the enclosing class, and reopening is what makes the screen decide again which controls and
 * rewards to show.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class MainScreenTests
{
    /// <summary>The keys, the treasure and the pass on the main screen, and the controls that come with the levels.</summary>
    public class Progress
    {
        [Fact]
        public void What_an_ended_pass_owes_survives_a_restart_and_is_granted_once()
        {
            using var game = Journey.AtHome(41);
            game.Run(() =>
            {
                (data.isFashionPassAdvanced, data.fashionPassKeys) = (true, GetKeyToUpgrade(999, false) + 35);
                // The end time is kept as text. Set to the current time, it has passed when the
                // screen reopens, and the pass is settled then.
                GetActInfo(ActityType.通行证)!.activ_EndTime = $"{network.cursertime}";
            });
            Reopen(game).WaitFor(nameof(UIGiveOutRewards));
            var (before, last) = game.Read(() => (data.diamonds, data.passLeftovers[^1].Count));
            // Diamonds may be spread over several leftovers, so they are summed, and before the
            // claim, to be compared with the balance after it.
            var owed = game.Read(() =>
                data.passLeftovers.Where(it => it.rewardName == ItemId.Diamonds).Sum(it => it.Count)
            );
            Assert.Equal(300, last);

            // Claiming after a restart proves that the leftovers were saved. The second restart
            // below proves that they are not offered again.
            AfterRestart(game).Tap("Claim");

            Assert.False(AfterRestart(game).Sees(nameof(UIGiveOutRewards)));
            Assert.Equal((before + owed, 0), game.Read(() => (data.diamonds, data.fashionPassKeys)));
        }

        [Fact]
        public void A_win_flies_its_keys_into_the_pass_and_counts_the_treasure_up()
        {
            using var game = Journey.AtHome(41);
            // Stored and shown keys both start at 7, so the win's keys are the whole difference to
            // be animated.
            game.Run(() =>
                (data.fashionPassKeys, lastPassKeys, lastPassLevel, data.isNoTipsDisabelAds) = (7, 7, 0, true)
            );
            game.Run(UIManager.SendMsg);
            var (bar, stored) = game.Read(() =>
                (Home.通行证.slider.Value, GetActInfo(ActityType.钻石秘宝)!.activ_Level)
            );

            game.PlayLevel().WinLevel().LeaveWin().WaitFor(nameof(MainItemAni)).Wait(6);

            game.Run(() =>
            {
                // Power holds the keys that the win brought.
                Assert.Equal(7 + Power, lastPassKeys);
                Assert.NotEqual(bar, Home.通行证.slider.Value);
                Assert.Empty(Home.All<MainItemAni>());
                // The level is captured as now, to be compared with the old one and then looked
                // for on the screen.
                Assert.True(
                    GetActInfo(ActityType.钻石秘宝)!.activ_Level is var now && now > stored && game.Sees($"{now}")
                );
            });
        }

        [Theory] // Past its last level the bar fills and starts again for each block of keys, even one that ends where it began.
        [InlineData(-2, 3)]
        [InlineData(0, 10)]
        [InlineData(8, 3)]
        public void Past_the_last_level_the_pass_bar_fills_for_every_block_it_completes(int before, int gained)
        {
            using var game = Journey.AtHome(41);
            // Asking for the highest possible level gives the keys of all levels together.
            var whole = game.Read(() => GetKeyToUpgrade(double.MaxValue, false));
            game.Run(() => (data.fashionPassKeys, lastPassKeys, lastPassLevel) = (whole + before, whole + before, 0));
            Reopen(game)
                .Run(() =>
                {
                    (data.fashionPassKeys, Power) = (whole + before + gained, gained);
                    // The level must match the new keys before the bar is refreshed from them.
                    data.fashionPassLevel = GetCurFashionPassLevel();
                    Home.RefreshFashionPassPrograss(true);
                });
            // The full bar has to be seen on the way. The end value alone would also pass if the
            // bar jumped straight to it.
            game.WaitUntil(() => Home.通行证.slider.Value >= 0.99f, within: 8, "The bar fills.").Wait(2);
            // A block is ten keys: 8 + 3 = 11 leaves 1 and a bar at 0.1, while 0 + 10 leaves it at
            // 0.
            Assert.Equal((before + gained) % 10 / 10f, game.Read(() => Home.通行证.slider.Value), 3);
        }

        [Fact]
        public void An_ended_treasure_reads_finished_and_then_goes()
        {
            using var game = Journey.AtHome(41);
            // The end lies one second ahead, so the treasure runs out while the screen is showing.
            game.Run(() => GetActInfo(ActityType.钻石秘宝)!.activ_EndTime = $"{network.cursertime + 1}").Wait(3);
            Assert.Equal("Finished", game.Read(() => Home.钻石秘宝.txtTime.Text));

            Assert.False(Reopen(game).Sees("钻石秘宝"));
        }

        [Fact] // As when the player starts the next level at once.
        public void Keys_still_flying_when_the_screen_is_hidden_are_gone_and_counted_when_it_returns()
        {
            using var game = Journey.AtHome(41);
            game.Run(() =>
                (data.fashionPassKeys, lastPassKeys, lastPassLevel, data.isNoTipsDisabelAds) = (7, 7, 0, true)
            );
            // After 0.3 seconds the keys are still in the air when Reopen hides the screen.
            game.PlayLevel().WinLevel().LeaveWin().WaitFor(nameof(MainItemAni)).Wait(0.3f);
            // Six seconds would be enough for a leftover flight to show itself or count its keys
            // twice.
            Reopen(game).Wait(6);
            Assert.Empty(game.Read(() => Home.All<MainItemAni>().ToList()));
            Assert.Equal(game.Read(() => data.fashionPassKeys), game.Read(() => lastPassKeys));
        }

        [Theory]
        [InlineData(5, "签到")]
        [InlineData(6, "VIP礼包")]
        [InlineData(31, "Email")]
        [InlineData(37, "通行证")]
        [InlineData(101, "增加步数转盘")]
        public void A_control_appears_at_its_level(int level, string control)
        {
            using var game = Journey.AtHome(level - 1);
            Assert.False(game.Wait(1).Sees(control));
            // The level is raised by one, and the control appears once the screen is shown again.
            Assert.True(Reopen(game.Run(() => data.curLevel++)).Wait(1).Sees(control));
        }
    }
}
