using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// Opens the large font files by reading them, not by mapping them whole. A mapped file's pages stay in the game's
/// memory once touched, and the system brings in tens of kilobytes around each place that is read: the few hundred
/// glyphs that a screen of Chinese names or a language list needs are scattered over a file of twenty megabytes, and
/// a sitting in English kept eight megabytes of it. Read, the same glyphs cost only their own bytes.
/// </summary>
static partial class FontFile
{
    /// <summary>Smaller files are mostly read whole anyway, and are left to the font manager.</summary>
    const long ReadFrom = 4 << 20;

    const string Library = "libfontconfig.so.1";
    const int MatchPattern = 0;
    const int Matched = 0;

    /// <summary>
    /// The bold face of a family, read from its file, or null where the file is small or cannot be found, or where the
    /// font manager would give another face, such as one that it makes bold by thickening a regular one.
    /// </summary>
    /// <remarks>The font manager is not asked at all: it maps the file of every face that it finds.</remarks>
    public static SKTypeface? Read(string family)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (Locate(family) is not var (path, index) || new FileInfo(path).Length < ReadFrom)
                return null;
            var read = SKTypeface.FromStream(new SKFileStream(path), index);
            if (read != null && string.Equals(read.FamilyName, family, StringComparison.OrdinalIgnoreCase))
                return read;
            read?.Dispose();
            return null;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            return null;
        }
    }

    /// <summary>The file and the face in it that the system's font configuration gives for the bold of a family.</summary>
    static (string Path, int Index)? Locate(string family)
    {
        var pattern = FcNameParse($"{family}:weight=200");
        if (pattern == 0)
            return null;
        try
        {
            _ = FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0)
                return null;
            try
            {
                var thickened = FcPatternGetBool(match, "embolden", 0, out var embolden) == Matched && embolden != 0;
                return
                    !thickened
                    && FcPatternGetString(match, "file", 0, out var file) == Matched
                    && FcPatternGetInteger(match, "index", 0, out var index) == Matched
                    && Marshal.PtrToStringUTF8(file) is { } path
                    ? (path, index)
                    : null;
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string name, int n, out int value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetBool(nint pattern, string name, int n, out int value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);
}
