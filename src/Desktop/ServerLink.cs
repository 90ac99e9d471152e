using System.Net;
using LunarCouturier.LocalServer;

namespace LunarCouturier.Desktop;

/// <summary>The game's way to its server: its own local one, or the one that the player names.</summary>
sealed class ServerLink : IDisposable
{
    static readonly TimeSpan LastWords = TimeSpan.FromSeconds(2);

    readonly EmbeddedServer? local;

    public ServerLink(string? address, string dataFolder, Logbook log)
    {
        if (address != null)
        {
            var remote = Task.FromResult<EndPoint?>(Parse(address));
            Http = Web.Through(() => remote);
            return;
        }
        local = new EmbeddedServer(
            new()
            {
                DataFolder = dataFolder,
                ContentFolder = Content.Root,
                Report = log.Warning,
            }
        ).Start();
        Http = Web.Through(local.Find);
    }

    public HttpClient Http { get; }

    /// <summary>Gives the upload that quitting has started a moment to arrive.</summary>
    public static void Drain(Stage stage) => Task.Run(stage.AwaitBackground).Wait(LastWords);

    public void Dispose()
    {
        Http.Dispose();
        local?.Dispose();
    }

    static DnsEndPoint Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { Scheme: "http", PathAndQuery: "/", Port: > 0 }
            ? new(uri.IdnHost, uri.Port)
            : throw new StartupException(
                $"\"{address}\" is not a server's address. Write it like http://127.0.0.1:8470."
            );
}
