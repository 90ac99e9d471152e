using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace LunarCouturier.LocalServer;

/// <summary>
/// Bounds the connections that the server holds, in all and from each address, and drops the idle and the slow. One
/// over the bound of its address is closed at once, before anything is read from it. One over the bound in all takes
/// the place of the connection that has been idle longest, so that a crowd of connections that only wait, from however
/// many addresses, cannot keep a player out; only when every connection is busy is the newcomer closed.
/// </summary>
sealed class ConnectionGuard(int mostInAll, int mostFromOneAddress)
{
    /// <summary>Longer than a client keeps an idle connection, which is a minute, so a game never finds one closed.</summary>
    public static readonly TimeSpan IdleKeepAlive = TimeSpan.FromSeconds(75);

    /// <summary>A game sends its headers in one piece: even a long error report takes a fraction of this.</summary>
    public static readonly TimeSpan HeadersTime = TimeSpan.FromSeconds(15);

    /// <summary>A body that arrives slower than a crawl, after a grace, is dropped.</summary>
    public static readonly MinDataRate SlowestBody = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(10));

    /// <summary>What the server keeps open besides its connections: the database, its journal, the listener.</summary>
    const int OtherFiles = 256;

    readonly Lock turn = new();
    readonly Dictionary<IPAddress, int> fromAddress = [];

    /// <summary>The connections without a request under way, the longest idle first.</summary>
    readonly LinkedList<ConnectionContext> idle = [];
    readonly Dictionary<string, LinkedListNode<ConnectionContext>> idleById = [];
    readonly Dictionary<string, ConnectionContext> held = [];
    int open;

    /// <summary>
    /// As many connections as asked for, but never more than the process may open files for, since one over that
    /// limit would fail to be accepted at all rather than be refused.
    /// </summary>
    public static int MostInAll(int wanted) =>
        OpenFileLimit() is { } files ? Math.Min(wanted, files - OtherFiles) : wanted;

    public ConnectionDelegate Guard(ConnectionDelegate next) =>
        async connection =>
        {
            var address = connection.RemoteEndPoint is IPEndPoint { Address: var remote }
                ? remote.IsIPv4MappedToIPv6
                    ? remote.MapToIPv4()
                    : remote
                : IPAddress.None;
            if (!Enter(connection, address))
            {
                connection.Abort();
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(connection, address);
            }
        };

    /// <summary>A request has begun on the connection, which may not be pushed out until it is answered.</summary>
    public void Busy(string connectionId)
    {
        lock (turn)
            if (idleById.Remove(connectionId, out var node))
                idle.Remove(node);
    }

    /// <summary>The request on the connection is answered, and it waits for the next.</summary>
    public void Idle(string connectionId)
    {
        lock (turn)
            if (held.TryGetValue(connectionId, out var connection) && !idleById.ContainsKey(connectionId))
                idleById[connectionId] = idle.AddLast(connection);
    }

    bool Enter(ConnectionContext connection, IPAddress address)
    {
        ConnectionContext? evicted = null;
        lock (turn)
        {
            if (fromAddress.GetValueOrDefault(address) >= mostFromOneAddress)
                return false;
            if (open >= mostInAll)
            {
                if (idle.First is not { } longest)
                    return false;
                evicted = longest.Value;
                idle.RemoveFirst();
                idleById.Remove(evicted.ConnectionId);
            }
            fromAddress[address] = fromAddress.GetValueOrDefault(address) + 1;
            open++;
            held[connection.ConnectionId] = connection;
            idleById[connection.ConnectionId] = idle.AddLast(connection);
        }
        evicted?.Abort();
        return true;
    }

    void Leave(ConnectionContext connection, IPAddress address)
    {
        lock (turn)
        {
            open--;
            held.Remove(connection.ConnectionId);
            if (idleById.Remove(connection.ConnectionId, out var node))
                idle.Remove(node);
            if (--fromAddress[address] == 0)
                fromAddress.Remove(address);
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
