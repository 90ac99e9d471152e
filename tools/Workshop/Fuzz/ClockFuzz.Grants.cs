namespace LunarCouturier.Workshop;

static partial class ClockFuzz
{
    /// <summary>
    /// The seconds that a grant may differ by from what it had less the time that truly passed: the server's time and
    /// the device's turn their seconds a moment apart.
    /// </summary>
    const long HomeSlack = 3;

    /// <summary>
    /// Every timed grant running, the clock set back and home again, by a start on each date or under the running game,
    /// with some seconds played there: each grant has lost only the seconds that truly passed, and the purse nothing.
    /// </summary>
    static string? BackAndHome(int seed, TimeSpan jump, bool isLive)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed)).Wait(2);
        var granted = game.Run(TimedGrants.GrantAll).Read(TimedGrants.Left);
        var (before, then) = (Purse(game), game.Clock.GetUtcNow());
        var there = new Random(seed).Next(1, 30);
        if (isLive)
            game.SetDateBy(-jump).Wait(there).SetDateBy(jump).Wait(2);
        else
            game.RestartWithDateSetBy(-jump)
                .WaitUntilGone("UILoading")
                .Wait(there)
                .RestartWithDateSetBy(jump)
                .WaitUntilGone("UILoading")
                .Wait(2);
        var passed = (long)(game.Clock.GetUtcNow() - then).TotalSeconds;
        var (left, after) = (game.Read(TimedGrants.Left), Purse(game));
        if (Checks.Crash(game, 0) is { } crash)
            return crash;
        var names = TimedGrants.Names;
        for (var i = 0; i < names.Length; i++)
            if (Math.Abs(granted[i] - passed - left[i]) > HomeSlack)
                return $"{names[i]} had {granted[i]} s left, and {left[i]} s home {passed} s later";
        if ((after.Lives, after.Coins, after.Diamonds) != (before.Lives, before.Coins, before.Diamonds))
            return $"the trip changed the purse: {before} before, {after} after";
        return Checks.GoesOn(game);
    }
}
