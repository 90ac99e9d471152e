using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop.Load;

/// <summary>A player of the load: an account, and what the server handed it at sign-in.</summary>
sealed record LoadPlayer(string Name, string Uid, string Secret, string SavePassword)
{
    public int Version;
}

/// <summary>
/// Many players at once on one server: they sign up, save, and read a rank list, quietly and under a flood of wrong
/// passwords or of idle connections. Prints lines of name, value and unit.
/// </summary>
sealed class ServerLoad(IPEndPoint server, LoadSettings settings, TextWriter output)
{
    const int Flooders = 4;
    const int LevelBoard = 40002;

    static readonly string Record = SaveContainer.Pack(new NetWorkPlayData());

    readonly LoadClient[] clients = [.. Enumerable.Range(0, settings.Clients).Select(_ => new LoadClient(server))];

    public async Task Run(Func<long?> peakMemory)
    {
        var players = await SignUp();
        await Saves("quiet", players, _ => Task.CompletedTask);
        await Saves("flood", players, stop => Flood(players, stop));
        await Pages("rank_pages", players, needSum: false);
        await Pages("rank_pages_sum", players, needSum: true);
        if (settings.Idle > 0)
        {
            var idle = await OpenIdle(settings.Idle);
            await Saves("among_idle", players, _ => Task.CompletedTask);
            Line("idle_connections_left_open", idle.Count(socket => !IsClosed(socket)), "");
            foreach (var socket in idle)
                socket.Dispose();
        }
        if (peakMemory() is { } peak)
            Line("server_peak_rss", peak / 1024.0 / 1024, "MB");
        foreach (var client in clients)
            client.Dispose();
    }

    async Task<LoadPlayer[]> SignUp()
    {
        var names = Enumerable.Range(0, settings.Players).Select(_ => $"load-{Guid.NewGuid():N}").ToArray();
        var clock = Stopwatch.StartNew();
        await OnEveryClient(
            names,
            async (client, name) => Expect(await client.Send("member", "user.html?act=reg", Account(name)))
        );
        Line("signups_per_s", names.Length / clock.Elapsed.TotalSeconds, "1/s");
        var players = new ConcurrentBag<LoadPlayer>();
        await OnEveryClient(names, async (client, name) => players.Add(await SignIn(client, name)));
        return [.. players];
    }

    static async Task<LoadPlayer> SignIn(LoadClient client, string name)
    {
        Expect(await client.Send("member", "user.html?act=login", Account(name)));
        var admitted = Expect(await client.Send("s2", "server.html?act=login", new() { ["mname"] = name }));
        var (uid, secret) = ($"s2{admitted["uid"]}", (string)admitted["secret"]!);
        var copy = await client.Send(
            "s2",
            "data.html?act=load3",
            new()
            {
                ["secret"] = secret,
                ["mname"] = name,
                ["pwd"] = "",
            }
        );
        return new(name, uid, secret, (string)copy!["gamedata_pwd"]!);
    }

    async Task Saves(string name, LoadPlayer[] players, Func<CancellationToken, Task> meanwhile)
    {
        using var stop = new CancellationTokenSource();
        var disturbance = meanwhile(stop.Token);
        var times = await Repeatedly(players, (client, player) => Save(client, player));
        await stop.CancelAsync();
        await disturbance;
        Line($"save_{name}_per_s", times.Count / settings.Phase.TotalSeconds, "1/s");
        Line($"save_{name}_p50", Percentile(times, 0.50), "ms");
        Line($"save_{name}_p99", Percentile(times, 0.99), "ms");
    }

    static async Task Save(LoadClient client, LoadPlayer player)
    {
        var version = Interlocked.Increment(ref player.Version);
        var fields = new Dictionary<string, string>
        {
            ["secret"] = player.Secret,
            ["mname"] = player.Name,
            ["gamedata_savever"] = $"{version}",
            ["gamedata_pwd"] = player.SavePassword,
        };
        Expect(await client.Send("s2", "data.html?act=save4", fields, Record));
    }

