using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

// A run's end ahead and back: a clock set past the end of a run that the player has played finds it over, and back in
// the run, the run holds all that it held, and has nothing to pay twice.
static partial class ClockFuzz
{
    /// <summary>
    /// A kind of run: <see cref="Play"/> plays the running run as a seed chooses and gives what <see cref="ListAgain"/>
    /// needs to list it again once the clock is back ("" when the server lists it itself); <see cref="End"/> is the end
    /// of the run being played, and <see cref="Held"/> all that the run holds, as one text.
    /// </summary>
    sealed record RunRow(
        string Name,
        Func<int, string> Play,
        Action<string> ListAgain,
        Func<long> End,
        Func<string> Held
    )
    {
        /// <summary>A moment inside a run of the kind, and a level at which it is open.</summary>
        public DateTimeOffset During { get; init; } = DuringRuns;
        public int Level { get; init; } = RunLevel;

        /// <summary>What the run asks of the player before she plays it, such as a team.</summary>
        public Action<Journey> Prepare { get; init; } = _ => { };

        /// <summary>What she does when she finds it over, such as the claim of its end page.</summary>
        public Action<Journey> AtEnd { get; init; } = _ => { };
    }

    /// <summary>Late in a run of Valentine's Day as the server serves it; the other holidays are listed from here.</summary>
    static readonly DateTimeOffset DuringRuns = new(2027, 1, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The level at which every run of the rows is open.</summary>
    const int RunLevel = 31;

    static readonly RunRow[] Runs =
    [
        HolidayRow(ActityType.万圣节活动),
        HolidayRow(ActityType.感恩节活动),
        HolidayRow(ActityType.圣诞节活动),
        HolidayRow(ActityType.情人节活动),
        .. ActivityRows(),
    ];

    /// <summary>Only Valentine's Day is served; the others are listed as a server would list them.</summary>
    static RunRow HolidayRow(ActityType kind) =>
        new(
            $"{kind}",
            seed =>
            {
                var listed = kind == ActityType.情人节活动 ? "" : Json.Write(HolidayStage.Run(Holiday.Of(kind)));
                HolidayStage.Play(Holiday.Of(kind), seed);
                return listed;
            },
            listed =>
            {
                var activity = Json.Read<ActivityData>(listed);
                DataMgr.data.activ[int.Parse(activity.activ_ID)] = activity;
                UIManager.SendMsg();
            },
            () => Holiday.Of(kind).Activity?.End ?? 0,
            () => HolidayStage.Held(Holiday.Of(kind))
        );

    /// <summary>
    /// Plays the run, sets the clock past its end, by a minute to a year or by a dozen years, and back: ahead the run is
    /// over, and back it holds what it held, and the purse what it held.
    /// </summary>
    static string? RunEndAheadAndBack(int seed, RunRow row)
    {
        using var game = Journey.AtLevel(row.Level, Checks.Lenient(seed) with { Now = row.During });
        game.WaitUntilGone("UILoading").Wait(2);
        row.Prepare(game);
        var listed = game.Read(() => row.Play(seed));
        var (end, left, purse) = (game.Read(row.End), game.Read(row.Held), Purse(game));
        var chance = new Random(seed);
        var past = chance.Next(4) == 0 ? TimeSpan.FromDays(365 * 12) : TimeSpan.FromMinutes(chance.Next(1, 400 * 1440));
        var trip = TimeSpan.FromSeconds(end - game.Read(Utility.Interface.GetTime)) + past;

        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        row.AtEnd(game);
        if (game.Read(row.End) == end)
            return $"{trip} ahead, the run that ends at {end} still runs";
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").Wait(2);
        if (listed != "")
            game.Run(() => row.ListAgain(listed));
        var (back, behind) = (game.Wait(1).Read(row.Held), Purse(game));
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        if (back != left)
            return $"back from {trip} ahead, the run holds {back}, where {left} was left";
        if (behind.Coins < purse.Coins || behind.Diamonds < purse.Diamonds)
            return $"going back took from the purse: {purse} before, {behind} after";
        return Checks.GoesOn(game);
    }
}
