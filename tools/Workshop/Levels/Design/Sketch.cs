namespace LunarCouturier.Workshop;

/// <summary>A board in the making. It refuses pieces that would leave the player no room to begin.</summary>
sealed class Sketch
{
    /// <summary>So many cells must take moves, and be refilled, from the start.</summary>
    const int LeastRoom = 21;

    static readonly BlockPos[][] OneMoveShort =
    [
        [(0, 0), (0, 1), (1, 2), (0, 2)],
        [(0, 0), (0, 2), (1, 1), (0, 1)],
        [(0, 0), (1, 0), (2, 1), (2, 0)],
        [(1, 0), (1, 1), (0, 2), (1, 2)],
    ];

    readonly Dictionary<Spot, Block> blocks;

    /// <summary>What covers each cell, by slot.</summary>
    readonly Dictionary<(Spot, int Slot), Blocker> covers = [];

    /// <param name="hasPockets">A column that begins below its inner neighbour has no entry, and fills from the side.</param>
    public Sketch(HashSet<Spot> outline, bool hasPockets)
    {
        Spots = [.. outline];
        blocks = Spots.ToDictionary(at => at, BlockAt);
        var tops = Spots.DistinctBy(at => at.Column).ToList();
        Entries = tops.FindAll(at =>
            !(hasPockets && at.Edge == 0 && outline.Contains(at.Moved(-1, at.Column == 0 ? 1 : -1)))
        );
        foreach (var at in Entries)
            (blocks[at].blockType, blocks[at].enterItems) = (BlockType.普通入口点, EnterItem.FourColors());
    }

    /// <summary>Row by row.</summary>
    public List<Spot> Spots { get; }

    public List<Spot> Entries { get; }

    /// <summary>The lowest cell of each column.</summary>
    public List<Spot> Feet => [.. Enumerable.Reverse(Spots).DistinctBy(at => at.Column)];

    public List<Block> Blocks => [.. blocks.Values];

    public Block this[Spot at] => blocks[at];

    public bool Has(Spot at) => blocks.ContainsKey(at);

    /// <summary>Whether a blocker could lie on a cell. A curtain hides other blockers, and a floor lies under them.</summary>
    public bool Takes(Blocker blocker, Spot at) =>
        Has(at)
        && !covers.ContainsKey((at, SlotOf(blocker)))
        && blocker.Stance switch
        {
            Stance.Floor => covers.GetValueOrDefault((at, MatchBlock.ObjectSlot))?.Stance != Stance.Fixture,
            Stance.Curtain => true,
            _ => IsBare(at),
        };

    /// <summary>Gives a blocker some cells, unless that leaves too little room. Its pieces are still to be put there.</summary>
    public bool Reserve(Blocker blocker, IReadOnlyCollection<Spot> spots)
    {
        if (!spots.All(at => Takes(blocker, at)))
            return false;
        foreach (var at in spots)
            covers[(at, SlotOf(blocker))] = blocker;
        if (Room() is { Count: >= LeastRoom } room && OpeningMoves(room).Any())
            return true;
        foreach (var at in spots)
            covers.Remove((at, SlotOf(blocker)));
        return false;
    }

    /// <summary>Whether the edge of an area runs between two cells of large pieces.</summary>
    public bool CutsLargePiece(List<Spot> area) =>
        area.Where(IsLarge)
            .SelectMany(at => new[] { at.Moved(-1, 0), at.Moved(1, 0), at.Moved(0, -1), at.Moved(0, 1) })
            .Except(area)
            .Any(IsLarge);

    public Item Put(Blocker blocker, Spot at, ItemBase form) => Put(at, SlotOf(blocker), form);

    /// <summary>Fixes three pieces so that there is a move, whatever the others turn out to be.</summary>
    public void PlantMove(Chance chance)
    {
        var kind = chance.Pick(EnterItem.FourColors()).Kind;
        foreach (var at in chance.Pick([.. OpeningMoves(Room())])[..^1])
            Put(at, MatchBlock.ObjectSlot, kind);
    }

    static int SlotOf(Blocker blocker) =>
        blocker.Stance switch
        {
            Stance.Floor => MatchBlock.FloorSlot,
            Stance.Cover or Stance.Curtain => MatchBlock.CurtainSlot,
            _ => MatchBlock.ObjectSlot,
        };

    /// <summary>The design stands in the middle of the grid.</summary>
    static Block BlockAt(Spot at) =>
        new()
        {
            row = at.Row + (MatchScene.maxRows - at.Rows) / 2,
            column = at.Column + (MatchScene.maxColumns - at.Columns) / 2,
        };

    static IEnumerable<Spot[]> OpeningMoves(List<Spot> room) =>
        from at in room
        from shape in OneMoveShort
        let spots = Array.ConvertAll(shape, offset => at.Moved(offset.row, offset.column))
        where spots.All(room.Contains)
        select spots;

    Item Put(Spot at, int slot, ItemBase kind) =>
        blocks[at].items[slot] = new() { itemType = kind.itemType, colorType = kind.colorType };

    bool IsLarge(Spot at) => covers.GetValueOrDefault((at, MatchBlock.ObjectSlot))?.Stance == Stance.Large;

    bool IsBare(Spot at) =>
        !covers.ContainsKey((at, MatchBlock.ObjectSlot)) && !covers.ContainsKey((at, MatchBlock.CurtainSlot));

    List<Spot> Room()
    {
        var dams = covers
            .Where(cover => cover.Value.Stance is not (Stance.Falling or Stance.Leaver or Stance.Floor))
            .Select(cover => blocks[cover.Key.Item1])
            .ToHashSet();
        var fed = Flow.Fed(blocks.Values, dams.Contains);
        return Spots.FindAll(at => IsBare(at) && fed.Contains(blocks[at]));
    }
}
