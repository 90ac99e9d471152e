using System.Diagnostics;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>Rasterises each sprite once for each size on other threads, and forgets the least used beyond a budget.</summary>
sealed class RasterCache(Logbook log, PictureStore pictures)
{
    /// <summary>A cache can hold this many screens' worth of pixels, and never less than the floor.</summary>
    const int ScreensKept = 10;

    /// <summary>A picture of this many pixels weighs a megabyte. A capture draws larger ones from their documents.</summary>
    public const float LargePixels = 512 * 512;

    /// <summary>
    /// For a window too small to hold the pictures of a few screens. It stays below ten screens of the usual window, 540
    /// by 960, so as not to raise what is kept there: the textures' room, half of the pictures', would grow with it.
    /// </summary>
    const long BudgetFloor = 8 << 20;
    const float LongestSide = 4096;

    /// <summary>Scales are rounded up to this many steps for each doubling.</summary>
    const float StepsPerOctave = 4;

    /// <summary>How much larger than asked the pixels at the asked size can be, with a margin for rounding.</summary>
    public static readonly float LargestStep = float.Exp2(1 / StepsPerOctave) * 1.01f;

    /// <summary>
    /// How many pictures are made at once: half the cores, up to four. Each picture in the making holds its parsed
    /// document and its pixels, so that bounds the memory, and it leaves cores to the main thread.
    /// </summary>
    public static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    readonly PictureQueue workers = new(Workers);

    static readonly TimeSpan TrimmedEvery = TimeSpan.FromMilliseconds(500);

    readonly List<Entry> entries = [];
    long trimmed;
    long bytes;
    long frame;
    TimeSpan? patience;

    /// <summary>How long a frame waits for a picture while its texts are painted, should the painters never come.</summary>
    static readonly TimeSpan LongestFreeWait = TimeSpan.FromSeconds(Stage.FrameTime);

    Task? unhurried;
    readonly List<Task> missing = [];

    /// <summary>How many bytes of pixels it keeps. It grows with the screen, whose pictures are larger.</summary>
    public long Budget { get; private set; } = BudgetFloor;

    /// <summary>Sizes the budget for a screen of some pixels.</summary>
    public void FitTo(Vector2 screen) => Budget = BudgetFor(screen);

    public static long BudgetFor(Vector2 screen) =>
        Math.Max(BudgetFloor, (long)(screen.X * screen.Y) * 4 * ScreensKept);

    /// <summary>How long this frame has waited for pictures in the making.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>True in a frame that waits for every picture, as a capture does.</summary>
    public bool IsPatient => patience == null;

    /// <summary>
    /// True in a frame that a capture records: large sprites are drawn from their documents at the capture's size, and
    /// only small ones and what cannot be drawn so, such as a nine-slice frame, ask for pixels here.
    /// </summary>
    public bool DrawsVectors { get; private set; }

    /// <summary>Where the documents of the pictures are kept once parsed.</summary>
    public PictureStore Pictures => pictures;

    /// <summary>True while pictures are being made.</summary>
    public bool IsMaking => entries.Exists(entry => !entry.Work.IsCompleted);

    /// <summary>The work on what this frame asked for and did not have at hand, at the size that it wanted.</summary>
    public IReadOnlyList<Task> Missing => missing;

    /// <summary>Sets how long this frame may wait for sprites that have no pixels yet; null waits for every exact size.</summary>
    public void BeginFrame(TimeSpan? patience, bool vectors = false)
    {
        (this.patience, DrawsVectors, Waited) = (patience, vectors, TimeSpan.Zero);
        missing.Clear();
        // Pictures finished after the screen that asked for them went are counted too, or they would pile up unseen.
        foreach (var entry in entries)
            Collect(entry);
        if (bytes > Budget)
            Evict();
        frame++;
    }

    /// <summary>
    /// Lets this frame wait for pictures, until the work is done, without spending its patience: the frame cannot be
    /// over before that work, such as the painting of its texts, and so the pictures that come meanwhile are free.
    /// </summary>
    public void WaitFreelyUntil(Task? work) => unhurried = work;

    /// <summary>
    /// Until disposed, asks for pixels without waiting for any and without counting what is not at hand as this frame's
    /// miss: the frame asks again, with its patience, as it draws.
    /// </summary>
    public AskingAhead AskAhead()
    {
        var asking = new AskingAhead(this, patience, missing.Count);
        patience = TimeSpan.Zero;
        return asking;
    }

    public readonly ref struct AskingAhead(RasterCache cache, TimeSpan? patience, int missed)
    {
        public void Dispose()
        {
            cache.patience = patience;
            cache.missing.RemoveRange(missed, cache.missing.Count - missed);
        }
    }

