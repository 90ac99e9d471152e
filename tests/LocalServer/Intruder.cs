/*
 * Speaks to the game server over HTTP from a local address of the caller's choice, without the
 * game around it. SignIn registers and logs in an account, enters the game server and keeps the
 * Uid and Secret that later requests may need. Every request goes through Send, which stamps the
 * time, signs the fields with the game's own code, posts them and parses the reply.
 */
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

/// <summary>
/// A client of its own on another address of this machine, 127.0.0.2, which signs its requests as the game does but
/// fills them as it likes.
/// </summary>
sealed class Intruder : IDisposable
{
    public static readonly IPAddress Address = IPAddress.Parse("127.0.0.2");

    readonly HttpClient http;
    readonly TimeProvider clock;

    /// <summary>
    /// Shares the game's clock, so that the times it sends agree with the server's even after a
    /// test has moved the clock.
    /// </summary>
    public Intruder(Journey game, IPAddress? from = null)
        : this(game.Server.Find().GetAwaiter().GetResult()!, game.Clock, from) { }

    public Intruder(EndPoint server, TimeProvider clock, IPAddress? from = null)
    {
        this.clock = clock;
        // Port 0 lets the system pick a free port for each connection.
        var local = new IPEndPoint(from ?? Address, 0);
        http = new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (_, cancel) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    // Binding before connecting is what makes the server see this address as the
                    // sender's.
                    socket.Bind(local);
                    // Connects to the given server whatever the URL says, so the made-up host
                    // names are never looked up.
                    await socket.ConnectAsync(server, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );
    }

    public string Uid { get; private set; } = "";

    public string Secret { get; private set; } = "";

    /// <summary>Signs in as the game does, under an account of its own.</summary>
    public Intruder SignIn(string account)
    {
        // A function and not one shared object, because Send writes the time into the fields it
        // gets.
        Fields Gateway() => new() { ["mname"] = account, ["pass"] = account };
        Send("member", "user.html", "reg", Gateway());
        Send("member", "user.html", "login", Gateway());
        // The server's code goes before the uid in the reply: a uid of 7 makes the Uid "s27".
        var admitted = Send("s2", "server.html", "login", new() { ["mname"] = account });
        (Uid, Secret) = ("s2" + admitted.Text("uid"), admitted.Text("secret"));
        return this;
    }

    /// <summary>The reply to a request that the server took as properly signed.</summary>
    public JObject Send(string host, string path, string act, Fields fields, Dictionary<string, string>? body = null)
    {
        // Paths such as api/cfgpm.php are signed by the SDK's client, others such as api/mail.php
        // by the game's.
        var isSdk = path.StartsWith("api/cfg", StringComparison.Ordinal);
        fields["time"] = clock.GetUtcNow().ToUnixTimeSeconds() + Config.TimeAddend;
        SignedClient client = isSdk ? KorvelSDK.Http.instance : Network.instance;
        var address = $"http://{host}.lunar.test/{path}?act={act}{client.Form_to_Http(fields)}";
        using var response = http.PostAsync(address, new FormUrlEncodedContent(body ?? [])).GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        // The JSON ends where the marker begins. A reply without the marker gives -1 here, and the
        // range throws.
        return JObject.Parse(text[..text.IndexOf("|&&|", StringComparison.Ordinal)]);
    }

    public void Dispose() => http.Dispose();
}
