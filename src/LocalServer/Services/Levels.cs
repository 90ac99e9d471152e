using System.Globalization;
using System.Net;

namespace LunarCouturier.LocalServer;

/// <summary>Main levels uploaded from the editor, which the game then plays in place of its own.</summary>
sealed class Levels(Database db, ServerContent content, Calendar calendar)
{
    const string MainMode = "0";
    const string MastersMode = "3";
    const int TournamentKind = 2;
    const string PackageCode = "leveldata";

    /// <summary>Four times the largest of the game's own levels, which is 25 KB as JSON.</summary>
    const int LargestBoard = 100_000;

    static readonly string[] TuningKeys =
    [
        "leveltype",
        "diamond",
        "gold",
        "matchratio",
        "matchinterval",
        "remainstep",
        "remainstepratio",
        "dynamicratio",
    ];

    /// <summary>Only from the server's own machine, where its editor runs: the wire says nothing more of the sender.</summary>
    public JsonObject Save(Call call)
    {
        if (!call.IsFromThisMachine)
            return Refuse();
        var (id, board) = (call.Int("id"), WebUtility.UrlDecode(call.Body("ldata")));
        if (board == "" || board.Length > LargestBoard)
            return Refuse();
        var number = call.Optional("levelnum") == null ? id : call.Int("levelnum");
        var tuning = new JsonObject();
        foreach (var key in TuningKeys.Where(key => call.Optional(key) != null))
            tuning[key] = decimal.TryParse(call[key], NumberStyles.Float, null, out var value)
                ? value
                : throw new MalformedException(key);
        var updated = Math.Max(call.Now, LastUpdate + 1);
        db.Run($"REPLACE INTO levels VALUES ({id}, {number}, {updated}, {board}, {tuning.ToJsonString()})");
        return Ok();
    }

    public JsonObject Load(Call call) =>
        db.Row($"SELECT * FROM levels WHERE levelid = {call.Int("id")}") is { } level
            ? Ok(new() { ["data"] = Describe(level) })
            : Refuse();

    /// <summary>The levels in the window, unless the client says that it holds them all as they are.</summary>
    public JsonObject Window(Call call)
    {
        var (first, last, updated) = (
            call.Number("laststart"),
            call.Number("lastend", min: -1),
            call.Number("updtime", min: -1)
        );
        var start = call.Number("start", int.MinValue, int.MaxValue);
        var window = call["mode"] switch
        {
            MainMode => Between(start, start + call.Int("limit")),
            MastersMode => Stages(start, call.Int("limit"), call.Now),
            _ => [],
        };
        return window.All(IsHeld) ? Refuse() : Ok(new() { ["list"] = window });

        bool IsHeld(JsonNode? level) =>
            level!.Number("levelnum") >= first
            && level!.Number("levelnum") <= last
            && level!.Number("updtime") <= updated;
    }

    /// <summary>
    /// The running tournament's stages: each a level of the pool, drawn by the tournament and the stage alone, so that
    /// every player meets the same ones. A new tournament's stages are newer than the last one's.
    /// </summary>
    JsonArray Stages(long first, long count, long now)
    {
        var pool = content.StagePool;
        if (calendar.RunningOf(TournamentKind, now) is not { } tournament || pool is [])
            return [];
        return
        [
            .. from stage in Enumerable.Range((int)Math.Max(first, 1), (int)Math.Clamp(count, 0, 100))
            select new JsonObject
            {
                ["levelid"] = (long)pool[Draw(tournament.Id, stage) % pool.Length],
                ["levelnum"] = (long)stage,
                ["updtime"] = tournament.Start,
            },
        ];

        static int Draw(int tournament, int stage)
        {
            var mixed = (uint)tournament * 2654435761u ^ (uint)stage * 40503u;
            mixed ^= mixed >> 15;
            mixed *= 2246822519u;
            return (int)((mixed ^ (mixed >> 13)) & int.MaxValue);
        }
    }

    /// <summary>Every level's values, without the boards.</summary>
    public JsonObject Tunings(Call _) =>
        Ok(new() { ["list"] = Listing($"SELECT levelid, levelnum, updtime, tuning FROM levels ORDER BY levelnum") });

    /// <summary>All levels at once.</summary>
    public JsonObject Package(Call call) =>
        call["code"] != PackageCode || call.Number("updtime", min: long.MinValue) == LastUpdate || LastUpdate == 0
            ? Refuse()
            : Ok(new() { ["updtime"] = LastUpdate, ["list"] = Between(0, long.MaxValue) });

    long LastUpdate => db.Number($"SELECT max(updtime) FROM levels") ?? 0;

    static JsonObject Describe(JsonObject level)
    {
        foreach (var (key, value) in JsonNode.Parse(level.Text("tuning"))!.AsObject())
            level[key] = value!.DeepClone();
        level.Remove("tuning");
        return level;
    }

    JsonArray Between(long first, long end) =>
        Listing($"SELECT * FROM levels WHERE levelnum >= {first} AND levelnum < {end} ORDER BY levelnum");

    JsonArray Listing(FormattableString sql) => [.. db.Read(sql).Select(Describe)];
}
