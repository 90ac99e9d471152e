using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    const int LevelsKeptBehind = 2;
    const long NoFirstLevel = 9999999;
    const int LevelConfigRetries = 13;

    /// <summary>For each mode, an object whose "list" holds the server's levels around the player's.</summary>
    public readonly Dictionary<string, JObject> dicLevelData = [];

    long lastGetLevelTime;
    long lastGetLevelCacheTime;

    public JObject? GetLevelByNum(string mode, long num) =>
        dicLevelData.GetValueOrDefault(mode)?.Rows("list").FirstOrDefault(level => NumberOf(level) == num);

    /// <summary>Brings a window of the mode's levels up to date, and forgets those outside it.</summary>
    public void GetLevelConfig(string mode, long startNum, long limit, long group, Reply? callback = null)
    {
        var held = HeldLevels(mode);
        var window = held == null ? [] : Trim(held, startNum - LevelsKeptBehind, startNum + limit);
        var fields = new Fields
        {
            ["scode"] = userdata.scode,
            ["userid"] = userdata.uid,
            ["pkg"] = Build.Package,
            ["mode"] = mode,
            ["start"] = startNum,
            ["limit"] = limit,
            ["lastend"] = window.Select(NumberOf).DefaultIfEmpty(-1).Max(),
            ["laststart"] = window.Select(NumberOf).DefaultIfEmpty(NoFirstLevel).Min(),
            ["updtime"] = window.Max(level => (long?)level["updtime"]) ?? -1,
            ["pkgver"] = Build.Version,
            ["pid"] = Build.PlatformNumber,
            ["group"] = group,
        };
        Request(Config.getlevel, fields, Remarking(OnReply, "info", "无数据"));

        void OnReply(bool ok, JObject reply)
        {
            if (!ok)
                callback?.Invoke(false, reply);
            else if (reply.Code == Nothing)
                callback?.Invoke(true, held ?? reply);
            else if (reply.Code == ErrorCode.OK)
            {
                var merged = MergeLevels(mode, reply);
                callback?.Invoke(true, merged);
            }
        }
    }

    public void GetLevelConfig(Reply? callback) =>
        Request(Config.getlevelconfig, [], Expecting(callback), LevelConfigRetries);

    /// <summary>A package of levels. For <paramref name="cacheTime"/> seconds after a fetch the cached copy serves.</summary>
    public void GetLevelData(string code, long cacheTime, Reply? callback)
    {
        var age = Math.Abs(
            Math.Abs(lastGetLevelCacheTime - lastGetLevelTime) - Math.Abs(lastGetLevelCacheTime - GetCurTime())
        );
        if (age >= cacheTime)
            lastGetLevelCacheTime = lastGetLevelTime = 0;
        if (lastGetLevelCacheTime > 0 && GetCacheData(code) is { } copy)
        {
            Deliver(Config.gamelevelurl, copy, callback);
            return;
        }
        var fields = AboutCopy(code);
        fields["app"] = Build.Package;
        RequestCached(
            Config.gamelevelurl,
            fields,
            code,
            TirelessRetries,
            Before(Remarking(callback, "msg", "没有数据"), Stamp)
        );

        void Stamp(JObject reply)
        {
            if (reply.Code == ErrorCode.OK)
                (lastGetLevelCacheTime, lastGetLevelTime) = (GetCacheTime(code), GetCurTime());
        }
    }

    public void SaveLevel(
        string levelid,
        string leveldata,
        IReadOnlyDictionary<string, string>? otherData,
        Reply? callback
    ) =>
        Request(
            Config.savelevel,
            AboutLevel(levelid).With(otherData),
            Remarking(callback, "msg", "更新失败"),
            form: new() { ["ldata"] = Escape(leveldata) }
        );

    public void LoadLevel(string levelid, Reply? callback) => Request(Config.loadlevel, AboutLevel(levelid), callback);

    static Fields AboutLevel(string levelid) =>
        new()
        {
            ["id"] = levelid,
            ["pkg"] = Build.Package,
            ["pkgver"] = Build.Version,
            ["pid"] = Build.PlatformNumber,
        };

    static long NumberOf(JObject level) => (long)level["levelnum"]!;

    static string LevelsKey(string mode) => mode + "levelDataV1";

    /// <summary>Removes the levels outside the window, though never the last one left, and returns those inside.</summary>
    static List<JObject> Trim(JObject held, long first, long end)
    {
        var levels = held.Rows("list").ToList();
        var window = levels.FindAll(level => NumberOf(level) >= first && NumberOf(level) < end);
        foreach (var outside in levels.Except(window).Skip(window.Count == 0 ? 1 : 0))
            outside.Remove();
        return window;
    }

    JObject? HeldLevels(string mode)
    {
        if (!dicLevelData.ContainsKey(mode) && GetCacheData(LevelsKey(mode)) is { } cached)
        {
            if (IsLevelList(cached))
                dicLevelData[mode] = cached;
            else
            {
                Log.Warning($"The kept levels of mode {mode} are damaged, so they are fetched afresh.");
                ClearCache(LevelsKey(mode));
            }
        }
        return dicLevelData.GetValueOrDefault(mode) is { } held && held.Rows("list").Any() ? held : null;
    }

    /// <summary>Whether each level of a list has the numbers by which its window is kept.</summary>
    static bool IsLevelList(JObject levels) =>
        levels["list"] is JArray list
        && list.All(level =>
            level is JObject
            && level["levelnum"] is JValue { Value: long }
            && level["updtime"] is null or JValue { Value: long or null }
        );

    JObject MergeLevels(string mode, JObject reply)
    {
        if (!IsLevelList(reply))
            throw new JsonException("Its levels lack their numbers.");
        var arrived = reply.Rows("list").ToList();
        if (HeldLevels(mode) is { } held)
        {
            foreach (var level in arrived)
            {
                if (GetLevelByNum(mode, NumberOf(level)) is { } older)
                    older.Replace(level);
                else
                    ((JArray)held["list"]!).Add(level);
            }
        }
        else
            dicLevelData[mode] = reply;
        SaveCache(LevelsKey(mode), dicLevelData[mode]);
        return dicLevelData[mode];
    }
}
