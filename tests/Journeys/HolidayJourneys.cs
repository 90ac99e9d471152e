/*
 * Plays the Valentine's event through its hub, from opening it to its end, and then the basics of
 * the other holiday hubs. A test starts a Journey at a set level and clock, taps controls by name
 * or node, and compares the player's static data and the hub's state, read through game.Read, with
 * the amounts expected. OpenValentine brings a test to the open hub, Cell finds a day's button,
 * and Claim needs that hub open and leaves it open again. Some steps write to the player's data
 * directly to reach a balance or a day without playing up to it.
 */
using LunarCouturier.Workshop;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public partial class HolidayJourneys
{
    /// <summary>A morning of the ten days on which the server runs Valentine's Day.</summary>
    static readonly JourneyOptions DuringValentine = new() { Now = new(2026, 3, 19, 10, 0, 0, TimeSpan.Zero) };

    static Holiday Valentine => Holiday.Valentine;

    /// <summary>
    /// Looked up anew at each use, and found even while hidden, since one test reads its Active as
    /// false. It must have been loaded before: the null check is suppressed, so an earlier use
    /// fails on null.
    /// </summary>
    static UIValentinesActivity Hub => UIManager.Find<UIValentinesActivity>()!;

    /// <summary>
    /// The claim button of a day's reward: the first two are free, the others advanced. The first of a track holds the
    /// track's one button.
    /// </summary>
    static Node Cell(Journey game, int day, int cell) =>
        game.Read(() => (Node)Hub.SignIn.Rows[day - 1].lstItemHolidayRewards[cell - cell % 2].btnClaim);

    /// <summary>
    /// The button must be ready to claim, or the wait for the reward pop-up fails. Closing the
    /// pop-up and waiting for the hub leaves the game ready for the next claim.
    /// </summary>
    static Journey Claim(Journey game, Node button) =>
        game.Tap(button).WaitFor("Tap to claim").Tap("Tap to claim").Wait(1).WaitFor(nameof(UIValentinesActivity));

    /// <summary>The other events introduce themselves too, one after another.</summary>
    static Journey CloseIntroductions(Journey game, string? until = null)
    {
        // Ends at the awaited screen, at the first wait that brings no introduction, or after
        // eight of them, so that a pop-up that keeps returning cannot loop forever. The awaited
        // screen is checked before each tap, so that one already open is left alone.
        for (var shown = 0; shown < 8 && !(until != null && game.Sees(until)); shown++)
        {
            // The next introduction needs time to appear after the last one closes; without the
            // wait, the check below would take the gap for the end.
            game.Wait(1.5f);
            if (!game.Sees("Tap to close"))
                break;
            game.Tap("Tap to close");
        }
        return game;
    }

    static Journey OpenValentine(int level = 31)
    {
        var game = Journey.AtHome(level, DuringValentine).Run(() => data.isNoTipsDisabelAds = true);
        return game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
    }

    [Fact]
    public void At_level_31_the_event_opens_and_a_day_bought_early_and_the_advanced_track_pay_out_both_days()
    {
        using var game = Journey.AtLevel(31, DuringValentine).Run(() => data.isNoTipsDisabelAds = true);
        CloseIntroductions(game, until: nameof(UIValentinesActivity)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        Assert.Equal(
            (10, 8, 6, 80, 5),
            game.Read(() =>
                (
                    valentineDayRewards.Count,
                    valentineDayExchanges.Count,
                    valentineDayPreferentials.Count,
                    valentineDayDailyTasks.Count,
                    valentineDayMarksRewards.Count
                )
            )
        );
        // Left of the bar are the target types of four tasks picked by id, right of it the price
        // id of each pack in table order. The leading 0 belongs to the pack that has no price
        // entry.
        Assert.Equal(
            "24 36 27 25 | 0 78 79 80 81 82",
            game.Read(() =>
                string.Join(' ', new[] { 108, 308, 808, 1005 }.Select(id => valentineDayDailyTasks[id].targetType))
                + " | "
                + string.Join(' ', valentineDayPreferentials.Values.Select(pack => pack.pricetableid))
            )
        );
        // Later sums are counted from this balance, so they hold whatever the player starts with.
        var gifts = game.Read(() => data.valentineNum);

        Claim(game, Cell(game, 1, 0));
        Assert.Equal(gifts + 2, game.Read(() => data.valentineNum));
        Assert.Equal(Claimed, game.Read(() => GetValentineDayFreeState(1)));
        Assert.Equal(Locked, game.Read(() => GetValentineDayFreeState(2)));

        // The first attempt is refused for want of diamonds and leaves the pop-up open, with the
        // day still at 1. With 1000 in the purse the same button succeeds: 1000 - 200 = 800, day 2
        // reached, one day added.
        game.Tap("UnlockNextDay").WaitFor(nameof(UIUnlockHolidaySingin)).Tap("SpendDiamonds");
        game.WaitFor("Insufficient Diamonds").Run(() => data.diamonds = 1000);
        Assert.Equal(1, game.Read(() => data.valentineDayCheckInDay));
        game.Tap("SpendDiamonds").WaitUntilGone(nameof(UIUnlockHolidaySingin));
        Assert.Equal(
            (2, 1, 800),
            game.Read(() => (data.valentineDayCheckInDay, data.valentineDayAddCheckInDay, data.diamonds))
        );
        // Cell 1 resolves to the button of cell 0 (1 - 1 % 2 = 0), so this claims the whole free
        // track of day 2. Likewise cell 3 below resolves to cell 2, the advanced track.
        Claim(game, Cell(game, 2, 1));

        Assert.Equal(Locked, game.Read(() => GetValentineDayAdvancedState(1)));
        game.Tap("BuyAdvanced").Tap("Buy").Wait(1);
        Assert.True(game.Read(() => data.isvalentineDayAdvanced));
        Assert.False(game.Read(() => ((PillButton)game.Matches("BuyAdvanced").First()).Interactable));
        Claim(game, Cell(game, 1, 2));
        Claim(game, Cell(game, 2, 3));
        // The free track pays 2 a day and the advanced track 3, over two days: 2 + 2 + 3 + 3 = 10
        // more than at the start.
        Assert.Equal(gifts + 2 + 2 + 3 + 3, game.Read(() => data.valentineNum));
        Assert.Empty(game.Read(() => GetUnReceivedValentineDayReward()));
        // Read after a restart, so the claims must have reached the save and not just memory.
        Assert.Equal(
            (Claimed, Claimed),
            game.Restart().SkipPopUps().Read(() => (data.valentineDayAdvanced[1], data.valentineDayAdvanced[2]))
        );
    }

    [Fact]
    public void Packs_tasks_milestones_and_the_exchange_follow_their_dots_and_the_next_day_and_the_end()
    {
        using var game = OpenValentine();
        game.Run(() => Hub.ShowView(HolidayView.Packs)).Wait(0.5f);
        var gifts = game.Read(() => data.valentineNum);
        Assert.True(game.Read(() => GetValentineDayPreferentialFree() && Hub.HasDot(HolidayView.Packs)));
        // The first pack is free: it pays 2, and its dot goes out with the claim.
        game.Tap("Pack1").Tap(game.Read(() => (Node)Hub.Packs.Rows[0].btnClaim)).Wait(5.5f).Tap("Collect");
        game.WaitFor("Tap to claim").Tap("Tap to claim").Wait(1).WaitFor(nameof(UIValentinesActivity));
        Assert.False(game.Read(() => GetValentineDayPreferentialFree() || Hub.HasDot(HolidayView.Packs)));
        Assert.Equal(gifts + 2, game.Read(() => data.valentineNum));

        // The second pack is bought and pays 4, making 6 with the free one. The balance is read
        // while the reward pop-up is still open, so the grant does not wait for the tap that
        // closes it.
        game.Tap(game.Read(() => (Node)Hub.Packs.Rows[1].btnClaim)).Tap("Buy").WaitFor("Tap to claim");
        Assert.Equal((gifts + 6, 1), game.Read(() => (data.valentineNum, data.valentineDayPreferential[2].dayNum)));
        game.Tap("Tap to claim").Wait(1).WaitFor(nameof(UIValentinesActivity));

        // Five levels today finish the first task of the day; its points reach no milestone yet.
        game.Run(() => Enumerable.Range(0, 5).ToList().ForEach(_ => ChangeMarks(MarksType.当天完成的关卡)));
        game.Run(() => Hub.ShowView(HolidayView.Tasks)).Wait(0.5f);
        Assert.True(game.Read(() => Hub.HasDot(HolidayView.Tasks)));
        var coins = game.Read(() => data.coin);
        game.Tap(game.Read(() => (Node)Hub.DailyTask!.TaskRows[0].btnClaim)).WaitFor("Tap to claim");
        // The claim and its reward are on disk together.
        Assert.Equal((5, coins + 100), game.Read(() => (OnDisk.valentineDayTaskScore, OnDisk.coin)));
        game.Tap("Tap to claim").Wait(1).WaitFor(nameof(UIValentinesActivity));

        // The score is set directly, and the message makes the open hub take it up. After the
        // claim the field reads 1 although the button is named Milestone3, so it does not hold the
        // number in that name.
        game.Run(() => data.valentineDayTaskScore = 120).Run(UIManager.SendMsg).Wait(2);
        game.Tap("Milestone3").WaitFor("Tap to claim").Tap("Tap to claim").Wait(1);
        Assert.Equal(1, game.Read(() => data.valentineDayMarksReward));

        // Showing the exchange marks its tip as seen, which puts its dot out even though 200 is
        // enough for the suit taken next, at a price of exactly 200.
        game.Run(() => data.valentineNum = 200).Run(() => Hub.ShowView(HolidayView.Exchange)).Wait(0.5f);
        Assert.True(game.Read(() => data.isvalentineDayExchangeTipOver));
        // The pack bought earlier has done today's task of a purchase, which waits to be claimed.
        Assert.Equal((false, true), game.Read(() => (Hub.HasDot(HolidayView.Exchange), Hub.HasDot(HolidayView.Tasks))));
        game.Tap(game.Matches("ExchangeButton").First()).WaitFor(nameof(UIWardrobeSuccess));
        Assert.Equal((0, true), game.Read(() => (data.valentineNum, data.ownSuit.ContainsKey("5004"))));

        // The next day resets the pack's daily count and the exchange tip, and moves the check-in
        // from day 1 to day 2 with no diamonds spent.
        CloseIntroductions(game.Restart(TimeSpan.FromDays(1)).SkipPopUps());
        Assert.Equal((0, 2), game.Read(() => (data.valentineDayPreferential[1].dayNum, data.valentineDayCheckInDay)));
        Assert.True(game.Read(() => GetValentineDayPreferentialFree() && !data.isvalentineDayExchangeTipOver));

        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity));
        // The end is put one second into the past. Hiding and showing the hub makes it check the
        // run again: it closes, the activity is gone, and the day and the score return to 0.
        game.Run(() => Valentine.Activity!.activ_EndTime = $"{Network.instance.cursertime - 1}");
        game.Run(() => UIManager.ActivePanel(UIPanelType.UIValentinesActivity, false))
            .Run(() => UIManager.ActivePanel(UIPanelType.UIValentinesActivity, true))
            .WaitUntilGone(nameof(UIValentinesActivity));
        Assert.Null(game.Read(() => Valentine.Activity));
        Assert.Equal((0, 0), game.Read(() => (data.valentineDayCheckInDay, data.valentineDayTaskScore)));
    }

    [Fact]
    public void A_task_of_helping_the_team_leads_a_player_with_no_team_to_the_teams_to_join()
    {
        using var game = OpenValentine();
        // On her fourth day of tasks, one asks for a life given to the team.
        game.Run(() => data.valentineDayTaskCheckInDay = 4).Run(() => Hub.ShowView(HolidayView.Tasks)).Wait(0.5f);
        // The row is found by its target type, not its position, so the order of the day's tasks
        // does not matter. With the task unfinished, its claim button leads to the team screen
        // instead.
        var go = game.Read(() =>
            (Node)Hub.DailyTask!.TaskRows.First(row => row.holidayDailyTask?.targetType == 37).btnClaim
        );
        game.Tap(go).WaitFor(nameof(UIUnion)).WaitFor("Join");
        // The hub is hidden but still loaded, as GetUI finds it.
        Assert.False(game.Read(() => UIManager.GetUI(UIPanelType.UIValentinesActivity)!.Active));
    }

    [Fact]
    public void A_broken_payload_leaves_the_tabs_empty_and_raises_nothing()
    {
        using var game = Journey.AtHome(31, DuringValentine);
        game.Run(() =>
            {
                // The JSON breaks off in the middle of an object. Only the packs come out empty in
                // the counts below: the 10 rewards and 8 exchanges survive, so one bad payload
                // must not stop the others from loading.
                Valentine.Activity!.data3 = "[{\"id\": 1, \"reward\": ";
                LoadValentineDay();
            })
            .Tap(nameof(MainIconType.情人节活动))
            .WaitFor(nameof(UIValentinesActivity));
        // Each tab is shown in turn so that its drawing code runs on whatever tables the load
        // left.
        foreach (var view in new[] { HolidayView.Packs, HolidayView.Tasks, HolidayView.Exchange })
            game.Run(() => Hub.ShowView(view)).Wait(0.3f);
        Assert.Equal(
            (10, 8, 0, 0),
            game.Read(() =>
                (
                    valentineDayRewards.Count,
                    valentineDayExchanges.Count,
                    valentineDayPreferentials.Count,
                    Hub.Packs.Rows.Count(row => row.Active)
                )
            )
        );
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(8)]
    [InlineData(16)]
    public void Each_hub_lists_its_own_rows_rests_its_bought_track_and_leads_from_the_shop_to_the_packs(int kind)
    {
        using var game = Journey.AtHome(31);
        Holiday Family() => Holiday.Of((ActityType)kind);
        HolidayHub Hub() => (HolidayHub)UIManager.GetUI(Family().Hub)!;
        // The run is staged and the panel loaded directly, so a holiday needs neither a served
        // activity nor an icon on the main screen.
        game.Run(() => HolidayStage.Run(Family()))
            .Run(() => UIManager.LoadPanel(Family().Hub, CanvasType.UITips))
            .Wait(0.5f);
        // Counts just the rows visible in the hierarchy, so spare rows beyond the holiday's own
        // sign-ins must be hidden.
        Assert.True(
            game.Read(() => Hub().SignIn.Rows.Count(row => row.ActiveInHierarchy) == Family().SignIns().Count())
        );

        game.Run(() => Family().IsAdvanced(data) = true).Run(UIManager.SendMsg);
        // One hub follows only its own showing.
        game.Run(() => Hub().Active = false).Run(() => Hub().Active = true).Wait(0.3f);
        Assert.False(game.Read(() => ((PillButton)game.Matches("BuyAdvanced").First()).Interactable));

        game.Run(() => Hub().ShowView(HolidayView.Exchange)).Wait(0.3f).Tap("GetMoreCurrency").Wait(0.3f);
        // The index of a tab depends on the holiday, so it is asked of the holiday. The next check
        // makes sure that the packs panel is really on screen and not merely selected.
        Assert.True(game.Read(() => Hub().CurViewId == Family().ViewIndex(HolidayView.Packs)));
        Assert.True(game.Read(() => Hub().Packs.ActiveInHierarchy));
    }

    [Fact]
    public void An_exchanged_frame_is_shown_on_the_player_once_the_pop_up_closes_and_the_hub_returns_after_it()
    {
        using var game = OpenValentine();
        game.Run(() => data.valentineNum = 50).Run(() => Hub.ShowView(HolidayView.Exchange)).Wait(0.3f);
        // The third exchange is the frame, at a price of 20: 50 - 20 = 30.
        game.Tap(game.Matches("ExchangeButton").ElementAt(2)).WaitFor("Tap to continue").Wait(1).Tap("Tap to continue");
        game.WaitFor(nameof(UIHint));
        Assert.False(game.Read(() => Hub.Active));
        Assert.True(game.Sees("Congratulations"));
        game.Tap("Close").Wait(0.5f);
        Assert.True(game.Read(() => Hub.Active && !game.Sees(nameof(UIHint))));
        Assert.Equal((30, int.MaxValue), game.Read(() => (data.valentineNum, data.dicIconBg[6])));
    }

    [Fact]
    public void An_owned_suit_is_out_of_stock_and_costs_nothing()
    {
        using var game = OpenValentine();
        // The suit is entered with the value false on purpose: having the key is enough to own it.
        // With 500 in hand, more than the price of 200, the refusal can't come from a lack of
        // currency.
        game.Run(() => (data.valentineNum, data.ownSuit["5004"]) = (500, false))
            .Run(() => Hub.ShowView(HolidayView.Exchange))
            .Wait(0.3f);
        game.Tap(game.Matches("ExchangeButton").First()).WaitFor("Out of stock");
        Assert.Equal((500, 0), game.Read(() => (data.valentineNum, data.valentineDayExchanges[1])));
        // Its card is the suit's, in the frame of its quality, and says that she has it.
        Assert.True(
            game.Read(() =>
                Hub.All<ItemExchangeSuit>().First() is { data: { suit: 5004 } suit, IsOwned: true } card
                && card.Sprite == Quality.Frame(suit.quality)
            )
        );
    }
}
