/*
 * Takes limited-time activities through their life: fetched as a list, opened by level, advanced
 * by wins, paid out and replaced. Most tests build a game with Journey and run steps inside it,
 * while the rest run at a level through At or call the track arithmetic directly. They share the
 * static player record data, so a test that needs a known set of activities clears or replaces
 * data.activ first. The usual order is GetServerActivity, a wait for the reply, then OpenActivity,
 * because fetched activities arrive closed. Where a reply must have exact content, a Wiretap
 * forges it before the request is made.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Game.Record.ActityType;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class ActivityTests
{
    /// <summary>
    /// Treasure stage used as payload: progress starts at min, each win adds step, and max is the
    /// ceiling. One win therefore gives 110, and the sixth stops at 150 instead of 160.
    /// </summary>
    const string Tier = """[{ "min": 100, "max": 150, "step": 10 }]""";

    /// <summary>
    /// Reports one win that gathered the given number of pieces for each target now being
    /// collected. The targets come from CollectTargets, so once the track is finished the list is
    /// empty and this reports no pieces at all.
    /// </summary>
    static void Gather(int pieces)
    {
        var targets = CollectTargets();
        targets.ForEach(target => target.Count = pieces);
        ActDataUpdata(Main, targets);
    }

    /// <summary>
    /// Replaces whatever collect activities exist with a single one under id 1, so assertions can
    /// read data.activ[1]. CreatActType is shared state and is set before CollectAct is called; the
    /// target matches planes by item type and reds by colour.
    /// </summary>
    static ActivityData Collecting(collectType type)
    {
        RemoveActivity(收集, isAll: true);
        CreatActType = type;
        var target =
            type == collectType.飞机 ? new Target { itemType = ItemType.飞机 } : new() { colorType = ColorType.红色 };
        return data.activ[1] = ActivityManager.CollectAct("1", [target]);
    }

    [Fact]
    public void A_level_28_save_fetches_and_opens_activities_and_its_wins_count()
    {
        using var game = Journey.AtLevel(28);
        game.Run(GetServerActivity).Wait(1).Run(OpenActivity);
        game.Run(() =>
        {
            // The running kinds report their remaining seconds, which must be above zero and no
            // more than a week.
            Assert.All(
                [时尚达人, 大师赛, 收集],
                kind => Assert.InRange(ActivityManager.InfoFromActityType(kind), 1, 7 * 86400)
            );
            // These three are held but not yet open at this level: IsExistence finds them while
            // GetActInfo, which gives the open activity, returns null.
            Assert.All(
                [金币秘宝, 钻石秘宝, 通行证],
                kind => Assert.True(ActivityManager.IsExistence(kind) && GetActInfo(kind) is null)
            );
            Assert.NotEmpty(ActivityManager.MasterStageRewards());
            Assert.All(
                [GetPathByMatchItem(ItemType.基础, ColorType.红色), GetPathByMatchItem(ItemType.飞机, 0)],
                Assert.NotNull
            );
            Assert.NotEmpty(ShowItemInfo.Parse(ActivityManager.GetRewardItem(10, 时尚达人)));

            GetActInfo(时尚达人)!.isWindowTips = false;
            Gather(1);
            SetActWindowTips(时尚达人);
            // Power multiplies what a win gathers: 1 piece before it, then 3 x 1, then 3 x 0,
            // which makes the progress of 4 read back from disk below.
            Power = 3;
            Gather(1);
            Gather(0);

            Assert.Equal(4, OnDisk.activ.Values.Single(it => it.Kind == 收集).Progress);
            // The unlimited stamina is stored as an end time in seconds, so half an hour is
            // expected as now plus 1800.
            Assert.Equal(GameTime + 30 * 60, OnDisk.infinitePhysical);
        });

        var board = game.Get(reply => network.GetPM((int)Rank.FinishRank, "", "", reply));
        Assert.Equal(6, (int)board["data"]!["pm_ceng"]!);
    }

    [Fact]
    public void A_won_master_stage_enters_stages_and_moves_on_its_board_once_the_tournament_is_introduced()
    {
        using var game = Journey.AtLevel(28);
        game.Run(GetServerActivity).Wait(1).Run(OpenActivity);
        // Gives null when the reply carries no object under data, so a null Score means that the
        // player has no row on the master board yet.
        JObject? Row() => game.Get(reply => network.GetPM((int)Rank.MasterRank, "", "", reply))["data"] as JObject;
        long? Score() => (long?)Row()?["pm_ceng"];

        game.Run(() =>
        {
            (data.masterLevel, data.masterMoves) = (3, 25);
            // This win comes before the introduction is marked as seen, and the one after it is
            // not a master stage. Neither may put a row on the board, hence the null score that
            // follows.
            ActDataUpdata(MatchSceneMode.大师赛, []);
            SetActFirstTips(大师赛);
            ActDataUpdata(Main, []);
        });
        Assert.Null(Score());

        // A VIP's plain frame goes up as the VIP frame.
        game.Run(() =>
        {
            (data.iconbg, data.getVip) = ((int)IconBgType.普通, true);
            ActDataUpdata(MatchSceneMode.大师赛, []);
        });
        // The score packs two numbers into one: with masterLevel 3 and masterMoves 25 it is 2 x
        // 1,000,000 + 25, so stages outweigh moves.
        Assert.Equal(2_000_025, Score());
        Assert.Equal((int)IconBgType.VIP, (int)Row()!["pm_iconk"]!);
    }

    [Fact]
    public void A_malformed_or_unusable_activity_is_skipped_and_the_rest_arrive()
    {
        var tap = new Wiretap();
        using var game = Journey.AtHome(15, new() { Wiretap = tap });
        game.Run(() =>
        {
            UIManager.RemovePanel(UIPanelType.UIMain);
            data.activ.Clear();
            // Leaves an activity with a large time difference in the record before the fetch.
            // Afterwards activity 1 must still have this kind, while its timeDiff must have been
            // brought back to about zero.
            Announce(公会竞赛).timeDiff = "-28800";
        });
        // Builds a valid server row and then overwrites the fields named in change. Json.NET
        // accepts the unquoted names and single quotes used by the callers. The mixed value types
        // are deliberate input: a number, plain text, an array and nulls.
        JObject Row(int id, string change = "{}")
        {
            var row = JObject.Parse(
                $$"""
                { "id": {{id}}, "hdtype": "1", "starttime": 5, "endtime": {{game.Now
                    + 999}}, "datacode": "", "ext1": "",
                  "ext2": "", "data": "abc", "data2": [5], "data3": null, "data4": null, "data5": null }
                """
            );
            foreach (var (key, value) in JObject.Parse(change))
                row[key] = value;
            return row;
        }
        var lacking = Row(2);
        lacking.Remove("data4");
        // Between the good rows 1 and 7 stand one without data4, one with a non-numeric type, one
        // that ended long ago, one of type 2 and a bare number. Row 7 comes last, so it arrives
        // only if reading goes on past the bad ones.
        JArray rows = [Row(1), lacking, Row(3, "{hdtype:'x'}"), Row(4, "{endtime:9}"), Row(5, "{hdtype:2}"), 6, Row(7)];

        tap.Forge(
            new JObject
            {
                ["code"] = 1,
                ["last"] = 77,
                ["data"] = rows,
            }.ToString()
        );
        game.Run(GetServerActivity).Wait(1);

        game.Run(() =>
        {
            Assert.Equal([1, 7], data.activ.Keys);
            Assert.Equal((77, 公会竞赛), (data.ActivityCode, data.activ[1].Kind));
            Assert.InRange(long.Parse(data.activ[1].timeDiff), -2, 2);
            // Shows how fields are normalised: the number 5 becomes the text "5", null becomes an
            // empty string, and the array in data2 is kept in a form that can still be parsed.
            // Fetching alone does not open the activity.
            Assert.True(data.activ[7] is { activ_StarTime: "5", data: "abc", data3: "", isOpen: false });
            Assert.Equal([5], Payloads.RowsOf<int>(data.activ[7].data2));
        });

        // A list under the code already held brings nothing new, not even a changed activity.
        tap.Forge(
            new JObject
            {
                ["code"] = 1,
                ["last"] = 77,
                ["data"] = new JArray(Row(8), Row(7, "{data:'changed'}")),
            }.ToString()
        );
        game.Run(GetServerActivity).Wait(1);
        game.Run(() => Assert.True(data.activ.Keys.SequenceEqual([1, 7]) && data.activ[7].data == "abc"));
    }

    [Fact]
    public void An_offerwall_install_gets_treasures_only_after_its_newcomer_week()
    {
        var tap = new Wiretap();
        using var game = Journey.AtHome(15, new() { Wiretap = tap });
        game.Run(() =>
        {
            UIManager.RemovePanel(UIPanelType.UIMain);
            data.activ.Clear();
            (GetSDKinfo.isJFC, data.checkInNewDay) = (true, 6);
        });
        // Uses code both as the list's code and as the activity's id. Each call needs a fresh
        // code, since a list under the code already held is ignored and the answer would then say
        // nothing about the newcomer rule.
        bool Offered(int code)
        {
            tap.Forge(
                $$"""
                { "code": 1, "last": {{code}}, "data": [{ "id": {{code}}, "hdtype": 4, "starttime": 5,
                  "endtime": {{game.Now + 999}}, "datacode": "", "ext1": "", "ext2": "", "data": "[]", "data2": null,
                  "data3": null, "data4": null, "data5": null }] }
                """
            );
            game.Run(GetServerActivity).Wait(1);
            return game.Read(() => data.activ.ContainsKey(code));
        }

        Assert.False(Offered(80));
        // Day 6 refuses the treasure and day 7 admits it, so the boundary lies exactly between the
        // two calls.
        game.Run(() => data.checkInNewDay = 7);
        Assert.True(Offered(81));
    }

    [Fact]
    public void A_holiday_that_lacks_its_late_payload_fetches_it()
    {
        var tap = new Wiretap();
        using var game = Journey.AtLevel(31, new() { Wiretap = tap }).Wait(1);
        // Two rows come back and the last one counts: data3 is "last", not "first". Its missing
        // data4 must end as an empty string rather than null.
        tap.Forge("""{ "code": 1, "data": [{ "data3": "first" }, { "data3": "last", "data5": "five" }] }""");

        game.Run(() => Begin(万圣节活动)).Run(UpdateOldActivity).Wait(1);

        game.Run(() => Assert.True(GetActInfo(万圣节活动) is { data3: "last", data4: "", data5: "five" }));
    }

    [Fact]
    public void Each_kind_opens_at_its_level() =>
        At(
            1,
            () =>
            {
                (data.plotData, data.activ) = (new(), []);
                // Skips the enum's first value and announces the rest in numeric order, which is
                // also the order of the expected levels below. ToList matters: Announce has side
                // effects, and a lazy sequence would repeat them on each pass.
                var activities = Enum.GetValues<ActityType>().Skip(1).Select(kind => Announce(kind, Tier)).ToList();
                var openedAt = new int[activities.Count];
                // The loop variable is the player's own level, because OpenActivity reads it from
                // the record. It leaves the level at 100 when it ends.
                for (data.curLevel = 1; data.curLevel < 100; data.curLevel++)
                {
                    OpenActivity();
                    // Only activities without a recorded level pass the filter, so openedAt keeps
                    // the first level at which each opened. A kind that never opens up to level 99
                    // keeps 0, as the ninth one does.
                    foreach (
                        var (index, _) in activities.Index().Where(it => it.Item.isOpen && openedAt[it.Index] == 0)
                    )
                        openedAt[index] = data.curLevel;
                }
                Assert.Equal([26, 28, 1, 71, 31, 36, 31, 31, 0, 31, 22, 22, 22, 22, 22, 31, 15, 10], openedAt);
                // Opening also prepares the activity's own state; the treasure, for instance,
                // starts at 100, the min of Tier.
                Assert.Equal((7, 40, 100), (data.masterId, data.masterMoves, GetActInfo(金币秘宝)!.activ_Level));
            }
        );

    [Fact]
    public void The_other_game_is_recommended_three_times_a_day_twenty_in_all_and_not_to_a_newcomer_who_paid_nothing()
    {
        using var game = Journey.AtLevel(60);
        // Counts how many of the attempts put the panel up. The panel is removed after each
        // attempt, so one left open cannot be counted again.
        int Shows(int tries)
        {
            var shown = 0;
            for (var attempt = 0; attempt < tries; attempt++)
            {
                game.Run(OpenNewGameRecommendation).Wait(0.1f);
                if (game.Read(() => UIManager.IsRegistered(UIPanelType.UINewGameRecommendation)))
                    shown++;
                game.Run(() => UIManager.RemovePanel(UIPanelType.UINewGameRecommendation));
            }
            return shown;
        }

        game.Run(() => (data.isFirstRecharge, data.downloadNewGameDayTipsCount) = (false, 0));
        Assert.Equal(3, Shows(5));
        // Only the total can stop it here: the day's count is back at 0 and 18 of the 20 are used,
        // so two more appear.
        game.Run(() => (data.downloadNewGameDayTipsCount, data.downloadNewGameTotalTipsCount) = (0, 18));
        Assert.Equal(2, Shows(5));

        game.Run(() =>
        {
            (data.downloadNewGameDayTipsCount, data.downloadNewGameTotalTipsCount) = (0, 0);
            (data.isFirstRecharge, data.curLevel) = (true, 49);
        });
        Assert.Equal(0, Shows(1));
        game.Run(() => data.curLevel = 50);
        Assert.Equal(1, Shows(1));
    }

    [Fact]
    public void An_ended_race_pays_its_place_once_and_makes_way_for_the_next()
    {
        using var game = Journey.AtLevel(26);
        game.Run(() =>
        {
            data.activ.Clear();
            // A place falls into the first bracket whose Rank is not below it, so place 2 gets the
            // reward of Rank 3. That reward has an encoded comma and reads as 100 of item 10000,
            // diamonds. Places 4 and 0 lie outside the table and give an empty text.
            const string Rewards = """[{"Rank":1,"Reward":"10000,9"},{"Rank":3,"Reward":"10000%2C100"}]""";
            // The race that started earlier is announced second, so it must be chosen by its start
            // and not by its position in the record. The other one stays closed until this one has
            // ended and been paid.
            var (later, earlier) = (Announce(时尚达人), Announce(时尚达人, Rewards, startedAgo: 100));
            OpenActivity();
            Assert.Equal(
                (false, true, "", ""),
                (
                    later.isOpen,
                    earlier.isOpen,
                    ActivityManager.GetRewardItem(4, 时尚达人),
                    ActivityManager.GetRewardItem(0, 时尚达人)
                )
            );

            earlier.activ_EndTime = $"{GameTime - 1}";
            Assert.Equal(0, ActivityManager.InfoFromActityType(时尚达人));
            data.diamonds = 0;
            ActivityGetReward(时尚达人, 2);
            // The second claim must add nothing: diamonds were set to 0 and are expected at 100,
            // not 200.
            ActivityGetReward(时尚达人, 2);
            OpenActivity();
            Assert.Equal((100, later), (OnDisk.diamonds, GetActInfo(时尚达人)));
        });
    }

    /// <summary>
    /// The red targets begin 50, 100, 200, 800. From step 1, 400 pieces pass three steps (350) and
    /// leave 50 towards 800. Starting at 26, beyond the last step, gives zeros and the pieces are
    /// dropped. The plane walk with 14210 ends on the last step, where count and target are both
    /// 5000.
    /// </summary>
    [Theory] // Each step takes its own target from the pieces, and what is left goes towards the next one.
    [InlineData(false, 1, 49, 0, "", 49, 50)]
    [InlineData(false, 1, 50, 1, "10004:1", 0, 100)]
    [InlineData(false, 1, 400, 3, "10000:100 10002:30 10004:1", 50, 800)]
    [InlineData(false, 3, 1250, 3, "10002:60 20001:15", 50, 600)]
    [InlineData(false, 26, 500, 0, "", 0, 0)]
    [InlineData(true, 1, 4, 0, "", 4, 5)]
    [InlineData(true, 1, 5, 1, "10003:1", 0, 10)]
    [InlineData(true, 1, 360, 6, "10000:400 10002:30 10003:1 20001:15 20002:30", 0, 50)]
    [InlineData(true, 4, 150, 2, "10002:30 20001:15", 30, 200)]
    [InlineData(true, 1, 14210, 20, null, 5000, 5000)]
    public void A_walk_along_a_collect_track_sums_the_steps_it_passes(
        bool isPlanes,
        int from,
        double pieces,
        int passed,
        string? rewards,
        double endCount,
        double endTarget
    )
    {
        var walk = isPlanes ? ActivityManager.Cache_AirExc(pieces, from) : ActivityManager.Cache_RedExc(pieces, from);
        Assert.Equal((passed, endCount, endTarget), (walk.level, walk.endCount, walk.endTatgetCount));
        // A null expectation leaves the rewards unchecked. The others are compared as one text
        // sorted by item id, since a dictionary's order is no basis for a comparison.
        if (rewards != null)
            Assert.Equal(
                rewards,
                string.Join(
                    ' ',
                    walk.rewardList.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                        .Select(pair => $"{pair.Key}:{pair.Value}")
                )
            );
    }

    [Fact]
    public void The_collect_track_advances_and_pays_at_once_and_stays_full_at_its_end() =>
        At(
            28,
            () =>
            {
                Collecting(collectType.飞机);
                (data.beginHuojian, data.diamonds) = (0, 0);
                Gather(4);
                // Adds up to 17 planes: 5 and 10 are used by the first two steps, which leaves 2
                // towards 25. Those steps pay one rocket and 100 diamonds.
                Gather(13);
                Assert.Equal((2, 2, 25), (acd_air!.level, acd_air.endCount, acd_air.endTatgetCount));
                Assert.True(OnDisk is { beginHuojian: 1, diamonds: 100 });
                // The record stores the step being worked on, so two steps passed are saved as
                // level 3, with the remainder 2 as text in activ_Info.
                Assert.Equal((3, "2"), (OnDisk.activ[1].activ_Level, OnDisk.activ[1].activ_Info));

                var reds = Collecting(collectType.红色);
                // Blue pieces do not belong to the red track and must leave its progress at zero.
                ActDataUpdata(Main, [new() { colorType = ColorType.蓝色, Count = 10 }]);
                Assert.Equal(0, reds.Progress);
                Gather(1_000_000);
                // At the end the level stays at 25 instead of moving to 26, and the progress is
                // held at the last target however many pieces were gathered.
                Assert.Equal(
                    (25, 25.0, (int)RedExc.list[25].Target),
                    (acd_redCache!.level, reds.activ_Level, reds.Progress)
                );

                var finished = data.actionLog.Count;
                // Passes the red target by hand, because Gather would have nothing to report on a
                // finished track. An unchanged action log shows that the extra pieces neither
                // advance nor pay anything.
                ActDataUpdata(Main, [new() { colorType = ColorType.红色, Count = 1_000_000 }]);
                Assert.Equal(finished, data.actionLog.Count);
                Assert.Empty(CollectTargets());
            }
        );

    [Fact]
    public void A_new_player_gets_one_piggy_bank_that_fills_and_reminds_three_times()
    {
        using var game = Journey.AtLevel(10);
        game.Run(() =>
        {
            RemoveActivity(金币秘宝, isAll: true);
            // Sets the start time 259,200 seconds, three days, into the past, which is too old for
            // the newcomer's bank.
            data.s_Time = network.cursertime - 259_200;
            OpenPiggyBank();
        });
        Assert.False(game.Wait(1).Read(() => ActivityManager.IsExistence(金币秘宝)));

        // Opens twice in a row before waiting for replies; the check that follows accepts only one
        // bank.
        game.Run(() => data.s_Time = network.cursertime).Run(OpenPiggyBank).Run(OpenPiggyBank).Wait(5);
        game.Run(() =>
        {
            var bank = Assert.Single(data.activ.Values, it => it.Kind == 金币秘宝);
            Assert.NotNull(TreasureStageOf(bank));
            (bank.data, data.curLevel) = (Tier, 70);
            AddTreasureProgress();
            // Asking for a reminder before the bank is full is refused and does not use up one of
            // the three allowed.
            Assert.Equal((110, false), (bank.activ_Level, GetTreasureCanTip(金币秘宝, isTip: true)));
            for (var win = 0; win < 5; win++)
                AddTreasureProgress();
            Assert.Equal(150, bank.activ_Level);
            Assert.Equal(
                [true, true, true, false],
                Enumerable.Range(0, 4).Select(_ => GetTreasureCanTip(金币秘宝, true))
            );
        });
    }

    [Fact]
    public void Wins_earn_pass_keys_that_unlock_both_tracks_and_score_for_the_union()
    {
        using var game = Journey.AtLevel(40);
        game.Run(GetServerActivity).Wait(1).Run(OpenActivity).Run(() => LoadFashionPass());
        game.Run(() =>
        {
            // Levels count from 1 even with no keys, and the first key already brings level 2.
            Assert.Equal([1, 2, 31], new double[] { 0, 1, 484 }.Select(GetPassLevelByKeys));
            Assert.Equal((9, 4), (GetKeyToUpgrade(5, true), GetKeyToUpgrade(5, false)));

            Power = 2;
            AddFashionPassKeys(Main);
            AddFashionPassKeys(MatchSceneMode.无尽关卡);
            (data.fashionPassLevel, data.fashionPassFree[0]) = (GetCurFashionPassLevel(), Claimed);
            Assert.Equal([Claimed, Unclaimed, Locked], new double[] { 0, 2, 3 }.Select(GetFashionPassFreeState));
            Assert.Equal("10006*1;10003*1", Text(GetUnReceivedFashionPassReward()));
            SendProduct(ProductId.AdvancedPass, "");
            // Buying the pass adds the paid track's rewards for the levels already reached, here
            // 10002 and 10007, to the free ones still waiting.
            Assert.Equal("10006*1;10002*15;10003*1;10007*1", Text(GetUnReceivedFashionPassReward()));

            ActivityData[] competitions = [Begin(公会竞赛), Begin(公会疯狂爱消除), Begin(公会宝藏)];
            AddUnionScores(
                new()
                {
                    useFeiJi = 1,
                    useShenShi = 2,
                    useChongZhi = 1,
                    useYunDou = 3,
                }
            );
            // The same uses score differently in each competition, and the expected values follow
            // the order of the Begin calls. The last one, 7, equals the sum of all four uses.
            Assert.Equal([1, 9, 7], competitions.Select(it => it.Progress));
        });
    }
}
