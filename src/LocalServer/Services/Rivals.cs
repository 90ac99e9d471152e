namespace LunarCouturier.LocalServer;

/// <summary>
/// Fills a new server with players, unions, chat and scores, so that the first player has someone to join, to
/// help and to beat. The same cast and the same day give the same world.
/// </summary>
sealed class Rivals(Database db, RivalCast cast, string server)
{
    public const string UidPrefix = "rival";

    public const long UnionBoard = 102;
    public const long CharmBoard = 103;
    public const long LevelBoard = 40002;
    const long ScorePerLevel = 1_000_000;

    /// <summary>Enough for three pages of a rank list.</summary>
    const int LonePlayers = 160;

    /// <summary>Who answers a request for lives, once it is made.</summary>
    const int Helpers = 3;

    public static bool IsRival(string uid) => uid.StartsWith(UidPrefix, StringComparison.Ordinal);

    /// <returns>How many players it made.</returns>
    public int SeedOnce(long now)
    {
        if (db.Number($"SELECT count(*) FROM players WHERE uid LIKE {UidPrefix + "%"}") > 0)
            return 0;
        var random = new Random(1);
        var next = 0;
        var countries = cast.Names.Keys.ToArray();
        var more =
            from first in cast.MoreUnions?.First ?? []
            from second in cast.MoreUnions?.Second ?? []
            select new RivalUnion($"{first} {second}", countries[random.Next(countries.Length)], random.Next(1, 83));
        foreach (var (index, union) in cast.Unions.Concat(more).Index())
        {
            var size = index switch
            {
                0 => 50,
                _ when index >= cast.Unions.Length => random.Next(2, 7),
                _ => random.Next(4, 31),
            };
            var founder = $"{UidPrefix}{next + 1}";
            var id = db.Number(
                $"""
                INSERT INTO unions (name, icon, description, is_closed, min_level, language, capacity, country, server,
                    founder, time)
                VALUES ({union.Name}, {union.Icon}, {cast.Descriptions[index % cast.Descriptions.Length]},
                    {(index % 9 == 8 ? 1 : 0)}, {(
                    index % 7 == 3 ? 150
                    : index % 5 == 4 ? 50
                    : 0
                )}, '', 50,
                    {union.Country}, {server}, {founder}, {now - 86_400 * (30 + index)})
                RETURNING id
                """
            )!.Value;
            var members = Enumerable.Range(0, size).Select(rank => Player(++next, union.Country, random, now)).ToList();
            foreach (var (rank, uid) in members.Index())
            {
                var post =
                    rank == 0 ? 1
                    : rank <= 2 ? 2
                    : 3;
                db.Run(
                    $"""
                    INSERT INTO members (uid, union_id, post, helps, time)
                    VALUES ({uid}, {id}, {post}, {random.Next(0, 60)}, {now - 86_400 * (20 - rank % 20)})
                    """
                );
            }
            Chat(id, members, random, now);
        }
        for (var lone = 0; lone < LonePlayers; lone++)
            Player(++next, cast.Names.Keys.ElementAt(lone % cast.Names.Count), random, now);
        return next;
    }

    /// <summary>Enters the rivals in a period of the level, charm or union board, unless they are in it already.</summary>
    public void Populate(long board, long period, long now)
    {
        if (board is not (LevelBoard or CharmBoard or UnionBoard) || period <= now)
            return;
        if (AreIn(board, period))
            return;
        if (board == UnionBoard)
        {
            db.Run(
                $"""
                INSERT OR IGNORE INTO scores
                SELECT 'game', {board}, {period}, u.founder, 0, r.gonghui_gongxian, u.time, p.nickname, u.icon, 0,
                    u.icon || ',' || u.name || ',' || r.gonghui_currenshu || ',' || r.gonghui_maxrenshu, '', u.country, ''
                FROM unions u JOIN union_rows r ON r.gonghui_id = u.id JOIN players p ON p.uid = u.founder
                WHERE u.founder LIKE {UidPrefix + "%"}
                """
            );
            return;
        }
        // A rival's crowns and charm come from her number, so that every period ranks her alike.
        db.Run(
            $"""
            INSERT OR IGNORE INTO scores
            SELECT 'game', {board}, {period}, uid, 0,
                iif({board} = {LevelBoard}, (level - 1) * {ScorePerLevel} + (CAST(substr(uid, 6) AS INTEGER) * 7) % (3 * level + 1),
                    level * 140 + (CAST(substr(uid, 6) AS INTEGER) * 37) % 900),
                active, nickname, icon, frame, outfit,
                frame || '&' || icon || '&' || iif(CAST(substr(uid, 6) AS INTEGER) % 4 = 0, 'True', 'False'), country, continent
            FROM players WHERE uid LIKE {UidPrefix + "%"}
            """
        );
    }

