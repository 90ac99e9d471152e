namespace LunarCouturier.Workshop;

/// <summary>
/// A device whose date is set forward and then back, by years or by minutes, between two starts of the game, and a
/// player away while a ranked run ends. Going back must take away no life, coin or diamond, stretch no wait and leave
/// every timed grant made ahead what it had left, and today's and this month's claims as they were left; a day reached
/// ahead is as it was left there when the clock goes there again. Coming home from a trip back costs every timed grant
/// only the time that passed; going on past home refills the lives, and no further than full. A
/// run that ended while she was away pays the place that its board gave her, once, and nothing without one. A run that
/// a clock set ahead finds over is found again as it was left once the clock is back.
/// </summary>
static partial class ClockFuzz
{
    public const string Kind = "clock";

    static readonly TimeSpan[] Jumps =
    [
        TimeSpan.FromMinutes(20),
        TimeSpan.FromHours(7),
        TimeSpan.FromDays(3),
        TimeSpan.FromDays(400),
        TimeSpan.FromDays(365 * 12),
    ];

    static readonly TimeSpan FullRefill = TimeSpan.FromSeconds(DataMgr.FullStamina * DataMgr.SecondsPerStaminaPoint);

    /// <summary>Each run tried once: the race and the tournament, with and without her row on the final board.</summary>
    public const int RankedRuns = 4;

    public static void Run(int count, int seed, Findings findings)
    {
        for (var n = 0; n < count; n++)
        {
            var jump = Jumps[(seed + n) % Jumps.Length];
            Try(findings, $"a clock back and forward by {jump}", () => BackAndForward(seed + n, jump));
            Try(findings, $"timed grants ahead by {jump} and back", () => AheadAndBack(seed + n, jump));
            Try(
                findings,
                $"timed grants back by {jump} and home by restarts",
                () => BackAndHome(seed + n, jump, false)
            );
            Try(findings, $"timed grants back by {jump} and home live", () => BackAndHome(seed + n, jump, true));
            Try(findings, $"the day's claims ahead by {jump} and back", () => ClaimsAheadAndBack(seed + n, jump));
        }
        for (var n = 0; n < RankedRuns; n++)
        {
            var (isRace, hasRow) = (n % 2 == 0, n / 2 == 0);
            var what =
                $"away while the {(isRace ? "race" : "tournament")} ends, {(hasRow ? "with" : "without")} her row";
            Try(findings, what, () => AwayWhileARankedRunEnds(seed + n, isRace, hasRow));
        }
        foreach (var (row, n) in Runs.Select((row, n) => (row, n)))
            Try(findings, $"a run's end ahead and back: {row.Name}", () => RunEndAheadAndBack(seed + n, row));
        RunBookRows(seed, findings);
    }

    static void Try(Findings findings, string what, Func<string?> run)
    {
        findings.Tried(Kind);
        string? fault;
        try
        {
            fault = run();
        }
        catch (Exception thrown) when (thrown is not OutOfMemoryException)
        {
            fault = $"the run threw {thrown.GetType().Name}: {thrown.Message}";
        }
        if (fault != null)
            findings.Fault(Kind, $"{what}: {fault}");
    }

