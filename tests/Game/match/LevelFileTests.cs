/*
 * Checks the way of a level from text to play: LevelGrid reads and writes the file, Json carries
 * it, Copy makes the one that is played, and MatchScene chooses between the server's board and a
 * built-in one. Most tests start from Everything, a level that uses many settings at once. Faulty
 * input must either be refused with its file and line, or be logged and replaced by a board that
 * can be played.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

public class LevelFileTests
{
    /// <summary>
    /// This has to be exactly what LevelGrid.Write puts out, down to the spacing of the columns and
    /// the final line break, because the round trip compares it character by character.
    /// </summary>
    const string Everything = """
        moves 18
        goal red 20 fixed
        goal cloth1 4 hits optional
        goal diamond up
        win moves
        lose never
        reward none
        drops red,green,drink!
        cell e entry drops=blue,pink queue=red*3,bomb
        cell a empty exit
        piece c cloth2
        piece a chocolate-bar shape=1 covers=0,0;-1,0
        piece b bell-shelf group=2
        piece d any
        piece e curtain:red count=20 size=2x3

        cells       floor       pieces      curtain
        #########   .........   .........   .........
        #vve#####   .........   .+R*.....   .........
        #._.#####   .cc......   .abb.....   .e++.....
        #xa.#####   .........   ...d.....   .+++.....
        #########   .........   .........   .........
        #########   .........   .........   .........
        #########   .........   .........   .........
        #########   .........   .........   .........
        #########   .........   .........   .........
        #########   .........   .........   .........
        end

        """;

    [Fact]
    public void A_level_survives_the_trip_through_json_and_back_into_its_file()
    {
        var level = Json.Read<LevelData>(Json.Write(LevelGrid.Read(Everything)));

        // Cells are numbered row by row, nine to a row, so cell 19 below is row 2, column 1, where
        // the curtain begins. Only the first 118 characters of its JSON are compared.
        Assert.Equal(Everything, LevelGrid.Write(level));
        Assert.Equal(
            """{"colorType":1,"itemType":39,"shapeType":0,"MaxHp":20,"row":2,"column":1,"pos":[{"row":0,"column":0,"isOption":false},""",
            Json.Write(level.blockList[19].items[MatchBlock.CurtainSlot])[..118]
        );
        // Cell 12 is row 1, column 3, the one marked e. Its queue of red*3,bomb gives the counts 3
        // and 1.
        Assert.Equal([3, 1], level.blockList[12].enterQueue.Select(entry => entry.count));
    }

    [Fact]
    public void A_level_in_play_is_a_copy_that_shares_nothing_with_the_level_offered()
    {
        var folder = Path.GetDirectoryName(LevelGrid.PathOf(0))!;
        var levels = Directory.GetFiles(folder, "*.txt").Select(LevelGrid.Load).Prepend(LevelGrid.Read(Everything));

        Assert.All(
            levels,
            level =>
            {
                var copy = level.Copy();
                // Equal JSON shows that the copy lost nothing; the next check shows that it holds
                // no object of the source, compared by identity because equal contents are
                // expected.
                Assert.Equal(Json.Write(level), Json.Write(copy));
                Assert.Empty(ObjectsIn(copy).Intersect(ObjectsIn(level), ReferenceEqualityComparer.Instance));
            }
        );
    }

    /// <summary>Every object that the level holds, itself included, but its texts, which nothing changes.</summary>
    static HashSet<object> ObjectsIn(LevelData level)
    {
        HashSet<object> found = new(ReferenceEqualityComparer.Instance);
        Stack<object> next = new([level]);
        while (next.TryPop(out var holder))
        {
            // An object met before is not walked again, so shared objects and circles come to an
            // end.
            if (!found.Add(holder))
                continue;
            // A collection is followed through its items, any other object through its fields,
            // private ones included.
            var held = holder is IEnumerable items
                ? items.Cast<object?>()
                : holder
                    .GetType()
                    .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Select(field => field.GetValue(holder));
            foreach (var value in held)
            {
                // Values are boxed anew at each reading, so comparing them by identity would tell
                // nothing.
                if (value is not (null or string) && !value.GetType().IsValueType)
                    next.Push(value);
            }
        }
        return found;
    }

    /// <summary>
    /// Writes each kind as a word and reads it back. If two kinds shared a word, Parse could return
    /// only one of them and the other would fail.
    /// </summary>
    [Fact]
    public void Every_kind_has_a_word_of_its_own() =>
        Assert.All(
            Enum.GetValues<ItemType>()[1..],
            type => Assert.Equal(new(type, ColorType.蓝色), ItemBase.Parse($"{new ItemBase(type, ColorType.蓝色)}"))
        );

    [Theory]
    [InlineData("moves many", 1, "not a number")]
    [InlineData("\ngoal dragon 3", 2, "not a kind")]
    [InlineData("piece a curtain size=0x1", 1, "means nothing")]
    [InlineData("cells\n...\n..", 3, "needs 3 cells")]
    [InlineData("cells pieces\n.. .q", 2, "no 'q'")]
    [InlineData("cells\n..........", 2, "at most")]
    [InlineData("cells\n...\n...", 3, "stops before")]
    [InlineData("moves 3\nend", 2, "no board")]
    public void A_faulty_file_is_refused_with_its_name_and_line(string text, int line, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => LevelGrid.Read(text, "7.txt"));

        Assert.StartsWith($"7.txt, line {line}: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void A_damaged_file_is_logged_and_the_plain_board_plays()
    {
        const int Level = 987_654;
        File.WriteAllText(LevelGrid.PathOf(Level), Everything[..^80]);
        try
        {
            using var game = Journey.OnBoard().ExpectError($"{Level}.txt, line 26");
            game.Run(() => MatchScene.This.OnLoadLevelByJson(Level, MatchSceneMode.正常关卡)).WaitForPlay();
            Assert.Single(game.Log, entry => entry.IsFault);
            // A hinted move must work and be counted, which shows that the replacement board can
            // really be played.
            game.Run(() => game.MakeHintedMove()).Settle();
            Assert.Equal(1, game.Read(() => MatchScene.This.actionData.useMoves));
        }
        finally
        {
            // Other tests here load every text file in this folder, so the broken one has to go
            // even when this test fails.
            File.Delete(LevelGrid.PathOf(Level));
        }
    }

    [Fact]
    public void The_servers_board_plays_unless_it_is_garbled()
    {
        var json = Json.Write(LevelGrid.Read(Everything));
        var packed = SaveContainer.Pack(json, MatchScene.LevelKey);
        // Texts that can't be used fall back to this board, recognised by its number of moves.
        var builtIn = LevelGrid.Load(LevelGrid.PathOf(0)).moves;
        (string Text, int Moves, int Level)[] boards =
        [
            (json, 18, 1),
            (packed.Replace('+', ' '), 18, 77),
            ("", builtIn, 77),
            (packed[..^40], builtIn, 77),
            (json[..^40], builtIn, 77),
            ("""{"blockList":[null]}""", builtIn, 77),
        ];
        // Faults are expected here, so they are announced before the first board is read.
        using var game = Journey.OnBoard().ExpectError("The server's board for level 5000 is damaged");

        // Plain JSON yields level 1, while the packed text and the fallbacks take 77 from the
        // entry's levelid. The packed text must be readable even with its plus signs turned into
        // spaces.
        foreach (var (text, moves, level) in boards)
            Assert.Equal((moves, level), game.Read(() => FromServer(text)));

        // Three of the six texts are damaged and leave a fault each. The empty one falls back to
        // the built-in board without any.
        Assert.Equal(3, game.Log.Count(entry => entry.IsFault));
    }

    /// <summary>
    /// Puts one server entry for level 5000 in place of the last and asks for that level. It
    /// changes the game's shared state, so it must run inside game.Read.
    /// </summary>
    static (int Moves, int Level) FromServer(string text)
    {
        var entry = new JObject
        {
            ["levelnum"] = 5000,
            ["levelid"] = "77",
            [MatchScene.LevelKey] = text,
        };
        Network.instance.dicLevelData["0"] = new() { ["list"] = new JArray(entry) };
        var data = MatchScene.GetLevelData(MatchSceneMode.正常关卡, 5000);
        return (data.moves, data.level);
    }
}
