using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace LunarCouturier.Desktop;

/// <summary>
/// Lets go of the pages of the GL driver's shader compiler once the shaders are compiled. The software driver compiles
/// each kind of drawing with a compiler library of a hundred megabytes of code, and compiling the rehearsal's kinds
/// faults in about fifty of them, which the process would hold to its end though nothing runs them again. The pages
/// stay in the system's cache of files: a kind that a later screen is the first to draw faults back in what it needs.
/// </summary>
static partial class CompilerPages
{
    const string Compiler = "libLLVM";
    const int DontNeed = 4;

    /// <summary>The bits of an entry of /proc's page map: a page in memory, one in swap, and one that is the file's own.</summary>
    const ulong InMemory = 1UL << 63,
        InSwap = 1UL << 62,
        FromFile = 1UL << 61;

    /// <summary>Does its work on another thread, as reading the process's maps takes a moment.</summary>
    public static void LetGo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Task.Run(() =>
        {
            try
            {
                foreach (var area in Code(File.ReadLines("/proc/self/maps"), Compiler))
                    _ = TryLetGo(area);
            }
            // A system that does not show a process its maps leaves the pages where they are, which only holds more.
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        });
    }

    /// <summary>The areas of code mapped from the library so named, in a process map in the form of /proc's maps.</summary>
    internal static IEnumerable<(nint Start, nuint Length)> Code(IEnumerable<string> map, string library)
    {
        const StringSplitOptions Fields = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        foreach (var line in map)
            if (
                line.Split(' ', 6, Fields) is [var range, "r-xp", _, _, _, var path]
                && Path.GetFileName(path).StartsWith(library, StringComparison.Ordinal)
                && range.Split('-') is [var start, var end]
            )
                yield return (Address(start), (nuint)(Address(end) - Address(start)));
    }

    /// <summary>Lets go of the pages of an area of this process, unless it holds a page written since it was mapped.</summary>
    internal static bool TryLetGo((nint Start, nuint Length) area) =>
        IsUnwritten(area) && madvise(area.Start, area.Length, DontNeed) == 0;

    /// <summary>
    /// Whether every page of an area of this process that is in memory is the file's own. A page of code that was written,
    /// as a debugger's breakpoint is, is a copy of the process's own, and letting go of it would read the file again.
    /// </summary>
    static bool IsUnwritten((nint Start, nuint Length) area)
    {
        var pageSize = Environment.SystemPageSize;
        using var map = new FileStream("/proc/self/pagemap", FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        map.Position = area.Start / pageSize * sizeof(ulong);
        Span<byte> entries = stackalloc byte[512 * sizeof(ulong)];
        for (var left = (long)area.Length / pageSize * sizeof(ulong); left > 0; )
        {
            var read = map.Read(entries[..(int)Math.Min(left, entries.Length)]);
            if (read == 0)
                return false;
            for (var at = 0; at + sizeof(ulong) <= read; at += sizeof(ulong))
                if (IsWritten(BinaryPrimitives.ReadUInt64LittleEndian(entries[at..])))
                    return false;
            left -= read;
        }
        return true;
    }

    /// <summary>A page held but not the file's: the process's own copy, made when it was written.</summary>
    static bool IsWritten(ulong entry) => (entry & (InMemory | InSwap)) != 0 && (entry & FromFile) == 0;

    static nint Address(string hex) => (nint)long.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    [LibraryImport("libc")]
    private static partial int madvise(nint start, nuint length, int advice);
}