    /// <summary>Every timed grant made on a clock set ahead keeps, once it is back, what it had left there.</summary>
    static string? AheadAndBack(int seed, TimeSpan jump)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed));
        game.RestartWithDateSetBy(jump).WaitUntilGone("UILoading").Wait(2);
        var granted = game.Run(TimedGrants.GrantAll).Read(TimedGrants.Left);
        var ahead = Purse(game);
        game.RestartWithDateSetBy(-jump).WaitUntilGone("UILoading").Wait(2);
        var left = game.Read(TimedGrants.Left);
        var behind = Purse(game);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        var names = TimedGrants.Names;
        for (var i = 0; i < names.Length; i++)
            if (left[i] > granted[i] || left[i] < granted[i] - GrantSlack)
                return $"{names[i]} had {granted[i]} s left ahead and {left[i]} s back";
        if (behind.Lives < ahead.Lives || behind.Coins < ahead.Coins || behind.Diamonds < ahead.Diamonds)
            return $"going back took from the purse: {ahead} before, {behind} after";
        return Checks.GoesOn(game);
    }

    /// <summary>
    /// Today's and this month's claims, used before a trip ahead, are as they were left once the clock is back, and the
    /// day reached ahead is as it was left there when the clock goes there again: none is claimed twice.
    /// </summary>
    static string? ClaimsAheadAndBack(int seed, TimeSpan jump)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed));
        game.WaitUntilGone("UILoading").Wait(2);
        var today = game.Run(() => CalendarClaims.Use(adsLeft: 0)).Read(CalendarClaims.Left);
        var present = game.Read(CalendarClaims.Period);
        game.RestartWithDateSetBy(jump).WaitUntilGone("UILoading").Wait(2);
        var ahead = game.Run(() => CalendarClaims.Use(adsLeft: 2)).Read(CalendarClaims.Left);
        var (reached, purse) = (game.Read(CalendarClaims.Period), Purse(game));
        game.RestartWithDateSetBy(-jump).WaitUntilGone("UILoading").Wait(2);
        var (back, behind) = (game.Read(CalendarClaims.Left), Purse(game));
        game.RestartWithDateSetBy(jump).WaitUntilGone("UILoading").Wait(2);
        var again = game.Read(CalendarClaims.Left);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        if (CalendarClaims.Expected(today, ahead, present, reached) is var left && back != left)
            return $"back, the claims read {back}, where {left} was left";
        if (again != ahead)
            return $"ahead again, the claims read {again}, where {ahead} was left";
        if (behind.Coins < purse.Coins || behind.Diamonds < purse.Diamonds)
            return $"going back took from the purse: {purse} before, {behind} after";
        return Checks.GoesOn(game);
    }

    /// <summary>
    /// The seconds that a grant may lose between its reading ahead and its reading back: the game's own time in
    /// between, which two starts take.
    /// </summary>
    const long GrantSlack = 120;

    /// <summary>
    /// Away from before a ranked run's end until days after it: its end page pays the first place's prize once to a
    /// player who won it, and nothing, with no title or frame, to one who has no row on its board.
    /// </summary>
    static string? AwayWhileARankedRunEnds(int seed, bool isRace, bool hasRow)
    {
        using var game = Journey.AtHome(RankedLevel, Checks.Lenient(seed));
        var (end, prize) = game.Read(() => Enter(Ranked(isRace), hasRow));
        var before = Holdings(game, isRace);
        var away = end - game.Read(Utility.Interface.GetTime) + new Random(seed).Next(60, 10 * 86_400);
        game.Restart(after: TimeSpan.FromSeconds(away)).WaitUntilGone("UILoading").Wait(2);

        game.Run(() =>
            {
                EventManager.UICallBack.Clear();
                if (isRace)
                    UIManager.LoadPanel<UIActFinish>(CanvasType.UITips);
                else
                    UIManager.LoadPanel<UIMasterRank>(CanvasType.UITips);
            })
            .WaitFor(hasRow ? "Claim" : "Continue")
            .Wait(0.5f)
            .Tap(hasRow ? "Claim" : "Continue")
            .Wait(2);
        var paid = Holdings(game, isRace);
        game.Restart().WaitUntilGone("UILoading").Wait(2);
        var later = Holdings(game, isRace);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        // A title counts only in the newcomer week, which days away may have ended.
        var titles = paid.Titles - before.Titles;
        if (
            paid.Diamonds != before.Diamonds + prize
            || paid.Champion != hasRow
            || titles < 0
            || titles > (hasRow ? 1 : 0)
        )
            return $"the end page left {paid} after {before}, where {prize} diamonds and {(hasRow ? "a" : "no")} title were due";
        if (later.Diamonds != paid.Diamonds || later.Titles != paid.Titles)
            return $"a restart after the claim left {later}, where {paid} was held";
        if (game.Read(() => Ranked(isRace).Current is { } run && run.End <= end))
            return "the ended run is still the current one";
        return Checks.GoesOn(game);
    }

    /// <summary>A level at which both ranked runs are open.</summary>
    const int RankedLevel = 45;

    /// <summary>Joins the run, with a winning score when she is to have a row. Its end, and the diamonds it owes.</summary>
    static (long End, long Prize) Enter(RankedActivity ranked, bool hasRow)
    {
        var run = ranked.Current!;
        (run.isOpen, run.isWindowTips) = (true, true);
        if (hasRow && ranked.Kind == ActityType.时尚达人)
        {
            run.activ_Info = "200";
            DataMgr.UnLoadAct(Rank.FinishRank, 200, run.End);
        }
        else if (hasRow)
        {
            DataMgr.data.masterLevel = 60;
            DataMgr.UnLoadAct(Rank.MasterRank, DataMgr.GetCengFromMaster(), run.End);
        }
        var prize = hasRow
            ? ShowItemInfo.Parse(ranked.RewardOf(1)).Where(item => item.rewardName == ItemId.Diamonds)
            : [];
        return (run.End, prize.Sum(item => (long)item.Count));
    }

    static RankedActivity Ranked(bool isRace) => isRace ? RankedActivity.Race : RankedActivity.Masters;

    static (long Diamonds, double Titles, bool Champion) Holdings(Journey game, bool isRace) =>
        game.Read(() =>
            (
                DataMgr.data.diamonds,
                DataMgr.GetMarksCount(Ranked(isRace).Titles),
                DataMgr.HasIconBg(Ranked(isRace).ChampionFrame)
            )
        );

    static string? BackAndForward(int seed, TimeSpan jump)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed));
        var livesSpent = new Random(seed).Next(1, DataMgr.FullStamina + 1);
        game.RestartWithDateSetBy(jump).WaitUntilGone("UILoading").Wait(2);
        game.Run(() =>
        {
            for (var life = 0; life < livesSpent; life++)
                DataMgr.SubPhysical();
        });
        var ahead = Purse(game);
        game.RestartWithDateSetBy(-jump - jump).WaitUntilGone("UILoading").Wait(2);
        var behind = Purse(game);
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        if (behind.Lives < ahead.Lives || behind.Coins < ahead.Coins || behind.Diamonds < ahead.Diamonds)
            return $"going back took from the purse: {ahead} before, {behind} after";
        if (behind.Wait > DataMgr.SecondsPerStaminaPoint * (DataMgr.FullStamina - behind.Lives))
            return $"the lives' wait reads {behind.Wait} s with {behind.Lives} lives";

        game.RestartWithDateSetBy(jump + jump).WaitUntilGone("UILoading").Wait(2);
        var home = Purse(game);
        if (home.Lives != ahead.Lives || home.Wait < ahead.Wait - GrantSlack || home.Coins < behind.Coins)
            return $"home again left {home}, where {ahead} was held";

        game.RestartWithDateSetBy(jump).WaitUntilGone("UILoading").Wait(2);
        var again = Purse(game);
        if (again.Lives < home.Lives || again.Lives > DataMgr.FullStamina || again.Coins < home.Coins)
            return $"going on past home left {again}, where {home} was held";
        if (jump >= FullRefill && again.Lives != DataMgr.FullStamina)
            return $"a wait longer than the whole refill left {again.Lives} lives";
        return Checks.GoesOn(game);
    }

    static (int Lives, long Wait, long Coins, long Diamonds) Purse(Journey game) =>
        game.Read(() =>
            (
                DataMgr.data.curPhysical,
                Math.Max(DataMgr.data.recoverPhysicalTime - Utility.Interface.GetTime(), 0),
                DataMgr.data.coin,
                DataMgr.data.diamonds
            )
        );
}
