/*
 * Sends requests that overstep what one player may do, and checks that the server refuses each
 * without writing to its database. A single World, built once for the class, holds a running game
 * with two honest players, a union, an order and a signed-in Intruder. Cases pairs the description
 * of an attempt with its request and the reply code it must get. xUnit runs
 * Is_refused_and_changes_nothing once for each key of Cases. The runs share the World, so an
 * attempt that got through could spoil the ones after it.
 */
using Microsoft.Data.Sqlite;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

/// <summary>
/// A player on another address who knows what every rank page shows (the others' ids) and signs requests as the game
/// does, but fills them as they like. Each is refused with the code that the game already handles, and nothing changes.
/// </summary>
public sealed class HostileRequestTests : IClassFixture<HostileRequestTests.World>
{
    /// <summary>
    /// The order of construction matters: Bea and Mallory join the server that Ada's game started,
    /// and the union and the order must exist before any case names them.
    /// </summary>
    public sealed class World : IDisposable
    {
        internal Journey Ada { get; } = Player("Ada");
        internal Journey Bea { get; }
        internal Intruder Mallory { get; }
        internal int Union { get; }
        internal long MonthEnd { get; }
        internal const string Order = "ada-order";

        public World()
        {
            Bea = Ada.Neighbour("Bea");
            Assert.Equal(1, Ada.Union(done => Net.GHCreate("Moonlight", 3, "Welcome", 0, "English", 0, done)));
            // The reply to the creation is only a code, so the union's id is read back from Ada's
            // own guild information.
            Union = Ada.Union<GuildData>(done => Net.GetGHInfo(0, done)).Result!.id;
            Ada.Get(reply =>
                Net.NewPayOrder(new() { order = World.Order, proid = "com.and.lunarcouturier.help0.99" }, reply)
            );
            MonthEnd = Ada.End("mend");
            Mallory = new Intruder(Ada).SignIn("guest-of-Mallory");
        }

        /// <summary>
        /// Ada goes last, since Bea and Mallory were made from her game.
        /// </summary>
        public void Dispose()
        {
            Mallory.Dispose();
            Bea.Dispose();
            Ada.Dispose();
        }
    }

    /// <summary>
    /// Fields is a function because Cases is static and exists before the World does: ids, the
    /// union and the period's end are known only when a test runs. A null Body is sent as an empty
    /// form.
    /// </summary>
    sealed record Case(
        string Host,
        string Path,
        string Act,
        Func<World, Fields> Fields,
        int Code,
        Dictionary<string, string>? Body = null
    );

