/*
 * Tests how the compiler library's code is located in memory and how its pages are given back to
 * the system. The first test parses a fixed process map, so it needs no such library loaded. The
 * second maps a small file of its own and watches its bytes before and after.
 */
using System.IO.MemoryMappedFiles;
using LunarCouturier.Desktop;

namespace LunarCouturier.Tests;

public sealed class CompilerPagesTests
{
    [Fact] // Only the code of the library named, wherever it lies; not its data, nor another library's code.
    public void The_code_of_the_compiler_is_found_in_the_process_map()
    {
        // Each line after the first two rules something out or in: read-only and writable data,
        // another library, a mapping without a path, a folder that merely bears the name, and a
        // deleted file that still counts.
        string[] map =
        [
            "7fc8cc3f0000-7fc8cc400000 r--p 00000000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fc8cc400000-7fc8d2b7c000 r-xp 00010000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fc8d2b7d000-7fc8d339b000 r--p 0677c000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fc8d339b000-7fc8d33e1000 rw-p 06f9a000 fe:00 331793    /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fc8e0000000-7fc8e0100000 r-xp 00028000 fe:00 1234      /usr/lib/x86_64-linux-gnu/libc.so.6",
            "7fc8e0200000-7fc8e0300000 r-xp 00000000 00:00 0 ",
            "7fc8e0400000-7fc8e0500000 r-xp 00000000 fe:00 99        /opt/libLLVM/lib/libshapes.so",
            "7fc8e0600000-7fc8e0700000 r-xp 00000000 fe:00 331794    /usr/lib/llvm-15/lib/libLLVM.so (deleted)",
        ];
        // A length is end minus start: 7fc8d2b7c000 - 7fc8cc400000 = 677c000.
        Assert.Equal(
            [(0x7fc8cc400000, 0x6_77c000), (0x7fc8e0600000, 0x100000)],
            CompilerPages.Code(map, "libLLVM").Select(area => ((long)area.Start, (long)area.Length))
        );
    }

    [Fact] // A page written is the process's own copy: letting go of it would read the file's bytes in its place.
    public void Pages_are_let_go_of_only_while_they_hold_the_files_own_bytes()
    {
        using var folder = new TempFolder();
        var page = Environment.SystemPageSize;
        File.WriteAllBytes(folder["code"], [.. Enumerable.Repeat((byte)7, 2 * page)]);
        // Copy-on-write keeps writes out of the file: the first write to a page gives the process
        // a private copy.
        using var file = MemoryMappedFile.CreateFromFile(
            folder["code"],
            FileMode.Open,
            null,
            0,
            MemoryMappedFileAccess.CopyOnWrite
        );
        using var view = file.CreateViewAccessor(0, 2 * page, MemoryMappedFileAccess.CopyOnWrite);
        var area = (view.SafeMemoryMappedViewHandle.DangerousGetHandle(), (nuint)(2 * page));

        // Reading first brings the page into memory, so that there is something to let go of.
        Assert.Equal(7, view.ReadByte(page));
        Assert.True(CompilerPages.TryLetGo(area));
        Assert.Equal(7, view.ReadByte(page));

        view.Write(page, (byte)9);
        // One written page is enough to refuse the whole area, though the first page is still
        // unchanged.
        Assert.False(CompilerPages.TryLetGo(area));
        Assert.Equal(9, view.ReadByte(page));
    }
}
