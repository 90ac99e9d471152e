using System.Net;

namespace LunarCouturier.LocalServer;

/// <summary>Set by whoever runs the server. Both make the game delete its files, so nothing else may cause them.</summary>
public enum AccountMark
{
    None,

    /// <summary>No game server lets the account in.</summary>
    Banned,

    /// <summary>The next upload is refused, and the game starts again from the server's copy.</summary>
    Reload,
}

enum Post
{
    Leader = 1,
    CoLeader,
    Member,
}

sealed record Account(long Id, string PasswordHash, AccountMark Mark);

sealed record Session(string Uid, Account Account, string Secret, string SavePassword);

sealed record Member(string Uid, string Nickname, long Union, Post Post);

/// <summary>Finds out who is asking.</summary>
sealed class Players(Database db)
{
    public Account? AccountNamed(string name) =>
        db.Row($"SELECT * FROM accounts WHERE name_digest = {Secrets.Digest(name)}") is { } row
            ? new(row.Number("id"), row.Text("password_hash"), (AccountMark)row.Number("mark"))
            : null;

    /// <summary>The latest session of the account's player on a game server, whoever asks.</summary>
    public Session? SessionOf(string name, string server)
    {
        if (AccountNamed(name) is not { } account || Find(server + account.Id) is not { } player)
            return null;
        return new(
            player.Text("uid"),
            account,
            Secrets.Derive(name, player.Text("session_nonce")),
            Secrets.Derive(name, player.Text("save_nonce"))
        );
    }

    /// <summary>The session whose secret the request carries.</summary>
    public Session? Authenticate(Call call, string server) =>
        SessionOf(call["mname"], server) is { } session && Secrets.Match(call["secret"], session.Secret)
            ? session
            : null;

    /// <summary>From now on, requests that name the player as their sender are taken from that address only.</summary>
    public void SignIn(string uid, IPAddress from) =>
        db.Run(
            $"""
            INSERT INTO signins VALUES ({uid}, {from.ToString()})
            ON CONFLICT DO UPDATE SET address = excluded.address
            """
        );

    /// <summary>Whether the player is signed in at that address.</summary>
    public bool IsAt(string uid, IPAddress from) => IsAt(uid, from.ToString());

    public bool IsAt(string uid, string address) =>
        db.Number($"SELECT 1 FROM signins WHERE uid = {uid} AND address = {address}") != null;

    public bool AnyoneAt(IPAddress from) =>
        db.Number($"SELECT 1 FROM signins WHERE address = {from.ToString()} LIMIT 1") != null;

    /// <summary>
    /// The player that the field names, when they are signed in where the request comes from. The wire carries no
    /// proof of who sends a rank, union or mail request, so this is as sure as the server can be.
    /// </summary>
    public string? Sender(Call call, string field = "sid") => IsAt(call[field], call.From) ? call[field] : null;

    public JsonObject? Find(string uid) => db.Row($"SELECT * FROM players WHERE uid = {uid}");

    /// <summary>Notes that the player is around. False when there is no such player.</summary>
    public bool Greet(string uid, Call call) => db.Run($"UPDATE players SET active = {call.Now} WHERE uid = {uid}") > 0;

    public Member? MemberOf(string uid) =>
        db.Row($"SELECT * FROM members JOIN players USING (uid) WHERE uid = {uid}") is { } row
            ? new(uid, row.Text("nickname"), row.Number("union_id"), (Post)row.Number("post"))
            : null;
}