    /// <summary>
    /// The expected codes differ by endpoint: -2 for entering the game server or renaming, -4 for a
    /// gift code, -1 for the others. Values are chosen so that only the overstepping can be at
    /// fault. The made-up period, for example, ends 40 * 86,400 = 3,456,000 seconds after the real
    /// one, while the score of 900 and the player are Mallory's own.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["enter the game server as another account"] = new(
            "s2",
            "server.html",
            "login",
            _ =>
                new()
                {
                    ["mname"] = "guest-of-Ada",
                    ["apkname"] = "x",
                    ["openid"] = "adid",
                },
            -2
        ),
        ["rename another player"] = new(
            "s2",
            "nickname.html",
            "setnickname",
            _ => new() { ["nickname"] = "Mallory", ["uname"] = "guest-of-Ada" },
            -2
        ),
        ["post a score as another player"] = new(
            "s2",
            "zl.html",
            "uploadpm3",
            w => Score(w.Ada.Uid, 40002, 2_147_483_647_000_000, w.MonthEnd),
            -1
        ),
        ["post an own score into a made-up period"] = new(
            "s2",
            "zl.html",
            "uploadpm3",
            w => Score(w.Mallory.Uid, 103, 900, w.MonthEnd + 40 * 86_400),
            -1
        ),
        ["post to the server's own board as nobody"] = new(
            "api",
            "api/cfgpm.php",
            "uploadpm3",
            w => Score("adid-of-nobody", 1, 100, w.MonthEnd),
            -1
        ),
        ["edit another's union"] = new("s2", "gh.html", "ghgonggao", w => Setting(w.Ada.Uid), -1),
        ["speak in a union as its leader"] = new(
            "s2",
            "gh.html",
            "ghmsg",
            w =>
                new()
                {
                    ["sid"] = w.Ada.Uid,
                    ["gid"] = w.Union,
                    ["content"] = "Bye",
                    ["msgtype"] = 0,
                    ["limit"] = 0,
                },
            -1
        ),
        ["make a leader leave"] = new(
            "s2",
            "gh.html",
            "ghexit",
            w => new() { ["sid"] = w.Ada.Uid, ["actuid"] = w.Ada.Uid },
            -1
        ),
        ["put a bystander into a union"] = new(
            "s2",
            "gh.html",
            "ghappay",
            w =>
                new()
                {
                    ["sid"] = w.Bea.Uid,
                    ["gid"] = w.Union,
                    ["level"] = 30,
                },
            -1
        ),
        ["appoint as another"] = new(
            "s2",
            "gh.html",
            "ghrenming",
            w =>
                new()
                {
                    ["sid"] = w.Ada.Uid,
                    ["user"] = w.Bea.Uid,
                    ["zhiwei"] = 2,
                },
            -1
        ),
        ["read another's mail"] = new(
            "api",
            "api/mail.php",
            "check",
            w =>
                new()
                {
                    ["userid"] = w.Ada.Uid,
                    ["lasttime"] = 0,
                    ["scode"] = "s2",
                    ["lang"] = "EN",
                },
            -1
        ),
        ["read another's gifts of lives"] = new(
            "s2",
            "gh.html",
            "ghhelplist",
            w => new() { ["sid"] = w.Ada.Uid, ["helptype"] = 0 },
            -1
        ),
        ["redeem a gift code as another"] = new(
            "api",
            "api/ddl_card.php",
            "use3",
            _ =>
                new()
                {
                    ["mac"] = "guest-of-Ada",
                    ["scode"] = "s2",
                    ["code"] = "MOONLIGHT",
                    ["cid"] = 1,
                },
            -4
        ),
        ["replace a main level from another machine"] = new(
            "api",
            "api/level.php",
            "savelevel",
            _ => new() { ["id"] = 1 },
            -1,
            new() { ["ldata"] = "{}" }
        ),
        ["announce another's order again"] = new(
            "pay",
            "order.html",
            "add",
            w => new() { ["ext"] = $"2||s2||u||0||c||1.0||{World.Order}||||0||com.and.lunarcouturier.help0.99" },
            -1
        ),
        ["report another's order as paid"] = new(
            "pay",
            "order.html",
            "paid",
            w => Signed(w, new() { ["order"] = World.Order }),
            -1
        ),
        ["ask after another's order"] = new(
            "pay",
            "order.html",
            "check",
            w => Signed(w, new() { ["order"] = World.Order }),
            -1
        ),
    };

    readonly World world;

    /// <summary>
    /// xUnit makes a new instance for each case but hands every one of them the same World.
    /// </summary>
    public HostileRequestTests(World world) => this.world = world;

    /// <summary>
    /// Only the descriptions travel as theory data. A Case holds a delegate, which xUnit cannot
    /// serialize, while a string lets each attempt be listed and run by itself.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Is_refused_and_changes_nothing(string attempt)
    {
        var (host, path, act, fields, code, body) = Cases[attempt];
        // A second connection beside the server's own, without pooling, so that the file is let go
        // as soon as the test ends.
        using var database = new SqliteConnection($"Data Source={world.Ada.DataFolder}/server/server.db;Pooling=False");
        database.Open();
        // SQLite changes this number when another connection commits to the file, so equal values
        // before and after mean that the server wrote nothing, in whatever table.
        using var changes = new SqliteCommand("PRAGMA data_version", database);
        var before = changes.ExecuteScalar();

        // Send itself demands HTTP 200 and a proper signature, so the refusal has to come as a
        // code within the reply.
        var reply = world.Mallory.Send(host, path, act, fields(world), body);

        Assert.Equal(code, (int)reply["code"]!);
        Assert.Equal(before, changes.ExecuteScalar());
    }

    /// <summary>
    /// The uid is the one field that says whose score it is; the nickname stays Mallory's even when
    /// the uid is Ada's. Send adds the time.
    /// </summary>
    static Fields Score(string uid, int board, long score, long end) =>
        new()
        {
            ["sid"] = uid,
            ["pmtype"] = board,
            ["ceng"] = score,
            ["end"] = end,
            ["nickname"] = "Mallory",
            ["country"] = "US",
            ["continent"] = "NA",
            ["ext1"] = "",
            ["ext2"] = "",
            ["icon"] = 1,
            ["iconk"] = 1,
            ["pmlimit"] = 0,
        };

    /// <summary>
    /// Complete and plausible settings, so that nothing but the uid gives a reason to refuse them.
    /// </summary>
    static Fields Setting(string uid) =>
        new()
        {
            ["sid"] = uid,
            ["icon"] = 1,
            ["desc"] = "Closed",
            ["lang"] = "",
            ["joinType"] = 1,
            ["limit"] = 999,
        };

    /// <summary>
    /// Adds Mallory's own account and valid secret to the fields it is given and returns the same
    /// object. The sender is thus properly identified, and the order of Ada's is the only foreign
    /// thing in the request.
    /// </summary>
    static Fields Signed(World world, Fields fields)
    {
        fields["scode"] = "s2";
        fields["mname"] = "guest-of-Mallory";
        fields["secret"] = world.Mallory.Secret;
        return fields;
    }
}
