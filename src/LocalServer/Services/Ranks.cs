namespace LunarCouturier.LocalServer;

/// <summary>The game's boards, which know its players and their unions.</summary>
sealed class Ranks(Database db, Players players, Boards boards, Seasons seasons, Racers racers)
{
    public const long FirstUnionBoard = 50001;
    public const long AssistBoard = 50002;
    public const long LastUnionBoard = 50004;

    const long LevelBoard = 40002;
    const long ScorePerLevel = 1_000_000;

    /// <summary>From the player it names only, and into a period that the calendar runs.</summary>
    public JsonObject Upload(Call call)
    {
        var board = call.Int("pmtype");
        if (players.Sender(call) is not { } uid || !players.Greet(uid, call))
            return Refuse();
        if (seasons.PeriodMeant(board, call.Number("end"), call) is not { } end)
            return new() { ["code"] = Nothing, ["msg"] = "The calendar runs no such period." };
        seasons.Open(board, call.Now);
        if (board == LevelBoard)
            KeepProfile(uid, call);
        if (!IsUnionBoard(call))
            return boards.Upload(call, uid, end, group: null);
        if (players.MemberOf(uid) is not { } member)
            return Refuse();
        return boards.Upload(call, uid, end, member.Union);
    }

    public JsonObject Running(Call call) => Page(call, end: null);

    public JsonObject Finished(Call call) => Boards.Filled(Page(call, call.Number("end")));

    static bool IsUnionBoard(Call call) => call.Int("pmtype") is >= FirstUnionBoard and <= LastUnionBoard;

    JsonObject Page(Call call, long? end)
    {
        seasons.Open(call.Int("pmtype"), call.Now);
        if (!IsUnionBoard(call))
        {
            racers.Seat(call.Int("pmtype"), end, call.Now);
            return boards.Page(call, end);
        }

        var (period, union) = (boards.PeriodOf(call, end), call.Number("group"));
        if (union == 0)
            return Boards.Page(call, boards.Unions(period), players.MemberOf(call["sid"])?.Union.ToString());

        var page = Boards.Page(call, boards.Players(call, period, union), call["sid"]);
        // Whoever asks for the sum of a union's members takes the own entry for the union's.
        if (page.ContainsKey("sum") && boards.Unions(period).Find(row => row.Number("pm_group") == union) is { } total)
            page["data"] = total;
        return page;
    }

    /// <summary>The level board is where the server learns how a player looks and how far they have come.</summary>
    void KeepProfile(string uid, Call call)
    {
        var level = Math.Min(call.Number("ceng") / ScorePerLevel + 1, int.MaxValue);
        db.Run(
            $"""
            UPDATE players SET level = max(level, {level}), icon = max({call.Int("icon")}, 1),
                frame = max({call.Int("iconk")}, 1), outfit = {call["ext1"]}
            WHERE uid = {uid}
            """
        );
    }
}
