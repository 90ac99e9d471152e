namespace LunarCouturier.LocalServer;

/// <summary>One run of a board, known by the time at which it ends.</summary>
readonly record struct Period(long Board, long End);

/// <summary>Scores by board, period and group. A player's best score in a period counts, and the earlier wins a tie.</summary>
/// <param name="realm">Keeps the boards of the game and of the SDK apart.</param>
sealed class Boards(Database db, string realm)
{
    /// <summary>Leaves room to add up a whole union.</summary>
    const long HighestScore = long.MaxValue / 1024;

    /// <summary>Turns a page without rows into a refusal.</summary>
    public static JsonObject Filled(JsonObject page) =>
        page["list"] is JsonArray { Count: > 0 } || page["data"] != null ? page : Refuse();

    /// <summary>A score of a player of the game, in the period that ends then.</summary>
    public JsonObject Upload(Call call, string uid, long end, long? group)
    {
        var period = new Period(call.Int("pmtype"), end);
        var score = call.Number("ceng", max: HighestScore);
        if (period.End <= Math.Min(call.Now, call.SentAt))
            return new() { ["code"] = Nothing, ["msg"] = "The period is over." };
        db.Run(
            $"""
            INSERT INTO scores VALUES ({realm}, {period.Board}, {period.End}, {uid},
                {group ?? OpenHeat(period, call.Int("pmlimit"))}, {score}, {call.Now}, {call["nickname"]},
                {Picture("icon")}, {Picture("iconk")}, {call["ext1"]}, {call["ext2"]}, {call["country"]}, {call[
                "continent"
            ]})
            ON CONFLICT DO UPDATE SET score = max(score, excluded.score), time = iif(excluded.score > score, excluded.time, time),
                nickname = excluded.nickname, icon = iif(excluded.icon > 0, excluded.icon, icon),
                frame = iif(excluded.frame > 0, excluded.frame, frame), ext1 = excluded.ext1, ext2 = excluded.ext2
            """
        );
        return Ok();

        long Picture(string key) => call[key] == "" ? 0 : call.Int(key);
    }

    public void Add(Period period, Member member, long points, long time) =>
        db.Run(
            $"""
            INSERT INTO scores
            SELECT {realm}, {period.Board}, {period.End}, uid, {member.Union}, {points}, {time}, nickname, icon, frame, outfit, '',
                country, continent
            FROM players WHERE uid = {member.Uid}
            ON CONFLICT DO UPDATE SET score = score + excluded.score, time = excluded.time
            """
        );

    /// <summary>A page of the period with that end, or of the running one.</summary>
    public JsonObject Page(Call call, long? end)
    {
        var (period, group, own) = (PeriodOf(call, end), call.Number("group"), call["sid"]);
        // Only a sum needs the whole ranking.
        var ranking = call["needsum"] == "1" ? Players(call, period, group) : PageOf(call, period, group, own);
        return Page(call, ranking, own);
    }

    public JsonObject Nearest(Call call)
    {
        var score = call.Number("ceng");
        var near = Players(call, PeriodOf(call, end: null), group: 0)
            .Where(row => row.Text("pm_sid") != call["sid"])
            .OrderBy(row => Math.Abs(row.Number("pm_ceng") - score))
            .Take((int)call.Count);
        return Filled(Ok(new() { ["list"] = new JsonArray([.. near]) }));
    }

    /// <summary>The page asked for, the asker's own row, and the sum if asked for, of a ranking or of its rows for them.</summary>
    public static JsonObject Page(Call call, List<JsonObject> ranking, string? ownId)
    {
        var (start, count) = call.Page;
        var rows = ranking.Where(row =>
            row.Number("pm_paiming") is var place && place > start && place <= start + count
        );
        var page = Ok(new() { ["list"] = new JsonArray([.. rows]) });
        if (ranking.Find(row => row.Text("pm_sid") == ownId) is { } own)
            page["data"] = own.DeepClone();
        if (call["needsum"] == "1")
            page["sum"] = ranking.Aggregate(0L, (sum, row) => Math.Min(sum + row.Number("pm_ceng"), HighestScore));
        return page;
    }

