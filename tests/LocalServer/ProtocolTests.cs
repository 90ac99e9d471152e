/*
 * Drives the real client code through all the calls in SendAll, records the addresses with a
 * Wiretap, and uses those recordings as the material for spoilt requests. The first test checks
 * that each distinct endpoint was reached and answered with 200. The second replays one request
 * for each endpoint, first with a broken signature and then with a valid one around bad values.
 * SendEverything starts both, and OnePerEndpoint and Spoil turn what was recorded into new
 * requests.
 */
using System.Net;
using System.Web;
using KorvelSDK;
using Microsoft.Data.Sqlite;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class ProtocolTests
{
    /// <summary>
    /// The number of distinct pairs of path and act that SendAll must produce, 50 in all. It has to
    /// change together with the calls there.
    /// </summary>
    const int Endpoints = 44 + 5 + 1;

    /// <summary>
    /// Empty text, quotes and an SQL comment, a negative number, one more than an int can hold, and
    /// the largest long.
    /// </summary>
    static readonly string[] Garbage = ["", "x'\"; --", "-1", "2147483648", "9223372036854775807"];

    static readonly string Record = SaveContainer.Pack(new NetWorkPlayData());

    [Fact]
    public void The_real_client_reaches_every_endpoint()
    {
        var wire = new Wiretap();
        var statuses = new List<HttpStatusCode>();
        wire.Meddle = async (_, send) =>
        {
            var response = await send();
            // Replies may arrive on several threads at once, and a List does not bear that.
            lock (statuses)
                statuses.Add(response.StatusCode);
            return response;
        };
        using var game = SendEverything(wire);
        Assert.Equal(Endpoints, OnePerEndpoint(wire).Count);
        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.OK, status));
    }

    [Fact]
    public async Task A_forged_or_malformed_request_changes_nothing_and_breaks_nothing()
    {
        var wire = new Wiretap();
        using var game = SendEverything(wire);
        using var http = Web.Through(game.Server.Find);
        // A connection apart from the server's, because data_version moves only for commits that
        // others make.
        using var database = new SqliteConnection($"Data Source={game.DataFolder}/server/server.db;Pooling=False");
        database.Open();
        using var changes = new SqliteCommand("PRAGMA data_version", database);
        foreach (var address in OnePerEndpoint(wire))
        {
            var before = changes.ExecuteScalar();
            // Puts a digit before the time, so that 1700 becomes 11700, and leaves the old
            // signature, which no longer matches.
            var forged = await http.PostAsync(address.AbsoluteUri.Replace("&time=", "&time=1"), Body());
            Assert.Equal(HttpStatusCode.Forbidden, forged.StatusCode);
            Assert.Equal(before, changes.ExecuteScalar());

            foreach (var spoilt in Spoil(address))
            {
                // Read anew each time, since a variant accepted earlier may rightly have written
                // something.
                before = changes.ExecuteScalar();
                var status = (await http.PostAsync(spoilt, Body())).StatusCode;
                if (status == HttpStatusCode.OK)
                    continue;
                // A spoilt field may be accepted or answered with 400. Anything else, such as a
                // 500 from an unhandled exception, fails and names the address.
                Assert.True(status == HttpStatusCode.BadRequest, $"{status} for {spoilt}");
                Assert.Equal(before, changes.ExecuteScalar());
            }
        }
        // Whatever was accepted must not have spoilt a list that other players read.
        game.Run(SendAll).Wait(1);
    }

    static Journey SendEverything(Wiretap wire)
    {
        var game = Player("Ada", Idle with { Wiretap = wire });
        game.Load();
        // The wait lets the replies come in before a test looks at what was recorded.
        return game.Run(SendAll).Wait(1);
    }

    /// <summary>
    /// Most arguments are just enough to make the client send something, and the replies' codes are
    /// not looked at. A call to a new endpoint belongs here, or neither test will cover it.
    /// </summary>
    static void SendAll()
    {
        var end = Net.GetCurTime() + 3600;
        Net.GetServerTime();
        Net.SaveData(new NetWorkPlayData(), null);
        Net.GetExcel("adstiming", null);
        Net.GetHuodong(0, null);
        Net.GetHuodongById(1, null);
        Net.SaveLevel(
            "3",
            "board",
            new Dictionary<string, string> { ["levelnum"] = "3", ["matchratio"] = "0.08" },
            null
        );
        Net.LoadLevel("3", null);
        Net.GetLevelConfig(null);
        Net.GetLevelConfig("0", 1, 5, 0);
        Net.GetLevelData("leveldata", 300, null);
        Net.CheckVersion(1, null);
        Net.SendErrorLog("Oops");
        Net.UploadLog([new()], null);
        Net.GetMail(0, null);
        Net.GetNotice(0, null);
        Net.LibaoCard("MOON", null);
        Net.Feedback("adid", "Thanks!", null);
        Net.GMEntry("", null);
        Net.NewPayOrder(new(), null);
        // Text outside ASCII shows that client and server encode and sign it alike.
        Net.ReportPaidOrder("订单号");
        Net.CheckOrder("订单号", (_, _) => { });

        Net.GHCreate("Moonlight", 1, "", 0, "English", 0, null);
        Net.GHApply(1, 30, null);
        Net.GHSetting(1, "", 0, "English", 0, null);
        Net.GHCommission("s21", 2, null);
        Net.GHExit(null, "s21");
        Net.GHSendMsg("1", "123", GuildMessageType.体力请求, 5, null);
        Net.GHSendHelp(2, GuildHelpType.体力, null);
        Net.GHHelpGet(1, null);
        Net.GHMsgList("1", (_, _) => { });
        Net.GHHelpList(GuildHelpType.体力, (_, _) => { });
        Net.GetGHList("", "US", (_, _) => { }, 50, 0, 50);
        Net.GetGHPM("", (_, _) => { }, 50, 0);
        Net.GetGHInfo(0, (_, _) => { });

        Net.UploadPM(40002, 1, end, null);
        Net.GetPMCache(0, 40002, "", "", null);
        Net.GetPMHist(40002, end, "", "", null);
        Net.GetMatch(40002, 1, "", "", null, 5);

        (KorvelApp.userdata.uid, KorvelApp.userdata.nickname) = ("device", "Ada");
        // From here on the SDK's client signs, with the user data set just above.
        KorvelApp.GetServerTime(null);
        KorvelApp.UploadPM(1, 100, null, long.MaxValue, "", "", 0);
        KorvelApp.GetPM(1, _ => { }, "", "", false, 100, 0, 0);
        KorvelApp.GetPMHist(1, 123, _ => { }, "", "", 100, 0, 0, false);
        KorvelApp.Feedback("adid", "Thanks!", null);
    }

    /// <summary>Has what any endpoint looks for.</summary>
    static FormUrlEncodedContent Body() =>
        new(new[] { SaveContainer.Key, "ldata", "data", "data1", "data2" }.ToDictionary(key => key, _ => Record));

    /// <summary>
    /// Keeps the first address seen for each path and act, because several endpoints share a path
    /// and differ only in act.
    /// </summary>
    static List<Uri> OnePerEndpoint(Wiretap wire) =>
        [
            .. wire.Sent.DistinctBy(address =>
                (address.AbsolutePath, HttpUtility.ParseQueryString(address.Query)["act"])
            ),
        ];

    /// <summary>The request, properly signed, with each field in turn left out or filled with garbage.</summary>
    static IEnumerable<string> Spoil(Uri address)
    {
        // The variant must be signed by the same client as the recorded request, or it would be
        // refused for its signature and its values never be read.
        SignedClient client = address.AbsolutePath.StartsWith("/api/cfg") ? Http.instance : Net;
        var query = HttpUtility.ParseQueryString(address.Query);
        // The act is put back by hand below and the signature is made anew, so these are not
        // spoilt.
        var keys = query.AllKeys.OfType<string>().Except(["act", "sip", "sign"]).ToList();
        // Each key gets the five garbage values and a null, which drops the field: four keys give
        // 24 requests. The Record signed here is the one that Body posts.
        return from spoilt in keys
            from garbage in Garbage.Append(null)
            let fields = keys.Select(key => KeyValuePair.Create(key, key == spoilt ? garbage : query[key]))
            let signed = client.Form_to_Http(
                new Fields { [SaveContainer.Key] = Record }.With(fields.Where(field => field.Value != null)!),
                [SaveContainer.Key]
            )
            select $"{address.GetLeftPart(UriPartial.Path)}?act={query["act"]}{signed}";
    }
}
