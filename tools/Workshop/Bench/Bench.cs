using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using LunarCouturier.Desktop;
using SkiaSharp;

namespace LunarCouturier.Workshop;

readonly record struct Measurement(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.##} {Unit}";
}

/// <summary>Measures the game in a real window. To time another screen, add a <see cref="Scenario"/>.</summary>
sealed class Bench(Window window, TextWriter progress)
{
    const int WarmUpFrames = 150;
    const int TimedFrames = 400;
    const int Starts = 3;
    const float HeadlessSeconds = 300;

    /// <summary>What a long sitting holds: the levels that the bot plays, and the panels opened.</summary>
    public const int EnduringLevels = 100;

    public const int EnduringOpenings = 1000;

    /// <summary>Off while the bench notes what the game compiles, which would otherwise be compiled ahead of it.</summary>
    public bool RehearsesCode { get; init; } = true;

    /// <summary>The names of the only exhibits that the tour opens; all of them without it.</summary>
    public IReadOnlySet<string>? Exhibits { get; init; }

    /// <summary>The order matters: tables load only once, and peak memory never falls.</summary>
    public IEnumerable<Measurement> Run()
    {
        yield return new("tables_load", Time(LoadTables), "ms");
        yield return new("first_frame", Percentile(50, Enumerable.Range(0, Starts).Select(_ => FirstFrame())), "ms");

        // A game keeps the pictures that it parsed for the next one. The first sitting finds none, as on a new machine.
        var cache = Directory.CreateTempSubdirectory("lunar-couturier-cache-");
        try
        {
            foreach (var measurement in Sitting.InChild(progress, cache.FullName))
                yield return measurement with
                {
                    Name = $"cold_{measurement.Name}",
                };
            foreach (var measurement in Sitting.InChild(progress, cache.FullName))
                yield return measurement;
            foreach (var measurement in Sitting.InChild(progress, cache.FullName, EnduringLevels, EnduringOpenings))
                yield return measurement;
        }
        finally
        {
            cache.Delete(recursive: true);
        }

        foreach (var measurement in Sitting.InChild(progress, resting: true))
            yield return measurement;

        foreach (var measurement in Busy())
            yield return measurement;
    }

    /// <summary>The busy screens frame by frame, the board at rest, and the busy screens again without drawing.</summary>
    public IEnumerable<Measurement> Busy()
    {
        var runs = Scenario.Busy.Select(Play).ToArray();
        yield return new("update_p99", runs.Max(run => Percentile(99, run.Select(frame => frame.Update))), "ms");
        yield return new("frame_p99", runs.Max(run => Percentile(99, run.Select(frame => frame.Whole))), "ms");
        yield return new("frame_over_floor", runs.Max(OverFloor), "x");
        yield return new("idle_alloc", Percentile(50, Play(Scenario.Resting).Select(frame => frame.Bytes)), "B");
        yield return new("headless_speed", Scenario.Busy.Min(HeadlessSpeed), "x");
    }

