using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

// A cache file is a signed reply whose time is 0, kept in the data folder under its key.
abstract partial class SignedClient
{
    const long CacheTime = 0;

    public JObject? GetCacheData(string key)
    {
        var text = "";
        TryCacheFile(key, path => text = File.Exists(path) ? File.ReadAllText(path) : "");
        if (text == "")
            return null;
        var copy = Http_to_JObject(text, CacheTime, urlDecode: true);
        if (copy == null)
            OnDamagedCache(key);
        return copy;
    }

    /// <summary>The version of the cached copy; 0, which asks for a whole new copy, when it has none that reads.</summary>
    public long GetCacheTime(string key) =>
        GetCacheData(key)?["updtime"] is JValue { Value: long time } && time >= 0 ? time : 0;

    public bool SaveCache(string key, JObject data) => SaveCache(key, data.ToString(Formatting.None), sign: true);

    /// <param name="sign">False for a text that the server has already escaped and signed.</param>
    public bool SaveCache(string key, string text, bool sign)
    {
        if (sign)
        {
            var escaped = Escape(text);
            text = escaped + DigestSeparator + Digest(escaped, CacheTime);
        }
        return TryCacheFile(key, path => File.WriteAllText(path, text));
    }

    public void ClearCache(string key) => TryCacheFile(key, File.Delete);

    /// <summary>Asks for what the server has under the key, unless the cached copy is still current.</summary>
    protected void RequestCached(string address, Fields fields, string key, int retries, Reply? callback)
    {
        fields["time"] = CacheTime;
        fields["updtime"] = GetCacheTime(key);
        Post(address + Form_to_Http(fields), CacheTime, retries, null, key, callback);
    }

    protected virtual void OnDamagedCache(string key) { }

    static bool TryCacheFile(string key, Action<string> use) =>
        DataFile.PathOf(key) is { } path && DataFile.Try(() => use(path));
}
