/*
 * Sends the union requests to the player's game server and turns each reply into a code with a
 * record, a list or the raw reply. A public method builds its fields and passes them to AskUnions,
 * mostly through AskAsMember, which first checks the login and adds the player's country.
 * AskUnions adds who is asking, sends the request and decides which codes reach the callback.
 * Reading and Listing wrap a typed callback so that it fits that raw form. The login state comes
 * from the shared userdata.
 */
using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

// Union requests call back with a code: 1 for success, the server's refusal, or UnionUnreachable.
// All but the two lists do nothing before the login.
sealed partial class Network
{
    /// <summary>
    /// Far below the lowest refusal that a request here lets through, -7 in GHApply, so a lost
    /// request cannot be mistaken for an answer.
    /// </summary>
    public const int UnionUnreachable = -99;

    /// <summary>
    /// The country is the caller's filter here, not the player's own. When nothing is found (-1)
    /// the callback gets an empty list, and when the server is unreachable (-99) it gets null.
    /// </summary>
    public void GetGHList(
        string search,
        string country,
        Action<int, List<GuildData>?>? callback,
        int count,
        int start,
        int maxmember
    ) =>
        AskUnions(
            ServerConfig.getghlist,
            new()
            {
                ["search"] = search,
                ["country"] = country,
                ["count"] = count,
                ["start"] = start,
                ["maxmember"] = maxmember,
            },
            Listing(callback, row => new GuildData(row))
        );

    /// <summary>
    /// On -1 the callback gets a blank GuildPM, so null is left to mean an unreachable server.
    /// </summary>
    public void GetGHPM(string country, Action<int, GuildPM?>? callback, int count, int start) =>
        AskUnions(
            ServerConfig.getghpm,
            new()
            {
                ["country"] = country,
                ["count"] = count,
                ["start"] = start,
            },
            Reading(callback, reply => new GuildPM(reply), whenNothing: new GuildPM())
        );

    /// <param name="gid">A union's id, or 0 for the player's own.</param>
    public void GetGHInfo(int gid, Action<int, GuildData?>? callback)
    {
        // The login check stands here because this request skips AskAsMember, and so goes out
        // without the country.
        if (!string.IsNullOrEmpty(userdata.uid))
            AskUnions(ServerConfig.getgh, new() { ["gid"] = gid }, Reading(callback, ReadUnion), lastRefusal: -2);
    }

    public void GHCreate(
        string name,
        int icon,
        string desc,
        int joinType,
        string lang,
        int limit,
        Action<int, JObject>? callback
    ) =>
        AskAsMember(
            ServerConfig.creategh,
            UnionSettings(icon, desc, joinType, lang, limit).With([new("name", name)]),
            callback,
            lastRefusal: -2
        );

    /// <summary>
    /// Codes from -1 to -7 reach the callback unchanged, so the caller has to tell them apart.
    /// </summary>
    public void GHApply(int gid, int level, Action<int, JObject>? callback) =>
        AskAsMember(ServerConfig.ghappay, new() { ["gid"] = gid, ["level"] = level }, callback, lastRefusal: -7);

    /// <param name="uid">The member to expel; without one the player leaves.</param>
    public void GHExit(Action<int, JObject>? callback, string? uid = null) =>
        AskAsMember(
            ServerConfig.ghexit,
            new() { ["sid"] = string.IsNullOrEmpty(uid) ? userdata.uid : uid, ["actuid"] = userdata.uid },
            callback
        );

    /// <summary>
    /// Sends the same five settings as GHCreate but no name, and all five go out on each call.
    /// </summary>
    public void GHSetting(
        int icon,
        string desc,
        int joinType,
        string lang,
        int limit,
        Action<int, JObject>? callback
    ) => AskAsMember(ServerConfig.ghgonggao, UnionSettings(icon, desc, joinType, lang, limit), callback);

    /// <summary>Gives a member the post <paramref name="zhiwei"/>.</summary>
    public void GHCommission(string uid, int zhiwei, Action<int, JObject>? callback) =>
        AskAsMember(ServerConfig.ghrenming, new() { ["user"] = uid, ["zhiwei"] = zhiwei }, callback);

