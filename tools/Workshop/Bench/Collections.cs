/*
 * Turns the runtime's garbage collection events into a list of collections and a list of the
 * pauses they caused, and sums both up in words. A start event adds a collection, a later summary
 * event marks whether it compacted, and a suspension followed by a resumption becomes a pause tied
 * to its collection. The lock on the collections list guards the pauses and the open suspension
 * too, as events and the two reporting methods may run on different threads.
 */
using System.Diagnostics.Tracing;

namespace LunarCouturier.Workshop;

/// <summary>
/// The runtime's collections while it listens: the generation of each, what started it, whether it stopped the game
/// throughout or ran beside it, and when it paused the game.
/// </summary>
sealed class Collections : EventListener
{
    const string Runtime = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords Collector = (EventKeywords)0x1;
    const int Started = 1;
    const int Resumed = 3;
    const int Suspending = 9;
    const int Summed = 205;
    const int ForCollecting = 1;
    const int ForPreparing = 6;
    const int Background = 1;
    const int Compacting = 0x2;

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

    /// <summary>
    /// Field initialisers run before the base constructor, which already announces existing event
    /// sources, so events that arrive during construction find both lists in place.
    /// </summary>
    readonly List<Collection> collections = [];
    readonly List<Pause> pauses = [];
    DateTime? suspended;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Informational, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        lock (collections)
            switch (written.EventId)
            {
                // The payload is read by position, with the generation, reason and type after the
                // collection's own number at index 0. A shorter payload matches no case and is
                // ignored.
                case Started when written.Payload is { Count: >= 4 } payload:
                    collections.Add(
                        new(
                            Convert.ToInt32(payload[1]),
                            Convert.ToInt32(payload[2]),
                            Convert.ToInt32(payload[3]) == Background,
                            written.TimeStamp
                        )
                    );
                    break;
                // The summary follows the start event, so its flag goes to the newest collection.
                // With none noted yet there is nothing to mark.
                case Summed when written.Payload is { Count: >= 6 } payload && collections.Count > 0:
                    collections[^1].Compacts = (Convert.ToInt32(payload[5]) & Compacting) != 0;
                    break;
                // The runtime suspends threads for other reasons too. Those leave the field unset,
                // so the resumption that follows them adds no pause.
                case Suspending
                    when written.Payload is [var reason, ..]
                        && Convert.ToInt32(reason) is ForCollecting or ForPreparing:
                    suspended = written.TimeStamp;
                    break;
                case Resumed when suspended is { } from:
                    // A blocking collection starts within its pause; one in the background pauses again as it ends.
                    var owner =
                        collections.LastOrDefault(collection => collection.Start >= from)
                        ?? collections.LastOrDefault(collection => collection.InBackground);
                    // Suspended at 100 ms, started at 101 and resumed at 105 gives that collection
                    // a pause of 5 ms. A pause that matches no collection, as when its own began
                    // before the listening did, is dropped.
                    if (owner != null)
                        pauses.Add(new(owner, from, written.TimeStamp));
                    suspended = null;
                    break;
            }
    }

    /// <summary>What started the full collections, such as "12 for small objects, 3 induced".</summary>
    public string FullOnes()
    {
        // The commonest reason comes first. A number past the end of the names, such as 18, is
        // printed as "reason 18" instead of failing.
        lock (collections)
            return collections.Any(collection => collection.IsFull)
                ? string.Join(
                    ", ",
                    collections
                        .Where(collection => collection.IsFull)
                        .CountBy(collection =>
                            Reasons.ElementAtOrDefault(collection.Reason) ?? $"reason {collection.Reason}"
                        )
                        .OrderByDescending(count => count.Value)
                        .Select(count => $"{count.Value} {count.Key}")
                )
                : "none";
    }

    /// <summary>The pauses that fell within the windows, in words, by the kind of collection.</summary>
    public string PausesWithin(IEnumerable<(DateTime From, DateTime To)> windows)
    {
        lock (collections)
        {
            // Each pause is clipped to the window, so one from 15 to 24 ms counts 5 ms in a window
            // from 10 to 20. One that spans two windows adds its share to each, and windows that
            // overlap count the shared time twice.
            var within = windows
                .SelectMany(window =>
                    pauses
                        .Where(pause => pause.To > window.From && pause.From < window.To)
                        .Select(pause =>
                            (
                                pause.Of,
                                Milliseconds: (
                                    (pause.To < window.To ? pause.To : window.To)
                                    - (pause.From > window.From ? pause.From : window.From)
                                ).TotalMilliseconds
                            )
                        )
                )
                .ToList();
            if (within.Count == 0)
                return "no collection paused them";
            // A background collection can pause the game more than once, so collections are
            // counted distinct while their milliseconds are all added up. The query runs only when
            // the text below is joined, still under the lock.
            var kinds = within
                .GroupBy(pause => pause.Of.Kind)
                .OrderBy(kind => kind.First().Of.Generation)
                .Select(kind =>
                    $"{kind.Select(pause => pause.Of).Distinct().Count()} {kind.Key} ({kind.Sum(pause => pause.Milliseconds):0} ms)"
                );
            return $"collections paused them {within.Sum(pause => pause.Milliseconds):0} ms: {string.Join(", ", kinds)}";
        }
    }

    /// <summary>
    /// A class rather than a struct, so that a pause noted before the summary event still sees
    /// Compacts once it is set.
    /// </summary>
    sealed record Collection(int Generation, int Reason, bool InBackground, DateTime Start)
    {
        public bool Compacts { get; set; }

        public bool IsFull => Generation == GC.MaxGeneration;

        public string Kind =>
            !IsFull ? $"of generation {Generation}"
            : InBackground ? "full in the background"
            : Compacts ? "full, blocking and compacting"
            : "full and blocking";
    }

    readonly record struct Pause(Collection Of, DateTime From, DateTime To);
}
