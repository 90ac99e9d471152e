using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace LunarCouturier.LocalServer;

/// <summary>
/// Bounds the connections that the server holds, in all and from each address, and drops the idle and the slow. A
/// connection over a bound is closed at once, before anything is read from it, so that thousands of them cost the
/// server little and the players who are connected notice nothing.
/// </summary>
sealed class ConnectionGuard(int mostFromOneAddress)
{
    /// <summary>Longer than a client keeps an idle connection, which is a minute, so a game never finds one closed.</summary>
    public static readonly TimeSpan IdleKeepAlive = TimeSpan.FromSeconds(75);

    /// <summary>A game sends its headers in one piece: even a long error report takes a fraction of this.</summary>
    public static readonly TimeSpan HeadersTime = TimeSpan.FromSeconds(15);

    /// <summary>A body that arrives slower than a crawl, after a grace, is dropped.</summary>
    public static readonly MinDataRate SlowestBody = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(10));

    /// <summary>What the server keeps open besides its connections: the database, its journal, the listener.</summary>
    const int OtherFiles = 256;

    readonly Dictionary<IPAddress, int> open = [];

    /// <summary>
    /// As many connections as asked for, but never more than the process may open files for, since one over that
    /// limit would fail to be accepted at all rather than be refused.
    /// </summary>
    public static int MostInAll(int wanted) =>
        OpenFileLimit() is { } files ? Math.Min(wanted, files - OtherFiles) : wanted;

    public ConnectionDelegate Guard(ConnectionDelegate next) =>
        async connection =>
        {
            if (connection.RemoteEndPoint is not IPEndPoint { Address: var remote })
            {
                await next(connection);
                return;
            }
            var address = remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote;
            try
            {
                if (Enter(address))
                    await next(connection);
                else
                    connection.Abort();
            }
            finally
            {
                Leave(address);
            }
        };

    bool Enter(IPAddress address)
    {
        lock (open)
        {
            var count = open.GetValueOrDefault(address) + 1;
            open[address] = count;
            return count <= mostFromOneAddress;
        }
    }

    void Leave(IPAddress address)
    {
        lock (open)
        {
            if (--open[address] == 0)
                open.Remove(address);
        }
    }

    /// <summary>The soft limit on open files, where the system tells it.</summary>
    static int? OpenFileLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!File.Exists(Limits))
            return null;
        var line = File.ReadLines(Limits)
            .FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        return
            line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, _, _, var soft, ..]
            && int.TryParse(soft, out var files)
            ? files
            : null;
    }
}
