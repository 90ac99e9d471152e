using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

// What the book of runs keeps: a run that holds no more than a day's claims keeps them while the server does not list
// it, and trips into any number of later runs, with something claimed in each, leave the present run as it was.
static partial class ClockFuzz
{
    /// <summary>The later runs of Valentine's Day that the trips go to, one more each time.</summary>
    const int LaterRuns = 20;

    /// <summary>The start of the first run of Valentine's Day after the present one, as the server serves it.</summary>
    static readonly DateTimeOffset FirstLaterValentine = new(2027, 1, 22, 12, 0, 0, TimeSpan.Zero);

    const int ValentineTurn = 28;

    static void RunBookRows(int seed, Findings findings)
    {
        Try(findings, "a day's claims kept while the run is not listed", () => ClaimsOfAnUnlistedRun(seed));
        TripsIntoLaterRuns(seed, findings);
    }

    /// <summary>
    /// The assist's free tier taken on a day, the next day inside the run, then a clock set back before the run, where
    /// the server does not list it and the runs are followed, and back on that day: the tier is still taken.
    /// </summary>
    static string? ClaimsOfAnUnlistedRun(int seed)
    {
        using var game = Journey.AtLevel(
            RunStates.Named("the team assist").Level,
            Checks.Lenient(seed) with
            {
                Now = DuringTeamRuns,
            }
        );
        game.WaitUntilGone("UILoading").Wait(2);
        ActivityRows().First(row => row.Name == "the team assist").Prepare(game);
        var (start, end) = game.Read(() =>
            DataMgr.GetActInfo(ActityType.公会助力) is { } assist ? (assist.Start, assist.End) : (0, 0)
        );
        var now = game.Read(Utility.Interface.GetTime);
        if (start == 0 || now + 86_400 >= end)
            return $"no run of the assist lasts the next day from {DuringTeamRuns}";
        if (!game.Read(() => DataMgr.GetAssist_Pay_Reward(0)))
            return "the free tier cannot be taken";
        game.Run(DataMgr.SaveAndWait);

        var before = TimeSpan.FromSeconds(start - 3600 - now);
        game.RestartWithDateSetBy(TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        // The run is to hold nothing but that day's claims: no score, and its introduction still to be shown.
        game.Run(() => AsOpened(DataMgr.GetActInfo(ActityType.公会助力)!)).Run(DataMgr.SaveAndWait);
        game.RestartWithDateSetBy(before - TimeSpan.FromDays(1)).WaitUntilGone("UILoading").Wait(2);
        if (
            game.Read(() => DataMgr.data.activ.Values.Any(run => run.Kind == ActityType.公会助力 && run.Start == start))
        )
            return "before its start, the record still lists the run";
        game.Run(UIManager.SendMsg).Wait(1);
        game.RestartWithDateSetBy(-before).WaitUntilGone("UILoading").Wait(2);
        game.Run(DataMgr.GetServerActivity).Wait(1).Run(UIManager.SendMsg).Wait(1);
        var taken = game.Read(() => DataMgr.GetActInfo(ActityType.公会助力) is { } run && run.Start == start);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        if (!taken)
            return "back on the day, the assist's run is not listed again";
        if (game.Read(() => DataMgr.GetAssist_isPay(0)) is (true, var left))
            return $"back on the day, the free tier taken there can be taken again ({left} left)";
        return Checks.GoesOn(game);
    }

    static void AsOpened(ActivityData run) => (run.isWindowTips, run.activ_Info) = (false, "");

    /// <summary>
    /// The present run of Valentine's Day played, then a trip into each of 1 to 20 later runs, claiming day 1 there,
    /// and home after each: the present run holds what it held, and the purse has lost nothing.
    /// </summary>
    static void TripsIntoLaterRuns(int seed, Findings findings)
    {
        using var game = Journey.AtLevel(RunLevel, Checks.Lenient(seed) with { Now = DuringRuns });
        game.WaitUntilGone("UILoading").Wait(2);
        var valentine = Holiday.Valentine;
        game.Run(() => HolidayStage.Play(valentine, seed));
        var (left, home) = (game.Read(() => HolidayStage.Held(valentine)), game.Clock.GetUtcNow());
        for (var trips = 1; trips <= LaterRuns; trips++)
        {
            var to = FirstLaterValentine.AddDays(ValentineTurn * (trips - 1));
            Try(
                findings,
                $"trips into {trips} later runs and home",
                () =>
                {
                    game.RestartWithDateSetBy(to - game.Clock.GetUtcNow()).WaitUntilGone("UILoading").Wait(2);
                    var there = game.Read(() =>
                        valentine.Activity is { } run && run.Start <= to.ToUnixTimeSeconds()
                            ? ClaimFirstDay(valentine)
                            : "no run"
                    );
                    if (there != "")
                        return $"on {to:yyyy-MM-dd}, day 1 of the run there cannot be claimed: {there}";
                    var ahead = Purse(game);
                    game.RestartWithDateSetBy(home - game.Clock.GetUtcNow()).WaitUntilGone("UILoading").Wait(2);
                    var (back, behind) = (game.Read(() => HolidayStage.Held(valentine)), Purse(game));
                    if (Checks.Crash(game, 0) is { } crash)
                        return crash;
                    if (back != left)
                        return $"home, the present run holds {Head(back)}, where {Head(left)} was left";
                    if (behind.Coins < ahead.Coins || behind.Diamonds < ahead.Diamonds)
                        return $"coming home took from the purse: {ahead} before, {behind} after";
                    return null;
                }
            );
        }
    }

    /// <summary>Claims day 1 of the free track as its cell does: "" once claimed, else why it cannot be.</summary>
    static string ClaimFirstDay(Holiday holiday)
    {
        if (holiday.FreeState(1) != DataMgr.Unclaimed)
            return $"its state is {holiday.FreeState(1)}";
        var row = holiday.SignIns().First(row => row.day == 1);
        var rewards = new Dictionary<string, double>();
        DataMgr.GetShowItemInfosByStrArr(rewards, [.. row.normal1.Split(';'), .. row.normal2.Split(';')]);
        holiday.MarkClaimed(free: true, 1);
        DataMgr.Grant([.. rewards.Select(entry => new ShowItemInfo(entry.Key, entry.Value))], "");
        DataMgr.SaveAndWait();
        return "";
    }

    /// <summary>The beginning of a long state, which is where a run's day, pass and currency are.</summary>
    static string Head(string held) => held.Length > 60 ? $"{held[..60]}..." : held;
}
