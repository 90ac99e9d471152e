/*
 * Checks in which order queued pictures are made, and when the raster cache waits for one. Both
 * tests hold the work back with an event, look at what happens meanwhile, and then let it go on.
 */
using System.Diagnostics;

namespace LunarCouturier.Tests;

/// <summary>Pictures are made on a few threads, those the screen asked for last first.</summary>
public sealed class PictureQueueTests
{
    const string Dot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="15" fill="#fff"/></svg>""";

    [Fact] // A panel's frame asks from back to front: its backdrop was made last, after every badge on it.
    public async Task The_latest_frame_goes_first_and_within_a_frame_what_it_asked_for_first()
    {
        // A single worker makes one picture after another, so the list shows the order in which
        // they were chosen.
        var queue = new PictureQueue(workers: 1);
        using var busy = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        List<string> made = [];
        Task<Raster> Picture(string name, long frame, ManualResetEventSlim? gate = null) =>
            queue.Add(
                () =>
                {
                    started.Set();
                    gate?.Wait();
                    lock (made)
                        made.Add(name);
                    return new(null, default, 1);
                },
                () => frame
            );

        var first = Picture("first", 1, busy);
        // The worker must be held inside the first picture before the others are added, or it
        // could pick one of them too early.
        started.Wait();
        // Frame 2 goes before frame 1, so "older" comes last although it was asked for before
        // "frame".
        Task[] rest = [Picture("backdrop", 2), Picture("badge", 2), Picture("older", 1), Picture("frame", 2)];
        busy.Set();
        await Task.WhenAll([first, .. rest]);

        Assert.Equal(["first", "backdrop", "badge", "frame", "older"], made);
    }

    [Fact]
    public void Asking_ahead_starts_the_work_without_waiting_and_leaves_the_frame_its_patience()
    {
        using var ready = new ManualResetEventSlim();
        var slow = Sprite.FromSvg(
            "slow",
            new(32),
            () =>
            {
                ready.Wait();
                return Dot;
            }
        );
        var cache = new RasterCache(new(), new PictureStore(null, null));
        cache.BeginFrame(TimeSpan.FromSeconds(10));

        var asking = Stopwatch.StartNew();
        // Within this scope Get returns null at once instead of using the ten seconds of patience,
        // and the picture is not counted as missing.
        using (cache.AskAhead())
            Assert.Null(cache.Get(slow, 1));
        Assert.True(asking.Elapsed < TimeSpan.FromSeconds(5), $"Asking ahead waited {asking.Elapsed}.");
        Assert.Empty(cache.Missing);
        Assert.Single(slow.Rasters);

        ready.Set();
        // Outside the scope, the same request may wait for the work already begun.
        Assert.NotNull(cache.Get(slow, 1));
        Assert.Empty(cache.Missing);
    }
}
