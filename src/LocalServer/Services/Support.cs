namespace LunarCouturier.LocalServer;

/// <summary>What passes between the game and its makers: updates, the GM code, logs and messages.</summary>
sealed class Support(Database db, ServerSettings settings)
{
    /// <summary>Of each kind. The database lives on a player's disk, and must not grow for ever.</summary>
    const int ReportsKept = 500;

    public JsonObject Init(Call call) =>
        UpdateFor(call) is { } update
            ? Ok(
                new()
                {
                    ["update"] = 1,
                    ["storeid"] = update.StoreId,
                    ["level"] = update.Level,
                }
            )
            : Ok(new() { ["update"] = 0 });

    public JsonObject Versions(Call call)
    {
        JsonArray newer =
            UpdateFor(call) is { } update && call.Int("level") > update.Level
                ? [new JsonObject { ["ver"] = update.Version.ToString(), ["storeid"] = update.StoreId }]
                : [];
        return Ok(new() { ["list"] = newer });
    }

    public JsonObject EnterGm(Call call)
    {
        var reply = settings.GmCode != "" && Secrets.Match(call["code"], settings.GmCode) ? Ok() : Refuse();
        reply["t"] = call["t"];
        return reply;
    }

    // The "adid" of a report can be the account's name, and is left out.

    public JsonObject KeepError(Call call) => Keep("error", call, call["log"]);

    public JsonObject KeepActions(Call call) => Keep("actions", call, call.Body("data"));

    public JsonObject KeepFeedback(Call call)
    {
        var message = new JsonObject
        {
            ["nickname"] = call["nickname"],
            ["mail"] = call["mail"],
            ["version"] = call["ver"],
            ["message"] = call["msg"],
            ["save"] = call.Body("data1"),
            ["backup"] = call.Body("data2"),
        };
        return Keep("feedback", call, message.ToJsonString());
    }

    UpdateNotice? UpdateFor(Call call) =>
        Version.TryParse(call["ver"], out var version) && version < settings.Update?.Version ? settings.Update : null;

    JsonObject Keep(string kind, Call call, string text)
    {
        db.Run($"INSERT INTO reports (kind, uid, time, text) VALUES ({kind}, {call["sid"]}, {call.Now}, {text})");
        db.Run(
            $"""
            DELETE FROM reports
            WHERE id IN (SELECT id FROM reports WHERE kind = {kind} ORDER BY id DESC LIMIT -1 OFFSET {ReportsKept})
            """
        );
        return Ok();
    }
}
