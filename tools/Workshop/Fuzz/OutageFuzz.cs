using System.Diagnostics;
using System.Net;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

/// <summary>
/// A server that is down, slow or cut off in the middle of a reply, and a data folder that turns read-only or fills
/// up. The game must go on, sign in once it can, tell the player why it cannot save, and keep the good save.
/// </summary>
static class OutageFuzz
{
    public const string Kind = "outage";

    const string ReadOnly = "Your progress could not be saved: the data folder cannot be written to.";
    const string Full = "Your progress could not be saved: the disk is full.";

    static readonly TimeSpan SlowReply = TimeSpan.FromSeconds(0.3);

    public static void Run(int count, int seed, Findings findings)
    {
        (string Name, Func<int, string?> Try)[] outages =
        [
            ("a server that is down until later", ServerDown),
            ("a slow server", seed => WithWire(seed, new Slow())),
            ("replies cut off halfway", seed => WithWire(seed, new CutOff(new(seed)))),
            ("a data folder that turns read-only", seed => InSmallFolder(seed, TurnReadOnly)),
            ("a data folder that fills up", seed => InSmallFolder(seed, FillUp)),
            ("a start on a read-only data folder", StartOnReadOnly),
        ];
        for (var n = 0; n < count; n++)
        {
            var (name, outage) = outages[(seed + n) % outages.Length];
            findings.Tried(Kind);
            string? fault;
            try
            {
                fault = outage(seed + n);
            }
            catch (Exception thrown) when (thrown is not OutOfMemoryException)
            {
                fault = $"the run threw {thrown.GetType().Name}: {thrown.Message}";
            }
            if (fault != null)
                findings.Fault(Kind, $"{name}: {fault}");
        }
    }

    static string? ServerDown(int seed)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed) with { ServerRuns = false }).Wait(30);
        if ((Checks.Crash(game, 0) ?? Checks.GoesOn(game)) is { } fault)
            return fault;
        game.Server.Start();
        return SignsIn(game);
    }

    static string? WithWire(int seed, DelegatingHandler wire)
    {
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed) with { Wiretap = wire });
        return SignsIn(game) ?? Checks.Crash(game, 0) ?? Checks.GoesOn(game);
    }

    static string? SignsIn(Journey game)
    {
        try
        {
            game.WaitUntil(() => DataMgr.OrdersSettled, within: 120);
            return null;
        }
        catch (JourneyException)
        {
            return "the game never signed in";
        }
    }

    static string? TurnReadOnly(Journey game, SmallFolder folder)
    {
        // The server keeps its database open in the same folder, as in a game that runs its own.
        game.Server.Stop();
        folder.Remount("ro");
        try
        {
            return TellsWhyNotSaved(game, ReadOnly);
        }
        finally
        {
            folder.Remount("rw");
            game.Server.Start();
        }
    }

    static string? FillUp(Journey game, SmallFolder folder)
    {
        var filler = Path.Combine(folder.Path, "filler");
        try
        {
            using (var file = File.Create(filler))
            {
                var block = new byte[1 << 16];
                try
                {
                    while (true)
                        file.Write(block);
                }
                catch (IOException) { }
            }
            return TellsWhyNotSaved(game, Full);
        }
        finally
        {
            File.Delete(filler);
        }
    }

    /// <summary>A save that cannot be written leaves the last one whole, and the player hears why.</summary>
    static string? TellsWhyNotSaved(Journey game, string message)
    {
        var before = game.Read(() => DataMgr.LoadDataByBF(InformationManager.SavePath)?.LevelSum ?? -1);
        game.Run(() =>
        {
            DataMgr.data.coin++;
            DataMgr.SaveAndWait();
        });
        if (!game.Frame().Sees(message))
            return $"the player was not told \"{message}\"; the screen reads {string.Join(" | ", game.Texts)}";
        var after = game.Read(() => DataMgr.LoadDataByBF(InformationManager.SavePath)?.LevelSum ?? -1);
        return after >= before && after >= Checks.Level ? null : $"the save on the disk fell from {before} to {after}";
    }

    static string? InSmallFolder(int seed, Func<Journey, SmallFolder, string?> outage)
    {
        using var folder = SmallFolder.Mount();
        if (folder == null)
            return null;
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed) with { DataFolder = folder.Path });
        return SignsIn(game) ?? outage(game, folder) ?? Checks.Crash(game, 0);
    }

    /// <summary>The real game, started on a data folder that it cannot write, must say so and end.</summary>
    static string? StartOnReadOnly(int seed)
    {
        using var folder = SmallFolder.Mount();
        if (folder == null)
            return null;
        folder.Remount("ro");
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, "--data", folder.Path])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            return "the game neither started nor ended";
        }
        folder.Remount("rw");
        return
            game.ExitCode != 0
            && said.Result.Contains("Cannot write to the data folder")
            && !said.Result.Contains("   at ")
            ? null
            : $"it ended with {game.ExitCode} and said: {said.Result}";
    }

    sealed class Slow : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            await Task.Delay(SlowReply, cancel);
            return await base.SendAsync(request, cancel);
        }
    }

    /// <summary>Every other reply breaks off halfway, as when the server dies in the middle of a request.</summary>
    sealed class CutOff(Random random) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var response = await base.SendAsync(request, cancel);
            bool cut;
            lock (random)
                cut = random.Next(2) == 0;
            if (!cut)
                return response;
            var bytes = await response.Content.ReadAsByteArrayAsync(cancel);
            return new(HttpStatusCode.OK) { Content = new StreamContent(new Breaking(bytes[..(bytes.Length / 2)])) };
        }
    }

    sealed class Breaking(byte[] start) : MemoryStream(start)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            base.Read(buffer, offset, count) is > 0 and var read ? read : throw new IOException("Connection reset.");

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            await base.ReadAsync(buffer, cancel) is > 0 and var read
                ? read
                : throw new IOException("Connection reset.");
    }
}
