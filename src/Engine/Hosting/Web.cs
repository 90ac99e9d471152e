using System.Net;
using System.Net.Sockets;

namespace LunarCouturier.Engine;

public static class Web
{
    /// <summary>
    /// A client that takes every request to one server, whatever host its address names. The server is looked up for
    /// each new connection, so it may still be starting, or may have moved. Null means that there is none.
    /// </summary>
    public static HttpClient Through(Func<Task<EndPoint?>> findServer) =>
        new(new SocketsHttpHandler { UseProxy = false, ConnectCallback = (_, cancel) => Connect(findServer, cancel) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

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
