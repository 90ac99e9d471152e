using System.Net;
using System.Net.Sockets;

namespace LunarCouturier.Engine;

public static class Web
{
    /// <summary>
    /// A client that takes every request to one server, whatever host its address names. The server is looked up for
    /// each new connection, so it may still be starting, or may have moved. Null means that there is none.
    /// </summary>
    /// <param name="tap">Sees every request on its way.</param>
    public static HttpClient Through(Func<Task<EndPoint?>> findServer, DelegatingHandler? tap = null)
    {
        HttpMessageHandler wire = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = (_, cancel) => Connect(findServer, cancel),
        };
        tap?.InnerHandler = wire;
        return new(tap ?? wire) { Timeout = Timeout.InfiniteTimeSpan };
    }

    static async ValueTask<Stream> Connect(Func<Task<EndPoint?>> findServer, CancellationToken cancel)
    {
        var server = await findServer() ?? throw new SocketException((int)SocketError.HostUnreachable);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(server, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