    /// <summary>What <see cref="Sitting"/> measures, in this process, which runs nothing else.</summary>
    public IEnumerable<Measurement> Sit()
    {
        var shadersBefore = ShaderCache.Entries();
        using var game = Seated(out var renderer);
        var staged = TimeSpan.Zero;
        Action<SKCanvas, Viewport> paint = (canvas, viewport) =>
        {
            var started = Stopwatch.GetTimestamp();
            renderer.Draw(canvas, viewport);
            staged = Stopwatch.GetElapsedTime(started);
        };
        var shadersRehearsed = ShaderCache.Entries();
        var (allocated, allocatedHere, paused, collections) = (
            GC.GetTotalAllocatedBytes(),
            GC.GetAllocatedBytesForCurrentThread(),
            GC.GetTotalPauseDuration(),
            Spending.Collections()
        );
        using var log = new Collections();
        List<(DateTime From, DateTime To)> timed = [];
        var (methods, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var openings = game.Read(() =>
            PanelTour.Take(
                game,
                () => window.Draw(paint),
                progress,
                includes: Exhibits == null ? null : exhibit => Exhibits.Contains(exhibit.Name),
                spent: () => (renderer.Spent, staged),
                timed: (from, to) => timed.Add((from, to))
            )
        );
        var parsed = game.Stage.Assets.Pictures.Parsed;
        progress.WriteLine($"The game parsed {parsed} documents before and in the tour.");
        progress.WriteLine(
            $"The runtime compiled {JitInfo.GetCompiledMethodCount() - methods} methods in the tour that were not compiled ahead, "
                + $"taking {(JitInfo.GetCompilationTime() - compiling).TotalMilliseconds:0} ms."
        );
        progress.WriteLine(
            $"The tour allocated {(GC.GetTotalAllocatedBytes() - allocated) / 1e9:0.00} GB, "
                + $"{(GC.GetAllocatedBytesForCurrentThread() - allocatedHere) / 1e9:0.00} GB of it on the game's thread, and collected garbage "
                + $"{Spending.CollectedSince(collections)}, "
                + $"pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms in all. Its full collections came for: {log.FullOnes()}. "
                + $"In the openings' timed frames, {log.PausesWithin(timed)}."
        );
        yield return new("panel_open_p99", Percentile(99, openings), "ms");
        yield return new(
            "full_collections",
            Spending.Collections()[GC.MaxGeneration] - collections[GC.MaxGeneration],
            "times"
        );
        using (var process = Process.GetCurrentProcess())
        {
            var heap = GC.GetGCMemoryInfo();
            progress.WriteLine(
                $"The peak memory after the tour is {PanelTour.PeakMegabytes():0} MB; it holds {process.WorkingSet64 / 1e6:0} MB, "
                    + (
                        Mapped() is { } mapped
                            ? $"{mapped.Files / 1e6:0} MB of them mapped from files, {mapped.Shared / 1e6:0} MB shared (the runtime's compiled code and the window's image), "
                            : ""
                    )
                    + $"{heap.HeapSizeBytes / 1e6:0} MB managed ({heap.TotalCommittedBytes / 1e6:0} MB committed)"
                    + (NativeHeap.InUse() is { } native ? $" and {native / 1e6:0} MB in the C heap." : ".")
            );
        }
        var shadersToured = ShaderCache.Entries();
        var fitting = Play(Scenario.Fitting, Scenario.FittingRoom(game), paint);
        progress.WriteLine(
            $"The driver's shader cache gained {ShaderCache.Made(shadersBefore, shadersRehearsed)} entries before and in the "
                + $"rehearsal, {ShaderCache.Made(shadersRehearsed, shadersToured)} in the tour and "
                + $"{ShaderCache.Made(shadersToured, ShaderCache.Entries())} in the fitting."
        );
        progress.WriteLine($"In the fitting's timed frames, {log.PausesWithin(fitting.Select(frame => frame.When))}.");
        progress.WriteLine($"The game parsed {game.Stage.Assets.Pictures.Parsed - parsed} documents in the fitting.");
        yield return new("fitting_p99", Percentile(99, fitting.Select(frame => frame.Whole)), "ms");
        yield return new("peak_rss", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, "MB");
    }

    /// <summary>What screens at rest cost, in this process, which runs nothing else.</summary>
    public IEnumerable<Measurement> Rest()
    {
        yield return new(
            "rest_cpu",
            Scenario.AtRest.Max(scenario => Workshop.Rest.Ratio(window, scenario, progress)),
            "x"
        );
    }

    /// <summary>Whether the memory kept stays level over a long sitting, in this process, which runs nothing else.</summary>
    public IEnumerable<Measurement> Endure(int levels, int openings)
    {
        using var game = Seated(out var renderer);
        var draw = () => window.Draw(renderer.Draw);
        yield return new("panel_growth", game.Read(() => Endurance.Openings(game, openings, draw, progress)), "MB");
        yield return new("level_growth", game.Read(() => Endurance.Levels(game, levels, draw, progress)), "MB");
    }

    /// <summary>
    /// A game on the main screen in the window, once the shaders have been rehearsed and the driver's compiler let go of.
    /// As in the game's own window, the code that the image lacks is compiled behind it meanwhile, for the game's copy in
    /// its load context.
    /// </summary>
    Journey Seated(out Renderer renderer)
    {
        var game = Journey.AtHome(new ExhibitAttribute().Level);
        renderer = new Renderer(game.Stage);
        CompiledMethods.NoteFromHere();
        if (RehearsesCode)
            game.Read(() =>
            {
                CodeRehearsal.Start(typeof(GameApp).Assembly);
                return true;
            });
        var (started, frames) = (Stopwatch.GetTimestamp(), 0);
        for (
            var rehearsal = game.Stage.Root.Add(new Rehearsal { Finished = CompilerPages.LetGo });
            rehearsal.Exists;
            game.Frame(), frames++
        )
            window.Draw(renderer.Draw);
        progress.WriteLine($"The shader rehearsal drew {frames} frames in {Since(started):0} ms.");
        return game;
    }

    /// <summary>
    /// The bytes of this process's resident memory that are mapped from files (code, fonts) and shared, or null where
    /// the system does not say. What is neither is the heaps', the managed one and the C one.
    /// </summary>
    static (long Files, long Shared)? Mapped()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return null;
        var kilobytes = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair is ["RssFile" or "RssShmem", _])
            .ToDictionary(
                pair => pair[0],
                pair => long.Parse(pair[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture)
            );
        return kilobytes.Count == 2 ? (kilobytes["RssFile"] << 10, kilobytes["RssShmem"] << 10) : null;
    }

