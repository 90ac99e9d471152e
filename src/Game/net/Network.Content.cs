using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    public JArray verlist = [];

    /// <summary>The sheet of that name, from the cache while the server has no newer one.</summary>
    public void GetExcel(string code, Reply? callback)
    {
        var fields = AboutCopy(code);
        fields["apkname"] = Build.Package;
        RequestCached(Config.gameexcelurl, fields, code, TirelessRetries, callback);
    }

    /// <param name="last">The code of the activity list already held.</param>
    public void GetHuodong(long last, Reply? callback) => RequestActivities(Config.huodongurl, last, callback);

    public void GetHuodongById(long id, Reply? callback) => RequestActivities(Config.huodongbyidurl, id, callback);

    public void GetMail(long lastid, Reply? callback) => GetMail(lastid, "", callback);

    public void GetMail(long lastid, string language, Reply? callback) =>
        Request(
            Config.mail,
            new()
            {
                ["scode"] = userdata.scode,
                ["userid"] = userdata.uid,
                ["amount"] = 0,
                ["lasttime"] = lastid,
                ["pid"] = Build.PlatformNumber,
                ["ver"] = Build.Version,
                ["sdk"] = SdkKind,
                ["nickname"] = userdata.nickname,
                ["v"] = 0,
                ["lang"] = language,
            },
            callback
        );

    public void GetNotice(long lastid, Reply? callback) => GetNotice(lastid, "", callback);

    public void GetNotice(long lastid, string language, Reply? callback) =>
        Request(
            Config.gonggao,
            new()
            {
                ["scode"] = "all",
                ["userid"] = "all",
                ["lasttime"] = lastid,
                ["pid"] = Build.PlatformNumber,
                ["lang"] = language,
            },
            callback
        );

    /// <summary>Redeems a gift code.</summary>
    public void LibaoCard(string code, Reply? callback)
    {
        var stamp = GetCurTime().ToString();
        Request(
            Config.card_use,
            new()
            {
                ["scode"] = userdata.scode,
                ["userid"] = userdata.uid,
                ["mac"] = userdata.username,
                ["code"] = code,
                ["pid"] = Build.PlatformNumber,
                ["cid"] = stamp,
            },
            Expecting(
                Requiring(callback, reply => reply.Text("cid") == stamp),
                (-2, ErrorCode.Ban),
                (-4, ErrorCode.NotExist)
            )
        );
    }

    /// <summary>Calls back with 1 when the server lists versions, 0 when it lists none, and -1 on failure.</summary>
    public void CheckVersion(int level, Action<bool, int>? callback)
    {
        var fields = new Fields
        {
            ["pid"] = Build.PlatformNumber,
            ["sdk"] = SdkKind,
            ["ver"] = Build.Version,
            ["pname"] = Build.Package,
            ["pkgver"] = Build.Version,
            ["level"] = level,
        };
        Request(Config.getversion, fields, OnReply, TirelessRetries);

        void OnReply(bool ok, JObject reply)
        {
            var versions = reply["list"] as JArray;
            verlist = versions ?? verlist;
            callback?.Invoke(ok, ok ? Math.Sign(versions?.Count ?? 0) : -1);
        }
    }

    Fields AboutCopy(string code) =>
        new()
        {
            ["macode"] = userdata.username,
            ["code"] = code,
            ["ver"] = Build.Version,
            ["pid"] = Build.PlatformNumber,
            ["pkgver"] = Build.Version,
        };

    void RequestActivities(string address, long last, Reply? callback) =>
        Request(
            address,
            new()
            {
                ["scode"] = userdata.scode,
                ["userid"] = userdata.uid,
                ["apkname"] = Build.Package,
                ["last"] = last,
                ["ver"] = Build.Version,
                ["pid"] = Build.PlatformNumber,
            },
            Remarking(callback, "info", "没有新的活动数据")
        );
}