    async Task Pages(string name, LoadPlayer[] players, bool needSum)
    {
        var times = await Repeatedly(
            players,
            async (client, player) =>
            {
                var fields = new Dictionary<string, string>
                {
                    ["nickname"] = "Load",
                    ["pmtype"] = $"{LevelBoard}",
                    ["scode"] = "s2",
                    ["country"] = "",
                    ["continent"] = "",
                    ["needsum"] = needSum ? "1" : "0",
                    ["count"] = "50",
                    ["start"] = "0",
                    ["sid"] = player.Uid,
                    ["group"] = "0",
                };
                Expect(await client.Send("s2", "zl.html?act=getpm2", fields));
            }
        );
        Line($"{name}_per_s", times.Count / settings.Phase.TotalSeconds, "1/s");
        Line($"{name}_p99", Percentile(times, 0.99), "ms");
    }

    /// <summary>Wrong passwords for the load's own accounts, as fast as the server answers them, from another address.</summary>
    async Task Flood(LoadPlayer[] players, CancellationToken stop)
    {
        var sent = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(
            Enumerable
                .Range(0, Flooders)
                .Select(async flooder =>
                {
                    using var client = new LoadClient(server, from: new IPAddress([127, 0, 0, 2]));
                    for (var guess = 0; !stop.IsCancellationRequested; guess++)
                    {
                        var victim = players[(flooder * 7919 + guess) % players.Length];
                        await client.Send("member", "user.html?act=login", Account(victim.Name, $"guess{guess}"));
                        Interlocked.Increment(ref sent);
                    }
                })
        );
        Line("flood_logins_per_s", sent / clock.Elapsed.TotalSeconds, "1/s");
    }

    /// <summary>
    /// Connections that only open, from other addresses of this machine, so that each address stays under its limit
    /// and only the limit in all holds them back.
    /// </summary>
    async Task<List<Socket>> OpenIdle(int count)
    {
        const int PerAddress = 250;
        var sockets = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            sockets.Add(socket);
            try
            {
                var address = i / PerAddress;
                socket.Bind(
                    new IPEndPoint(new IPAddress([127, 0, (byte)(1 + address / 250), (byte)(2 + address % 250)]), 0)
                );
                await socket.ConnectAsync(server);
            }
            catch (SocketException)
            {
                socket.Close();
            }
        }
        await Task.Delay(TimeSpan.FromSeconds(1));
        Line("idle_connections_tried", count, "");
        return sockets;
    }

    static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>Every client does this again and again for the length of a phase, each with its own players.</summary>
    async Task<List<double>> Repeatedly(LoadPlayer[] players, Func<LoadClient, LoadPlayer, Task> work)
    {
        var times = new ConcurrentBag<double>();
        var end = Stopwatch.StartNew();
        await Task.WhenAll(
            clients.Select(
                async (client, index) =>
                {
                    for (var turn = 0; end.Elapsed < settings.Phase; turn++)
                    {
                        var player = players[(index + turn * clients.Length) % players.Length];
                        var clock = Stopwatch.StartNew();
                        await work(client, player);
                        times.Add(clock.Elapsed.TotalMilliseconds);
                    }
                }
            )
        );
        return [.. times];
    }

    Task OnEveryClient<T>(T[] items, Func<LoadClient, T, Task> work) =>
        Task.WhenAll(
            clients.Select(
                async (client, index) =>
                {
                    for (var i = index; i < items.Length; i += clients.Length)
                        await work(client, items[i]);
                }
            )
        );

    static Dictionary<string, string> Account(string name, string? password = null) =>
        new() { ["mname"] = name, ["pass"] = password ?? name };

    static Newtonsoft.Json.Linq.JObject Expect(Newtonsoft.Json.Linq.JObject? reply) =>
        reply?["code"]?.ToObject<int>() == 1
            ? reply
            : throw new InvalidOperationException($"The server answered {reply}.");

    static double Percentile(List<double> times, double share)
    {
        if (times.Count == 0)
            return double.NaN;
        times.Sort();
        return times[Math.Min(times.Count - 1, (int)(share * times.Count))];
    }

    void Line(string name, double value, string unit) =>
        output.WriteLine(
            $"{name} {value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} {unit}".TrimEnd()
        );
}

sealed record LoadSettings(int Players, int Clients, TimeSpan Phase, int Idle);
