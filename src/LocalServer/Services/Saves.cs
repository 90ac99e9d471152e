using System.Buffers.Text;

namespace LunarCouturier.LocalServer;

/// <summary>One copy of each player's record, which the server keeps without looking inside.</summary>
sealed class Saves(Database db, Players players)
{
    public const string RecordField = "gamedata_data";

    const int SessionLost = -2;
    const int Superseded = -3;
    const int StartAgain = -5;

    /// <summary>How every gzip stream begins in Base64.</summary>
    const string GzipStart = "H4sI";

    public JsonObject Store(Call call)
    {
        var (record, version) = (call.Body(RecordField), call.Int("gamedata_savever"));
        if (!record.StartsWith(GzipStart, StringComparison.Ordinal) || !Base64.IsValid(record))
            throw new MalformedException(RecordField);
        // Only a download hands out the save password, so nobody replaces a copy that they have not seen.
        if (
            players.Authenticate(call, call.Server) is not { } session
            || !Secrets.Match(call["gamedata_pwd"], session.SavePassword)
        )
            return Refuse(SessionLost);
        if (session.Account.Mark == AccountMark.Banned)
            return Refuse(SessionLost);
        if (session.Account.Mark == AccountMark.Reload)
            return Recall(session);

        var stored = db.Run(
            $"""
            INSERT INTO saves (uid, version, record, time) VALUES ({session.Uid}, {version}, {record}, {call.Now})
            ON CONFLICT DO UPDATE SET version = excluded.version, record = excluded.record, time = excluded.time
            WHERE excluded.version >= version
            """
        );
        players.Greet(session.Uid, call);
        return stored > 0 ? Ok() : Refuse(Superseded);
    }

    public JsonObject Load(Call call)
    {
        if (players.Authenticate(call, call.Server) is not { } session)
            return Refuse(SessionLost);
        var copy = db.Row(
            $"SELECT version AS gamedata_savever, record AS gamedata_data FROM saves WHERE uid = {session.Uid}"
        );
        var reply = copy == null ? Refuse() : Ok(copy);
        reply["gamedata_pwd"] = session.SavePassword;
        return reply;
    }

    /// <summary>Ends the session too, so that no upload still on its way can undo the recall.</summary>
    JsonObject Recall(Session session)
    {
        db.Run($"UPDATE accounts SET mark = {AccountMark.None} WHERE id = {session.Account.Id}");
        db.Run(
            $"UPDATE players SET session_nonce = {Secrets.Nonce()}, save_nonce = {Secrets.Nonce()} WHERE uid = {session.Uid}"
        );
        return Refuse(StartAgain);
    }
}
