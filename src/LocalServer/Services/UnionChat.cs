/*
 * Keeps a union's messages in the messages table and the lives given for them in helps. Each
 * request first passes through Sender, which ties the player to the address they signed in from,
 * and chat and helping then check the union membership too. A request for lives goes from Say to
 * Help, and the helps it gathers go from ListHelps to ClaimHelp. The call's stamp is stored with
 * each message and help, so that a request sent twice is recognised and not carried out twice.
 */
namespace LunarCouturier.LocalServer;

/// <summary>
/// The numbers are stored in messages, and Rivals writes 0, 1 and 2 there directly, so the order
/// must stay. Say takes nothing above Request from a player, so the kinds after it come through
/// Announce.
/// </summary>
enum MessageKind
{
    Line,
    Request,
    Joined,
    Left,
    Expelled,
}

/// <summary>A union's chat, and the lives that its members ask for and give there.</summary>
sealed class UnionChat(Database db, Players players, Rivals? rivals)
{
    const int AlreadyHelped = -2;
    const int RequestMet = -3;

    const int LinesShown = 5;
    const int MostHelps = 5;
    const int LongestLine = 4000;

    public JsonObject Say(Call call)
    {
        var (kind, text) = ((MessageKind)call.Int("msgtype"), call["content"]);
        if (InOwnChat(call) is not { } member || kind > MessageKind.Request || text.Length > LongestLine)
            return Refuse();
        // Looked for before CloseRequest runs, since a repeated request for lives would otherwise
        // delete the first one and open another under a new id.
        var repeat = db.Number(
            $"SELECT id FROM messages WHERE uid = {member.Uid} AND stamp = {call.Stamp} AND kind = {kind} AND text = {text}"
        );
        if (repeat != null)
            return Ok();
        if (kind == MessageKind.Request)
            CloseRequest(member);
        var id = Write(
            member,
            kind,
            text,
            call,
            wanted: kind == MessageKind.Request ? call.Number("limit", 1, MostHelps) : 0
        );
        // The rivals' helps refer to the message's id, so they can only follow the write.
        if (kind == MessageKind.Request)
            rivals?.Answer(member.Union, id, member.Uid, call.Now);
        return Ok();
    }

    /// <summary>The latest lines, newest first as the game expects them, and then the requests that are still open.</summary>
    public JsonObject List(Call call)
    {
        if (InOwnChat(call) is not { Union: var union })
            return Refuse();
        var lines = db.Read(
            $"""
            SELECT * FROM message_rows WHERE ghmsg_gid = {union} AND ghmsg_type != {MessageKind.Request}
            ORDER BY ghmsg_id DESC LIMIT {LinesShown}
            """
        );
        // Requests are outside the limit of five lines and run oldest first.
        var requests = db.Read(
            $"SELECT * FROM message_rows WHERE ghmsg_gid = {union} AND ghmsg_open > 0 ORDER BY ghmsg_id"
        );
        return Ok(new() { ["data"] = new JsonArray([.. lines, .. requests]) });
    }

    public JsonObject Help(Call call)
    {
        var id = call.Int("msgid");
        if (
            players.Sender(call) is not { } uid
            || players.MemberOf(uid) is not { } helper
            || FindRequest(id, helper) is not { } request
        )
            return Refuse();
        // Comes before the check for open places: a repeat of the very help that met the request
        // must get Ok, not RequestMet. A different stamp means a second try at helping.
        if (db.Number($"SELECT stamp FROM helps WHERE message = {id} AND helper = {helper.Uid}") is { } stamp)
            return stamp == call.Stamp ? Ok(new() { ["data"] = request }) : Refuse(AlreadyHelped);
        if (request.Number("ghmsg_open") <= 0)
            return Refuse(RequestMet);

        db.Run(
            $"""
            INSERT INTO helps (message, uid, helper, kind, time, stamp)
            VALUES ({id}, {request.Text("ghmsg_user")}, {helper.Uid}, {call.Number(
                "helptype",
                max: 0
            )}, {call.Now}, {call.Stamp})
            """
        );
        db.Run($"UPDATE members SET helps = helps + 1 WHERE uid = {helper.Uid}");
        // Read again, so that the reply includes the help just given.
        return Ok(new() { ["data"] = FindRequest(id, helper) });
    }

    /// <summary>
    /// Asks for no membership, so a player who has left the union still sees the helps they were
    /// given.
    /// </summary>
    public JsonObject ListHelps(Call call)
    {
        if (players.Sender(call) is not { } uid)
            return Refuse();
        var helps = db.Rows(
            $"""
            SELECT h.id AS ghhelp_id, h.uid AS ghhelp_user, h.helper AS ghhelp_helper, h.kind AS ghhelp_type,
                p.nickname AS ghhelp_content, h.time AS ghhelp_time
            FROM helps h JOIN players p ON p.uid = h.helper
            WHERE h.uid = {uid} AND h.kind = {call.Int("helptype")} AND NOT h.is_claimed ORDER BY h.id
            """
        );
        return Ok(new() { ["data"] = helps });
    }

    /// <summary>
    /// The condition and the change are one statement, so a help can be claimed once; another try
    /// changes no row and is refused.
    /// </summary>
    public JsonObject ClaimHelp(Call call) =>
        players.Sender(call) is { } uid
        && db.Run($"UPDATE helps SET is_claimed = 1 WHERE id = {call.Int("helpid")} AND uid = {uid} AND NOT is_claimed")
            > 0
            ? Ok()
            : Refuse();

    public void Announce(Member member, MessageKind kind, Call call) =>
        _ = Write(member, kind, member.Nickname, call, wanted: 0);

    /// <summary>A member has one request at a time. The helps given to an earlier one can still be claimed.</summary>
    public void CloseRequest(Member member) =>
        db.Run($"DELETE FROM messages WHERE uid = {member.Uid} AND kind = {MessageKind.Request}");

    Member? InOwnChat(Call call) =>
        players.Sender(call) is { } uid && players.MemberOf(uid) is { } member && member.Union == call.Int("gid")
            ? member
            : null;

    /// <summary>
    /// Null also when the request is the helper's own or belongs to another union, which is how
    /// Help refuses both.
    /// </summary>
    JsonObject? FindRequest(long id, Member helper) =>
        db.Row(
            $"""
            SELECT * FROM message_rows WHERE ghmsg_id = {id} AND ghmsg_type = {MessageKind.Request}
                AND ghmsg_gid = {helper.Union} AND ghmsg_user != {helper.Uid}
            """
        );

    long Write(Member member, MessageKind kind, string text, Call call, long wanted) =>
        db.Number(
            $"""
            INSERT INTO messages (union_id, uid, kind, text, wanted, time, stamp)
            VALUES ({member.Union}, {member.Uid}, {kind}, {text}, {wanted}, {call.Now}, {call.Stamp}) RETURNING id
            """
        )!.Value;
}
