/*
 * Builds the signed query of a request and checks the signed text of a reply or cache file. Both
 * rest on an MD5 digest that ends with the subclass's Salt: Form_to_Http digests the sorted
 * values, Digest a text and its time. Escape prepares query values, form bodies and cached text.
 */
using System.Buffers;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using LunarCouturier.Game.Record;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

abstract partial class SignedClient
{
    const string DigestSeparator = "|&&|";

    static readonly SearchValues<byte> Unescaped = SearchValues.Create(
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789()*-._~"u8
    );

    public static string md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static JObject error_msg(int code) => new() { ["errorcode"] = code, ["error"] = "您的网络不稳定" };

    /// <summary>Orders the keys as the server does, on every machine: case comes last, and "_" before digits.</summary>
    public static void DictionarySort(Fields fields)
    {
        // With "_" read as a space, "a_b" comes before "a1"; keys that differ only in case then go
        // capitals first.
        var sorted = fields
            .OrderBy(field => field.Key.ToLowerInvariant().Replace('_', ' '), StringComparer.Ordinal)
            .ThenBy(field => field.Key, StringComparer.Ordinal)
            .ToList();
        // The list must be complete before this, since the caller's own object is emptied and
        // refilled.
        fields.Clear();
        foreach (var (key, value) in sorted)
            fields.Add(key, value);
    }

    /// <summary>The signed query, starting with "&amp;". Keys in the filter are signed but not written.</summary>
    public string Form_to_Http(Fields fields, IReadOnlyCollection<string>? filter = null)
    {
        DictionarySort(fields);
        var written = fields.Where(field => filter?.Contains(field.Key) != true);
        var query = string.Concat(written.Select(field => "&" + Pair(field)));
        // The digest covers bare, unescaped values in key order, filtered ones included: b=2, a=1
        // gives "&a=1&b=2&sign=" and md5("12" + Salt).
        return $"{query}&sign={md5(string.Concat(fields.Values) + Salt)}";
    }

    /// <summary>The object in a signed reply, or null when the reply fails its check.</summary>
    public JObject? Http_to_JObject(string? text, long time, bool urlDecode)
    {
        if (text?.Split(DigestSeparator, StringSplitOptions.RemoveEmptyEntries) is not [var json, var digest])
            return null;
        // The digest is of the text as received, so this comes before any decoding.
        if (digest != Digest(json, time))
            return null;
        try
        {
            var parsed = Json.Read<JToken>(urlDecode ? WebUtility.UrlDecode(json) : json);
            return parsed is JArray ? new JObject { ["list"] = parsed } : parsed as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    protected static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var code in Encoding.UTF8.GetBytes(text))
        {
            // Works on UTF-8 bytes, so "é" becomes "%c3%a9".
            if (Unescaped.Contains(code))
                escaped.Append((char)code);
            else if (code == ' ')
                escaped.Append('+');
            else
                escaped.Append($"%{code:x2}");
        }
        return escaped.ToString();
    }

    static string Pair(KeyValuePair<string, object?> field) => $"{field.Key}={Escape($"{field.Value}")}";

    /// <summary>
    /// A reply passes only with the time its request carried, or 0 for cached ones.
    /// </summary>
    string Digest(string json, long time) => md5($"{json}{time}{Salt}");
}
