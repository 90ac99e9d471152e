using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace LunarCouturier.LocalServer;

/// <summary>The check on a request and the digest on a reply: MD5 over values and a salt that the client shares.</summary>
sealed class Signature(string salt)
{
    static readonly string[] Unsigned = ["act", "sip", "sign"];

    public bool Covers(IQueryCollection query, IFormCollection body)
    {
        var values = query
            .Where(field => !Unsigned.Contains(field.Key))
            .Concat(body.Where(field => field.Key == Saves.RecordField))
            .OrderBy(field => field.Key.ToLowerInvariant().Replace('_', ' '), StringComparer.Ordinal)
            .Select(field => field.Value.ToString());
        return Secrets.Match(query["sign"].ToString(), Digest(string.Concat(values)));
    }

    public string Seal(string json, long time) => $"{json}|&&|{Digest(json + time)}";

    string Digest(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + salt)));
}
