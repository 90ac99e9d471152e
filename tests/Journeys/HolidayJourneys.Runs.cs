using System.Runtime.CompilerServices;
using LunarCouturier.Workshop;
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

// A holiday's state belongs to its run: a trip ahead past the run's end and back loses none of it and pays none twice.
public partial class HolidayJourneys
{
    /// <summary>A morning of the last days of a Valentine's Day, which the server runs to the 3rd.</summary>
    static readonly JourneyOptions LateInValentine = new() { Now = new(2027, 1, 1, 10, 0, 0, TimeSpan.Zero) };

    /// <summary>The purse, the hearts, the day reached and unlocked, the pass, and day 1 on both tracks.</summary>
    static string ValentineHeld() =>
        $"coins {data.coin}, diamonds {data.diamonds}, hearts {data.valentineNum}, "
        + $"day {data.valentineDayCheckInDay} ({data.valentineDayAddCheckInDay} unlocked), pass {data.isvalentineDayAdvanced}, "
        + $"day 1 {GetValentineDayFreeState(1)} {GetValentineDayAdvancedState(1)}, day 2 {GetValentineDayFreeState(2)}";

    [Theory]
    [InlineData(3)] // the day after the run's end
    [InlineData(12)] // between two runs
    [InlineData(21)] // into the next run
    [InlineData(4037)] // to 2038-01-20
    public void Back_from_a_trip_past_the_end_the_pass_the_hearts_the_claims_and_the_day_unlocked_are_as_left(int days)
    {
        using var game = Journey.AtHome(31, LateInValentine).Run(() => data.isNoTipsDisabelAds = true);
        var (left, hearts) = (PlayValentine(game), game.Read(() => data.valentineNum) - 5);
        var run = game.Read(() => Valentine.Activity!.End);

        var trip = TimeSpan.FromDays(days);
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.NotEqual(run, game.Read(() => Valentine.Activity?.End));
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.Equal(run, game.Read(() => Valentine.Activity?.End));
        Assert.Equal(left, game.Read(ValentineHeld));

        // The pass shows as bought, day 1 has nothing more to pay, and day 2 is open on both tracks.
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        Assert.True(game.Sees("Activated"));
        Assert.DoesNotContain(
            game.Read(() => Valentine.Unclaimed().Select(item => item.rewardName).ToList()),
            id => id is ItemId.Coins or ItemId.Diamonds
        );
        Claim(game, Cell(game, 2, 0));
        Claim(game, Cell(game, 2, 2));
        Assert.Equal(hearts + 5 + 2 + 3, game.Read(() => data.valentineNum));
        Assert.Empty(game.Read(() => Valentine.Unclaimed()));
    }

    /// <summary>Day 1 claimed free, the pass bought and its day 1 claimed, day 2 unlocked: what the run then holds.</summary>
    static string PlayValentine(Journey game)
    {
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        var (coins, diamonds, hearts) = game.Read(() => (data.coin, data.diamonds, data.valentineNum));
        Claim(game, Cell(game, 1, 0));
        game.Tap("BuyAdvanced").Tap("Buy").Wait(1);
        Claim(game, Cell(game, 1, 2));
        game.Tap("UnlockNextDay").WaitFor(nameof(UIUnlockHolidaySingin)).Tap("SpendDiamonds");
        game.WaitUntilGone(nameof(UIUnlockHolidaySingin)).Run(SaveAndWait);
        var left = game.Read(ValentineHeld);
        Assert.Equal(
            $"coins {coins + 100}, diamonds {diamonds + 500 - 200}, hearts {hearts + 2 + 3}, day 2 (1 unlocked), "
                + $"pass True, day 1 {Claimed} {Claimed}, day 2 {Unclaimed}",
            left
        );
        return left;
    }

    /// <summary>The starts of the runs of Valentine's Day that follow the present one, as the server serves them.</summary>
    static readonly (int Month, int Day)[] LaterValentines =
    [
        (1, 22),
        (2, 19),
        (3, 19),
        (4, 16),
        (5, 14),
        (6, 11),
        (7, 9),
    ];

