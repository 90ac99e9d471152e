using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>Dates past the reach of 32 bits, and a device whose date is set forward and then back.</summary>
public class ClockJourneys
{
    static DateTimeOffset Day(int year, int month, int day) => new(year, month, day, 10, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(2038, 1, 20)]
    [InlineData(2099, 6, 15)]
    [InlineData(2199, 12, 31)]
    public void Teams_are_listed_found_and_joined_in_any_year(int year, int month, int day)
    {
        using var game = UnionJourneys.Member("Velvet Hour", new() { Now = Day(year, month, day) });
        game.WaitUntil(() => game.Texts.Any(text => text.EndsWith("joined the team!")));
        game.Tap("Team Info").WaitFor("Leave");
    }

    [Fact]
    public void A_frame_lent_after_2038_runs_out_and_is_not_kept_for_good()
    {
        using var game = Journey.AtLevel(20, new() { Now = Day(2040, 5, 1) });
        game.Run(() =>
        {
            SetIconbg(IconBgType.转盘1);
            GiftVip(true, VipType.三天vip);
            Assert.Equal(network.cursertime + 604_800, GetIconBgTime(IconBgType.转盘1));
            Assert.Equal(data.VipTime, GetIconBgTime(IconBgType.VIP));
        });

        game.Restart(after: TimeSpan.FromDays(8)).Wait(3);
        Assert.False(game.Read(() => HasIconBg(IconBgType.转盘1) || HasIconBg(IconBgType.VIP) || IsVip()));
    }

    [Theory] // A trip ahead is a player who was away; back from it, what she was granted there has what it had left.
    [InlineData(4)]
    [InlineData(4340)] // to 2038-01-20
    [InlineData(63489)] // to 2199-12-31
    public void Back_from_a_trip_ahead_every_timed_grant_has_what_it_had_left(int days)
    {
        var trip = TimeSpan.FromDays(days);
        using var game = Journey.AtLevel(30);
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        var (coins, diamonds) = game.Run(TimedGrants.GrantAll).Read(() => (data.coin, data.diamonds));
        var granted = game.Read(TimedGrants.Left);

        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").Wait(2);
        var left = game.Read(TimedGrants.Left);
        foreach (var (name, i) in TimedGrants.Names.Select((name, i) => (name, i)))
            Assert.True(
                left[i] <= granted[i] && left[i] >= granted[i] - 60,
                $"{name}: {granted[i]} s left ahead, {left[i]} s back"
            );
        Assert.Equal((4, coins, diamonds), game.Read(() => (data.curPhysical, data.coin, data.diamonds)));

        // Set back by less than the slack, the clock moves nothing.
        game.RestartWithDateSetBy(-TimeSpan.FromSeconds(ClockSlack - 60)).WaitUntilGone("UILoading").Wait(2);
        var after = game.Read(TimedGrants.Left);
        Assert.All(after.Zip(left), pair => Assert.InRange(pair.First - pair.Second, 0, ClockSlack));
    }

    [Fact] // The latest moment travels with the moments: a save lost after a trip ahead comes back from the server right.
    public void A_copy_that_the_server_brings_back_after_a_trip_ahead_keeps_what_its_grants_had_left()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        using (var ahead = Journey.AtLevel(30, options with { Now = options.Now.AddDays(4340) }))
            ahead.Wait(2).Run(() => RewardFromItemID(ItemId.UnlimitedStamina, 120, "")).Run(SaveAndWait).Wait(2);
        File.Delete(folder["Data.txt"]);
        File.Delete(folder["Data.txt.bak"]);

