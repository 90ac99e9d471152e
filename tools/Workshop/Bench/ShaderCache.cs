namespace LunarCouturier.Workshop;

/// <summary>
/// The software driver's shaders kept on disk. It gains an entry for each shader, and for each variant of one, that the
/// driver compiles: an entry made after the shader rehearsal is a compilation that a player waits for.
/// </summary>
static class ShaderCache
{
    /// <summary>How many entries it holds, or null if the driver keeps none where this process would look.</summary>
    public static int? Entries()
    {
        var folder = Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") is { Length: > 0 } own
            ? own
            : Path.Combine(CacheHome(), "mesa_shader_cache");
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count()
            : null;
    }

    static string CacheHome() =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    /// <summary>How many entries were made between two counts, in words.</summary>
    public static string Made(int? before, int? after) =>
        (before, after) is ({ } from, { } to) ? $"{to - from}" : "an unknown number of";
}
