using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace LunarCouturier.LocalServer;

/// <summary>Every server that the game talks to, on one port. It tells them apart by path.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>Error reports travel in the query, stack trace and all.</summary>
    const int LongestRequestLine = 512 * 1024;

    static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    readonly ServerContent content;
    readonly Database database;
    readonly KestrelServer kestrel;
    readonly ConnectionGuard guard;
    ListenOptions? listener;

    GameServer(ServerOptions options)
    {
        content = new(options.ContentFolder, options.Report);
        database = new(Path.Combine(options.DataFolder, "server", "server.db"));
        var limits = new KestrelServerOptions
        {
            Limits =
            {
                MaxRequestLineSize = LongestRequestLine,
                KeepAliveTimeout = ConnectionGuard.IdleKeepAlive,
                RequestHeadersTimeout = ConnectionGuard.HeadersTime,
                MinRequestBodyDataRate = ConnectionGuard.SlowestBody,
            },
        };
        guard = new ConnectionGuard(
            ConnectionGuard.MostInAll(options.MostConnections),
            options.MostConnectionsFromOneAddress
        );
        limits.Listen(
            options.Address,
            listen =>
            {
                listener = listen;
                listen.Use(guard.Guard);
            }
        );
        // Bare Kestrel starts in milliseconds, leaves the process's signals alone, and has no log to leak a query to.
        var silence = NullLoggerFactory.Instance;
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silence);
        kestrel = new(Options.Create(limits), sockets, silence);
    }

    public IPEndPoint Address => listener!.IPEndPoint!;

    /// <exception cref="ServerException">A settings file or the database is unusable, or the port is taken.</exception>
    public static async Task<GameServer> Start(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            await server
                .kestrel.StartAsync(new Gate(server.database, server.content, server.guard, options), default)
                .ConfigureAwait(false);
            return server;
        }
        catch (Exception fault) when (fault is IOException or SocketException)
        {
            server.Dispose();
            throw new ServerException(
                $"Cannot listen on {options.Address}: {fault.GetBaseException().Message}.",
                fault
            );
        }
    }

    /// <summary>Reports every damaged file now, rather than when it is first asked for.</summary>
    public void CheckContent() => content.Check();

    /// <summary>Marks the account of the player with that id, such as "s2457".</summary>
    public void Mark(string uid, AccountMark mark) =>
        database
            .Transact(() =>
                database.Run(
                    $"UPDATE accounts SET mark = {mark} WHERE id = (SELECT account FROM players WHERE uid = {uid})"
                )
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>Lets the requests under way finish, and stops.</summary>
    public void Dispose()
    {
        using var patience = new CancellationTokenSource(Farewell);
        kestrel.StopAsync(patience.Token).GetAwaiter().GetResult();
        database.Dispose();
    }
}