    static double Percentile(int percent, IEnumerable<double> samples)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
    }

    static double Time(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Since(started);
    }

    static double Since(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    static double OverFloor(FrameCost[] run) =>
        Percentile(50, run.Select(frame => frame.Whole)) / Percentile(50, run.Select(frame => frame.Floor));

    static void LoadTables()
    {
        foreach (
            var table in typeof(Table)
                .Assembly.GetTypes()
                .Where(type => type.GetField(nameof(LevelExc.list)) is { IsStatic: true })
        )
            RuntimeHelpers.RunClassConstructor(table.TypeHandle);
        LanguageExc.Find(TextId.TapToClaim, LanguageType.EN);
    }

    static double FirstFrame()
    {
        var started = Stopwatch.GetTimestamp();
        using var game = new GameProcess([]).WaitForLog(Loop.FirstFrameNotice);
        return Since(started);
    }

    double HeadlessSpeed(Scenario scenario)
    {
        using var game = scenario.Start();
        var spent = new Spending();
        var started = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < HeadlessSeconds / Stage.FrameTime; frame++)
        {
            scenario.Act?.Invoke(game, frame);
            game.Frame();
        }
        var speed = HeadlessSeconds / Stopwatch.GetElapsedTime(started).TotalSeconds;
        progress.WriteLine($"{scenario.Name}, not drawn: {speed:0} times as fast as it is played; {spent}.");
        return speed;
    }

    FrameCost[] Play(Scenario scenario)
    {
        using var game = scenario.Start();
        return Play(scenario, game, new Renderer(game.Stage).Draw);
    }

    FrameCost[] Play(Scenario scenario, Journey game, Action<SKCanvas, Viewport> paint)
    {
        Spending? spent = null;
        var (allocated, allocatedHere) = (0L, 0L);
        FrameCost[] run =
        [
            .. Enumerable
                .Range(0, WarmUpFrames + TimedFrames)
                .Select(frame =>
                {
                    if (frame == WarmUpFrames)
                    {
                        spent = new();
                        (allocated, allocatedHere) = (
                            GC.GetTotalAllocatedBytes(),
                            GC.GetAllocatedBytesForCurrentThread()
                        );
                    }
                    scenario.Act?.Invoke(game, frame);
                    return Frame(game, paint);
                })
                .ToArray()[WarmUpFrames..],
        ];
        (allocated, allocatedHere) = (
            GC.GetTotalAllocatedBytes() - allocated,
            GC.GetAllocatedBytesForCurrentThread() - allocatedHere
        );
        var (wholes, updates) = (
            run.Select(frame => frame.Whole).ToArray(),
            run.Select(frame => frame.Update).ToArray()
        );
        // The slowest frames decide the budget: whether they update, draw or wait for the collector says where to look.
        var slowest = run.OrderByDescending(frame => frame.Whole).Take(run.Length / 100);
        progress.WriteLine(
            $"{scenario.Name}: a frame takes {Percentile(50, wholes):0.0} ms, and one in a hundred {Percentile(99, wholes):0.0} ms or more; "
                + $"its update {Percentile(50, updates):0.00} ms, and one in a hundred {Percentile(99, updates):0.00} ms or more; {spent}. "
                + $"The slowest took {string.Join(", ", slowest.Select(frame => $"{frame.Whole:0.0} ms ({frame.Update:0.0} updating, {frame.Paused:0.0} collecting)"))}, "
                + $"and every thread allocated {allocated / 1e6:0} MB meanwhile, {allocatedHere / 1e6:0} MB of it on the game's thread."
        );
        return run;
    }

    FrameCost Frame(Journey game, Action<SKCanvas, Viewport> paint)
    {
        game.Stage.AwaitBackground();
        var (paused, since) = (GC.GetTotalPauseDuration(), DateTime.UtcNow);
        var (bytes, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        game.Frame();
        var update = Since(started);
        window.Draw(paint);
        var (whole, allocated) = (Since(started), GC.GetAllocatedBytesForCurrentThread() - bytes);
        var pause = GC.GetTotalPauseDuration() - paused;
        return new(update, whole, Floor(paint), allocated, pause.TotalMilliseconds, (since, DateTime.UtcNow));
    }

    /// <summary>What the same pictures cost with no game and no scene: the frame's drawing calls, played back.</summary>
    double Floor(Action<SKCanvas, Viewport> paint)
    {
        using var recorder = new SKPictureRecorder();
        var viewport = window.Viewport;
        paint(recorder.BeginRecording(SKRect.Create(viewport.Surface.X, viewport.Surface.Y)), viewport);
        using var calls = recorder.EndRecording();
        return Time(() => window.Draw((canvas, _) => canvas.DrawPicture(calls)));
    }

    /// <summary>Times are in milliseconds.</summary>
    /// <param name="Paused">How long the runtime's collections stopped the game during the frame.</param>
    /// <param name="When">When the frame began and ended.</param>
    readonly record struct FrameCost(
        double Update,
        double Whole,
        double Floor,
        double Bytes,
        double Paused,
        (DateTime From, DateTime To) When
    );
}
