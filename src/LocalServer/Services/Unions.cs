/*
 * Keeps unions and their members in the database and answers each request with a reply object
 * whose code tells success or the reason for refusal. Every method here reaches the database
 * through a transaction's thread, so the checks a method makes still hold when it writes, and an
 * exception undoes all its writes. Creating and joining meet in Admit, which adds the membership
 * and announces it; creating and editing share Configure. Leaving and expulsion are one path,
 * which ends in HandOver when the leader goes. Rights come from the order of Post, where a lower
 * number ranks higher.
 */
using System.Globalization;

namespace LunarCouturier.LocalServer;

/// <summary>Founding, finding, joining and running unions. What is already so is granted, for it may be a retry.</summary>
sealed class Unions(Database db, Players players, UnionChat chat, ServerSettings settings)
{
    /// <summary>
    /// Three refusals share -2, so the code alone doesn't tell them apart: its meaning depends on
    /// which method answered.
    /// </summary>
    const int NoUnion = -2;
    const int NameTaken = -2;
    const int InAnotherUnion = -2;
    const int Closed = -4;
    const int Full = -5;
    const int LevelTooLow = -6;

    const int ShortestName = 3;
    const int LongestName = 10;
    const int MostCoLeaders = 5;

    /// <summary>
    /// The WHERE clause is applied before row_number(), so places are counted within the country
    /// asked for, and an empty country ranks all unions. The whole ranking is read, not just the
    /// page, so that the asker's own union is found even when it lies outside the page.
    /// </summary>
    public JsonObject Ranking(Call call)
    {
        var ranking = db.Read(
                $"""
                SELECT *, row_number() OVER (ORDER BY gonghui_gongxian DESC, gonghui_id) AS paiming FROM union_rows
                WHERE {call["country"]} IN ('', gonghui_country) ORDER BY paiming
                """
            )
            .ToList();
        var ((start, count), own) = (call.Page, players.MemberOf(call["sid"])?.Union);
        var reply = Ok(new() { ["list"] = new JsonArray([.. ranking.Skip((int)start).Take((int)count)]) });
        // A node can have only one parent, and this one may already stand in the list, so a copy
        // is attached. An asker without a union has a null id, which equals none.
        if (ranking.Find(union => union.Number("gonghui_id") == own) is { } mine)
            reply["data"] = mine.DeepClone();
        return reply;
    }

    /// <summary>By name or id. Unions that can be joined come first, and among them those of the asker's country.</summary>
    public JsonObject Search(Call call)
    {
        // Both sort conditions yield 0 or 1, and 0 comes first. A union that is open and has room
        // gives 0, while one that is closed or full gives 1.
        var ((start, count), search) = (call.Page, call["search"].Trim());
        var found = db.Rows(
            $"""
            SELECT * FROM union_rows
            WHERE (instr(lower(gonghui_name), lower({search})) > 0 OR CAST(gonghui_id AS TEXT) = {search})
                AND gonghui_currenshu <= {call.Int("maxmember")}
            ORDER BY gonghui_autoapplay OR gonghui_currenshu >= gonghui_maxrenshu, gonghui_country != {call["country"]},
                gonghui_gongxian DESC, gonghui_id
            LIMIT {count} OFFSET {start}
            """
        );
        return found.Count > 0 ? Ok(new() { ["data"] = found }) : Refuse();
    }

    /// <summary>Id 0 is the asker's own union.</summary>
    public JsonObject Info(Call call)
    {
        var asked = call.Int("gid");
        if (players.Sender(call) is { } asker)
            players.Greet(asker, call);
        if ((asked != 0 ? asked : players.MemberOf(call["sid"])?.Union) is not { } id)
            return Refuse(NoUnion);
        if (Find(id) is not { } union)
            return Refuse();
        var members = db.Rows(
            $"SELECT * FROM member_rows WHERE ghmember_gid = {id} ORDER BY ghmember_zhiwei, ghmember_id"
        );
        return Ok(new() { ["data"] = union, ["member"] = members });
    }

    public JsonObject Create(Call call)
    {
        var name = call["name"].Trim();
        if (players.Sender(call) is not { } uid)
            return Refuse();
        // Looked up before the membership check, because a repeated request finds its sender
        // already leading a union of this name and must get Ok rather than a refusal.
        var namesake = db.Number($"SELECT id FROM unions WHERE name = {name}");
        if (players.MemberOf(uid) is { } member)
            return member.Post == Post.Leader && member.Union == namesake ? Ok() : Refuse();
        // The upper limit counts text elements, not UTF-16 units: ten emoji of two units each have
        // a Length of 20 and still pass.
        if (
            !players.Greet(uid, call)
            || name.Length < ShortestName
            || new StringInfo(name).LengthInTextElements > LongestName
        )
            return Refuse();
        if (namesake != null)
            return Refuse(NameTaken);

        var id = db.Number(
            $"""
            INSERT INTO unions (name, capacity, country, server, founder, time)
            VALUES ({name}, {settings.UnionCapacity}, {call["country"]}, {call[
                "scode"
            ]}, {uid}, {call.Now}) RETURNING id
            """
        )!.Value;
        // Fills the columns that the insert leaves out. A malformed field, such as a joinType of
        // 2, throws here, and the rollback takes the new row with it, so no union is left without
        // a leader.
        Configure(id, call);
        return Admit(uid, id, Post.Leader, call);
    }