    [Theory] // Each trip lands inside a later run: none of them takes the present's place, whatever it holds there.
    [InlineData(5, false)] // entered and left untouched
    [InlineData(7, true)] // with day 1 claimed in each
    public void Trips_into_later_runs_leave_the_present_run_whole(int trips, bool claimsThere)
    {
        using var game = Journey.AtHome(31, LateInValentine).Run(() => data.isNoTipsDisabelAds = true);
        var (left, coins) = (PlayValentine(game), game.Read(() => data.coin));
        var home = game.Clock.GetUtcNow();
        foreach (var (month, day) in LaterValentines.Take(trips))
        {
            var to = new DateTimeOffset(2027, month, day, 12, 0, 0, TimeSpan.Zero);
            game.RestartWithDateSetBy(to - game.Clock.GetUtcNow()).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
            Assert.True(game.Read(() => Valentine.Activity is { } run && run.Start < to.ToUnixTimeSeconds()));
            if (claimsThere)
            {
                CloseIntroductions(game)
                    .Tap(nameof(MainIconType.情人节活动))
                    .WaitFor(nameof(UIValentinesActivity))
                    .Wait(0.5f);
                Claim(game, Cell(game, 1, 0)).Run(SaveAndWait);
            }
        }
        // What the later runs paid stays paid.
        var paid = game.Read(() => data.coin) - coins;
        game.RestartWithDateSetBy(home - game.Clock.GetUtcNow()).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.Equal(left.Replace($"coins {coins}", $"coins {coins + paid}"), game.Read(ValentineHeld));
        // The records of the runs ahead went with the clock; the server lists them again in their time.
        Assert.Empty(
            game.Read(() =>
                data.activ.Values.Where(run => run.HasTimes && run.Start > network.cursertime + ClockSlack).ToList()
            )
        );
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        Assert.True(game.Sees("Activated"));
        Assert.Empty(game.Read(() => Valentine.Unclaimed().Where(item => item.rewardName is ItemId.Coins).ToList()));
    }

