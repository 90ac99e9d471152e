/*
 * Tallies, by kind of input, the cases tried and the faults found, and keeps the wording of the
 * first faults. The lanes of a fuzz run share one instance and write to it at once, so its state
 * is held in concurrent collections. The report and the exit code are taken from it once the lanes
 * have ended.
 */
using System.Collections.Concurrent;

namespace LunarCouturier.Workshop;

/// <summary>What the fuzz runs tried and what they found, by the kind of input.</summary>
sealed class Findings
{
    const int FaultsKeptOfAKind = 20;

    readonly ConcurrentDictionary<string, int> cases = new();
    readonly ConcurrentDictionary<string, int> faultCounts = new();
    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> faults = new();

    public int Cases => cases.Values.Sum();

    public int Faults => faultCounts.Values.Sum();

    public void Tried(string kind, int count = 1) => cases.AddOrUpdate(kind, count, (_, held) => held + count);

    public void Fault(string kind, string what)
    {
        faultCounts.AddOrUpdate(kind, 1, (_, held) => held + 1);
        var kept = faults.GetOrAdd(kind, _ => new());
        // Past the limit only the tally grows: 50 faults of a kind count as 50 but list about 20.
        if (kept.Count < FaultsKeptOfAKind)
            kept.Enqueue(what);
    }

    /// <summary>A line for each kind, then each fault.</summary>
    public IEnumerable<string> Report() =>
        [
            .. cases
                .OrderBy(kind => kind.Key)
                .Select(kind => $"{kind.Key} {kind.Value} cases, {Count(kind.Key)} faults"),
            .. faults.OrderBy(kind => kind.Key).SelectMany(kind => kind.Value.Select(what => $"{kind.Key}: {what}")),
        ];

    int Count(string kind) => faultCounts.GetValueOrDefault(kind);
}
