using System.Diagnostics;
using LunarCouturier.Desktop;

namespace LunarCouturier.Workshop;

/// <summary>
/// What a screen at rest costs the whole process in the game's own loop, against the same screen drawn in every frame,
/// as it would be if everything on it moved. Each runs in a game of its own, on a clock that keeps real time.
/// </summary>
static class Rest
{
    /// <summary>Long enough for the loop's first drawings and the shaders' rehearsal to be over.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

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
        ((TimeSpan Process, TimeSpan Game) Used, long Drawn, double Pixels, long Items, long Areas, long At)? from =
            null;
        var (measured, ownThread, drawnEachSecond, pixelsEachSecond, itemsEachFrame, areasEachFrame) = (
            0.0,
            0.0,
            0.0,
            0.0,
            0.0,
            0.0
        );
        var loop = new Loop(window, game.Stage) { DrawsEveryFrame = drawsEveryFrame };
        loop.Run(() =>
        {
            var now = Stopwatch.GetTimestamp();
            game.Clock.Advance(Stopwatch.GetElapsedTime(last, now));
            last = now;
            if (from == null && Stopwatch.GetElapsedTime(started, now) >= Settling)
                from = (Used(), loop.FramesDrawn, loop.PixelsDrawn, loop.ItemsDrawn, loop.AreasDrawn, now);
            if (from is not var (used, drawn, pixels, items, areas, at) || Stopwatch.GetElapsedTime(at, now) < Measured)
                return false;
            var seconds = Stopwatch.GetElapsedTime(at, now).TotalSeconds;
            var spent = Used();
            var frames = Math.Max(1, loop.FramesDrawn - drawn);
            (measured, ownThread, drawnEachSecond, pixelsEachSecond, itemsEachFrame, areasEachFrame) = (
                (spent.Process - used.Process).TotalSeconds / seconds,
                (spent.Game - used.Game).TotalSeconds / seconds,
                (loop.FramesDrawn - drawn) / seconds,
                (loop.PixelsDrawn - pixels) / seconds,
                (double)(loop.ItemsDrawn - items) / frames,
                (double)(loop.AreasDrawn - areas) / frames
            );
            return true;
        });
        progress.WriteLine(
            $"It drew {drawnEachSecond:0.0} frames a second, and {pixelsEachSecond / 1e3:0} thousand pixels a second in them; "
                + $"the game's own thread took {ownThread:0.000} of a processor. A frame drew {areasEachFrame:0.0} areas "
                + $"and {itemsEachFrame:0} items in them."
        );
        return measured;
    }

    /// <summary>The processors' time of the whole process, and of its first thread, which runs the window and the game.</summary>
    static (TimeSpan Process, TimeSpan Game) Used()
    {
        using var process = Process.GetCurrentProcess();
        var game = process.Threads.Cast<ProcessThread>().First(thread => thread.Id == process.Id);
        return (process.TotalProcessorTime, game.TotalProcessorTime);
    }
}