    public JsonObject Join(Call call)
    {
        var (id, level) = (call.Int("gid"), call.Int("level"));
        if (players.Sender(call) is not { } uid)
            return Refuse();
        // Comes before the checks on room, level and openness, so a retry succeeds even if the
        // first attempt took the last place.
        if (players.MemberOf(uid) is { } member)
            return member.Union == id ? Ok() : Refuse(InAnotherUnion);
        if (!players.Greet(uid, call) || Find(id) is not { } union)
            return Refuse();
        if (union.Number("gonghui_currenshu") >= union.Number("gonghui_maxrenshu"))
            return Refuse(Full);
        if (level < union.Number("gonghui_limit"))
            return Refuse(LevelTooLow);
        if (union.Number("gonghui_autoapplay") != 0)
            return Refuse(Closed);
        // With two arguments, SQLite's max is a plain function, so the stored level can rise but
        // not fall.
        db.Run($"UPDATE players SET level = max(level, {level}) WHERE uid = {uid}");
        return Admit(uid, id, Post.Member, call);
    }

    /// <summary>Anyone may leave, and expel those of a lower post.</summary>
    public JsonObject Exit(Call call)
    {
        if (players.Sender(call, "actuid") is not { } actor)
            return Refuse();
        // "actuid" names who acts and "sid" who is to go. Where they are the same, a missing
        // membership means the leaving is already done; an expulsion of a non-member is refused.
        var isLeaving = call["sid"] == actor;
        if (players.MemberOf(call["sid"]) is not { } member)
            return isLeaving ? Ok() : Refuse();
        if (!isLeaving && !Outranks(actor, member))
            return Refuse();

        chat.Announce(member, isLeaving ? MessageKind.Left : MessageKind.Expelled, call);
        chat.CloseRequest(member);
        db.Run($"DELETE FROM members WHERE uid = {member.Uid}");
        // Drops union scores only for periods that lie after the present time; those of earlier
        // periods stay.
        db.Run(
            $"""
            DELETE FROM scores WHERE uid = {member.Uid} AND period > {call.Now}
                AND board BETWEEN {Ranks.FirstUnionBoard} AND {Ranks.LastUnionBoard}
            """
        );
        // Must follow the deletion, since HandOver picks from the remaining rows and could
        // otherwise choose the one who is leaving. The post and union come from the record read
        // before.
        if (member.Post == Post.Leader)
            HandOver(member.Union);
        return Ok();
    }

    public JsonObject Edit(Call call)
    {
        if (
            players.Sender(call) is not { } uid
            || players.MemberOf(uid) is not { Post: Post.Leader or Post.CoLeader } editor
        )
            return Refuse();
        // The union is taken from the editor's own membership, not from the request.
        Configure(editor.Union, call);
        return Ok();
    }

    public JsonObject Appoint(Call call)
    {
        var post = (Post)call.Int("zhiwei");
        if (
            players.Sender(call) is not { } appointer
            || players.MemberOf(call["user"]) is not { } member
            || !Outranks(appointer, member)
        )
            return Refuse();
        // The member is left out of the count, so that a repeat is granted: with five co-leaders,
        // naming one of them again counts four, while naming a sixth counts five and is refused.
        var coLeaders = db.Number(
            $"SELECT count(*) FROM members WHERE union_id = {member.Union} AND post = {Post.CoLeader} AND uid != {member.Uid}"
        );
        // The cast accepts any number, so this also turns away undefined posts and the post of
        // leader, which changes hands only through HandOver.
        if (post != Post.Member && (post != Post.CoLeader || coLeaders >= MostCoLeaders))
            return Refuse();
        db.Run($"UPDATE members SET post = {post} WHERE uid = {member.Uid}");
        return Ok();
    }

    JsonObject? Find(long id) => db.Row($"SELECT * FROM union_rows WHERE gonghui_id = {id}");

    /// <summary>
    /// The comparison is strict, so nobody outranks themselves or an equal. Posts are stored as
    /// numbers, so renumbering Post would change both this order and the meaning of stored rows.
    /// </summary>
    bool Outranks(string uid, Member other) =>
        players.MemberOf(uid) is { } member && member.Union == other.Union && member.Post < other.Post;

    /// <summary>
    /// Replaces all five settings at once, so a request must carry every one of them; a missing
    /// field throws.
    /// </summary>
    void Configure(long id, Call call) =>
        db.Run(
            $"""
            UPDATE unions SET icon = {call.Int("icon")}, description = {call["desc"]}, language = {call["lang"]},
                is_closed = {call.Number("joinType", max: 1)}, min_level = {call.Int("limit")}
            WHERE id = {id}
            """
        );

    /// <summary>
    /// Callers must first make sure that the player has no union. The row goes in before the
    /// announcement, because MemberOf has to find it.
    /// </summary>
    JsonObject Admit(string uid, long id, Post post, Call call)
    {
        db.Run($"INSERT INTO members (uid, union_id, post, time) VALUES ({uid}, {id}, {post}, {call.Now})");
        chat.Announce(players.MemberOf(uid)!, MessageKind.Joined, call);
        return Ok();
    }

    /// <summary>The longest-serving of the highest post takes over. With nobody left, the union ends.</summary>
    void HandOver(long id)
    {
        if (db.Number($"SELECT id FROM members WHERE union_id = {id} ORDER BY post, id LIMIT 1") is { } heir)
            db.Run($"UPDATE members SET post = {Post.Leader} WHERE id = {heir}");
        else
            db.Run($"DELETE FROM unions WHERE id = {id}");
    }
}
