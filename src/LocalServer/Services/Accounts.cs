namespace LunarCouturier.LocalServer;

/// <summary>
/// The gateway, and the way from it into a game server. Passwords are hashed outside every transaction, and the
/// game server lets an account in only from where its password was just given.
/// </summary>
sealed class Accounts(
    Database db,
    Players players,
    ServerSettings settings,
    PasswordHasher passwords,
    LoginThrottle throttle
)
{
    const int NameTaken = -2;
    const int NoSuchPlayer = -2;
    const int NotFromGateway = -2;
    const int Banned = -3;
    const int NoSuchAccount = -4;

    const int FirstId = 100_000_000;
    const int LongestNickname = 64;

    /// <summary>How long after a gateway login its account may enter a game server from the same address.</summary>
    const long GatewayGrace = 15 * 60;

    public async Task<JsonObject> Register(Call call)
    {
        var (name, password) = (call["mname"], call["pass"]);
        if (name == "" || password == "")
            return Refuse();
        if (await db.Transact(() => players.AccountNamed(name)) != null)
            return Refuse(NameTaken);
        var hash = await passwords.Hash(password);
        return await db.Transact(() =>
        {
            if (players.AccountNamed(name) != null)
                return Refuse(NameTaken);
            var id = FreeId(name);
            db.Run(
                $"INSERT INTO accounts (id, name_digest, password_hash) VALUES ({id}, {Secrets.Digest(name)}, {hash})"
            );
            return Welcome(id, call);
        });
    }

    /// <summary>A wrong password is answered like an unknown name, and so is any login while its account or address is paused.</summary>
    public async Task<JsonObject> Login(Call call)
    {
        if (await db.Transact(() => players.AccountNamed(call["mname"])) is not { } account)
            return Refuse();
        if (!throttle.Admits(account.Id, call.From))
            return Refuse();
        if (!await passwords.Matches(call["pass"], account.PasswordHash))
        {
            throttle.Failed(account.Id, call.From);
            return Refuse();
        }
        throttle.Succeeded(account.Id);
        return await db.Transact(() => Welcome(account.Id, call));
    }

    public JsonObject ListServers(Call _)
    {
        var list = settings.Servers.Select(
            (code, index) =>
                new JsonObject
                {
                    ["id"] = index + 1,
                    ["code"] = code,
                    ["ip"] = "127.0.0.1",
                }
        );
        return Ok(new() { ["list"] = new JsonArray([.. list]) });
    }

    public JsonObject EnterServer(Call call)
    {
        var name = call["mname"];
        if (players.AccountNamed(name) is not { } account || !settings.Servers.Contains(call.Server))
            return Refuse(NoSuchAccount);
        if (account.Mark == AccountMark.Banned)
            return Refuse(Banned);
        if (!CameThroughGateway(account, call))
            return Refuse(NotFromGateway);

        var uid = call.Server + account.Id;
        db.Run(
            $"""
            INSERT OR IGNORE INTO players (uid, account, nickname, country, continent, active, save_nonce)
            VALUES ({uid}, {account.Id}, {$"Player{account.Id % 10_000:0000}"}, {settings.Country}, {settings.Continent},
                {call.Now}, {Secrets.Nonce()})
            """
        );
        // A new login ends the session before it. A late retry of an old one must not end the new.
        var isNewSession =
            db.Run(
                $"""
                UPDATE players SET session_nonce = {Secrets.Nonce()}, session_stamp = {call.Stamp}, active = {call.Now}
                WHERE uid = {uid} AND session_stamp < {call.Stamp}
                """
            ) > 0;
        if (isNewSession)
            players.SignIn(uid, call.From);
        return Ok(
            new()
            {
                ["uid"] = account.Id,
                ["nickname"] = players.Find(uid)!.Text("nickname"),
                ["secret"] = players.SessionOf(name, call.Server)!.Secret,
            }
        );
    }

    public JsonObject Rename(Call call)
    {
        var nickname = call["nickname"];
        if (nickname.Length is 0 or > LongestNickname)
            return Refuse();
        if (players.SessionOf(call["uname"], call.Server) is not { Uid: var uid } || !players.IsAt(uid, call.From))
            return Refuse(NoSuchPlayer);
        // By the time that the name was chosen, which for a late retry is long past.
        var chosen = Math.Min(call.SentAt, call.Now);
        if (
            db.Run(
                $"UPDATE players SET nickname = {nickname}, renamed = {chosen} WHERE uid = {uid} AND renamed <= {chosen}"
            ) > 0
        )
            db.Run($"UPDATE scores SET nickname = {nickname} WHERE uid = {uid}");
        return Ok();
    }

    /// <summary>
    /// The game uploads only under the id that its record was born with. Taking the id from the name gives a player
    /// the same one on another server, or on this one after its database was lost.
    /// </summary>
    long FreeId(string name)
    {
        long id = FirstId + VersionOf(name) % (8 * FirstId);
        while (db.Number($"SELECT id FROM accounts WHERE id = {id}") != null)
            id++;
        return id;
    }

    bool CameThroughGateway(Account account, Call call) =>
        db.Number(
            $"""
            SELECT 1 FROM gateway_logins
            WHERE account = {account.Id} AND address = {call.From.ToString()} AND time >= {call.Now - GatewayGrace}
            """
        ) != null;

    /// <summary>Notes where the password was given, for the game server's login that follows.</summary>
    JsonObject Welcome(long account, Call call)
    {
        db.Run(
            $"""
            INSERT INTO gateway_logins VALUES ({account}, {call.From.ToString()}, {call.Now})
            ON CONFLICT DO UPDATE SET address = excluded.address, time = excluded.time
            """
        );
        return Ok(
            new()
            {
                ["sid"] = 1,
                ["scode"] = settings.Servers[0],
                ["country"] = settings.Country,
                ["continent"] = settings.Continent,
            }
        );
    }
}