    [Fact] // A server in another time zone lists the same run an hour later: it is still the run that she left.
    public void The_same_run_listed_an_hour_later_holds_what_was_left_in_it()
    {
        using var game = Journey.AtHome(31, LateInValentine).Run(() => data.isNoTipsDisabelAds = true);
        var left = PlayValentine(game);
        var (id, start) = game.Read(() => (Valentine.Activity!.activ_ID, Valentine.Activity!.Start));
        var trip = TimeSpan.FromDays(12);
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);

        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("An hour west", TimeSpan.FromHours(-1), "", ""));
        game.Server.Stop();
        game.Server.Start();
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").SkipPopUps().Wait(2);
        Assert.Equal((id, start + 3600), game.Read(() => (Valentine.Activity!.activ_ID, Valentine.Activity!.Start)));
        Assert.Equal(left, game.Read(ValentineHeld));
    }

    [Fact] // Back home, the server's day may answer before its list: the pack bought that day stays bought that day.
    public void A_pack_bought_before_a_trip_stays_bought_whichever_reply_comes_home_first()
    {
        var isListHeld = new StrongBox<bool>();
        var wire = Wiretap.HoldingTheList(() => isListHeld.Value);
        using var game = Journey.AtHome(31, LateInValentine with { Wiretap = wire });
        game.Run(() =>
        {
            var pack = Valentine.Packs().First(pack => pack.pricetableid != 0);
            Valentine.GrantPack(pack, ShowItemInfo.Parse(pack.reward), pricetable.list[(int)pack.pricetableid]);
            SaveAndWait();
        });
        var bought = game.Read(Packs);
        Assert.Contains("1/1", bought);

        // A day later, inside the run, and then past its end.
        game.RestartWithDateSetBy(TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        game.RestartWithDateSetBy(TimeSpan.FromDays(2)).WaitUntilGone("UILoading").Wait(2);
        isListHeld.Value = true;
        game.RestartWithDateSetBy(-TimeSpan.FromDays(3)).WaitUntilGone("UILoading").Wait(2);
        isListHeld.Value = false;
        game.Run(GetServerActivity).Wait(1).Run(UIManager.SendMsg).Wait(1);
        Assert.Equal(bought, game.Read(Packs));

        static string Packs() =>
            string.Join(' ', Valentine.PackCounts(data).Select(pack => $"{pack.Value.dayNum}/{pack.Value.totalNum}"));
    }

    [Theory] // The device's clock is moved while the hub is open, as a player does in the device's settings.
    [InlineData("claim")] // and day 2's claim tapped at once
    [InlineData("unlock")] // under the open unlock of day 3, which is confirmed at once
    [InlineData("asked")] // and another screen asks the server's time first, which moves with the device's
    public void A_clock_moved_past_the_end_under_the_open_hub_ends_the_run_there_and_moved_back_shows_the_run_again(
        string then
    )
    {
        using var game = Journey
            .AtHome(31, LateInValentine)
            .Run(() => (data.isNoTipsDisabelAds, data.diamonds) = (true, 1000));
        game.Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(0.5f);
        Claim(game, Cell(game, 1, 0));
        game.Tap("UnlockNextDay").WaitFor(nameof(UIUnlockHolidaySingin)).Tap("SpendDiamonds");
        game.WaitUntilGone(nameof(UIUnlockHolidaySingin)).Wait(0.5f);
        var left = game.Read(ValentineHeld);
        var purse = game.Read(() => (data.coin, data.diamonds, data.valentineNum));
        if (then == "unlock")
            game.Tap("UnlockNextDay").WaitFor(nameof(UIUnlockHolidaySingin)).Wait(0.5f);

        var trip = TimeSpan.FromDays(3);
        game.SetDateBy(trip);
        if (then == "asked")
            game.Run(() => Network.instance.GetServerTime()).Frame();
        game.Tap(then == "unlock" ? game.Matches("SpendDiamonds").Single() : Cell(game, 2, 0)).Wait(3);
        Assert.False(game.Sees(nameof(UIValentinesActivity)), "the hub stays open past the run's end");
        Assert.False(game.Sees("Tap to claim"), "a claim past the run's end pays");
        Assert.Equal(purse, game.Read(() => (data.coin, data.diamonds, data.valentineNum)));

        // Back in the run, the main screen shows it within seconds, as it was left, with the time it has left.
        game.SetDateBy(-trip).Wait(3);
        Assert.True(game.Sees(nameof(MainIconType.情人节活动)), "no Valentine's icon back in its run");
        Assert.Equal(left, game.Read(ValentineHeld));
        game.CloseIntroductions().Tap(nameof(MainIconType.情人节活动)).WaitFor(nameof(UIValentinesActivity)).Wait(1.2f);
        var timeLeft = game.Read(() =>
            Utility.TransformationTime(Valentine.Activity!.End - Network.instance.cursertime)
        );
        Assert.Contains(timeLeft, game.Texts);
    }

    /// <summary>A day claimed on both tracks and one unlocked, the pass, currency, an exchange, a pack and a task.</summary>
    static void PlayARun(Holiday holiday)
    {
        holiday.Seed();
        (holiday.FreeTrack(data)[1], holiday.AdvancedTrack(data)[1]) = (Claimed, Claimed);
        (holiday.CheckInDay(data), holiday.AddedDays(data), holiday.IsAdvanced(data)) = (2, 1, true);
        (holiday.Held(data), holiday.IsExchangeSeen(data)) = (holiday.Held(data) + 7, true);
        holiday.Exchanged(data)[holiday.Exchanges().First().id] = 1;
        holiday.PackCounts(data)[holiday.Packs().First().id] = new((int)holiday.Packs().First().id, 1, 2);
        if (holiday.Tasked is { } tasked)
        {
            (tasked.Score(data), tasked.MilestonesClaimed(data)) = (120, 1);
            holiday.SeedTaskStates();
            tasked.States(data)[holiday.Tasks().First().id] = Claimed;
        }
        SaveAndWait();
    }

    [Theory] // Only Valentine's Day is served; the others are listed as the server would list them.
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(8)]
    [InlineData(16)]
    public void Each_holiday_cleared_by_a_trip_past_its_end_is_given_back_whole(int served)
    {
        var kind = (ActityType)served;
        using var game = Journey.AtHome(31, LateInValentine);
        Holiday Holiday() => Game.Player.Holiday.Of(kind);
        var listed = game.Read(() => kind == ActityType.情人节活动 ? "" : Json.Write(HolidayStage.Run(Holiday())));
        var left = game.Run(() => PlayARun(Holiday())).Read(() => HolidayStage.Held(Holiday()));

        var trip = TimeSpan.FromDays(12);
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal((null, false), game.Read(() => (Holiday().Activity, Holiday().IsAdvanced(data))));

        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").Wait(2);
        if (listed != "")
            game.Run(() => data.activ[9000 + (int)kind] = Json.Read<ActivityData>(listed)).Run(UIManager.SendMsg);
        Assert.Equal(left, game.Wait(1).Read(() => HolidayStage.Held(Holiday())));
    }
}
