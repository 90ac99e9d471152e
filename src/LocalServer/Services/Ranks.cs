namespace LunarCouturier.LocalServer;

/// <summary>The game's boards, which know its players and their unions.</summary>
sealed class Ranks(Database db, Players players, Boards boards, Rivals? rivals, Racers racers, Calendar calendar)
{
    public const long FirstUnionBoard = 50001;
    public const long AssistBoard = 50002;
    public const long LastUnionBoard = 50004;

    const long LevelBoard = 40002;

    /// <summary>Each competition's board with the activity that runs it, and how far a rival's score may go in it.</summary>
    static readonly Dictionary<long, (int Kind, long Range)> Competitions = new()
    {
        [50001] = (11, 40),
        [50002] = (12, 60),
        [50003] = (13, 220),
        [50004] = (15, 24),
    };
    const long ScorePerLevel = 1_000_000;

    public JsonObject Upload(Call call)
    {
        var uid = call["sid"];
        if (!players.Greet(uid, call))
            return Refuse();
        if (call.Int("pmtype") == LevelBoard)
            KeepProfile(uid, call);
        if (!IsUnionBoard(call))
        {
            rivals?.Populate(call.Int("pmtype"), call.Number("end"), call.Now);
            return boards.Upload(call);
        }
        if (players.MemberOf(uid) is not { } member)
            return Refuse();
        Compete(call.Int("pmtype"), call.Number("end"), call.Now);
        return boards.Upload(call, member.Union);
    }

    public JsonObject Running(Call call) => Page(call, end: null);

    public JsonObject Finished(Call call) => Boards.Filled(Page(call, call.Number("end")));

    static bool IsUnionBoard(Call call) => call.Int("pmtype") is >= FirstUnionBoard and <= LastUnionBoard;

    JsonObject Page(Call call, long? end)
    {
        if (!IsUnionBoard(call))
        {
            racers.Seat(call.Int("pmtype"), end, call.Now);
            return boards.Page(call, end);
        }

        if ((end ?? calendar.RunningOf(Competitions[call.Int("pmtype")].Kind, call.Now)?.End) is { } shown)
            Compete(call.Int("pmtype"), shown, call.Now);
        var (period, union) = (boards.PeriodOf(call, end), call.Number("group"));
        if (union == 0)
            return Boards.Page(call, boards.Unions(period), players.MemberOf(call["sid"])?.Union.ToString());

        var page = Boards.Page(call, boards.Players(call, period, union), call["sid"]);
        // Whoever asks for the sum of a union's members takes the own entry for the union's.
        if (page.ContainsKey("sum") && boards.Unions(period).Find(row => row.Number("pm_group") == union) is { } total)
            page["data"] = total;
        return page;
    }

    void Compete(long board, long end, long now)
    {
        if (Competitions.TryGetValue(board, out var competition))
            rivals?.Compete(board, end, competition.Range, now);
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
