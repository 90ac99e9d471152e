namespace LunarCouturier.Workshop;

/// <summary>A cell of a design. Whatever is drawn from anything but its column comes out the same on both sides.</summary>
readonly record struct Spot(int Row, int Column, int Rows, int Columns)
{
    /// <summary>Columns from the nearer side.</summary>
    public int Edge => Math.Min(Column, Columns - 1 - Column);

    /// <summary>Columns from the middle.</summary>
    public int Axis => (Columns - 1) / 2 - Edge;

    /// <summary>Rows from the bottom.</summary>
    public int Rise => Rows - 1 - Row;

    /// <summary>Rows from the middle.</summary>
    public int Waist => Math.Abs(Row - Rise) / 2;

    /// <summary>Rows from the middle of the lower two thirds, where blockers belong.</summary>
    public int Heart => Math.Abs(Rise - (Rows - 3) / 2);

    public Spot Mirror => this with { Column = Columns - 1 - Column };

    public Spot Moved(int rows, int columns) => this with { Row = Row + rows, Column = Column + columns };
}

/// <summary>The shape of a board: a rectangle with a profile cut from its top and its bottom, and openings within.</summary>
static class Outline
{
    /// <summary>Outlines are dealt into so many heaps, and levels take the heaps in turn, so none returns sooner.</summary>
    const int Heaps = 16;

    const int FewestCells = 50;

    static readonly (int Rows, int Columns)[] Sizes =
    [
        (9, 9),
        (9, 9),
        (10, 9),
        (10, 9),
        (8, 9),
        (9, 8),
        (10, 8),
        (8, 8),
        (10, 7),
        (8, 7),
    ];

    /// <summary>How deep the cut is in a cell's column.</summary>
    static readonly Func<Spot, int>[] Profiles =
    [
        _ => 0, // flat
        _ => 0,
        at => 1 - at.Edge, // rounded
        at => 2 - at.Edge, // bevelled
        at => 3 - at.Edge, // gabled
        at => at.Edge < 2 ? 1 : 0, // stepped
        at => at.Edge < 2 ? 2 : 0, // shouldered
        at => at.Edge == 0 ? 3 : 0, // flanged
        at => 1 - at.Axis, // nicked
        at => 2 - at.Axis, // cleft
        at => at.Axis < 2 ? 1 : 0, // arched
        at => Math.Max(1 - at.Edge, 1 - at.Axis), // lobed
        at => at.Edge % 2, // crenellated
    ];

    static readonly Func<Spot, bool>[] Openings =
    [
        _ => false,
        _ => false,
        _ => false,
        _ => false,
        at => at is { Edge: 0, Waist: <= 1 }, // a waist
        at => at.Edge + at.Waist < 2, // an hourglass
        at => at is { Axis: 0, Waist: 0 }, // an eye
        at => at.Axis + at.Heart < 2, // a diamond
        at => at is { Axis: 0, Heart: <= 1 }, // a keyhole
        at => at is { Axis: <= 1, Heart: 0 }, // a letter box
        at => at is { Axis: 2, Heart: 0 }, // two eyes
        at => at is { Axis: 2, Heart: <= 1 }, // two slits
        at => at is { Axis: 0, Columns: 9 }, // chambers side by side
        at => at is { Axis: 0, Rise: < 4 }, // two legs
        at => at.Row == at.Rows / 2, // one chamber over another
        at => at.Row == at.Rows / 2 && at.Edge < 3, // chambers joined by a neck
    ];

    public static HashSet<Spot> For(int level, Chance chance)
    {
        while (true)
        {
            var (rows, columns) = chance.Pick(Sizes);
            var (top, bottom, opening) = (chance.Pick(Profiles), chance.Pick(Profiles), chance.Pick(Openings));
            HashSet<Spot> spots =
            [
                .. from row in Enumerable.Range(0, rows)
                from column in Enumerable.Range(0, columns)
                let at = new Spot(row, column, rows, columns)
                where at.Row >= top(at) && at.Rise >= bottom(at) && !opening(at)
                select at,
            ];
            if (spots.Count >= FewestCells && IsSturdy(spots, rows, columns) && HeapOf(spots) == level % Heaps)
                return spots;
        }
    }

    /// <summary>It fills its rectangle to all four sides, and a match can reach every cell.</summary>
    static bool IsSturdy(HashSet<Spot> spots, int rows, int columns) =>
        spots.Any(at => at.Row == 0)
        && spots.Any(at => at.Row == rows - 1)
        && spots.DistinctBy(at => at.Column).Count() >= columns - 1
        && spots.All(at => IsInLine(spots, at, 0, 1) || IsInLine(spots, at, 1, 0))
        && spots.All(at => spots.Contains(at.Moved(1, 0)) || spots.Contains(at.Moved(-1, 0)));

    static bool IsInLine(HashSet<Spot> spots, Spot at, int rows, int columns) =>
        Enumerable
            .Range(-2, 3)
            .Any(first => Enumerable.Range(first, 3).All(i => spots.Contains(at.Moved(i * rows, i * columns))));

    static int HeapOf(HashSet<Spot> spots) =>
        Convert.ToInt32(Rate.Digest(string.Concat(spots.Select(at => $"{at.Row}{at.Column}")))[..4], 16) % Heaps;
}
