namespace LunarCouturier.Workshop;

/// <summary>What every fuzz run asks of the game once it has met spoilt input.</summary>
static class Checks
{
    public const int Level = 30;

    /// <summary>A journey that takes every error in its log as a report, which the fuzz runs judge themselves.</summary>
    public static JourneyOptions Lenient(int seed) => new() { Seed = seed, ExpectedErrors = [""] };

    /// <summary>A crash that the frame caught, since the last count of the log.</summary>
    public static string? Crash(Journey game, int logged) =>
        game.Log.Skip(logged).FirstOrDefault(entry => entry.Level >= LogLevel.Assert) is { Message: not null } crash
            ? $"the game crashed: {crash}"
            : null;

    /// <summary>The game still plays, and its record is still as far on as the one it started from.</summary>
    public static string? GoesOn(Journey game)
    {
        try
        {
            var sum = game.Wait(1).Read(() => DataMgr.HasRecord ? DataMgr.data.LevelSum : -1);
            return sum >= Level ? null : $"the record fell back to {sum} levels";
        }
        catch (JourneyException fault)
        {
            return $"the game stopped: {fault.Message}";
        }
    }
}