        using var game = Journey.Start(options).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal(30, game.Read(() => data.curLevel));
        Assert.InRange(game.Read(() => data.infinitePhysical - Utility.Interface.GetTime()), 7200 - 120, 7200);
    }

    public enum TripBack
    {
        Live,
        ByRestarts,
        AwayThere,
        OneReading,
        OneSecond,
    }

    [Theory] // A trip back and home again costs a grant only the seconds that truly passed, however the clock went.
    [InlineData(TripBack.Live)] // the date set back and home while the game runs, five seconds played there
    [InlineData(TripBack.ByRestarts)] // a start on each date, five seconds played there
    [InlineData(TripBack.AwayThere)] // the same, and away for twenty minutes before the clock is set home
    [InlineData(TripBack.OneReading)] // the device's clock reads three days behind once, and no server is asked
    [InlineData(TripBack.OneSecond)] // the device's clock reads three days behind for a second
    public void Home_from_a_trip_back_every_timed_grant_has_lost_only_the_time_that_passed(TripBack how)
    {
        var trip = TimeSpan.FromDays(3);
        using var game = Journey.AtLevel(30).Wait(2);
        var (coins, diamonds) = game.Run(TimedGrants.GrantAll).Read(() => (data.coin, data.diamonds));
        var (granted, then) = (game.Read(TimedGrants.Left), game.Clock.GetUtcNow());
        Assert.InRange(granted[Array.IndexOf(TimedGrants.Names, "VIP")], 604_799, 604_800);

        _ = how switch
        {
            TripBack.Live => game.SetDateBy(-trip).Wait(5).SetDateBy(trip).Wait(2),
            TripBack.ByRestarts => game.RestartWithDateSetBy(-trip)
                .WaitUntilGone("UILoading")
                .Wait(5)
                .RestartWithDateSetBy(trip)
                .WaitUntilGone("UILoading")
                .Wait(2),
            TripBack.AwayThere => game.RestartWithDateSetBy(-trip)
                .WaitUntilGone("UILoading")
                .Wait(5)
                .Restart(after: TimeSpan.FromMinutes(20))
                .WaitUntilGone("UILoading")
                .Wait(2)
                .RestartWithDateSetBy(trip)
                .WaitUntilGone("UILoading")
                .Wait(2),
            TripBack.OneReading => game.SetDateBy(-trip)
                .Run(() =>
                {
                    PhysicalUpdata();
                    SaveAndWait();
                })
                .SetDateBy(trip)
                .Wait(2),
            _ => game.SetDateBy(-trip).Wait(1).SetDateBy(trip).Wait(2),
        };
        var passed = (long)(game.Clock.GetUtcNow() - then).TotalSeconds;
        var left = game.Read(TimedGrants.Left);
        Assert.Empty(
            TimedGrants
                .Names.Select((name, i) => (name, i))
                .Where(grant => Math.Abs(granted[grant.i] - passed - left[grant.i]) > 2)
                .Select(grant => $"{grant.name}: {granted[grant.i]} s left, {left[grant.i]} s home {passed} s later")
        );
        Assert.Equal((4, coins, diamonds), game.Read(() => (data.curPhysical, data.coin, data.diamonds)));
        Assert.True(game.Read(() => IsVip() && HasUnlimitedLives));
    }

    [Fact] // How far the moments were set back travels with them: a save lost on a trip back comes home whole.
    public void A_copy_that_the_server_brings_back_after_a_trip_back_comes_home_with_what_its_grants_had_left()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        long[] granted;
        using (var trip = Journey.AtLevel(30, options).Wait(2))
        {
            granted = trip.Run(TimedGrants.GrantAll).Read(TimedGrants.Left);
            trip.RestartWithDateSetBy(-TimeSpan.FromDays(3))
                .WaitUntilGone("UILoading")
                .Wait(2)
                .Run(SaveAndWait)
                .Wait(2);
        }
        File.Delete(folder["Data.txt"]);
        File.Delete(folder["Data.txt.bak"]);

        using var game = Journey.Start(options with { Now = options.Now.AddMinutes(1) }).WaitUntilGone("UILoading");
        var left = game.Wait(3).Read(TimedGrants.Left);
        Assert.Equal(30, game.Read(() => data.curLevel));
        // The lives' refill and the wish merchant's pause are the device's own, and stay on it.
        Assert.Empty(
            TimedGrants
                .Names.Select((name, i) => (name, i))
                .Where(grant => grant.name is not ("the lives' refill" or "the wish merchant"))
                .Where(grant => left[grant.i] > granted[grant.i] || left[grant.i] < granted[grant.i] - 120)
                .Select(grant => $"{grant.name}: {granted[grant.i]} s left, {left[grant.i]} s home")
        );
    }

    [Fact]
    public void A_date_set_back_takes_no_life_and_no_day_and_forward_past_it_refills_once()
    {
        using var game = Journey.AtLevel(31, new() { Now = Day(2036, 12, 30) });
        game.Run(() =>
        {
            SubPhysical();
            (data.day_lookAdsPhy, data.coin) = (0, 777);
            SetGetShopCD(0);
            SetWishHideTime();
            data.requestTime = network.cursertime;
        });

        game.RestartWithDateSetBy(Day(2020, 1, 1) - Day(2036, 12, 30)).WaitUntilGone("UILoading").Wait(3);
        var (lives, wait, ads, coins) = game.Read(() =>
            (data.curPhysical, data.recoverPhysicalTime - Utility.Interface.GetTime(), data.day_lookAdsPhy, data.coin)
        );
        Assert.Equal((4, 0, 777), (lives, ads, coins));
        Assert.InRange(wait, 1, SecondsPerStaminaPoint);
        var waits = game.Read(() =>
            new[] { data.getCoinTime, data.requestTime, data.wishTimeHide - 1800 }.Select(begun =>
                network.cursertime - begun
            )
        );
        Assert.All(waits, passed => Assert.InRange(passed, 0, 60));
        var countdowns = game.Read(() =>
            data
                .activ.Values.Where(activity => activity.HasTimes)
                .Select(activity =>
                    (
                        Math.Max(ActivityManager.InfoFromActityType(activity.Kind), CollectTrack.TimeLeft(activity)),
                        data.activ.Values.Where(held => held.Kind == activity.Kind).Max(held => held.End - held.Start)
                    )
                )
                .ToList()
        );
        Assert.NotEmpty(countdowns);
        Assert.All(countdowns, countdown => Assert.InRange(countdown.Item1, 0, countdown.Item2));
        var begun = game.Read(() =>
            Enum.GetValues<ActityType>()
                .Select(GetActInfo)
                .OfType<ActivityData>()
                .Select(current => (current.Kind, current.Start <= network.cursertime))
                .ToList()
        );
        Assert.Contains((ActityType.收集, true), begun);
        Assert.All(begun, current => Assert.True(current.Item2, $"{current.Kind} has not begun"));

        // Forward again but short of where it was, the clock is on its way home: the life's wait is as it was left.
        game.RestartWithDateSetBy(Day(2026, 12, 31) - Day(2020, 1, 1)).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal((4, 5, 777), game.Read(() => (data.curPhysical, data.day_lookAdsPhy, data.coin)));
        Assert.InRange(game.Read(SecondsToNextLife), SecondsPerStaminaPoint - 60, SecondsPerStaminaPoint);

        // Past it, the time is a player's who was away.
        game.RestartWithDateSetBy(Day(2037, 1, 1) - Day(2026, 12, 31)).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal((5, 5, 777), game.Read(() => (data.curPhysical, data.day_lookAdsPhy, data.coin)));
    }

    [Theory] // The claims of a day and of a month are theirs: a trip ahead and back opens none of them again.
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(28)] // into the next month
    [InlineData(4340)] // to 2038-01-20
    public void Back_from_a_trip_ahead_what_was_claimed_today_and_this_month_stays_claimed(int days)
    {
        var trip = TimeSpan.FromDays(days);
        using var game = Journey.AtLevel(30).WaitUntilGone("UILoading").Wait(2);
        var today = game.Run(() => CalendarClaims.Use(adsLeft: 0)).Read(CalendarClaims.Left);
        var present = game.Read(CalendarClaims.Period);

        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        Assert.True(game.Read(CalendarClaims.AreOpen), "a new day ahead opens its claims");
        var ahead = game.Run(() => CalendarClaims.Use(adsLeft: 2)).Read(CalendarClaims.Left);
        var reached = game.Read(CalendarClaims.Period);

        // Back, today is as it was left, and so is this month; a day of this month claimed ahead stays claimed.
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal(CalendarClaims.Expected(today, ahead, present, reached), game.Read(CalendarClaims.Left));

        // Ahead again, the day there is as it was left, and so is the day it reaches in its time.
        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal(ahead, game.Read(CalendarClaims.Left));
        game.RestartWithDateSetBy(-trip).Restart(after: trip).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal(ahead, game.Read(CalendarClaims.Left));

        // A player away for a day beyond them all finds the new day's claims open.
        game.Restart(after: TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        Assert.True(game.Read(CalendarClaims.AreOpen));
    }

    [Fact] // A holiday's free packs are the day's: a trip ahead and back opens none of today's again.
    public void Back_from_a_trip_ahead_the_holiday_packs_taken_today_stay_taken()
    {
        using var game = Journey.AtLevel(31, new() { Now = Day(2026, 3, 19) }).WaitUntilGone("UILoading").Wait(2);
        var valentine = Holiday.Of(ActityType.情人节活动);
        game.Run(() =>
        {
            foreach (var pack in valentine.PackCounts(data).Values)
                pack.dayNum = 99;
            SaveAndWait();
        });
        Assert.False(game.Read(valentine.HasFreePack));

        game.RestartWithDateSetBy(TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        Assert.True(game.Read(valentine.HasFreePack), "the next day's free packs are open");
        game.RestartWithDateSetBy(-TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        Assert.False(game.Read(valentine.HasFreePack));
        Assert.All(game.Read(() => valentine.PackCounts(data).Values.ToList()), pack => Assert.Equal(99, pack.dayNum));
    }

    [Theory] // A trip back and home again neither ends the newcomer week nor stretches it.
    [InlineData(0, 0)] // straight home
    [InlineData(2, 0)] // two days played there
    [InlineData(0, 2)] // the clock there set on by two days, and then home
    public void Back_from_a_trip_back_the_newcomer_week_counts_its_days_from_its_true_begin(int daysThere, int setOn)
    {
        var begun = new DateTimeOffset(2027, 1, 1, 10, 45, 0, TimeSpan.Zero);
        var trip = Day(2026, 11, 28) - begun;
        using var game = Journey.AtLevel(31, new() { Now = begun }).WaitUntilGone("UILoading").Wait(2);
        var begin = game.Read(() => data.newcomerBegin);
        Assert.InRange(begin, begun.ToUnixTimeSeconds(), begun.ToUnixTimeSeconds() + 60);

        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal(0, game.Read(() => data.checkInNewDay));
        if (daysThere > 0)
            game.Restart(after: TimeSpan.FromDays(daysThere)).WaitUntilGone("UILoading").Wait(2);
        if (setOn > 0)
            game.RestartWithDateSetBy(TimeSpan.FromDays(setOn)).WaitUntilGone("UILoading").Wait(2);

        game.RestartWithDateSetBy(-trip - TimeSpan.FromDays(setOn)).WaitUntilGone("UILoading").Wait(2);
        Assert.Equal(begin, game.Read(() => data.newcomerBegin));
        game.Restart(after: TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        var reached = daysThere + 1;
        Assert.Equal(reached, game.Read(() => data.checkInNewDay));
        Assert.Equal(
            Enumerable.Range(1, 7).Select(day => day <= reached + 1 ? Unclaimed : Locked),
            game.Read(() => Enumerable.Range(1, 7).Select(day => GetNewcomerCheckInState(day)).ToList())
        );

        var diamonds = game.Read(() => data.diamonds);
        game.Run(() => UIManager.LoadPanel(UIPanelType.UINewComerRewards, CanvasType.UITips)).Wait(1);
        var panel = game.Matches(nameof(UIPanelType.UINewComerRewards)).Single();
        Assert.DoesNotContain(game.Matches("Finished"), label => label.IsWithin(panel));
        game.Tap("CheckIn7").WaitFor("The rewards are not ready yet");
        Assert.Equal(diamonds, game.Read(() => data.diamonds));
    }

    [Fact] // The device's date set forward and back in the middle of a level, as a player does in the device's settings.
    public void A_clock_moved_during_a_level_is_followed_there_with_one_request_each_way()
    {
        var wire = new Wiretap();
        using var game = Journey.AtHome(31, new() { Now = Day(2026, 12, 30), Wiretap = wire }).PlayLevel().Wait(2);
        int Asked() => wire.Sent.Count(address => address.AbsolutePath.EndsWith("date.php"));
        long Behind() => game.Read(() => GameApp.Clock.GetUtcNow().ToUnixTimeSeconds() - Network.instance.cursertime);
        var trip = TimeSpan.FromDays(3);
        var asked = Asked();

        // While the board takes moves the game sends nothing: the one request waits, and goes when play stops.
        game.SetDateBy(trip).Wait(5);
        Assert.Equal(asked, Asked());
        game.WinLevel().Wait(2);
        Assert.Equal((asked + 1, true), (Asked(), Math.Abs(Behind()) <= 1));

        game.SetDateBy(-trip).Wait(3);
        Assert.Equal((asked + 2, true), (Asked(), Math.Abs(Behind()) <= 1));
        Assert.True(game.Read(() => MatchScene.This != null), "the level was left");
    }
}
