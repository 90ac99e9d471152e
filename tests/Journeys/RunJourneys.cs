/*
 * Checks that moving a device's date forward past a run's end and back neither loses what the run
 * held nor pays for it again. A test puts a run into a known state, saves, notes what it holds,
 * restarts with the date moved by a span, then restarts with the same span negated and compares.
 * RunStates supplies the runs by name, and TripBy turns a trip's name into its span. Some tests go
 * on to the run's true end, to see that a settlement made ahead isn't repeated there.
 */
using System.Runtime.CompilerServices;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>A device whose date is set past the end of a run and back: the run is as it was left, and pays nothing twice.</summary>
public class RunJourneys
{
    static readonly DateTimeOffset Now = new JourneyOptions().Now;

    static readonly string[] Trips = ["3 days ahead", "12 days ahead", "to 2038-01-20"];

    /// <summary>
    /// The first two trips are fixed spans, but the last is a fixed day, so its length depends on
    /// from and must be measured from the journey's own start. That day lies just past the last one
    /// that a signed 32-bit count of Unix seconds can hold. An unknown name falls into this case
    /// too.
    /// </summary>
    static TimeSpan TripBy(string trip, DateTimeOffset from) =>
        trip switch
        {
            "3 days ahead" => TimeSpan.FromDays(3),
            "12 days ahead" => TimeSpan.FromDays(12),
            _ => new DateTimeOffset(2038, 1, 20, 10, 0, 0, TimeSpan.Zero) - from,
        };

    /// <summary>
    /// Pairs each run with each trip, so one new run adds three cases. Only names are handed over,
    /// and the test looks the run up again by its name.
    /// </summary>
    public static TheoryData<string, string> AloneAndTrips =>
        [.. from run in RunStates.Alone from trip in Trips select (run.Name, trip)];

    public static TheoryData<string, string> TeamAndTrips =>
        [.. from run in RunStates.Team from trip in Trips select (run.Name, trip)];

    [Theory]
    [MemberData(nameof(AloneAndTrips))]
    public void Back_from_a_trip_past_its_end_a_run_holds_what_was_bought_and_claimed_in_it(string run, string trip)
    {
        // A run with its own During starts there instead of at Now, and the trip is measured from
        // the same moment.
        var by = TripBy(trip, RunStates.Named(run).During ?? Now);
        var (level, during) = (RunStates.Named(run).Level, RunStates.Named(run).During ?? Now);
        using var game = Journey.AtHome(level, new() { Now = during }).Wait(1);
        // Saved before the restart, since what the run holds has to come back from the save.
        game.Run(() => RunStates.Named(run).Use()).Run(SaveAndWait);
        var held = game.Read(() => RunStates.Named(run).Held());
        var purse = game.Read(() => (data.coin, data.diamonds));

        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        game.Run(() => RunStates.Named(run).AtEnd()).Wait(2);
        game.RestartWithDateSetBy(-by).WaitUntilGone("UILoading").Wait(3);

        Assert.Equal(held, game.Read(() => RunStates.Named(run).Held()));
        var back = game.Read(() => (data.coin, data.diamonds));
        // Coins and diamonds may have grown on the trip, by what the run paid at its end, but none
        // may be missing.
        Assert.True(back.coin >= purse.coin && back.diamonds >= purse.diamonds, $"{purse} before, {back} back");
    }

    [Theory] // Ahead, she claims each settlement that the main screen offers her.
    [MemberData(nameof(TeamAndTrips))]
    public void Back_from_a_trip_past_its_end_a_team_competition_holds_its_score_and_boxes_and_settles_once(
        string run,
        string trip
    )
    {
        var by = TripBy(trip, Now);
        using var game = CompetitionJourneys.Competing();
        game.Run(() => RunStates.Named(run).Use()).Run(SaveAndWait);
        var held = game.Read(() => RunStates.Named(run).Held());

        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        game.ClaimTeamRewards();
        // Read after the claims made ahead, so the equality at the end means that nothing was paid
        // on top of them.
        var purse = game.Read(() => (data.coin, data.diamonds));
        game.RestartWithDateSetBy(-by).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal(held, game.Read(() => RunStates.Named(run).Held()));

        // Past its true end, what the trip settled is not paid again.
        var left = game.Read(() => GetActInfo(RunStates.Named(run).Kind)!.End - Utility.Interface.GetTime());
        // Sixty seconds past the true end, counted from the seconds left on the returned clock.
        game.Restart(after: TimeSpan.FromSeconds(left + 60)).WaitUntilGone("UILoading").Wait(3);
        // Four messages, two seconds apart, give a repeated settlement several chances to show its
        // claim button.
        for (var turn = 0; turn < 4; turn++)
            game.Run(() => UIManager.SendMsg()).Wait(2);
        Assert.False(game.Sees("btnClaim"));
        Assert.Equal(purse, game.Read(() => (data.coin, data.diamonds)));
    }

    /// <summary>
    /// Turns rewards into one text, such as "name x2, other x1", so that two lists compare by their
    /// sums. An empty list gives an empty text, which the test below reads as nothing owed.
    /// </summary>
    static string Summed(List<ShowItemInfo> items) =>
        string.Join(", ", ShowItemInfo.Sum(items).Select(item => $"{item.rewardName} x{item.Count}"));

