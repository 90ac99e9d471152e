using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LunarCouturier.LocalServer;

namespace LunarCouturier.Tests;

/// <summary>Connections that are only opened, by the thousand, neither end the server nor keep it from its players.</summary>
public class ConnectionTests
{
    [Fact]
    public async Task Connections_over_the_limit_of_an_address_are_closed_at_once_and_the_others_are_answered()
    {
        using var data = new TempFolder();
        using var server = await GameServer.Start(Options(data));
        var flood = await Open(server.Address, 3_000, from: 3);

        Assert.InRange(Closed(flood), 3_000 - 256, 3_000 - 256);
        Assert.InRange(await Answered(server.Address), TimeSpan.Zero, TimeSpan.FromSeconds(2));
        flood.ForEach(socket => socket.Dispose());
    }

    [Fact] // However many addresses they come from, connections that only wait cannot keep a player out.
    public async Task Connections_over_the_limit_in_all_push_out_the_longest_idle()
    {
        using var data = new TempFolder();
        using var server = await GameServer.Start(Options(data) with { MostConnections = 300 });
        // Connections accepted together are entered in any order, so the oldest ten come in a batch of their own.
        var oldest = await Open(server.Address, 10, from: 4);
        var held = (await Open(server.Address, 190, from: 4)).Concat(await Open(server.Address, 100, from: 5)).ToList();
        var more = await Open(server.Address, 10, from: 6);

        Assert.Equal((10, 0, 0), (Closed(oldest), Closed(held), Closed(more)));
        Assert.InRange(await Answered(server.Address), TimeSpan.Zero, TimeSpan.FromSeconds(2));
        oldest.Concat(held).Concat(more).ToList().ForEach(socket => socket.Dispose());
    }

    static ServerOptions Options(TempFolder data) =>
        new() { DataFolder = data.Path, ContentFolder = EditedContent.Unpeopled };

    /// <summary>Connections from 127.0.0.N that send nothing. One reset as it is made is kept as closed.</summary>
    static async Task<List<Socket>> Open(IPEndPoint server, int count, int from)
    {
        var local = new IPEndPoint(new IPAddress([127, 0, 0, (byte)from]), 0);
        var sockets = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(local);
            sockets.Add(socket);
            try
            {
                await socket.ConnectAsync(server);
            }
            catch (SocketException)
            {
                socket.Close();
            }
        }
        await Task.Delay(500);
        return sockets;
    }

    /// <summary>How many the server has closed: they can be read from, and have nothing to give.</summary>
    static int Closed(List<Socket> sockets) =>
        sockets.Count(socket =>
        {
            try
            {
                return socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
            }
            catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
            {
                return true;
            }
        });

    /// <summary>How long a request from 127.0.0.1 takes to be answered, whatever it is answered.</summary>
    static async Task<TimeSpan> Answered(IPEndPoint server)
    {
        using var http = new HttpClient();
        var clock = Stopwatch.StartNew();
        using var reply = await http.PostAsync($"http://127.0.0.1:{server.Port}/api/date.php?", null);
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        return clock.Elapsed;
    }
}