    /// <summary>
    /// Refusal -2 must be let through by lastRefusal before the lambda can report it as -1. The
    /// reply passed along still holds -2.
    /// </summary>
    public void GHSendMsg(
        string gid,
        string content,
        GuildMessageType type,
        int limit,
        Action<int, JObject>? callback
    ) =>
        AskAsMember(
            ServerConfig.ghmsg,
            new()
            {
                ["gid"] = gid,
                ["content"] = content,
                ["msgtype"] = (int)type,
                ["limit"] = limit,
            },
            (code, reply) => callback?.Invoke(code == -2 ? -1 : code, reply),
            lastRefusal: -2
        );

    public void GHMsgList(string gid, Action<int, List<GuildMessage>?>? callback) =>
        AskAsMember(ServerConfig.ghmsglist, new() { ["gid"] = gid }, Listing(callback, row => new GuildMessage(row)));

    /// <summary>
    /// A -3 is reported as -2, so the callback cannot tell those two apart. The message is null for
    /// anything but success.
    /// </summary>
    public void GHSendHelp(int msgid, GuildHelpType type, Action<int, GuildMessage?>? callback) =>
        AskAsMember(
            ServerConfig.ghhelp,
            new() { ["msgid"] = msgid, ["helptype"] = (int)type },
            Reading<GuildMessage>(
                (code, message) => callback?.Invoke(code == -3 ? -2 : code, message),
                reply => new(reply["data"]!)
            ),
            lastRefusal: -3
        );

    public void GHHelpList(GuildHelpType type, Action<int, List<GuildHelp>?>? callback) =>
        AskAsMember(
            ServerConfig.ghhelplist,
            new() { ["helptype"] = (int)type },
            Listing(callback, row => new GuildHelp(row))
        );

    public void GHHelpGet(int helpid, Action<int, JObject>? callback) =>
        AskAsMember(ServerConfig.ghhelpget, new() { ["helpid"] = helpid }, callback);

    static Fields UnionSettings(int icon, string desc, int joinType, string lang, int limit) =>
        new()
        {
            ["icon"] = icon,
            ["desc"] = desc,
            ["joinType"] = joinType,
            ["lang"] = lang,
            ["limit"] = limit,
        };

    /// <summary>
    /// One reply carries both halves: the union under "data" and its players as rows under
    /// "member".
    /// </summary>
    static GuildData ReadUnion(JObject reply) =>
        new(reply["data"]!) { players = [.. reply.Rows("member").Select(row => new GuildPlayer(row))] };

    /// <summary>Hands the callback a record in place of the reply.</summary>
    static Action<int, JObject> Reading<T>(Action<int, T?>? callback, Func<JObject, T> read, T? whenNothing = null)
        where T : class =>
        (code, reply) =>
            callback?.Invoke(
                code,
                code switch
                {
                    // Only a successful reply is parsed, so read may count on its data. A -2 or
                    // -99 gives null even where whenNothing is set.
                    ErrorCode.OK => read(reply),
                    Nothing => whenNothing,
                    _ => null,
                }
            );

    static Action<int, JObject> Listing<T>(Action<int, List<T>?>? callback, Func<JObject, T> read) =>
        Reading(callback, reply => reply.Rows("data").Select(read).ToList(), whenNothing: []);

    void AskAsMember(string path, Fields fields, Action<int, JObject>? callback, int lastRefusal = Nothing)
    {
        // Returns without a callback, unlike a lost request, so a caller that waits for an answer
        // must check the login first.
        if (string.IsNullOrEmpty(userdata.uid))
            return;
        fields["country"] = userdata.country;
        // FromPlayer later adds "sid" only where it is absent, which keeps the expelled member's
        // id that GHExit puts there.
        AskUnions(path, fields, callback, lastRefusal);
    }

    /// <param name="lastRefusal">The request knows the refusals from -1 down to this one.</param>
    void AskUnions(string path, Fields fields, Action<int, JObject>? callback, int lastRefusal = Nothing) =>
        Request(
            GameServer(path),
            FromPlayer(fields),
            (ok, reply) =>
            {
                // With lastRefusal -2, the codes 1, -1 and -2 are passed on, while 0 or -3 ends
                // without a callback.
                if (!ok)
                    callback?.Invoke(UnionUnreachable, reply);
                else if (IsAccepted(reply) || (reply.Code <= Nothing && reply.Code >= lastRefusal))
                    callback?.Invoke(reply.Code, reply);
            }
        );
}