    /// <summary>The sprite's pixels at a scale or, while those are being made, at any scale that is at hand.</summary>
    public Raster? Get(Sprite sprite, float scale, bool mayWait = true)
    {
        scale = Math.Min(scale, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        var step = (int)MathF.Ceiling(float.Log2(scale) * StepsPerOctave - 0.1f);

        Entry? wanted = null;
        Entry? nearest = null;
        Entry? busy = null;
        foreach (var entry in sprite.Rasters)
        {
            entry.AskedIn = frame;
            if (entry.Step == step)
                wanted = entry;
            if (!Collect(entry))
                busy = entry;
            else if (nearest == null || Math.Abs(entry.Step - step) < Math.Abs(nearest.Step - step))
                nearest = entry;
        }
        // One size at a time for a sprite that can be shown meanwhile: a resizing window passes through many.
        if (wanted == null && (busy == null || nearest == null || patience == null))
            wanted = Request(sprite, step);
        if (mayWait && wanted != null && (nearest == null || patience == null) && Await(wanted))
            nearest = wanted;

        nearest?.LastUsed = frame;
        if (!DrawsVectors)
            nearest?.ForCapture = false;
        if (nearest == null || nearest.Step != step)
            Miss((wanted ?? busy)!.Work);
        return nearest?.Raster;
    }

    /// <summary>
    /// Whether the sprite has pixels at hand, at some size, and all that it has are opaque from edge to edge: then this
    /// frame draws it opaque, whichever size it is given.
    /// </summary>
    public bool IsOpaqueAtHand(Sprite sprite)
    {
        var atHand = false;
        foreach (var entry in sprite.Rasters)
        {
            if (!Collect(entry))
                continue;
            if (!entry.Raster!.IsOpaque)
                return false;
            atHand = true;
        }
        return atHand;
    }

    /// <summary>The raster with its pixels in a texture, which takes their place as the only copy.</summary>
    public static Raster Uploaded(Sprite sprite, Raster raster, SKImage texture)
    {
        var uploaded = raster with { Image = texture };
        foreach (var entry in sprite.Rasters)
        {
            if (ReferenceEquals(entry.Raster, raster))
                entry.Raster = uploaded;
        }
        raster.Image?.Dispose();
        return uploaded;
    }

    /// <summary>Notes that this frame drew something before the work on it was done.</summary>
    public void Miss(Task work) => missing.Add(work);

    public void Clear() => Array.ForEach([.. entries], Forget);

    /// <summary>
    /// Forgets the large sizes that only a capture asked for. Kept, they would be the newest pictures, and the screen's
    /// own would be evicted before them. Small ones cost little and spare the next capture the work.
    /// </summary>
    public void ForgetCaptureSizes() =>
        Array.ForEach([.. entries.Where(entry => entry.ForCapture && Collect(entry) && IsLarge(entry))], Forget);

    static bool IsLarge(Entry entry) => entry.Raster!.Bytes >= LargePixels * 4;

    Entry Request(Sprite sprite, int step)
    {
        var entry = new Entry(sprite, step) { AskedIn = frame, ForCapture = DrawsVectors };
        entry.Work = workers.Add(
            () => Made(Raster.Of(sprite, float.Exp2(step / StepsPerOctave), pictures, inTurn: true)),
            () => entry.AskedIn
        );
        sprite.Rasters.Add(entry);
        entries.Add(entry);
        return entry;
    }

    /// <summary>
    /// Trims the C heap after a picture of a quarter of a megabyte or more, at most so often: making one leaves holes
    /// that would otherwise be kept, and the trim takes a lock that the main thread may be waiting on.
    /// </summary>
    Raster Made(Raster raster)
    {
        var now = Stopwatch.GetTimestamp();
        var last = Interlocked.Read(ref trimmed);
        if (
            raster.Bytes >= LargePixels
            && Stopwatch.GetElapsedTime(last, now) >= TrimmedEvery
            && Interlocked.CompareExchange(ref trimmed, now, last) == last
        )
            NativeHeap.Trim();
        return raster;
    }

    bool Await(Entry entry)
    {
        if (entry.Work.IsCompleted)
            return Collect(entry);
        if (unhurried is { IsCompleted: false } work && patience > TimeSpan.Zero)
        {
            var waiting = Stopwatch.GetTimestamp();
            Task.WaitAny([entry.Work, work], LongestFreeWait);
            Waited += Stopwatch.GetElapsedTime(waiting);
            if (entry.Work.IsCompleted)
                return Collect(entry);
        }
        if (patience <= TimeSpan.Zero)
            return Collect(entry);
        var started = Stopwatch.GetTimestamp();
        Task.WaitAny([entry.Work], patience ?? Timeout.InfiniteTimeSpan);
        var waited = Stopwatch.GetElapsedTime(started);
        (patience, Waited) = (patience - waited, Waited + waited);
        return Collect(entry);
    }

    /// <summary>Takes in a finished rasterisation. One that failed is logged once and stays blank.</summary>
    bool Collect(Entry entry)
    {
        if (entry.Raster != null || !entry.Work.IsCompleted)
            return entry.Raster != null;
        if (entry.Work.Exception?.InnerException is { } fault)
            log.Error($"The picture \"{entry.Sprite}\" cannot be drawn: {fault.Message}");
        entry.Raster = entry.Work.IsFaulted ? new(null, default, 1) : entry.Work.Result;
        entry.LastUsed = frame;
        bytes += entry.Raster.Bytes;
        return true;
    }

    void Evict()
    {
        foreach (var entry in entries.Where(Collect).OrderBy(entry => entry.LastUsed).ToArray())
        {
            if (bytes <= Budget * 3 / 4 || entry.LastUsed >= frame)
                return;
            Forget(entry);
        }
    }

    void Forget(Entry entry)
    {
        entries.Remove(entry);
        entry.Sprite.Rasters.Remove(entry);
        bytes -= entry.Raster?.Bytes ?? 0;
        entry.Raster?.Image?.Dispose();
    }

    public sealed class Entry(Sprite sprite, int step)
    {
        long askedIn;

        public Sprite Sprite => sprite;
        public int Step => step;
        public Task<Raster> Work { get; set; } = null!;

        /// <summary>The latest frame that asked for these pixels. The workers read it.</summary>
        public long AskedIn
        {
            get => Interlocked.Read(ref askedIn);
            set => Interlocked.Exchange(ref askedIn, value);
        }

        public Raster? Raster { get; set; }
        public long LastUsed { get; set; }

        /// <summary>Whether only captures have asked for this size so far.</summary>
        public bool ForCapture { get; set; }
    }
}