    /// <summary>Should several periods be running, the asker's own is meant, or else the busiest.</summary>
    public Period PeriodOf(Call call, long? end)
    {
        var board = call.Int("pmtype");
        end ??= db.Number(
            $"""
            SELECT period FROM scores WHERE realm = {realm} AND board = {board} AND period > {call.Now}
            GROUP BY period ORDER BY max(uid = {call["sid"]}) DESC, count(*) DESC, period LIMIT 1
            """
        );
        return new(board, end ?? 0);
    }

    /// <summary>A group in order. Group 0 stands for the asker's own, or for the one that they would join.</summary>
    public List<JsonObject> Players(Call call, Period period, long group)
    {
        var (country, continent) = (call["country"], call["continent"]);
        group = GroupOf(call, period, group);
        return
        [
            .. db.Read(
                $"""
                SELECT *, row_number() OVER (ORDER BY pm_ceng DESC, pm_time, pm_sid) AS pm_paiming FROM score_rows
                WHERE realm = {realm} AND pm_type = {period.Board} AND pm_end = {period.End} AND pm_group = {group}
                    AND {country} IN ('', pm_country) AND {continent} IN ('', pm_continent)
                ORDER BY pm_paiming
                """
            ),
        ];
    }

    /// <summary>
    /// Of a group in order, only the rows of the page asked for and the row of <paramref name="own"/>, with their places.
    /// The index holds each group in order, so the rest of the board is neither read nor sorted.
    /// </summary>
    List<JsonObject> PageOf(Call call, Period period, long group, string own)
    {
        var (country, continent, (start, count)) = (call["country"], call["continent"], call.Page);
        group = GroupOf(call, period, group);
        return
        [
            .. db.Read(
                $"""
                WITH board AS NOT MATERIALIZED (
                    SELECT * FROM score_rows
                    WHERE realm = {realm} AND pm_type = {period.Board} AND pm_end = {period.End} AND pm_group = {group}
                        AND {country} IN ('', pm_country) AND {continent} IN ('', pm_continent)
                ),
                page AS (SELECT * FROM board ORDER BY pm_ceng DESC, pm_time, pm_sid LIMIT {count} OFFSET {start})
                SELECT *, {start} + row_number() OVER (ORDER BY pm_ceng DESC, pm_time, pm_sid) AS pm_paiming FROM page
                UNION
                SELECT *, 1 + (
                    SELECT count(*) FROM board AS ahead
                    WHERE (-ahead.pm_ceng, ahead.pm_time, ahead.pm_sid) < (-mine.pm_ceng, mine.pm_time, mine.pm_sid)
                ) FROM board AS mine WHERE pm_sid = {own}
                ORDER BY pm_paiming
                """
            ),
        ];
    }

    /// <summary>Group 0 stands for the asker's own, or for the one that they would join.</summary>
    long GroupOf(Call call, Period period, long group) =>
        group != 0
            ? group
            : db.Number(
                $"""
                SELECT grp FROM scores WHERE realm = {realm} AND board = {period.Board} AND period = {period.End}
                ORDER BY uid = {call["sid"]} DESC, grp DESC LIMIT 1
                """
            ) ?? 0;

    /// <summary>The unions in order, each with the sum of its members.</summary>
    public List<JsonObject> Unions(Period period) =>
        [
            .. db.Read(
                $"""
                SELECT *, row_number() OVER (ORDER BY pm_ceng DESC, pm_time, pm_group) AS pm_paiming FROM union_score_rows
                WHERE realm = {realm} AND pm_type = {period.Board} AND pm_end = {period.End}
                ORDER BY pm_paiming
                """
            ),
        ];

    /// <summary>A board with a limit is run in heats of that size, which fill in order of arrival.</summary>
    long OpenHeat(Period period, long limit) =>
        limit == 0
            ? 0
            : 1
                + db.Number(
                    $"SELECT count(*) FROM scores WHERE realm = {realm} AND board = {period.Board} AND period = {period.End}"
                )!.Value / limit;
}
