/*
 * Checks the client's side of the protocol: how queries are signed, which replies count, how
 * requests are retried, and what is logged, cached and kept offline. Two tests call Net directly
 * with text. The others start a Journey and, where a reply must be forged or requests counted, put
 * a Wiretap between game and server.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class TransportTests
{
    [Fact]
    public void A_query_is_sorted_escaped_and_signed_over_its_raw_values()
    {
        var fields = new Fields
        {
            ["joinType"] = "a b",
            ["Zone"] = "é!'",
            ["a1"] = null,
            ["a_b"] = "(*-._~)",
            ["body"] = 7,
        };
        // The signed values stand in the order a_b, a1, body, joinType, Zone, so case is ignored
        // and the underscore comes before digits. The null adds nothing here but still gives "a1="
        // in the query, while body is signed though it is left out there.
        var sign = SignedClient.md5("(*-._~)7a bé!'" + Config.Key);
        Assert.Equal(
            $"&a_b=(*-._~)&a1=&joinType=a+b&Zone=%c3%a9%21%27&sign={sign}",
            Net.Form_to_Http(fields, ["body"])
        );
    }

    [Theory]
    [InlineData("{\"a\":1}", "{0}|&&|{1}", "{\"a\":1}")]
    [InlineData("[1]", "{0}|&&|{1}", "{\"list\":[1]}")]
    [InlineData("{}", "{0}|&&|{2}", null)]
    [InlineData("{}", "{0} |&&|{1}", null)]
    [InlineData("{}", "{0}|&&|", null)]
    [InlineData("{\"a\":\"|&&|\"}", "{0}|&&|{1}", null)]
    [InlineData("{\"a\":", "{0}|&&|{1}", null)]
    public void A_reply_counts_only_with_its_digest(string json, string form, string? expected)
    {
        // The 5 is the time that is handed to Http_to_JObject below. In the forms {1} is the
        // digest and {2} the same in capitals, which is refused; a space before the separator
        // fails too, since it becomes part of the signed text.
        var digest = SignedClient.md5(json + 5 + Config.Key);
        var text = string.Format(form, json, digest, digest.ToUpperInvariant());
        Assert.Equal(
            expected,
            Net.Http_to_JObject(text, 5, urlDecode: false)?.ToString(Newtonsoft.Json.Formatting.None)
        );
    }

    [Fact]
    public void Five_retries_are_six_attempts_a_time_limit_apart_and_end_when_the_server_is_back()
    {
        var wire = new Wiretap();
        using var game = Journey.Start(Idle with { ServerRuns = false, Wiretap = wire });
        Assert.Equal(ErrorCode.NoNetwork, game.Failure(reply => Net.GetMail(0, reply)));
        Assert.Equal(6, wire.Count("check"));
        // All six attempts go to the same address, so a retry repeats the query unchanged and does
        // not sign it anew.
        Assert.Single(wire.Sent.Where(address => address.Query.Contains("act=check")).Distinct());
        // Six attempts of 8 s each make 48 s.
        Assert.InRange(game.Stage.Time, 48, 49);

        // After 10 s the request is still being retried, so it must succeed without being asked
        // again.
        game.Run(() => Net.GetServerTime()).Wait(10).Server.Start();
        game.WaitUntil(() => Net.day_end > 0);
    }

    [Fact]
    public void A_board_asked_before_the_login_is_a_lost_request_and_not_an_ended_activity()
    {
        using var game = Journey.Start(Idle);
        Assert.Equal(ErrorCode.NoNetwork, game.Failure(reply => Net.GetPMHist(20001, 1, "", "", reply)));
    }

    [Fact]
    public void A_tampered_reply_is_retried_and_logged_without_its_query()
    {
        var wire = new Wiretap();
        using var game = Player("Ada", Idle with { Wiretap = wire }).ExpectError("请求结果异常");
        wire.Meddle = (_, _) =>
        {
            // Only the first reply is forged; the retry reaches the server, and Get returns.
            wire.Meddle = null;
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent("{}|&&|0") });
        };
        game.Get(reply => Net.GetExcel("adstiming", reply));
        Assert.Equal($"请求结果异常: {Config.mainUrl}servers.html", game.Log.Single(entry => entry.IsFault).Message);
    }

    [Fact]
    public void Faults_are_reported_however_long_and_a_repeat_only_once()
    {
        var wire = new Wiretap();
        using var game = Journey.Start(Idle with { Wiretap = wire }).ExpectError("Fault");
        foreach (var text in new[] { "A", "A", new string('长', 20_000), "A" })
            game.Run(() => Log.Error("Fault " + text));
        game.Run(() => Log.Warning("No fault")).Wait(20);
        // Four errors give three reports: the second A directly repeats the first and is dropped,
        // while the last A follows another text and counts. The warning is not sent.
        Assert.Equal(3, wire.Count("log"));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("server/server.db")]
    [InlineData("..")]
    [InlineData("Data.txt")]
    [InlineData("data.TXT.bak")]
    public void A_cache_key_is_a_plain_file_name_and_never_the_saves(string key)
    {
        using var game = Journey.Start(Idle);
        var save = Path.Combine(game.DataFolder, "Data.txt");
        File.WriteAllText(save, "progress");
        // The last two keys show that the save's name is guarded whatever its case and even with a
        // further ending.
        Assert.False(game.Read(() => Net.SaveCache(key, [])));
        game.Run(() => Net.ClearCache(key));
        Assert.Equal("progress", File.ReadAllText(save));
    }

    [Fact]
    public void A_copy_that_cannot_be_read_is_a_failure_and_nothing_is_uploaded_over_it()
    {
        var wire = new Wiretap();
        using var game = Player("Ada", Idle with { Wiretap = wire });
        // Each entry gets one step further before it fails: not Base64, not GZip, not an object,
        // no gamedata_data, and last a level that is no number.
        string[] unreadable = ["", "?", "AAAA", Pack("[]"), Pack("{}"), Pack("{gamedata_data:{value:{curLevel:'x'}}}")];
        foreach (var reply in unreadable.Select(Copy).Append("{code:0}").Append("{code:-2}"))
        {
            wire.Forge(reply);
            Assert.False(game.Load().Ok, reply);
        }
        // Copy gives its replies the password p, which a failed load must not take over.
        Assert.Equal("", game.Read(() => Net.userdata.savepwd));

        // The type names in the data must not decide what is built; only curLevel is read from it.
        wire.Forge(
            Copy(Pack("{gamedata_data:{__type:'System.IO.FileInfo',value:{$type:'System.IO.FileInfo',curLevel:9}}}"))
        );
        Assert.Equal(9, game.Load().Copy!.curLevel);

        static string Copy(string packed) => $"{{code:1,gamedata_savever:4,gamedata_pwd:'p',gamedata_data:'{packed}'}}";

        static string Pack(string json)
        {
            var bytes = new MemoryStream();
            // The stream must be closed before the bytes are taken, as GZipStream writes the end
            // of its data only then.
            using (var zip = new GZipStream(bytes, CompressionLevel.Fastest))
                zip.Write(Encoding.UTF8.GetBytes(json));
            return Convert.ToBase64String(bytes.ToArray());
        }
    }

    [Fact]
    public void A_level_window_keeps_the_levels_around_the_player_also_offline()
    {
        using var game = Journey.Start(Idle);
        foreach (var level in Enumerable.Range(1, 20))
            Upload(game, level, "a+b=");
        Assert.Equal(Enumerable.Range(1, 12), Numbers(game.Get(reply => Net.GetLevelConfig("0", 1, 12, 0, reply))));

        Upload(game, 11, "new");
        // Five levels from 10 on are 10 to 14, and two below the player, 8 and 9, are kept as
        // well.
        Assert.Equal(Enumerable.Range(8, 7), Numbers(game.Get(reply => Net.GetLevelConfig("0", 10, 5, 0, reply))));
        Assert.Equal([8], Numbers(game.Get(reply => Net.GetLevelConfig("0", 50, 5, 0, reply))));

        game.Server.Stop();
        game.Restart().Run(() => Net.GetLevelConfig("0", 10, 5, 0));
        // After a restart without a server both come from what was stored. The + and = would
        // suffer from a wrong URL decoding, and "new" shows that the later upload replaced the
        // copy held before.
        Assert.Equal(("a+b=", "new"), game.Read(() => (Board(10), Board(11))));

        static string Board(int level) => Net.GetLevelByNum("0", level)!.Text("leveldata");

        static IEnumerable<int> Numbers(JObject held) => held.Rows("list").Select(level => (int)level["levelnum"]!);

        static void Upload(Journey game, int level, string board) =>
            game.Get(reply => Net.SaveLevel($"{level}", board, null, reply));
    }
}
