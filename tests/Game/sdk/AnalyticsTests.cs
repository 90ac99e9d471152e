/*
 * Checks what the game reports about play, by reading the analytics journal on disk and the action
 * log in the player's record, and how names of attribution networks are normalised. The game tests
 * set the static state that decides or fills an event, trigger it inside Run and then look at what
 * was written.
 */
using KorvelSDK;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// Each access reads and parses the whole file again, one JSON object per line, so counts taken
    /// before and after an event can be compared.
    /// </summary>
    static List<JObject> Journal => [.. File.ReadLines(StandIn.JournalPath).Select(JObject.Parse)];

    [Fact]
    public void Events_are_recorded_only_while_the_gate_is_open()
    {
        using var game = Journey.AtLevel(5);
        game.Run(() =>
        {
            (bool Offerwall, bool Organic, string Country, int Events)[] installs =
            [
                (false, true, "US", 1),
                (false, true, "DE", 0),
                (false, false, "DE", 1),
                (true, false, "us", 0),
            ];
            // The rows show the gate's rule: an organic install counts in the US but not in DE, a
            // non-organic one counts in DE, and an offerwall install does not count even in the
            // US.
            foreach (var install in installs)
            {
                (GetSDKinfo.isJFC, GetSDKinfo.isZrl, network.userdata.country, var events) = install;
                var before = Journal.Count;
                ShuShuManager.金币变动事件(5, 10, "获取", "test");
                Assert.Equal(events, Journal.Count - before);
            }
            Assert.DoesNotContain(data.account, File.ReadAllText(StandIn.JournalPath));
        });
    }

    [Fact]
    public void A_win_is_reported_with_its_boosters_tools_and_purchases()
    {
        using var game = Journey.AtLevel(30, new() { ServerRuns = false });
        game.Run(() =>
        {
            // Set first because the country helps decide whether the win reaches the journal at
            // all.
            network.userdata.country = "US";
            (data.temporaryStreakCount, levelBuyStemp) = (2, 3);
            ShuShuManager.通关关卡事件(
                29,
                0,
                0,
                true,
                [ItemType.竖火箭],
                [MatchFunTool.水平消除],
                0,
                0,
                18,
                25,
                90,
                10,
                150,
                3
            );
            var won = Journal[^1]["properties"]!;
            Assert.Equal("1101", Digits("crown_item_pre_", 4));
            // One booster and one tool were passed, so one digit is set in each group. The 7
            // remaining steps fit 25 less 18.
            Assert.Equal(("100", "0010", 7), (Digits("item_pre_", 3), Digits("item_in_", 4), (int)won["remain_step"]!));

            var level = new LevelInPlay(MatchSceneMode.正常关卡, 30, 25, []);
            LevelJournal.Started(level, isFirstTry: true, []);
            LevelJournal.Won(level);
            // The repeated call is deliberate: Assert.Single below requires that a level won twice
            // is logged once.
            LevelJournal.Won(level);
            Assert.Contains("[购买步数消耗5700钻]", data.actionLog[^1].data);
            Assert.Single(data.actionLog, entry => entry.actionType == nameof(ActionType.通关关卡数据));

            string Digits(string prefix, int count) =>
                string.Concat(Enumerable.Range(1, count).Select(n => won[prefix + n]));
        });
    }

    [Fact]
    public void Time_in_a_level_counts_once_though_the_window_loses_focus()
    {
        using var game = Journey.AtLevel(1).Run(() => levelTime = GameClock).Wait(10.6f);

        game.Stage.SetFocus(false);
        game.Stage.SetFocus(true);
        game.Wait(5.6f).Run(() => LevelShushuWin(MatchSceneMode.正常关卡, 1));

        // 10.6 and 5.6 seconds make 16.2, hence 16. Truncating the two spans separately would give
        // 15, and counting the first one twice would give 26.
        Assert.Equal(16, game.Read(() => data.totalDispelTime));
    }

    /// <summary>
    /// Case, blanks and the "_int" part are dropped, and skyflag becomes the name passed in. The
    /// last row shows that merely containing an offerwall's name does not make a network one.
    /// </summary>
    [Theory]
    [InlineData(" Tapjoy_Int", "tapjoy", true)]
    [InlineData("skyflag_int", "skyfall", true)]
    [InlineData("Organic", "organic", false)]
    [InlineData("my tapjoy_int net", "mytapjoynet", false)]
    public void Attribution_networks_get_one_name_each(string reported, string name, bool isOfferwall)
    {
        var network = KorvelApp.NormaliseNetwork(reported, skyflag: "skyfall");

        Assert.Equal((name, isOfferwall), (network, KorvelApp.IsOfferwall(network)));
    }
}
