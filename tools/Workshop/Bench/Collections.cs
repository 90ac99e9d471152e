using System.Diagnostics.Tracing;

namespace LunarCouturier.Workshop;

/// <summary>Counts the runtime's full collections while it listens, by what started each of them.</summary>
sealed class FullCollections : EventListener
{
    const string Runtime = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords Collector = (EventKeywords)0x1;
    const int Started = 1;

    /// <summary>The runtime's own names for its reasons, in the order of their numbers.</summary>
    static readonly string[] Reasons =
    [
        "small objects",
        "induced",
        "low memory",
        "empty",
        "large objects",
        "no room for small objects",
        "no room for large objects",
        "induced, unforced",
        "stress",
        "low memory, blocking",
        "induced, compacting",
        "low memory on the host",
        "provisional mode",
        "low memory on the host, blocking",
        "tuning for small objects",
        "tuning for large objects",
        "background stepping",
        "induced, aggressive",
    ];

    readonly Dictionary<string, int> counts = [];

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Informational, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != Started || written.Payload is not { Count: >= 3 } payload)
            return;
        if (Convert.ToInt32(payload[1]) != GC.MaxGeneration)
            return;
        var reason = Convert.ToInt32(payload[2]);
        var name = reason < Reasons.Length ? Reasons[reason] : $"reason {reason}";
        lock (counts)
            counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    /// <summary>Such as "12 for large objects, 3 induced".</summary>
    public override string ToString()
    {
        lock (counts)
            return counts.Count == 0
                ? "none"
                : string.Join(
                    ", ",
                    counts.OrderByDescending(count => count.Value).Select(count => $"{count.Value} {count.Key}")
                );
    }
}
