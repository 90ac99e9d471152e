using System.Collections.Concurrent;
using System.Net;

namespace LunarCouturier.LocalServer;

/// <summary>
/// Counts wrong passwords by account and by address. Past a few, each more doubles the time for which that account,
/// and anything from that address, is refused at once without hashing: a flood then costs the server nothing, and
/// guesses come far too slowly to find a password.
/// </summary>
sealed class LoginThrottle(TimeProvider clock)
{
    /// <summary>A player who mistypes a few times is never held up.</summary>
    const int FreeAccountFailures = 5;

    /// <summary>More, for players who share an address.</summary>
    const int FreeAddressFailures = 20;

    /// <summary>Bounds what a flood of made-up keys can make the server remember.</summary>
    const int MostRemembered = 100_000;

    static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(5);

    /// <summary>A key with no failure for this long starts afresh.</summary>
    static readonly TimeSpan Forgetting = TimeSpan.FromMinutes(15);

    readonly ConcurrentDictionary<string, Failures> failures = new();

    /// <summary>False while the account or the address is paused.</summary>
    public bool Admits(long account, IPAddress from) => !IsPaused(Key(account)) && !IsPaused(Key(from));

    public void Failed(long account, IPAddress from)
    {
        var now = clock.GetUtcNow();
        if (failures.Count >= MostRemembered)
            Forget(now);
        Count(Key(account), FreeAccountFailures, now);
        Count(Key(from), FreeAddressFailures, now);
    }

    public void Succeeded(long account) => failures.TryRemove(Key(account), out _);

    static string Key(long account) => $"account {account}";

    static string Key(IPAddress from) => $"address {from}";

    bool IsPaused(string key) => failures.TryGetValue(key, out var counted) && clock.GetUtcNow() < counted.Until;

    void Count(string key, int free, DateTimeOffset now) =>
        failures.AddOrUpdate(
            key,
            _ => new(1, now, now),
            (_, counted) =>
            {
                var count = now - counted.Last > Forgetting ? 1 : counted.Count + 1;
                var pause = count <= free ? TimeSpan.Zero : Pause(count - free);
                return new(count, now, now + pause);
            }
        );

    static TimeSpan Pause(int beyond) =>
        TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << Math.Min(beyond - 1, 30), LongestPause.Ticks));

    void Forget(DateTimeOffset now)
    {
        foreach (var (key, counted) in failures)
            if (now - counted.Last > Forgetting || failures.Count >= MostRemembered)
                failures.TryRemove(key, out _);
    }

    readonly record struct Failures(int Count, DateTimeOffset Last, DateTimeOffset Until);
}
