namespace LunarCouturier.Workshop;

/// <summary>
/// Finds fault with a lesson's pointers as a player would follow them. A step that asks for a tap on one cell (a piece
/// to swipe or tap, a cell to aim a tool at) shows exactly one pointer; a step that presents a control, or takes any
/// cell of a row or column, shows one or none. A pointer rests on what the step's tap takes, lit, where a tap reaches
/// it, its tip well within it and not on its rim. A step that takes a tap anywhere may point at what its words speak of,
/// but only at what is lit. A pointer hides nothing that the step shows, and lies on no control but what is lit
/// (<see cref="PointerCovers"/>).
/// </summary>
static class LessonPointers
{
    /// <summary>Longer than one round of any pointer's motion.</summary>
    const float Watched = 1.6f;

    const float Glance = 0.04f;

    /// <summary>
    /// How far within what it rests on a pointer's tip reaches at the deepest of its motion, at the least: one that
    /// reaches less lies on the rim, and reads as pointing at what lies beyond it. The tip is the top of the picture,
    /// some ten pixels beyond the finger's drawn end, and a control's rim lies up to some eight pixels within its room.
    /// </summary>
    const float Rim = 26;

    static MatchScene? Board => MatchScene.This is { ActiveInHierarchy: true } scene ? scene : null;

    public static IEnumerable<string> Faults(Journey game)
    {
        if (UIManager.Find<UIGuideinfo>() is not { } overlay)
            return [];
        var wanted = Wanted(overlay);
        var lit = GuideManager.Lifted.ToHashSet();
        var covers = new PointerCovers(game.Stage, overlay, lit);
        var rests = Watch(game, overlay, covers);
        // The step may have ended meanwhile, as a level lost under it ends it.
        if (!overlay.Exists)
            return [];
        List<string> faults = [.. covers.Faults()];
        if (
            wanted != null
            && (rests.Count > 1 || (rests.Count == 0 && wanted.Count == 1 && wanted.First() is MatchBlock))
        )
            faults.Add($"the step asks for a tap on {Describe(wanted.First())} and shows {rests.Count} pointers");
        foreach (var (thing, tip, depth) in rests)
        {
            if (thing == null)
                faults.Add($"a pointer rests on nothing, at {tip}");
            else if (depth < Rim)
                faults.Add($"a pointer's tip lies on the rim of {Describe(thing)}, {depth:0} pixels within it");
            else if (!IsLit(thing, lit))
                faults.Add($"a pointer rests on {Describe(thing)}, which is not lit");
            else if (wanted != null && !wanted.Contains(thing))
                faults.Add($"the pointer rests on {Describe(thing)}, and the step asks for {Describe(wanted.First())}");
            else if (wanted != null && !Reaches(game.Stage, overlay, tip, thing))
                faults.Add($"a tap at the pointer, on {Describe(thing)}, does not reach it");
        }
        return faults;
    }

    /// <summary>
    /// What the step's tap takes: the cells that the board or the tool in hand accepts, or the control that the
    /// overlay passes its tap to. Nothing, when a tap anywhere moves on.
    /// </summary>
    static HashSet<Node>? Wanted(UIGuideinfo overlay)
    {
        if (Board is { moveCallback: not null, moveLimitStart: { } from } board && overlay.IgnoresInput)
        {
            var aimed = board.uiMatchTool.Active;
            return
            [
                .. board.blockList.Where(cell =>
                    !cell.IsDisabled
                    && (cell.row == from.row || (aimed && from.row < 0))
                    && (cell.column == from.column || (aimed && from.column < 0))
                ),
            ];
        }
        return overlay.TapTaker is { } control ? [control] : null;
    }

    /// <summary>
    /// Where each pointer rests, with the spot its tip touches there and how deep within it the tip reaches at the
    /// deepest: the thing that its tip touches for the longest time over a round of its motion. A finger that bounces
    /// is off its thing half the time, and that doesn't count.
    /// </summary>
    static List<(Node? Thing, Vector2 Tip, float Depth)> Watch(Journey game, UIGuideinfo overlay, PointerCovers covers)
    {
        Dictionary<Node, List<(Node? Thing, Vector2 Tip)>> seen = [];
        for (var time = 0f; time < Watched && overlay.Exists; time += Glance)
        {
            foreach (var (pointer, tip) in overlay.Fingertips())
            {
                if (!seen.TryGetValue(pointer, out var touches))
                    seen[pointer] = touches = [];
                touches.Add((ThingAt(game.Stage, tip), tip));
            }
            covers.Glance(overlay.Fingertips().Select(finger => finger.Pointer));
            game.Wait(Glance);
        }
        return
        [
            .. seen.Values.Select(touches =>
                touches
                    .Where(touch => touch.Thing != null)
                    .GroupBy(touch => touch.Thing)
                    .OrderByDescending(group => group.Count())
                    .Select(group => (group.Key, group.First().Tip, group.Max(touch => Depth(touch.Tip, group.Key!))))
                    .DefaultIfEmpty((null, touches[0].Tip, 0))
                    .First()
            ),
        ];
    }

    /// <summary>How far within the thing's edges the spot lies.</summary>
    static float Depth(Vector2 spot, Node thing)
    {
        var (min, max) = (spot - thing.WorldRect.Min, thing.WorldRect.Max - spot);
        return Math.Min(Math.Min(min.X, min.Y), Math.Min(max.X, max.Y));
    }

    /// <summary>
    /// A cell of the board, or else the smallest lit thing (of two as large, the one within the other), or else the
    /// control there, if any.
    /// </summary>
    static Node? ThingAt(Stage stage, Vector2 point)
    {
        if (Board?.GetBlockByScreenPosition(point) is { } cell)
            return cell;
        return GuideManager
                .Lifted.Where(node => node.IsSeen && node.WorldRect.Contains(point))
                .OrderBy(node => node.WorldRect.Size.X * node.WorldRect.Size.Y)
                .ThenByDescending(node => node.Path.Length)
                .FirstOrDefault()
            ?? stage
                .Input.HitsAt(point)
                .Select(node => node.Nearest<Button>())
                .FirstOrDefault(button => button != null);
    }

    static bool IsLit(Node thing, HashSet<Node> lit) =>
        thing is MatchBlock cell ? lit.Contains(cell) || lit.Overlaps(cell.items.OfType<Node>()) : lit.Contains(thing);

    /// <summary>Whether a tap there gets to the thing: through the overlay to the board or the tool in hand, or to the control.</summary>
    static bool Reaches(Stage stage, UIGuideinfo overlay, Vector2 tip, Node thing)
    {
        var taker = Input.Listener(stage.Input.HitAt(tip), PointerEvent.Tapping);
        return taker switch
        {
            UIGuideinfo => overlay.TapTaker == thing,
            MatchScene or UIMatchTool => Board?.GetBlockByScreenPosition(tip) == thing,
            null => false,
            _ => taker.IsWithin(thing) || thing.IsWithin(taker),
        };
    }

    public static string Describe(Node thing) =>
        thing is MatchBlock cell ? $"cell ({cell.row}, {cell.column})" : thing.Path;
}
