using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace LunarCouturier.Workshop;

/// <summary>
/// What the runtime did beside the game since this was made: garbage collected, code compiled, and how long the main
/// thread was ready to run but waited for a processor, as the system counts it.
/// </summary>
sealed class Spending
{
    readonly int[] collections = Collections();
    readonly long methods = JitInfo.GetCompiledMethodCount();
    readonly TimeSpan compiling = JitInfo.GetCompilationTime();
    readonly TimeSpan paused = GC.GetTotalPauseDuration();
    readonly (double Running, double Waiting) thread = ThreadTimes();

    public override string ToString()
    {
        var (running, waiting) = ThreadTimes();
        return $"collected garbage {CollectedSince(collections)}, "
            + $"pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms; compiled {JitInfo.GetCompiledMethodCount() - methods} methods "
            + $"in {(JitInfo.GetCompilationTime() - compiling).TotalMilliseconds:0} ms; ran {(running - thread.Running) * 1000:0} ms "
            + $"and waited {(waiting - thread.Waiting) * 1000:0} ms for a processor";
    }

    /// <summary>How many times the runtime has collected garbage, up to each generation.</summary>
    public static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    /// <summary>The collections since those counted, in words.</summary>
    public static string CollectedSince(int[] counted) =>
        string.Join(
            ", ",
            Collections()
                .Zip(counted, (after, before) => after - before)
                .Select((count, generation) => $"{count} times up to generation {generation}")
        );

    /// <summary>Seconds that this thread ran, and that it waited to run, where the system says so.</summary>
    static (double Running, double Waiting) ThreadTimes()
    {
        const string Path = "/proc/thread-self/schedstat";
        if (!File.Exists(Path))
            return default;
        var fields = File.ReadAllText(Path).Split(' ');
        return (
            long.Parse(fields[0], CultureInfo.InvariantCulture) / 1e9,
            long.Parse(fields[1], CultureInfo.InvariantCulture) / 1e9
        );
    }
}
