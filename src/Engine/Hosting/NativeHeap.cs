using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>
/// Keeps the C heap from holding on to freed pixels. Pictures are rasterised on many threads into buffers of megabytes
/// that live for a moment; left to itself, glibc raises its threshold for mapping such buffers apart once one is freed,
/// and from then on keeps them in per-thread arenas that it seldom gives back, so the process grows with every panel.
/// How many arenas there are is not settled here: glibc fixes that when the runtime's first threads start, before any
/// of the game's code, so the launcher caps it in the environment.
/// </summary>
public static partial class NativeHeap
{
    const int TrimThreshold = -1;
    const int MapThreshold = -3;

    /// <summary>
    /// Buffers at least this large are mapped apart, and so returned the moment they are freed. Half of it keeps about
    /// 10 MB less at the peak of a first game, nearly all of it the software driver's blocks of 64 kB, in which it sorts
    /// a frame's drawing and which it takes and gives back in every frame: mapped, they are mapped and cleared anew
    /// each time, and the game's thread takes a quarter to two thirds more at rest, and nearly twice to three times as
    /// much when it draws every frame. 72 kB keeps no less than this.
    /// </summary>
    const int LargeBuffer = 128 << 10;

    /// <summary>Free memory above this at the top of a heap goes back to the system.</summary>
    const int KeptAtTop = 4 << 20;

    /// <summary>
    /// As much is kept while a window rests. The software GL driver takes some 4-8 MB for each frame's draw commands and
    /// gives it all back once the frame is drawn: with less kept, every frame drawn at rest gave those pages back and
    /// faulted them in anew, cleared, as it copied its state into them. While things happen, the peak matters more.
    /// </summary>
    const int KeptAtRest = 8 << 20;

    static bool settled;
    static bool isResting;
    static int givingBack;

    /// <summary>Does nothing outside Linux, or after its first call.</summary>
    public static void Settle()
    {
        if (settled || !OperatingSystem.IsLinux())
            return;
        settled = true;
        try
        {
            // A refused setting leaves glibc as it was, which is only slower.
            _ = mallopt(MapThreshold, LargeBuffer);
            _ = mallopt(TrimThreshold, KeptAtTop);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    /// <summary>Keeps more free memory at the top of the heaps while a window rests, and the usual amount once it does not.</summary>
    public static void Rest(bool resting)
    {
        if (!settled || resting == isResting)
            return;
        isResting = resting;
        try
        {
            _ = mallopt(TrimThreshold, resting ? KeptAtRest : KeptAtTop);
        }
        catch (EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Returns what a closed screen left behind, on another thread: the free pages amid the C heap go back to the
    /// system, or they wait for the heap to fill, and every panel raises the peak a little further. Its objects are
    /// collected on the game's thread once the stage stands still (<see cref="Stage"/>): a young collection asked for
    /// here, on another thread, was raised to a full, blocking and compacting one whenever a full one was due, a pause of
    /// tens of milliseconds in the midst of the next screen.
    /// </summary>
    public static void GiveBack()
    {
        if (Interlocked.Exchange(ref givingBack, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                Trim();
            }
            finally
            {
                Volatile.Write(ref givingBack, 0);
            }
        });
    }

    /// <summary>Collects and compacts everything, and trims the C heap, here and now: for measuring what is kept.</summary>
    public static void GiveBackNow()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Trim();
    }

    /// <summary>
    /// Hands the free pages amid the C heap back to the system, here and now. A large picture is made of many small
    /// pieces of memory, freed in another order than they came, and the holes they leave are kept until trimmed.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException) { }
    }

    /// <summary>
    /// The bytes that the process holds from the C heap, in all its arenas and in buffers mapped apart, or null outside
    /// glibc. For measuring: it walks every heap, under their locks.
    /// </summary>
    public static long? InUse()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var heap = mallinfo2();
            return (long)(heap.InChunks + heap.Mapped);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The C library's own summary of its heaps: ten counts, of which the fifth is the bytes in buffers mapped apart
    /// and the eighth the bytes handed out from the arenas.
    /// </summary>
    [InlineArray(10)]
    struct HeapSummary
    {
        nuint count;

        public readonly nuint Mapped => this[4];

        public readonly nuint InChunks => this[7];
    }

    [LibraryImport("libc")]
    private static partial HeapSummary mallinfo2();

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keptAtTop);
}
