using Microsoft.Extensions.Time.Testing;

namespace LunarCouturier.Driver;

/// <summary>
/// A clock whose date can also be set back, as a player sets the device's. Only the date moves: timers and stopwatches
/// keep running as before.
/// </summary>
public sealed class WallClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    TimeSpan setBy;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + setBy;

    /// <summary>Moves the date, forward or back, and nothing else.</summary>
    public void SetDateBy(TimeSpan change) => setBy += change;
}
