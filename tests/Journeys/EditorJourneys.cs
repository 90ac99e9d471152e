/*
 * Drives the level editor the way a user does, with taps, drags and typed text, then checks the
 * scene, the log, the level files and the server's database. Editor() starts an ordinary journey,
 * Choose takes a brush from the palette, Cell turns a row and column into a point to tap, and Save
 * makes the target list refresh. Scene state is read inside game.Read and changed inside game.Run,
 * whose lambdas run in the game's own copy of the classes. The two Layout overloads and Goals turn
 * stored levels and the live board into the same text, so that both sides can be compared
 * directly.
 */
using Microsoft.Data.Sqlite;

namespace LunarCouturier.Tests;

public class EditorJourneys
{
    /// <summary>
    /// Starts right in the editor scene, and lets 0.3 seconds of play pass so that the first tap
    /// does not meet a scene in its very first frame.
    /// </summary>
    static Journey Editor() => Journey.Start(new() { Scene = "EditorScene" }).Wait(0.3f);

    /// <summary>
    /// Reads the server's SQLite file straight from the journey's data folder and returns the first
    /// column of each row as text, in the order of the query. Further columns are dropped, so a
    /// query has to select the one value it wants; a NULL comes out as an empty string.
    /// </summary>
    static string[] Query(Journey game, string sql)
    {
        // With pooling on, a disposed connection would stay open in the pool and keep its hold on
        // the database file, which the server also uses.
        using var database = new SqliteConnection($"Data Source={game.DataFolder}/server/server.db;Pooling=False");
        database.Open();
        using var reader = new SqliteCommand(sql, database).ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add($"{reader.GetValue(0)}");
        return [.. values];
    }

    /// <summary>Types a level number over the one in the field.</summary>
    static Journey Level(Journey game, int level) =>
        game.Tap("Level")
            .Press(Key.End)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Press(Key.Backspace)
            .Type($"{level}");

    /// <summary>
    /// The position is read at the moment of the call, and the row and column must lie on the
    /// board, since a missing block would fail on the null.
    /// </summary>
    static Vector2 Cell(Journey game, int row, int column) =>
        game.Read(() => EditorScene.This!.GetBlock(row, column)!.WorldPosition);

    /// <summary>Chooses a template of the palette by its kind, as level files write it.</summary>
    static Journey Choose(Journey game, string tag, string kind) =>
        game.Tap(tag)
            .Tap(game.Read(() => Enum.TryParse<BlockType>(kind, out _) ? kind : ItemBase.Parse(kind).Name))
            .Wait(0.1f);

    /// <summary>
    /// Checks the corner codes, the strokes and the transparency after one cell in the middle is
    /// disabled, then how little is redrawn near the far corner.
    /// </summary>
    [Fact]
    public void Disabling_cells_redraws_the_outline_around_them()
    {
        using var game = Editor();
        // The digits of the code at (r, c) stand for the cells (r, c), (r, c-1), (r-1, c-1) and
        // (r-1, c), with 1 for an enabled one. The board has rows 0 to 9 and columns 0 to 8, so
        // corner (0, 9) touches only cell (0, 8) and gives 0100, while corner (10, 9) touches only
        // cell (9, 8) and gives 0010.
        Assert.Equal(
            ["1000", "0100", "0010", "1111"],
            game.Read(() =>
            {
                var editor = EditorScene.This!;
                return new[]
                {
                    editor.VertexCode(0, 0),
                    editor.VertexCode(0, 9),
                    editor.VertexCode(10, 9),
                    editor.VertexCode(4, 4),
                };
            })
        );
        // The name is a BlockType, so Choose taps it as written instead of parsing it as an item.
        Choose(game, "Cells", "禁用").Tap(Cell(game, 4, 4));
        var (codes, strokes) = game.Read(() =>
        {
            var editor = EditorScene.This!;
            return (
                new[]
                {
                    editor.VertexCode(4, 4),
                    editor.VertexCode(4, 5),
                    editor.VertexCode(5, 4),
                    editor.VertexCode(5, 5),
                },
                editor.GetBlock(4, 4)!.Children.OfType<OutlinePiece>().Count()
            );
        });
        // Each of the four corners loses the digit that stands for cell (4, 4): at (4, 4) it is
        // the first, at (4, 5) the second, at (5, 4) the fourth and at (5, 5) the third.
        Assert.Equal(["0111", "1011", "1110", "1101"], codes);
        Assert.Equal(2, strokes);
        // A disabled cell stays in the grid and is only fully transparent, so GetBlock still finds
        // it.
        Assert.Equal(0f, game.Read(() => EditorScene.This!.GetBlock(4, 4)!.Color.A));

        // Near the far corner, the strokes carried by the last row and column are drawn again, and no others.
        var before = game.Log.Count;
        // The brush that disables cells is still chosen, so one tap is enough here.
        game.Tap(Cell(game, 8, 7));
        // The pairs have column 9 or row 10, one past the last cell, and lie close to cell (8, 7).
        // The order counts too. The filter takes each message with an x that does not start with
        // "Mouse", so a new log message with an x in it would break this check.
        Assert.Equal(
            ["7x9", "8x9", "9x9", "10x6", "10x7", "10x8"],
            game.Log.Skip(before)
                .Select(entry => entry.Message)
                .Where(text => text.Contains('x') && !text.StartsWith("Mouse"))
        );
    }

