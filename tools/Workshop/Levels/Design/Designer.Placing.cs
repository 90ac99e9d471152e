/*
 * Lays blockers on the sketch and books what they add to the goals in supply. DrawLesson and
 * DrawBonus call Place once per blocker; it picks a motif and a quota of cells, and the blocker's
 * stance picks the method that lays it out. Those methods find cells, claim them with
 * sketch.Reserve and only then fill them with Put, since Reserve may refuse. If nothing is laid
 * down, Place fails and its caller gives up the draft. Random choices come from one seeded
 * sequence, so adding or reordering a draw changes the designs.
 */
namespace LunarCouturier.Workshop;

// How each sort of blocker is laid out. Every way of placing returns how many pieces it put down.
partial class Designer
{
    static readonly int[] PairWidths = [4, 3, 2];

    /// <summary>Which columns hold a fixture or a drink, or drop a blocker in.</summary>
    static readonly Func<Spot, bool>[] Rhythms =
    [
        at => at.Axis % 2 == 0,
        at => at.Axis % 2 == 1,
        at => at.Axis < 2,
        at => at.Edge < 2,
        at => at.Axis is 1 or 2,
    ];

    /// <summary>
    /// The last group number given out. It runs on across blockers, so two shelves on a board don't
    /// share a number.
    /// </summary>
    int groups;

    bool Place(Blocker blocker, float share)
    {
        // Most blockers carry the theme on, so that the board reads as one figure.
        var motif = supply.Count == 0 || chance.Value < 0.7f ? theme : chance.Pick(Motif.All);
        // Truncated, so a small share can come to zero. Grow and PlaceLarge still try their first
        // rank or corner then, while PlaceStrips lays nothing.
        var quota = (int)(share * blocker.Density * sketch.Spots.Count);
        // Fixtures, leavers and curtains ignore the quota. A floor has its own, from 40% of the
        // cells at effort 0 to 90% at effort 10, and no headroom.
        var pieces = blocker.Stance switch
        {
            Stance.Fixture => PlaceFixtures(blocker),
            Stance.Large => PlaceLarge(blocker, motif, quota),
            Stance.Strip => PlaceStrips(blocker, motif, quota),
            Stance.Leaver => PlaceLeavers(blocker),
            Stance.Curtain => PlaceCurtains(blocker),
            Stance.Floor => PlaceFigure(
                blocker,
                chance.Pick(Motif.All) with
                {
                    Headroom = 0,
                },
                sketch.Spots.Count * (8 + effort) / 20
            ),
            _ => PlaceFigure(blocker, motif, quota),
        };
        if (pieces == 0)
            return false;
        // Effort raises what fixtures yield, not their number: four of yield 1 give 4 at effort 1
        // and 16 at effort 10.
        var given =
            blocker.Stance == Stance.Fixture
                ? Rounded(pieces * blocker.Yield * (2 + effort) / 3)
                : pieces * blocker.Yield;
        supply[blocker.Goal] = supply.GetValueOrDefault(blocker.Goal) + DropIn(blocker, given);
        return true;
    }

    /// <summary>Has some entries drop the blocker too, now and then, and returns the goal's count either way.</summary>
    int DropIn(Blocker blocker, int placed)
    {
        var isTreasure = Blocker.Treasures.Contains(blocker);
        if (!blocker.DropsIn || !(isTreasure || chance.Value < 0.6f))
            return placed;
        var entries = sketch.Entries.FindAll(chance.Pick(Rhythms).Invoke);
        foreach (var at in entries)
            sketch[at].enterItems.Add(new() { itemType = blocker.Forms[0].itemType, isLimitTarget = !isTreasure });
        // It only matters whether there are entries, not how many. From 12 placed at effort 5, a
        // leaver goes to 12 + 1 + 2 = 15, and another blocker to 27, rounded to 25.
        return entries.Count == 0 ? placed
            : blocker.Stance == Stance.Leaver ? placed + 1 + effort / 2
            : Rounded(placed + 5 + 2 * effort);
    }

    /// <summary>The ranks that come nearest to a number of cells, for as long as they leave room.</summary>
    List<Spot[]> Grow(Blocker blocker, IEnumerable<Spot[]> ranks, int quota)
    {
        var taken = new List<Spot[]>();
        foreach (var rank in ranks.ToList())
        {
            // The first rank is tried whatever its size. A later one is taken only if it
            // overshoots by no more than stopping would fall short: with 5 cells left a rank of 9
            // fits, with 4 left it doesn't. Reserve comes last because it claims the cells, and a
            // refusal ends the figure.
            if ((taken.Count > 0 && rank.Length > 2 * quota) || !sketch.Reserve(blocker, rank))
                break;
            taken.Add(rank);
            quota -= rank.Length;
        }
        return taken;
    }

