/*
 * Turns the text of a level into a LevelData. Read goes line by line: settings and legend entries
 * come first, a line of grid names opens the board, and each further line with words is a row,
 * until End stands alone. Legends keep their meanings as text and parse them anew for each cell,
 * so no two cells share a Block or an Item. The level, legends and row count build up in fields,
 * so each text needs a new reader.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

partial class LevelGrid
{
    sealed class Reader(string source)
    {
        readonly LevelData level = new();
        /// <summary>
        /// Copies of the common legends, so a level can redefine a mark without changing it for
        /// other levels.
        /// </summary>
        readonly Dictionary<char, string> cells = new(CommonCells);
        readonly Dictionary<char, string> pieces = new(CommonPieces);
        List<EnterItem> drops = EnterItem.FourColors();

        /// <summary>The names of the grids that stand side by side, once the board has begun.</summary>
        string[]? grids;
        /// <summary>
        /// The number of rows read so far, which is also the index of the next one.
        /// </summary>
        int rows;
        int columns;

        public LevelData Read(string text)
        {
            var number = 0;
            try
            {
                foreach (var line in text.Split('\n'))
                {
                    number++;
                    // Whatever follows "//" is dropped, and a line left without words is skipped.
                    var words = Words(line.Split("//")[0]);
                    if (words is [End])
                        return Finish();
                    if (words.Length > 0)
                        ReadLine(words);
                }
                // Thrown inside the try, so that it too is reported with the source and the last
                // line's number.
                throw new FormatException($"the file stops before its \"{End}\"");
            }
            catch (FormatException fault)
            {
                throw new ContentException($"{source}, line {number}: {fault.Message}.", fault);
            }
        }

        static string[] Words(string line) => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);

        static FormatException Unexpected(string word) => new($"\"{word}\" means nothing here");

        static int Number(string word) =>
            int.TryParse(word, out var number) ? number : throw new FormatException($"\"{word}\" is not a number");

        /// <summary>
        /// Matches by position, not by number: the first win word gives 完成目标, whose value is 1.
        /// Each word list must therefore keep the order of its enum's values.
        /// </summary>
        static T Choice<T>(string word, string[] words)
            where T : struct, Enum =>
            Array.IndexOf(words, word) is >= 0 and var index ? Enum.GetValues<T>()[index] : throw Unexpected(word);

        static Target Goal(string kind, string count, string[] options)
        {
            var goal = new Target { isCountUp = count == "up", Count = count == "up" ? 0 : Number(count) };
            (goal.itemType, goal.colorType) = ItemBase.Parse(kind);
            foreach (var option in options)
            {
                // The switch serves only for its assignments. The cast to object gives arms of
                // different types a common one.
                _ = option switch
                {
                    "fixed" => goal.targetAutoSum = false,
                    "optional" => goal.isLevelTarget = false,
                    "hits" => (object)(goal.targetCountType = TargetCountType.Hp),
                    _ => throw Unexpected(option),
                };
            }
            return goal;
        }

        /// <summary>"red,green*3,drink!"</summary>
        static List<EnterItem> Entries(string list) =>
            [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Entry)];

        static EnterItem Entry(string word)
        {
            // "green*3!" becomes green, a count of 3 and the limit; plain "red" counts 1.
            var parts = word.TrimEnd('!').Split('*', 2);
            var entry = new EnterItem
            {
                count = parts is [_, var count] ? Number(count) : 1,
                isLimitTarget = word.EndsWith('!'),
            };
            (entry.itemType, entry.colorType) = ItemBase.Parse(parts[0]);
            return entry;
        }

        static (int, int) Pair(string word, char between) =>
            word.Split(between) is [var first, var second] ? (Number(first), Number(second)) : throw Unexpected(word);

        static Item Piece(string[] words)
        {
            var item = new Item();
            (item.itemType, item.colorType) = ItemBase.Parse(words[0]);
            foreach (var word in words[1..])
            {
                switch (word.Split('=', 2))
                {
                    case ["count", var count]:
                        item.MaxHp = Number(count);
                        break;
                    case ["group", var group]:
                        item.group = Number(group);
                        break;
                    // A number outside the enum fails the guard and falls to the default, which
                    // rejects the word.
                    case ["shape", var shape] when Enum.IsDefined((ShapeType)Number(shape)):
                        item.shapeType = (ShapeType)Number(shape);
                        break;
                    // Height comes first: "size=2x3" covers two rows of three columns. A side of 0
                    // or beyond the board fails the pattern and is rejected below.
                    case ["size", var size]
                        when Pair(size, 'x')
                            is (
                                >= 1
                                    and <= MatchScene.maxRows
                                    and var high,
                                >= 1
                                    and <= MatchScene.maxColumns
                                    and var wide
                            ):
                        item.pos = BlockPos.Rectangle(high, wide);
                        break;
                    case ["covers", var offsets]:
                        // "covers=0,0;0,1" gives two offsets, the row before the column in each.
                        item.pos = [.. offsets.Split(';').Select(offset => Pair(offset, ','))];
                        break;
                    default:
                        throw Unexpected(word);
                }
            }
            return item;
        }

        Block Cell(string[] words)
        {
            var block = new Block();
            // Null means that the cell names no drops of its own, which differs from an empty
            // list.
            List<EnterItem>? own = null;
            foreach (var word in words)
            {
                _ = word.Split('=', 2) switch
                {
                    ["exit"] => block.isExit = true,
                    ["drops", var list] => own = Entries(list),
                    ["queue", var list] => block.enterQueue = Entries(list),
                    _ => (object)(block.blockType = Choice<BlockType>(word, CellWords)),
                };
            }
            (block.disable, block.isEnter) = (
                block.blockType == BlockType.禁用,
                block.blockType == BlockType.普通入口点
            );
            // A cell's own list wins. Otherwise an entry gets copies of the level's drops, so that
            // changing one cell's entries leaves the others alone, and a cell of any other type
            // gets none.
            block.enterItems = own ?? (block.isEnter ? drops.ConvertAll(entry => entry.Copy()) : []);
            return block;
        }

        void ReadLine(string[] words)
        {
            // Once the grids are named there is no way back to settings, so legends and drops are
            // final before the first row is read.
            if (grids != null)
                ReadRow(words, grids);
            else if (words.All(word => word == CellsGrid || PieceGrids.Contains(word)))
                grids = words;
            else
                ReadSetting(words);
        }

        void ReadSetting(string[] words)
        {
            switch (words)
            {
                case ["moves", var count]:
                    level.moves = Number(count);
                    break;
                case ["goal", var kind, var count, .. var options]:
                    level.targets.Add(Goal(kind, count, options));
                    break;
                case ["win", var way]:
                    level.winType = Choice<MatchWinType>(way, WinWords);
                    break;
                case ["lose", var way]:
                    level.loseType = Choice<MatchLoseType>(way, LoseWords);
                    break;
                case ["reward", var way]:
                    level.rewardMode = Choice<MatchRewardMode>(way, RewardWords);
                    break;
                case ["drops", .. var list]:
                    // Joining with commas lets spaces and commas both separate: "red, green"
                    // becomes "red,,green", and Entries drops the gap.
                    drops = Entries(string.Join(',', list));
                    break;
                case ["cell", [var mark], .. var meaning]:
                    // Parsed here only to check it, so a mistake is reported at the legend's line
                    // and not at the first row that uses the mark.
                    Cell(meaning);
                    cells[mark] = string.Join(' ', meaning);
                    break;
                case ["piece", [var mark], .. { Length: > 0 } meaning]:
                    Piece(meaning);
                    pieces[mark] = string.Join(' ', meaning);
                    break;
                default:
                    throw Unexpected(string.Join(' ', words));
            }
        }

        void ReadRow(string[] strips, string[] names)
        {
            // The first row sets the width that all later strips must match.
            columns = rows == 0 ? strips[0].Length : columns;
            if (strips.Length != names.Length || strips.Any(strip => strip.Length != columns))
                throw new FormatException($"the row needs {columns} cells under each of \"{string.Join(' ', names)}\"");
            if (rows == MatchScene.maxRows || columns > MatchScene.maxColumns)
                throw new FormatException(
                    $"a board has at most {MatchScene.maxRows} rows of {MatchScene.maxColumns} cells"
                );

            for (var column = 0; column < columns; column++)
            {
                var block = Place(Meaning(cells, MarkIn(CellsGrid)), rows, column);
                // The index in PieceGrids is also the slot in the block's items, so the two orders
                // must agree.
                for (var slot = 0; slot < PieceGrids.Length; slot++)
                {
                    // These marks put no piece of their own in the cell, so the slot stays null.
                    if (MarkIn(PieceGrids[slot]) is Nothing or Covered or Hole)
                        continue;
                    var item = block.items[slot] = Piece(Words(Meaning(pieces, MarkIn(PieceGrids[slot]))));
                    (item.row, item.column) = (rows, column);
                }

                // A grid that the level leaves out reads as Nothing in every column.
                char MarkIn(string grid) =>
                    Array.IndexOf(names, grid) is >= 0 and var at ? strips[at][column] : Nothing;
            }
            // Pads a narrow row with holes to the full width, so a cell's index in blockList is
            // always row * maxColumns + column.
            for (var column = columns; column < MatchScene.maxColumns; column++)
                Place(CommonCells[Hole], rows, column);
            rows++;
        }

        static string Meaning(Dictionary<char, string> legend, char mark) =>
            legend.GetValueOrDefault(mark) ?? throw new FormatException($"the legend has no '{mark}'");

        Block Place(string meaning, int row, int column)
        {
            // The block goes to the end of the list, so callers must place cells row by row, from
            // left to right.
            var block = Cell(Words(meaning));
            (block.row, block.column) = (row, column);
            level.blockList.Add(block);
            return block;
        }

        LevelData Finish()
        {
            // This also holds for an empty list, so a text without any rows ends here too.
            if (level.blockList.TrueForAll(block => block.disable))
                throw new FormatException("there is no board");
            // Every row was padded, so the count falls on the start of the first missing row, and
            // holes fill the rest of the board.
            for (var i = level.blockList.Count; i < MatchScene.maxRows * MatchScene.maxColumns; i++)
                Place(CommonCells[Hole], i / MatchScene.maxColumns, i % MatchScene.maxColumns);
            return level;
        }
    }
}
