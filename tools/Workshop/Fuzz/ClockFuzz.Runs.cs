using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

// A run's end ahead and back: a clock set past the end of a run that the player has played finds it over; back in the
// run, whichever reply comes home first and however the server's time zone lists it, the run holds all that it held;
// and past its end again it pays nothing twice.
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

        /// <summary>What its end may pay into.</summary>
        public Func<RunPurse> Purse { get; init; } = () => PurseWith(0);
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
        )
        {
            Purse = () => PurseWith(Holiday.Of(kind).Held(DataMgr.data)),
        };

    /// <summary>
    /// Plays the run, sets the clock past its end, by a minute to a year or by a dozen years, back, and past its end
    /// again. Ahead the run is over; back it holds what it held, and the purse what it held, whichever of the server's
    /// replies comes home first and though the server lists the run an hour later; and ahead again its end pays nothing
    /// that it paid the first time.
    /// </summary>
    static string? RunEndAheadAndBack(int seed, RunRow row)
    {
        var chance = new Random(seed);
        var past = chance.Next(4) == 0 ? TimeSpan.FromDays(365 * 12) : TimeSpan.FromMinutes(chance.Next(1, 400 * 1440));
        var (order, isShifted) = ((Order)chance.Next(3), chance.Next(2) == 0);
        var replies = new Replies();
        using var game = Journey.AtLevel(row.Level, Checks.Lenient(seed) with { Now = row.During, Wiretap = replies });
        game.WaitUntilGone("UILoading").Wait(2);
        row.Prepare(game);
        var listed = game.Read(() => row.Play(seed));
        var (end, left, purse) = (game.Read(row.End), game.Read(row.Held), Purse(game));
        var trip = TimeSpan.FromSeconds(end - game.Read(Utility.Interface.GetTime)) + past;

        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        row.AtEnd(game);
        if (game.Read(row.End) == end)
            return $"{trip} ahead, the run that ends at {end} still runs";
        var paid = game.Read(row.Purse);

        var zone = game.Clock.LocalTimeZone;
        if (isShifted)
            ServeFrom(game, AnHourWest);
        replies.Order = order;
        game.RestartWithDateSetBy(-trip).WaitUntilGone("UILoading").Wait(2);
        replies.Order = Order.AsServed;
        game.Run(DataMgr.GetServerActivity).Wait(1);
        if (listed != "")
            game.Run(() => row.ListAgain(isShifted ? AnHourLater(listed) : listed));
        var (back, behind) = (game.Wait(1).Read(row.Held), Purse(game));
        if (isShifted)
            ServeFrom(game, zone);

        game.RestartWithDateSetBy(trip).WaitUntilGone("UILoading").Wait(2);
        row.AtEnd(game);
        var again = game.Read(row.Purse);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        var how = $"{(isShifted ? "listed an hour later" : "listed as before")}, {order}";
        if (back != left)
            return $"back from {trip} ahead ({how}), the run holds {back}, where {left} was left";
        if (behind.Coins < purse.Coins || behind.Diamonds < purse.Diamonds)
            return $"going back ({how}) took from the purse: {purse} before, {behind} after";
        if (game.Read(row.End) == end)
            return $"{trip} ahead again ({how}), the run that ends at {end} still runs";
        // Ahead again is the day and the hour of the first trip, seconds later: nothing there is hers to claim anew.
        if (again.Coins > paid.Coins || again.Diamonds > paid.Diamonds || again.Own > paid.Own)
            return $"{trip} ahead again ({how}), the run's end paid again: {paid} after its end, {again} now";
        return Checks.GoesOn(game);
    }

    /// <summary>
    /// What a run's end may pay: coins, diamonds, and what the run pays in its own kind, such as a holiday's currency, a
    /// pass's rewards left owed, a ranked run's titles.
    /// </summary>
    readonly record struct RunPurse(long Coins, long Diamonds, double Own)
    {
        public override string ToString() => $"{Coins} coins, {Diamonds} diamonds and {Own} of its own";
    }

    static RunPurse PurseWith(double own) => new(DataMgr.data.coin, DataMgr.data.diamonds, own);

    /// <summary>How the server's replies come home after the trip back.</summary>
    enum Order
    {
        AsServed,

        /// <summary>The list of activities fails until the day has come, and is asked for again.</summary>
        ListAfterTheDay,

        /// <summary>The first ask for the list fails, and the later ones are answered.</summary>
        ListFailedOnce,
    }

    /// <summary>Fails the asks for the list of activities as its <see cref="Order"/> says.</summary>
    sealed class Replies : DelegatingHandler
    {
        int failed;

        public Order Order
        {
            get;
            set => (field, failed) = (value, 0);
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            request.RequestUri!.Query.Contains("act=huodongv3") && IsHeld()
                ? Task.FromException<HttpResponseMessage>(new HttpRequestException("held"))
                : base.SendAsync(request, cancel);

        bool IsHeld() =>
            Order switch
            {
                Order.ListAfterTheDay => true,
                Order.ListFailedOnce => Interlocked.Increment(ref failed) == 1,
                _ => false,
            };
    }

    /// <summary>A server an hour west reads its midnights an hour later, and so lists every run an hour later.</summary>
    static readonly TimeZoneInfo AnHourWest = TimeZoneInfo.CreateCustomTimeZone(
        "An hour west",
        TimeSpan.FromHours(-1),
        "",
        ""
    );

    /// <summary>The game's own server, started again to read its midnights in another time zone.</summary>
    static void ServeFrom(Journey game, TimeZoneInfo zone)
    {
        game.Clock.SetLocalTimeZone(zone);
        game.Server.Stop();
        game.Server.Start();
    }

    /// <summary>A listing of a holiday that the server does not serve, an hour later, as a server an hour west lists it.</summary>
    static string AnHourLater(string listed)
    {
        var activity = Json.Read<ActivityData>(listed);
        (activity.activ_StarTime, activity.activ_EndTime) = ($"{activity.Start + 3600}", $"{activity.End + 3600}");
        return Json.Write(activity);
    }
}