    [Fact] // What the pass owes at its end is paid once: by the trip that found it over, and not again at its true end.
    public void A_pass_that_a_trip_settled_owes_nothing_more_at_its_true_end()
    {
        using var game = Journey.AtHome(45).Wait(1);
        game.Run(() =>
        {
            LoadFashionPass();
            (data.isFashionPassAdvanced, data.fashionPassKeys) = (true, 24);
            // Worked out only after the keys are set, so that the level fits them: 24 keys reach
            // level 9.
            data.fashionPassLevel = GetCurFashionPassLevel();
            SaveAndWait();
        });
        var owed = game.Read(() => Summed(GetUnReceivedFashionPassReward()));
        // Without this, a pass that owed nothing would let the comparisons below succeed without
        // showing anything.
        Assert.NotEqual("", owed);
        var by = TripBy(Trips[^1], Now);

        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal(owed, game.Read(() => Summed(data.passLeftovers)));
        game.RestartWithDateSetBy(-by).WaitUntilGone("UILoading").Wait(3);
        // Back home the run is still bought and keeps its 24 keys, yet owes nothing, as the trip
        // has already moved its rewards to the leftovers.
        Assert.Equal(
            ("", true, 24),
            game.Read(() =>
                (Summed(GetUnReceivedFashionPassReward()), data.isFashionPassAdvanced, data.fashionPassKeys)
            )
        );

        var left = game.Read(() => GetActInfo(ActityType.通行证)!.End - Utility.Interface.GetTime());
        game.Restart(after: TimeSpan.FromSeconds(left + 60)).WaitUntilGone("UILoading").Wait(3);
        // The leftovers must still be the same sum. A second settlement at the true end would show
        // as larger counts.
        Assert.Equal(owed, game.Read(() => Summed(data.passLeftovers)));
    }

    [Fact] // Two days past the pass's end the next run's pass is bought: back home and ahead again, it is still bought.
    public void A_pass_bought_in_a_later_run_is_there_when_the_clock_comes_back_to_it()
    {
        using var game = Journey.AtHome(45).Wait(1);
        var (present, end) = game.Read(() =>
            (GetActInfo(ActityType.通行证)!.activ_ID, GetActInfo(ActityType.通行证)!.End)
        );
        // The seconds left in the present run plus two days, so the trip lands in the next run
        // however long this one still lasts.
        var by = TimeSpan.FromSeconds(end - game.Read(() => Utility.Interface.GetTime())) + TimeSpan.FromDays(2);
        var home = game.Read(() => (data.isFashionPassAdvanced, data.fashionPassKeys));

        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        var later = game.Read(() => GetActInfo(ActityType.通行证)?.activ_ID);
        // Two different runs are needed here. Were it still the same one, the purchase below would
        // change the very state that home recorded.
        Assert.NotEqual(present, later);
        game.Run(() =>
        {
            LoadFashionPass();
            (data.isFashionPassAdvanced, data.fashionPassKeys) = (true, 7);
            SaveAndWait();
        });
        game.RestartWithDateSetBy(-by).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal(present, game.Read(() => GetActInfo(ActityType.通行证)?.activ_ID));
        Assert.Equal(home, game.Read(() => (data.isFashionPassAdvanced, data.fashionPassKeys)));

        // Going ahead by the same span reaches the later run again, which must have kept its own
        // purchase and 7 keys apart from the present run's.
        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal(
            (later, true, 7),
            game.Read(() => (GetActInfo(ActityType.通行证)?.activ_ID, data.isFashionPassAdvanced, data.fashionPassKeys))
        );
    }

    [Fact] // Back from a trip, the server may list the pool again only after the day has come back: it waits, whole.
    public void A_run_listed_again_only_after_its_day_came_back_gets_back_all_that_it_held()
    {
        // The wiretap asks for this value through the lambda, so the test can hold and release the
        // list while the game is running.
        var isListHeld = new StrongBox<bool>();
        var wire = Wiretap.HoldingTheList(() => isListHeld.Value);
        const string Pool = "the wish pool";
        using var game = Journey.AtHome(45, new() { Wiretap = wire }).Wait(1);
        game.Run(() => RunStates.Named(Pool).Use()).Run(SaveAndWait);
        var held = game.Read(() => RunStates.Named(Pool).Held());
        var by = TripBy("12 days ahead", Now);

        game.RestartWithDateSetBy(by).WaitUntilGone("UILoading").Wait(3);
        // Set before the restart, so that the returning game starts without the server's list and
        // the pool is missing from it.
        isListHeld.Value = true;
        game.RestartWithDateSetBy(-by).WaitUntilGone("UILoading").Wait(3);
        Assert.Equal("none", game.Read(() => RunStates.Named(Pool).Held()));
        isListHeld.Value = false;
        // Asks the server again once the list is released. What the pool held must have been kept
        // aside meanwhile, though Held answered "none".
        game.Run(GetServerActivity).Wait(1);
        Assert.Equal(held, game.Read(() => RunStates.Named(Pool).Held()));
    }
}
