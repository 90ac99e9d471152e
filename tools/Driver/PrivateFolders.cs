namespace LunarCouturier.Driver;

/// <summary>
/// Keeps tools and tests out of the player's own folders. Their pictures are kept beside the build, in
/// <c>artifacts/cache</c>, so that later runs find them; their data goes to a temporary folder that is deleted when the
/// process ends. Every game and tool that such a process starts inherits both.
/// </summary>
public static class PrivateFolders
{
    /// <summary>Set for the processes that a tool starts, which keep the folders that it chose for them.</summary>
    const string Marker = "LUNAR_COUTURIER_PRIVATE_FOLDERS";

    static readonly Lazy<(string Cache, string Data)> Chosen = new(Choose);

    /// <summary>Where the games of this process keep their pictures.</summary>
    public static string CacheFolder => Path.Combine(Chosen.Value.Cache, GameApp.FolderName);

    /// <summary>The data folder that a game started without one uses.</summary>
    public static string DataFolder => Path.Combine(Chosen.Value.Data, GameApp.FolderName);

    /// <summary>Moves this process, and all that it starts, to the private folders.</summary>
    public static void Use() => _ = Chosen.Value;

    static (string, string) Choose()
    {
        if (
            Environment.GetEnvironmentVariable(Marker) != null
            && Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } inheritedCache
            && Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } inheritedData
        )
            return (inheritedCache, inheritedData);
        var cache = Path.Combine(Artifacts() ?? Temporary("cache"), "cache");
        var data = Temporary("data");
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
        Environment.SetEnvironmentVariable(Marker, "1");
        return (cache, data);
    }

    /// <summary>The build's own folder, which holds this program's binaries.</summary>
    static string? Artifacts()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts")
                return folder.FullName;
        }
        return null;
    }

    static string Temporary(string purpose)
    {
        var folder = Directory.CreateTempSubdirectory($"lunar-couturier-{purpose}-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(folder);
        return folder;
    }

    static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A game that this process started may still be writing; what it leaves is in the temporary folder.
        }
    }
}
