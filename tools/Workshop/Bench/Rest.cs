using System.Diagnostics;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

/// <summary>
/// What a screen at rest costs the whole process in the game's own loop, against the same screen drawn in every frame,
/// as it would be if everything on it moved. Each runs in a game of its own, on a clock that keeps real time.
/// </summary>
static class Rest
{
    /// <summary>
    /// How long after the shaders' rehearsal the measuring begins. The rehearsal draws behind the screen for some seconds,
    /// more where the driver finds no shaders kept from an earlier run, and the screen is not at rest while it does.
    /// </summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    /// <summary>The longest that a rehearsal is waited for, past which it is taken as part of the screen.</summary>
    static readonly TimeSpan Rehearsing = TimeSpan.FromMinutes(1);

    static readonly TimeSpan Measured = TimeSpan.FromSeconds(20);

    /// <summary>Runs inside the game. Gives the processors' seconds per second at rest, divided by those when busy.</summary>
    public static double Ratio(Window window, Scenario scenario, TextWriter progress)
    {
        var resting = Processors(window, scenario, drawsEveryFrame: false, progress);
        var busy = Processors(window, scenario, drawsEveryFrame: true, progress);
        progress.WriteLine(
            $"{scenario.Name} at rest takes {resting:0.000} of a processor, and drawn in every frame {busy:0.000}."
        );
        return resting / busy;
    }

    static double Processors(Window window, Scenario scenario, bool drawsEveryFrame, TextWriter progress)
    {
        using var game = scenario.Start();
        progress.WriteLine($"Leaving the {scenario.Name} {(drawsEveryFrame ? "drawn in every frame" : "at rest")}...");
        var (started, last) = (Stopwatch.GetTimestamp(), Stopwatch.GetTimestamp());
        var loop = new Loop(window, game.Stage) { DrawsEveryFrame = drawsEveryFrame };
        Tally? from = null;
        var spent = default(Tally);
        long? rehearsed = null;
        loop.Run(() =>
        {
            var now = Stopwatch.GetTimestamp();
            game.Clock.Advance(Stopwatch.GetElapsedTime(last, now));
            last = now;
            var since = Stopwatch.GetElapsedTime(started, now);
            if (rehearsed == null && (loop.HasRehearsed || since > Rehearsing))
            {
                rehearsed = now;
                progress.WriteLine(
                    loop.HasRehearsed
                        ? $"The shaders' rehearsal was over after {since.TotalSeconds:0.0} s."
                        : $"The shaders' rehearsal was not over after {since.TotalSeconds:0} s, and the screen is measured as it is."
                );
            }
            if (from == null && rehearsed is { } over && Stopwatch.GetElapsedTime(over, now) >= Settling)
                from = Tally.Of(loop, now);
            if (from is not { } first || Stopwatch.GetElapsedTime(first.At, now) < Measured)
                return false;
            spent = Tally.Of(loop, now) - first;
            return true;
        });
        if (spent.At == 0)
        {
            progress.WriteLine("It ended before it was measured.");
            return 0;
        }
        var seconds = Stopwatch.GetElapsedTime(0, spent.At).TotalSeconds;
        var frames = Math.Max(1, spent.Frames);
        progress.WriteLine(
            $"It drew {spent.Frames / seconds:0.0} frames a second, and {spent.Pixels / seconds / 1e3:0} thousand pixels a "
                + $"second in them; the game's own thread took {spent.Game.TotalSeconds / seconds:0.000} of a processor. "
                + $"A frame drew {(double)spent.Areas / frames:0.0} areas and {(double)spent.Items / frames:0} items in them."
        );
        return spent.Process.TotalSeconds / seconds;
    }

    /// <summary>The loop's counts and the processors' time so far; the difference of two, what was spent between them.</summary>
    readonly record struct Tally(
        TimeSpan Process,
        TimeSpan Game,
        long Frames,
        double Pixels,
        long Items,
        long Areas,
        long At
    )
    {
        /// <summary>The processors' time of the whole process and of its first thread, the window's and the game's.</summary>
        public static Tally Of(Loop loop, long now)
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            var game = process.Threads.Cast<ProcessThread>().First(thread => thread.Id == process.Id);
            return new(
                process.TotalProcessorTime,
                game.TotalProcessorTime,
                loop.FramesDrawn,
                loop.PixelsDrawn,
                loop.ItemsDrawn,
                loop.AreasDrawn,
                now
            );
        }

        public static Tally operator -(Tally a, Tally b) =>
            new(
                a.Process - b.Process,
                a.Game - b.Game,
                a.Frames - b.Frames,
                a.Pixels - b.Pixels,
                a.Items - b.Items,
                a.Areas - b.Areas,
                a.At - b.At
            );
    }
}
