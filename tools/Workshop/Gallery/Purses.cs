namespace LunarCouturier.Workshop;

/// <summary>
/// Finds counters drawn over counters, as a player sees them through any dimmer: a pop-up's purse, or a counter of its
/// own, that lies over part of a counter of another screen, and one balance counted twice on one screen. A counter that
/// something hides wholly, as a screen's backdrop does, shows nothing, and nothing of it is a fault.
/// </summary>
static class Purses
{
    public static IEnumerable<string> Faults(Stage stage)
    {
        var drawn = stage.Drawing();
        var order = drawn.Index().ToDictionary(entry => entry.Item.Graphic, entry => entry.Index);
        var counters = stage
            .Root.All<CounterPill>()
            .Where(counter => counter.IsSeen && !Inspection.IsFadedOut(counter))
            .Select(counter => (Counter: counter, Purse: Kit.PurseOf(counter)))
            .ToList();
        var backdrop = LastBackdrop(drawn);
        List<CounterPill> shown = [];
        foreach (var (counter, purse) in counters)
        {
            var ownLast = OwnGraphics(counter, order).DefaultIfEmpty(-1).Max();
            if (ownLast < backdrop)
                continue;
            Vector2[] points = [.. Inspection.PiecesOf(counter.WorldRect)];
            var over = drawn
                .Skip(ownLast + 1)
                .Where(cover => points.Any(point => Stage.HidesBehind(cover, point)))
                .ToList();
            if (points.All(point => over.Any(cover => Stage.HidesBehind(cover, point))))
                continue;
            shown.Add(counter);
            var otherPurses = counters.Select(other => other.Purse).Where(other => other != purse);
            if (otherPurses.FirstOrDefault(other => over.Any(cover => cover.Graphic.IsWithin(other))) is { } above)
                yield return $"the counter {counter.Path} lies partly under the counters of {above.Path}";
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
            item.Alpha >= 0.99f && item.Graphic is Box or Image && Inspection.Holds(item.Graphic.WorldRect, stage)
        );
    }

    static IEnumerable<int> OwnGraphics(CounterPill counter, Dictionary<Graphic, int> order) =>
        counter.Subtree().OfType<Graphic>().Where(order.ContainsKey).Select(graphic => order[graphic]);
}
