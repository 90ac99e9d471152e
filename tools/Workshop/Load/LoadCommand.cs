using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Reflection;

namespace LunarCouturier.Workshop.Load;

static class LoadCommand
{
    public static Command Create()
    {
        var server = new Option<string?>("--server")
        {
            Description = "HOST:PORT of a server already running; without it, one is started for the run.",
        };
        var pid = new Option<int?>("--pid")
        {
            Description = "With --server: the server's process, for its peak memory.",
        };
        var players = new Option<int>("--players")
        {
            DefaultValueFactory = _ => 200,
            Description = "Accounts to sign up.",
        };
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 50, Description = "Players at once." };
        var seconds = new Option<int>("--seconds")
        {
            DefaultValueFactory = _ => 10,
            Description = "Length of each phase.",
        };
        var idle = new Option<int>("--idle")
        {
            Description = "Also measures saves among so many idle connections. Needs as many open files, and more.",
        };
        var command = new Command(
            "load",
            "Measures the server under many players: sign-ups, saves quiet and under a flood of wrong passwords, rank pages and peak memory."
        )
        {
            server,
            pid,
            players,
            clients,
            seconds,
            idle,
        };
        command.SetAction(arguments =>
            Run(
                arguments.GetValue(server),
                arguments.GetValue(pid),
                new(
                    arguments.GetValue(players),
                    arguments.GetValue(clients),
                    TimeSpan.FromSeconds(arguments.GetValue(seconds)),
                    arguments.GetValue(idle)
                )
            )
        );
        return command;
    }

    static async Task<int> Run(string? address, int? pid, LoadSettings settings)
    {
        if (address != null)
        {
            await new ServerLoad(IPEndPoint.Parse(address), settings, Console.Out).Run(() => PeakMemory(pid));
            return 0;
        }
        var data = Directory.CreateTempSubdirectory("lunar-load-");
        using var child = StartServer(data.FullName);
        try
        {
            var line = await child.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("No server.");
            var port = int.Parse(line[(line.LastIndexOf(':') + 1)..].Split(',')[0]);
            await new ServerLoad(new(IPAddress.Loopback, port), settings, Console.Out).Run(() => PeakMemory(child.Id));
            return 0;
        }
        finally
        {
            child.Kill();
            await child.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    /// <summary>This workshop's own server, in a process of its own, so that its memory is its own.</summary>
    static Process StartServer(string data)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in new[] { "serve", "--port", "0", "--data", data })
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>The most that the process has held in memory, in bytes, as Linux tells it.</summary>
    static long? PeakMemory(int? pid)
    {
        var status = $"/proc/{pid}/status";
        if (pid == null || !File.Exists(status))
            return null;
        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kilobytes, ..]
            ? long.Parse(kilobytes) * 1024
            : null;
    }
}
