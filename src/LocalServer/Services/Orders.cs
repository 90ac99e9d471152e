namespace LunarCouturier.LocalServer;

/// <summary>Purchases: announced by the game, and later reported as paid by the store.</summary>
sealed class Orders(Database db, Players players, Boards boards, Calendar calendar, ServerSettings settings)
{
    const int AssistActivity = 12;

    /// <summary>The same order may be announced again until it is paid, since the first reply may have been lost.</summary>
    public JsonObject Add(Call call)
    {
        if (call["ext"].Split("||") is not [_, _, _, _, _, _, { Length: > 0 } number, _, var pack, var product])
            throw new MalformedException("ext");
        db.Run($"INSERT OR IGNORE INTO orders VALUES ({number}, {product}, {pack}, {call.Now}, NULL)");
        var order = Find(number)!;
        return order.Text("product") == product && order["paid_by"] == null ? Ok() : Refuse();
    }

    public JsonObject Paid(Call call)
    {
        var number = call["order"];
        if (players.Authenticate(call, call["scode"]) is not { Uid: var uid } || Find(number) is not { } order)
            return Refuse();
        if (db.Run($"UPDATE orders SET paid_by = {uid} WHERE number = {number} AND paid_by IS NULL") > 0)
            Assist(uid, order);
        return Ok();
    }

    /// <summary>Tells a player whether an order that they announced has been paid, so that a lost delivery is made good.</summary>
    public JsonObject Check(Call call)
    {
        if (players.Authenticate(call, call["scode"]) is not { Uid: var uid } || Find(call["order"]) is not { } order)
            return Refuse();
        var payer = (string?)order["paid_by"];
        return payer is null || payer == uid ? Ok(new() { ["paid"] = payer is null ? 0 : 1 }) : Refuse();
    }

    JsonObject? Find(string number) => db.Row($"SELECT * FROM orders WHERE number = {number}");

    void Assist(string uid, JsonObject order)
    {
        var time = order.Number("time");
        if (
            !settings.AssistPoints.TryGetValue(order.Text("product"), out var points)
            || players.MemberOf(uid) is not { } member
        )
            return;
        if (calendar.RunsAt(time).Find(run => run.Entry.Kind == AssistActivity) is { } run)
            boards.Add(new(Ranks.AssistBoard, run.End), member, points, time);
    }
}
