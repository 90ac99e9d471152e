/*
 * Builds the table that turns a request's path and act into the code that answers it. Over makes
 * one instance of each service on top of the shared database and content, seeds the rivals and
 * opens the seasons, and only then returns the table. Each Route holds a handler bound to one of
 * those instances, with flags that tell how its reply is sent and which salt its request uses.
 * Ordinary handlers run as the body of a transaction, while registering and logging in go through
 * Route.Outside because they hash passwords.
 */
namespace LunarCouturier.LocalServer;

/// <param name="Answer">Runs in a transaction of its own.</param>
/// <param name="IsCached">The client keeps the reply in a file, and expects it URL-encoded.</param>
/// <param name="IsSdk">The request comes from the SDK's own client, which has its own salt.</param>
sealed record Route(Func<Call, JsonObject> Answer, bool IsCached = false, bool IsSdk = false)
{
    /// <summary>Answers in place of <see cref="Answer"/>, with short transactions of its own around slow work.</summary>
    public Func<Call, Task<JsonObject>>? Slow { get; private init; }

    /// <summary>
    /// The record cannot be made without an Answer, so this supplies one that throws. A caller must
    /// therefore look at Slow first and use Answer only when Slow is null. The setter of Slow is
    /// private, which leaves this method as the way for other types to make such a route.
    /// </summary>
    public static Route Outside(Func<Call, Task<JsonObject>> answer) =>
        new(_ => throw new InvalidOperationException("A slow route answers outside the transaction."))
        {
            Slow = answer,
        };
}

