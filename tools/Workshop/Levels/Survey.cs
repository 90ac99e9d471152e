namespace LunarCouturier.Workshop;

/// <summary>What there is to see in a level's file, in the terms of the rules for boards.</summary>
sealed class Survey
{
    public Survey(int level, LevelData data)
    {
        (Level, Data) = (level, data);
        Cells = data.blockList.FindAll(block => block.blockType != BlockType.禁用);
        Entries = Cells.FindAll(block => block.blockType == BlockType.普通入口点);
        Pieces = [.. Cells.SelectMany(block => block.items).OfType<Item>()];
        Drops = [.. Entries.SelectMany(block => block.enterItems).Select(entry => entry.Kind)];
        Queued =
        [
            .. Entries
                .SelectMany(block => block.enterQueue)
                .SelectMany(entry => Enumerable.Repeat(entry.Kind, entry.count)),
        ];
        Blockers =
        [
            .. Pieces
                .Select(item => item.Kind)
                .Concat(Drops)
                .Concat(Queued)
                .Distinct()
                .Select(kind => Blocker.Of(kind.itemType))
                .OfType<Blocker>(),
        ];
        Goals = [.. data.targets.Select(goal => goal.Kind)];
        Outline = Picture(_ => "o");
        Layout = Picture(ContentsOf);
    }

    public int Level { get; }
    public LevelData Data { get; }
    public List<Block> Cells { get; }
    public List<Block> Entries { get; }
    public List<Item> Pieces { get; }
    public HashSet<ItemBase> Drops { get; }
    public List<ItemBase> Queued { get; }
    public HashSet<Blocker> Blockers { get; }
    public HashSet<ItemBase> Goals { get; }

    /// <summary>The rows of the board, without the empty lines around it.</summary>
    public string[][] Outline { get; }

    /// <summary>Likewise, with the blockers on each cell but not their colours.</summary>
    public string[][] Layout { get; }

    public string OutlineKey => field ??= KeyOf(Outline);

    /// <summary>The same for a board and its mirror image.</summary>
    public string LayoutKey => new[] { KeyOf(Layout), KeyOf(Mirrored(Layout)) }.Min(StringComparer.Ordinal)!;

    public bool IsSymmetric => KeyOf(Layout) == KeyOf(Mirrored(Layout));

    /// <summary>Holes, chambers, pockets, entries below the top, or blockers that drop in.</summary>
    public bool HasFeatureOfFlow =>
        Outline.Any(row => string.Concat(row).Trim('#').Contains('#') || row.All(cell => cell == "#"))
        || Entries.Count < Outline[0].Length
        || Entries.Exists(entry => entry.row > Cells[0].row)
        || Drops.Any(kind => kind.itemType != ItemType.基础);

    /// <summary>How much of a goal the board can give.</summary>
    public int SupplyOf(ItemBase goal)
    {
        var isMadeInPlay = goal.itemType is >= ItemType.飞机 and <= ItemType.彩石;
        var sources = Pieces
            .Select(item => item.Kind)
            .Concat(Queued)
            .Where(Gives)
            .Select(kind => Blocker.Of(kind.itemType))
            .ToList();
        return isMadeInPlay || Drops.Any(Gives) || sources.Exists(source => source?.Stance == Stance.Fixture)
            ? int.MaxValue
            : sources.Sum(source => source?.Yield ?? 1);

        bool Gives(ItemBase kind) => (Blocker.Of(kind.itemType)?.Goal ?? kind) == goal;
    }

    public static bool HoldsFixture(Block cell) =>
        cell.items[MatchBlock.ObjectSlot] is { } item && Blocker.Of(item.itemType)?.Stance == Stance.Fixture;

    static string KeyOf(IEnumerable<string[]> picture) =>
        string.Join('/', picture.Select(row => string.Join(' ', row)));

    static IEnumerable<string[]> Mirrored(string[][] picture) =>
        picture.Select(row => Enumerable.Reverse(row).ToArray());

    string ContentsOf(Block cell) => string.Join('+', Covering[(cell.row, cell.column)].Order());

    ILookup<(int, int), ItemType> Covering =>
        field ??= (
            from cell in Cells
            from item in cell.items
            where item != null && item.itemType != ItemType.基础
            from offset in item.pos is { Count: > 0 } ? item.pos : [(0, 0)]
            select (Cell: (cell.row + offset.row, cell.column + offset.column), item.itemType)
        ).ToLookup(cover => cover.Cell, cover => cover.itemType);

    string[][] Picture(Func<Block, string> mark)
    {
        var marks = Cells.ToDictionary(cell => (cell.row, cell.column), mark);
        var (left, right) = (Cells.Min(cell => cell.column), Cells.Max(cell => cell.column));
        return
        [
            .. from row in Enumerable.Range(Cells[0].row, Cells[^1].row - Cells[0].row + 1)
            select Enumerable
                .Range(left, right - left + 1)
                .Select(column => marks.GetValueOrDefault((row, column), "#"))
                .ToArray(),
        ];
    }
}