    IEnumerable<Spot> FreeFor(Blocker blocker) => sketch.Spots.Where(at => sketch.Takes(blocker, at));

    int PlaceFigure(Blocker blocker, Motif motif, int quota)
    {
        var ranks = Grow(blocker, motif.Ranks(FreeFor(blocker)), quota);
        var firstTurn = chance.Range(0, blocker.Forms.Length);
        foreach (var (index, rank) in ranks.Index())
        {
            // The figure is strongest at its core.
            var strength = (int)(blocker.Forms.Length * (0.3f + 0.08f * effort - 0.45f * index / ranks.Count));
            // With three forms, three ranks and effort 5, the strengths come to 2, 1 and 1. At
            // effort 10 the core would get 3, past the last form, hence the clamp.
            var form = blocker.Alternates
                ? (firstTurn + index) % blocker.Forms.Length
                : Math.Clamp(strength, 0, blocker.Forms.Length - 1);
            foreach (var at in rank)
                sketch.Put(blocker, at, blocker.Forms[form]);
        }
        List<Spot> spots = [.. ranks.SelectMany(rank => rank)];
        foreach (var shelf in blocker.Joins ? Runs(spots, 0, 1) : [])
        {
            groups++;
            shelf.ForEach(at => sketch[at].items[MatchBlock.ObjectSlot]!.group = groups);
        }
        return spots.Count;
    }

    /// <summary>The unbroken lines that some cells make in one direction.</summary>
    static IEnumerable<List<Spot>> Runs(List<Spot> spots, int rows, int columns) =>
        from start in spots
        where !spots.Contains(start.Moved(-rows, -columns))
        select Enumerable
            .Range(0, spots.Count)
            .Select(i => start.Moved(i * rows, i * columns))
            .TakeWhile(spots.Contains)
            .ToList();

    /// <summary>At the foot of their columns, where they keep nothing from being refilled.</summary>
    int PlaceFixtures(Blocker blocker)
    {
        var spots = sketch.Feet.FindAll(chance.Pick(Rhythms).Invoke);
        return PutAll(blocker, spots);
    }

    int PlaceLeavers(Blocker blocker)
    {
        var (rhythm, first) = (chance.Pick(Rhythms), chance.Range(0, 2));
        var rows = effort > MostEffort / 2 && blocker.DropsIn ? 2 : 1;
        // Spots run from the top down, so Take keeps the highest free cells of a column that have
        // four rows below them.
        var spots = FreeFor(blocker)
            .Where(at => at.Row >= first && at.Rise >= 4 && rhythm(at))
            .GroupBy(at => at.Column);
        return PutAll(blocker, [.. spots.SelectMany(column => column.Take(rows))]);
    }

    int PutAll(Blocker blocker, List<Spot> spots)
    {
        // All or nothing: one refused cell drops the lot. An empty list ends in 0 as well.
        if (!sketch.Reserve(blocker, spots))
            return 0;
        spots.ForEach(at => sketch.Put(blocker, at, blocker.Forms[0]));
        return spots.Count;
    }

    /// <summary>On a lattice, so that they line up, and in pairs unless one sits on the axis.</summary>
    int PlaceLarge(Blocker blocker, Motif motif, int quota)
    {
        var (inset, lift, pitch) = (chance.Range(0, 2), chance.Range(0, 2), chance.Pick([2, 2, 3]));
        // A corner is the top left cell of a 2 by 2 piece, so Rise - 1 is the height of its lower
        // row; on the bottom row that is -1, which matches no lift. Of nine columns, 0 to 2 can
        // hold a corner; of eight, also 3, where the piece sits on the axis.
        var corners = sketch
            .Spots.Where(at => at.Edge % 2 == inset && (at.Rise - 1) % pitch == lift && at.Row >= motif.Headroom)
            .Where(at => at.Column + 1 < at.Mirror.Column - 1 || at.Column + 1 == at.Mirror.Column)
            .OrderBy(at => Rectangle(at, 2, 2).Sum(motif.Rank));
        var pieces = 0;
        // A refused corner is skipped and the next one tried. The quota counts four cells a piece
        // and may be overshot: 10 allows a second pair, 9 doesn't.
        foreach (var corner in corners)
        {
            // Pieces reach to the right, so the twin's corner lies one column left of the mirrored
            // cell. On the axis both corners are the same, and Distinct leaves one.
            Spot[] pair = [.. new[] { corner, corner.Mirror.Moved(0, -1) }.Distinct()];
            if (
                4 * pieces + 2 > Math.Max(quota, 2)
                || !sketch.Reserve(blocker, [.. pair.SelectMany(at => Rectangle(at, 2, 2))])
            )
                continue;
            foreach (var at in pair)
                sketch.Put(blocker, at, blocker.Forms[(level + pieces / 2) % blocker.Forms.Length]).pos =
                    BlockPos.Rectangle(2, 2);
            // Counted only after the pair is laid, so that both halves get the same form.
            pieces += pair.Length;
        }
        return pieces;
    }

