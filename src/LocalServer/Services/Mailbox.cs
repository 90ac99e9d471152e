/*
 * Answers a client's polls for mail and notices, and pays out gift codes. Letters are recorded per
 * player in deliveries, and each poll returns the rows beyond the cursor that the client sends, so
 * a repeated poll repeats them. Notices leave no record and go by id alone.
 */
namespace LunarCouturier.LocalServer;

/// <summary>Mail, notices and gift codes.</summary>
sealed class Mailbox(Database db, Players players, ServerContent content)
{
    const int AlreadyUsed = -2;
    const int NoSuchCode = -4;

    /// <summary>Sends the player the letters that they have never been sent, and lists those after their cursor.</summary>
    public JsonObject Check(Call call)
    {
        var cursor = call.Number("lasttime", max: uint.MaxValue);
        if (players.Sender(call, "userid") is not { } uid)
            return Refuse();
        var letters = content.Mail.Where(letter => letter.To is [] || letter.To.Contains(uid)).ToList();
        Deliver(letters, uid, call.Now, cursor);

        var unread = db.Read(
                $"SELECT * FROM deliveries WHERE uid = {uid} AND cursor > {cursor} ORDER BY cursor, letter"
            )
            .ToList();
        var mail =
            from row in unread
            join letter in letters on row.Number("letter") equals letter.Id
            select letter.Addressed(uid, call["scode"], call["lang"], row.Number("time"));
        // Taken from the rows, not the letters: a delivery whose letter has left the content is
        // skipped, yet the cursor still passes it.
        return Listing([.. mail], unread.LastOrDefault()?.Number("cursor") ?? cursor);
    }

    /// <summary>The cursor of notices is the last id seen.</summary>
    public JsonObject Notices(Call call)
    {
        var cursor = call.Number("lasttime");
        var notices = content.Notices.Where(notice => notice.Id > cursor).ToList();
        return Listing(
            [.. notices.Select(notice => notice.Addressed("all", "all", call["lang"], call.Now))],
            notices.Max(notice => (long?)notice.Id) ?? cursor
        );
    }

    /// <summary>
    /// The client's cid marks one claim. The first is stored, and a retry with the same cid reads
    /// its own stamp back and gets the gift again; another cid finds a foreign stamp and is
    /// refused.
    /// </summary>
    public JsonObject Redeem(Call call)
    {
        var (code, stamp) = (call["code"], call.Number("cid"));
        if (
            players.SessionOf(call["mac"], call["scode"]) is not { Uid: var uid }
            || !players.IsAt(uid, call.From)
            || !content.Settings.GiftCodes.TryGetValue(code, out var gift)
        )
            return Refuse(NoSuchCode);
        db.Run($"INSERT OR IGNORE INTO redemptions (uid, code, stamp) VALUES ({uid}, {code}, {stamp})");
        return db.Number($"SELECT stamp FROM redemptions WHERE uid = {uid} AND code = {code}") == stamp
            ? Ok(new() { ["cid"] = stamp, ["gift"] = gift })
            : Refuse(AlreadyUsed);
    }

    static JsonObject Listing(JsonArray mail, long cursor) => Ok(new() { ["lasttime"] = cursor, ["data"] = mail });

    void Deliver(List<Letter> letters, string uid, long now, long cursor)
    {
        var latest = db.Number($"SELECT max(cursor) FROM deliveries WHERE uid = {uid}") ?? 0;
        // Must exceed both the player's last cursor and the client's, or Check would miss the new
        // rows. With now and latest at 1000 and the client at 990, it is 1001.
        var next = Math.Max(now, Math.Max(latest, cursor) + 1);
        foreach (var letter in letters)
            db.Run(
                $"INSERT OR IGNORE INTO deliveries (uid, letter, time, cursor) VALUES ({uid}, {letter.Id}, {now}, {next})"
            );
    }
}
