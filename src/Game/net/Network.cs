using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

/// <summary>
/// The game's server client, one for the run. Each family of requests has its own file. A reply code that a request
/// does not name gets no callback.
/// </summary>
sealed partial class Network : SignedClient
{
    const int PatientRetries = 15;
    const int TirelessRetries = 99;
    const string SdkKind = "2";

    /// <summary>The code of a reply that refuses, or has nothing to give.</summary>
    const int Nothing = -1;

    public static readonly Network instance = new();

    public readonly UserData userdata = new();

    public override int Timeout => KrvFWSettings.Instance.网络模块默认超时秒数;

    protected override string Salt => Config.Key;

    protected override void OnDamagedCache(string key) => Log.Error("获取本地缓存结果异常: " + key);

    /// <summary>Before the first login this is no address at all, and a request to it fails like any lost one.</summary>
    string GameServer(string path) => ServerConfig.cur_serverurl + path + userdata.paramsip;

    /// <summary>The fields, and with them who is asking.</summary>
    Fields FromPlayer(Fields fields)
    {
        fields.TryAdd("nickname", userdata.nickname);
        fields.TryAdd("scode", userdata.scode);
        fields.TryAdd("sid", userdata.uid);
        return fields;
    }

    /// <summary>Lets a reply be used or annotated before the callback sees it.</summary>
    static Reply Before(Reply? callback, Action<JObject> use) =>
        (ok, reply) =>
        {
            if (ok)
                use(reply);
            callback?.Invoke(ok, reply);
        };

    /// <summary>Adds a remark to a reply that has nothing to give.</summary>
    static Reply Remarking(Reply? callback, string key, string remark) =>
        Before(
            callback,
            reply =>
            {
                if (reply.Code == Nothing)
                    reply[key] = remark;
            }
        );

    /// <summary>Passes on success and lost requests, and turns each listed refusal into its error.</summary>
    static Reply Expecting(Reply? callback, params (int Code, int Error)[] refusals) =>
        (ok, reply) =>
        {
            if (!ok || reply.Code == ErrorCode.OK)
                callback?.Invoke(ok, reply);
            else if (Array.FindIndex(refusals, refusal => refusal.Code == reply.Code) is >= 0 and var index)
                callback?.Invoke(false, error_msg(refusals[index].Error));
        };

    /// <summary>Turns a reply that is not as wanted into a failure.</summary>
    static Reply Requiring(Reply? callback, Func<JObject, bool> isWanted) =>
        (ok, reply) =>
        {
            if (ok && !isWanted(reply))
                callback?.Invoke(false, error_msg(ErrorCode.Fail));
            else
                callback?.Invoke(ok, reply);
        };
}