    static IEnumerable<Spot> Rectangle(Spot corner, int rows, int columns) =>
        BlockPos.Rectangle(rows, columns).Select(offset => corner.Moved(offset.row, offset.column));

    /// <summary>The figure is cut into bars that stand upright, or reach in from both sides.</summary>
    int PlaceStrips(Blocker blocker, Motif motif, int quota)
    {
        // The sum in TakeWhile is the quota before the rank was taken off, so the rank that
        // crosses it is still used whole: 10 takes two ranks of 7, not a third.
        List<Spot> spots =
        [
            .. motif
                .Ranks(FreeFor(blocker))
                .TakeWhile(rank => (quota -= rank.Length) + rank.Length > 0)
                .SelectMany(rank => rank),
        ];
        var (rows, columns) = chance.Value < 0.5f ? (-1, 0) : (0, 1);
        // Only the left half is cut, and the right half is mirrored from it. The middle column can
        // hold an upright bar, but no level one.
        var half = spots.FindAll(at => at.Column < at.Mirror.Column || (at == at.Mirror && columns == 0));
        var pieces = 0;
        foreach (var run in Runs(half, rows, columns).Where(run => run.Count > 1))
        {
            if (!sketch.Reserve(blocker, [.. run.Union(run.Select(at => at.Mirror))]))
                continue;
            Lay(run[0], columns);
            if (run[0] != run[0].Mirror)
                Lay(run[0].Mirror, -columns);

            void Lay(Spot wrapper, int step)
            {
                var bar = sketch.Put(blocker, wrapper, blocker.Forms[0]);
                // Offsets count from the wrapper, and the mirrored bar runs the other way: a level
                // bar of three has columns 0, 1, 2 on the left and 0, -1, -2 on the right.
                bar.pos = [.. run.Select((_, i) => new BlockPos(i * rows, i * step))];
                bar.shapeType = step switch
                {
                    0 => ShapeType.型态3,
                    < 0 => ShapeType.型态2,
                    _ => ShapeType.默认,
                };
                pieces++;
            }
        }
        return pieces;
    }

    /// <summary>One wide curtain or a pair, low on the board, in colours that no goal takes from them.</summary>
    int PlaceCurtains(Blocker blocker)
    {
        var colors = blocker.Forms.Where(form => form.colorType != GoalColor.colorType).ToList();
        chance.Shuffle(colors);
        var (isPair, height) = (chance.Value < 0.6f, chance.Range(2, 5));
        // Widest first, then lowest. Corners too low for the height are in the list too, but
        // Reserve refuses them because their cells leave the board. With nine columns a pair of
        // fours fits only from column 0, which leaves the middle column open.
        var choices =
            from corner in sketch.Spots
            where corner.Column < corner.Mirror.Column && corner.Row >= 3
            let span = corner.Mirror.Column - corner.Column + 1
            from width in isPair ? PairWidths : [span]
            where !isPair || 2 * width <= span
            orderby width descending, corner.Rise, corner.Column
            select (corner, width);
        foreach (var (corner, width) in choices)
        {
            Spot[] corners = isPair ? [corner, corner.Mirror.Moved(0, 1 - width)] : [corner];
            List<Spot> hidden = [.. corners.SelectMany(at => Rectangle(at, height, width))];
            if (sketch.CutsLargePiece(hidden) || !sketch.Reserve(blocker, hidden))
                continue;
            foreach (var (at, color) in corners.Zip(colors))
            {
                var curtain = sketch.Put(blocker, at, color);
                (curtain.pos, curtain.MaxHp) = (BlockPos.Rectangle(height, width), Rounded(12 + 3 * effort));
            }
            return corners.Length;
        }
        return 0;
    }
}
