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

    // Long enough for the game to try the save again, in vain, more than once.
    const float RetriesWhileReadOnly = 5;

    // The game tries a save that failed again every two seconds.
    const float SavedAgainWithin = 3;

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
            ("a data folder made writable again", seed => InSmallFolder(seed, WritableAgain)),
            ("a second copy on one data folder", SecondCopy),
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

    /// <summary>
    /// What she does while the folder refuses reaches the disk within moments once it takes writes again, though
    /// nothing asks for a save, and no draft stays behind.
    /// </summary>
    static string? WritableAgain(Journey game, SmallFolder folder)
    {
        game.Server.Stop();
        folder.Remount("ro");
        long coins;
        try
        {
            if (TellsWhyNotSaved(game, ReadOnly) is { } fault)
                return fault;
            coins = game.Wait(RetriesWhileReadOnly).Read(() => ++DataMgr.data.coin);
        }
        finally
        {
            folder.Remount("rw");
            game.Server.Start();
        }
        var saved = game.Wait(SavedAgainWithin).Read(() => DataMgr.LoadDataByBF(InformationManager.SavePath)?.coin);
        if (saved != coins)
            return $"{SavedAgainWithin} s after the folder took writes again, the save held {saved} coins of {coins}";
        return Directory.GetFiles(folder.Path, "*.new") is [var draft, ..] ? $"{draft} stayed behind" : null;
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
        var (code, said) = StartAlone(folder.Path);
        folder.Remount("rw");
        return SaysWhyAndEnds(code, said, "Cannot write to the data folder");
    }

    /// <summary>A second game on the folder of one that runs must say so and end, having written nothing there.</summary>
    static string? SecondCopy(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("lunar-couturier-second-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Data.txt"), $"the save of game {seed}");
            using var first = new FolderLock(folder.FullName);
            var before = Listing(folder);
            var (code, said) = StartAlone(folder.FullName);
            return SaysWhyAndEnds(code, said, "is already open on the data folder")
                ?? (Listing(folder).SequenceEqual(before) ? null : "the second game wrote in the first one's folder");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Starts the real game on a folder, with no display, where a start that fails shows no box to wait on.</summary>
    static (int? Code, string Said) StartAlone(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location, "--data", dataFolder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEndAsync();
        if (game.WaitForExit(TimeSpan.FromSeconds(60)))
            return (game.ExitCode, said.Result);
        game.Kill();
        return (null, "");
    }

    static string? SaysWhyAndEnds(int? code, string said, string reason) =>
        code switch
        {
            null => "the game neither started nor ended",
            not 0 when said.Contains(reason) && !said.Contains("   at ") => null,
            _ => $"it ended with {code} and said: {said}",
        };

    static string[] Listing(DirectoryInfo folder) =>
        [
            .. folder
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Select(entry => $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}"),
        ];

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
