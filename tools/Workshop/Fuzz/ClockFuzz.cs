namespace LunarCouturier.Workshop;

/// <summary>
/// A device whose date is set forward, where lives are spent, and then back, by years or by minutes, between two starts
/// of the game. Going back
/// must take away no life, coin or diamond and stretch no wait; going forward again refills the lives, and no further
/// than full.
/// </summary>
static class ClockFuzz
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

    public static void Run(int count, int seed, Findings findings)
    {
        for (var n = 0; n < count; n++)
        {
            findings.Tried(Kind);
            var jump = Jumps[(seed + n) % Jumps.Length];
            string? fault;
            try
            {
                fault = BackAndForward(seed + n, jump);
            }
            catch (Exception thrown) when (thrown is not OutOfMemoryException)
            {
                fault = $"the run threw {thrown.GetType().Name}: {thrown.Message}";
            }
            if (fault != null)
                findings.Fault(Kind, $"a clock back and forward by {jump}: {fault}");
        }
    }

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
        var again = Purse(game);
        if (again.Lives < behind.Lives || again.Lives > DataMgr.FullStamina || again.Coins < behind.Coins)
            return $"going forward again left {again}, where {behind} was held";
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
