/*
 * Turns a LevelData into the text form of a level: goals and settings, a legend, then the board as
 * grids drawn side by side. Write leads the way: each cell or piece is reduced to a short phrase,
 * and a Legend trades that phrase for one character. Drawing the grids is what fills the legends,
 * so it comes before their lines are added, although they stand above the grids in the text. The
 * lines gather in a field, so a Writer serves for one call of Write.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

partial class LevelGrid
{
    sealed class Writer(LevelData level)
    {
        const string Gap = "   ";

        readonly List<string> lines = [];
        readonly Legend cells = new("cell", CommonCells);
        readonly Legend pieces = new("piece", CommonPieces);

        /// <summary>What most of the level's entries drop.</summary>
        readonly string drops =
            level
                .blockList.Where(block => block.blockType == BlockType.普通入口点)
                .GroupBy(block => Entries(block.enterItems))
                .MaxBy(same => same.Count())
                ?.Key
            ?? Entries(EnterItem.FourColors());

        public string Write()
        {
            lines.Add($"moves {level.moves}");
            lines.AddRange(level.targets.Select(Goal));
            Setting("win", level.winType, WinWords);
            Setting("lose", level.loseType, LoseWords);
            Setting("reward", level.rewardMode, RewardWords);
            lines.Add(Join("drops", drops));

            (string Name, char[][] Marks)[] grids =
            [
                (CellsGrid, DrawCells()),
                .. PieceGrids.Select((name, slot) => (name, DrawPieces(slot))).Where(grid => !IsBlank(grid.Item2)),
            ];
            // Both legends are complete by now, as the grids have been drawn. The empty line parts
            // the header from the board.
            lines.AddRange([.. cells.Lines, .. pieces.Lines, ""]);
            // Padding each name to the width of a grid keeps it above its own columns.
            lines.Add(string.Join(Gap, grids.Select(grid => grid.Name.PadRight(MatchScene.maxColumns))).TrimEnd());
            for (var row = 0; row < MatchScene.maxRows; row++)
                lines.Add(string.Join(Gap, grids.Select(grid => new string(grid.Marks[row]))));
            // The empty last element makes the text end in a line break.
            return string.Join('\n', [.. lines, End, ""]);
        }

        /// <summary>
        /// Null and empty words are dropped, so a caller passes null for whatever is at its
        /// default.
        /// </summary>
        static string Join(params string?[] words) =>
            string.Join(' ', words.Where(word => !string.IsNullOrEmpty(word)));

        /// <summary>
        /// Goes by the member's position in ascending order of value, not by the value itself, so
        /// the words must follow that order. An undefined value gives index -1 and throws.
        /// </summary>
        static string Word<T>(T choice, string[] words)
            where T : struct, Enum => words[Array.IndexOf(Enum.GetValues<T>(), choice)];

        static string Goal(Target goal) =>
            Join(
                $"goal {goal.Kind}",
                goal.isCountUp ? "up" : $"{goal.Count}",
                goal.targetAutoSum ? null : "fixed",
                goal.targetCountType == TargetCountType.Hp ? "hits" : null,
                goal.isLevelTarget ? null : "optional"
            );

        /// <summary>
        /// A count of 1 is left out; a limited entry with a count of 3 is its kind followed by *3!.
        /// Lists are also compared by this text, so the same entries in another order count as
        /// different.
        /// </summary>
        static string Entries(List<EnterItem> entries) =>
            string.Join(
                ',',
                entries.Select(it => $"{it.Kind}{(it.count == 1 ? "" : $"*{it.count}")}{(it.isLimitTarget ? "!" : "")}")
            );

        static string Piece(Item item) =>
            Join(
                $"{item.Kind}",
                item.MaxHp == 1 ? null : $"count={item.MaxHp}",
                item.shapeType == ShapeType.默认 ? null : $"shape={(int)item.shapeType}",
                item.group == 0 ? null : $"group={item.group}",
                item.pos is { Count: > 0 } ? Footprint(item.pos) : null
            );

        /// <summary>
        /// The short form needs the offsets in the very order of BlockPos.Rectangle. Others are
        /// listed: (0,0) and (1,1) give covers=0,0;1,1.
        /// </summary>
        static string Footprint(List<BlockPos> offsets)
        {
            var (rows, columns) = BlockPos.Extent(offsets);
            return offsets.SequenceEqual(BlockPos.Rectangle(rows, columns))
                ? $"size={rows}x{columns}"
                : $"covers={string.Join(';', offsets.Select(offset => $"{offset.row},{offset.column}"))}";
        }

        static char[][] Blank(char mark) =>
            [.. Enumerable.Range(0, MatchScene.maxRows).Select(_ => new string(mark, MatchScene.maxColumns).ToArray())];

        static bool IsBlank(char[][] marks) => marks.All(row => row.All(mark => mark == Nothing));

        /// <summary>
        /// A footprint may reach past the edge of the grid; that part is dropped.
        /// </summary>
        static void Mark(char[][] marks, int row, int column, char mark)
        {
            if (MatchScene.IsInGrid(row, column))
                marks[row][column] = mark;
        }

        /// <summary>
        /// The first word is the default and writes no line.
        /// </summary>
        void Setting<T>(string name, T choice, string[] words)
            where T : struct, Enum
        {
            if (Word(choice, words) != words[0])
                lines.Add($"{name} {Word(choice, words)}");
        }

        /// <summary>
        /// A plain cell without extras gives an empty text, which the common legend draws as
        /// Nothing.
        /// </summary>
        string Cell(Block block) =>
            Join(
                block.blockType == BlockType.普通 ? null : Word(block.blockType, CellWords),
                block.isExit ? "exit" : null,
                block.blockType != BlockType.普通入口点 || Entries(block.enterItems) == drops
                    ? null
                    : $"drops={Entries(block.enterItems)}",
                block.enterQueue.Count == 0 ? null : $"queue={Entries(block.enterQueue)}"
            );

        char[][] DrawCells()
        {
            // A position without a record stays a hole.
            var marks = Blank(Hole);
            foreach (var block in level.blockList)
                Mark(marks, block.row, block.column, cells.MarkFor(Cell(block)));
            return marks;
        }

        char[][] DrawPieces(int slot)
        {
            var marks = Blank(Nothing);
            // A block's item list may be shorter than the slot asked for.
            var holders = level.blockList.FindAll(block => block.items.ElementAtOrDefault(slot) != null);
            foreach (var block in holders)
            {
                foreach (var offset in block.items[slot]!.pos ?? [])
                    Mark(marks, block.row + offset.row, block.column + offset.column, Covered);
            }
            // Comes after all footprints, so that no Covered mark hides the cell that holds a
            // piece.
            foreach (var block in holders)
                Mark(marks, block.row, block.column, pieces.MarkFor(Piece(block.items[slot]!)));
            return marks;
        }
    }

    /// <summary>Hands out marks, a meaning's own initial where that is still free.</summary>
    sealed class Legend(string keyword, Dictionary<char, string> common)
    {
        static readonly char[] Spare =
        [
            .. "abcdefghijklmnopqrstuvwxyz0123456789",
            .. Enumerable.Range('A', 'ɏ' - 'A').Select(code => (char)code).Where(char.IsLetter),
        ];

        readonly Dictionary<string, char> marks = common.ToDictionary(entry => entry.Value, entry => entry.Key);

        public List<string> Lines { get; } = [];

        public char MarkFor(string meaning)
        {
            if (marks.TryGetValue(meaning, out var mark))
                return mark;
            // After "red count=2" has taken r, "red count=3" finds it in use and gets a, the first
            // spare. Throws when no mark is free.
            mark = marks[meaning] = Spare.Prepend(meaning[0]).First(free => !marks.ContainsValue(free));
            Lines.Add($"{keyword} {mark} {meaning}");
            return mark;
        }
    }
}