    /// <summary>
    /// Enters the rivals who are members of a union in a period of a competition, unless they are in it already. Most
    /// of them have scored something, a few nothing yet.
    /// </summary>
    public void Compete(long board, long period, long range, long now)
    {
        if (period <= now)
            return;
        if (AreIn(board, period))
            return;
        db.Run(
            $"""
            INSERT OR IGNORE INTO scores
            SELECT 'game', {board}, {period}, m.uid, m.union_id,
                1 + (CAST(substr(m.uid, 6) AS INTEGER) * 37 + {period % 101}) % {range},
                {now} - (CAST(substr(m.uid, 6) AS INTEGER) * 53) % 7200, p.nickname, p.icon, p.frame, p.outfit, '',
                p.country, p.continent
            FROM members m JOIN players p USING (uid)
            WHERE m.uid LIKE {UidPrefix + "%"} AND (CAST(substr(m.uid, 6) AS INTEGER) + {board}) % 6 <> 0
            """
        );
    }

    /// <summary>Asked at every rank request, so it reads only the index: rivals' ids are the ones after the prefix.</summary>
    bool AreIn(long board, long period) =>
        db.Number(
            $"""
            SELECT EXISTS (SELECT 1 FROM scores WHERE realm = 'game' AND board = {board} AND period = {period}
                AND uid >= {UidPrefix} AND uid < {UidPrefix[..^1] + (char)(UidPrefix[^1] + 1)})
            """
        ) == 1;

    /// <summary>A few members who are around answer a new request for lives at once.</summary>
    public void Answer(long union, long message, string asker, long now) =>
        db.Run(
            $"""
            INSERT OR IGNORE INTO helps (message, uid, helper, kind, time, stamp)
            SELECT {message}, {asker}, uid, 0, {now}, {now} FROM members
            WHERE union_id = {union} AND uid LIKE {UidPrefix + "%"} ORDER BY id LIMIT {Helpers}
            """
        );

    string Player(int number, string country, Random random, long now)
    {
        var uid = $"{UidPrefix}{number}";
        var names = cast.Names.GetValueOrDefault(country) ?? cast.Names.Values.First();
        var name = names[random.Next(names.Length)];
        name = number % 3 == 0 ? $"{name}{random.Next(1, 99)}" : name;
        var level = 1 + (int)(600 * Math.Pow(random.NextDouble(), 1.6));
        var (icon, frame, outfit) = (random.Next(1, 11), random.Next(1, 4), cast.Outfits[number % cast.Outfits.Length]);
        var active = now - random.Next(0, 86_400 * 9);
        db.Run(
            $"""
            INSERT INTO players (uid, nickname, country, continent, level, icon, frame, outfit, active, renamed)
            VALUES ({uid}, {name}, {country}, '', {level}, {icon}, {frame}, {outfit}, {active}, 1)
            """
        );
        return uid;
    }

    void Chat(long union, List<string> members, Random random, long now)
    {
        var time = now - 3_600 * 6;
        foreach (var (index, uid) in members.Take(8).Index())
        {
            var (kind, text, wanted) = index switch
            {
                2 => (1, "123", 5L),
                4 => (2, Nickname(uid), 0L),
                _ => (0, cast.Lines[random.Next(cast.Lines.Length)], 0L),
            };
            time += random.Next(300, 2_400);
            var message = db.Number(
                $"""
                INSERT INTO messages (union_id, uid, kind, text, wanted, time, stamp)
                VALUES ({union}, {uid}, {kind}, {text}, {wanted}, {time}, {time}) RETURNING id
                """
            )!.Value;
            if (kind == 1)
                foreach (var helper in members.Where(other => other != uid).Take(2))
                    db.Run(
                        $"""
                        INSERT INTO helps (message, uid, helper, kind, time, stamp)
                        VALUES ({message}, {uid}, {helper}, 0, {time}, {time})
                        """
                    );
        }
    }

    string Nickname(string uid) => db.Row($"SELECT nickname FROM players WHERE uid = {uid}")!.Text("nickname");
}
