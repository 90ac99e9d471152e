/*
 * Checks how the player's record and the server's messages turn into text, files and objects and
 * back. The file tests write with Tool.SerializeObjectToFile and read back under the same key,
 * then with a wrong key or changed bytes, where reading must throw and not return a half-read
 * record. The others feed small JSON texts or lists to one class each and need no running game.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

public class RecordTests
{
    const string Key = "0123456789abcdef";

    [Fact]
    public void Every_field_of_the_record_survives_the_file_and_a_clone()
    {
        using var folder = new TempFolder();
        var record = Unusual.Record<PlayerData>();

        Tool.SerializeObjectToFile(folder["save"], record, Key);

        Unusual.AssertSame(record, Tool.DeserializeObjectFromFile<PlayerData>(folder["save"], Key));
        Unusual.AssertSame(record, Tool.Clone(record));
    }

    [Fact]
    public void Activities_keep_their_order_of_arrival_through_removals_and_saves()
    {
        var record = new PlayerData
        {
            activ =
            {
                [9] = new(),
                [3] = new(),
                [5] = new(),
            },
        };
        // The removal comes before the addition because a plain Dictionary puts a new key into the
        // freed slot and would list 1, 3, 5.
        record.activ.Remove(9);
        record.activ[1] = new();

        Assert.Equal([3, 5, 1], Tool.Clone(record).activ.Keys);
    }

    [Fact]
    public void A_missing_field_has_its_default_and_the_text_never_chooses_a_type()
    {
        // A reader that obeyed $type would try to build a FileInfo. Here the name is passed over,
        // as is the unknown field.
        var record = Json.Read<PlayerData>(
            """{ "$type": "System.IO.FileInfo, System.IO.FileSystem", "coin": 7, "unheardOf": [1] }"""
        );

        // Only coin comes from the text; 5 and s2 are the values a new record starts with.
        Assert.Equal((7, 5, "s2"), (record.coin, record.curPhysical, record.scode));
        Assert.Null(record.uiDataState);
    }

    [Fact]
    public void A_damaged_file_or_a_wrong_key_fails_and_a_bad_key_leaves_the_file_alone()
    {
        using var folder = new TempFolder();
        var path = folder["save"];
        Tool.SerializeObjectToFile(path, new PlayerData { name = new('x', 200) }, Key);
        var whole = File.ReadAllBytes(path);

        // The key must be refused before the file is opened for writing, or the good save would
        // already be emptied.
        Assert.ThrowsAny<Exception>(() => Tool.SerializeObjectToFile(path, new PlayerData(), "short"));
        Assert.Equal(whole, File.ReadAllBytes(path));
        Assert.ThrowsAny<Exception>(() => Tool.DeserializeObjectFromFile<PlayerData>(path, "fedcba9876543210"));
        // The first copy lacks its last 16 bytes. The second keeps its length and has one byte
        // inverted, so a check of length alone would pass it.
        byte[][] damaged = [whole[..^16], [.. whole[..600], (byte)~whole[600], .. whole[601..]]];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(path, bytes);
            Assert.ThrowsAny<Exception>(() => Tool.DeserializeObjectFromFile<PlayerData>(path, Key));
        }
    }

    [Fact]
    public void Logs_and_orders_have_the_forms_that_the_server_reads()
    {
        List<ActionLog> log =
        [
            new()
            {
                actionType = "系统",
                time = 5,
                action = "a",
                data = "b",
            },
        ];

        Assert.Equal("""{"target":[{"actionType":"系统","time":5,"action":"a","data":"b"}]}""", Tool.ListToJson(log));
        // Empty fields keep their separators, so the later ones stay at their positions.
        Assert.Equal("2||scode||username||0||channel||1.0.0||订单号||||0||", new Network.Order().ToString());
    }

    [Fact]
    public void Rank_rows_forgive_missing_keys_and_union_rows_do_not()
    {
        var row = new PMRank(JObject.Parse("""{ "pm_ceng": "12", "pm_icon": 3 }"""));
        // An empty object changes nothing: the 12 and the 3 read before must still be there.
        row.SetData(new JObject());
        var line = JObject.Parse("""{ "ghmsg_id": 1, "ghmsg_type": "1", "ghmsg_time": 2, "ghmsg_sender": "a,,b" }""");

        Assert.Equal((12, "3", PMRank.Unranked, null), (row.ceng, row.icon, row.pm, row.sid));
        Assert.Throws<JsonException>(() => new GuildMessage(line));
        // The missing limit was the only obstacle; once it is there the same line is read.
        line["ghmsg_limit"] = 4;
        // The empty name between two commas is kept, so positions in the list hold.
        Assert.Equal(["a", "", "b"], new GuildMessage(line).sender);
    }

    [Fact]
    public void A_better_score_moves_the_players_own_row_up_the_board()
    {
        // The player's row on the board still has the old 1, while myRank already has 7.
        var board = new PMData
        {
            rankList = [new() { sid = "a", ceng = 9 }, new() { sid = "b", ceng = 5 }, new() { sid = "me", ceng = 1 }],
            myRank = new() { sid = "me", ceng = 7 },
        };

        board.ReSort();

        // The row takes over the 7 and lands between 9 and 5. Each text is the sid followed by its
        // new rank, counted from 1.
        Assert.Equal(["a1", "me2", "b3"], board.rankList.Select(row => row.sid + row.pm));
        Assert.Equal(2, board.myRank.pm);
    }

    /// <summary>
    /// The whole tag counts, not just the language: fr alone gives EN while fr-FR gives FR, and the
    /// script in zh-Hans-HK gives CN where zh-SG gives TW.
    /// </summary>
    [Theory]
    [InlineData("zh", "TW")]
    [InlineData("zh-SG", "TW")]
    [InlineData("zh-Hans-HK", "CN")]
    [InlineData("fr", "EN")]
    [InlineData("fr-FR", "FR")]
    [InlineData("es-419", "ES")]
    [InlineData("pl-PL", "EN")]
    public void The_devices_tag_chooses_the_first_language(string tag, string language) =>
        Assert.Equal(language, GetSystemLanguageWrapper.LanguageOf(tag).ToString());
}