    /// <summary>
    /// Covers the three ways a placed piece gets its cells: a rectangle between the two ends of a
    /// drag, a straight strip from the pressed cell, and a fixed shape that is refused when it does
    /// not fit.
    /// </summary>
    [Fact]
    public void Rectangles_and_strips_follow_the_pointer_and_nothing_leaves_the_board()
    {
        using var game = Editor();
        Choose(game, "Covers", "curtain");
        // The drag runs towards higher rows but lower columns, so the anchor has to be worked out
        // as the smallest row and column, (2, 1), and is not the cell pressed first.
        game.Drag(Cell(game, 2, 3), Cell(game, 4, 1));
        var curtain = game.Read(() =>
        {
            var piece = EditorScene.This!.GetBlock(2, 1)!.items[2]!;
            var covered = EditorScene.This.blockList.Count(cell => cell.items[2] == piece);
            return (
                piece.startPos,
                piece.pos.Count,
                covered,
                pieces: EditorScene.This.Layers[3].Children.Count(it => it.Active)
            );
        });
        // Rows 2 to 4 and columns 1 to 3 make 3 x 3 = 9 cells, both in the piece's own list and
        // among the cells that point to it. The last 1 shows that no other piece is left active in
        // that layer after the drag.
        Assert.Equal((new BlockPos(2, 1), 9, 9, 1), curtain);

        Choose(game, "Blockers", "chocolate-bar");
        (int Row, int Column, int Length, ShapeType Shape)[] strips =
        [
            (5, 6, 5, ShapeType.型态1),
            (5, 0, 3, ShapeType.型态2),
            (8, 2, 4, ShapeType.型态4),
            (2, 2, 4, ShapeType.型态3),
        ];
        // Each drag starts at (5, 2) again, so the strip found there must be the one just drawn,
        // not the one before it. Lengths count both ends: columns 2 to 6 make 5, columns 0 to 2
        // make 3, rows 5 to 8 and rows 2 to 5 make 4 each. The shape differs for each of the four
        // directions.
        foreach (var (row, column, length, shape) in strips)
        {
            game.Drag(Cell(game, 5, 2), Cell(game, row, column));
            var strip = game.Read(() =>
            {
                // A cell keeps blockers and ordinary pieces at index 1 of its items, and covers at
                // index 2.
                var piece = EditorScene.This!.GetBlock(5, 2)!.items[1]!;
                return (piece.pos.Count, piece.shapeType, EditorScene.This.GetBlock(row, column)!.items[1] == piece);
            });
            Assert.Equal((length, shape, true), strip);
        }

        // Cell (9, 8) is the last of the board. The piece is refused as a whole there and not cut
        // to fit, so the slot stays null.
        Choose(game, "Blockers", "fridge1").Tap(Cell(game, 9, 8));
        Assert.Null(game.Read(() => EditorScene.This!.GetBlock(9, 8)!.items[1]));
    }

