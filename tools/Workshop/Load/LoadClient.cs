using System.Net;
using System.Net.Sockets;
using KorvelFW;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Workshop.Load;

/// <summary>
/// One connection to the server, from one address, that signs its requests as the game does. A player of the load
/// signs in through it as the game would, and then saves, reads boards or guesses passwords.
/// </summary>
sealed class LoadClient : IDisposable
{
    readonly HttpClient http;

    public LoadClient(IPEndPoint server, IPAddress? from = null)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = 1,
            ConnectCallback = async (_, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                if (from != null)
                    socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(server, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        http = new(handler) { Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>The reply, or null for a status other than 200.</summary>
    public async Task<JObject?> Send(string host, string path, Dictionary<string, string> fields, string? record = null)
    {
        fields["time"] = $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds() + Config.TimeAddend}";
        var signed = fields.ToList();
        if (record != null)
            signed.Add(new(SaveFields.Record, record));
        // As the server orders them: by key, where "_" comes before every letter.
        var values = signed
            .OrderBy(field => field.Key.Replace('_', ' '), StringComparer.Ordinal)
            .Select(field => field.Value);
        var query = string.Concat(fields.Select(field => $"&{field.Key}={WebUtility.UrlEncode(field.Value)}"));
        var sign = SignedClient.md5(string.Concat(values) + Config.Key);
        using var body = new FormUrlEncodedContent(record == null ? [] : [new(SaveFields.Record, record)]);
        using var reply = await http.PostAsync($"http://{host}.lunar.test/{path}{query}&sign={sign}", body);
        if (reply.StatusCode != HttpStatusCode.OK)
            return null;
        var text = await reply.Content.ReadAsStringAsync();
        return JObject.Parse(text[..text.IndexOf("|&&|", StringComparison.Ordinal)]);
    }

    public void Dispose() => http.Dispose();
}

static class SaveFields
{
    public const string Record = "gamedata_data";
}
