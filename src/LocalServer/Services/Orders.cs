namespace LunarCouturier.LocalServer;

/// <summary>Purchases: announced by the game, and later reported as paid by the store.</summary>
sealed class Orders(Database db, Players players, Boards boards, Calendar calendar, ServerSettings settings)
{
    const int AssistActivity = 12;

    /// <summary>
    /// An announcement names no player that the server can check (only the install's attribution id), so an order
    /// belongs to the address that announced it, where a player must be signed in: only a player signed in there may
    /// report it paid or ask after it. The same order may be announced again from there until it is paid, since the
    /// first reply may have been lost; from anywhere else it is refused, and the first stays as it was.
    /// </summary>
    public JsonObject Add(Call call)
    {
        if (call["ext"].Split("||") is not [_, _, _, _, _, _, { Length: > 0 } number, _, var pack, var product])
            throw new MalformedException("ext");
        if (!players.AnyoneAt(call.From))
            return Refuse();
        if (db.Run($"INSERT OR IGNORE INTO orders VALUES ({number}, {product}, {pack}, {call.Now}, NULL)") > 0)
            db.Run($"INSERT INTO order_announcers VALUES ({number}, {call.From.ToString()})");
        var order = Find(number)!;
        return order.Text("product") == product && order["paid_by"] == null && AnnouncedFrom(number) == $"{call.From}"
            ? Ok()
            : Refuse();
    }

    public JsonObject Paid(Call call)
    {
        var number = call["order"];
        if (OwnOrder(call) is not (var uid, var order))
            return Refuse();
        if (db.Run($"UPDATE orders SET paid_by = {uid} WHERE number = {number} AND paid_by IS NULL") > 0)
            Assist(uid, order);
        return Ok();
    }

    /// <summary>Tells a player whether an order that they announced has been paid, so that a lost delivery is made good.</summary>
    public JsonObject Check(Call call)
    {
        if (OwnOrder(call) is not (var uid, var order))
            return Refuse();
        var payer = (string?)order["paid_by"];
        return payer is null || payer == uid ? Ok(new() { ["paid"] = payer is null ? 0 : 1 }) : Refuse();
    }

    /// <summary>
    /// The asker and the order, when the asker is signed in where it was announced. An order announced before the
    /// server kept where is anyone's.
    /// </summary>
    (string Uid, JsonObject Order)? OwnOrder(Call call) =>
        players.Authenticate(call, call["scode"]) is { Uid: var uid }
        && Find(call["order"]) is { } order
        && AnnouncedFrom(call["order"]) is var address
        && (address == null || players.IsAt(uid, address))
            ? (uid, order)
            : null;

    string? AnnouncedFrom(string number) =>
        (string?)db.Row($"SELECT address FROM order_announcers WHERE number = {number}")?["address"];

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