    [Fact]
    public void Placed_blockers_become_target_rows_with_their_counts_and_the_level_s_goal_pictures()
    {
        using var game = Editor();
        Choose(game, "Covers", "chain1");
        game.Tap(Cell(game, 3, 3)).Tap(Cell(game, 3, 4)).Tap(Cell(game, 3, 5)).Tap("Save");
        // Single also proves that three cells with the same blocker are summed into one target
        // instead of making three.
        var chains = game.Read(() => EditorScene.This!.targetItems.Single());
        // The count follows the board, but that alone does not make the kind a goal: isLevelTarget
        // stays false.
        Assert.Equal((3, true, false), (chains.Count, chains.targetAutoSum, chains.isLevelTarget));
        Assert.Equal("3", game.Read(() => EditorScene.This!.TargetRows.Single().inputField.Text));
        // The row shows the picture that a level shows for that goal.
        Assert.Same(
            game.Read(() => MatchScene.This.GetTargetSprite(chains)),
            game.Read(() => EditorScene.This!.TargetRows.Single().img.Sprite)
        );
        // The Save above refreshed the targets without creating the Resources folder.
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, "Resources")));
    }

    /// <summary>Each target as (kind, count, whether it follows the board, whether the level asks for it).</summary>
    static Dictionary<string, (int, bool, bool)> Targets(Journey game) =>
        game.Read(() =>
            EditorScene.This!.targetItems.ToDictionary(
                target => $"{target.Kind}",
                target => (target.Count, target.targetAutoSum, target.isLevelTarget)
            )
        );

    /// <summary>
    /// Finds the row by the text of its kind, so just one row of that kind must exist. Two
    /// Backspaces clear a count of at most two digits, and a longer one would leave its first
    /// digits in front of the new text. The closing Save applies the rules for targets to what was
    /// typed.
    /// </summary>
    static Journey RetypeTarget(Journey game, string kind, string count)
    {
        var field = game.Read(() =>
            EditorScene.This!.TargetRows.Single(row => $"{row.target.Kind}" == kind).inputField.WorldPosition
        );
        game.Tap(field).Press(Key.End).Press(Key.Backspace).Press(Key.Backspace);
        return game.Type(count).Tap("Save");
    }

    /// <summary>
    /// Goes through three states of the same board: kinds that are only placed, kinds that an entry
    /// drops as well, and kinds that are gone from both.
    /// </summary>
    [Fact]
    public void A_kind_that_an_entry_drops_is_counted_by_hand_and_only_other_kinds_are_raised_to_the_board()
    {
        using var game = Editor();
        Choose(game, "Pieces", "red").Tap(Cell(game, 5, 1)).Tap(Cell(game, 5, 2)).Tap(Cell(game, 5, 3));
        Choose(game, "Covers", "chain1").Tap(Cell(game, 6, 1)).Tap(Cell(game, 6, 2)).Tap("Save");
        // Placing "chain1" gives a target called "chain", so the number in the name of the item is
        // not part of the key.
        Assert.Equal(
            new Dictionary<string, (int, bool, bool)> { ["red"] = (3, true, false), ["chain"] = (2, true, false) },
            Targets(game)
        );

        // An entry that may drop red and chains: both are typed by hand from now on.
        Choose(game, "Cells", "普通入口点").Tap(Cell(game, 0, 4));
        // A new entry drops red, yellow, green and blue by itself, so red needs nothing more,
        // while the chain has to be added to the list by hand.
        game.Run(() =>
            EditorScene.This!.GetBlock(0, 4)!.enterItems.Add(new() { itemType = ItemBase.Parse("chain1").itemType })
        );
        game.Tap("Save");
        var dropped = Targets(game);
        // The switch to counting by hand keeps the number reached so far: 3 for red and 2 for the
        // chain.
        Assert.Equal((3, false, false), dropped["red"]);
        Assert.Equal((2, false, false), dropped["chain"]);
        // The kinds found only among what the entry drops are listed with nothing to collect.
        Assert.Equal((0, true, false), dropped["yellow"]);

        RetypeTarget(game, "red", "1");
        RetypeTarget(game, "chain", "1");
        // Red keeps the typed 1 although three are on the board. The chain is raised from 1 to 2,
        // the number of chains placed.
        Assert.Equal((1, 2), (Targets(game)["red"].Item1, Targets(game)["chain"].Item1));
        // The board's count is only a lower bound for the chain, so a typed 9 stands against the 2
        // that are placed.
        RetypeTarget(game, "chain", "9");
        Assert.Equal(9, Targets(game)["chain"].Item1);

        // A kind that is neither on the board nor dropped any more goes at the next refresh.
        Choose(game, "Cells", "普通").Tap(Cell(game, 5, 1)).Tap(Cell(game, 5, 2)).Tap(Cell(game, 5, 3));
        // Repainting the three cells took the reds off the board, and clearing this list ends the
        // drops. The two chains in row 6 are then all that still supports a target, so yellow and
        // the other dropped colours go as well.
        game.Run(() => EditorScene.This!.GetBlock(0, 4)!.enterItems.Clear());
        game.Tap("Save");
        Assert.Equal(["chain"], Targets(game).Keys);
    }

    [Fact]
    public void Play_opens_the_stored_level_and_the_way_back_finds_the_layout_as_it_was()
    {
        using var game = Editor();
        var save = game.Read(() => InformationManager.SavePath);
        // The bytes of the save file, or null if there is none yet, are kept to show at the end
        // that test plays leave the player's progress alone.
        var saved = File.Exists(save) ? File.ReadAllBytes(save) : null;
        Choose(game, "Pieces", "bomb").Tap(Cell(game, 6, 6));
        Level(game, 12).Tap("Play").Wait(1);

        var played = game.Read(() =>
            (MatchScene.This.ActiveInHierarchy, MatchScene.This.mode, MatchScene.This.levelNum)
        );
        Assert.Equal((true, MatchSceneMode.编辑器模式, 12), played);
        Assert.False(game.Read(() => EditorScene.This!.ActiveInHierarchy));

        game.Tap("Back").Wait(0.3f);
        var back = game.Read(() =>
        {
            var editor = EditorScene.This!;
            return (
                editor.ActiveInHierarchy,
                MatchScene.This.Active,
                editor.GetBlock(6, 6)!.items[1]?.itemType,
                editor.boardList.Distinct().Count() == editor.boardList.Count
            );
        });
        // The bomb is still in place, and boardList holds no object twice, so coming back did not
        // register anything a second time.
        Assert.Equal((true, false, ItemType.炸弹, true), back);

        // Quitting a test play from its settings comes back to the editor too.
        game.Tap("Play").Wait(1).Tap("Gear").Wait(0.5f).Tap("Quit").WaitFor("Play on").Tap("Quit").Wait(1);
        // The first Quit tapped above belongs to the settings and the second to the question that
        // also offers "Play on"; only then is the match left.
        Assert.True(game.Read(() => EditorScene.This!.ActiveInHierarchy && !MatchScene.This.Active));
        // Assert.Equal compares the arrays byte by byte, and two nulls are equal too.
        Assert.Equal(saved, File.Exists(save) ? File.ReadAllBytes(save) : null);
    }

    [Fact]
    public void Save_all_writes_every_stored_level_packed_and_they_read_back_the_same()
    {
        using var game = Editor();
        var folder = Path.Combine(game.DataFolder, "Resources", "Level");
        Directory.CreateDirectory(folder);
        // Level 7 is put into the folder as plain JSON, so that one file there starts out
        // unpacked.
        var plain = game.Read(() => Json.Write(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 7)));
        File.WriteAllText(Path.Combine(folder, "7.txt"), plain);

        // Level 30 has no file in the folder yet, so this text comes from the levels that the game
        // brings along, and is compared after the save.
        var stored = game.Read(() => Json.Write(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 30)));
        game.Tap("Save all");
        Assert.Equal(350, Directory.GetFiles(folder, "*.txt").Length);
        // Plain JSON begins with a brace and the packed form does not, so this also proves that
        // the plain file of level 7 was written over.
        Assert.DoesNotContain(Directory.GetFiles(folder), file => File.ReadAllText(file).StartsWith('{'));
        Assert.Equal(plain, game.Read(() => Json.Write(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 7))));
        Assert.Equal(stored, game.Read(() => Json.Write(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 30))));
        Assert.DoesNotContain(Directory.GetFiles(Content.PathOf("levels")), file => file.EndsWith(".new"));
    }

    [Fact]
    public void Fifty_levels_uploaded_from_level_100_come_back_from_the_server()
    {
        using var game = Editor();
        // Nothing has been uploaded at this point, so Load has to explain the empty answer in the
        // log.
        game.Tap("Load").Wait(2);
        Assert.Contains(
            game.Log,
            entry =>
                entry.Message
                == "Loading level 1 from the server failed: the server holds no upload of it (code -1). "
                    + "Upload sends the level file."
        );
        // The argument is evaluated first, so Save all runs before 100 is typed. Upload sends
        // level files, and without this step there would be none to send.
        Level(game.Tap("Save all"), 100);
        game.Tap("UploadCount").Tap("50").Tap("Upload").Wait(3);

        var stored = Query(game, "SELECT levelid FROM levels ORDER BY levelid");
        // Fifty levels from 100 on are 100 to 149. All ids have three digits, so their order is
        // the same whether they are sorted as numbers or as text.
        Assert.Equal(Enumerable.Range(100, 50).Select(id => $"{id}"), stored);
        var row = Query(game, "SELECT tuning FROM levels WHERE levelid = 100").Single();
        Assert.Contains("\"matchratio\"", row);
        // The coins of a level go up as the level table gives them: 150 for a normal level, 300 for a super-hard one.
        Assert.Equal(
            ["150", "300"],
            Query(
                game,
                "SELECT json_extract(tuning, '$.gold') FROM levels WHERE levelid IN (101, 109) ORDER BY levelid"
            )
        );

        Level(game, 120).Tap("Load").Wait(2);
        Assert.Contains(game.Log, entry => entry.Message == "Level 120 came back from the server.");
        // The board shows it: each cell's kind, and each piece where it is anchored, in every layer.
        var level = game.Read(() => Layout(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 120)));
        // Both sides are sorted by row and column and leave out disabled cells, so the lines match
        // one to one.
        Assert.Equal(level, game.Read(() => Layout(EditorScene.This!)));
        Assert.Equal(
            $"{game.Read(() => MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 120).moves)}",
            Field(game, "Moves")
        );
        // The editor also lists kinds that are merely counted on the board, so only those marked
        // as level targets are compared with the goals of the level.
        Assert.Equal(
            game.Read(() => Goals(MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 120).targets)),
            game.Read(() => Goals(EditorScene.This!.targetItems.Where(target => target.isLevelTarget)))
        );
    }

    static string[] Goals(IEnumerable<Target> targets) =>
        [.. targets.Select(target => $"{target.Kind.Name} {target.Count} {target.isCountUp}")];

    /// <summary>
    /// Looks through the whole subtree of the editor and fails if no field, or more than one, has
    /// the name.
    /// </summary>
    static string Field(Journey game, string name) =>
        game.Read(() => EditorScene.This!.Subtree().OfType<TextField>().Single(field => field.Name == name).Text);

    /// <summary>
    /// Writes one line for each enabled cell, with "-" for an empty layer. Its format has to stay
    /// the same as that of the overload for the editor.
    /// </summary>
    static string[] Layout(LevelData level) =>
        [
            .. level
                .blockList.Where(block => block.blockType != BlockType.禁用)
                .OrderBy(block => (block.row, block.column))
                .Select(block =>
                    $"{block.row},{block.column} {block.blockType} "
                    + string.Join(" ", block.items.Select(item => item?.Kind.Name ?? "-"))
                ),
        ];

    /// <summary>
    /// On the board each cell under a large piece points to that piece, while the stored level
    /// names it just once. The piece is therefore written only at its startPos: a 3 x 3 curtain
    /// appears in one line and as "-" in the other eight.
    /// </summary>
    static string[] Layout(EditorScene editor) =>
        [
            .. editor
                .blockList.Where(cell => !cell.IsDisabled)
                .OrderBy(cell => (cell.row, cell.column))
                .Select(cell =>
                    $"{cell.row},{cell.column} {cell.blockType} "
                    + string.Join(
                        " ",
                        cell.items.Select(piece =>
                            piece != null && piece.startPos == new BlockPos(cell.row, cell.column, false)
                                ? new ItemBase(piece.itemType, piece.colorType).Name
                                : "-"
                        )
                    )
                ),
        ];

    [Fact]
    public void A_damaged_file_or_a_dead_server_is_logged_and_nothing_breaks()
    {
        // The server is off from the start, so each request of this journey has to end in a logged
        // failure.
        using var game = Journey.Start(new() { Scene = "EditorScene", ServerRuns = false }).Wait(0.3f);
        game.Tap("Upload").Wait(0.2f);
        Assert.Contains(game.Log, entry => entry.Message == "Level 1 has no level file, so it is not uploaded.");
        File.WriteAllText(Path.Combine(game.DataFolder, "Resources"), "a file where the folder should be");
        // A plain file now has the name of the folder, so the level files cannot be written and
        // saving stops at the first one. The expected error is announced before the tap that
        // causes it.
        game.ExpectError("Saving all levels stopped at level 1").Tap("Save all");
        // The file must go first, because a directory cannot be created where a file of the same
        // name exists.
        File.Delete(Path.Combine(game.DataFolder, "Resources"));

        var folder = Path.Combine(game.DataFolder, "Resources", "Level");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "5.txt"), "not a level at all");
        game.ExpectError("The level file of level 5 is damaged");
        Level(game, 5).Tap("Play").Wait(1);
        // The damaged file is reported, and level 5 opens all the same.
        Assert.Equal(5, game.Read(() => MatchScene.This.levelNum));

        // The damaged file still exists, so Upload gets past the check for a missing file and
        // fails at the server instead. The long wait gives both requests time to give up.
        game.Tap("Back").Tap("Upload").Tap("Load").Wait(60);
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("The upload of level 5 failed"));
        Assert.Contains(
            game.Log,
            entry => entry.Message == "Loading level 5 from the server failed: the server did not answer."
        );
    }

    /// <summary>Lives in the game's copy of this class, where the lambdas of a journey run.</summary>
    static object? kept;

    /// <summary>
    /// Returns where a node of the entry panel is right now. Rows move when the queue changes, so
    /// the place has to be read again for each tap or drag.
    /// </summary>
    static Vector2 Where(Journey game, Func<EditorProperty, Node> find) =>
        game.Read(() => find(EditorScene.This!.enterProperty).WorldPosition);

    [Fact]
    public void An_entry_cell_takes_kinds_and_a_queue_that_is_counted_reordered_and_deleted()
    {
        using var game = Editor();
        Choose(game, "Cells", "普通入口点").Tap(Cell(game, 0, 4));
        // Keeps the list object itself, so that a later comparison by reference can tell an
        // untouched list from a new one with equal contents.
        game.Run(() => kept = EditorScene.This!.GetBlock(0, 4)!.enterItems);
        game.Tap("Edit").Tap(Cell(game, 0, 4)).Wait(0.2f);
        var ticked = game.Read(() => EditorScene.This!.enterProperty.allEnter.Count(row => row.toggle.IsOn));
        Assert.Equal(4, ticked);
        // Filling the panel ticks its toggles without writing back into the cell.
        Assert.True(game.Read(() => ReferenceEquals(kept, EditorScene.This!.GetBlock(0, 4)!.enterItems)));
        game.Tap(Where(game, panel => panel.allEnter.First(row => row.enterItem.colorType == ColorType.粉色)));
        var kinds = game.Read(() =>
            EditorScene.This!.GetBlock(0, 4)!.enterItems.Select(kind => kind.colorType).ToArray()
        );
        // Order sorts the colours, so the check is about which kinds are in the list and not about
        // their sequence.
        Assert.Equal([ColorType.红色, ColorType.黄色, ColorType.绿色, ColorType.蓝色, ColorType.粉色], kinds.Order());

        game.Tap("AddQueue").Tap("AddQueue").Tap("AddQueue");
        game.Tap(Where(game, panel => panel.allPnlQueueEnter.First(row => row.enterItem.colorType == ColorType.红色)));
        game.Tap(Where(game, panel => panel.allQueue[0].input!)).Press(Key.End).Press(Key.Backspace).Type("4");
        // The Backspace empties the field and the x is no number; the count must keep its 4
        // through both.
        game.Press(Key.Backspace).Type("x");
        ColorType[] Queue() =>
            game.Read(() => EditorScene.This!.GetBlock(0, 4)!.enterQueue.Select(entry => entry.colorType).ToArray());
        // The tap on red changed only the entry added last; the two before it keep yellow.
        Assert.Equal([ColorType.黄色, ColorType.黄色, ColorType.红色], Queue());
        Assert.Equal(4, game.Read(() => EditorScene.This!.GetBlock(0, 4)!.enterQueue[0].count));

        var first = Where(game, panel => panel.allQueue[0]);
        // Dropping the third entry 60 units to the left of the first one puts it in front of all.
        game.Drag(Where(game, panel => panel.allQueue[2].img), first - new Vector2(60, 0));
        Assert.Equal([ColorType.红色, ColorType.黄色, ColorType.黄色], Queue());
        game.Drag(Where(game, panel => panel.allQueue[1].img), Where(game, panel => panel.bin));
        // The entry has to vanish from the cell's queue and from the panel's grid alike, so both
        // are counted.
        Assert.Equal(2, game.Read(() => EditorScene.This!.GetBlock(0, 4)!.enterQueue.Count));
        Assert.Equal(2, game.Read(() => EditorScene.This!.enterProperty.gridQueue.Children.Count));
    }

    [Fact]
    public void A_curtain_takes_a_colour_and_hit_points_and_ignores_text_that_is_no_number()
    {
        using var game = Editor();
        Choose(game, "Covers", "curtain").Tap(Cell(game, 3, 3)).Tap("Edit").Tap(Cell(game, 3, 3)).Wait(0.2f);
        // A curtain that has just been placed is yellow, which the checks on the second curtain
        // rely on as well.
        Assert.Equal(ColorType.黄色, game.Read(() => EditorScene.This!.selectedItem!.colorType));
        game.Tap("蓝色").Tap("Hp蓝色").Type("3");
        Assert.Equal(
            (ColorType.蓝色, 3),
            game.Read(() => (EditorScene.This!.selectedItem!.colorType, EditorScene.This.selectedItem.MaxHp))
        );
        // Emptying the field and typing letters both leave the last valid number, 3, in the piece.
        game.Press(Key.End).Press(Key.Backspace).Type("abc");
        Assert.Equal(3, game.Read(() => EditorScene.This!.selectedItem!.MaxHp));

        // The next curtain opens on its own colour alone, and what is typed for it is its own.
        game.Tap("Covers").Tap(Cell(game, 5, 5)).Tap("Edit").Tap(Cell(game, 5, 5)).Wait(0.2f);
        var chosen = game.Read(() =>
            EditorScene
                .This!.curtainProperty.allBoardsCurtain.Where(row => row.toggle.IsOn)
                .Select(row => row.colorType)
        );
        // A single entry shows that the blue chosen for the first curtain is not still ticked in
        // the panel.
        Assert.Equal([ColorType.黄色], chosen);
        game.Tap("Hp黄色").Press(Key.End).Press(Key.Backspace).Type("2");
        (ColorType, int) Curtain(int row, int column) =>
            game.Read(() =>
            {
                var piece = EditorScene.This!.GetBlock(row, column)!.items[2]!;
                return (piece.colorType, piece.MaxHp);
            });
        Assert.Equal((ColorType.黄色, 2), Curtain(5, 5));
        // The first curtain is read again last, since typing 2 for the second one must not reach
        // it.
        Assert.Equal((ColorType.蓝色, 3), Curtain(3, 3));
    }

    [Fact]
    public void A_stepper_steps_once_on_a_press_then_ever_faster_while_held_and_never_below_one()
    {
        using var game = Editor();
        // This local function reads the current level, and hides the helper of the same name that
        // types one.
        int Level() => game.Read(() => EditorScene.This!.curLevel);
        Vector2 At(string name) =>
            game.Read(() => EditorScene.This!.All<KrvButton>().First(button => button.Name == name).WorldPosition);

        game.Tap(At("Level+"));
        Assert.Equal(2, Level());
        game.Tap(At("Level-")).Tap(At("Level-"));
        // Two presses from level 2 would give 0, but the second has no effect.
        Assert.Equal(1, Level());

        // Presses without releasing, which a Tap could not do, so that the button stays held
        // during the waits.
        game.Stage.Input.Press(At("Level+"));
        game.Wait(1.02f);
        // Starting at 1, the press and the first second of holding give 6 or 7 steps. The range
        // allows for the timing of frames.
        Assert.InRange(Level(), 7, 8);
        game.Wait(1.5f);
        game.Stage.Input.Release(At("Level+"));
        // One more frame lets the release take effect before the level is read.
        game.Frame();
        // The last 1.5 seconds add at least 30 steps, 20 or more a second, against about 7 in the
        // first second.
        Assert.InRange(Level(), 38, 44);
    }
}
