/*
 * Checks the rules of the timed holiday events, mostly Valentine's Day, against the player's
 * record. Each test hands a lambda to At, which runs it inside a signed-in game at level 31. There
 * most tests put a holiday on with HolidayStage.Run, write fields of the shared record `data`,
 * call a rule and compare its result with the record afterwards. Rules are reached both through
 * Holiday objects and through DataMgr's static functions, and both act on that one record. Steps
 * within a test build on each other, so their order matters.
 */
using LunarCouturier.Workshop;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class HolidayTests
{
    static Holiday Valentine => Holiday.Valentine;

    [Fact]
    public void Reached_days_open_their_free_rewards_and_the_bought_track_opens_its_own_at_once() =>
        At(
            31,
            () =>
            {
                HolidayStage.Run(Valentine);
                // With day 3 reached, days 1 to 3 can be claimed and days 4 and 5 stay shut. The
                // advanced track is shut on all ten days, since it has not been bought.
                data.valentineDayCheckInDay = 3;
                Assert.Equal(
                    [Unclaimed, Unclaimed, Unclaimed, Locked, Locked],
                    Enumerable.Range(1, 5).Select(day => GetValentineDayFreeState(day))
                );
                Assert.All(Enumerable.Range(1, 10), day => Assert.Equal(Locked, GetValentineDayAdvancedState(day)));
                // The unclaimed rewards of the three days come as one list with equal items added
                // up: day 1 alone brings 60003*2, and the three days together make 60003*6.
                Assert.Equal("60003*6;10001*100;10016*1;10000*50", Text(GetUnReceivedValentineDayReward()));
                // 2.5 is below the reached day 3 but is no day of its own, so it must not count as
                // open.
                Assert.Equal(Locked, Valentine.FreeState(2.5));

                // Day 1 leaves the free sum once claimed, while the bought track adds its own days
                // 1 to 3. Days already reached open at once; day 4 still waits for its day.
                data.valentineDayFree[1] = Claimed;
                data.isvalentineDayAdvanced = true;
                Assert.Equal((Unclaimed, Locked), (GetValentineDayAdvancedState(3), GetValentineDayAdvancedState(4)));
                Assert.Equal("60003*13;10000*550;10016*3;10006*2", Text(GetUnReceivedValentineDayReward()));
                // With no day reached nothing may be collected, even though the track is bought
                // and days 2 and 3 are unclaimed.
                data.valentineDayCheckInDay = 0;
                Assert.Empty(GetUnReceivedValentineDayReward());
            }
        );

    [Fact]
    public void The_next_day_costs_more_each_day_and_nothing_when_there_is_none() =>
        At(
            31,
            () =>
            {
                HolidayStage.Run(Valentine);
                (data.valentineDayCheckInDay, data.diamonds) = (4, 799);
                // One diamond short of the price: the refusal must leave both the day and the
                // diamonds as they were.
                Assert.Equal(800, Valentine.UnlockPrice);
                Assert.Equal(DataMgrResult.NotEnough, Valentine.UnlockNextDay(Valentine.UnlockPrice));
                Assert.Equal((4, 799), (data.valentineDayCheckInDay, data.diamonds));

                // The price has to be read again for each purchase because it rises with the day:
                // 800 takes day 4 to 5, then 1000 takes day 5 to 6, which uses up the 1800
                // exactly.
                data.diamonds = 1800;
                Assert.True(Valentine.UnlockNextDay(Valentine.UnlockPrice).isOk);
                Assert.True(Valentine.UnlockNextDay(Valentine.UnlockPrice).isOk);
                // Bought days move the check-in day and are also counted apart, hence 6 and 2.
                Assert.Equal((6, 2, 0), (data.valentineDayCheckInDay, data.valentineDayAddCheckInDay, data.diamonds));

                // On the last day there is nothing to buy, and nothing is spent.
                (data.valentineDayCheckInDay, data.diamonds) = (10, 5000);
                Assert.Equal(DataMgrResult.NotExists, Valentine.UnlockNextDay(Valentine.UnlockPrice));
                Assert.Equal((10, 5000), (data.valentineDayCheckInDay, data.diamonds));
            }
        );

    [Fact]
    public void An_exchange_checks_currency_before_its_limit_and_refuses_what_would_give_nothing() =>
        At(
            31,
            () =>
            {
                HolidayStage.Run(Valentine);
                var suit = valentineDayExchanges[1];
                var drink = valentineDayExchanges[4];
                // Each row sets the currency held and the times already exchanged, then tries the
                // suit, which costs 200 and may be taken once. With 100 held and the limit reached
                // the answer is NotEnough, which shows that currency is tested first. When
                // `exchange` is false the call only asks: it answers OK and leaves the 300 alone.
                foreach (
                    var (held, count, exchange, expected, left) in ((double, int, bool, DataMgrResult, double)[])
                        [
                            (200, 0, true, DataMgrResult.OK, 0),
                            (199, 0, true, DataMgrResult.NotEnough, 199),
                            (100, 1, true, DataMgrResult.NotEnough, 100),
                            (300, 1, true, DataMgrResult.Purchased, 300),
                            (300, 0, false, DataMgrResult.OK, 300),
                        ]
                )
                {
                    (data.valentineNum, data.valentineDayExchanges[1]) = (held, count);
                    Assert.Equal(expected, ExchangeValentineDayReward(1, exchange));
                    Assert.Equal(left, data.valentineNum);
                }
                data.valentineNum = 1000;
                // Thirty exchanges in a row succeed, so the drink is not held to a single exchange
                // as the suit is.
                for (var i = 0; i < 30; i++)
                    Assert.True(Valentine.Exchange(drink.id, true).isOk);

                // An exchange needs both a count in the record and a row in the table. Without the
                // count the answer is Fail; with a count but no row for 99 it is NotExists.
                data.valentineDayExchanges.Remove(99);
                Assert.Equal(DataMgrResult.Fail, Valentine.Exchange(99, true));
                data.valentineDayExchanges[99] = 0;
                Assert.Equal(DataMgrResult.NotExists, Valentine.Exchange(99, true));

                Assert.True(Holiday.WouldGive(suit));
                // The entry alone marks the suit as owned, even with the value false. The last row
                // of the loop left the exchange count at 0, so the suit is sold out here through
                // ownership and not through its limit.
                data.ownSuit["5004"] = false;
                Assert.False(Holiday.WouldGive(suit));
                Assert.True(Valentine.IsSoldOut(suit));
                Assert.False(Holiday.WouldGive(new Class_ValentineDayRedeem { reward = "frame*1" }));
            }
        );

    [Fact]
    public void The_payload_is_read_in_order_and_a_broken_text_stops_it_where_it_breaks() =>
        At(
            31,
            () =>
            {
                // The returned activity carries the payload texts. Changing them and calling
                // LoadValentineDay again rebuilds the tables from the new text.
                var valentine = HolidayStage.Run(Valentine);
                Assert.Equal("60003*2", valentineDayRewards[1].normal1);
                Assert.Equal(10, data.valentineDayFree.Count);

                // The record's free track is emptied first, so that the check below shows whether
                // a broken payload fills it again.
                data.valentineDayFree.Clear();
                valentine.data3 = "[{\"id\": 1";
                LoadValentineDay();
                // `data` gives the 10 days and `data2` the 8 exchanges. The break in `data3`
                // leaves the packs empty, and the two tables after it are not read either.
                Assert.Equal((10, 8, 0, 0, 0), Counts());
                Assert.Empty(data.valentineDayFree);

                var days = valentine.data;
                const string Day1 =
                    """{"day": 1, "normal1": "1%2A1", "normal2": "", "advanced1": "", "advanced2": ""}""";
                // A repeated day counts as a break: the first row stays, the second ends the
                // reading, and the exchanges are not reached. The surviving row also shows that
                // %2A is decoded to an asterisk.
                valentine.data = $"[{Day1}, {Day1}]";
                LoadValentineDay();
                Assert.Equal((1, 0, 0, 0, 0), Counts());
                Assert.Equal("1*1", valentineDayRewards[1].normal1);

                // A row that lacks a field ends it as well: an offer without its cost is not free.
                valentine.data = days;
                valentine.data2 = """
                    [{"id": 1, "limited": 1, "cost": 20, "reward": "903%2A1"}, {"id": 2, "limited": 1, "reward": "6%2A1"},
                     {"id": 3, "limited": 1, "cost": 20, "reward": "5004%2A1"}]
                    """;
                LoadValentineDay();
                // Row 1 is kept, row 2 lacks its cost and ends the reading, so the sound row 3 is
                // lost as well.
                Assert.Equal((10, 1, 0, 0, 0), Counts());
                // A cost that is not a number ends the reading in the same way, here before any
                // exchange is stored.
                valentine.data2 = """[{"id": 1, "limited": 1, "cost": "twenty", "reward": "903%2A1"}]""";
                LoadValentineDay();
                Assert.Equal((10, 0, 0, 0, 0), Counts());

                static (int, int, int, int, int) Counts() =>
                    (
                        valentineDayRewards.Count,
                        valentineDayExchanges.Count,
                        valentineDayPreferentials.Count,
                        valentineDayMarksRewards.Count,
                        valentineDayDailyTasks.Count
                    );
            }
        );

    [Fact]
    public void Valentine_tasks_count_only_on_their_day_and_milestones_come_in_order() =>
        At(
            31,
            () =>
            {
                HolidayStage.Run(Valentine);
                data.valentineDayTaskCheckInDay = 1;
                // Both calls report the same kind of mark. Task 101 ends at 7, not 8, and task
                // 201, which is not of task day 1, stays at 0.
                ChangeMarks(MarksType.当天完成的关卡);
                ChangeMarks(MarksType.当天完成的关卡, 7);
                Assert.Equal(
                    (7, 0),
                    (data.valentineDayTaskDailyPrograss[101], data.valentineDayTaskDailyPrograss[201])
                );
                Assert.Equal(Unclaimed, GetValentineDayRedPoint());
                // Day 1 has a finished task waiting. Day 11 lies past the ten days and answers
                // Claimed, so it raises no red point.
                Assert.Equal(
                    (Unclaimed, Claimed),
                    (CheckValentineDayDailyTaskState(1), CheckValentineDayDailyTaskState(11))
                );

                // The score is read beforehand because only the 5 points of task 101 are of
                // interest. Once they are collected, the red point goes out.
                var scored = data.valentineDayTaskScore;
                Assert.True(Valentine.ReceiveTask(101, isReceive: true).isOk);
                Assert.Equal(scored + 5, data.valentineDayTaskScore);
                Assert.Equal(Locked, GetValentineDayRedPoint());

                // At 250 points milestone 1 is the next one. Each CountMilestone call moves past
                // one, and after two calls there is no next, so NextMilestone must be expected to
                // be null.
                data.valentineDayTaskScore = 250;
                Assert.Equal(1, Valentine.NextMilestone!.id);
                Valentine.CountMilestone();
                Valentine.CountMilestone();
                Assert.Null(Valentine.NextMilestone);
                Assert.Equal(Locked, GetValentineDayRedPoint());
                // The same state reads as Locked on an earlier task day, when more may still come,
                // but as Claimed on day 10.
                data.valentineDayTaskCheckInDay = 10;
                Assert.Equal(Claimed, GetValentineDayRedPoint());
            }
        );

    [Fact]
    public void The_hubs_end_keeps_what_each_holiday_keeps() =>
        At(
            31,
            () =>
            {
                foreach (var holiday in Holiday.All)
                {
                    HolidayStage.Run(holiday);
                    // Held, CheckInDay and Score hand out the record's own fields, so these lines
                    // write straight into `data`. Tasked is null for a holiday without tasks, and
                    // the score is then skipped.
                    holiday.Held(data) = 40;
                    holiday.CheckInDay(data) = 3;
                    holiday.Tasked?.Score(data) = 90;
                    holiday.EndFromHub();
                    Assert.Null(holiday.Activity);
                    Assert.Equal((0, 0), (holiday.CheckInDay(data), holiday.FreeTrack(data).Count));
                    // The hub's end clears the day and the free track everywhere, but the currency
                    // only for Thanksgiving; the others keep their 40.
                    Assert.Equal(holiday == Holiday.Thanksgiving ? 0 : 40, holiday.Held(data));
                }
                // Christmas keeps its task score through the end, while Valentine's Day starts
                // over from 0.
                Assert.Equal((90, 0.0), (data.christmasTaskScore, data.valentineDayTaskScore));
            }
        );

    [Fact]
    public void A_new_day_moves_each_holiday_on_to_its_last_day_and_the_main_screens_end_keeps_only_christmas_tasks() =>
        At(
            31,
            () =>
            {
                foreach (var holiday in Holiday.All)
                {
                    HolidayStage.Run(holiday);
                    // Starting one short of the last day, the first advance reaches it and the
                    // second must not go beyond it.
                    holiday.CheckInDay(data) = holiday.Days - 1;
                    holiday.IsExchangeSeen(data) = true;
                    holiday.PackCounts(data)[holiday.Packs().First().id] = new(1, 1, 2);
                    holiday.AdvanceDay();
                    holiday.AdvanceDay();
                    Assert.Equal(holiday.Days, holiday.CheckInDay(data));
                    Assert.False(holiday.IsExchangeSeen(data));
                    // A new day frees the daily limit of a pack but not its total: dayNum falls to
                    // 0 while totalNum stays 2.
                    Assert.All(holiday.PackCounts(data).Values, pack => Assert.Equal(0, pack.dayNum));
                    Assert.Equal(2, holiday.PackCounts(data)[holiday.Packs().First().id].totalNum);

                    holiday.Held(data) = 40;
                    holiday.Tasked?.Score(data) = 90;
                    holiday.EndFromMain();
                    // Unlike the hub's end, this one takes the currency of each holiday too, and
                    // the pack counts with it.
                    Assert.Equal(
                        (0, 0, 0.0),
                        (holiday.CheckInDay(data), holiday.FreeTrack(data).Count, holiday.Held(data))
                    );
                    Assert.Empty(holiday.PackCounts(data));
                }
                Assert.Equal((90, 0.0), (data.christmasTaskScore, data.valentineDayTaskScore));

                // Days start again from 1, and only Valentine's Day starts its task days too.
                data.christmasTaskCheckInDay = 0;
                foreach (var holiday in Holiday.All)
                    holiday.StartDays();
                Assert.All(Holiday.All, holiday => Assert.Equal(1, holiday.CheckInDay(data)));
                Assert.Equal((0, 1), (data.christmasTaskCheckInDay, data.valentineDayTaskCheckInDay));
            }
        );

    [Fact]
    public void Halloweens_free_pack_test_walks_its_built_in_rows_and_counts_only_packs_the_record_holds() =>
        At(
            31,
            () =>
            {
                // With the loaded table emptied, any answer below has to come from the built-in
                // rows together with the record.
                halloweenPreferentials.Clear();
                data.halloweenPreferential = [];
                Assert.False(GetHolidayPreferentialFree());
                data.halloweenPreferential[1] = new(1, 0, 0);
                Assert.True(GetHolidayPreferentialFree());
                data.halloweenPreferential[1].dayNum = 1;
                Assert.False(GetHolidayPreferentialFree());

                data.halloweenPreferential[2] = new(2, 3, 3);
                data.halloweenPreferential[70] = new(70, 0, 0);
                // Pack 2 has reached its 3 for the day, pack 70 is recorded but has no row, pack 3
                // has a row but no record, and pack 1 has used its single one.
                Assert.Equal(
                    [DataMgrResult.BuyFail, DataMgrResult.NotExists, DataMgrResult.Fail, DataMgrResult.BuyFail],
                    new[] { 2, 70, 3, 1 }.Select(GetCanBuyHolidayPreferentialFree)
                );
                // 2 of 3 bought today leaves one more, although totalNum still stands at 3.
                data.halloweenPreferential[2].dayNum = 2;
                Assert.True(GetCanBuyHolidayPreferentialFree(2).isOk);
            }
        );

    [Fact]
    public void A_pack_paid_for_arrives_even_when_its_event_has_ended_meanwhile() =>
        At(
            31,
            () =>
            {
                var activity = HolidayStage.Run(Valentine);
                var pack = valentineDayPreferentials[2];
                // The balances are noted before the first grant, so the final check covers both
                // grants together.
                var (gifts, coins) = (data.valentineNum, data.coin);
                Valentine.GrantPack(pack, ShowItemInfo.Parse(pack.reward), pricetable.list[78]);
                Assert.Equal(
                    (1, 1),
                    (data.valentineDayPreferential[2].dayNum, data.valentineDayPreferential[2].totalNum)
                );

                // The pack is granted again after the event is over, as for a payment that comes
                // through late. Both grants must count: 8 gifts and 8000 coins in all.
                Valentine.End(activity.End, Valentine.EndFromHub);
                Valentine.GrantPack(pack, ShowItemInfo.Parse(pack.reward), pricetable.list[78]);
                Assert.Equal((gifts + 8, coins + 8000), (data.valentineNum, data.coin));
                // Read back from disk, so a crash right after the payment would not lose the
                // gifts.
                Assert.Equal(gifts + 8, OnDisk.valentineNum);
            }
        );

    /// <summary>A later run of the holiday, as the server lists it.</summary>
    static ActivityData Listed(ActivityData present, int later, long shift = 0) =>
        new()
        {
            activ_ID = $"{int.Parse(present.activ_ID) + later}",
            activ_type = present.activ_type,
            activ_StarTime = $"{present.Start + later * 28 * Day + shift}",
            activ_EndTime = $"{present.End + later * 28 * Day + shift}",
        };

    /// <summary>
    /// In seconds, the unit of the activities' start and end times; Listed sets its runs 28 days
    /// apart.
    /// </summary>
    const long Day = 86400;

    [Fact] // Known by its id: five runs visited and left untouched keep nothing, and push nothing out.
    public void A_run_keeps_its_own_state_under_its_id_and_a_run_only_visited_is_not_kept() =>
        At(
            31,
            () =>
            {
                var present = HolidayStage.Run(Valentine);
                // Runs are followed from here on, before any state is written that a later
                // EnterRun has to put away under the run's id.
                FollowRuns(network.cursertime);
                (data.valentineNum, data.isvalentineDayAdvanced, data.valentineDayFree[1]) = (9, true, Claimed);
                for (var later = 1; later <= 5; later++)
                {
                    // Entering another run puts the present one's state away and starts from an
                    // empty one, hence 0 and false each time.
                    EnterRun(Valentine.Run, Listed(present, later));
                    Assert.Equal((0.0, false), (data.valentineNum, data.isvalentineDayAdvanced));
                }
                Assert.Equal([present.activ_ID], data.runs.runs.Where(run => run.fields != null).Select(run => run.id));

                EnterRun(Valentine.Run, Listed(present, 6));
                data.valentineNum = 4;
                // The same run listed an hour later, as a server in another time zone lists it, is the same run.
                EnterRun(Valentine.Run, Listed(present, 0, shift: 3600));
                Assert.Equal(
                    (9.0, true, Claimed),
                    (data.valentineNum, data.isvalentineDayAdvanced, data.valentineDayFree[1])
                );
                // Run 6 was changed before it was left, so it was kept and its 4 comes back,
                // without the bought track of the first run.
                EnterRun(Valentine.Run, Listed(present, 6));
                Assert.Equal((4.0, false), (data.valentineNum, data.isvalentineDayAdvanced));
            }
        );

    [Fact] // A run is kept whole at its end: no field of the next run's comes into it, nor goes out of it.
    public void A_run_that_has_ended_holds_its_own_state_and_not_the_next_runs() =>
        At(
            31,
            () =>
            {
                var ended = HolidayStage.Run(Valentine);
                FollowRuns(network.cursertime);
                (data.valentineNum, data.valentineDayCheckInDay) = (0, 3);
                // Ending twice must do no harm: the first call resets the day to 0, and the second
                // must not store that 0 over the day 3 already kept.
                Valentine.End(ended.End, Valentine.EndFromHub);
                Valentine.End(ended.End, Valentine.EndFromHub);

                var next = Listed(ended, 1);
                EnterRun(Valentine.Run, next);
                // Its end is kept as it paid, in its fields.
                Assert.NotNull(data.runs.runs.Single(run => run.id == ended.activ_ID).fields);
                (data.valentineNum, data.isvalentineDayAdvanced) = (50, true);
                // The 3 shows that the state was put away before the reset, and the 0 and false
                // show that nothing of the next run's 50 and bought track leaked in.
                EnterRun(Valentine.Run, ended);
                Assert.Equal(
                    (0.0, false, 3),
                    (data.valentineNum, data.isvalentineDayAdvanced, data.valentineDayCheckInDay)
                );
                EnterRun(Valentine.Run, next);
                Assert.Equal((50.0, true), (data.valentineNum, data.isvalentineDayAdvanced));
            }
        );
}
