using static LunarCouturier.Workshop.Inspection;

namespace LunarCouturier.Workshop;

/// <summary>
/// Finds counters drawn over counters, as a player sees them through any dimmer: a pop-up's purse, or a counter of its
/// own, that lies over part of a counter of another screen, and one balance counted twice on one screen. A counter that
/// something hides wholly, as a screen's backdrop does, shows nothing, and nothing of it is a fault.
/// </summary>
static class Purses
{
    /// <summary>A counter, the purse or bar that holds it, and where the drawing of each begins and ends.</summary>
    readonly record struct Held(CounterPill Counter, Node Purse, int PurseFrom, int CounterTo);

    public static IEnumerable<string> Faults(Stage stage)
    {
        var drawn = stage.Drawing();
        var order = drawn.Index().ToDictionary(entry => entry.Item.Graphic, entry => entry.Index);
        int[] Graphics(Node node) =>
            [.. node.Subtree().OfType<Graphic>().Where(order.ContainsKey).Select(g => order[g])];
        var counters = stage
            .Root.All<CounterPill>()
            .Where(counter => counter.IsSeen && !IsFadedOut(counter))
            .Select(counter => (Counter: counter, Purse: Kit.PurseOf(counter)))
            .Select(held => new Held(
                held.Counter,
                held.Purse,
                Graphics(held.Purse).DefaultIfEmpty(-1).Min(),
                Graphics(held.Counter).DefaultIfEmpty(-1).Max()
            ))
            .ToList();
        var backdrop = LastBackdrop(drawn);
        List<CounterPill> shown = [];
        foreach (var held in counters.Where(held => held.CounterTo > backdrop))
        {
            Vector2[] points = [.. PiecesOf(held.Counter.Icon.WorldRect), .. InkOf(held.Counter.Reading)];
            // A purse's plate may be drawn from its document, whose pixels are not at hand: it hides all that it spans.
            var later = counters
                .Where(other => other.Purse != held.Purse && other.PurseFrom > held.CounterTo)
                .Select(other => other.Purse)
                .Distinct()
                .ToList();
            var after = drawn.Skip(held.CounterTo + 1).ToList();
            bool Hidden(Vector2 point) =>
                later.Any(purse => purse.WorldRect.Contains(point))
                || after.Any(cover => Stage.HidesBehind(cover, point));
            if (points.All(Hidden))
                continue;
            shown.Add(held.Counter);
            if (later.FirstOrDefault(purse => points.Any(purse.WorldRect.Contains)) is { } above)
                yield return $"the counter {held.Counter.Path} lies partly under the counters of {above.Path}";
        }
        foreach (var twice in shown.GroupBy(counter => counter.Counts).Where(group => group.Count() > 1))
        {
            var paths = string.Join(", ", twice.Select(counter => counter.Path));
            yield return $"{twice.Count()} counters show one balance at once, as {twice.First().GetType().Name} ({paths})";
        }
    }

    /// <summary>
    /// The last backdrop, opaque and as large as the stage, which hides every counter drawn before it. A dimmer lets
    /// them through.
    /// </summary>
    static int LastBackdrop(List<DrawnGraphic> drawn)
    {
        var stage = new Rect(-Stage.Size / 2, Stage.Size / 2);
        return drawn.FindLastIndex(item =>
            item.Alpha >= 0.99f && item.Graphic is Box or Image && Holds(item.Graphic.WorldRect, stage)
        );
    }

    /// <summary>Where the number or the time of a counter is inked, without the room above and below its letters.</summary>
    static IEnumerable<Vector2> InkOf(Label reading) =>
        reading.GlyphRectsOnStage.SelectMany(glyph => PiecesOf(Inked(glyph)));
}