static class Routes
{
    /// <summary>Every endpoint, by path and "act".</summary>
    public static Dictionary<string, Route> Over(Database db, ServerContent content, ServerOptions options)
    {
        var settings = content.Settings;
        // The zone comes from the clock in the options, not straight from the machine, so a
        // substituted clock brings its own zone along.
        var calendar = new Calendar(content, options.Clock.LocalTimeZone);
        var players = new Players(db);
        // The hasher's limit on threads and the throttle's counts of failures live in these two
        // objects, so registering and logging in must share this one Accounts. An iteration count
        // in the options wins over the one in server.json.
        var accounts = new Accounts(
            db,
            players,
            settings,
            new PasswordHasher(options.PasswordIterations ?? settings.PasswordIterations),
            new LoginThrottle(options.Clock)
        );
        var saves = new Saves(db, players);
        var mail = new Mailbox(db, players, content);
        var levels = new Levels(db, content, calendar);
        var support = new Support(db, settings);
        // Orders, ranks and the getmatch route share this instance, while the cfgpm routes use
        // only the one tagged "sdk".
        var boards = new Boards(db, "game");
        var sdkBoards = new Boards(db, "sdk");
        var orders = new Orders(db, players, boards, calendar, settings);
        // Null when rivals.json is missing or damaged, so whatever takes rivals must cope without
        // them. The first server exists, since ServerContent throws on an empty list.
        var rivals = content.Rivals is { } cast ? new Rivals(db, cast, settings.Servers[0]) : null;
        var seasons = new Seasons(calendar, rivals);
        // Unix seconds shifted by the content's addend: a clock at 1000 with an addend of 60 gives
        // 1060. It is taken once, so seeding and opening work from the same moment.
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds() + content.TimeAddend;
        // Waits for the transaction to end, so no route is handed out before the seeding and
        // opening are done, and a failure in them comes out of Over.
        db.Transact(() =>
            {
                var made = rivals?.SeedOnce(now) ?? 0;
                seasons.OpenAll(now);
                return made;
            })
            .GetAwaiter()
            .GetResult();
        var ranks = new Ranks(db, players, boards, seasons, new Racers(db, calendar, "game"));
        var chat = new UnionChat(db, players, rivals);
        var unions = new Unions(db, players, chat, settings);

        // A key is the path, "?" and the act, so an endpoint without an act ends in "?", as
        // "/api/date.php?" does. Lookup is case-sensitive, and a key written twice would silently
        // keep only the later route.
        return new()
        {
            ["/user.html?reg"] = Route.Outside(accounts.Register),
            ["/user.html?login"] = Route.Outside(accounts.Login),
            ["/servers.html?serlist2"] = new(accounts.ListServers),
            ["/servers.html?gameexcel"] = new(content.Sheet, IsCached: true),
            ["/servers.html?huodongv3"] = new(calendar.List),
            ["/servers.html?huodongbyid"] = new(calendar.ById),

            ["/api/date.php?"] = new(calendar.Date),
            ["/api/game.php?levelconfig"] = new(levels.Tunings),
            ["/api/game.php?verlist"] = new(support.Versions),
            ["/api/game.php?log"] = new(support.KeepError),
            ["/api/game.php?uploadlog"] = new(support.KeepActions),
            ["/api/level.php?getlevel"] = new(levels.Window),
            ["/api/level.php?savelevel"] = new(levels.Save),
            ["/api/level.php?loadlevel"] = new(levels.Load),
            ["/api/mail.php?check"] = new(mail.Check),
            ["/api/mail.php?gonggao"] = new(mail.Notices),
            ["/api/ddl_card.php?use3"] = new(mail.Redeem),
            ["/api/feedback.php?feedback"] = new(support.KeepFeedback),

            ["/order.html?add"] = new(orders.Add),
            ["/order.html?paid"] = new(orders.Paid),
            ["/order.html?check"] = new(orders.Check),

            ["/api/gameinit.php?init"] = new(support.Init),
            ["/api/level.php?getpass"] = new(levels.Package, IsCached: true),
            ["/api/gm.php?entry"] = new(support.EnterGm),

            ["/server.html?login"] = new(accounts.EnterServer),
            ["/data.html?save4"] = new(saves.Store),
            ["/data.html?load3"] = new(saves.Load),
            ["/nickname.html?setnickname"] = new(accounts.Rename),

            ["/zl.html?uploadpm3"] = new(ranks.Upload),
            ["/zl.html?getpm2"] = new(ranks.Running),
            ["/zl.html?getpmhist2"] = new(ranks.Finished),
            ["/zl.html?getmatch"] = new(boards.Nearest),

            ["/gh.html?getghpm"] = new(unions.Ranking),
            ["/gh.html?getghlist"] = new(unions.Search),
            ["/gh.html?getgh"] = new(unions.Info),
            ["/gh.html?creategh"] = new(unions.Create),
            ["/gh.html?ghappay"] = new(unions.Join),
            ["/gh.html?ghexit"] = new(unions.Exit),
            ["/gh.html?ghgonggao"] = new(unions.Edit),
            ["/gh.html?ghrenming"] = new(unions.Appoint),
            ["/gh.html?ghmsg"] = new(chat.Say),
            ["/gh.html?ghmsglist"] = new(chat.List),
            ["/gh.html?ghhelp"] = new(chat.Help),
            ["/gh.html?ghhelplist"] = new(chat.ListHelps),
            ["/gh.html?ghhelpget"] = new(chat.ClaimHelp),

            ["/api/cfgdate.php?"] = new(calendar.Date, IsSdk: true),
            ["/api/cfgpm.php?uploadpm3"] = new(
                call =>
                    players.Sender(call) is { } uid
                        ? sdkBoards.Upload(call, uid, call.Number("end"), group: null)
                        : Refuse(),
                IsSdk: true
            ),
            ["/api/cfgpm.php?getpm2"] = new(call => Boards.Filled(sdkBoards.Page(call, end: null)), IsSdk: true),
            ["/api/cfgpm.php?getpmhist2"] = new(
                call => Boards.Filled(sdkBoards.Page(call, call.Number("end"))),
                IsSdk: true
            ),
            ["/api/cfgfeedback.php?feedback"] = new(support.KeepFeedback, IsSdk: true),
        };
    }
}
