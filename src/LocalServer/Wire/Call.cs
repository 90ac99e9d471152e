using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace LunarCouturier.LocalServer;

/// <summary>A request whose signature holds. Reading a field that is missing or out of range ends it, undone.</summary>
sealed class Call
{
    const int LongestPage = 200;

    readonly HttpRequest request;
    readonly IFormCollection body;

    public Call(HttpRequest request, IFormCollection body, long now, long timeAddend)
    {
        (this.request, this.body, Now) = (request, body, now);
        Stamp = Number("time");
        SentAt = Stamp - timeAddend;
    }

    /// <summary>The server's time, in Unix seconds.</summary>
    public long Now { get; }

    /// <summary>The request's "time". A retry keeps it, which is how a repeat is told from a new request.</summary>
    public long Stamp { get; }

    /// <summary>When the client made the request. It may since have been held back for a whole level.</summary>
    public long SentAt { get; }

    /// <summary>The address that the request came from: all that the wire says of who is asking.</summary>
    public IPAddress From => Plain(request.HttpContext.Connection.RemoteIpAddress);

    /// <summary>The request came from the machine that the server runs on, to the address that it came from.</summary>
    public bool IsFromThisMachine => From.Equals(Plain(request.HttpContext.Connection.LocalIpAddress));

    /// <summary>The code of the game server that was addressed: the first label of the host name.</summary>
    public string Server => request.Host.Host.Split('.')[0];

    public (long Start, long Count) Page => (Int("start"), Count);

    public long Count => Math.Min(Int("count"), LongestPage);

    public string this[string key] => Single(key, request.Query[key]);

    public string Body(string key) => Single(key, body[key]);

    public string? Optional(string key) => request.Query.ContainsKey(key) ? this[key] : null;

    public long Number(string key, long min = 0, long max = long.MaxValue) =>
        long.TryParse(this[key], NumberStyles.AllowLeadingSign, null, out var number) && number >= min && number <= max
            ? number
            : throw new MalformedException(key);

    /// <summary>A number that clients read back into 32 bits, so that a larger one would break every list it is in.</summary>
    public long Int(string key) => Number(key, 0, int.MaxValue);

    static IPAddress Plain(IPAddress? address) =>
        address?.IsIPv4MappedToIPv6 == true ? address.MapToIPv4() : address ?? IPAddress.None;

    static string Single(string key, StringValues values) =>
        values is [{ } value] ? value : throw new MalformedException(key);
}

sealed class MalformedException(string field) : Exception($"The field \"{field}\" is missing or malformed.");
