/*
 * Plays counters, reward pop-ups, chests and video rewards in a simulated game and judges them by
 * the texts on the screen and the callbacks that fire. Each test runs inside Play, sets up
 * DataMgr.data or opens a pop-up, and then moves time on with game.Wait. The waits are tuned to
 * fall within an animation or just after it, so a change to an animation's length can break a test
 * whose logic still holds. Callbacks are counted or listed, which also reveals a double call or a
 * wrong order.
 */
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class RewardTests
{
    [Fact]
    public void A_counter_counts_to_a_new_total_and_ends_on_the_true_one() =>
        Play(game =>
        {
            (DataMgr.data.diamonds, DataMgr.data.coin) = (100, 123456);
            var main = OpenMain();
            game.Frame();
            // The amount is cut and not rounded: 123,456 is 123.456K, which rounding would show as
            // 123.46K.
            Assert.Equal("123.45K", main.goldTrf.diamondText.Text);

            Become(150, thenWait: 0.4f);
            Assert.True(game.Sees("+50"));
            Assert.InRange(int.Parse(Shown()), 101, 149);
            // The same total is announced again in mid-count. The counter must still read 150
            // after 0.62 s more, 1.02 s after the change from 100.
            Become(150, thenWait: 0.62f);
            Assert.Equal("150", Shown());

            // The total turns back after 0.3 s, while the counter is still climbing towards 200.
            // It has to end on 150, so the abandoned count may not write its own end value later.
            Become(200, thenWait: 0.3f);
            Become(150, thenWait: 1.1f);
            Assert.Equal("150", Shown());
            Become(200, thenWait: 1.1f);
            Assert.Equal("200", Shown());

            // A hidden panel must take the new total at once, as no time passes before the text is
            // read.
            main.Active = false;
            Become(7, thenWait: 0);
            Assert.Equal("7", Shown());

            string Shown() => main.dia.diamondText.Text;

            void Become(long total, float thenWait)
            {
                DataMgr.data.diamonds = total;
                UIManager.RefreshMoney();
                game.Wait(thenWait);
            }
        });

    [Fact]
    public void Lives_show_the_wait_for_the_next_or_the_time_without_limit() =>
        Play(game =>
        {
            // The recovery time lies 45 minutes ahead, yet the text shows 15:00. That is the wait
            // for the fourth life alone, with 30 of the 45 minutes left for the fifth.
            var now = Utility.Interface.GetTime();
            (DataMgr.data.curPhysical, DataMgr.data.recoverPhysicalTime) = (3, now + 2700);
            var lives = OpenMain().PhySical;
            Assert.Equal(("3", "15:00"), Shown());

            // After the wait about 3,699 s remain, which is 1 hour, 1 minute and some seconds; the
            // seconds are dropped from "1H01M".
            DataMgr.data.infinitePhysical = now + 3700;
            game.Wait(1.1f);
            Assert.Equal(("∞", "1H01M"), Shown());

            // Two hours outlast both the grant of 3,700 s and the recovery of 2,700 s, so the
            // lives return as a full 5.
            game.Clock.Advance(TimeSpan.FromHours(2));
            game.Wait(1);
            Assert.Equal(("5", "Full"), Shown());
            // The device's clock alone may yet be set right: the grant's end is written off once the server agrees.
            Assert.Equal(now + 3700, DataMgr.data.infinitePhysical);
            var later = Utility.Interface.GetTime();
            ServerClock.Game.TrySet(
                new()
                {
                    ["systime"] = later,
                    ["dend"] = later + 3600,
                    ["wend"] = later + 86400,
                }
            );
            game.Wait(1.1f);
            Assert.Equal(("5", "Full"), Shown());
            Assert.Equal(0, DataMgr.data.infinitePhysical);

            (string, string) Shown() => (lives.CurPhysicalText.Text, lives.PhysicalText.Text);
        });

    [Fact]
    public void Rewards_pop_in_one_by_one_and_fly_to_their_counters() =>
        Play(game =>
        {
            var (main, heard) = (OpenMain(), new List<string>());
            game.Frame();
            // The diamonds are entered in the record before the pop-up opens, so that the counter
            // can be held against the recorded total once the reward has flown to it.
            DataMgr.data.diamonds += 77;
            var rewards = ShowItemInfo.Parse("10000*77;10001*500;10002*135");
            Recharge.Shared().SetInfo(rewards, () => heard.Add("closed"), () => heard.Add("gone"));

            game.Wait(0.3f);
            // After 0.3 s the second reward is there and the third is not. The 135 of the third
            // are minutes, shown as 2H15M.
            Assert.Equal((true, false), (game.Sees("500"), game.Sees("2H15M")));
            // A tap while rewards are still popping in must not close the pop-up, hence the empty
            // list below.
            game.Tap(Vector2.Zero).Wait(0.8f);
            Assert.True(game.Sees("2H15M"));
            Assert.Empty(heard);

            // The second tap falls on a pop-up that is already closing and may not call "closed"
            // again. A second later the diamond counter is still enlarged by the arrival, and
            // "gone" comes only after that.
            game.Tap("Tap to continue").Tap(Vector2.Zero).Wait(1);
            Assert.Equal(["closed"], heard);
            Assert.True(main.dia.Scale.X > 1);

            game.Wait(1.2f);
            Assert.Equal(["closed", "gone"], heard);
            Assert.Equal($"{DataMgr.data.diamonds}", main.dia.diamondText.Text);
            Assert.False(game.Sees("recharge"));
        });

    [Theory]
    [InlineData(false, "10000*5")]
    [InlineData(true, "")]
    [InlineData(true, "424242*1")]
    public void With_nowhere_or_nothing_to_fly_a_pop_up_removes_itself_and_no_other(bool hasMain, string rewards) =>
        Play(game =>
        {
            if (hasMain)
                OpenMain();
            var heard = new List<string>();
            // This shared pop-up stays open underneath, so the test can tell whether the separate
            // one removes itself or whichever is registered as recharge.
            var other = Recharge.Shared().SetInfo("no such garment");
            var popUp = Recharge
                .Separate()
                .SetInfo(ShowItemInfo.Parse(rewards), () => heard.Add("closed"), () => heard.Add("gone"));

            game.Wait(1.1f).Tap(Vector2.Zero).Tap(Vector2.Zero).Wait(0.5f);

            // With nothing to fly, "gone" comes before "closed", the reverse of the order when
            // rewards fly to their counters.
            Assert.Equal(["gone", "closed"], heard);
            Assert.False(popUp.Exists);
            Assert.Same(other, UIManager.GetUI(UIPanelType.recharge));
        });

    [Fact]
    public void A_reward_shown_by_a_closing_pop_up_gets_one_of_its_own() =>
        Play(game =>
        {
            OpenMain();
            // The second reward is requested from within the first pop-up's closing callback. Put
            // into that same pop-up it would vanish with it, so 22 must still show 3 s later.
            Recharge.Shared().SetInfo([new(ItemId.Coins, 11)], () => Recharge.Shared().SetInfo([new(ItemId.Bomb, 22)]));

            game.Tap("Tap to continue").Wait(3);

            Assert.Equal((false, true), (game.Sees("11"), game.Sees("22")));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_opens_on_one_tap_and_after_a_pause_empties_on_the_next(bool hasMain) =>
        Play(game =>
        {
            if (hasMain)
                OpenMain();
            var calls = 0;
            var rewards = new Dictionary<string, int> { [ItemId.UnlimitedStamina] = 150, [ItemId.Bomb] = 1 };
            var chest = AniBox.Show(AniBoxType.绿色, rewards, () => calls++);

            // The second tap comes 0.7 s after the opening one, too early to claim, so the chest
            // stays and no callback has run. After the claim, one more tap must not bring a second
            // call.
            game.Tap("Tap to open").Wait(0.7f).Tap(Vector2.Zero).Wait(0.2f);
            Assert.True(game.Sees("2h"));
            Assert.Equal(0, calls);

            game.Tap("Tap to claim").Tap(Vector2.Zero).Wait(1.1f);
            Assert.Equal((1, false), (calls, chest.Exists));
        });

    [Fact]
    public void Without_a_video_a_toast_says_so_and_nothing_is_granted() =>
        Play(game =>
        {
            Settings.Platform.HasAds = false;

            // The callback fails the test if it runs, so a reward granted without a video cannot
            // go unnoticed.
            var result = ShowAdsEvent.ShowReward("ready", "play", () => Assert.Fail("It was granted."));

            Assert.Same(DataMgrResult.NoAdsReady, result);
            Assert.True(game.Wait(1).Sees("No Ads"));
        });

    [Theory]
    [InlineData("Collect", 1)]
    [InlineData("Skip", 0)]
    public void The_music_returns_however_a_video_ends(string ending, int rewards) =>
        Play(game =>
        {
            var granted = 0;
            DataMgr.data.isNoTipsDisabelAds = true;

            ShowAdsEvent.ShowReward("ready", "play", () => granted++);
            Assert.Equal((true, false), (AudioMgr.This!.bgSource.Mute, DataMgr.data.music));
            // Only "Collect" grants the reward, but the background music must be unmuted after
            // either ending.
            game.Tap(ending).Wait(1);

            Assert.Equal((rewards, false), (granted, AudioMgr.This.bgSource.Mute));
        });
}
