/*
 * Sends the SDK's requests for server time, board uploads, board pages and feedback, and turns the
 * replies into result objects for the callbacks. FromUser adds the player's identity from userdata
 * to all but the time request, which sends uid and package itself. Board replies go through
 * Report, which decides whether the callback runs; time and feedback decide in their own lambdas.
 * GetServerTime sets Clock, and UploadPM checks its end time against that clock.
 */
using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

// The requests of the SDK's own server. One that is not sent, or gets a code it does not know, never calls back.
static partial class KorvelApp
{
    /// <summary>
    /// Report compares the server's code with it, and Lost and Feedback write it into results, so
    /// the code alone does not tell a refusal from a lost connection.
    /// </summary>
    const int Refused = -1;
    const int ClockRetries = 15;
    const string NetworkError = "网络错误";

    public static readonly UserData userdata = new();

    public static ServerClock Clock { get; } = new();

    public static long cursertime => Clock.Now;

    public static void GetServerTime(Action<DateResult>? callback) =>
        Http.instance.Request(
            Config.getdate,
            new() { ["uid"] = userdata.uid, ["pkg"] = Build.Package },
            (ok, reply) =>
            {
                // A failed request leaves the clock untouched, since the second test is then
                // skipped. A reply that the clock cannot take counts as a network error too.
                // ReadClock has to come after this line to give the new times.
                ok = ok && Clock.TrySet(reply);
                callback?.Invoke(ok ? ReadClock() : Lost(new DateResult()));
            },
            ClockRetries
        );

    public static void UploadPM(
        int pmtype,
        long ceng,
        Action<DataResult>? callback,
        long endtime,
        string ext1 = "",
        string ext2 = "",
        int pmlimit = 0
    )
    {
        // Returns without calling back when the player has no uid or nickname, or the period is
        // over. An end equal to the current time still goes out: with an end of 1000, it is sent
        // at 1000 and not at 1001.
        if (userdata.uid == "" || userdata.nickname == "" || endtime < cursertime)
            return;
        var fields = FromUser(
            userdata.country,
            userdata.continent,
            new()
            {
                ["pmtype"] = pmtype,
                ["ceng"] = ceng,
                ["end"] = endtime,
                ["pmlimit"] = pmlimit,
                ["ext1"] = ext1,
                ["ext2"] = ext2,
                ["icon"] = userdata.icon,
                ["iconk"] = userdata.iconk,
            }
        );
        Http.instance.Request(
            Config.uploadpm,
            fields,
            (ok, reply) => Report(callback, new DataResult(), ok, reply.Code, reply.Text("msg"))
        );
    }

    /// <summary>
    /// Country and continent are sent as given and are not filled in from userdata, as they are for
    /// an upload.
    /// </summary>
    public static void GetPM(
        int pmtype,
        Action<PMData>? callback,
        string country = "",
        string continent = "",
        bool needsum = false,
        int count = 100,
        int start = 0,
        long group = 0
    ) => GetBoard(Config.getpm, FromUser(country, continent, Page(pmtype, needsum, count, start, group)), callback);

    /// <summary>
    /// Asks for the same page as GetPM plus the period's end. Here needsum is the last parameter,
    /// but in GetPM it stands before count, so named arguments are the surer way to call either.
    /// </summary>
    public static void GetPMHist(
        int pmtype,
        long endtime,
        Action<PMData>? callback,
        string country = "",
        string continent = "",
        int count = 100,
        int start = 0,
        long group = 0,
        bool needsum = false
    )
    {
        var fields = FromUser(country, continent, Page(pmtype, needsum, count, start, group));
        fields["end"] = endtime;
        GetBoard(Config.getpmhist, fields, callback);
    }

    public static void Feedback(string adid, string msg, Action<DataResult>? callback) =>
        Feedback(adid, msg, "", "", "", callback);

    /// <summary>
    /// Sends data1 and data2 as the form and the rest as fields. The callback runs for every reply,
    /// unlike in Report: a code other than OK reaches it as Refused.
    /// </summary>
    public static void Feedback(
        string adid,
        string msg,
        string mail,
        string data1,
        string data2,
        Action<DataResult>? callback
    ) =>
        Http.instance.Request(
            Config.feedback,
            FromUser(
                userdata.country,
                userdata.continent,
                new()
                {
                    ["adid"] = adid,
                    ["msg"] = msg,
                    ["mail"] = mail,
                    ["ver"] = Build.Version,
                }
            ),
            (ok, reply) =>
                callback?.Invoke(
                    new()
                    {
                        status = ok ? HttpResult.Success : HttpResult.Fail,
                        code = reply.Code == ErrorCode.OK ? ErrorCode.OK : Refused,
                    }
                ),
            form: new() { ["data1"] = data1, ["data2"] = data2 }
        );

    /// <summary>
    /// Without a uid nothing is sent and the callback never runs. PMData is built from the reply
    /// before Report looks at ok, so its constructor also runs when the request failed.
    /// </summary>
    static void GetBoard(string address, Fields fields, Action<PMData>? callback)
    {
        if (userdata.uid != "")
            Http.instance.Request(
                address,
                fields,
                (ok, reply) => Report(callback, new PMData(reply), ok, reply.Code, "排行榜没有数据")
            );
    }

    /// <summary>
    /// The flag goes out as 1 or 0, and start and count are passed on unchecked.
    /// </summary>
    static Fields Page(int pmtype, bool needsum, int count, int start, long group) =>
        new()
        {
            ["pmtype"] = pmtype,
            ["needsum"] = needsum ? 1 : 0,
            ["count"] = count,
            ["start"] = start,
            ["group"] = group,
        };

    /// <summary>
    /// Country and continent are parameters because uploads and feedback use the player's own,
    /// while board queries use the caller's.
    /// </summary>
    static Fields FromUser(string country, string continent, Fields fields) =>
        fields.With([
            new("nickname", userdata.nickname),
            new("scode", ""),
            new("sid", userdata.uid),
            new("country", country),
            new("continent", continent),
            new("pkg", Build.Package),
        ]);

    static DateResult ReadClock() =>
        new()
        {
            cursertime = Clock.Now,
            day_end = Clock.DayEnd,
            day_end_last = Clock.LastDayEnd,
            week_end = Clock.WeekEnd,
            week_end_last = Clock.LastWeekEnd,
            month_end = Clock.MonthEnd,
        };

    /// <summary>
    /// Settles a reply in one of four ways. Code OK passes the result on as built, and Refused
    /// passes it with the refusal text. A failed request passes it as Lost, whatever the code. Any
    /// other code on a successful request, say 7, leaves the callback uncalled.
    /// </summary>
    static void Report<T>(Action<T>? callback, T result, bool ok, int code, string refusal)
        where T : DataResult
    {
        // Runs before the test of ok, so on a failed request Lost overwrites the refusal with the
        // network error.
        if (code == Refused)
            (result.code, result.msg) = (Refused, refusal);
        if (!ok || code is ErrorCode.OK or Refused)
            callback?.Invoke(ok ? result : Lost(result));
    }

    /// <summary>
    /// Changes the object it is given and returns it, so a caller waiting for PMData still gets
    /// one, marked as failed.
    /// </summary>
    static T Lost<T>(T result)
        where T : DataResult
    {
        (result.status, result.code, result.msg) = (HttpResult.Fail, Refused, NetworkError);
        return result;
    }
}
